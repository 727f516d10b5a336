/*
 * Opens the studio's settings panel the way a player does and checks what its sliders and buttons
 * leave behind in preferences, sounds, events and panels. Each test starts from OpenSettings,
 * which returns a studio with the panel already requested, then acts through clicks or keys.
 * Results are read from the stored preferences and from the list of played sound names, where the
 * order matters because some checks look at the last one.
 */
using System.Numerics;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

public class StudioSettingsTests
{
    /// <summary>
    /// Without a store the studio opens on the standard one for (0, 0). The brief has to be
    /// dismissed and given half a second before the settings button is pressed.
    /// </summary>
    static StudioHost OpenSettings(MemoryPrefsBackend? store = null)
    {
        var studio = new StudioHost(store ?? StudioHost.Normal(0, 0));
        studio.Click("ObjectiveGo");
        studio.Run(0.5f);
        studio.Click("SettingsButton");
        return studio;
    }

    [Fact]
    public void The_sliders_open_at_the_stored_volumes_without_announcing_a_change()
    {
        var store = StudioHost.Normal(0, 0);
        // Two different volumes, so that sliders reading each other's key would be noticed.
        store.Saved["music_mus"] = PrefValue.Of(0.3f);
        store.Saved["sound_sfx"] = PrefValue.Of(0.6f);
        using var studio = OpenSettings(store);
        Assert.True(studio.Shown("SettingsPanel"));
        Assert.Equal("forwardButtonClick", studio.Host.Audio.PlayedNames.Last());
        Assert.Equal(0.3f, studio.Studio.musicSlider!.value);
        Assert.Equal(0.6f, studio.Studio.sfxSlider!.value);
        // Setting a slider's value in code must not count as a move by the player, or opening the
        // panel would play the slider's sound.
        Assert.DoesNotContain("sliderSound", studio.Host.Audio.PlayedNames);
    }

    /// <summary>
    /// The flag picks which event counter and which sound slot the row expects to change.
    /// </summary>
    [Theory]
    [InlineData("MusicSlider", "music_mus", true)]
    [InlineData("SfxSlider", "sound_sfx", false)]
    public void A_slider_stores_its_volume_and_raises_the_studios_event_which_the_sound_slots_follow(string sliderName, string key, bool music)
    {
        using var studio = OpenSettings();
        int studioMusic = 0, studioSfx = 0, menuEvents = 0;
        void OnMusic() => studioMusic++;
        void OnSfx() => studioSfx++;
        void OnMenu() => menuEvents++;
        GameManager.OnMusicOn += OnMusic;
        GameManager.OnSfxOff += OnSfx;
        MenuManager.OnMusicOn += OnMenu;
        MenuManager.OnSfxOff += OnMenu;
        // The click lands a quarter of the way along the track: on a track starting at 100 and 200
        // wide that is x = 150, which gives the value 0.25.
        var track = studio.Get(sliderName).Rect!.CanvasRectScaled;
        studio.Host.ClickAt(Canvas.CanvasToScreen(new Vector2(track.x + track.width * 0.25f, track.center.Y)));

        Assert.Equal(0.25f, Prefs.GetFloat(key), 2);
        // Exactly one event, of the matching kind: (1, 0) for music, (0, 1) for effects.
        Assert.Equal(music ? (1, 0) : (0, 1), (studioMusic, studioSfx));
        // MenuManager has events of the same names; the studio's sliders must not raise those.
        Assert.Equal(0, menuEvents);
        Assert.Equal("sliderSound", studio.Host.Audio.PlayedNames.Last());
        var sounds = soundManager.instance!;
        // One slot stands for each kind: the gameplay music for music, the select click for
        // effects.
        Assert.Equal(0.25f, music ? sounds.gamePlayMusic.volume : sounds.selectButtonClick.volume, 2);
        GameManager.OnMusicOn -= OnMusic;
        GameManager.OnSfxOff -= OnSfx;
    }

    [Fact]
    public void Closing_the_settings_by_button_or_Esc_leaves_the_panel_the_player_was_on()
    {
        using var studio = OpenSettings();
        studio.Click("CloseSettings");
        Assert.False(studio.Shown("SettingsPanel"));
        Assert.Equal("backButtonClick", studio.Host.Audio.PlayedNames.Last());

        // Moves on to another panel first, so that Esc has something to lose if it did more than
        // close the settings.
        studio.Click("makeupBtn");
        studio.Run(0.5f);
        studio.Click("SettingsButton");
        studio.Host.PressKey(Key.Escape);
        studio.Run(0.2f);
        Assert.False(studio.Shown("SettingsPanel"));
        // Esc only closed the settings: still in the studio, on the makeup panel with its list.
        Assert.Equal(2, studio.Host.ActiveScene!.BuildIndex);
        Assert.True(studio.Shown("foundationList"));
        Assert.Equal(1, Prefs.GetInt("currentPanel"));
    }

    [Fact]
    public void Restart_level_starts_the_same_level_over_with_a_fresh_look()
    {
        using var studio = OpenSettings(StudioHost.Normal(1, 6));
        var before = studio.Studio;
        // Written after the studio opened, so only the restart can bring it back to 0.
        Prefs.SetInt("lipstick", 4);
        studio.Click("RestartButton");
        studio.Run(0.2f);
        Assert.Equal("Game", studio.Host.ActiveScene!.Name);
        // A new studio object shows that the scene was built again, not merely reset in place.
        Assert.NotSame(before, studio.Studio);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt("lipstick", -1));
        // The level index counts from 0 and the heading from 1, so index 6 reads "Level 7".
        Assert.Equal("Level 7", studio.Get("subChapter").GetComponent<Text>()!.text);
        Assert.Contains("backButtonClick", studio.Host.Audio.PlayedNames);
        Assert.True(studio.Shown("levelsObjectivePanel"));
    }
}
