/*
 * Runs BoardSoak over one level's JSON after another, with the same action count and seed for
 * each, and turns the total of broken rules into the exit code.
 */
using System.Diagnostics;
using GlowStory.Game.Tests.Puzzle;

namespace GlowStory.Bench;

/// Plays every soak level and every shipped level for many actions and reports what broke.
static class LongSoak
{
    public static int Run(string[] args)
    {
        int actions = args.Length > 0 ? int.Parse(args[0]) : 3000;
        int seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        // Both Selects are lazy: a shipped file is read only when the loop reaches it, so an
        // unreadable one throws after the earlier levels have printed.
        var levels = SoakLevels.All.Select((json, i) => ($"soak level {i}", json))
            .Concat(SoakLevels.Shipped().Select(file => (Path.GetFileName(file), File.ReadAllText(file))));
        int failures = 0;
        foreach (var (name, json) in levels)
        {
            var clock = Stopwatch.StartNew();
            var (broken, soak) = BoardSoak.Run(json, actions, seed);
            Console.WriteLine($"{name}: {soak.Moves} moves, {soak.Boosters} boosters, {soak.Settles} settles in {clock.Elapsed.TotalSeconds:F1} s");
            foreach (var rule in broken) Console.WriteLine("  BROKEN " + rule);
            failures += broken.Count;
        }
        return failures == 0 ? 0 : 1;
    }
}
