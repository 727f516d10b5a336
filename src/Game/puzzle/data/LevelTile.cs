namespace Sweetfold.Game.Common;

/// One cell of a level file. A plain cell is an empty playable cell that the first refill fills;
/// `elementType` is the layer under the cell's tile, worn down during play.
public class LevelTile
{
    public ElementType elementType;
}

public sealed class CandyTile : LevelTile
{
    public CandyType type;
}

public sealed class SpecialCandyTile : LevelTile
{
    public SpecialCandyType type;
}

public sealed class SpecialBlockTile : LevelTile
{
    public SpecialBlockType type;
}

public sealed class CollectableTile : LevelTile
{
    public CollectableType type;
}

/// No cell at all: no tile, no background, never refilled; tiles fall through it.
public sealed class HoleTile : LevelTile
{
}
