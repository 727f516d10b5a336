using GlowStory.Game.Tests.Journey;

namespace GlowStory.Bench;

/// Plays the whole game in the kill probe over a saved file on disk and kills it at random
/// moments, 0.15 to 4 s after each start, again and again; after every kill the file must read
/// back cleanly and hold every level and chapter the probe had reported saved.
static class KillRuns
{
    public static int Run(string[] args)
    {
        int kills = args.Length > 0 ? int.Parse(args[0]) : 60;
        int seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        var dice = new Random(seed);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var game = new KilledGame(KillProbe.Start, firstSeed: seed);
        int faults = game.PlayTelling(kills, () => new KillMoment(TimeSpan.FromMilliseconds(dice.Next(150, 4000))), Console.Out);
        Console.WriteLine($"{game.Kills} kills over {game.Runs.Count} runs, {game.Stories} whole stories, {faults} faults, {clock.Elapsed.TotalSeconds:F0} s");
        return faults == 0 && game.Kills == kills ? 0 : 1;
    }
}
