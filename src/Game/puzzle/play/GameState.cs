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

    /// Counts what a board event took for the goals and returns the points it earns (the
    /// caller adds them to the score when its display shows them).
    public int Count(BoardEvent e, GameConfiguration config)
    {
        switch (e.Kind)
        {
            case BoardEventKind.Exploded:
                if (e.Piece.HasColor) AddCandy(e.Piece.Color);
                else if (e.Piece.IsBlock) AddSpecialBlock(e.Piece.Block);
                return config.GetPieceScore(e.Piece);
            case BoardEventKind.LayerWorn:
                AddElement(e.Layer);
                return config.GetElementScore(e.Layer);
            case BoardEventKind.BlockHit when e.Broken:
                AddSpecialBlock(e.Piece.Block);
                return config.GetPieceScore(e.Piece);
            case BoardEventKind.Collected:
                AddCollectable(e.Piece.Collectable);
                return config.GetPieceScore(e.Piece);
            default:
                return 0;
        }
    }
}
