/*
 * Checks analytics at two levels: the gateway component that hands game events to a registered
 * service, and JsonLinesAnalytics, which writes them to a file as one JSON object per line. The
 * gateway tests need a running AdsHost world and enter it before touching
 * Analyticsmanager.instance. The file tests build the writer directly over a path in a temporary
 * folder, and call Flush or dispose the writer before they read the file or the log. Several of
 * them damage or block the file on purpose to see how the writer recovers.
 */
using System.Text.Json;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Ads;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case, each theory row
    /// included, starts with its own empty folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("glowstory-analytics-").FullName;
    string FilePath => Path.Combine(folder, "analytics.jsonl");

    /// <summary>
    /// Recursive, because a case can leave a file or even a directory at FilePath.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_gateway_forwards_each_event_to_the_service_with_the_callers_name()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        var gateway = Analyticsmanager.instance!;
        gateway.LevelStartEvent("C1L2");
        gateway.LevelCompleteEvent("CCL3");
        gateway.LevelFailedEvent("FCCL4");
        gateway.CustomEvent("Blush_3");
        // Compares the whole list, so a missing, extra or reordered event fails as well as a
        // changed name.
        Assert.Equal(
            [(AnalyticsKinds.LevelStart, "C1L2"), (AnalyticsKinds.LevelComplete, "CCL3"), (AnalyticsKinds.LevelFail, "FCCL4"), (AnalyticsKinds.Custom, "Blush_3")],
            ads.Analytics.Events);
    }

    [Fact]
    public void Without_a_service_the_gateway_drops_events_quietly()
    {
        using var ads = new AdsHost(withServices: false);
        using var inWorld = ads.Host.Enter();
        Analyticsmanager.instance!.LevelStartEvent("C1L1");
        Analyticsmanager.instance.CustomEvent("Lens_1");
        Assert.DoesNotContain(ads.Log, l => l.StartsWith("error"));
    }

    [Fact]
    public void Each_event_is_one_json_line_with_time_kind_and_name()
    {
        var log = new RecordingLog();
        // The fixed clock has a one-hour offset, so the expected text ends in +01:00; a writer
        // that converted the time to UTC would fail.
        var at = new DateTimeOffset(2025, 3, 4, 5, 6, 7, TimeSpan.FromHours(1));
        var analytics = new JsonLinesAnalytics(FilePath, log, () => at);
        analytics.LevelStart("C1L1");
        analytics.LevelComplete("CHolidayL2");
        analytics.LevelFail("FCCL3");
        analytics.CustomEvent("Eye \"liner\" ✨ 2\nnew line");
        analytics.Flush();

        var lines = File.ReadAllText(FilePath).Split('\n');
        // Four events that each end in a newline split into five pieces, the last one empty. The
        // line break inside the fourth name must therefore be escaped, or there would be six.
        Assert.Equal(5, lines.Length);
        Assert.Equal("", lines[^1]);
        var events = lines[..^1].Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => (e.GetProperty("time").GetString(), e.GetProperty("kind").GetString(), e.GetProperty("name").GetString()))
            .ToList();
        var time = at.ToString("o");
        Assert.Equal(
            [(time, "level_start", "C1L1"), (time, "level_complete", "CHolidayL2"), (time, "level_fail", "FCCL3"), (time, "custom", "Eye \"liner\" ✨ 2\nnew line")],
            events);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The first row has a whole line before the torn one, the second has nothing but the torn one.
    /// </summary>
    [Theory]
    [InlineData("{\"time\":\"t\",\"kind\":\"custom\",\"name\":\"a\"}\n{\"time\":\"t\",\"ki")]
    [InlineData("{\"time\":\"t\",\"ki")]
    public void A_torn_last_line_from_a_crash_is_cut_when_the_file_is_opened_again(string before)
    {
        File.WriteAllText(FilePath, before);
        var log = new RecordingLog();
        using (var analytics = new JsonLinesAnalytics(FilePath, log)) analytics.CustomEvent("after");

        var lines = File.ReadAllLines(FilePath);
        Assert.All(lines, l => JsonDocument.Parse(l));
        Assert.Equal("after", JsonDocument.Parse(lines[^1]).RootElement.GetProperty("name").GetString());
        // Each newline in the old text marks a whole line that must survive, and the new event
        // adds one: 1 + 1 = 2 lines for the first row, 0 + 1 = 1 for the second.
        Assert.Equal(before.Count(c => c == '\n') + 1, lines.Length);
        Assert.Contains(log.Lines, l => l.StartsWith("warning: Analytics file") && l.Contains("torn line"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_never_stops_the_game()
    {
        // A directory with the file's name makes every attempt to open it for writing fail.
        Directory.CreateDirectory(FilePath);
        var log = new RecordingLog();
        using var analytics = new JsonLinesAnalytics(FilePath, log);
        analytics.LevelStart("C1L1");
        analytics.LevelStart("C1L2");
        analytics.Flush();
        Assert.Single(log.Lines, l => l.StartsWith("warning: Analytics events cannot be written"));
    }

    /// <summary>
    /// None of these ends contains a newline, so the cut must go back to the end of the "before"
    /// line however long the torn part is. The first string only labels the case in a failure
    /// message.
    /// </summary>
    public static TheoryData<string, string> TornEnds() => new()
    {
        { "a line cut by a full disk", "{\"time\":\"t\",\"kind\":\"cus" },
        { "ten megabytes without a newline", new string('x', 10 * 1024 * 1024) },
        { "a torn line longer than a read block", new string('y', 200_000) },
    };

    [Theory]
    [MemberData(nameof(TornEnds))]
    public void A_write_that_failed_half_way_is_cut_back_to_the_last_whole_line_before_the_next_event(string what, string torn)
    {
        var log = new RecordingLog();
        using var analytics = new JsonLinesAnalytics(FilePath, log);
        analytics.CustomEvent("before");
        analytics.Flush();
        // The disk refuses the next write; what it left behind is the torn end.
        var whole = File.ReadAllText(FilePath);
        // Swapping the file for a directory makes the write of "lost" fail while the same writer
        // stays alive. The old text then comes back with the torn end added, so the repair has to
        // happen on a later write, not on opening.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        analytics.CustomEvent("lost");
        analytics.Flush();
        Directory.Delete(FilePath);
        File.WriteAllText(FilePath, whole + torn);

        analytics.CustomEvent("after");
        analytics.Flush();

        var names = File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString());
        // "lost" must not turn up later: an event whose write failed is dropped, not retried.
        Assert.True(new[] { "before", "after" }.SequenceEqual(names), what);
        Assert.Contains(log.Lines, l => l.Contains("torn line"));
    }

    [Fact]
    public void Events_are_written_in_order_and_none_is_lost_at_exit()
    {
        var analytics = new JsonLinesAnalytics(FilePath, new RecordingLog());
        var sent = Enumerable.Range(0, 2000).Select(i => $"event {i}").ToList();
        foreach (var name in sent) analytics.CustomEvent(name);
        // No Flush comes first, so Dispose itself has to write out whatever is still waiting.
        analytics.Dispose();

        Assert.Equal(sent, File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
    }
}
