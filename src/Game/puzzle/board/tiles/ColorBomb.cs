using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// Has no colour and never takes part in a line; its colour clearing belongs to combos and boosters.
public sealed class ColorBomb : Tile
{
    public override Piece Piece => Piece.Bomb;

    public override void ShowExplosionFx(FxPool fxPool)
    {
        fxPool.Show(fxPool.colorBombExplosion, Node.Position);
        board.PlaySfx("ColorBomb");
        board.level4ColorBombExplode();
    }
}
