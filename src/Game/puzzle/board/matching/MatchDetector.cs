namespace Sweetfold.Game.Common;

/// Scans the whole board for one family of shapes. The list it returns is its own and is
/// refilled by its next scan.
public abstract class MatchDetector
{
    protected readonly MatchList found = new();

    public abstract List<Match> DetectMatches(GameBoard board);

    /// Adds cells from (x, y) onwards in a direction while they hold the colour.
    protected static void Extend(GameBoard board, Match match, int x, int y, int dx, int dy, CandyColor color)
    {
        while (board.ColorAt(x, y) == color)
        {
            match.AddTile(board.GetTile(x, y)!);
            x += dx;
            y += dy;
        }
    }
}

/// Straight lines of three or more in a row; runs never overlap within a row.
public sealed class HorizontalMatchDetector : MatchDetector
{
    public override List<Match> DetectMatches(GameBoard board)
    {
        found.Clear();
        int w = board.level.width, h = board.level.height;
        for (int y = 0; y < h; y++)
        {
            int x = 0;
            while (x < w - 2)
            {
                var c = board.ColorAt(x, y);
                if (c != null && board.ColorAt(x + 1, y) == c && board.ColorAt(x + 2, y) == c)
                {
                    var match = found.Start(MatchType.Horizontal);
                    Extend(board, match, x, y, 1, 0, c.Value);
                    x += match.tiles.Count;
                }
                else x++;
            }
        }
        return found.matches;
    }
}

/// Straight lines of three or more in a column.
public sealed class VerticalMatchDetector : MatchDetector
{
    public override List<Match> DetectMatches(GameBoard board)
    {
        found.Clear();
        int w = board.level.width, h = board.level.height;
        for (int x = 0; x < w; x++)
        {
            int y = 0;
            while (y < h - 2)
            {
                var c = board.ColorAt(x, y);
                if (c != null && board.ColorAt(x, y + 1) == c && board.ColorAt(x, y + 2) == c)
                {
                    var match = found.Start(MatchType.Vertical);
                    Extend(board, match, x, y, 0, 1, c.Value);
                    y += match.tiles.Count;
                }
                else y++;
            }
        }
        return found.matches;
    }
}
