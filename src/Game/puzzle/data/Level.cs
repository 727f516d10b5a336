namespace Sweetfold.Game.Common;

/// One puzzle level as its file describes it. `tiles` is row-major from the top-left cell.
public sealed class Level
{
    public int id;
    public int width;
    public int height;
    public List<LevelTile?> tiles = new();
    public LimitType limitType = LimitType.Moves;
    public int limit;
    public List<Goal> goals = new();
    public List<CandyColor> availableColors = new();
    public int score1;
    public int score2;
    public int score3;
    public bool awardSpecialCandies;
    public AwardedSpecialCandyType awardedSpecialCandyType = AwardedSpecialCandyType.Striped;
    public int collectableChance;
    public Dictionary<BoosterType, bool> availableBoosters = new();

    /// What makes a decoded level unplayable, as "field: reason", or null when it can be built.
    public string? Problem()
    {
        if (width < 1 || height < 1) return $"width, height: the board needs at least one cell (got {width} x {height})";
        if (tiles.Count != (long)width * height) return $"tiles: {tiles.Count} cells for a {width} x {height} board, which needs {(long)width * height}";
        if (availableColors.Distinct().Count() < 3) return "availableColors: needs at least three different colours";
        return null;
    }
}
