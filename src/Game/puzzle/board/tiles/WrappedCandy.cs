/*
 * Only shows the wrapped candy's blast; the cells it reaches come from BlastAreas, by the piece's
 * kind.
 */
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// Clears the 3 x 3 block around it.
public sealed class WrappedCandy : Candy
{
    public override Piece Piece => Piece.Wrapped(color);

    public override void ShowExplosionFx(FxPool fxPool)
    {
        // Keeps the burst in this candy's colour, which the shared wrapped effect lacks.
        base.ShowExplosionFx(fxPool);
        fxPool.Show(fxPool.wrappedCandyExplosion, Node.Position);
        board.PlaySfx("CandyWrap");
    }
}
