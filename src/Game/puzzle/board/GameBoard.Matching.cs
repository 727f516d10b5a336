namespace Sweetfold.Game.Common;

// Lines through one cell, the matches of a resolution pass, and the swaps that make a line.
public sealed partial class GameBoard
{
    /// Two neighbouring tiles whose exchange makes a line; `tileA` is the upper or left one.
    public readonly record struct Swap(Tile tileA, Tile tileB)
    {
        public bool Joins(Tile a, Tile b) => (tileA == a && tileB == b) || (tileA == b && tileB == a);
    }

    public enum SwapDirection { Horizontal = 0, Vertical = 1 }

    public readonly List<Swap> possibleSwaps = new();
    readonly List<Match> passMatches = new();

    public bool HasMatch(int x, int y) => HasHorizontalMatch(x, y) || HasVerticalMatch(x, y);

    public bool HasHorizontalMatch(int x, int y) => LineLength(x, y, 1, 0) >= 3;

    public bool HasVerticalMatch(int x, int y) => LineLength(x, y, 0, 1) >= 3;

    int LineLength(int x, int y, int dx, int dy)
    {
        var c = ColorAt(x, y);
        if (c == null) return 0;
        int count = 1;
        for (int i = 1; ColorAt(x - i * dx, y - i * dy) == c; i++) count++;
        for (int i = 1; ColorAt(x + i * dx, y + i * dy) == c; i++) count++;
        return count;
    }

    /// The matches one resolution pass explodes: T shapes first (or else L shapes), then the
    /// straight lines that share no tile with them; with neither, the rows and then the columns
    /// that share no tile with a row. The list is refilled by the next call.
    public List<Match> FindPassMatches()
    {
        var t = tShapedMatchDetector.DetectMatches(this);
        var l = lShapedMatchDetector.DetectMatches(this);
        var horizontal = horizontalMatchDetector.DetectMatches(this);
        var vertical = verticalMatchDetector.DetectMatches(this);
        passMatches.Clear();
        if (t.Count > 0 || l.Count > 0)
        {
            var leading = t.Count > 0 ? t : l;
            passMatches.AddRange(leading);
            AddApart(horizontal, leading);
            AddApart(vertical, leading);
        }
        else
        {
            passMatches.AddRange(horizontal);
            AddApart(vertical, horizontal);
        }
        return passMatches;
    }

    void AddApart(List<Match> candidates, List<Match> leading)
    {
        foreach (var m in candidates)
        {
            bool shares = false;
            foreach (var other in leading)
                if (m.SharesTileWith(other)) { shares = true; break; }
            if (!shares) passMatches.Add(m);
        }
    }

    /// Recomputes `possibleSwaps`: every neighbouring pair whose exchange leaves a line in either
    /// cell. Ice is not looked at here. Works on a copy of the cells' colours, so it is quick
    /// and allocates nothing.
    public List<Swap> DetectPossibleSwaps()
    {
        possibleSwaps.Clear();
        int w = level.width, h = level.height, n = w * h;
        if (swapColors.Length != n) swapColors = new sbyte[n];
        for (int i = 0; i < n; i++) swapColors[i] = cells[i] is Candy c ? (sbyte)c.color : NoColor;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = x + y * w;
                var a = cells[i];
                if (a == null) continue;
                if (x < w - 1) TrySwap(a, i, i + 1);
                if (y < h - 1) TrySwap(a, i, i + w);
            }
        return possibleSwaps;
    }

    const sbyte NoColor = -1;
    sbyte[] swapColors = Array.Empty<sbyte>();

    void TrySwap(Tile a, int i, int j)
    {
        var b = cells[j];
        if (b == null) return;
        var ci = swapColors[i];
        var cj = swapColors[j];
        if (ci == NoColor && cj == NoColor) return;
        swapColors[i] = cj;
        swapColors[j] = ci;
        if (LineThrough(i) || LineThrough(j)) possibleSwaps.Add(new Swap(a, b));
        swapColors[i] = ci;
        swapColors[j] = cj;
    }

    /// Whether the colour in cell i runs three or more in its row or its column.
    bool LineThrough(int i)
    {
        var c = swapColors[i];
        if (c == NoColor) return false;
        int w = level.width, x = i % w, n = swapColors.Length;
        int run = 1;
        for (int k = x - 1, j = i - 1; k >= 0 && swapColors[j] == c; k--, j--) run++;
        for (int k = x + 1, j = i + 1; k < w && swapColors[j] == c; k++, j++) run++;
        if (run >= 3) return true;
        run = 1;
        for (int j = i - w; j >= 0 && swapColors[j] == c; j -= w) run++;
        for (int j = i + w; j < n && swapColors[j] == c; j += w) run++;
        return run >= 3;
    }
}
