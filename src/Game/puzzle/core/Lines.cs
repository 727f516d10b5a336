namespace Sweetfold.Game.Rules;

/// Lines through one cell.
public static class Lines
{
    public static bool HasMatch(BoardState board, int x, int y) => HasHorizontal(board, x, y) || HasVertical(board, x, y);

    public static bool HasHorizontal(BoardState board, int x, int y) => Length(board, x, y, 1, 0) >= 3;

    public static bool HasVertical(BoardState board, int x, int y) => Length(board, x, y, 0, 1) >= 3;

    static int Length(BoardState board, int x, int y, int dx, int dy)
    {
        int c = board.ColorAt(x, y);
        if (c == Piece.NoColor) return 0;
        int count = 1;
        for (int i = 1; board.ColorAt(x - i * dx, y - i * dy) == c; i++) count++;
        for (int i = 1; board.ColorAt(x + i * dx, y + i * dy) == c; i++) count++;
        return count;
    }

    /// The cells of the line through (x, y), itself first, then back and on: one direction,
    /// rows first; only (x, y) when no line runs through it.
    public static void Through(BoardState board, int x, int y, List<int> into)
    {
        into.Add(board.Index(x, y));
        var (dx, dy) = HasHorizontal(board, x, y) ? (1, 0) : HasVertical(board, x, y) ? (0, 1) : (0, 0);
        if (dx == 0 && dy == 0) return;
        int c = board.ColorAt(x, y);
        for (int i = 1; board.ColorAt(x - i * dx, y - i * dy) == c; i++) into.Add(board.Index(x - i * dx, y - i * dy));
        for (int i = 1; board.ColorAt(x + i * dx, y + i * dy) == c; i++) into.Add(board.Index(x + i * dx, y + i * dy));
    }
}
