using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

/// What a hint shows after a pause: a swap that makes a line, else a colour bomb that can be
/// played; with neither the board has no move and is rebuilt.
public static class Hints
{
    /// Whether the player may make this swap now: neither piece a block nor under ice.
    public static bool Playable(BoardState board, int a, int b) =>
        !board[a].IsBlock && !board[b].IsBlock && board.Layer(a) != ElementType.Ice && board.Layer(b) != ElementType.Ice;

    /// The first colour bomb (by column, then row) beside a candy (left, right, above, below),
    /// neither of them under ice; null when there is none.
    public static (int bomb, int candy)? PlayableColorBomb(BoardState board)
    {
        for (int x = 0; x < board.Width; x++)
            for (int y = 0; y < board.Height; y++)
            {
                int i = board.Index(x, y);
                if (board[i].Kind != PieceKind.ColorBomb || board.Layer(i) == ElementType.Ice) continue;
                foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
                {
                    if (!board.Inside(x + dx, y + dy)) continue;
                    int j = board.Index(x + dx, y + dy);
                    if (board[j].HasColor && board.Layer(j) != ElementType.Ice) return (i, j);
                }
            }
        return null;
    }

    /// The cells of the line a swap of `a` and `b` makes, into `line`: the line through b's cell
    /// with a in it, else the one through a's cell with b in it; the moved piece first.
    public static void LineOf(BoardState board, int a, int b, List<int> line)
    {
        (board[a], board[b]) = (board[b], board[a]);
        var (xa, ya) = board.Cell(a);
        var (xb, yb) = board.Cell(b);
        if (Lines.HasMatch(board, xb, yb)) Lines.Through(board, xb, yb, line);
        else if (Lines.HasMatch(board, xa, ya)) Lines.Through(board, xa, ya, line);
        (board[a], board[b]) = (board[b], board[a]);
    }

    static readonly (int dx, int dy)[] Neighbours = { (-1, 0), (1, 0), (0, -1), (0, 1) };

    /// Whether some rebuild could give the board a move: two neighbours that can swap, one of
    /// them landing beside two more cells that can hold candies of its colour. All holes, all
    /// chocolate, a single cell: such a board never gets one.
    public static bool CouldEverMove(BoardState board)
    {
        for (int y = 0; y < board.Height; y++)
            for (int x = 0; x < board.Width; x++)
                foreach (var (dx, dy) in Neighbours)
                    if (CanSwap(board, x, y) && CanSwap(board, x + dx, y + dy) && (LineRoom(board, x, y, dx, dy, 1, 0) || LineRoom(board, x, y, dx, dy, 0, 1)))
                        return true;
        return false;
    }

    /// Room for a line through (x, y) along (lx, ly) once the piece from (x + dx, y + dy) stands
    /// there: two cells that can hold candies, before it, around it or after it.
    static bool LineRoom(BoardState board, int x, int y, int dx, int dy, int lx, int ly)
    {
        bool Holds(int i) => (i * lx, i * ly) != (dx, dy) && CanHoldCandy(board, x + i * lx, y + i * ly);
        return Holds(-2) && Holds(-1) || Holds(-1) && Holds(1) || Holds(1) && Holds(2);
    }

    static bool CanHoldCandy(BoardState board, int x, int y) =>
        board.Inside(x, y) && !board.IsHole(x, y) && (board.At(x, y).IsEmpty || board.At(x, y).HasColor);

    static bool CanSwap(BoardState board, int x, int y) =>
        CanHoldCandy(board, x, y) && board.Layer(board.Index(x, y)) != ElementType.Ice;
}
