using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// A candy of one colour; striped and wrapped candies are candies too and match by colour.
public class Candy : Tile
{
    public CandyColor color;

    public override Piece Piece => Piece.Candy(color);

    public override void ShowExplosionFx(FxPool fxPool) => fxPool.Show(fxPool.GetCandyExplosionPool(color), Node.Position);
}
