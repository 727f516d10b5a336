using System.Text.Json.Nodes;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;
using Xunit;

namespace GlowStory.Game.Tests.ChapterPuzzle;

/// Level files that ask the impossible, each opened by the real chapter puzzle from a level file
/// of its own: the level's error popup names the file and the field, and nothing saved changes.
public class LevelBoundsTests
{
    const string T = "Sweetfold.Game.Common.";

    /// The test level (3 x 2 candies, 5 moves, a score goal) with some of its fields replaced.
    static string Level(string fields)
    {
        var level = JsonNode.Parse(ChapterPuzzleHost.Level(ChapterPuzzleHost.ScoreGoal))!.AsObject();
        foreach (var (key, value) in JsonNode.Parse("{" + fields + "}")!.AsObject().ToList())
            level[key] = value?.DeepClone();
        return level.ToJsonString();
    }

    /// The goals field with one goal of that kind: what it asks for (a colour, a block) and how many.
    static string Goal(string kind, string? what, string count, int amount)
    {
        var goal = new JsonObject { ["$type"] = T + kind, [count] = amount };
        if (what != null) goal[what.Split(':')[0]] = what.Split(':')[1];
        return "\"goals\": " + new JsonArray(goal).ToJsonString();
    }

    public static TheoryData<string, string> Impossible => new()
    {
        // 2 billion cherries once took a list entry each; 6 cells x 5 moves x 100 is the most.
        { Goal("CollectCollectableGoal", "collectableType:Cherry", "amount", 2147483647), "goals[0].amount: 2147483647 is more than the level could ever yield (3000)" },
        { Goal("CollectCandyGoal", "candyType:Red", "amount", 3001), "goals[0].amount: 3001 is more than the level could ever yield (3000)" },
        { Goal("CollectElementGoal", "elementType:Honey", "amount", 1), "goals[0].amount: 1 is more than the level could ever yield (0)" },
        { Goal("CollectSpecialBlockGoal", "specialBlockType:Marshmallow", "amount", 2), "goals[0].amount: 2 is more than the level could ever yield (0)" },
        { Goal("CollectSpecialBlockGoal", "specialBlockType:Unbreakable", "amount", 1), "goals[0].amount: 1 is more than the level could ever yield (0)" },
        { Goal("CollectCandyGoal", "candyType:Red", "amount", 0), "goals[0].amount: needs at least 1 (got 0)" },
        { Goal("CollectCandyGoal", "candyType:Red", "amount", -7), "goals[0].amount: needs at least 1 (got -7)" },
        { Goal("ReachScoreGoal", null, "score", -1), "goals[0].score: needs at least 1 (got -1)" },
        { "\"goals\": []", "goals: a level needs at least one goal" },
        { "\"width\": 300, \"height\": 300", "width: at most 9 columns fit the board's view (got 300)" },
        { "\"width\": 3, \"height\": 11", "height: at most 10 rows fit the board's view (got 11)" },
        { "\"limit\": -2147483648", "limit: needs at least 1 move (got -2147483648)" },
        { "\"limit\": 0", "limit: needs at least 1 move (got 0)" },
        { "\"limitType\": \"Time\", \"limit\": -30", "limit: needs at least 1 second (got -30)" },
        { "\"collectableChance\": 101", "collectableChance: a percentage from 0 to 100 (got 101)" },
        { "\"score2\": -5", "score1, score2, score3: the star scores cannot be negative" },
    };

    [Theory, MemberData(nameof(Impossible))]
    public void A_level_that_asks_the_impossible_is_refused_with_its_file_and_field_and_changes_nothing_saved(string fields, string message)
    {
        using var p = new ChapterPuzzleHost(Level(fields), (PrefsStringConst.chapters, 2), (PrefsStringConst.num_lives, 5), (PrefsStringConst.num_coins, 700));
        var before = p.Host.Store.Saved.ToDictionary(kv => kv.Key, kv => kv.Value);
        p.Host.RunSeconds(3);
        Assert.Equal("LevelErrorPopup", p.TopPopup);
        Assert.Equal("Levels/1: " + message, p.Scene.currentPopups.Peek().GetComponent<LevelErrorPopup>()!.details.text);
        Assert.False(p.Scene.gameStarted);
        Assert.Equal(before.OrderBy(kv => kv.Key), p.Host.Store.Saved.OrderBy(kv => kv.Key));
    }

    [Fact]
    public void The_largest_board_the_view_shows_is_built()
    {
        var tiles = new JsonArray(Enumerable.Range(0, 90).Select(_ => (JsonNode?)null).ToArray());
        using var p = new ChapterPuzzleHost(Level($"\"width\": 9, \"height\": 10, \"tiles\": {tiles.ToJsonString()}"));
        p.Playing();
        Assert.Equal((9, 10), (p.Board.level.width, p.Board.level.height));
    }
}
