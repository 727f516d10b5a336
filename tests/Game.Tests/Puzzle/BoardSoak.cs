/*
 * Plays a level with random input and stops at the first rule the board breaks. Run builds the
 * fixture and calls Act, which restarts or continues a finished game, or else swaps or uses a
 * booster through the pointer, waits in Settle and then calls Check. Frames must go through Step,
 * because there the EffectCounter sees new bursts and the limit is compared with lastLimit; a
 * frame run elsewhere could lose both. Check compares the cells with the live nodes, and the
 * game's counts with the effects that were shown.
 */
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Common;

namespace GlowStory.Game.Tests.Puzzle;

/// A scripted player that makes random valid moves and uses boosters, and after every settle
/// checks what must always hold on the board. Returns the broken rules it saw (none, ideally).
sealed class BoardSoak
{
    readonly PuzzleFixture f;
    /// <summary>
    /// Picks the actions from the seed that also goes to the fixture, so a failing run can be
    /// repeated with the same level, seed and number of actions.
    /// </summary>
    readonly Random dice;
    readonly EffectCounter effects;
    /// <summary>
    /// Holds one entry at most, since Break ignores later ones and Run stops as soon as it is not
    /// empty.
    /// </summary>
    readonly List<string> broken = new();
    /// <summary>
    /// The limit after the last frame. It may only fall during play, so it must be read again
    /// wherever the limit may rightly rise: on a restart and on a continue.
    /// </summary>
    int lastLimit;
    public int Moves { get; private set; }
    public int Boosters { get; private set; }
    /// <summary>
    /// Counts settles that followed a swap or booster, not the waits for a rebuild.
    /// </summary>
    public int Settles { get; private set; }
    /// What the player did last, for the report of a broken rule.
    string lastAction = "";

    BoardSoak(PuzzleFixture fixture, int seed)
    {
        f = fixture;
        dice = new Random(seed);
        // The waiting loops add up this frame time, so 90 seconds in Settle are about 2700 frames.
        f.Host.FrameTime = 1f / 30f;
        effects = new EffectCounter(f.Host.World);
        lastLimit = f.Board.currentLimit;
    }

    /// Plays a level for a number of actions; the level starts again when it is won and buys a
    /// continue when it is lost.
    public static (List<string> broken, BoardSoak soak) Run(string levelJson, int actions, int seed)
    {
        // The fixture is gone when Run returns, so the caller should read only the counters of the
        // soak; Break has already drawn the board into its message.
        using var f = PuzzleFixture.FromFile(levelJson, seed: seed);
        var soak = new BoardSoak(f, seed);
        for (int i = 0; i < actions && soak.broken.Count == 0; i++) soak.Act();
        return (soak.broken, soak);
    }

    void Act()
    {
        var board = f.Board;
        if (f.Scene.gameFinished)
        {
            // The newest verdict decides, as a level that was lost and continued can have several.
            if (f.Scene.Verdicts[^1] == PlayVerdict.Won) Restart();
            else
            {
                f.Scene.ContinuePlay();
                lastLimit = board.currentLimit;
            }
            return;
        }
        // A rebuild of a board without moves may still be running.
        if (board.IsBusy && !Settle()) return;
        // Taken before the action, so that an unchanged number after the settle shows that no end
        // check was asked for.
        int checks = f.Scene.EndChecks;
        // Rolls 0 to 11 out of 0 to 99 use a booster, about 12 actions in 100.
        bool started = dice.Next(100) < 12 ? UseBooster() : Swap();
        if (!started)
        {
            // No move: the hint pause passes and the board is rebuilt.
            Run(7.5f);
            return;
        }
        if (!Settle()) return;
        Settles++;
        if (f.Scene.booster != null) Break("booster mode stayed on");
        if (f.Scene.EndChecks == checks && !f.Scene.gameFinished) Break("the board settled without asking for the end check");
        Check();
    }

    bool Swap()
    {
        var board = f.Board;
        // Leaves out pairs with an iced tile or a block, so that only drags the player can make
        // are tried and counted as moves.
        var playable = board.possibleSwaps.Where(s => !Ice(s.tileA) && !Ice(s.tileB) && s.tileA is not SpecialBlock && s.tileB is not SpecialBlock).ToList();
        if (playable.Count == 0) return false;
        var swap = playable[dice.Next(playable.Count)];
        // A swap is stored as a pair without direction; dragging from either end covers both.
        var (a, b) = dice.Next(2) == 0 ? (swap.tileA, swap.tileB) : (swap.tileB, swap.tileA);
        Moves++;
        lastAction = $"swap ({a.x}, {a.y}) onto ({b.x}, {b.y})";
        var from = Screen(a);
        var to = Screen(b);
        Step(() => f.Host.World.Pointer.Press(from));
        // The pointer passes the halfway point, and each event gets a frame of its own, so the
        // drag reaches the game as a real one would.
        Step(() => f.Host.World.Pointer.MoveTo(Vector2.Lerp(from, to, 0.5f)));
        Step(() => f.Host.World.Pointer.MoveTo(to));
        Step(() => f.Host.World.Pointer.Release(to));
        return true;
    }

    bool UseBooster()
    {
        var board = f.Board;
        var type = (BoosterType)dice.Next(4);
        // Empty cells, unbreakable blocks and collectables are no targets. Two tiles are needed
        // because Switch picks a second one.
        var tiles = board.tiles.Where(t => t != null && t is not Unbreakable and not Collectable).ToList();
        if (tiles.Count < 2) return false;
        // The stock is exactly one, so spending it twice would show as a negative number below.
        Prefs.SetInt(PrefsStringConst.num_boosters((int)type), 1);
        var button = new StockButton(type);
        f.Scene.EnableBoosterMode(button);
        Boosters++;
        var target = tiles[dice.Next(tiles.Count)]!;
        lastAction = $"{type} on ({target.x}, {target.y})";
        var first = Screen(target);
        Step(() => f.Host.World.Pointer.Press(first));
        // Switch drags from the first tile to another, which need not be a neighbour; the other
        // boosters are a click on one tile.
        if (type == BoosterType.Switch)
        {
            var others = tiles.Where(t => t != target).ToList();
            var other = others[dice.Next(others.Count)]!;
            lastAction += $" with ({other.x}, {other.y})";
            var second = Screen(other);
            Step(() => f.Host.World.Pointer.MoveTo(second));
            Step(() => f.Host.World.Pointer.Release(second));
        }
        else Step(() => f.Host.World.Pointer.Release(first));
        if (Prefs.GetInt(PrefsStringConst.num_boosters((int)type)) < 0) Break("a booster stock went below zero");
        return true;
    }

    void Restart()
    {
        f.Scene.gameFinished = false;
        if (!f.Board.ResetLevelData()) Break("the level could not be built again");
        f.Scene.StartGame();
        // The new game counts from zero, so the effect counts must too, or Check would report the
        // candies of the last play.
        effects.Reset();
        lastLimit = f.Board.currentLimit;
    }

    /// <summary>
    /// Runs at least one frame before it looks at IsBusy, so that input just given can take effect.
    /// After 90 seconds it records a broken rule and returns false.
    /// </summary>
    bool Settle()
    {
        for (float t = 0; t < 90; t += f.Host.FrameTime)
        {
            Step(null);
            if (!f.Board.IsBusy) return true;
        }
        Break("the board never settled");
        return false;
    }

    void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += f.Host.FrameTime) Step(null);
    }

    void Step(Action? input)
    {
        // Input comes before the frame that handles it, and the effects are read after it.
        input?.Invoke();
        f.Host.Step();
        effects.Observe();
        if (f.Board.currentLimit > lastLimit) Break($"the limit rose from {lastLimit} to {f.Board.currentLimit}");
        lastLimit = f.Board.currentLimit;
    }

    void Check()
    {
        var board = f.Board;
        int w = board.level.width, h = board.level.height;
        if (board.FindPassMatches().Count > 0) Break("a line was left on the settled board");
        var seen = new HashSet<Tile>();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var t = board.GetTile(x, y);
                if (t == null) continue;
                // Add returns false for a tile already met in another cell.
                if (!seen.Add(t)) Break($"one tile stands in two cells ({x}, {y})");
                if (t.x != x || t.y != y) Break($"the tile in ({x}, {y}) thinks it is in ({t.x}, {t.y})");
                if (Vector3.Distance(t.Node.Position, board.CellCenter(x, y)) > 1e-3f) Break($"the tile in ({x}, {y}) is drawn at {t.Node.Position}");
                if (!t.Node.ActiveSelf) Break($"the tile in ({x}, {y}) is back in its pool");
                if (t is SpecialBlock) continue;
                // Looks down the column for an open cell the tile should have fallen into. Holes
                // are passed over and a block ends the search: tile, hole, empty cell is an error,
                // while tile, block, empty cell is not.
                for (int below = y + 1; below < h && board.GetTile(x, below) is not SpecialBlock; below++)
                    if (board.GetTile(x, below) == null && board.CellRecord(x, below) is not HoleTile)
                        Break($"the tile in ({x}, {y}) floats over the open cell ({x}, {below})");
            }
        // Counts active tile nodes in the whole world, so a tile that left the board without going
        // back to its pool shows up as a surplus.
        int live = f.Host.World.AllNodes.Count(n => n.ActiveSelf && n.GetComponent<Tile>() != null);
        if (live != seen.Count) Break($"{live - seen.Count} tiles are out of their pools but not on the board");
        var state = board.gameState;
        foreach (var color in Enum.GetValues<CandyColor>())
            if (effects.Candies[(int)color] != state.collectedCandies[color])
                Break($"{state.collectedCandies[color]} {color} candies counted, {effects.Candies[(int)color]} exploded");
        int blocks = state.collectedSpecialBlocks[SpecialBlockType.Marshmallow] + state.collectedSpecialBlocks[SpecialBlockType.Chocolate];
        if (effects.Blocks != blocks) Break($"{blocks} blocks counted, {effects.Blocks} broke");
        if (effects.Collectables != state.collectedCollectables.Values.Sum()) Break("collectables counted differ from those that left");
        if (effects.Ice != state.collectedElements[ElementType.Ice]) Break("ice counted differs from ice broken");
        // Both syrup steps show the same effect, so their two counts are added before comparing.
        if (effects.Syrup != state.collectedElements[ElementType.Syrup1] + state.collectedElements[ElementType.Syrup2]) Break("syrup counted differs from syrup worn");
    }

    bool Ice(Tile t) => f.Board.LayerAt(t.x, t.y) == ElementType.Ice;

    Vector2 Screen(Tile t)
    {
        var s = Camera.main!.WorldToScreenPoint(t.Node.Position);
        return new Vector2(s.X, s.Y);
    }

    void Break(string rule)
    {
        // Only the first broken rule is kept, as later ones are often its results; the board is
        // drawn at that moment.
        if (broken.Count == 0) broken.Add($"after {Moves} moves and {Boosters} boosters, the last {lastAction}: {rule}\n{f.Draw()}");
    }

    /// Counts the explosion effects shown, by what exploded, from the times their bursts played.
    sealed class EffectCounter(World world)
    {
        /// <summary>
        /// The play count of each burst when last observed. Bursts are reused, so only the increase
        /// is new: 3 plays now and 1 before add 2.
        /// </summary>
        Dictionary<ParticleBurst, int> seen = new();
        public readonly int[] Candies = new int[6];
        public int Blocks, Collectables, Ice, Syrup;

        public void Reset()
        {
            // The play counts in seen stay, or old plays would be counted again in the new game.
            Array.Clear(Candies);
            Blocks = Collectables = Ice = Syrup = 0;
        }

        public void Observe()
        {
            foreach (var holder in world.AllNodes.Where(n => n.Parent?.Name == "FxPool").ToList())
                foreach (var node in holder.Children)
                {
                    // The colour bomb's beams are lines, not bursts of what exploded.
                    if (node.GetComponent<ParticleBurst>() is not { } burst) continue;
                    Count(holder.Name, burst.Plays - seen.GetValueOrDefault(burst));
                    seen[burst] = burst.Plays;
                }
        }

        void Count(string effect, int shown)
        {
            // What stands before the ending must be a colour: "RedCandyExplosion" gives Red, while
            // "horizontalStripedCandyExplosion" leaves "horizontalStriped", which does not parse
            // and adds nothing.
            if (effect.EndsWith("CandyExplosion") && Enum.TryParse<CandyColor>(effect[..^"CandyExplosion".Length], out var c)) Candies[(int)c] += shown;
            else if (effect is "marshmallowExplosion" or "chocolateExplosion") Blocks += shown;
            else if (effect == "collectableExplosion") Collectables += shown;
            else if (effect == "iceExplosion") Ice += shown;
            else if (effect == "syrupExplosion") Syrup += shown;
        }
    }
}
