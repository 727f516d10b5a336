using GlowStory.Game.Tests.Harness;
using GlowStory.Game.Tests.Puzzle;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.LevelMap;

/// The levels the game ships, each as the player meets it: it loads, its first board offers a
/// move, and every goal can be met with what the board holds or brings.
public class ShippedLevelTests
{
    public const int MapLevels = 30;
    /// Points a single move can be counted on for: a plain three-candy line and a little more.
    const int PointsPerMove = 1000, PointsPerSecond = 300;

    public static TheoryData<int> Levels => new(Enumerable.Range(1, MapLevels));

    static Level Load(int number)
    {
        using var host = TestGame.Create().WithoutGameScenes().Build().Host;
        return host.Run(() => FileUtils.LoadLevel(number));
    }

    [Fact]
    public void Every_map_level_has_its_file_and_nothing_more_is_shipped()
    {
        var numbers = SoakLevels.Shipped().Select(f => int.Parse(Path.GetFileNameWithoutExtension(f))).Order();
        Assert.Equal(Enumerable.Range(1, MapLevels), numbers);
    }

    [Theory, MemberData(nameof(Levels))]
    public void A_level_loads_with_its_own_number_and_a_board_the_puzzle_view_holds(int number)
    {
        var level = Load(number);
        Assert.Equal(number, level.id);
        // The view fits nine columns and ten rows.
        Assert.InRange(level.width, 7, 9);
        Assert.InRange(level.height, 7, 10);
        Assert.True(level.limit > 0);
        Assert.True(level.score1 < level.score2 && level.score2 < level.score3, "star thresholds rise");
        Assert.NotEmpty(level.goals);
    }

    [Theory, MemberData(nameof(Levels))]
    public void The_first_board_offers_a_move_the_player_can_make(int number)
    {
        var file = SoakLevels.Shipped().Single(f => Path.GetFileNameWithoutExtension(f) == number.ToString());
        using var f = PuzzleFixture.FromFile(File.ReadAllText(file));
        var board = f.Board;
        bool Frozen(Tile t) => board.LayerAt(t.x, t.y) == ElementType.Ice;
        var playable = board.DetectPossibleSwaps().Where(s => !Frozen(s.tileA) && !Frozen(s.tileB) && s.tileA is not SpecialBlock && s.tileB is not SpecialBlock);
        Assert.NotEmpty(playable);
    }

    [Theory, MemberData(nameof(Levels))]
    public void Every_goal_can_be_met_with_what_the_board_holds_or_brings(int number)
    {
        var level = Load(number);
        var cells = level.tiles.Select(t => t ?? new LevelTile()).ToList();
        int Elements(params ElementType[] kinds) => cells.Count(c => c is not HoleTile && kinds.Contains(c.elementType));
        int Blocks(SpecialBlockType type) => cells.OfType<SpecialBlockTile>().Count(b => b.type == type);
        bool FruitFalls(CollectableType type, int amount) =>
            cells.OfType<CollectableTile>().Count(c => c.type == type) >= amount || level.collectableChance > 0;
        int budget = level.limitType == LimitType.Moves ? level.limit * PointsPerMove : level.limit * PointsPerSecond;
        // Layers lie under candies only: a block or a fruit over one would hide it for good.
        Assert.All(cells.Where(c => c.elementType != ElementType.None), c => Assert.IsType<CandyTile>(c));

        foreach (var goal in level.goals)
        {
            bool reachable = goal switch
            {
                ReachScoreGoal g => g.score > 0 && g.score <= budget,
                CollectCandyGoal g => g.amount > 0 && level.availableColors.Contains(g.candyType),
                CollectElementGoal { elementType: ElementType.Syrup1 } g => g.amount <= Elements(ElementType.Syrup1, ElementType.Syrup2),
                CollectElementGoal g => g.elementType != ElementType.None && g.amount <= Elements(g.elementType),
                CollectSpecialBlockGoal { specialBlockType: SpecialBlockType.Unbreakable } => false,
                CollectSpecialBlockGoal { specialBlockType: SpecialBlockType.Chocolate } g => Blocks(SpecialBlockType.Chocolate) > 0,
                CollectSpecialBlockGoal g => g.amount <= Blocks(g.specialBlockType),
                CollectCollectableGoal g => FruitFalls(g.collectableType, g.amount),
                DestroyAllChocolateGoal => Blocks(SpecialBlockType.Chocolate) > 0,
                _ => false,
            };
            Assert.True(reachable, $"Level {number}: {goal.GetType().Name} cannot be met");
        }
    }

    [Theory, MemberData(nameof(Levels))]
    public void Chocolate_starts_in_the_lower_half_of_the_board(int number)
    {
        // New candies drop in from the top of a column and stop at a block: chocolate that grows
        // into the top row cuts its column off from them while it stands, and a board that runs
        // dry has no move left. Starting low, it spreads along the bottom rows first.
        var level = Load(number);
        var rows = level.tiles.Select((cell, i) => (cell, row: i / level.width))
            .Where(c => c.cell is SpecialBlockTile { type: SpecialBlockType.Chocolate }).Select(c => c.row);
        Assert.All(rows, row => Assert.True(row >= level.height / 2, $"Level {number}: chocolate in row {row}"));
    }

    [Fact]
    public void The_levels_together_bring_every_goal_limit_layer_block_and_fruit()
    {
        var levels = Enumerable.Range(1, MapLevels).Select(Load).ToList();
        var cells = levels.SelectMany(l => l.tiles.OfType<LevelTile>()).ToList();
        Assert.Equal(Enum.GetValues<LimitType>().Order(), levels.Select(l => l.limitType).Distinct().Order());
        Assert.Equal(Enum.GetValues<ElementType>().Order(), cells.Select(c => c.elementType).Distinct().Order());
        Assert.Equal(Enum.GetValues<SpecialBlockType>().Order(), cells.OfType<SpecialBlockTile>().Select(b => b.type).Distinct().Order());
        Assert.Equal(Enum.GetValues<CollectableType>().Order(), cells.OfType<CollectableTile>().Select(c => c.type).Distinct().Order());
        Assert.Contains(cells, c => c is HoleTile);
        var goalKinds = new[] { typeof(ReachScoreGoal), typeof(CollectCandyGoal), typeof(CollectElementGoal), typeof(CollectSpecialBlockGoal), typeof(CollectCollectableGoal), typeof(DestroyAllChocolateGoal) };
        Assert.All(goalKinds, kind => Assert.Contains(levels.SelectMany(l => l.goals), g => g.GetType() == kind));
    }
}
