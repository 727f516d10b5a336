using System.Runtime.InteropServices;

namespace GlowStory.Desktop;

/// glibc gives each thread that allocates its own malloc arena and keeps what an arena once
/// held; it also raises its threshold for handing big blocks straight to the system each time
/// such a block is freed. Pictures are rasterised and decoded on worker threads in blocks of
/// megabytes, so by default every worker keeps freed pixel memory for the rest of the run.
/// One arena, and big blocks always given back, keep the game's memory to what it shows.
public static partial class MallocTuning
{
    // From malloc.h.
    const int MmapThreshold = -3, ArenaMax = -8;
    const int BigBlockBytes = 1 << 20;

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMax, 1);
            mallopt(MmapThreshold, BigBlockBytes);
        }
        // Not glibc (musl has neither setting): nothing to tune.
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
