using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
    readonly BorderedColors grid = new(Border, Nothing);

    /// Every neighbouring pair of pieces whose exchange leaves a line in either cell.
    public List<CellSwap> Find(BoardState board)
    {
        Swaps.Clear();
        int w = board.Width, h = board.Height;
        grid.Load(board);
        ref int c = ref MemoryMarshal.GetArrayDataReference(grid.Keys);
        int s = grid.Stride;
        for (int y = 0; y < h; y++)
        {
            int p = (y + Border) * s + Border, i = y * w;
            for (int x = 0; x < w; x++, p++, i++)
            {
                int cp = At(ref c, p);
                if (cp == Nothing) continue;
                if (x < w - 1) TrySwap(ref c, s, p, p + 1, cp, i, i + 1);
                if (y < h - 1) TrySwap(ref c, s, p, p + s, cp, i, i + w);
            }
        }
        return Swaps;
    }

    /// Places p and q (cells i and j, q to the right of p or below it) exchanged: a line through
    /// either adds the swap. Read in place: each piece's line can only run away from the other.
    void TrySwap(ref int c, int s, int p, int q, int a, int i, int j)
    {
        int b = At(ref c, q);
        if (b == Nothing || (a < 0 && b < 0)) return;
        bool line;
        // Equal colours change nothing: only a line already there counts.
        if (a == b) line = LineThrough(ref c, s, p) || LineThrough(ref c, s, q);
        else
        {
            int along = q - p, across = along == 1 ? s : 1;
            line = (b >= 0 && ((At(ref c, p - along) == b && At(ref c, p - 2 * along) == b) || Run(ref c, across, p, b)))
                || (a >= 0 && ((At(ref c, q + along) == a && At(ref c, q + 2 * along) == a) || Run(ref c, across, q, a)));
        }
        if (line) Swaps.Add(new CellSwap(i, j));
    }

    /// Whether the colour at place p runs three or more in its row or its column: two on one
    /// side of it, or one on each.
    static bool LineThrough(ref int c, int s, int p)
    {
        int k = At(ref c, p);
        return k >= 0 && (Run(ref c, 1, p, k) || Run(ref c, s, p, k));
    }

    /// Whether colour k at place p would make three or more with its neighbours `step` apart
    /// on either side.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Run(ref int c, int step, int p, int k)
    {
        bool before = At(ref c, p - step) == k, after = At(ref c, p + step) == k;
        return (before && (after || At(ref c, p - 2 * step) == k)) || (after && At(ref c, p + 2 * step) == k);
    }

    /// The colour at place p, read without a bounds check: every place read is a board cell or
    /// within the two rings of border around it, all inside the copy.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int At(ref int c, int p) => Unsafe.Add(ref c, p);
}
