using BenchmarkDotNet.Attributes;
using GlowStory.Platform;

namespace GlowStory.Bench;

/// What the frame pays for an analytics event (the writer thread does the disk work), and what a
/// start pays when the analytics file ends in ten megabytes without a newline.
[MemoryDiagnoser, InProcess]
public class SavedFileBenchmarks
{
    const int TornBytes = 10 * 1024 * 1024;
    string folder = null!;
    JsonLinesAnalytics analytics = null!;

    string AnalyticsFile => Path.Combine(folder, "analytics.jsonl");
    string TornFile => Path.Combine(folder, "torn.jsonl");

    [GlobalSetup]
    public void SetUp()
    {
        folder = Directory.CreateTempSubdirectory("glowstory-bench-").FullName;
        analytics = new JsonLinesAnalytics(AnalyticsFile, new RecordingLog());
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        analytics.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void AnalyticsEventOnTheFrame() => analytics.CustomEvent("Blush_3");

    [IterationSetup(Target = nameof(FirstEventAfterATornTenMegabytes))]
    public void WriteTornFile() => File.WriteAllBytes(TornFile, Enumerable.Repeat((byte)'x', TornBytes).ToArray());

    [Benchmark]
    public void FirstEventAfterATornTenMegabytes()
    {
        using var torn = new JsonLinesAnalytics(TornFile, new RecordingLog());
        torn.CustomEvent("first");
        torn.Flush();
    }
}
