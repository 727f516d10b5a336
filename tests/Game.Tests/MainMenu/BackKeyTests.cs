/*
 * Drives the real main menu with clicks and Esc presses and checks which panel is left showing.
 * MenuHost starts the menu over a saved record; without a saved name the welcome popup opens
 * first. The table covers the screens one by one, and the other tests settle who gets the key: a
 * focused text field, the topmost canvas, or nobody when the button is disabled.
 */
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.MainMenu;

/// Esc on every screen of the menu does what that screen's own back or close button does.
public class BackKeyTests
{
    /// The clicks that open a screen, what Esc must then hide and show, and the sound it plays.
    public static TheoryData<string, string[], string, string, string?> Screens => new()
    {
        { "nothing open: asks before leaving", [], "", "ExitPanel", "forwardButtonClick" },
        { "settings", ["SettingsButton"], "SettingsPanel", "MainMenuPanel", "backButtonClick" },
        { "story", ["StoryButton"], "StoryPanel", "MainMenuPanel", "backButtonClick" },
        { "exit panel: stays", ["ExitButton"], "ExitPanel", "MainMenuPanel", "backButtonClick" },
        { "profile", ["ProfileChip"], "ProfileSelectionPanel", "MainMenuPanel", "selectButtonClick" },
        { "meet the girls", ["MeetTheGirls"], "CharacterSelectionPanel", "MainMenuPanel", null },
        { "chapters", ["PlayButton"], "chapterSelectionPanel", "MainMenuPanel", "backButtonClick" },
        { "levels", ["PlayButton", "Chapter1"], "subChapterSelectionPanel", "chapterSelectionPanel", "backButtonClick" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Esc_backs_out_of_the_topmost_screen(string screen, string[] clicks, string hidden, string shown, string? sound)
    {
        using var host = MenuHost.Start(MenuHost.Named(("chapters", 0), ("subChapters", 0)));
        // The using declarations are disposed in reverse order, so the world is left before the
        // host goes.
        using var inWorld = host.Enter();
        foreach (var click in clicks) host.Click(click);
        // Counted after the opening clicks, whose own sounds must not be compared below.
        int played = host.Audio.Played.Count;

        host.PressKey(Key.Escape);

        // An empty name marks the row where no screen is open, so nothing has to disappear.
        if (hidden != "") Assert.False(host.Shown(hidden), screen);
        Assert.True(host.Shown(shown), screen);
        var sounds = host.Audio.PlayedNames.Skip(played).ToList();
        // The lists must match exactly: a null sound means silence, and a second sound fails the
        // row.
        Assert.Equal(sound == null ? [] : [sound], sounds);
        Assert.False(host.Device.QuitRequested);
    }

    [Fact]
    public void Esc_on_the_welcome_popup_is_its_later_button()
    {
        using var host = MenuHost.Start();
        using var inWorld = host.Enter();
        Assert.True(host.Shown("enterNameFirstPanel"));
        host.PressKey(Key.Escape);
        Assert.False(host.Shown("enterNameFirstPanel"));
        // If the press also reached the menu underneath, ExitPanel would be showing.
        Assert.False(host.Shown("ExitPanel"));
    }

    [Fact]
    public void Esc_while_typing_a_name_ends_the_edit_and_keeps_the_profile_open()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        host.Click("ProfileChip");
        host.Click("enterName");
        Assert.True(host.Menu().enterName.isFocused);

        // The focused field takes the first press, so the panel stays open; the second press, with
        // the focus gone, closes it.
        host.PressKey(Key.Escape);
        Assert.False(host.Menu().enterName.isFocused);
        Assert.True(host.Shown("ProfileSelectionPanel"));
        host.PressKey(Key.Escape);
        Assert.False(host.Shown("ProfileSelectionPanel"));
    }

    [Fact]
    public void One_press_backs_out_of_one_screen_only()
    {
        using var host = MenuHost.Start(MenuHost.Named(("chapters", 0), ("subChapters", 0)));
        using var inWorld = host.Enter();
        host.Click("PlayButton");
        host.Click("Chapter1");
        // From two screens deep, the first press returns to the chapters and the second to the
        // main panel. A press handled twice would skip a screen or end with ExitPanel open.
        host.PressKey(Key.Escape);
        Assert.True(host.Shown("chapterSelectionPanel"));
        host.PressKey(Key.Escape);
        Assert.True(host.Shown("MainMenuPanel"));
        Assert.False(host.Shown("ExitPanel"));
    }

    [Theory]
    [InlineData(5000, true)]
    [InlineData(-1, false)]
    public void Esc_goes_to_the_screen_drawn_on_top_whatever_was_built_last(int overlayOrder, bool overlayTakesIt)
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        int overlay = 0;
        // The overlay is built after the menu in both rows, so build order cannot decide the
        // result. At 5000 it is drawn over the menu and takes the key; at -1 it lies beneath and
        // the menu takes it.
        var canvas = Canvas.Create("Overlay", overlayOrder);
        BackKey.On(Node.Ui("OverlayPanel", canvas).Fill(), () => overlay++);
        canvas.DontDestroyOnLoad();
        host.Step();

        host.PressKey(Key.Escape);
        // A counter, not a flag, so a handler called twice for one press also fails.
        Assert.Equal(overlayTakesIt ? 1 : 0, overlay);
        Assert.Equal(!overlayTakesIt, host.Shown("ExitPanel"));
    }

    [Fact]
    public void Esc_leaves_a_button_alone_that_the_player_could_not_press()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        // With no screen open Esc acts through ExitButton, so disabling that button must leave the
        // key without effect.
        host.Get("ExitButton").GetComponent<Button>()!.interactable = false;
        host.PressKey(Key.Escape);
        Assert.False(host.Shown("ExitPanel"));
    }
}
