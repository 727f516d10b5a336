using System.Diagnostics;
using System.Runtime;

namespace GlowStory.Desktop;

/// Marks of the start, from Main to the first whole frame, printed under --stats as the time
/// from process start to each mark, with the JIT's work by then. Marking is a timestamp and two
/// counters; the process start is read only when they are printed. Marks after the first whole
/// frame are not kept.
public static class StartupPhases
{
    static readonly long mainEntered = Stopwatch.GetTimestamp();
    static readonly List<(string name, long at, int thread, long jitted, double jitMs)> marks = new(32);
    static volatile bool done;
    static string[]? assembliesAtFirstFrame;

    /// Touches the class so that its clock starts as Main does.
    public static void Begin() => Mark("main entered");

    public static void Mark(string name)
    {
        if (done) return;
        long now = Stopwatch.GetTimestamp();
        long jitted = JitInfo.GetCompiledMethodCount();
        double jitMs = JitInfo.GetCompilationTime().TotalMilliseconds;
        lock (marks)
            if (!done) marks.Add((name, now, Environment.CurrentManagedThreadId, jitted, jitMs));
    }

    /// The first whole frame is drawn: the last mark, and (for --stats) the assemblies loaded by then.
    public static void FirstWholeFrame(bool listAssemblies)
    {
        Mark("first whole frame drawn");
        lock (marks) done = true;
        if (listAssemblies) assembliesAtFirstFrame = AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name ?? "?").Order().ToArray();
    }

    /// One line per mark: ms from process start, ms since the mark before on any thread, name;
    /// marks from another thread than Main's say so. Then the assemblies loaded by now.
    public static void Print(TextWriter output)
    {
        double mainAt = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds - Stopwatch.GetElapsedTime(mainEntered).TotalMilliseconds;
        (string name, long at, int thread, long jitted, double jitMs)[] sorted;
        lock (marks) sorted = marks.OrderBy(m => m.at).ToArray();
        int mainThread = sorted.Length > 0 ? sorted[0].thread : 0;
        output.WriteLine($"start-up phases (ms from process start; + ms since the mark before; methods compiled by the JIT and its ms, all threads, by then): process start to main {mainAt:F0}");
        long before = mainEntered;
        foreach (var (name, at, thread, jitted, jitMs) in sorted)
        {
            double sinceStart = mainAt + Stopwatch.GetElapsedTime(mainEntered, at).TotalMilliseconds;
            output.WriteLine($"  {sinceStart,7:F1} +{Stopwatch.GetElapsedTime(before, at).TotalMilliseconds,6:F1}  jit {jitted,5} {jitMs,6:F1}  {name}{(thread == mainThread ? "" : " (worker)")}");
            before = at;
        }
        if (assembliesAtFirstFrame is { } loaded)
            output.WriteLine($"assemblies loaded at the first whole frame: {loaded.Length}: {string.Join(", ", loaded)}");
    }
}
