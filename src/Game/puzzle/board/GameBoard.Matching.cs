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
    /// cell. Ice is not looked at here.
    public List<Swap> DetectPossibleSwaps()
    {
        possibleSwaps.Clear();
        for (int y = 0; y < level.height; y++)
            for (int x = 0; x < level.width; x++)
            {
                var a = GetTile(x, y);
                if (a == null) continue;
                if (x < level.width - 1) TrySwap(a, x, y, x + 1, y);
                if (y < level.height - 1) TrySwap(a, x, y, x, y + 1);
            }
        return possibleSwaps;
    }

    void TrySwap(Tile a, int x, int y, int bx, int by)
    {
        var b = GetTile(bx, by);
        if (b == null) return;
        SetTile(b, x, y);
        SetTile(a, bx, by);
        if (HasMatch(x, y) || HasMatch(bx, by)) possibleSwaps.Add(new Swap(a, b));
        SetTile(a, x, y);
        SetTile(b, bx, by);
    }
}
