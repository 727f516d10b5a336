namespace Sweetfold.Game.Common;

public enum MatchType { Horizontal = 0, Vertical = 1, TShaped = 2, LShaped = 3 }

/// A line or shape of equal-coloured candies found on the board.
public sealed class Match
{
    public MatchType type;
    public readonly List<Tile> tiles = new();

    public void AddTile(Tile tile) => tiles.Add(tile);

    public bool SharesTileWith(Match other)
    {
        foreach (var t in tiles)
            if (other.tiles.Contains(t)) return true;
        return false;
    }
}

/// The matches of one scan. Their records are reused by the next scan of the same detector,
/// so a scan of a settled board allocates nothing.
public sealed class MatchList
{
    readonly List<Match> spare = new();
    public readonly List<Match> matches = new();

    public void Clear()
    {
        foreach (var m in matches) { m.tiles.Clear(); spare.Add(m); }
        matches.Clear();
    }

    public Match Start(MatchType type)
    {
        Match m;
        if (spare.Count > 0) { m = spare[^1]; spare.RemoveAt(spare.Count - 1); }
        else m = new Match();
        m.type = type;
        matches.Add(m);
        return m;
    }
}
