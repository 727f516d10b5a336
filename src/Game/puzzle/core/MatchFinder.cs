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
/// refilled by its next scan, so a scan allocates nothing once warm. It scans a copy of the
/// cells' colours with a border of empty cells around, so no step needs a bounds check.
public sealed class MatchFinder
{
    /// Wide enough for the longest reach of a shape pattern past its cell.
    const int Border = 3;

    readonly MatchRecords t = new(), l = new(), horizontal = new(), vertical = new();
    readonly List<CellMatch> pass = new();
    readonly BorderedColors grid = new(Border, Piece.NoColor);
    // The grid's keys and row length, held here for the scans' inner loops.
    int[] keys = Array.Empty<int>();
    int stride;
    bool[] rowCells = Array.Empty<bool>();
    CompiledPattern[] tPatterns = Array.Empty<CompiledPattern>(), lPatterns = Array.Empty<CompiledPattern>();

    /// T shapes first (or else L shapes), then the straight lines that share no cell with them;
    /// with neither, the rows and then the columns that share no cell with a row.
    public List<CellMatch> FindPass(BoardState board)
    {
        Load(board);
        Rows(board);
        Columns(board);
        // Every T and L holds a row of three and a column of three that cross: with no such
        // crossing there is no shape to look for.
        bool crossing = Crossing();
        Shapes(board, t, MatchType.TShaped, tPatterns, crossing);
        Shapes(board, l, MatchType.LShaped, lPatterns, crossing);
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

    void Load(BoardState board)
    {
        // The shape patterns are steps in the grid, so a board of another size compiles them anew.
        bool fresh = grid.Load(board);
        (keys, stride) = (grid.Keys, grid.Stride);
        if (!fresh) return;
        tPatterns = Compile(ShapePatterns.T);
        lPatterns = Compile(ShapePatterns.L);
        rowCells = new bool[board.Width * board.Height];
    }

    int At(int x, int y) => (y + Border) * stride + x + Border;

    /// The cell index on the board of a place in the bordered copy.
    int CellOf(int p) => (p / stride - Border) * (stride - 2 * Border) + p % stride - Border;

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
                int p = At(x, y), c = keys[p];
                if (c != Piece.NoColor && keys[p + 1] == c && keys[p + 2] == c)
                {
                    var match = horizontal.Start(MatchType.Horizontal);
                    Extend(match, p, 1, c);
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
                int p = At(x, y), c = keys[p];
                if (c != Piece.NoColor && keys[p + stride] == c && keys[p + 2 * stride] == c)
                {
                    var match = vertical.Start(MatchType.Vertical);
                    Extend(match, p, stride, c);
                    y += match.Cells.Count;
                }
                else y++;
            }
        }
    }

    /// T and L shapes of five or more. The scan stops two columns before the right edge for every
    /// pattern, so some shapes near that edge resolve as their straight parts instead.
    void Shapes(BoardState board, MatchRecords found, MatchType type, CompiledPattern[] patterns, bool crossing)
    {
        found.Clear();
        if (!crossing) return;
        for (int y = 0; y < board.Height; y++)
            for (int x = 0; x < board.Width - 2; x++)
            {
                int p = At(x, y), c = keys[p];
                if (c == Piece.NoColor) continue;
                foreach (var pattern in patterns)
                {
                    if (!Fits(pattern, p, c)) continue;
                    var match = found.Start(type);
                    match.Cells.Add(CellOf(p));
                    foreach (var d in pattern.Cells) match.Cells.Add(CellOf(p + d));
                    foreach (var (start, step) in pattern.Arms) Extend(match, p + start, step, c);
                }
            }
    }

    /// Whether a cell of some row of three or more is in a column of three or more too.
    bool Crossing()
    {
        if (horizontal.Matches.Count == 0 || vertical.Matches.Count == 0) return false;
        Array.Clear(rowCells);
        foreach (var m in horizontal.Matches)
            foreach (var c in m.Cells) rowCells[c] = true;
        foreach (var m in vertical.Matches)
            foreach (var c in m.Cells)
                if (rowCells[c]) return true;
        return false;
    }

    bool Fits(CompiledPattern pattern, int p, int c)
    {
        foreach (var d in pattern.Cells)
            if (keys[p + d] != c) return false;
        return true;
    }

    /// Adds places from p onwards by step while they hold the colour; the border stops it.
    void Extend(CellMatch match, int p, int step, int color)
    {
        while (keys[p] == color)
        {
            match.Cells.Add(CellOf(p));
            p += step;
        }
    }

    /// A shape pattern as steps in the bordered copy of a board of this width.
    readonly record struct CompiledPattern(int[] Cells, (int start, int step)[] Arms);

    CompiledPattern[] Compile(ShapePattern[] patterns) => patterns.Select(p => new CompiledPattern(
        p.Cells.Select(c => c.dx + c.dy * stride).ToArray(),
        p.Arms.Select(a => (a.x + a.y * stride, a.dx + a.dy * stride)).ToArray())).ToArray();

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
