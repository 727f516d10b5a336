/*
 * Plays chapter puzzle levels through clicks, keys and simulated time, to check how boosters are
 * chosen, spent, cancelled or bought, and how a timed level's clock pauses, runs out and is
 * extended. Each test builds a level text with ChapterPuzzleHost.Level, hands it to a host along
 * with any saved stock or coins, and brings it into play. It then acts through p.Host and reads
 * the outcome from the scene, the board, the open popups and the saved preferences. Time passes
 * only when the host is run, so the waits between an action and its checks matter.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Popups;
using Sweetfold.Game.UI;
using Xunit;

namespace GlowStory.Game.Tests.ChapterPuzzle;

public class BoosterAndTimeTests
{
    [Theory]
    [InlineData("LollipopBooster", BoosterType.Lollipop, "Select a tile for the lollipop:")]
    [InlineData("BombBooster", BoosterType.Bomb, "Select a tile for the bomb:")]
    [InlineData("Color bombBooster", BoosterType.ColorBomb, "Select a tile for the color bomb:")]
    public void A_booster_in_stock_asks_for_a_tile_and_is_spent_on_it(string button, BoosterType type, string prompt)
    {
        // A stock of one means a single use empties it, which is what brings up the button's
        // "More" node below.
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal), (PrefsStringConst.num_boosters((int)type), 1)).Playing();
        p.Host.Click(button);
        // Gives the panel time to fade in; the alpha check below wants exactly 1.
        p.Host.RunSeconds(0.5f);
        Assert.True(p.Scene.boosterMode);
        Assert.Equal(prompt, p.Scene.ingameBoosterText.text);
        Assert.Equal(1f, p.Scene.ingameBoosterPanel.GetComponent<CanvasGroup>()!.alpha);
        p.Host.ClickAt(p.ScreenOf(1, 1));
        p.Host.RunSeconds(0.5f);
        Assert.False(p.Scene.boosterMode);
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_boosters((int)type)));
        Assert.True(p.Host.Get(button).FindDeep("More")!.ActiveSelf);
        // A score above zero shows that the booster acted on the board, and was not merely taken
        // from the stock.
        Assert.True(p.Board.gameState.score > 0);
    }

    [Fact]
    public void The_shade_covers_all_but_the_board_and_lights_the_chosen_booster()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal), (PrefsStringConst.num_boosters((int)BoosterType.Bomb), 1)).Playing();
        p.Host.Click("BombBooster");
        p.Host.RunSeconds(0.5f);
        var board = p.Scene.boardFrame!.CanvasRect();
        // The order matters, as the checks below go by index: 0 top, 1 bottom, 2 left, 3 right.
        // Heights grow upwards, so the top shade starts at board.yMax and ends at the reference
        // height.
        var shades = new[] { "TopShade", "BottomShade", "LeftShade", "RightShade" }.Select(n => ScreenRects.Of(p.Host.Get(n))).ToArray();
        foreach (var shade in shades) Assert.False(ScreenRects.Overlap(shade, board), $"{shade} over {board}");
        // Together they reach every edge of the screen and meet the board on all four sides.
        Assert.Equal(board.yMax, shades[0].y, 0.5f);
        Assert.Equal(Canvas.ReferenceHeight, shades[0].yMax, 0.5f);
        Assert.Equal(0, shades[1].y, 0.5f);
        Assert.Equal(board.y, shades[1].yMax, 0.5f);
        Assert.Equal(board.x, shades[2].xMax, 0.5f);
        Assert.Equal(board.xMax, shades[3].x, 0.5f);
        Assert.Equal(Canvas.ReferenceWidth, shades[3].xMax, 0.5f);
        var chosen = ScreenRects.Of(p.Host.Get("ChosenBooster"));
        Assert.Equal(ScreenRects.Of(p.Host.Get("BombBooster")).center, chosen.center);
        // ChosenBooster is a node of its own, so it has to match the clicked button in both place
        // and picture; Same asks for the very same sprite object.
        Assert.Same(p.Host.Get("BombBooster").Find("Icon")!.GetComponent<Image>()!.sprite, p.Host.Get("ChosenBooster").Find("Icon")!.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void A_booster_out_of_stock_opens_its_shop_and_leaves_play_as_it_was()
    {
        // No stock is saved here, and a booster without a saved count is treated as out of stock.
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal)).Playing();
        p.Host.Click("LollipopBooster");
        p.Host.RunSeconds(0.3f);
        Assert.False(p.Scene.boosterMode);
        Assert.Equal("BuyBoostersPopup", p.TopPopup);
        // The popup's name does not say which booster it sells, so its text has to show that it
        // opened for the one clicked.
        Assert.Equal("Lollipop", p.Host.Get("BuyBoostersPopup").FindDeep("Name")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Escape_in_booster_mode_cancels_the_booster_without_spending_it()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal), (PrefsStringConst.num_boosters((int)BoosterType.Switch), 2)).Playing();
        p.Host.Click("SwitchBooster");
        p.Host.RunSeconds(0.5f);
        Assert.Equal("Swap two tiles:", p.Scene.ingameBoosterText.text);
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(0.3f);
        Assert.False(p.Scene.boosterMode);
        // Escape may only end booster mode; the same key press must not leave a popup open as
        // well.
        Assert.False(p.Scene.HasOpenPopup);
        Assert.Equal(2, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Switch)));
        Assert.Equal(0f, p.Scene.ingameBoosterPanel.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void A_level_without_a_booster_hides_its_button()
    {
        // Replace changes nothing if the level text spells this entry differently, even by a
        // space; the button would then still be there and the test would fail.
        var level = ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal).Replace("\"Bomb\": true", "\"Bomb\": false");
        using var p = new ChapterPuzzleHost(level).Playing();
        Assert.Null(p.Host.Find("BombBooster"));
        Assert.NotNull(p.Host.Find("LollipopBooster"));
    }

    [Fact]
    public void The_clock_of_a_timed_level_stops_while_the_window_is_behind_other_windows()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal, limit: 3, limitType: "Time")).Playing();
        int left = p.Board.currentLimit;
        p.Host.SendWindowBehind();
        // Ten seconds is well past the limit of three, so a clock that kept running would have
        // reached zero and opened the out-of-time popup.
        p.Host.RunSeconds(10);
        Assert.Equal(left, p.Board.currentLimit);
        Assert.False(p.PopupOpen("NoMovesOrTimePopup"));
        p.Host.BringWindowToFront();
        // Back at the window the pause menu is up; Resume plays on.
        Assert.True(p.Host.RunUntil(() => p.TopPopup == "InGameSettingsPopup", 1));
        // Here Escape closes the pause menu. At most three seconds are then left on the clock, so
        // six are enough to see it run out.
        p.Host.PressKey(Key.Escape);
        Assert.True(p.Host.RunUntil(() => p.PopupOpen("NoMovesOrTimePopup"), 6));
    }

    [Fact]
    public void A_frame_loop_that_stood_still_while_the_window_was_hidden_brings_the_pause_menu()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal)).Playing();
        // The gap is reported straight to the focus tracker, without sending the window behind, so
        // the gap alone has to bring up the menu.
        p.Host.World.Focus.ObserveFrameGap(30);
        Assert.True(p.Host.RunUntil(() => p.TopPopup == "InGameSettingsPopup", 1));
    }

    [Fact]
    public void When_the_time_runs_out_the_player_can_buy_seconds_and_the_clock_runs_again()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal, limit: 3, limitType: "Time"), (PrefsStringConst.num_coins, 100)).Playing();
        Assert.True(p.Host.RunUntil(() => p.PopupOpen("NoMovesOrTimePopup"), 6));
        p.Host.Step();
        var popup = p.Scene.currentPopups.Peek().GetComponent<NoMovesOrTimePopup>()!;
        Assert.Equal("Out of time!", popup.title.text);
        Assert.Equal("Add +15 extra seconds to continue.", popup.text.text);
        Assert.False(popup.movesGroup.ActiveSelf);
        p.Host.Click("PlayButton");
        p.Host.RunSeconds(0.3f);
        // 100 coins less the 10 left makes a price of 90 for the extra seconds.
        Assert.Equal(10, Prefs.GetInt(PrefsStringConst.num_coins));
        Assert.False(p.Scene.gameFinished);
        p.Host.RunSeconds(2);
        // The clock restarts from 15 and has run for about 2.3 seconds (0.3 after the click, then
        // 2), leaving about 12.7; the range allows for rounding and a little delay.
        Assert.InRange(p.Board.currentLimit, 11, 13);
        // The minutes can be a fixed 0 because the limit is below 60 here: 12 seconds reads
        // "00:12".
        Assert.Equal(string.Format("{0:D2}:{1:D2}", 0, p.Board.currentLimit), p.Scene.gameUi.limitText.text);
    }
}
