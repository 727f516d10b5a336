using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// A level file's cells as the rules' pieces.
public static class LevelPieces
{
    /// The piece a cell record asks for; null for a random candy, an empty cell or a hole.
    public static Piece? Of(LevelTile? record) => record switch
    {
        CandyTile { type: CandyType.RandomCandy } => null,
        CandyTile c => Piece.Candy((CandyColor)c.type),
        SpecialCandyTile s => (int)s.type switch
        {
            < 6 => Piece.Striped((CandyColor)s.type, StripeDirection.Horizontal),
            < 12 => Piece.Striped((CandyColor)((int)s.type - 6), StripeDirection.Vertical),
            < 18 => Piece.Wrapped((CandyColor)((int)s.type - 12)),
            _ => Piece.Bomb,
        },
        SpecialBlockTile b => Piece.BlockOf(b.type),
        CollectableTile k => Piece.CollectableOf(k.type),
        _ => null,
    };

    /// The board a level starts from: its holes, layers and pieces, random candies drawn row by
    /// row as the refill draws them. The refill takes the level's colours, its collectable
    /// chance, and owes the collectables the goals ask for beyond those on the board.
    public static BoardState StartState(Level level, Refill refill, IRandomSource random)
    {
        var state = new BoardState(level.width, level.height);
        refill.Colors.Clear();
        refill.Colors.AddRange(level.availableColors);
        refill.CollectableChance = level.collectableChance;
        refill.Owed.Clear();
        foreach (var goal in level.goals)
            if (goal is CollectCollectableGoal g) refill.Owed.Add(g.collectableType, g.amount);
        for (int y = 0; y < level.height; y++)
            for (int x = 0; x < level.width; x++)
            {
                int i = x + y * level.width;
                var record = level.tiles[i];
                state.SetHole(i, record is HoleTile);
                state.SetLayer(i, record?.elementType ?? ElementType.None);
                var piece = record is CandyTile { type: CandyType.RandomCandy } ? refill.Choose(state, x, y, false, random) : Of(record);
                if (piece is not { } p) continue;
                state[i] = p;
                if (p.Kind == PieceKind.Collectable) refill.Owed.Remove(p.Collectable);
            }
        return state;
    }
}
