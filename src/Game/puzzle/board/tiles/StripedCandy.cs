/*
 * Gathers the row or column a striped candy clears, then shows an effect on each tile found.
 * Explode must run before ShowExplosionFx, which reads the cachedTiles it leaves behind.
 */
namespace Sweetfold.Game.Common;

public enum StripeDirection { Horizontal = 0, Vertical = 1 }

/// Clears its whole row or column.
public sealed class StripedCandy : Candy
{
    public StripeDirection direction;
    public readonly List<Tile> cachedTiles = new();

    public override IReadOnlyList<Tile?> Explode()
    {
        area.Clear();
        cachedTiles.Clear();
        int length = direction == StripeDirection.Horizontal ? board.level.width : board.level.height;
        for (int i = 0; i < length; i++)
        {
            var t = direction == StripeDirection.Horizontal ? board.GetTile(i, y) : board.GetTile(x, i);
            // Null results stay in the returned area but not in cachedTiles, whose entries are
            // dereferenced for their node.
            area.Add(t);
            if (t != null) cachedTiles.Add(t);
        }
        return area;
    }

    public override void ShowExplosionFx(FxPool fxPool)
    {
        base.ShowExplosionFx(fxPool);
        var line = fxPool.GetStripedCandyExplosionPool(direction);
        foreach (var t in cachedTiles) fxPool.Show(line, t.Node.Position);
        board.PlaySfx("LineVerticalHorizontal");
    }
}
