using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// Clears its whole row or column.
public sealed class StripedCandy : Candy
{
    public StripeDirection direction;
    /// The tiles its line reached, where the line's flashes show.
    public readonly List<Tile> cachedTiles = new();

    public override Piece Piece => Piece.Striped(color, direction);

    public override void ShowExplosionFx(FxPool fxPool)
    {
        base.ShowExplosionFx(fxPool);
        var line = fxPool.GetStripedCandyExplosionPool(direction);
        foreach (var t in cachedTiles) fxPool.Show(line, t.Node.Position);
        board.PlaySfx("LineVerticalHorizontal");
    }
}
