/*
 * Plays a tiny chapter level from the goals popup to a win, a loss, a pause or a load error, and
 * checks what each outcome saves. A test builds its own host with seeded values, usually calls
 * `Playing` to get past the goals, then acts through drags, clicks and keys. Results are read from
 * the popup stack, the scene's flags and the static `Prefs`. Those reads must come before the host
 * is disposed, because its world stays entered only until then.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;
using Sweetfold.Game.Scenes;
using Xunit;

namespace GlowStory.Game.Tests.ChapterPuzzle;

public class ChapterPuzzleFlowTests
{
    /// <summary>
    /// The goal is a score of 1, so the first line made wins the level. It has 5 moves and no candy
    /// award, so a win goes to the success panel without spending the moves left.
    /// </summary>
    static ChapterPuzzleHost Winnable(params (string, int)[] saved) => new(ChapterPuzzleHost.Level(ChapterPuzzleHost.ScoreGoal), saved);

    [Fact]
    public void The_goals_show_first_and_play_starts_when_they_close_by_themselves()
    {
        using var p = Winnable();
        p.Host.Step();
        Assert.Equal("LevelGoalsPopup", p.TopPopup);
        Assert.Equal("Clear these to open the next chapter", p.Host.Get("LevelGoalsPopup").FindDeep("Intro")!.GetComponent<Text>()!.text);
        Assert.False(p.Scene.gameStarted);
        // Stops 0.2 s short of the show time, then runs 0.4 s more. The two checks therefore
        // bracket the moment the popup closes by itself, and a change to `ShowTime` moves both
        // with it.
        p.Host.RunSeconds(LevelGoalsPopup.ShowTime - 0.2f);
        Assert.False(p.Scene.gameStarted);
        p.Host.RunSeconds(0.4f);
        Assert.True(p.Scene.gameStarted);
        Assert.False(p.Scene.HasOpenPopup);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("enter")]
    [InlineData("play button")]
    public void Closing_the_goals_early_still_starts_play(string how)
    {
        using var p = Winnable();
        p.Host.Step(2);
        switch (how)
        {
            case "escape": p.Host.PressKey(Key.Escape); break;
            case "enter": p.Host.PressKey(Key.Enter); break;
            // The key cases are checked straight after the press, while the click gets 0.2 s to
            // take effect.
            default: p.Host.Click("PlayButton"); p.Host.RunSeconds(0.2f); break;
        }
        Assert.True(p.Scene.gameStarted);
        // Play starts before the popup has left the stack, so the empty stack is checked only
        // after a further 0.6 s.
        p.Host.RunSeconds(0.6f);
        Assert.False(p.Scene.HasOpenPopup);
    }

    [Fact]
    public void With_a_popup_open_the_board_takes_no_touch()
    {
        using var p = Winnable();
        p.Playing();
        p.Host.PressKey(Key.Escape);
        p.Host.Step(2);
        Assert.Equal("InGameSettingsPopup", p.TopPopup);
        // This drag would win the level if the board took it. A score still at 0 and all 5 moves
        // left after two seconds show that it was ignored, not merely unfinished.
        p.MakeRedRow();
        p.Host.RunSeconds(2);
        Assert.Equal(0, p.Board.gameState.score);
        Assert.Equal(5, p.Board.currentLimit);
    }

    /// <summary>
    /// The reward depends on how many chapters were finished before this win. With 1 before, the
    /// panel shows "1,400", coins go from 300 to 1700 and the chapter count becomes 2. With 6
    /// before, the win pays 0 but still counts as a chapter.
    /// </summary>
    [Theory]
    [InlineData(0, 1200)]
    [InlineData(1, 1400)]
    [InlineData(2, 1600)]
    [InlineData(3, 1800)]
    [InlineData(4, 2000)]
    [InlineData(5, 2500)]
    [InlineData(6, 0)]
    public void A_win_pays_the_chapter_s_coins_moves_the_story_on_and_opens_the_win_popup(int chaptersBefore, int reward)
    {
        using var p = Winnable((PrefsStringConst.chapters, chaptersBefore), (PrefsStringConst.coins, 300), (PrefsStringConst.SelectedChapter, 2));
        p.Playing();
        p.MakeRedRow();
        Assert.True(p.Host.RunUntil(() => p.Scene.successPanel.ActiveSelf, 5));
        // The invariant culture fixes the comma as the thousands separator, so the expected text
        // does not depend on the machine's language.
        Assert.Equal(reward.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), p.Scene.coinsText.text);
        Assert.Equal(chaptersBefore + 1, Prefs.GetInt(PrefsStringConst.chapters));
        Assert.Equal(300 + reward, Prefs.GetInt(PrefsStringConst.coins));
        // The host saves 1 as the last selected level before the scene starts, so 2 here means one
        // step forward. The selected chapter likewise goes from its seeded 2 to 3.
        Assert.Equal(2, Prefs.GetInt(PrefsStringConst.lastSelectedLevel));
        Assert.Equal(3, Prefs.GetInt(PrefsStringConst.SelectedChapter));
        Assert.Equal(1, Prefs.GetInt(PrefsStringConst.freeLevels));
        Assert.Equal(2, Prefs.GetInt(PrefsStringConst.next_level));
        // The success panel comes first and the win popup replaces it only after
        // `SuccessPanelTime`. Progress and coins are already saved by now, so they do not wait for
        // the popup.
        Assert.False(p.PopupOpen("WinPopup"));
        p.Host.RunSeconds(GameScene.SuccessPanelTime + 0.2f);
        Assert.Equal("WinPopup", p.TopPopup);
        // The story has moved on already: the win offers the way on, not a second win.
        Assert.Null(p.Host.Find("ReplayButton"));
        Assert.False(p.Scene.successPanel.ActiveSelf);
        Assert.Contains((AnalyticsKinds.LevelComplete, "CCL1"), p.Analytics.Events);
        Assert.Equal(p.Board.gameState.score, Prefs.GetInt(PrefsStringConst.level_score(1)));
    }

    [Fact]
    public void Moves_left_at_a_win_turn_into_candies_first_and_that_path_leaves_the_selected_chapter()
    {
        // Three moves with the award switched on: the winning swap uses one, which leaves two to
        // turn into candies.
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.ScoreGoal, limit: 3, award: true),
            (PrefsStringConst.SelectedChapter, 2), (PrefsStringConst.coins, 300), (PrefsStringConst.freeLevels, 4));
        p.Playing();
        p.MakeRedRow();
        Assert.True(p.Host.RunUntil(() => p.Scene.gameFinished, 5));
        // The score is taken as soon as the level counts as finished, before the award popup
        // opens, so that the points added by the blasts can be measured against it.
        int scoreAtWin = p.Board.gameState.score;
        Assert.Equal(2, p.Board.currentLimit);
        Assert.True(p.Host.RunUntil(() => p.PopupOpen("SpecialCandiesAwardPopup"), 5));
        Assert.True(p.Host.RunUntil(() => p.Scene.successPanel.ActiveSelf, 30));
        // The two moves left became special candies whose blasts added to the score.
        Assert.Equal(0, p.Board.currentLimit);
        // Two candies must add at least 120 each, 240 together. This is a lower bound, not an
        // exact total, so extra points do not fail the test.
        Assert.True(p.Board.gameState.score >= scoreAtWin + 2 * 120, $"{p.Board.gameState.score} after {scoreAtWin}");
        Assert.Equal("1,200", p.Scene.coinsText.text);
        // With no chapters finished before, the reward is 1200, and 300 + 1200 makes 1500.
        Assert.Equal(1500, Prefs.GetInt(PrefsStringConst.coins));
        Assert.Equal(1, Prefs.GetInt(PrefsStringConst.chapters));
        Assert.Equal(2, Prefs.GetInt(PrefsStringConst.lastSelectedLevel));
        Assert.Equal(5, Prefs.GetInt(PrefsStringConst.freeLevels));
        // Unlike a win without the award, which moves the selected chapter from 2 to 3, this path
        // leaves it at 2. The level, free level and chapter counts still go up by one.
        Assert.Equal(2, Prefs.GetInt(PrefsStringConst.SelectedChapter));
        p.Host.RunSeconds(GameScene.SuccessPanelTime + 0.2f);
        Assert.Equal("WinPopup", p.TopPopup);
        Assert.Equal(p.Board.gameState.score, Prefs.GetInt(PrefsStringConst.level_score(1)));
    }

    [Fact]
    public void The_last_move_that_misses_the_goals_offers_a_paid_continue()
    {
        // One move and a goal of 500 red candies: the red row collects only a few, so the only
        // swap always ends in the offer of more moves.
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal, limit: 1), (PrefsStringConst.num_coins, 500));
        p.Playing();
        p.MakeRedRow();
        Assert.True(p.Host.RunUntil(() => p.PopupOpen("NoMovesOrTimePopup"), 8));
        var popup = p.Scene.currentPopups.Peek().GetComponent<NoMovesOrTimePopup>()!;
        p.Host.Step();
        Assert.Equal("Out of moves!", popup.title.text);
        Assert.Equal("Add +5 extra moves to continue.", popup.text.text);
        Assert.Equal("500", popup.numCoinsText.text);
        p.Host.PressKey(Key.Enter);
        p.Host.Step(2);
        // The continue costs 90 coins, 500 - 90 = 410, and its five moves land on a spent limit, 0
        // + 5 = 5. Clearing `gameFinished` is what lets play resume.
        Assert.Equal(410, Prefs.GetInt(PrefsStringConst.num_coins));
        Assert.Equal(5, p.Board.currentLimit);
        Assert.False(p.Scene.gameFinished);
        p.Host.RunSeconds(0.7f);
        Assert.False(p.Scene.HasOpenPopup);
    }

    /// <summary>
    /// With 20 coins against a price of 90, accepting opens the coin shop in place of the offer.
    /// Closing the shop without buying brings the offer back, and the level stays finished
    /// throughout, so the player gets no free moves.
    /// </summary>
    [Fact]
    public void A_continue_the_player_cannot_pay_for_spends_nothing_and_goes_by_the_coin_shop()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal, limit: 1), (PrefsStringConst.num_coins, 20));
        p.Playing();
        p.MakeRedRow();
        Assert.True(p.Host.RunUntil(() => p.PopupOpen("NoMovesOrTimePopup"), 8));
        p.Host.Step();
        p.Host.Click("PlayButton");
        p.Host.RunSeconds(0.3f);
        Assert.Equal(20, Prefs.GetInt(PrefsStringConst.num_coins));
        Assert.Equal("BuyCoinsPopup", p.TopPopup);
        Assert.False(p.PopupOpen("NoMovesOrTimePopup"));
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(0.3f);
        Assert.Equal("NoMovesOrTimePopup", p.TopPopup);
        Assert.True(p.Scene.gameFinished);
    }

    [Fact]
    public void Giving_up_asks_first_loses_a_life_and_a_replay_starts_from_the_goals_again()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal, limit: 1), (PrefsStringConst.num_lives, 5));
        p.Playing();
        p.MakeRedRow();
        Assert.True(p.Host.RunUntil(() => p.PopupOpen("NoMovesOrTimePopup"), 8));
        p.Host.Step();
        // Esc asks, as "Leave level" does; Esc again keeps the offer of more moves.
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(0.3f);
        Assert.Equal("ExitGamePopup", p.TopPopup);
        Assert.Equal(5, Prefs.GetInt(PrefsStringConst.num_lives));
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(0.3f);
        Assert.Equal("NoMovesOrTimePopup", p.TopPopup);
        Assert.Equal(5, Prefs.GetInt(PrefsStringConst.num_lives));
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(0.3f);
        // The offer of more moves and the leave question both have a button named ExitButton, so
        // the click has to be aimed at the topmost popup.
        p.ClickOnTop("ExitButton");
        p.Host.RunSeconds(0.4f);
        Assert.Equal("LosePopup", p.TopPopup);
        Assert.False(p.PopupOpen("NoMovesOrTimePopup"));
        // The life goes when leaving is confirmed, not when the question opens or is dismissed.
        // The replay below takes no second one: the count is still 4 after it.
        Assert.Equal(4, Prefs.GetInt(PrefsStringConst.num_lives));
        Assert.Contains((AnalyticsKinds.LevelFail, "FCCL1"), p.Analytics.Events);
        p.Host.Click("ReplayButton");
        p.Host.RunSeconds(0.3f);
        Assert.Equal("LevelGoalsPopup", p.TopPopup);
        // The replay restores the level's own limit of 1 and shows the goals again, so play starts
        // only once they have closed.
        Assert.Equal(1, p.Board.currentLimit);
        Assert.Equal(4, Prefs.GetInt(PrefsStringConst.num_lives));
        p.Host.RunSeconds(LevelGoalsPopup.ShowTime + 0.7f);
        Assert.True(p.Scene.gameStarted);
        Assert.False(p.Scene.gameFinished);
    }

    [Fact]
    public void Without_lives_the_replay_opens_the_lives_shop_instead_of_restarting()
    {
        // The single life is spent by giving up, so the replay finds none left.
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal, limit: 1), (PrefsStringConst.num_lives, 1));
        p.Playing();
        p.MakeRedRow();
        Assert.True(p.Host.RunUntil(() => p.PopupOpen("NoMovesOrTimePopup"), 8));
        p.Host.Step();
        // The offer's own exit button leads to the lose popup without the leave question that Esc
        // brings up.
        p.Host.Click("ExitButton");
        p.Host.RunSeconds(0.3f);
        p.Host.Click("ReplayButton");
        p.Host.RunSeconds(0.3f);
        Assert.Equal("BuyLivesPopup", p.TopPopup);
        Assert.True(p.PopupOpen("LosePopup"));
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_lives));
        // Play counts as running only when it has started and not finished. Either flag alone may
        // keep its value from the lost round, so the two are checked together.
        Assert.False(p.Scene.gameStarted && !p.Scene.gameFinished);
    }

    [Fact]
    public void Pausing_opens_the_menu_and_leaving_costs_a_life_and_goes_home()
    {
        using var p = Winnable((PrefsStringConst.num_lives, 5));
        p.Playing();
        p.Host.Click(Sweetfold.Game.Popups.InGameSettingsPopup.SettingsButtonName);
        p.Host.RunSeconds(0.2f);
        Assert.Equal("InGameSettingsPopup", p.TopPopup);
        // The pause button stays on top of its popup, and pressing it again closes the popup.
        p.Host.Click(Sweetfold.Game.Popups.InGameSettingsPopup.SettingsButtonName);
        p.Host.RunSeconds(0.2f);
        Assert.False(p.Scene.HasOpenPopup);
        // The popup leaves the stack before its closing animation ends, so this waits the
        // animation out before Esc opens the menu again.
        p.Host.RunSeconds(Popup.CloseAnimationTime);
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(0.2f);
        p.Host.Click("ExitButton");
        p.Host.RunSeconds(0.3f);
        Assert.Equal("ExitGamePopup", p.TopPopup);
        // The pause menu has an ExitButton too. Waiting out its closing animation keeps the click
        // by name from meeting two such buttons.
        p.Host.RunSeconds(Popup.CloseAnimationTime);
        p.Host.Click("ExitButton");
        p.Host.RunSeconds(0.3f);
        Assert.Equal(4, Prefs.GetInt(PrefsStringConst.num_lives));
        p.Host.RunSeconds(1.5f);
        Assert.Equal("MainMenu", p.Host.ActiveScene!.Name);
    }

    /// <summary>
    /// The cases fail at different depths: an empty tile list for a 3 x 2 board, an unknown limit
    /// type, and text that is not JSON at all. The last has no field to blame, so the message must
    /// name the level file.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 1, "width": 3, "height": 2, "availableColors": ["Red", "Blue"], "tiles": []}""", "tiles")]
    [InlineData("""{"id": 1, "width": 3, "height": 2, "limitType": "Forever"}""", "limitType")]
    [InlineData("not json", "Levels/1")]
    public void A_level_that_cannot_be_built_says_so_offers_the_way_home_and_changes_no_progress(string levelJson, string named)
    {
        using var p = new ChapterPuzzleHost(levelJson, (PrefsStringConst.chapters, 2), (PrefsStringConst.coins, 700), (PrefsStringConst.selectedlevel, 15));
        // A copy, so that anything the scene writes later cannot change the values compared
        // against.
        var before = p.Host.Store.Saved.ToDictionary(kv => kv.Key, kv => kv.Value);
        p.Host.Step(2);
        Assert.Equal("LevelErrorPopup", p.TopPopup);
        var details = p.Scene.currentPopups.Peek().GetComponent<LevelErrorPopup>()!.details.text;
        Assert.Contains(named, details);
        p.Host.RunSeconds(3);
        Assert.Equal("LevelErrorPopup", p.TopPopup);
        Assert.False(p.Scene.gameStarted);
        p.Host.Click("HomeButton");
        p.Host.RunSeconds(1.5f);
        Assert.Equal("MainMenu", p.Host.ActiveScene!.Name);
        // Checked after the trip home, so neither the failed load nor leaving may touch these
        // values. A key missing both before and after compares as default on both sides and
        // passes.
        foreach (var key in new[] { PrefsStringConst.chapters, PrefsStringConst.coins, PrefsStringConst.lastSelectedLevel, PrefsStringConst.levelsCompleted, PrefsStringConst.SelectedChapter })
            Assert.Equal(before.GetValueOrDefault(key), p.Host.World.Prefs.HasKey(key) ? PrefValue.Of(Prefs.GetInt(key)) : default);
    }
}

/// <summary>
/// Covers Esc between the win and the way home. The level is already won while the success panel
/// shows, so Esc must not open the pause menu, whose exit would cost one of the 5 lives.
/// </summary>
public class ChapterPuzzleKeysTests
{
    [Fact]
    public void Escape_after_a_won_play_does_not_pause_so_leaving_cannot_cost_a_life()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.ScoreGoal), (PrefsStringConst.num_lives, 5));
        p.Playing();
        p.MakeRedRow();
        Assert.True(p.Host.RunUntil(() => p.Scene.successPanel.ActiveSelf, 5));
        p.Host.PressKey(Key.Escape);
        p.Host.Step(2);
        Assert.False(p.PopupOpen("InGameSettingsPopup"));
        p.Host.RunSeconds(GameScene.SuccessPanelTime + 0.2f);
        Assert.Equal("WinPopup", p.TopPopup);
        // On the win popup Esc does what its way out does: home, with the lives untouched.
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(1.5f);
        Assert.Equal("MainMenu", p.Host.ActiveScene!.Name);
        Assert.Equal(5, Prefs.GetInt(PrefsStringConst.num_lives));
    }
}
