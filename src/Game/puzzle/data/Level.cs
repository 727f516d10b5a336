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

    /// The largest board the puzzle's view shows whole: nine columns fill its width, ten rows
    /// its height between the top display and the booster bar.
    public const int MaxWidth = 9, MaxHeight = 10;

    /// What makes a decoded level unplayable, as "field: reason", or null when it can be built.
    /// Every number is bounded: the board fits the view, the limit is at least 1, there is a
    /// goal, and each goal asks for at least one and at most what the level could ever yield.
    public string? Problem()
    {
        if (width < 1 || height < 1) return $"width, height: the board needs at least one cell (got {width} x {height})";
        if (width > MaxWidth) return $"width: at most {MaxWidth} columns fit the board's view (got {width})";
        if (height > MaxHeight) return $"height: at most {MaxHeight} rows fit the board's view (got {height})";
        if (tiles.Count != (long)width * height) return $"tiles: {tiles.Count} cells for a {width} x {height} board, which needs {(long)width * height}";
        if (availableColors.Distinct().Count() < 3) return "availableColors: needs at least three different colours";
        if (limit < 1) return $"limit: needs at least 1 {(limitType == LimitType.Time ? "second" : "move")} (got {limit})";
        if (collectableChance is < 0 or > 100) return $"collectableChance: a percentage from 0 to 100 (got {collectableChance})";
        if (Math.Min(score1, Math.Min(score2, score3)) < 0) return "score1, score2, score3: the star scores cannot be negative";
        if (goals.Count == 0) return "goals: a level needs at least one goal";
        for (int i = 0; i < goals.Count; i++)
            if (GoalProblem(goals[i]) is { } problem) return $"goals[{i}].{problem}";
        return null;
    }

    /// A goal's amount against what the board can give: element layers and marshmallows are only
    /// those the file places, and unbreakable blocks never break; candies, collectables and
    /// spreading chocolate at most `MostPerCellAndMove` per playable cell and move or second.
    string? GoalProblem(Goal goal)
    {
        var (field, amount, most) = goal switch
        {
            ReachScoreGoal g => ("score", g.score, long.MaxValue),
            CollectCandyGoal g => ("amount", g.amount, Refills),
            CollectCollectableGoal g => ("amount", g.amount, Refills),
            CollectElementGoal g => ("amount", g.amount, Layers(g.elementType)),
            CollectSpecialBlockGoal { specialBlockType: SpecialBlockType.Chocolate } g => ("amount", g.amount, Refills),
            CollectSpecialBlockGoal { specialBlockType: SpecialBlockType.Unbreakable } g => ("amount", g.amount, 0L),
            CollectSpecialBlockGoal g => ("amount", g.amount, Placed(g.specialBlockType)),
            _ => ("", 1, 1L),
        };
        if (amount < 1) return $"{field}: needs at least 1 (got {amount})";
        if (amount > most) return $"{field}: {amount} is more than the level could ever yield ({most})";
        return null;
    }

    /// A move's cascades can refill a cell many times; a hundred times a cell for every move or
    /// second is more than any play has given.
    public const int MostPerCellAndMove = 100;

    long Refills => (long)tiles.Count(t => t is not HoleTile) * limit * MostPerCellAndMove;

    /// Layers of that element the board starts with; thick syrup thins into thin syrup first.
    long Layers(ElementType type) => tiles.Count(t => (t?.elementType ?? ElementType.None) switch
    {
        ElementType.None => false,
        ElementType.Syrup2 => type is ElementType.Syrup2 or ElementType.Syrup1,
        var e => e == type,
    });

    long Placed(SpecialBlockType type) => tiles.Count(t => t is SpecialBlockTile b && b.type == type);
}
