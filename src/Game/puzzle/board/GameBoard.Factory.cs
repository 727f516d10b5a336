using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Common;

// Making the tiles that go into cells.
public sealed partial class GameBoard
{
    readonly List<CandyColor> colorCandidates = new();

    T Take<T>(ObjectPool pool, int x, int y) where T : Tile
    {
        var tile = pool.GetObject().GetComponent<T>()!;
        tile.board = this;
        tile.x = x;
        tile.y = y;
        return tile;
    }

    /// The tile a cell record asks for; not positioned and not stored.
    public Tile? CreateTileFromLevel(LevelTile? levelTile, int x, int y) => levelTile switch
    {
        CandyTile { type: CandyType.RandomCandy } => CreateTile(x, y, false),
        CandyTile c => Take<Candy>(tilePool.GetCandyPool((CandyColor)c.type), x, y),
        SpecialCandyTile s => (int)s.type switch
        {
            < 6 => Take<StripedCandy>(tilePool.GetStripedCandyPool(StripeDirection.Horizontal, (CandyColor)s.type), x, y),
            < 12 => Take<StripedCandy>(tilePool.GetStripedCandyPool(StripeDirection.Vertical, (CandyColor)((int)s.type - 6)), x, y),
            < 18 => Take<WrappedCandy>(tilePool.GetWrappedCandyPool((CandyColor)((int)s.type - 12)), x, y),
            _ => Take<ColorBomb>(tilePool.colorBombCandyPool, x, y),
        },
        SpecialBlockTile b => Take<SpecialBlock>(tilePool.GetSpecialBlockPool(b.type), x, y),
        CollectableTile k => Take<Collectable>(tilePool.GetCollectablePool(k.type), x, y),
        _ => null,
    };

    /// A random candy that closes no line with the two cells to its left or the two above;
    /// during play possibly a collectable the goals still owe.
    public Tile CreateTile(int x, int y, bool runtime)
    {
        colorCandidates.Clear();
        colorCandidates.AddRange(level.availableColors);
        ExcludePair(GetTile(x - 1, y), GetTile(x - 2, y));
        ExcludePair(GetTile(x, y - 1), GetTile(x, y - 2));
        if (runtime && eligibleCollectables.Count > 0 && level.collectableChance >= RandomRange.Range(0, 100))
        {
            var type = eligibleCollectables.TakeAt(RandomRange.Range(0, eligibleCollectables.Count));
            return Take<Collectable>(tilePool.GetCollectablePool(type), x, y);
        }
        var color = colorCandidates[RandomRange.Range(0, colorCandidates.Count)];
        return Take<Candy>(tilePool.GetCandyPool(color), x, y);
    }

    void ExcludePair(Tile? a, Tile? b)
    {
        if (a is not Candy ca || b is not Candy cb || ca.color != cb.color) return;
        for (int i = colorCandidates.Count - 1; i >= 0; i--)
            if (colorCandidates[i] == ca.color) colorCandidates.RemoveAt(i);
    }

    public Tile CreateHorizontalStripedTile(int x, int y, CandyColor color) =>
        Place(Take<StripedCandy>(tilePool.GetStripedCandyPool(StripeDirection.Horizontal, color), x, y));

    public Tile CreateVerticalStripedTile(int x, int y, CandyColor color) =>
        Place(Take<StripedCandy>(tilePool.GetStripedCandyPool(StripeDirection.Vertical, color), x, y));

    public Tile CreateWrappedTile(int x, int y, CandyColor color) =>
        Place(Take<WrappedCandy>(tilePool.GetWrappedCandyPool(color), x, y));

    public Tile CreateColorBomb(int x, int y) => Place(Take<ColorBomb>(tilePool.colorBombCandyPool, x, y));

    public Tile CreateChocolate(int x, int y) =>
        Place(Take<SpecialBlock>(tilePool.GetSpecialBlockPool(SpecialBlockType.Chocolate), x, y));

    /// A new special tile into its cell, replacing the reference there, with the spawn effect.
    Tile Place(Tile tile)
    {
        tile.Node.Position = CellCenter(tile.x, tile.y);
        SetTile(tile, tile.x, tile.y);
        CreateSpawnParticles(tile.Node.Position);
        return tile;
    }

    public void CreateSpawnParticles(Vector3 position) => fxPool.Show(fxPool.spawnParticles, position);
}
