/*
 * Pad buttons are sent to running menu, board, studio and tutorial scenes, and the outcome is read
 * from the ring, the cursor, the popups, the saved tab or the glyph's picture. Each test builds
 * and disposes its own fixture. Game time is run after presses that open or close something,
 * before the result is read.
 */
using GlowStory.Game.Tests.ChapterPuzzle;
using GlowStory.Game.Tests.MainMenu;
using GlowStory.Game.Tests.Studio;
using GlowStory.Game.Tests.Tutorials;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Keyboard;

/// A gamepad plays as the keyboard does: the D-pad moves the ring or the board's cursor, A
/// presses or picks, B backs out, Start pauses, the shoulders switch the studio's tabs, and
/// the tutorials show the pad's glyph once it is played with.
public sealed class GamepadTests
{
    /// <summary>
    /// The first Down only shows the ring, on the menu's first button, just as a first arrow key
    /// does.
    /// </summary>
    [Fact]
    public void The_d_pad_moves_the_ring_and_a_presses_and_b_backs_out()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        host.RunSeconds(1);
        host.PressPad(PadButton.Down);
        Assert.Equal("ProfileChip", host.Focused());
        // These are keyboard Tabs: pad and keyboard move one shared ring, so A presses whatever
        // the keys reached.
        Assert.True(host.TabTo("PlayButton"));
        host.PressPad(PadButton.A);
        host.RunSeconds(1);
        Assert.True(host.Shown("chapterSelectionPanel"));
        host.PressPad(PadButton.B);
        host.RunSeconds(1);
        Assert.False(host.Shown("chapterSelectionPanel"));
    }

    [Fact]
    public void On_the_board_the_d_pad_moves_the_cursor_a_picks_and_start_pauses_and_plays_on()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal)).Playing();
        p.Host.PressPad(PadButton.Right);
        Assert.True(p.Board.CursorShown);
        int cell = p.Board.cursorCell;
        p.Host.PressPad(PadButton.Left);
        // Cells are numbered along the row, so one step left is one less.
        Assert.Equal(cell - 1, p.Board.cursorCell);
        p.Host.PressPad(PadButton.A);
        Assert.NotNull(p.Board.pickedTile);

        p.Host.PressPad(PadButton.Start);
        p.Host.RunSeconds(1);
        Assert.Equal("InGameSettingsPopup", p.TopPopup);
        p.Host.PressPad(PadButton.Start);
        p.Host.RunSeconds(1);
        Assert.Equal("", p.TopPopup);
    }

    /// <summary>
    /// The expected tab is found by its position in the panel, because the tab numbers do not run
    /// in order: the makeup panel starts Tab9, Tab7, Tab8. The presses go through positions 0, 1,
    /// 3, 2 and back to 0.
    /// </summary>
    [Fact]
    public void The_shoulders_switch_the_open_panels_tabs_one_at_a_time()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.OpenMakeup();
        studio.Run(1);
        int first = Prefs.GetInt(PrefsStringConst.lastSelected);
        var tabs = studio.Get("makeupItemList").GetComponentsInChildren<Button>().Select(b => b.Node.Name).Where(n => n.StartsWith("Tab")).ToList();
        Assert.Equal("Tab" + first, tabs[0]);

        studio.Host.PressPad(PadButton.RightShoulder);
        studio.Run(1);
        Assert.Equal(tabs[1], "Tab" + Prefs.GetInt(PrefsStringConst.lastSelected));
        // Two presses with no time run between them must both count, from position 1 to 3.
        studio.Host.PressPad(PadButton.RightShoulder);
        studio.Host.PressPad(PadButton.RightShoulder);
        studio.Run(1);
        Assert.Equal(tabs[3], "Tab" + Prefs.GetInt(PrefsStringConst.lastSelected));
        studio.Host.PressPad(PadButton.LeftShoulder);
        studio.Run(1);
        Assert.Equal(tabs[2], "Tab" + Prefs.GetInt(PrefsStringConst.lastSelected));
        // Before the first there is none: the first stays.
        for (int i = 0; i < 5; i++) studio.Host.PressPad(PadButton.LeftShoulder);
        // From position 2, two of the five presses reach the first tab and the other three must
        // change nothing; wrapping round would end on the third tab from the end.
        studio.Run(1);
        Assert.Equal(tabs[0], "Tab" + Prefs.GetInt(PrefsStringConst.lastSelected));
    }

    /// <summary>
    /// The same Image is kept throughout, so each check sees its sprite swapped in place: the
    /// pointer at first, the keyboard's or pad's art after a press, and the pointer again after a
    /// click.
    /// </summary>
    [Fact]
    public void The_tutorials_glyph_follows_the_input_last_used()
    {
        using var t = new TutorialHost(1);
        var hand = t.Board.Level1Tutorial1!.GetComponentsInChildren<Image>().Single(i => i.Node.Name == "Hand");
        Assert.Equal("ui/hand_pointer", hand.sprite!.ArtPath);
        t.Host.PressKey(Key.Right);
        Assert.Equal(InputGlyph.KeyboardArt, hand.sprite!.ArtPath);
        t.Host.PressPad(PadButton.Left);
        Assert.Equal(InputGlyph.GamepadArt, hand.sprite!.ArtPath);
        t.Host.ClickAt(t.Host.ScreenCenterOf(t.Board.Level1Tutorial1));
        Assert.Equal("ui/hand_pointer", hand.sprite!.ArtPath);
    }
}
