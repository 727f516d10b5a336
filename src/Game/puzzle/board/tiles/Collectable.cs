using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// A cherry or a watermelon: never exploded, it leaves the board when it reaches the bottom.
public sealed class Collectable : Tile
{
    public CollectableType type;

    public override Piece Piece => Piece.CollectableOf(type);
}
