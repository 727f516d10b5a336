/*
 * Checks the menu's settings and side panels: the volume sliders against the record and their
 * events, the sounds of opening and closing, quitting, and the "Play in background" switch.
 * Volumes live in the saved record, so the tests store them there or read them back from it. The
 * switch lives in the world's Focus instead, and its tests set or read it there.
 */
using System.Numerics;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.MainMenu;

public class SettingsTests
{
    [Fact]
    public void The_sliders_open_at_the_stored_volumes()
    {
        var store = MenuHost.Named();
        // Stored before the host starts, and with two different values, so a slider reading the
        // other's key would show.
        store.Saved["music_mus"] = PrefValue.Of(0.25f);
        store.Saved["sound_sfx"] = PrefValue.Of(0.75f);
        using var host = MenuHost.Start(store);
        using var inWorld = host.Enter();
        host.Click("SettingsButton");
        Assert.Equal(0.25f, host.Menu().musicSlider.value);
        Assert.Equal(0.75f, host.Menu().sfxSlider.value);
        // Showing the stored volumes is no change: nothing is announced, stored or played.
        Assert.DoesNotContain("sliderSound", host.Audio.PlayedNames);
        Assert.Equal(0.25f, Prefs.GetFloat("music_mus"));
        Assert.Equal(0.75f, Prefs.GetFloat("sound_sfx"));
    }

    [Theory]
    [InlineData("MusicSlider", "music_mus", true, true)]
    [InlineData("SfxSlider", "sound_sfx", false, true)]
    [InlineData("MusicSlider", "music_mus", true, false)]
    [InlineData("SfxSlider", "sound_sfx", false, false)]
    public void Dragging_or_tapping_a_slider_stores_its_volume_and_raises_its_event(string sliderName, string key, bool music, bool drag)
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        host.Click("SettingsButton");
        Assert.True(host.Shown("SettingsPanel"));
        // Both events are counted for each row, so the test can also show that moving one slider
        // leaves the other's event silent.
        int musicEvents = 0, sfxEvents = 0;
        void OnMusic() => musicEvents++;
        void OnSfx() => sfxEvents++;
        MenuManager.OnMusicOn += OnMusic;
        MenuManager.OnSfxOff += OnSfx;
        var track = host.Get(sliderName).Rect!.CanvasRectScaled;
        // A point a quarter of the way along the track, turned from canvas into screen coordinates
        // for the pointer. A track from 100 to 500 would give 200, which stands for a volume of
        // 0.25.
        var quarter = Canvas.CanvasToScreen(new Vector2(track.x + track.width * 0.25f, track.center.Y));
        if (drag) host.Drag(host.ScreenCenterOf(host.Get(sliderName)), quarter);
        else host.ClickAt(quarter);
        // Compared to two decimals, because the value comes from a pointer position and needn't be
        // exact.
        Assert.Equal(0.25f, Prefs.GetFloat(key), 2);
        Assert.True(music ? musicEvents > 0 : sfxEvents > 0);
        Assert.Equal(0, music ? sfxEvents : musicEvents);
        Assert.Contains("sliderSound", host.Audio.PlayedNames);
        // A tap is a single change and must raise one event; a drag may pass several values, so
        // for it any count above zero will do.
        if (!drag) Assert.Equal(1, music ? musicEvents : sfxEvents);
        // The story's music follows the slider at once.
        if (music) Assert.Equal(0.25f, soundManager.instance!.mainMenuMusic.volume, 2);
        host.Click("CloseSettings");
        Assert.False(host.Shown("SettingsPanel"));
        Assert.Contains("backButtonClick", host.Audio.PlayedNames);
    }

    // Each side button opens its popup over a dimmer with the forward sound; its close button
    // hides it again with the back sound.
    [Theory]
    [InlineData("SettingsButton", "SettingsPanel", "CloseSettings")]
    [InlineData("StoryButton", "StoryPanel", "CloseStory")]
    [InlineData("ExitButton", "ExitPanel", "StayButton")]
    public void A_side_panel_opens_and_closes(string open, string panel, string close)
    {
        using var host = MenuHost.Start(MenuHost.Named());
        host.Click(open);
        Assert.True(host.Shown(panel));
        // Only the last sound counts, so whatever was played earlier doesn't matter.
        Assert.Equal("forwardButtonClick", host.Audio.PlayedNames.Last());
        // The dimmer keeps the menu behind from being pressed.
        host.ClickAt(host.ScreenCenterOf(host.Get("PlayButton")));
        Assert.True(host.Shown("MainMenuPanel"));
        host.Click(close);
        Assert.False(host.Shown(panel));
        Assert.Equal("backButtonClick", host.Audio.PlayedNames.Last());
    }

    [Fact]
    public void Quit_in_the_exit_panel_plays_the_select_sound_and_quits()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        host.Click("ExitButton");
        // Opening the panel alone must not quit; that takes the second button.
        Assert.False(host.Device.QuitRequested);
        host.Click("QuitButton");
        Assert.True(host.Device.QuitRequested);
        Assert.Equal("selectButtonClick", host.Audio.PlayedNames.Last());
    }
}

/// The settings' "Play in background" switch: off at first, and the window's choice, never a
/// key of the saved record.
public class PlayInBackgroundTests
{
    [Fact]
    public void The_switch_starts_off_and_sets_the_window_choice_without_touching_the_record()
    {
        var store = MenuHost.Named();
        using var host = MenuHost.Start(store);
        using var inWorld = host.Enter();
        host.Click("SettingsButton");
        var toggle = host.Get("PlayInBackgroundSwitch").GetComponent<Toggle>()!;
        Assert.False(toggle.isOn);
        Assert.True(host.Shown("PlayInBackgroundSwitchCaption"));
        // Sorted, so that the order of the keys can't matter, and copied into a list, so that
        // later writes to the store can't change what is compared.
        var keysBefore = store.Saved.Keys.Order().ToList();

        host.Click("PlayInBackgroundSwitch");
        Assert.True(host.World.Focus.PlayInBackground);
        Assert.True(host.Shown("On"));
        // Gives a write that comes a step late the chance to show up before the keys are compared.
        host.Step();
        Assert.Equal(keysBefore, store.Saved.Keys.Order().ToList());

        // The second click must turn the choice off again, so the switch works both ways.
        host.Click("PlayInBackgroundSwitch");
        Assert.False(host.World.Focus.PlayInBackground);
    }

    [Fact]
    public void The_studio_settings_show_the_choice_the_window_came_with()
    {
        using var host = TestGame.Create().Over(MenuHost.Named()).Build().Host;
        // Set before the scene starts and opposite to the switch's initial off, so an "on" at the
        // end can only come from reading this choice.
        host.World.Focus.PlayInBackground = true;
        host.Start(2);
        host.RunSeconds(1);
        using var inWorld = host.Enter();
        // Opens the settings through the studio's GameManager, since this scene isn't the main
        // menu.
        host.Run(() => GameManager.instance!.openSettingsPanel());
        host.Step();
        Assert.True(host.Get("PlayInBackgroundSwitch").GetComponent<Toggle>()!.isOn);
    }
}
