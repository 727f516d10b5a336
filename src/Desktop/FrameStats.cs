using System.Diagnostics;

namespace GlowStory.Desktop;

/// Per-frame update and draw times, the time from process start to the first drawn frame,
/// and the peak resident memory, printed for --stats.
public sealed class FrameStats
{
    readonly List<double> update = new(), draw = new(), total = new();
    double? startupMs;

    public void AddFrame(double updateMs, double drawMs)
    {
        update.Add(updateMs);
        draw.Add(drawMs);
        total.Add(updateMs + drawMs);
        startupMs ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    public void Print(TextWriter output, string extra = "")
    {
        output.WriteLine($"frames: {update.Count}{extra}");
        output.WriteLine(Line("update ms", update));
        output.WriteLine(Line("draw ms", draw));
        output.WriteLine(Line("update+draw ms", total));
        output.WriteLine($"startup to first frame ms: {startupMs ?? 0:F0}");
        output.WriteLine($"peak resident MB: {PeakResidentMB():F1}");
    }

    static string Line(string label, List<double> values)
    {
        if (values.Count == 0) return $"{label}: no frames";
        var sorted = values.Order().ToArray();
        double Percentile(double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
        return $"{label}: mean {values.Average():F3} median {Percentile(0.5):F3} p99 {Percentile(0.99):F3} max {sorted[^1]:F3}";
    }

    /// VmHWM of /proc/self/status: the most memory the process ever held resident.
    static double PeakResidentMB()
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
