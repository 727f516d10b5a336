namespace Sweetfold.Game.Common;

/// A line or shape the rules found, as the tiles that show it.
public sealed class Match
{
    public MatchType type;
    public readonly List<Tile> tiles = new();
}

/// The matches of one scan. Their records are reused by the next scan, so a scan of a settled
/// board allocates nothing.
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
