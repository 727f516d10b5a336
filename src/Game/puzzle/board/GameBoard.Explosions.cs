using GlowStory.Platform;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// Destroying tiles: the rules explode the pieces, wear the layers and break the blocks beside
// them; the view plays that with effects, sounds and pool returns, the board counts it.
public sealed partial class GameBoard
{
    /// Destroys the tile and everything its explosion reaches, chains included.
    public void ExplodeTile(Tile tile, bool didAnySpecialCandyExplode)
    {
        events.Clear();
        if (IsOnBoard(tile))
        {
            rules.Explode(state, tile.cellIndex, didAnySpecialCandyExplode, events);
        }
        else
        {
            // Gone already (an earlier chain took it): only its sound plays.
            events.Add(new BoardEvent(BoardEventKind.Popped, -1));
            events.Add(new BoardEvent(BoardEventKind.ExplosionEnded, -1));
        }
        PlayExplosions(alone: false);
    }

    /// Destroys one tile alone: no area, no chain, no harm to blocks next to it.
    public void ExplodeTileNonRecursive(Tile? tile)
    {
        if (tile == null || !tile.destructable || !IsOnBoard(tile)) return;
        events.Clear();
        rules.ExplodeAlone(state, tile.cellIndex, events);
        PlayExplosions(alone: true);
    }

    void PlayExplosions(bool alone)
    {
        view.PlayExplosions(events, alone);
        events.Clear();
    }

    /// The rules' goal progress and score go into the counters; a score shows at once.
    internal void Count(BoardEvent e)
    {
        gameState.Take(e);
        if (e.Kind == BoardEventKind.Scored) ShowScore();
    }

    /// One explosion with all it reached has been played: the goals show.
    internal void OnExplosionEnded()
    {
        NoteChocolatesGone();
        RefreshGoals();
    }

    /// Once no chocolate is left none can come back (only chocolate grows chocolate), so the
    /// board is looked over only until then.
    void NoteChocolatesGone()
    {
        if (!gameState.destroyedAllChocolates && !state.AnyChocolate()) gameState.destroyedAllChocolates = true;
    }

    /// Tiles a colour-bomb combo made explode a while later; the board takes no input meanwhile.
    public void ExplodeGeneratedTiles(List<Tile> genTiles)
    {
        generatedTilesPending = true;
        StopHints();
        ClearSuggestedMatch();
        view.PlayGeneratedTiles(genTiles);
    }

    internal void ExplodeGenerated(List<Tile> genTiles)
    {
        // One reached by an earlier one's chain has exploded already.
        foreach (var t in genTiles)
            if (IsOnBoard(t)) ExplodeTile(t, false);
    }

    /// Takes every collectable that rests on the bottom of its column off the board; true when
    /// one left.
    public bool CheckCollectables()
    {
        events.Clear();
        if (!rules.Collect(state, events)) return false;
        view.PlayCollected(events);
        events.Clear();
        RefreshGoals();
        return true;
    }

    /// Grows chocolate by one cell when no chocolate was broken since the board last settled.
    /// It eats a candy or a colour bomb, never a block or a collectable the goals need.
    public void ExpandChocolate()
    {
        if (explodedChocolate) return;
        events.Clear();
        if (!rules.GrowChocolate(state, random, events)) return;
        var e = events[0];
        events.Clear();
        view.PlayChocolateGrew(e);
        DetectPossibleSwaps();
    }
}
