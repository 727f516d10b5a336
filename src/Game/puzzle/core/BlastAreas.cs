using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

/// The cells explosions reach.
public sealed class BlastAreas
{
    bool[] reached = Array.Empty<bool>();

    /// The cells a piece's own explosion reaches: its row or column for a striped candy, the
    /// 3 x 3 block for a wrapped one, itself for a plain candy or a colour bomb, nothing for
    /// blocks and collectables. Cells off the board are left out.
    public static void Area(BoardState board, int cell, List<int> into)
    {
        var (x, y) = board.Cell(cell);
        switch (board[cell].Kind)
        {
            case PieceKind.Striped when board[cell].Stripe == StripeDirection.Horizontal:
                for (int i = 0; i < board.Width; i++) into.Add(board.Index(i, y));
                break;
            case PieceKind.Striped:
                for (int i = 0; i < board.Height; i++) into.Add(board.Index(x, i));
                break;
            case PieceKind.Wrapped:
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                        if (board.Inside(x + dx, y + dy)) into.Add(board.Index(x + dx, y + dy));
                break;
            case PieceKind.Candy or PieceKind.ColorBomb:
                into.Add(cell);
                break;
        }
    }

    /// The chain of an explosion from `cell`: the cell, then each destructible piece its area
    /// reaches followed by that piece's own chain. A reached piece is listed twice, once as
    /// reached and once as the start of its own explosion; the second finds its cell empty.
    public void Chain(BoardState board, int cell, List<int> into)
    {
        if (reached.Length != board.Count) reached = new bool[board.Count];
        Array.Clear(reached);
        reached[cell] = true;
        Visit(board, cell, into);
    }

    void Visit(BoardState board, int cell, List<int> into)
    {
        into.Add(cell);
        var (x, y) = board.Cell(cell);
        switch (board[cell].Kind)
        {
            case PieceKind.Striped when board[cell].Stripe == StripeDirection.Horizontal:
                for (int i = 0; i < board.Width; i++) Reach(board, board.Index(i, y), into);
                break;
            case PieceKind.Striped:
                for (int i = 0; i < board.Height; i++) Reach(board, board.Index(x, i), into);
                break;
            case PieceKind.Wrapped:
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                        if (board.Inside(x + dx, y + dy)) Reach(board, board.Index(x + dx, y + dy), into);
                break;
        }
    }

    void Reach(BoardState board, int cell, List<int> into)
    {
        if (reached[cell] || !board[cell].Destructible) return;
        reached[cell] = true;
        into.Add(cell);
        Visit(board, cell, into);
    }

    /// The cells of a row with a piece in them, left to right; none for a row off the board.
    public static void Row(BoardState board, int y, List<int> into)
    {
        if (y < 0 || y >= board.Height) return;
        for (int x = 0; x < board.Width; x++)
            if (!board.At(x, y).IsEmpty) into.Add(board.Index(x, y));
    }

    public static void Column(BoardState board, int x, List<int> into)
    {
        if (x < 0 || x >= board.Width) return;
        for (int y = 0; y < board.Height; y++)
            if (!board.At(x, y).IsEmpty) into.Add(board.Index(x, y));
    }

    /// The cells with a piece in the square of the given radius around (x, y), row by row.
    public static void Square(BoardState board, int x, int y, int radius, List<int> into)
    {
        for (int r = y - radius; r <= y + radius; r++)
            for (int c = x - radius; c <= x + radius; c++)
                if (!board.At(c, r).IsEmpty) into.Add(board.Index(c, r));
    }
}
