using System.Collections;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// Destroying tiles: the rules explode the pieces, wear the layers and break the blocks beside
// them; the board plays that with effects, sounds, counts and pool returns.
public sealed partial class GameBoard
{
    /// The tiles as an explosion found them: a line's flashes show where its tiles stood.
    Tile?[] tilesBefore = Array.Empty<Tile?>();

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

    void KeepTilesBefore()
    {
        if (tilesBefore.Length != cells.Length) tilesBefore = new Tile?[cells.Length];
        cells.CopyTo(tilesBefore, 0);
    }

    /// Plays the explosions (and the special candy a pass made) the rules just added.
    void PlayExplosions(bool alone)
    {
        int points = 0;
        Tile? exploded = null;
        bool specialPass = false;
        bool starting = true;
        // Indexed: the list is ours and does not change while it is played.
        for (int k = 0; k < events.Count; k++)
        {
            var e = events[k];
            if (starting) KeepTilesBefore();
            starting = false;
            switch (e.Kind)
            {
                case BoardEventKind.Exploded:
                    exploded = cells[e.Cell]!;
                    specialPass = e.SpecialPass;
                    if (!alone && exploded.GetType() == typeof(Candy)) exploded.Trigger("Kill");
                    if (!alone && exploded is StripedCandy striped) LineOf(striped, e.Cell);
                    exploded.ShowExplosionFx(fxPool);
                    points += gameState.Count(e, gameConfig);
                    cells[e.Cell] = null;
                    break;
                case BoardEventKind.LayerWorn:
                    WearLayer(e);
                    break;
                case BoardEventKind.BlockHit:
                    HitBlock(e);
                    break;
                case BoardEventKind.Popped:
                    if (exploded != null)
                    {
                        if (specialPass) OnTutorialSpecialCandyExploded();
                        exploded.pool.ReturnObject(exploded.Node);
                        exploded = null;
                    }
                    PlaySfx("CandyMatch");
                    if (!alone) OnTutorialTileExploded();
                    break;
                case BoardEventKind.ExplosionEnded:
                    NoteChocolatesGone();
                    UpdateScore(points);
                    points = 0;
                    RefreshGoals();
                    starting = true;
                    break;
                case BoardEventKind.Created:
                    ShowCreated(e.Piece, e.Cell);
                    break;
            }
        }
        events.Clear();
    }

    /// The tiles a striped candy's line reached, as they stood before it went off.
    void LineOf(StripedCandy striped, int cell)
    {
        striped.cachedTiles.Clear();
        var (x, y) = Cell(cell);
        int length = striped.direction == StripeDirection.Horizontal ? level.width : level.height;
        for (int i = 0; i < length; i++)
        {
            int c = striped.direction == StripeDirection.Horizontal ? i + y * level.width : x + i * level.width;
            if (tilesBefore[c] is { } t) striped.cachedTiles.Add(t);
        }
    }

    /// The layer under a cell lost a step: its node goes (thick syrup leaves thin syrup) and
    /// the layer counts for the goals and the score.
    void WearLayer(BoardEvent e)
    {
        int i = e.Cell;
        switch (e.Layer)
        {
            case ElementType.Honey:
                ReturnLayer(tilePool.honeyPool, honeys, i);
                Credit(e, "Honey");
                break;
            case ElementType.Syrup1:
                ReturnLayer(tilePool.syrup1Pool, syrups1, i);
                Credit(e, "Syrup");
                break;
            case ElementType.Syrup2:
                var thin = tilePool.syrup1Pool.GetObject();
                thin.Position = syrups2[i]?.Position ?? tilePositions[i];
                thin.GetComponent<SpriteRenderer>()!.sortingOrder = -1;
                ReturnLayer(tilePool.syrup2Pool, syrups2, i);
                syrups1[i] = thin;
                Credit(e, "Syrup");
                break;
            case ElementType.Ice:
                ReturnLayer(tilePool.icePool, ices, i);
                Credit(e, "Ice");
                break;
        }
    }

    static void ReturnLayer(ObjectPool pool, Node?[] layer, int i)
    {
        if (layer[i] is { } node) pool.ReturnObject(node);
        layer[i] = null;
    }

    void Credit(BoardEvent e, string sound)
    {
        UpdateScore(gameState.Count(e, gameConfig));
        fxPool.Show(fxPool.GetElementExplosion(e.Layer), tilePositions[e.Cell]);
        PlaySfx(sound);
    }

    /// A block beside an explosion broke (or the exploded block's own sound plays).
    void HitBlock(BoardEvent e)
    {
        if (e.Broken && cells[e.Cell] is { } block)
        {
            UpdateScore(gameState.Count(e, gameConfig));
            fxPool.Show(fxPool.GetSpecialBlockExplosion(e.Piece.Block), block.Node.Position);
            cells[e.Cell] = null;
            block.pool.ReturnObject(block.Node);
        }
        if (e.Piece.Block == SpecialBlockType.Chocolate)
        {
            explodedChocolate = true;
            PlaySfx("Chocolate");
        }
        else if (e.Piece.Block == SpecialBlockType.Marshmallow) PlaySfx("Marshmallow");
    }

    /// Once no chocolate is left none can come back (only chocolate grows chocolate), so the
    /// board is looked over only until then.
    void NoteChocolatesGone()
    {
        if (!gameState.destroyedAllChocolates && !state.AnyChocolate()) gameState.destroyedAllChocolates = true;
    }

    /// Tiles a colour-bomb combo made explode 1.5 s later; the board takes no input meanwhile.
    public void ExplodeGeneratedTiles(List<Tile> genTiles)
    {
        generatedTilesPending = true;
        StopHints();
        ClearSuggestedMatch();
        StartCoroutine(ExplodeGeneratedTilesAsync(genTiles));
    }

    public IEnumerator ExplodeGeneratedTilesAsync(List<Tile> genTiles)
    {
        yield return new WaitForSeconds(1.5f * QuickPlay.Pace);
        // One reached by an earlier one's chain has exploded already.
        foreach (var t in genTiles)
            if (IsOnBoard(t)) ExplodeTile(t, false);
        generatedTilesPending = false;
        ApplyGravityAsync(0.5f);
    }

    /// Takes every collectable that rests on the bottom of its column off the board; true when
    /// one left.
    public bool CheckCollectables()
    {
        events.Clear();
        if (!BoardRules.Collect(state, events)) return false;
        foreach (var e in events)
        {
            var collectable = cells[e.Cell]!;
            cells[e.Cell] = null;
            UpdateScore(gameState.Count(e, gameConfig));
            fxPool.Show(fxPool.collectableExplosion, collectable.Node.Position);
            PlaySfx("Collectable");
            collectable.pool.ReturnObject(collectable.Node);
        }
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
        var eaten = cells[e.Cell]!;
        ShowCreated(Piece.BlockOf(SpecialBlockType.Chocolate), e.Cell);
        eaten.pool.ReturnObject(eaten.Node);
        PlaySfx("ChocolateExpand");
        DetectPossibleSwaps();
    }
}
