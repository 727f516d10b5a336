using System.Collections.Concurrent;
using System.Diagnostics;
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Journey;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;

namespace GlowStory.Bench;

/// Plays every map level from the map's free play, once per board seed, with the scripted
/// player: first without a continue, then, if that play ran out, buying continues until the
/// win. Prints, by level, how often the first try wins and what it leaves, which is the
/// difficulty curve a careful casual player meets.
static class LevelCurve
{
    const int Levels = 30;
    /// Enough puzzle coins for every continue a play can need.
    const int PuzzleCoins = 100_000;
    /// Plays run side by side, each on its own host; a few at a time leave the machine to others.
    const int SideBySide = 4;

    /// Stuck: the play found no win within the player's budget of game time, continues or not.
    readonly record struct Play(int Level, int Seed, bool FirstTry, int LimitLeft, int Stars, int Continues, string? Stuck);

    public static int Run(string[] args)
    {
        int seeds = args.Length > 0 ? int.Parse(args[0]) : 20;
        int firstSeed = args.Length > 1 ? int.Parse(args[1]) : 1;
        var levels = args.Length > 2 ? LevelRange(args[2]) : Enumerable.Range(1, Levels).ToArray();
        var clock = Stopwatch.StartNew();
        var plays = new ConcurrentBag<Play>();
        var failures = new ConcurrentBag<string>();
        var runs = levels.SelectMany(level => Enumerable.Range(firstSeed, seeds).Select(seed => (level, seed)));
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = SideBySide }, run =>
        {
            try { plays.Add(PlayOnce(run.level, run.seed)); }
            catch (Exception e) { failures.Add($"level {run.level} seed {run.seed}: FAILED: {e.Message}"); }
        });
        foreach (var failure in failures.Order()) Console.WriteLine(failure);
        foreach (var stuck in plays.Where(p => p.Stuck != null).OrderBy(p => (p.Level, p.Seed)))
            Console.WriteLine($"level {stuck.Level} seed {stuck.Seed}: STUCK: {stuck.Stuck}");

        Console.WriteLine($"{plays.Count} plays of {levels.Length} levels x {seeds} seeds from seed {firstSeed} in {clock.Elapsed.TotalSeconds:F0} s");
        Console.WriteLine("| level | board | limit | goals | first-try wins | left at a first-try win (median) | stars (median, first try) | continues (median / max) | stuck |");
        Console.WriteLine("| --- | --- | --- | --- | ---: | ---: | ---: | ---: | ---: |");
        foreach (var level in levels)
        {
            var these = plays.Where(p => p.Level == level).ToList();
            var firstTry = these.Where(p => p.FirstTry).ToList();
            var file = Load(level);
            string unit = file.limitType == LimitType.Time ? " s" : "";
            Console.WriteLine($"| {level} | {file.width} x {file.height} | {Limit(file)} | {Goals(file)} | " +
                $"{(these.Count == 0 ? "-" : $"{100.0 * firstTry.Count / these.Count:F0} %")} | " +
                $"{(firstTry.Count == 0 ? "-" : Medians.Median(firstTry.Select(p => (double)p.LimitLeft)) + unit)} | " +
                $"{(firstTry.Count == 0 ? "-" : Medians.Median(firstTry.Select(p => (double)p.Stars)).ToString())} | " +
                $"{(these.Count == 0 ? "-" : $"{Medians.Median(these.Select(p => (double)p.Continues))} / {these.Max(p => p.Continues)}")} | " +
                $"{these.Count(p => p.Stuck != null)} |");
        }
        return failures.IsEmpty && plays.All(p => p.Stuck == null) ? 0 : 1;
    }

    /// "7" or "6-15".
    public static int[] LevelRange(string text)
    {
        var ends = text.Split('-').Select(int.Parse).ToArray();
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1).ToArray();
    }

    /// One play of one level on its own host, as the map starts it.
    static Play PlayOnce(int level, int seed)
    {
        var store = new MemoryPrefsBackend();
        store.Saved[AdsController.NoAdsKey] = PrefValue.Of(1);
        store.Saved[PrefsStringConst.num_coins] = PrefValue.Of(PuzzleCoins);
        using var host = new HeadlessHost(world =>
        {
            world.Random = new Random(seed);
            GameScenes.Register(world);
        }, store);
        using var inWorld = host.Enter();
        PuzzleMatchManager.Ensure().freePlayLevel = level;
        host.Start(SceneIndex.ChapterPuzzle);
        host.Step();
        var player = new ScriptedPuzzlePlayer(host);
        bool firstTry = false;
        string? stuck = null;
        try
        {
            firstTry = player.PlayUntilWonOrOut();
            if (!firstTry) player.PlayUntilWon();
        }
        catch (InvalidOperationException e) { stuck = e.Message; }
        int left = firstTry ? player.LimitLeftAtWin ?? 0 : 0;
        return new Play(level, seed, firstTry, left, Prefs.GetInt(PrefsStringConst.level_stars(level)), player.Continues, stuck);
    }

    static Level Load(int number)
    {
        using var host = new HeadlessHost(_ => { });
        return host.Run(() => FileUtils.LoadLevel(number));
    }

    static string Limit(Level level) => level.limitType == LimitType.Time ? $"{level.limit} s" : $"{level.limit} moves";

    static string Goals(Level level) => string.Join(", ", level.goals.Select(goal => goal switch
    {
        ReachScoreGoal g => $"{g.score} points",
        CollectCandyGoal g => $"{g.amount} {g.candyType.ToString().ToLowerInvariant()}",
        CollectElementGoal g => $"{g.amount} {g.elementType.ToString().ToLowerInvariant()}",
        CollectSpecialBlockGoal g => $"{g.amount} {g.specialBlockType.ToString().ToLowerInvariant()}",
        CollectCollectableGoal g => $"{g.amount} {g.collectableType.ToString().ToLowerInvariant()}",
        DestroyAllChocolateGoal => "all chocolate",
        _ => goal.GetType().Name,
    }));
}
