namespace Sweetfold.Game.Common;

/// One condition of a level; all of them must hold to win.
public abstract class Goal
{
    public abstract override string ToString();
    public abstract bool IsComplete(GameState state);

    /// Every goal in order, stopping at the first that is not met; no goals count as met.
    public static bool AllComplete(IEnumerable<Goal> goals, GameState state)
    {
        foreach (var goal in goals)
            if (!goal.IsComplete(state)) return false;
        return true;
    }
}

public sealed class ReachScoreGoal : Goal
{
    public int score;
    public override string ToString() => "Reach " + score + " points";
    public override bool IsComplete(GameState state) => state.score >= score;
}

public sealed class CollectCandyGoal : Goal
{
    public CandyColor candyType;
    public int amount;
    public override string ToString() => "Collect " + amount + " " + candyType;
    public override bool IsComplete(GameState state) => state.collectedCandies[candyType] >= amount;
}

public sealed class CollectElementGoal : Goal
{
    public ElementType elementType;
    public int amount;
    public override string ToString() => "Collect " + amount + " " + elementType;
    public override bool IsComplete(GameState state) => state.collectedElements[elementType] >= amount;
}

public sealed class CollectSpecialBlockGoal : Goal
{
    public SpecialBlockType specialBlockType;
    public int amount;
    public override string ToString() => "Collect " + amount + " " + specialBlockType;
    public override bool IsComplete(GameState state) => state.collectedSpecialBlocks[specialBlockType] >= amount;
}

public sealed class CollectCollectableGoal : Goal
{
    public CollectableType collectableType;
    public int amount;
    public override string ToString() => "Collect " + amount + " " + collectableType;
    public override bool IsComplete(GameState state) => state.collectedCollectables[collectableType] >= amount;
}

/// Met once the goal display has seen the board report that no chocolate is left.
public sealed class DestroyAllChocolateGoal : Goal
{
    public bool completed;
    public override string ToString() => "Destroy all chocolate";
    public override bool IsComplete(GameState state) => completed;
}
