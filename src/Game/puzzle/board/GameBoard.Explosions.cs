using System.Collections;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Common;

// Destroying tiles: explosion areas and chains, element layers, blocks next to an explosion,
// collectables that reached the bottom and chocolate growth.
public sealed partial class GameBoard
{
    readonly List<Tile> explosionList = new();
    readonly List<Tile> chocolates = new();

    /// Destroys the tile and everything its explosion reaches, chains included.
    public void ExplodeTile(Tile tile, bool didAnySpecialCandyExplode)
    {
        explosionList.Clear();
        ExplodeTileRecursive(tile, explosionList);
        int points = 0;
        bool chocolateGone = false;
        // Indexed: the list is ours and does not change while it is worked through.
        for (int i = 0; i < explosionList.Count; i++)
        {
            var e = explosionList[i];
            if (IsOnBoard(e))
            {
                e.ShowExplosionFx(fxPool);
                e.UpdateGameState(gameState);
                points += gameConfig.GetTileScore(e);
                DestroyElements(e);
                // Out of its cell before its neighbours are looked at, so a block in the list is
                // counted once, here, and its neighbour step only plays its sound.
                cells[e.cellIndex] = null;
                chocolateGone |= e is Chocolate;
                DestroySpecialBlocks(e, didAnySpecialCandyExplode);
                e.pool.ReturnObject(e.Node);
            }
            PlaySfx("CandyMatch");
            OnTutorialTileExploded();
        }
        // A last chocolate broken inside a special candy's reach still clears the chocolate.
        if (chocolateGone) NoteChocolatesGone();
        UpdateScore(points);
        RefreshGoals();
    }

    /// Collects the tile's chain: every destructable tile its area reaches, with their own areas.
    public void ExplodeTileRecursive(Tile? tile, List<Tile> explodedTiles)
    {
        if (tile == null) return;
        var reach = tile.Explode();
        explodedTiles.Add(tile);
        for (int i = 0; i < reach.Count; i++)
        {
            var t = reach[i];
            if (t == null || !t.destructable || explodedTiles.Contains(t)) continue;
            explodedTiles.Add(t);
            ExplodeTileRecursive(t, explodedTiles);
        }
    }

    /// Destroys one tile alone: no area, no chain, no harm to blocks next to it.
    public void ExplodeTileNonRecursive(Tile? tile)
    {
        if (tile == null || tile is Collectable || !tile.destructable || !IsOnBoard(tile)) return;
        tile.ShowExplosionFx(fxPool);
        tile.UpdateGameState(gameState);
        UpdateScore(gameConfig.GetTileScore(tile));
        DestroyElements(tile);
        Remove(tile);
        NoteChocolatesGone();
        RefreshGoals();
        PlaySfx("CandyMatch");
    }

    /// Takes a tile out of its cell and back to its pool.
    void Remove(Tile tile)
    {
        if (IsOnBoard(tile)) cells[tile.cellIndex] = null;
        tile.pool.ReturnObject(tile.Node);
    }

    /// Wears the layer under the tile's cell down by one step.
    public void DestroyElements(Tile tile)
    {
        int i = tile.cellIndex;
        var record = level.tiles[i];
        if (record == null) return;
        if (record.elementType == ElementType.Honey)
        {
            ReturnLayer(tilePool.honeyPool, honeys, i);
            record.elementType = ElementType.None;
            Credit(ElementType.Honey, i, "Honey");
        }
        if (record.elementType == ElementType.Syrup1)
        {
            ReturnLayer(tilePool.syrup1Pool, syrups1, i);
            record.elementType = ElementType.None;
            Credit(ElementType.Syrup1, i, "Syrup");
        }
        if (record.elementType == ElementType.Syrup2)
        {
            var thin = tilePool.syrup1Pool.GetObject();
            thin.Position = syrups2[i]?.Position ?? tilePositions[i];
            thin.GetComponent<SpriteRenderer>()!.sortingOrder = -1;
            ReturnLayer(tilePool.syrup2Pool, syrups2, i);
            record.elementType = ElementType.Syrup1;
            syrups1[i] = thin;
            Credit(ElementType.Syrup2, i, "Syrup");
        }
        if (record.elementType == ElementType.Ice)
        {
            ReturnLayer(tilePool.icePool, ices, i);
            record.elementType = ElementType.None;
            Credit(ElementType.Ice, i, "Ice");
        }
    }

    static void ReturnLayer(ObjectPool pool, Node?[] layer, int i)
    {
        if (layer[i] is { } node) pool.ReturnObject(node);
        layer[i] = null;
    }

    void Credit(ElementType type, int cell, string sound)
    {
        gameState.AddElement(type);
        UpdateScore(gameConfig.GetElementScore(type));
        fxPool.Show(fxPool.GetElementExplosion(type), tilePositions[cell]);
        PlaySfx(sound);
    }

    /// Breaks the blocks next to an exploded tile, unless a special candy exploded in this pass.
    public void DestroySpecialBlocks(Tile tile, bool didAnySpecialCandyExplode)
    {
        if (didAnySpecialCandyExplode)
        {
            OnTutorialSpecialCandyExploded();
            return;
        }
        var (x, y) = CellOf(tile);
        DestroySpecialBlocksInternal(GetTile(x - 1, y));
        DestroySpecialBlocksInternal(GetTile(x + 1, y));
        DestroySpecialBlocksInternal(GetTile(x, y + 1));
        DestroySpecialBlocksInternal(GetTile(x, y - 1));
        DestroySpecialBlocksInternal(tile);
        NoteChocolatesGone();
    }

    public void DestroySpecialBlocksInternal(Tile? tile)
    {
        if (tile is not SpecialBlock block || !block.destructable) return;
        if (IsOnBoard(block))
        {
            gameState.AddSpecialBlock(block.type);
            UpdateScore(gameConfig.GetTileScore(block));
            fxPool.Show(fxPool.GetSpecialBlockExplosion(block.type), block.Node.Position);
            Remove(block);
        }
        if (block is Chocolate)
        {
            explodedChocolate = true;
            PlaySfx("Chocolate");
        }
        else if (block is Marshmallow) PlaySfx("Marshmallow");
    }

    /// Once no chocolate is left none can come back (only chocolate grows chocolate), so the
    /// board is looked over only until then.
    void NoteChocolatesGone()
    {
        if (!gameState.destroyedAllChocolates && NoChocolateLeft()) gameState.destroyedAllChocolates = true;
    }

    bool NoChocolateLeft()
    {
        foreach (var t in cells)
            if (t is Chocolate) return false;
        return true;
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

    /// Takes every collectable that rests on the bottom of its column (holes, empty cells and
    /// unbreakable blocks below it do not hold it) off the board; true when one left.
    public bool CheckCollectables()
    {
        bool any = false;
        for (int x = 0; x < level.width; x++)
        {
            Tile? bottom = null;
            for (int y = level.height - 1; y >= 0 && bottom == null; y--)
                if (GetTile(x, y) is { } t and not Unbreakable) bottom = t;
            if (bottom is not Collectable collectable) continue;
            cells[collectable.cellIndex] = null;
            gameState.AddCollectable(collectable.type);
            UpdateScore(gameConfig.GetTileScore(collectable));
            fxPool.Show(fxPool.collectableExplosion, collectable.Node.Position);
            PlaySfx("Collectable");
            collectable.Explode();
            collectable.pool.ReturnObject(collectable.Node);
            any = true;
        }
        if (any) RefreshGoals();
        return any;
    }

    /// Grows chocolate by one cell when no chocolate was broken since the board last settled.
    /// It eats a candy or a colour bomb, never a block or a collectable the goals need.
    public void ExpandChocolate()
    {
        if (explodedChocolate) return;
        chocolates.Clear();
        foreach (var t in cells)
            if (t is Chocolate) chocolates.Add(t);
        for (int n = chocolates.Count; n >= 2; n--)
        {
            int k = RandomRange.Range(0, n);
            (chocolates[k], chocolates[n - 1]) = (chocolates[n - 1], chocolates[k]);
        }
        foreach (var c in chocolates)
        {
            var (x, y) = CellOf(c);
            var eaten = Edible(x - 1, y) ?? Edible(x + 1, y) ?? Edible(x, y + 1) ?? Edible(x, y - 1);
            if (eaten == null) continue;
            var (ex, ey) = CellOf(eaten);
            CreateChocolate(ex, ey);
            eaten.pool.ReturnObject(eaten.Node);
            PlaySfx("ChocolateExpand");
            DetectPossibleSwaps();
            return;
        }
    }

    Tile? Edible(int x, int y) => GetTile(x, y) is { } t and (Candy or ColorBomb) ? t : null;
}
