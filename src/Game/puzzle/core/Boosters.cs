using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

/// The boosters the player points at a piece; the switch is a swap of its own (`Exchange`).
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
}
