/*
 * Drives the map's home bar and its settings popup with presses and keys, then checks both the
 * saved preferences and what the screen shows. The tests share one saved record, Played, and
 * OpenSettings brings up the popup for those that need it. The home bar's switches write at once,
 * while the popup's avatar and switches are written only on saving. Popups take time to close, so
 * a test that opens the settings twice waits in between.
 */
using GlowStory.Platform;
using Sweetfold.Game.Popups;
using Sweetfold.Game.Scenes;
using Xunit;

namespace GlowStory.Game.Tests.LevelMap;

public class HomeAndSettingsTests
{
    /// <summary>
    /// Five levels are won and the map waits on 6. Stars are kept for levels 1 and 5, so a reset
    /// has to reach both ends of the played range.
    /// </summary>
    static readonly (string, int)[] Played =
    {
        (PrefsStringConst.next_level, 6), (PrefsStringConst.level_stars(1), 3), (PrefsStringConst.level_stars(5), 2),
        (PrefsStringConst.level_score(1), 9000), (PrefsStringConst.sound_enabled, 1), (PrefsStringConst.music_enabled, 1),
    };

    /// <summary>
    /// The popup must be on top after the extra frame, as Top peeks at the popup stack and would
    /// throw if it were empty.
    /// </summary>
    static SettingsPopup OpenSettings(LevelMapHost map)
    {
        map.Press("SettingsButton");
        map.Host.Step();
        return map.Top<SettingsPopup>();
    }

    [Theory]
    [InlineData("SoundButton", PrefsStringConst.sound_enabled)]
    [InlineData("MusicButton", PrefsStringConst.music_enabled)]
    public void The_home_bar_switches_sound_and_music_and_shows_it(string button, string key)
    {
        using var map = new LevelMapHost(Played);
        var home = map.Map.home!;
        var swapper = button == "SoundButton" ? home.soundButton : home.musicButton;
        Assert.Same(swapper.enabledSprite, swapper.image!.sprite);
        map.Press(button);
        Assert.Equal(0, Prefs.GetInt(key));
        Assert.Same(swapper.disabledSprite, swapper.image.sprite);
        map.Host.RunSeconds(0.5f);
        map.Press(button);
        Assert.Equal(1, Prefs.GetInt(key));
    }

    [Theory]
    [InlineData("BackButton")]
    [InlineData(null)]
    public void Home_or_Esc_leads_back_to_the_story(string? pressed)
    {
        using var map = new LevelMapHost(Played);
        if (pressed != null) map.Press(pressed);
        else map.Key(Key.Escape);
        map.Host.Step(2);
        // The way back to the story runs through the Loading scene, which is active two frames
        // later.
        Assert.Equal("Loading", map.Host.ActiveScene?.Name);
    }

    [Fact]
    public void Reset_clears_the_map_s_stars_and_sends_it_back_to_level_one_but_keeps_best_scores()
    {
        using var map = new LevelMapHost(Played);
        var popup = OpenSettings(map);
        map.Press("ResetProgressButton");
        // The default of -1 shows that 0 was really stored, since a deleted key would give -1. The
        // star keys, in contrast, are removed.
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.next_level, -1));
        Assert.False(Prefs.HasKey(PrefsStringConst.level_stars(1)));
        Assert.False(Prefs.HasKey(PrefsStringConst.level_stars(5)));
        Assert.Equal(9000, Prefs.GetInt(PrefsStringConst.level_score(1)));
        Assert.False(popup.resetProgressButton.interactable);
        map.Key(Key.Escape);
        // The loaded map has to read the reset record: a stored 0 counts as level 1, so button 1
        // is open and button 2 is locked.
        SceneManager.LoadScene(LevelMapHost.MapScene);
        map.Host.Step(2);
        Assert.False(map.Button(1).IsLocked);
        Assert.True(map.Button(2).IsLocked);
    }

    [Fact]
    public void Save_keeps_the_avatar_and_the_switches_while_Esc_keeps_nothing()
    {
        using var map = new LevelMapHost(Played);
        var popup = OpenSettings(map);
        // Played holds no avatar choice, so the first toggle is on by default. Pressing the boy
        // turns it off, as the toggles exclude each other.
        Assert.True(popup.avatarToggleGroup[0].isOn);
        map.Press("BoyAvatar");
        map.Press("SoundSwitch");
        Assert.False(popup.avatarToggleGroup[0].isOn);
        map.Key(Key.Escape);
        // The choice was never saved, so this reads the default 0, and the sound keeps its stored
        // 1.
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.avatar_selected));
        Assert.Equal(1, Prefs.GetInt(PrefsStringConst.sound_enabled));

        // Gives the closed popup time to go before the settings are opened again.
        map.Host.RunSeconds(0.6f);
        OpenSettings(map);
        map.Press("BoyAvatar");
        map.Press("MusicSwitch");
        // Enter acts as the popup's save.
        map.Key(Key.Enter);
        Assert.Equal(1, Prefs.GetInt(PrefsStringConst.avatar_selected));
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.music_enabled));
        // The home bar follows the saved switch without a reload of the map.
        Assert.Same(map.Map.home!.musicButton.disabledSprite, map.Map.home.musicButton.image!.sprite);
    }

    [Theory]
    [InlineData("HelpButton", "Help", "Do you need help?")]
    [InlineData("InfoButton", "About", "Glow Story's sweet puzzle: swap candies to make lines of three or more, meet each level's goals and collect its stars.")]
    public void Help_and_about_open_an_alert_over_the_settings(string button, string title, string text)
    {
        using var map = new LevelMapHost(Played);
        OpenSettings(map);
        map.Press(button);
        map.Host.Step();
        var alert = map.Top<AlertPopup>();
        Assert.Equal(title, alert.titleText.text);
        Assert.Equal(text, alert.bodyText.text);
        // Esc closes the alert alone and leaves the settings beneath it open.
        map.Key(Key.Escape);
        Assert.Equal("SettingsPopup", map.TopPopup);
    }
}
