using System.Diagnostics;

namespace GlowStory.Desktop;

/// Per-frame update and draw times, draw calls and texture switches, the bytes the frame
/// thread allocated, the time from process start to the first frame drawn whole, and the peak
/// resident memory, printed for --stats.
public sealed class FrameStats
{
    // Room for a long run, so that keeping the figures allocates nothing on the frame thread.
    const int Room = 1 << 14;
    readonly List<double> update = new(Room), draw = new(Room), total = new(Room), calls = new(Room), switches = new(Room), fill = new(Room), allocated = new(Room);
    double? startupMs;
    int held;

    /// viewsFilled: the pixels drawn, in views (1 when each pixel of the view is written once).
    /// allocatedBytes: what the frame thread allocated for the frame. whole: the frame showed
    /// its own pictures (not the last frame again while they were made); start-up ends at the
    /// first such frame.
    public void AddFrame(double updateMs, double drawMs, int drawCalls, int textureSwitches, double viewsFilled, long allocatedBytes = 0, bool whole = true)
    {
        if (whole) startupMs ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        else held++;
        fill.Add(viewsFilled);
        allocated.Add(allocatedBytes);
        update.Add(updateMs);
        draw.Add(drawMs);
        total.Add(updateMs + drawMs);
        calls.Add(drawCalls);
        switches.Add(textureSwitches);
    }

    public void Print(TextWriter output, string extra = "")
    {
        output.WriteLine($"frames: {update.Count}{extra}");
        output.WriteLine(Line("update ms", update));
        output.WriteLine(Line("draw ms", draw));
        output.WriteLine(Line("update+draw ms", total));
        output.WriteLine($"worst frame after the first ms: {(total.Count > 1 ? total.Skip(1).Max() : 0):F3}");
        output.WriteLine($"slowest frames after the first (frame: update + draw ms): {Slowest(3)}");
        output.WriteLine(Counts("draw calls per frame", calls));
        output.WriteLine(Counts("texture switches per frame", switches));
        if (fill.Count > 0) output.WriteLine($"views of pixels filled per frame: median {Percentile(fill.Order().ToArray(), 0.5):F2} max {fill.Max():F2}");
        output.WriteLine(Allocations());
        output.WriteLine($"frames that showed the last frame again while pictures were made: {held}");
        output.WriteLine($"startup to first frame ms: {startupMs ?? 0:F0}");
        output.WriteLine($"peak resident MB: {PeakResidentMB():F1}");
        var heap = GC.GetGCMemoryInfo();
        output.WriteLine($"managed heap at exit MB: {heap.HeapSizeBytes / 1048576.0:F1} (committed {heap.TotalCommittedBytes / 1048576.0:F1})");
    }

    /// The frame thread's allocations after the first frame (which builds the first scene).
    string Allocations()
    {
        const string label = "frame thread bytes allocated per frame after the first";
        if (allocated.Count < 2) return $"{label}: no frames";
        var later = allocated.Skip(1).Order().ToArray();
        return $"{label}: median {Percentile(later, 0.5):F0} p99 {Percentile(later, 0.99):F0} max {later[^1]:F0}; frames with none {later.Count(b => b == 0)} of {later.Length}";
    }

    /// <summary>
    /// Indices start at 1 to leave out the first frame, and are printed one higher: index 1 shows
    /// as #2. Math.Max keeps the range's count from going negative when there are no frames.
    /// </summary>
    string Slowest(int count) => string.Join(", ", Enumerable.Range(1, Math.Max(0, total.Count - 1))
        .OrderByDescending(i => total[i]).Take(count).Select(i => $"#{i + 1}: {update[i]:F1} + {draw[i]:F1}"));

    /// <summary>
    /// Nearest rank, without interpolation: 4 values at p 0.5 give Ceiling(2) - 1 = index 1, the
    /// lower middle one; 50 values at 0.99 give index 49. The array must be ascending and not
    /// empty, because Clamp throws when its upper bound is -1.
    /// </summary>
    public static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    static string Line(string label, List<double> values)
    {
        if (values.Count == 0) return $"{label}: no frames";
        var sorted = values.Order().ToArray();
        return $"{label}: mean {values.Average():F3} median {Percentile(sorted, 0.5):F3} p99 {Percentile(sorted, 0.99):F3} max {sorted[^1]:F3}";
    }

    static string Counts(string label, List<double> values)
    {
        if (values.Count == 0) return $"{label}: no frames";
        var sorted = values.Order().ToArray();
        return $"{label}: median {Percentile(sorted, 0.5):F0} max {sorted[^1]:F0}";
    }

    /// VmHWM of /proc/self/status: the most memory the process ever held resident.
    public static double PeakResidentMB()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            var kb = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
            return kb != null && long.TryParse(kb, out var v) ? v / 1024.0 : 0;
        }
        catch (IOException) { return 0; }
    }
}
