/*
 * Plays whole rounds between the level map, the puzzle and the story, and compares the saved
 * preferences before and after. MapAt builds a FreePlayHost over a fixed story record plus a map
 * position, ChooseOnMap starts a level from its button, and PlayAndWin makes the winning swap.
 * Scene changes and popups take several frames, so the tests wait with RunUntil before they touch
 * the next scene. The last test starts a free play first and then enters through a chapter gate,
 * to show that the free choice does not carry over.
 */
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Popups;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;
using Xunit;

namespace GlowStory.Game.Tests.LevelMap;

/// A level chosen on the map is the level played, and its win moves the map on but leaves the
/// story where it was; the story's own gate still plays the story's puzzle.
public class FreePlayTests
{
    /// <summary>
    /// Must stay a constant, because the last test uses it inside a property pattern.
    /// </summary>
    const int StoryLevel = 3;

    static readonly (string key, int value)[] Story =
    {
        (PrefsStringConst.chapters, 2), (PrefsStringConst.subChapters, 15), (PrefsStringConst.SelectedChapter, 3),
        (PrefsStringConst.lastSelectedLevel, StoryLevel), (PrefsStringConst.freeLevels, 2), (PrefsStringConst.coins, 150),
        (PrefsStringConst.num_lives, 5),
    };

    /// <summary>
    /// num_lives is in the saved record but left out here, since a lost free play takes a life
    /// while these six values must stay as they were.
    /// </summary>
    static readonly string[] StoryKeys =
    {
        PrefsStringConst.chapters, PrefsStringConst.subChapters, PrefsStringConst.SelectedChapter,
        PrefsStringConst.lastSelectedLevel, PrefsStringConst.freeLevels, PrefsStringConst.coins,
    };

    /// <summary>
    /// Holds the levels chosen on the map and the story's own level, so that both routes find a
    /// board that one swap wins.
    /// </summary>
    static int[] Levels => new[] { 1, StoryLevel, 7, 12 };

    static FreePlayHost MapAt(int next, bool award = false) =>
        new(Levels, award, Story.Append((PrefsStringConst.next_level, next)).ToArray());

    /// <summary>
    /// Returns once the play button's delay is over, which may be before the puzzle scene is up, so
    /// callers wait for that scene themselves.
    /// </summary>
    static void ChooseOnMap(FreePlayHost game, int level)
    {
        game.Start(FreePlayHost.MapScene);
        game.Press("Level" + level);
        game.Host.Step();
        game.Press("PlayButton");
    }

    static bool StandsOn(FreePlayHost game, int level) =>
        Vector2.Distance(game.Map.avatar!.Node.Rect!.anchoredPosition, LevelAvatar.SpotAbove(game.Map.Buttons.Single(b => b.numLevel == level)))
        <= LevelAvatar.FloatHeight + 0.5f;

    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(12, false)]
    [InlineData(7, true)]
    public void A_level_chosen_on_the_map_is_played_and_its_win_leads_back_to_the_map(int chosen, bool award)
    {
        using var game = MapAt(chosen, award);
        ChooseOnMap(game, chosen);
        // A map level opens no chapter, and its goals do not say it does.
        Assert.True(game.Host.RunUntil(() => game.Scene == FreePlayHost.PuzzleScene && game.PopupOpen("LevelGoalsPopup"), 10));
        game.Host.Step();
        Assert.Equal("Clear these to win the level", game.Host.Get("LevelGoalsPopup").FindDeep("Intro")!.GetComponent<Text>()!.text);
        game.PlayAndWin();
        // FreePlayHost gives each level file its number as id, so the id proves which file was
        // loaded.
        Assert.Equal(chosen, GameBoard.instance!.level.id);

        // The wait is long because with award on, the bonus for the moves left comes before the
        // popup.
        Assert.True(game.Host.RunUntil(() => game.PopupOpen("WinPopup"), 30));
        game.Host.Step();
        Assert.False(game.Puzzle.successPanel.ActiveSelf);
        Assert.Equal("Level complete!", game.Puzzle.currentPopups.Peek().GetComponent<WinPopup>()!.message!.text);
        Assert.All(Story.Where(s => StoryKeys.Contains(s.key)), s => Assert.Equal(s.value, Prefs.GetInt(s.key)));
        // The chosen level is also the saved next_level here, so the win moves the map on by one,
        // for example from 7 to 8.
        Assert.Equal(chosen + 1, Prefs.GetInt(PrefsStringConst.next_level));
        Assert.True(Prefs.GetInt(PrefsStringConst.level_stars(chosen)) >= 1);

        game.Press("ContinueButton");
        // The scene is tested first, so the map's avatar is looked up only once the map scene is
        // active.
        Assert.True(game.Host.RunUntil(() => game.Scene == FreePlayHost.MapScene && game.Map.avatar != null, 5));
        game.Host.Step(2);
        // Two frames are far less than WalkDelay, so the avatar is still on the level just won.
        // After the delay and the walk it stands one further.
        Assert.True(StandsOn(game, chosen));
        game.Host.RunSeconds(LevelScene.WalkDelay + LevelScene.WalkTime + 0.2f);
        Assert.True(StandsOn(game, chosen + 1));
        // Checked again because the Continue button and the map's loading have run since the first
        // check.
        Assert.All(Story.Where(s => StoryKeys.Contains(s.key)), s => Assert.Equal(s.value, Prefs.GetInt(s.key)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_or_leaving_a_free_play_costs_a_life_and_leads_back_to_the_map(bool leave)
    {
        using var game = MapAt(7);
        ChooseOnMap(game, 7);
        Assert.True(game.Host.RunUntil(() => game.Scene == FreePlayHost.PuzzleScene && game.Puzzle is { gameStarted: true }, 10));
        if (leave)
        {
            game.Puzzle.OnPauseButtonPressed();
            game.Host.RunSeconds(0.5f);
            game.Press("ExitButton");
            game.Host.RunSeconds(0.5f);
            // The pause popup and the confirmation both have an ExitButton. This check makes sure
            // that the second press lands on the confirmation.
            Assert.Equal("ExitGamePopup", game.Puzzle.currentPopups.Peek().Name);
            game.Press("ExitButton");
        }
        else
        {
            // The popup is opened directly, which spares the test from using up the board's moves.
            game.Puzzle.OpenLosePopup();
            game.Host.Step();
            game.Press("HomeButton");
        }
        // Five lives become four: leaving passes through two popups but still costs a single life.
        Assert.Equal(4, Prefs.GetInt(PrefsStringConst.num_lives));
        Assert.True(game.Host.RunUntil(() => game.Scene == FreePlayHost.MapScene, 5));
        Assert.All(Story.Where(s => StoryKeys.Contains(s.key)), s => Assert.Equal(s.value, Prefs.GetInt(s.key)));
    }

    // The two chapter gates: the menu's Play, and claiming the studio level that closes a chapter.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_free_play_a_chapter_gate_plays_the_story_s_level_and_wins_the_chapter(bool fromStudio)
    {
        // Level 7 is started but not finished, so the gate meets a free choice that no win has
        // cleared up.
        using var game = MapAt(7);
        ChooseOnMap(game, 7);
        Assert.True(game.Host.RunUntil(() => game.Scene == FreePlayHost.PuzzleScene && game.Puzzle is { gameStarted: true }, 10));

        if (fromStudio)
        {
            // The studio route needs no studio scene: selectedlevel is set to 15, the same number
            // as the saved subChapters, and the claim is called on a bare node.
            Prefs.SetInt(PrefsStringConst.selectedlevel, 15);
            new Node("StageClear").AddComponent<stageClear>().claimReward();
        }
        else
        {
            game.Start(FreePlayHost.MenuScene);
            game.Host.Click("PlayButton");
        }
        // From the studio the puzzle scene is already active with level 7, so the scene number
        // alone would end the wait at once. The level id holds it until the story's board is
        // there.
        Assert.True(game.Host.RunUntil(() => game.Scene == FreePlayHost.PuzzleScene && GameBoard.instance is { level.id: StoryLevel }, 10));
        game.PlayAndWin();
        Assert.Equal(StoryLevel, GameBoard.instance!.level.id);
        Assert.True(game.Host.RunUntil(() => game.PopupOpen("WinPopup"), 30));
        // Here the story does move: chapters goes from 2 to 3, the story level from 3 to 4,
        // freeLevels from 2 to 3, and the coins grow from 150.
        Assert.Equal(3, Prefs.GetInt(PrefsStringConst.chapters));
        Assert.Equal(StoryLevel + 1, Prefs.GetInt(PrefsStringConst.lastSelectedLevel));
        Assert.Equal(3, Prefs.GetInt(PrefsStringConst.freeLevels));
        Assert.Equal(150 + game.Puzzle.coinsToAdd[2], Prefs.GetInt(PrefsStringConst.coins));
    }
}
