using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

/// The boosters the player points at a piece (the switch, a drag of its own, the board plays as
/// a swap), and the special candies the moves left turn into at the end of a won level.
public static class Boosters
{
    /// The lollipop explodes the piece with its own reach and chain; the bomb the 3 x 3 block
    /// around it, cell by cell from the top-left (each looked up as the loop reaches it, since
    /// an earlier cell's chain may have cleared it); the colour bomb explodes it and leaves a
    /// colour bomb in its cell. False, with nothing changed, for a booster that takes no piece
    /// or a cell that holds nothing, a collectable or an unbreakable block.
    public static bool UseBooster(this BoardRules rules, BoardState board, BoosterType type, int cell, List<BoardEvent> events)
    {
        var piece = board[cell];
        if (piece.IsEmpty || piece.Kind == PieceKind.Collectable || piece.Is(SpecialBlockType.Unbreakable)) return false;
        switch (type)
        {
            case BoosterType.Lollipop:
                rules.Explode(board, cell, false, events);
                return true;
            case BoosterType.Bomb:
                var (x, y) = board.Cell(cell);
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                        if (board.Inside(x + dx, y + dy) && board.At(x + dx, y + dy).Destructible)
                            rules.Explode(board, board.Index(x + dx, y + dy), false, events);
                return true;
            case BoosterType.ColorBomb:
                rules.Explode(board, cell, false, events);
                if (board[cell].IsEmpty) BoardRules.Create(board, cell, Piece.Bomb, events);
                return true;
            default:
                return false;
        }
    }

    /// One move left becomes a special candy: a random plain candy turns into a wrapped one (or
    /// a striped one, its direction drawn) of a random colour of the level. False when no plain
    /// candy is left to turn.
    public static bool AwardOne(this BoardRules rules, BoardState board, bool wrapped, IRandomSource random, List<BoardEvent> events)
    {
        int plain = 0;
        for (int i = 0; i < board.Count; i++)
            if (board[i].Kind == PieceKind.Candy) plain++;
        if (plain == 0) return false;
        int pick = random.Range(0, plain), cell = -1;
        for (int i = 0; i < board.Count && pick >= 0; i++)
            if (board[i].Kind == PieceKind.Candy && pick-- == 0) cell = i;
        var color = rules.Refill.RandomColor(random);
        var piece = wrapped ? Piece.Wrapped(color)
            : random.Range(0, 2) == 0 ? Piece.Striped(color, StripeDirection.Horizontal)
            : Piece.Striped(color, StripeDirection.Vertical);
        BoardRules.Create(board, cell, piece, events);
        return true;
    }
}
