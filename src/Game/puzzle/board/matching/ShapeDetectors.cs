namespace Sweetfold.Game.Common;

/// One shape to test at a cell: the further cells that must hold its colour, in the order they
/// join the match, then the arms that grow while the colour goes on.
public readonly record struct ShapePattern((int dx, int dy)[] cells, (int x, int y, int dx, int dy)[] extensions);

/// T and L shapes of five or more. The scan stops two columns before the right edge for every
/// pattern, so some shapes near that edge resolve as their straight parts instead.
public abstract class ShapeMatchDetector(MatchType type, ShapePattern[] patterns) : MatchDetector
{
    public override List<Match> DetectMatches(GameBoard board)
    {
        found.Clear();
        int w = board.level.width, h = board.level.height;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w - 2; x++)
            {
                var c = board.ColorAt(x, y);
                if (c == null) continue;
                foreach (var p in patterns)
                    if (Fits(board, p, x, y, c.Value)) Add(board, p, x, y, c.Value);
            }
        return found.matches;
    }

    static bool Fits(GameBoard board, ShapePattern p, int x, int y, CandyColor c)
    {
        foreach (var (dx, dy) in p.cells)
            if (board.ColorAt(x + dx, y + dy) != c) return false;
        return true;
    }

    void Add(GameBoard board, ShapePattern p, int x, int y, CandyColor c)
    {
        var match = found.Start(type);
        match.AddTile(board.GetTile(x, y)!);
        foreach (var (dx, dy) in p.cells) match.AddTile(board.GetTile(x + dx, y + dy)!);
        foreach (var (ex, ey, dx, dy) in p.extensions) Extend(board, match, x + ex, y + ey, dx, dy, c);
    }
}

public sealed class TshapedMatchDetector() : ShapeMatchDetector(MatchType.TShaped, Patterns)
{
    static readonly ShapePattern[] Patterns =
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
}

public sealed class LshapedMatchDetector() : ShapeMatchDetector(MatchType.LShaped, Patterns)
{
    static readonly ShapePattern[] Patterns =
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
