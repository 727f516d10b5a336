using System.Collections.Concurrent;
using System.Diagnostics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;

namespace GlowStory.Bench;

/// The level curve on the puzzle's rules alone: every map level, once per seed, played by a
/// greedy player of whole moves with no scene, no clock and no tiles. The rules resolve a move
/// at once (a cascade's falls in one gravity a pass, where the scene may run two side by side),
/// so its figures are near the scene's `level-curve` but not the same; it runs many times faster.
static class RulesCurve
{
    const int Levels = 30;
    /// A move's game time on a timed level: the swap, then a second for each gravity round.
    const float SwapSeconds = 0.25f, SecondsPerFall = 1f;
    /// A play that has bought this many continues without a win is stuck.
    const int MaxContinues = 50;

    readonly record struct Play(int Level, int Seed, bool FirstTry, int LimitLeft, int Stars, int Continues, bool Stuck);

    public static int Run(string[] args)
    {
        int seeds = args.Length > 0 ? int.Parse(args[0]) : 20;
        int firstSeed = args.Length > 1 ? int.Parse(args[1]) : 1;
        var levels = args.Length > 2 ? LevelCurve.LevelRange(args[2]) : Enumerable.Range(1, Levels).ToArray();
        var (files, config) = LoadAll(levels);
        var clock = Stopwatch.StartNew();
        var plays = new ConcurrentBag<Play>();
        var runs = levels.SelectMany(level => Enumerable.Range(firstSeed, seeds).Select(seed => (level, seed)));
        Parallel.ForEach(runs, run => plays.Add(PlayOnce(files[run.level], config, run.level, run.seed)));
        Console.WriteLine($"{plays.Count} plays of {levels.Length} levels x {seeds} seeds from seed {firstSeed} in {clock.Elapsed.TotalMilliseconds:F0} ms, rules alone");
        Console.WriteLine("| level | first-try wins | left at a first-try win (median) | stars (median, first try) | continues (median / max) | stuck |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: |");
        foreach (var level in levels)
        {
            var these = plays.Where(p => p.Level == level).ToList();
            var firstTry = these.Where(p => p.FirstTry).ToList();
            string unit = files[level].limitType == LimitType.Time ? " s" : "";
            Console.WriteLine($"| {level} | {100.0 * firstTry.Count / these.Count:F0} % | " +
                $"{(firstTry.Count == 0 ? "-" : Medians.Median(firstTry.Select(p => (double)p.LimitLeft)) + unit)} | " +
                $"{(firstTry.Count == 0 ? "-" : Medians.Median(firstTry.Select(p => (double)p.Stars)).ToString())} | " +
                $"{Medians.Median(these.Select(p => (double)p.Continues))} / {these.Max(p => p.Continues)} | {these.Count(p => p.Stuck)} |");
        }
        return plays.Any(p => p.Stuck) ? 1 : 0;
    }

    /// The level files and the configuration, read once through the game's own loader.
    static (Dictionary<int, Level>, GameConfiguration) LoadAll(int[] levels)
    {
        using var host = new HeadlessHost(_ => { });
        return host.Run(() => (levels.ToDictionary(n => n, FileUtils.LoadLevel), FileUtils.LoadConfiguration()));
    }

    static Play PlayOnce(Level file, GameConfiguration config, int number, int seed)
    {
        var random = new SeededRandom(seed);
        var rules = new BoardRules { Scores = config.Scores() };
        var board = LevelPieces.StartState(file, rules.Refill, random);
        var play = new RulesPlay(file, rules, board, random);
        float limit = file.limit;
        int continues = 0;
        bool firstTry = true;
        while (true)
        {
            while (limit > 0 && !play.GoalsMet)
            {
                var spent = play.MoveOnce();
                limit -= file.limitType == LimitType.Time ? SwapSeconds + spent * SecondsPerFall : 1;
            }
            if (play.GoalsMet)
            {
                int stars = play.Score >= file.score3 ? 3 : play.Score >= file.score2 ? 2 : play.Score >= file.score1 ? 1 : 0;
                return new Play(number, seed, firstTry, Math.Max(0, (int)limit), stars, continues, false);
            }
            if (++continues > MaxContinues) return new Play(number, seed, false, 0, 0, continues, true);
            firstTry = false;
            limit = file.limitType == LimitType.Time ? config.numExtraTime : config.numExtraMoves;
        }
    }
}
