namespace Sweetfold.Game.Rules;

/// Two neighbouring cells whose exchange makes a line; `A` is the upper or left one.
public readonly record struct CellSwap(int A, int B);

/// The swaps that make a line, found on a copy of the cells' colours so that the scan is quick
/// and allocates nothing once warm. Ice is not looked at here.
public sealed class SwapFinder
{
    /// A line of three needs two places on either side of a cell, so two rings of border cells
    /// spare every bounds check.
    const int Border = 2;

    /// An empty cell (and the border): nothing to swap. Pieces without a colour are `NoColor`.
    const int Nothing = Piece.NoColor - 1;

    public readonly List<CellSwap> Swaps = new();
    int[] colors = Array.Empty<int>();
    int stride, boardWidth;

    /// Every neighbouring pair of pieces whose exchange leaves a line in either cell.
    public List<CellSwap> Find(BoardState board)
    {
        Swaps.Clear();
        int w = board.Width, h = board.Height;
        Load(board);
        var c = colors.AsSpan();
        int s = stride;
        for (int y = 0; y < h; y++)
        {
            int p = (y + Border) * s + Border, i = y * w;
            for (int x = 0; x < w; x++, p++, i++)
            {
                int cp = c[p];
                if (cp == Nothing) continue;
                if (x < w - 1) TrySwap(c, s, p, p + 1, cp, i, i + 1);
                if (y < h - 1) TrySwap(c, s, p, p + s, cp, i, i + w);
            }
        }
        return Swaps;
    }

    void Load(BoardState board)
    {
        int w = board.Width, h = board.Height;
        int size = (w + 2 * Border) * (h + 2 * Border);
        if (colors.Length != size || boardWidth != w)
        {
            colors = new int[size];
            boardWidth = w;
            stride = w + 2 * Border;
            // Only the board's own places are written below, so the border stays as it is.
            Array.Fill(colors, Nothing);
        }
        for (int y = 0, i = 0; y < h; y++)
        {
            int row = (y + Border) * stride + Border;
            for (int x = 0; x < w; x++, i++)
            {
                var piece = board[i];
                colors[row + x] = piece.IsEmpty ? Nothing : piece.ColorKey;
            }
        }
    }

    /// Places p and q (cells i and j) exchanged: a line through either adds the swap.
    void TrySwap(Span<int> c, int s, int p, int q, int cp, int i, int j)
    {
        int cq = c[q];
        if (cq == Nothing || (cp < 0 && cq < 0)) return;
        c[p] = cq;
        c[q] = cp;
        if (LineThrough(c, s, p) || LineThrough(c, s, q)) Swaps.Add(new CellSwap(i, j));
        c[p] = cp;
        c[q] = cq;
    }

    /// Whether the colour at place p runs three or more in its row or its column: two on one
    /// side of it, or one on each.
    static bool LineThrough(Span<int> c, int s, int p)
    {
        int k = c[p];
        if (k < 0) return false;
        bool left = c[p - 1] == k, right = c[p + 1] == k;
        if ((left && (right || c[p - 2] == k)) || (right && c[p + 2] == k)) return true;
        bool up = c[p - s] == k, down = c[p + s] == k;
        return (up && (down || c[p - 2 * s] == k)) || (down && c[p + 2 * s] == k);
    }
}
