/*
 * Checks what stopping time does to the puzzle around it: swaps, the Next button, leaving for the
 * menu, and two small input blockers. TutorialHost loads the real scene and, unless told
 * otherwise, runs past the goals popup until play has started. The freeze shows as Time.timeScale
 * 0, while the host's own seconds keep running, so popups and buttons can be driven during it.
 * Waiting times are chosen around the one-second mark at which the pause comes.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Tutorials;

/// The fifth level's tutorial holds the game still a second after play starts, until Next.
public class PauseTutorialTests
{
    [Fact]
    public void The_game_freezes_a_second_after_play_starts_and_runs_again_with_next()
    {
        using var t = new TutorialHost(5);
        Assert.True(t.Shown(t.Board.Level5Tutorial1));
        Assert.True(t.Board.NextButton!.ActiveSelf);
        // The host has already run 0.7 s beyond the goals popup's time; another 0.5 s makes 1.2 s,
        // past the moment of the pause.
        t.Host.RunSeconds(0.5f);
        Assert.Equal(0, Time.timeScale);
        // The tiles still answer a touch, so it is the stopped time and not a lock on the cells
        // that holds the swap back.
        Assert.Equal(t.AllTiles, t.Answering.Length);

        // Swaps wait while the game is still.
        t.Drag(0, 1);
        t.Host.RunSeconds(0.3f);
        Assert.False(t.Board.currentlySwapping);

        t.Host.Click("NextButton");
        t.Host.RunSeconds(0.6f);
        Assert.Equal(1, Time.timeScale);
        Assert.False(t.Board.NextButton.ActiveSelf);
        Assert.False(t.Board.Level5Tutorial1!.ActiveSelf);
    }

    [Fact]
    public void Next_before_the_pause_comes_keeps_the_game_running()
    {
        // Play is not run by the host, so the test can stop 0.3 s after the popup's time, when
        // play has begun but the pause has not yet come.
        using var t = new TutorialHost(5, play: false);
        t.Host.RunSeconds(Sweetfold.Game.Popups.LevelGoalsPopup.ShowTime + 0.3f);
        Assert.True(t.Scene.gameStarted);
        Assert.True(t.Board.NextButton!.ActiveSelf);
        t.Host.PressKey(Key.Enter);
        // Two seconds reach well past the point where the pause would have struck.
        t.Host.RunSeconds(2f);
        Assert.Equal(1, Time.timeScale);
        Assert.False(t.Board.NextButton.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_frozen_puzzle_reaches_the_menu_at_full_speed()
    {
        using var t = new TutorialHost(5);
        t.Host.RunSeconds(0.5f);
        Assert.Equal(0, Time.timeScale);
        // Esc has to open the settings popup even while time stands still.
        t.Host.PressKey(Key.Escape);
        t.Host.RunSeconds(0.3f);
        Assert.Equal("InGameSettingsPopup", t.Scene.currentPopups.Peek().Name);
        t.Host.Click("ExitButton");
        t.Host.RunSeconds(0.8f);
        Assert.Equal("ExitGamePopup", t.Scene.currentPopups.Peek().Name);
        // Both popups have a button of this name; the checks on the top popup make sure which one
        // each click is meant for.
        t.Host.Click("ExitButton");
        Assert.True(t.Host.RunUntil(() => t.Host.ActiveScene?.Name == "MainMenu", 5));
        // A time scale left at 0 would freeze the menu as well.
        Assert.Equal(1, Time.timeScale);
        t.Host.RunSeconds(1f);
        Assert.Null(t.Host.Find(Transition.CanvasName));
    }

    [Fact]
    public void The_touch_blocker_puts_the_board_to_sleep_until_it_is_turned_off_and_then_goes()
    {
        using var t = new TutorialHost(6);
        var node = new Node("Blocker");
        var blocker = node.AddComponent<enableAndDisableCollider>();
        t.Host.Step();
        Assert.Same(blocker, enableAndDisableCollider.instance);
        // While the blocker is active no tile answers at all.
        Assert.Empty(t.Answering);
        node.SetActive(false);
        t.Host.Step();
        Assert.Equal(t.AllTiles, t.Answering.Length);
        // Switching the node off removes the component but leaves the node, so switching it on
        // again blocks nothing.
        Assert.Null(node.GetComponent<enableAndDisableCollider>());
        node.SetActive(true);
        t.Host.Step();
        Assert.Equal(t.AllTiles, t.Answering.Length);
    }

    [Fact]
    public void A_button_hidden_within_its_half_second_answers_again_when_shown()
    {
        using var t = new TutorialHost(1);
        var next = t.Board.NextButton!;
        next.SetActive(true);
        t.Host.Step();
        next.GetComponent<AnimatedButton>()!.Press();
        next.SetActive(false);
        // Only 0.2 s pass, less than the half second of blocking after a press, so the block must
        // be lifted by hiding or showing the button and not by the time running out.
        t.Host.RunSeconds(0.2f);
        next.SetActive(true);
        Assert.False(next.GetComponent<AnimatedButton>()!.blockInput);
    }
}
