namespace Sweetfold.Game.Common;

/// A candy of one colour; striped and wrapped candies are candies too and match by colour.
public class Candy : Tile
{
    public CandyColor color;

    public override IReadOnlyList<Tile?> Explode()
    {
        Trigger("Kill");
        return Only(this);
    }

    public override void ShowExplosionFx(FxPool fxPool) => fxPool.Show(fxPool.GetCandyExplosionPool(color), Node.Position);

    public override void UpdateGameState(GameState state) => state.AddCandy(color);
}
