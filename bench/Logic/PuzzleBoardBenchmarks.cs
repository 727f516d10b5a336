using BenchmarkDotNet.Attributes;
using GlowStory.Game.Tests.Puzzle;
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;

namespace GlowStory.Bench;

/// The scans the board runs on a settled 9 x 9 board; both should allocate nothing.
[MemoryDiagnoser, InProcess, MinColumn, MedianColumn]
public class BoardScanBenchmarks
{
    PuzzleFixture board = null!;

    [GlobalSetup]
    public void SetUp() => board = BoardBench.Settled();

    [GlobalCleanup]
    public void CleanUp() => board.Dispose();

    [Benchmark]
    public int FullMatchScan() => board.Board.FindPassMatches().Count;

    [Benchmark]
    public int PossibleSwaps() => board.Board.DetectPossibleSwaps().Count;
}

/// One cascade pass: a line explodes, tiles fall, new ones drop in, and the board is scanned again.
// No forced full collection before each iteration: a game frame never starts on a freshly
// compacted heap, and after one every pass runs several times slower.
[MemoryDiagnoser, InProcess, MinColumn, MedianColumn, InvocationCount(32), GcForce(false)]
public class CascadePassBenchmarks
{
    PuzzleFixture board = null!;

    [GlobalSetup]
    public void SetUp()
    {
        board = BoardBench.Settled();
        BoardBench.WarmUp(() =>
        {
            for (int i = 0; i < 32; i++) CascadePass();
            LetFallsLand();
        });
    }

    [GlobalCleanup]
    public void CleanUp() => board.Dispose();

    // The falls of the last iteration land and their effects go back to their pools.
    [IterationCleanup]
    public void LetFallsLand() => board.Host.Step(70);

    [Benchmark]
    public int CascadePass()
    {
        var b = board.Board;
        for (int x = 3; x <= 5; x++) b.ExplodeTile(b.GetTile(x, 4)!, false);
        b.ApplyGravityInternal();
        b.DetectPossibleSwaps();
        return b.FindPassMatches().Count;
    }
}

/// Two colour bombs swapped on a full 9 x 9 board clear every candy.
// No forced full collection either, as for the cascade pass.
[MemoryDiagnoser, InProcess, MinColumn, MedianColumn, InvocationCount(1), GcForce(false)]
public class ColorBombComboBenchmarks
{
    PuzzleFixture board = null!;
    Combo combo = null!;

    [GlobalSetup]
    public void SetUp()
    {
        board = BoardBench.Settled();
        BoardBench.WarmUp(() =>
        {
            FullBoard();
            TwoColorBombs();
        });
    }

    [GlobalCleanup]
    public void CleanUp() => board.Dispose();

    [IterationSetup]
    public void FullBoard()
    {
        var b = board.Board;
        b.ResetLevelData();
        foreach (var x in new[] { 4, 5 })
        {
            b.GetTile(x, 4)!.pool.ReturnObject(b.GetTile(x, 4)!.Node);
            b.SetTile(null, x, 4);
            b.CreateColorBomb(x, 4);
        }
        combo = b.comboDetector.GetCombo(b.GetTile(4, 4)!, b.GetTile(5, 4)!)!;
    }

    [Benchmark]
    public void TwoColorBombs() => combo.Resolve(board.Board, board.Board.tiles, board.Board.fxPool);
}

static class BoardBench
{
    /// Runs a round of the benchmark until the runtime has recompiled the board's code with its
    /// full optimisations: these passes run only a few times an iteration, and on a loaded
    /// machine the recompiling otherwise lands in the middle of the measurement, or never.
    public static void WarmUp(Action round)
    {
        for (int i = 0; i < 200; i++)
        {
            round();
            if (i % 50 == 49) Thread.Sleep(300);
        }
    }

    /// The plain 9 x 9 board with its sounds off, so the figures are the board's own.
    public static PuzzleFixture Settled()
    {
        var f = PuzzleFixture.FromFile(SoakLevels.Plain);
        Prefs.SetInt("sound_enabled", 0);
        f.Host.Step(10);
        return f;
    }
}

/// The same passes on the rules alone, on the same settled board: no tiles, effects or sounds.
[MemoryDiagnoser, InProcess, MinColumn, MedianColumn]
public class RulesBenchmarks
{
    readonly BoardRules rules = new();
    readonly List<BoardEvent> events = new();
    readonly IRandomSource random = new SeededRandom(1);
    BoardState settled = null!, board = null!, bombs = null!;

    [GlobalSetup]
    public void SetUp()
    {
        using var f = BoardBench.Settled();
        settled = f.Board.state.Clone();
        board = settled.Clone();
        rules.Refill.Colors.AddRange(f.Board.level.availableColors);
        bombs = settled.Clone();
        bombs[bombs.Index(4, 4)] = Piece.Bomb;
        bombs[bombs.Index(5, 4)] = Piece.Bomb;
    }

    [Benchmark]
    public int FullMatchScan() => rules.Matches.FindPass(settled).Count;

    [Benchmark]
    public int PossibleSwaps() => rules.Swaps.Find(settled).Count;

    /// A line of three explodes, pieces fall, new ones drop in, and both scans run again.
    [Benchmark]
    public int CascadePass()
    {
        board.CopyFrom(settled);
        events.Clear();
        for (int x = 3; x <= 5; x++) rules.Explode(board, board.Index(x, 4), false, events);
        rules.Gravity(board, random, events);
        rules.Swaps.Find(board);
        return rules.Matches.FindPass(board).Count;
    }

    [Benchmark]
    public int TwoColorBombs()
    {
        board.CopyFrom(bombs);
        events.Clear();
        rules.PlayCombo(board, ComboKind.TwoColorBombs, Piece.Bomb, Piece.Bomb, board.Index(4, 4), board.Index(5, 4), random, events);
        return events.Count;
    }
}
