using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// A block that never falls: broken by explosions next to it (unbreakable ones never are).
public abstract class SpecialBlock : Tile
{
    public SpecialBlockType type;

    public override Piece Piece => Piece.BlockOf(type);

    public override void ShowExplosionFx(FxPool fxPool)
    {
        if (fxPool.GetSpecialBlockExplosion(type) is { } pool) fxPool.Show(pool, Node.Position);
    }
}

public sealed class Marshmallow : SpecialBlock;

/// Grows into a neighbouring cell after a move that broke no chocolate.
public sealed class Chocolate : SpecialBlock;

public sealed class Unbreakable : SpecialBlock;
