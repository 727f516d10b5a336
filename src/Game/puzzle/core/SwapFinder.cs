namespace Sweetfold.Game.Rules;

/// Two neighbouring cells whose exchange makes a line; `A` is the upper or left one.
public readonly record struct CellSwap(int A, int B);

/// The swaps that make a line, found on a copy of the cells' colours so that the scan is quick
/// and allocates nothing once warm. Ice is not looked at here.
public sealed class SwapFinder
{
    public readonly List<CellSwap> Swaps = new();
    int[] colors = Array.Empty<int>();

    /// Every neighbouring pair of pieces whose exchange leaves a line in either cell.
    public List<CellSwap> Find(BoardState board)
    {
        Swaps.Clear();
        int w = board.Width, h = board.Height, n = board.Count;
        if (colors.Length != n) colors = new int[n];
        for (int i = 0; i < n; i++) colors[i] = board[i].ColorKey;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = x + y * w;
                if (board[i].IsEmpty) continue;
                if (x < w - 1) TrySwap(board, w, i, i + 1);
                if (y < h - 1) TrySwap(board, w, i, i + w);
            }
        return Swaps;
    }

    void TrySwap(BoardState board, int w, int i, int j)
    {
        if (board[j].IsEmpty) return;
        int ci = colors[i], cj = colors[j];
        if (ci == Piece.NoColor && cj == Piece.NoColor) return;
        colors[i] = cj;
        colors[j] = ci;
        if (LineThrough(w, i) || LineThrough(w, j)) Swaps.Add(new CellSwap(i, j));
        colors[i] = ci;
        colors[j] = cj;
    }

    /// Whether the colour in cell i runs three or more in its row or its column.
    bool LineThrough(int w, int i)
    {
        int c = colors[i];
        if (c == Piece.NoColor) return false;
        int x = i % w, n = colors.Length;
        int run = 1;
        for (int k = x - 1, j = i - 1; k >= 0 && colors[j] == c; k--, j--) run++;
        for (int k = x + 1, j = i + 1; k < w && colors[j] == c; k++, j++) run++;
        if (run >= 3) return true;
        run = 1;
        for (int j = i - w; j >= 0 && colors[j] == c; j -= w) run++;
        for (int j = i + w; j < n && colors[j] == c; j += w) run++;
        return run >= 3;
    }
}
