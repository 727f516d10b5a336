/*
 * Collects the nine cells centred on a wrapped candy, itself included, and shows its own effect on
 * top of the plain candy's.
 */
namespace Sweetfold.Game.Common;

/// Clears the 3 x 3 block around it.
public sealed class WrappedCandy : Candy
{
    public override IReadOnlyList<Tile?> Explode()
    {
        area.Clear();
        // At x = 0, dx = -1 asks GetTile for column -1.
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                area.Add(board.GetTile(x + dx, y + dy));
        return area;
    }

    public override void ShowExplosionFx(FxPool fxPool)
    {
        base.ShowExplosionFx(fxPool);
        fxPool.Show(fxPool.wrappedCandyExplosion, Node.Position);
        board.PlaySfx("CandyWrap");
    }
}
