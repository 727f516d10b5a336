using System.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace GlowStory.Game.Tests.Journey;

/// The whole game, in a probe process over its saved file, killed at random moments all along
/// the story and started again from the file each time.
public class KilledGameTests(ITestOutputHelper output)
{
    /// The kills run in lanes side by side, each lane on a saved file of its own: a child spends
    /// much of its short life starting up, and four lanes keep the test short.
    const int Lanes = 4;
    const int KillsPerLane = 13;

    /// Half the kills at a random moment on the clock, from the boot screen to the middle of a
    /// save; half at one of the next twenty saves of finished work: right after it is written, or
    /// up to two milliseconds after it begins, about as long as the writing takes, so that a
    /// torn write would show. Those also keep the story moving on however slowly the machine
    /// starts the children.
    static KillMoment Pick(Random dice)
    {
        if (dice.Next(2) == 0) return new KillMoment(TimeSpan.FromMilliseconds(dice.Next(150, 2000)));
        bool whileWriting = dice.Next(2) == 0;
        return new KillMoment(TimeSpan.FromSeconds(10), AtSave: dice.Next(1, 21), whileWriting,
            Then: whileWriting ? TimeSpan.FromMilliseconds(2 * dice.NextDouble()) : TimeSpan.Zero);
    }

    [Fact]
    public async Task The_whole_game_killed_again_and_again_keeps_a_readable_record_that_never_loses_finished_work()
    {
        Assert.True(File.Exists(KillProbe.Path), $"the probe was not built at {KillProbe.Path}");
        var clock = Stopwatch.StartNew();
        var lanes = Enumerable.Range(0, Lanes).Select(lane => new KilledGame(KillProbe.Start, firstSeed: 1000 * lane)).ToList();
        try
        {
            await Task.WhenAll(lanes.Select((lane, i) => Task.Run(() =>
            {
                var dice = new Random(i + 1);
                lane.Play(KillsPerLane, () => Pick(dice));
            })));
        }
        finally
        {
            foreach (var lane in lanes) lane.Dispose();
        }
        var runs = lanes.SelectMany(l => l.Runs).ToList();
        output.WriteLine($"{lanes.Sum(l => l.Kills)} kills over {runs.Count} runs, {lanes.Sum(l => l.Stories)} whole stories, {clock.Elapsed.TotalSeconds:F1} s");
        output.WriteLine($"{runs.Count(r => r.End == RunEnd.KilledAtSave)} kills at a save of finished work");
        output.WriteLine("on disk after the kills: " + string.Join("; ", runs.Where(r => r.Killed).Select(r => r.OnDisk).GroupBy(p => p.Chapters < 6 ? $"chapter {p.Chapters + 1}" : "holiday")
            .OrderBy(g => g.Key).Select(g => $"{g.Key} {g.Count()}")));

        var faults = runs.SelectMany(r => r.Faults()).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(lanes.Sum(l => l.Kills) >= Lanes * KillsPerLane);
        Assert.True(lanes.Sum(l => l.Stories) >= 1, "no story was played to its end between the kills");
    }
}
