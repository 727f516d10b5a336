using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

/// A line or shape of equal-coloured candies: its cells in the order they joined it.
public sealed class CellMatch
{
    public MatchType Type { get; internal set; }
    public readonly List<int> Cells = new();

    public bool SharesCellWith(CellMatch other)
    {
        foreach (var c in Cells)
            if (other.Cells.Contains(c)) return true;
        return false;
    }
}

/// Finds the matches of one resolution pass. Its lists and match records are its own and are
/// refilled by its next scan, so a scan allocates nothing once warm.
public sealed class MatchFinder
{
    readonly MatchRecords t = new(), l = new(), horizontal = new(), vertical = new();
    readonly List<CellMatch> pass = new();

    /// T shapes first (or else L shapes), then the straight lines that share no cell with them;
    /// with neither, the rows and then the columns that share no cell with a row.
    public List<CellMatch> FindPass(BoardState board)
    {
        Shapes(board, t, MatchType.TShaped, ShapePatterns.T);
        Shapes(board, l, MatchType.LShaped, ShapePatterns.L);
        Rows(board);
        Columns(board);
        pass.Clear();
        if (t.Matches.Count > 0 || l.Matches.Count > 0)
        {
            var leading = t.Matches.Count > 0 ? t.Matches : l.Matches;
            pass.AddRange(leading);
            AddApart(horizontal.Matches, leading);
            AddApart(vertical.Matches, leading);
        }
        else
        {
            pass.AddRange(horizontal.Matches);
            AddApart(vertical.Matches, horizontal.Matches);
        }
        return pass;
    }

    void AddApart(List<CellMatch> candidates, List<CellMatch> leading)
    {
        foreach (var m in candidates)
        {
            bool shares = false;
            foreach (var other in leading)
                if (m.SharesCellWith(other)) { shares = true; break; }
            if (!shares) pass.Add(m);
        }
    }

    /// Straight lines of three or more in a row; runs never overlap within a row.
    void Rows(BoardState board)
    {
        horizontal.Clear();
        for (int y = 0; y < board.Height; y++)
        {
            int x = 0;
            while (x < board.Width - 2)
            {
                int c = board.ColorAt(x, y);
                if (c != Piece.NoColor && board.ColorAt(x + 1, y) == c && board.ColorAt(x + 2, y) == c)
                {
                    var match = horizontal.Start(MatchType.Horizontal);
                    Extend(board, match, x, y, 1, 0, c);
                    x += match.Cells.Count;
                }
                else x++;
            }
        }
    }

    void Columns(BoardState board)
    {
        vertical.Clear();
        for (int x = 0; x < board.Width; x++)
        {
            int y = 0;
            while (y < board.Height - 2)
            {
                int c = board.ColorAt(x, y);
                if (c != Piece.NoColor && board.ColorAt(x, y + 1) == c && board.ColorAt(x, y + 2) == c)
                {
                    var match = vertical.Start(MatchType.Vertical);
                    Extend(board, match, x, y, 0, 1, c);
                    y += match.Cells.Count;
                }
                else y++;
            }
        }
    }

    /// T and L shapes of five or more. The scan stops two columns before the right edge for every
    /// pattern, so some shapes near that edge resolve as their straight parts instead.
    static void Shapes(BoardState board, MatchRecords found, MatchType type, ShapePattern[] patterns)
    {
        found.Clear();
        for (int y = 0; y < board.Height; y++)
            for (int x = 0; x < board.Width - 2; x++)
            {
                int c = board.ColorAt(x, y);
                if (c == Piece.NoColor) continue;
                foreach (var p in patterns)
                {
                    if (!Fits(board, p, x, y, c)) continue;
                    var match = found.Start(type);
                    match.Cells.Add(board.Index(x, y));
                    foreach (var (dx, dy) in p.Cells) match.Cells.Add(board.Index(x + dx, y + dy));
                    foreach (var (ex, ey, dx, dy) in p.Arms) Extend(board, match, x + ex, y + ey, dx, dy, c);
                }
            }
    }

    static bool Fits(BoardState board, ShapePattern p, int x, int y, int c)
    {
        foreach (var (dx, dy) in p.Cells)
            if (board.ColorAt(x + dx, y + dy) != c) return false;
        return true;
    }

    /// Adds cells from (x, y) onwards in a direction while they hold the colour.
    static void Extend(BoardState board, CellMatch match, int x, int y, int dx, int dy, int color)
    {
        while (board.ColorAt(x, y) == color)
        {
            match.Cells.Add(board.Index(x, y));
            x += dx;
            y += dy;
        }
    }

    /// One scan's matches; the records are reused by the next scan.
    sealed class MatchRecords
    {
        readonly List<CellMatch> spare = new();
        public readonly List<CellMatch> Matches = new();

        public void Clear()
        {
            foreach (var m in Matches) { m.Cells.Clear(); spare.Add(m); }
            Matches.Clear();
        }

        public CellMatch Start(MatchType type)
        {
            CellMatch m;
            if (spare.Count > 0) { m = spare[^1]; spare.RemoveAt(spare.Count - 1); }
            else m = new CellMatch();
            m.Type = type;
            Matches.Add(m);
            return m;
        }
    }
}

/// One shape to test at a cell: the further cells that must hold its colour, in the order they
/// join the match, then the arms that grow while the colour goes on.
readonly record struct ShapePattern((int dx, int dy)[] Cells, (int x, int y, int dx, int dy)[] Arms);

static class ShapePatterns
{
    public static readonly ShapePattern[] T =
    {
        // Bar is column x, stem to the right.
        new(new[] { (1, 0), (2, 0), (0, -1), (0, 1) }, new[] { (3, 0, 1, 0), (0, -2, 0, -1), (0, 2, 0, 1) }),
        // Bar is column x + 2, stem to the left.
        new(new[] { (1, 0), (2, 0), (2, -1), (2, 1) }, new[] { (-1, 0, -1, 0), (2, -2, 0, -1), (2, 2, 0, 1) }),
        // Bar is row y, stem upwards.
        new(new[] { (-1, 0), (1, 0), (0, -1), (0, -2) }, new[] { (-2, 0, -1, 0), (2, 0, 1, 0), (0, -3, 0, -1) }),
        // Bar is row y, stem downwards.
        new(new[] { (-1, 0), (1, 0), (0, 1), (0, 2) }, new[] { (-2, 0, -1, 0), (2, 0, 1, 0), (0, 3, 0, 1) }),
    };

    public static readonly ShapePattern[] L =
    {
        // Arms right and down.
        new(new[] { (1, 0), (2, 0), (0, 1), (0, 2) }, new[] { (3, 0, 1, 0), (0, 3, 0, 1) }),
        // Arms right and up.
        new(new[] { (1, 0), (2, 0), (0, -1), (0, -2) }, new[] { (3, 0, 1, 0), (0, -3, 0, -1) }),
        // Arms left and down.
        new(new[] { (-1, 0), (-2, 0), (0, 1), (0, 2) }, new[] { (-3, 0, -1, 0), (0, 3, 0, 1) }),
        // Arms left and up.
        new(new[] { (-1, 0), (-2, 0), (0, -1), (0, -2) }, new[] { (-3, 0, -1, 0), (0, -3, 0, -1) }),
    };
}
