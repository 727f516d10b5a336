/*
 * Opens the pause menu, or the leave question after it, at chosen moments of play and compares the
 * board, clock and hint before and after a wait. `PlayPause.IsHeld` tells whether popups hold
 * play; the fifth level's lesson has a pause of its own through `Time.timeScale`, and the two must
 * not undo each other. Other tests cover a clock that runs out during a swap and the saved quick
 * play switch.
 */
using GlowStory.Game.Tests.Tutorials;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.ChapterPuzzle;

/// While the pause menu or its leave question is open, play stands still: the board's fall and
/// cascade, a timed level's clock, the hint; closed, it goes on where it stood.
public class PauseTests
{
    /// <summary>
    /// The limit counts seconds here instead of moves. The goal of 500 reds is out of reach, so no
    /// match can end the level while the clock is being measured.
    /// </summary>
    static string Timed(int seconds) => ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal, limit: seconds, limitType: "Time");

    [Fact]
    public void The_pause_menu_holds_the_falling_board_and_the_clock_until_it_closes()
    {
        using var p = new ChapterPuzzleHost(Timed(30)).Playing();
        p.MakeRedRow();
        // Just long enough for the swap to start the board moving, so that the menu opens in the
        // middle of a fall.
        p.Host.RunSeconds(0.2f);
        p.Host.Click(Sweetfold.Game.Popups.InGameSettingsPopup.SettingsButtonName);
        p.Host.RunSeconds(0.2f);
        Assert.True(PlayPause.IsHeld);
        Assert.True(p.Board.IsResolving);
        int clock = p.Board.currentLimit;
        // Empty cells give null, so the arrays compare holes as well as positions. `ToArray`
        // stores the values now; a lazy query would read the later positions on both sides.
        var falling = p.Board.tiles.Select(t => t?.Node.Position).ToArray();
        p.Host.RunSeconds(4);
        Assert.Equal("InGameSettingsPopup", p.TopPopup);
        Assert.True(PlayPause.IsHeld);
        Assert.Equal(clock, p.Board.currentLimit);
        Assert.True(p.Board.IsResolving);
        Assert.Equal(falling, p.Board.tiles.Select(t => t?.Node.Position).ToArray());

        p.Host.PressKey(Key.Escape);
        // Play is released on the key press itself, without waiting for the menu's closing
        // animation.
        Assert.False(PlayPause.IsHeld);
        Assert.True(p.Host.RunUntil(() => !p.Board.IsBusy, 3));
        // The clock resumes from its held value and loses only the one or two seconds the board
        // takes to settle. Counting the four paused seconds would put it below this range.
        Assert.InRange(p.Board.currentLimit, clock - 2, clock - 1);
    }

    [Fact]
    public void The_leave_question_holds_play_too_and_keep_playing_lets_it_run()
    {
        using var p = new ChapterPuzzleHost(Timed(30)).Playing();
        int clock = p.Board.currentLimit;
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(0.3f);
        p.Host.Click("ExitButton");
        for (int i = 0; i < 30; i++)
        {
            // Not one frame of play between the menu closing and the question opening.
            p.Host.Step();
            Assert.True(PlayPause.IsHeld);
        }
        Assert.Equal("ExitGamePopup", p.TopPopup);
        p.Host.RunSeconds(3);
        Assert.Equal(clock, p.Board.currentLimit);
        p.Host.Click("ResumeButton");
        // Slightly more than two seconds, so exactly two ticks pass: a clock held at 28 would read
        // 26.
        p.Host.RunSeconds(2.05f);
        Assert.False(PlayPause.IsHeld);
        Assert.Equal(clock - 2, p.Board.currentLimit);
    }

    [Fact]
    public void The_hint_waits_out_the_pause()
    {
        // `Playing` is not used here because it runs on for a while after the goals close, and
        // that time would already count towards the hint.
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal));
        Assert.True(p.Host.RunUntil(() => p.Scene.gameStarted, 4));
        p.Host.PressKey(Key.Escape);
        // The pause outlasts the whole hint interval. After it, the hint must still be missing 0.3
        // s before a full interval of play and be there 0.1 s after it.
        p.Host.RunSeconds(GameBoard.TimeBetweenRandomMatchSuggestions + 2);
        Assert.Empty(p.Board.suggestedMatch);
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(GameBoard.TimeBetweenRandomMatchSuggestions - 0.3f);
        Assert.Empty(p.Board.suggestedMatch);
        p.Host.RunSeconds(0.4f);
        Assert.NotEmpty(p.Board.suggestedMatch);
    }

    [Fact]
    public void Closing_the_pause_menu_over_the_fifth_level_lesson_keeps_the_lesson_s_pause()
    {
        // The lesson has set the time scale to 0 before the menu opens. Closing the menu must
        // leave it at 0; only the lesson's own button brings it back to 1.
        using var t = new TutorialHost(5);
        t.Host.RunSeconds(1.2f);
        Assert.Equal(0, Time.timeScale);
        t.Host.PressKey(Key.Escape);
        t.Host.RunSeconds(0.3f);
        t.Host.PressKey(Key.Escape);
        t.Host.RunSeconds(0.6f);
        Assert.False(t.Scene.HasOpenPopup);
        Assert.Equal(0, Time.timeScale);
        t.Host.Click("NextButton");
        t.Host.RunSeconds(0.3f);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void Time_running_out_while_a_refused_swap_bounces_back_still_ends_the_level()
    {
        using var p = new ChapterPuzzleHost(Timed(3)).Playing();
        Assert.True(p.Host.RunUntil(() => p.Board.currentLimit == 0, 4));
        // Reaching zero does not end the level at once: 0.8 s later the board still accepts a
        // drag, so the end has to cope with a swap in progress.
        p.Host.RunSeconds(0.8f);
        // Red onto the green below it makes no line: the pair bounces for 0.4 s.
        p.Drag(0, 0, 0, 1);
        Assert.True(p.Board.currentlySwapping);
        Assert.True(p.Host.RunUntil(() => p.PopupOpen("NoMovesOrTimePopup"), 3));
        Assert.True(p.Scene.gameFinished);
    }

    [Fact]
    public void Quick_play_is_a_saved_switch_of_the_pause_menu_off_at_first()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal)).Playing();
        Assert.False(QuickPlay.On);
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(0.3f);
        var popup = p.Scene.currentPopups.Peek().GetComponent<Sweetfold.Game.Popups.InGameSettingsPopup>()!;
        Assert.Same(popup.quickPlayButton!.disabledSprite, popup.quickPlayButton.image!.sprite);
        p.Host.Click("Quick playButton");
        p.Host.RunSeconds(0.3f);
        Assert.Equal(1, Prefs.GetInt(PrefsStringConst.quick_play));
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(0.7f);
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(0.3f);
        // The popup is fetched again because the menu was closed and reopened; its sprite must now
        // reflect the saved switch.
        popup = p.Scene.currentPopups.Peek().GetComponent<Sweetfold.Game.Popups.InGameSettingsPopup>()!;
        Assert.Same(popup.quickPlayButton!.enabledSprite, popup.quickPlayButton.image!.sprite);
    }
}
