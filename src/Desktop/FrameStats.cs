/*
 * Collects one sample per frame in parallel lists and turns them into a text report. AddFrame
 * appends to every list, so one index means the same frame in all of them, and Slowest relies on
 * that to look up both parts of a total. Print changes none of the lists: the percentiles work on
 * sorted copies, so frame order survives.
 */
using System.Diagnostics;

namespace GlowStory.Desktop;

/// Per-frame update and draw times, draw calls and texture switches, the time from process
/// start to the first drawn frame, and the peak resident memory, printed for --stats.
public sealed class FrameStats
{
    readonly List<double> update = new(), draw = new(), total = new(), calls = new(), switches = new(), fill = new();
    double? startupMs;

    /// viewsFilled: the pixels drawn, in views (1 when each pixel of the view is written once).
    public void AddFrame(double updateMs, double drawMs, int drawCalls, int textureSwitches, double viewsFilled)
    {
        fill.Add(viewsFilled);
        update.Add(updateMs);
        draw.Add(drawMs);
        total.Add(updateMs + drawMs);
        calls.Add(drawCalls);
        switches.Add(textureSwitches);
        // The right side runs only while startupMs is null, so the process is queried on the first
        // frame alone.
        startupMs ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    public void Print(TextWriter output, string extra = "")
    {
        output.WriteLine($"frames: {update.Count}{extra}");
        output.WriteLine(Line("update ms", update));
        output.WriteLine(Line("draw ms", draw));
        output.WriteLine(Line("update+draw ms", total));
        // The first frame is skipped; with fewer than two frames this prints 0, since Max throws
        // on an empty sequence.
        output.WriteLine($"worst frame after the first ms: {(total.Count > 1 ? total.Skip(1).Max() : 0):F3}");
        output.WriteLine($"slowest frames after the first (frame: update + draw ms): {Slowest(3)}");
        output.WriteLine(Counts("draw calls per frame", calls));
        output.WriteLine(Counts("texture switches per frame", switches));
        if (fill.Count > 0) output.WriteLine($"views of pixels filled per frame: median {Percentile(fill.Order().ToArray(), 0.5):F2} max {fill.Max():F2}");
        output.WriteLine($"startup to first frame ms: {startupMs ?? 0:F0}");
        output.WriteLine($"peak resident MB: {PeakResidentMB():F1}");
        var heap = GC.GetGCMemoryInfo();
        output.WriteLine($"managed heap at exit MB: {heap.HeapSizeBytes / 1048576.0:F1} (committed {heap.TotalCommittedBytes / 1048576.0:F1})");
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
    static double PeakResidentMB()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            // The second piece is the number, in kB, so 204800 becomes 200 MB. Where the file does
            // not exist, the IOException catch reports 0.
            var kb = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
            return kb != null && long.TryParse(kb, out var v) ? v / 1024.0 : 0;
        }
        catch (IOException) { return 0; }
    }
}
