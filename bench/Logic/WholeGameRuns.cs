/*
 * Plays one game per consecutive seed, each on its own WholeGameRoad, and gathers wall times and
 * puzzle figures for the closing summary. An exception ends only its own run: it is counted and
 * printed, and the next seed starts. A single failed run is enough for exit code 1.
 */
using System.Diagnostics;
using GlowStory.Game.Tests.Journey;

namespace GlowStory.Bench;

/// Plays the whole game from a fresh record many times, one board seed a run, and prints what
/// every chapter puzzle took and how long each run lasted.
static class WholeGameRuns
{
    public static int Run(string[] args)
    {
        int runs = args.Length > 0 ? int.Parse(args[0]) : 10;
        int firstSeed = args.Length > 1 ? int.Parse(args[1]) : 1;
        int failures = 0;
        var wall = new List<double>();
        var gates = new List<WholeGameRoad.GateFigures>();
        // 10 runs from seed 5 use seeds 5 to 14, so a later batch can carry on from 15.
        for (int seed = firstSeed; seed < firstSeed + runs; seed++)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                using var road = new WholeGameRoad(seed);
                road.PlayFromAFreshRecord();
                road.CheckTheEnd();
                // Reached only if neither call above threw, so a failed run leaves both lists
                // untouched and the medians describe won runs alone.
                wall.Add(clock.Elapsed.TotalSeconds);
                gates.AddRange(road.Gates);
                Console.WriteLine($"seed {seed}: {clock.Elapsed.TotalSeconds:F1} s; puzzles " +
                    string.Join(", ", road.Gates.Select(g => $"{g.PuzzleLevel}: {g.Moves} moves {g.Continues} continues {g.Seconds:F0} s")));
            }
            catch (Exception e)
            {
                failures++;
                Console.WriteLine($"seed {seed}: FAILED after {clock.Elapsed.TotalSeconds:F1} s: {e.Message}");
            }
        }
        // Max throws on an empty list, hence the check; with no run won, gates is empty too and
        // the loop prints nothing.
        if (wall.Count > 0) Console.WriteLine($"{wall.Count} of {runs} runs won; wall time median {Medians.Median(wall):F1} s, max {wall.Max():F1} s");
        foreach (var level in gates.GroupBy(g => g.PuzzleLevel).OrderBy(g => g.Key))
            Console.WriteLine($"puzzle {level.Key}: moves median {Medians.Median(level.Select(g => (double)g.Moves))}, max {level.Max(g => g.Moves)}; " +
                $"continues median {Medians.Median(level.Select(g => (double)g.Continues))}, max {level.Max(g => g.Continues)}; game time median {Medians.Median(level.Select(g => (double)g.Seconds)):F0} s");
        return failures == 0 ? 0 : 1;
    }
}
