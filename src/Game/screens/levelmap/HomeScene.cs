using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace Sweetfold.Game.Scenes;

/// The map's home bar: the way back to the story, the sound and music switches and the
/// settings. Its popups open on the map's own stack, so Esc and Enter reach them too.
public sealed class HomeScene : Component
{
    public const string SettingsPopupPath = "Popups/SettingsPopup";

    public LevelScene levelScene = null!;
    public SpriteSwapper soundButton = null!, musicButton = null!;

    /// Takes the bar's parts from the map's builder and connects its buttons.
    public void Bind(LevelScene scene, LevelMapBars.Home parts)
    {
        levelScene = scene;
        (soundButton, musicButton) = (parts.SoundState, parts.MusicState);
        parts.Back.onClick.AddListener(backToMainScreen);
        parts.Sound.onClick.AddListener(OnSoundButtonPressed);
        parts.Music.onClick.AddListener(OnMusicButtonPressed);
        parts.Settings.onClick.AddListener(OnSettingsButtonPressed);
    }

    protected override void Start() => RefreshSwitches();

    public void RefreshSwitches()
    {
        soundButton.SetEnabled(Prefs.GetInt(PrefsStringConst.sound_enabled) == 1);
        musicButton.SetEnabled(Prefs.GetInt(PrefsStringConst.music_enabled) == 1);
    }

    public void OnSettingsButtonPressed() =>
        levelScene.OpenPopup<SettingsPopup>(SettingsPopupPath, popup => popup.onClose.AddListener(RefreshSwitches));

    public void OnSoundButtonPressed()
    {
        SoundManager.instance?.ToggleSound();
        RefreshSwitches();
    }

    public void OnMusicButtonPressed()
    {
        SoundManager.instance?.ToggleMusic();
        RefreshSwitches();
    }

    public void backToMainScreen() => SceneManager.LoadScene(SceneIndex.Loading);
}
