/*
 * Runs the popup that opens from a level on the map against level JSON written in the test, and
 * checks its preview and what starting or failing to read a level does. MapOf builds a map host
 * whose level table holds just number 1, and Open presses that level and runs one step before it
 * fetches the popup. Each test holds its map in a using declaration, so the host ends with the
 * test.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;
using Sweetfold.Game.UI;
using Xunit;

namespace GlowStory.Game.Tests.LevelMap;

public class StartGamePopupTests
{
    const string T = "Sweetfold.Game.Common.";
    /// <summary>
    /// Two dollar signs make double braces the interpolation and leave single braces as plain JSON,
    /// so the type here reads Sweetfold.Game.Common.ReachScoreGoal.
    /// </summary>
    const string Score = $$"""{"$type": "{{T}}ReachScoreGoal", "score": 2500}""";
    const string Honey = $$"""{"$type": "{{T}}CollectElementGoal", "elementType": "Honey", "amount": 4}""";
    const string Reds = $$"""{"$type": "{{T}}CollectCandyGoal", "candyType": "Red", "amount": 12}""";

    /// <summary>
    /// Goals are ready-made JSON fragments joined with commas, so passing none gives an empty
    /// array. The nine tiles fill the 3 by 3 board, and four of them are Honey, the amount the
    /// Honey goal asks for.
    /// </summary>
    static string Level(int id, params string[] goals) => $$"""
        {"id": {{id}}, "width": 3, "height": 3, "limit": 10, "availableColors": ["Blue", "Green", "Red"],
         "score1": 100, "score2": 200, "score3": 300, "goals": [{{string.Join(",", goals)}}],
         "tiles": [{"elementType": "Honey"}, {"elementType": "Honey"}, {"elementType": "Honey"}, {"elementType": "Honey"}, null, null, null, null, null]}
        """;

    public static readonly string ScoreOnly = Level(1, Score);

    /// <summary>
    /// Five lives are added after the caller's own values, so no test has to store them itself.
    /// </summary>
    static LevelMapHost MapOf(string level, params (string, int)[] saved) =>
        new(new Dictionary<int, string> { [1] = level }, saved.Append((PrefsStringConst.num_lives, 5)).ToArray());

    static StartGamePopup Open(LevelMapHost map)
    {
        map.Press("Level1");
        map.Host.Step();
        return map.Top<StartGamePopup>();
    }

    // The goals, whether the score shows alone, beside others or not at all, and where Play sits.
    public static TheoryData<string[], int, bool, bool, bool> Goals => new()
    {
        { new[] { Score }, 0, true, false, false },
        { new[] { Score, Honey, Reds }, 2, false, true, true },
        { new[] { Honey }, 1, false, false, false },
    };

    /// <summary>
    /// Score, Honey and Reds together give two icons, not three: a score goal is shown as text in a
    /// node of its own and adds no GoalUiElement to the group.
    /// </summary>
    [Theory, MemberData(nameof(Goals))]
    public void The_popup_previews_the_level_s_goals(string[] goals, int icons, bool scoreAlone, bool scoreBeside, bool playRaised)
    {
        using var map = MapOf(Level(1, goals));
        var popup = Open(map);
        Assert.Equal("Level 1", popup.levelText.text);
        Assert.Equal(icons, popup.goalGroup.GetComponentsInChildren<GoalUiElement>().Count);
        Assert.Equal(scoreAlone, popup.scoreGoalOnlyItem.ActiveSelf);
        Assert.Equal(scoreBeside, popup.scoreGoalGroup.ActiveSelf);
        // The target of 2500 is shown with a thousands separator, and the text is read only from
        // the node expected to be visible.
        if (scoreAlone) Assert.Equal("2,500", popup.scoreGoalOnlyItemText.text);
        if (scoreBeside) Assert.Equal("2,500", popup.scoreGoalAmountText.text);
        var expected = playRaised ? popup.playButtonPositionScore : popup.playButtonPositionNoScore;
        Assert.Equal(expected, popup.playButton.Node.Rect!.anchoredPosition);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void The_popup_shows_the_stars_won_so_far(int stored, int gold)
    {
        using var map = MapOf(ScoreOnly, (PrefsStringConst.next_level, 2), (PrefsStringConst.level_stars(1), stored));
        var popup = Open(map);
        var stars = new[] { popup.star1Image, popup.star2Image, popup.star3Image };
        // Counting sprites checks how many stars are gold, not which ones.
        Assert.Equal(gold, stars.Count(s => s.sprite == popup.enabledStarSprite));
    }

    [Theory]
    [InlineData("PlayButton")]
    [InlineData(null)]
    public void Play_hands_the_level_to_the_puzzle_manager_and_loads_the_puzzle(string? pressed)
    {
        using var map = MapOf(ScoreOnly);
        Open(map);
        // The null row stands for the Enter key, which must lead to the same result as the button.
        if (pressed != null) map.Press(pressed);
        else map.Key(Key.Enter);
        Assert.Equal(1, PuzzleMatchManager.instance!.lastSelectedLevel);
        Assert.True(map.Host.RunUntil(() => map.Host.ActiveScene?.Name == "ChapterPuzzle", 5));
    }

    [Fact]
    public void A_damaged_level_file_is_named_as_such_and_offers_no_play()
    {
        // The JSON stops before its closing brace and can't be parsed, yet the popup still has to
        // open to show the problem.
        using var map = MapOf("""{"id": 1, "width": 3""");
        var popup = Open(map);
        Assert.True(popup.problemText.Node.ActiveSelf);
        Assert.False(popup.playButton.Node.ActiveSelf);
        // Enter must not start the level while the button is hidden, so the map's scene stays
        // active.
        map.Key(Key.Enter);
        Assert.Equal("MiniGame", map.Host.ActiveScene?.Name);
        Assert.Contains(map.Host.Log.Lines, l => l.Contains("Levels/1"));
    }
}
