using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// What the player has achieved in one play: the score and the collected counts per kind.
public sealed class GameState
{
    public int score;
    public readonly Dictionary<CandyColor, int> collectedCandies = new();
    public readonly Dictionary<ElementType, int> collectedElements = new();
    public readonly Dictionary<SpecialBlockType, int> collectedSpecialBlocks = new();
    public readonly Dictionary<CollectableType, int> collectedCollectables = new();
    public bool destroyedAllChocolates;

    public GameState() => Reset();

    /// Seeds every kind with 0, so a goal's lookup never misses.
    public void Reset()
    {
        score = 0;
        Seed(collectedCandies);
        Seed(collectedElements);
        Seed(collectedSpecialBlocks);
        Seed(collectedCollectables);
        destroyedAllChocolates = false;
    }

    static void Seed<T>(Dictionary<T, int> counts) where T : struct, Enum
    {
        counts.Clear();
        foreach (var value in Enum.GetValues<T>()) counts[value] = 0;
    }

    public void AddCandy(CandyColor color) => collectedCandies[color]++;
    public void AddElement(ElementType type) => collectedElements[type]++;
    public void AddSpecialBlock(SpecialBlockType type) => collectedSpecialBlocks[type]++;
    public void AddCollectable(CollectableType type) => collectedCollectables[type]++;

    /// Takes the rules' goal progress and score into the counters; other events count nothing.
    public void Take(BoardEvent e)
    {
        if (e.Kind == BoardEventKind.Scored)
        {
            score += e.Points;
            return;
        }
        if (e.Kind != BoardEventKind.GoalProgress) return;
        switch (e.Goal)
        {
            case GoalKind.Candy: AddCandy(e.Piece.Color); break;
            case GoalKind.Layer: AddElement(e.Layer); break;
            case GoalKind.Block: AddSpecialBlock(e.Piece.Block); break;
            case GoalKind.Collectable: AddCollectable(e.Piece.Collectable); break;
        }
    }
}
