using System.Runtime.InteropServices;

namespace GlowStory.Desktop;

/// glibc gives each thread that allocates its own malloc arena and keeps what the arena once
/// held. Pictures are rasterised and decoded on many worker threads, so without a limit every
/// worker keeps megabytes of freed pixel memory for the rest of the run. One arena is enough
/// for a game whose frame runs on one thread.
public static partial class MallocArenas
{
    const int ArenaMax = -8; // M_ARENA_MAX in malloc.h
    const int Arenas = 1;

    public static void Limit()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(ArenaMax, Arenas); }
        // Not glibc (musl has no arenas): nothing to limit.
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
