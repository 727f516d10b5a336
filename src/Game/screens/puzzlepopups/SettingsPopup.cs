using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;

namespace Sweetfold.Game.Popups;

/// The map's settings: the avatar, sound and music, and a reset of the map's progress. Nothing
/// is kept until Save.
public sealed class SettingsPopup : Popup
{
    public const int LastMapLevel = 30;
    public static Phrase HelpText => Phrase.Of("map.helpText");
    public static Phrase AboutText => Phrase.Of("map.aboutText");

    public Toggle[] avatarToggleGroup = Array.Empty<Toggle>();
    public SpriteSwapper soundSlider = null!, musicSlider = null!;
    public AnimatedButton resetProgressButton = null!;
    public Image resetProgressImage = null!;
    public Color resetProgressDisabledColor = Color.white;
    public int currentAvatar, currentSound, currentMusic, currentNotifications;

    /// The parts of the card this popup works: the avatar toggles in order, the two switches
    /// and the reset button with the face it greys to once the progress is gone.
    public sealed record View(Toggle[] Avatars, SpriteSwapper Sound, SpriteSwapper Music, AnimatedButton Reset, Color ResetDisabled);

    public void Bind(View view)
    {
        (avatarToggleGroup, soundSlider, musicSlider) = (view.Avatars, view.Sound, view.Music);
        (resetProgressButton, resetProgressImage, resetProgressDisabledColor) = (view.Reset, view.Reset.GetComponent<Image>()!, view.ResetDisabled);
    }

    protected override void Start()
    {
        base.Start();
        currentAvatar = Prefs.GetInt(PrefsStringConst.avatar_selected);
        ShowAvatar();
        currentSound = Prefs.GetInt(PrefsStringConst.sound_enabled);
        currentMusic = Prefs.GetInt(PrefsStringConst.music_enabled);
        ShowSwitches();
    }

    void ShowAvatar()
    {
        for (int i = 0; i < avatarToggleGroup.Length; i++) avatarToggleGroup[i].SetIsOnWithoutNotify(i == currentAvatar);
    }

    void ShowSwitches()
    {
        soundSlider.SetEnabled(currentSound == 1);
        musicSlider.SetEnabled(currentMusic == 1);
    }

    public void OnGirlAvatarSelected() => SelectAvatar(0);

    public void OnBoyAvatarSelected() => SelectAvatar(1);

    // A pressed toggle stays on: one of the two avatars is always chosen.
    void SelectAvatar(int avatar)
    {
        currentAvatar = avatar;
        ShowAvatar();
    }

    public void OnSoundSliderValueChanged(float value)
    {
        currentSound = (int)value;
        ShowSwitches();
    }

    public void OnMusicSliderValueChanged(float value)
    {
        currentMusic = (int)value;
        ShowSwitches();
    }

    /// The switches flip between the two values the sliders stand for.
    public void OnSoundSwitchPressed() => OnSoundSliderValueChanged(1 - currentSound);

    public void OnMusicSwitchPressed() => OnMusicSliderValueChanged(1 - currentMusic);

    public void OnSaveButtonPressed()
    {
        Prefs.SetInt(PrefsStringConst.avatar_selected, currentAvatar);
        SoundManager.instance?.SetSoundEnabled(currentSound == 1);
        SoundManager.instance?.SetMusicEnabled(currentMusic == 1);
        Close();
    }

    public void OnCloseButtonPressed() => Close();

    /// Clears the map's stars and sends it back to level 1; best scores stay.
    public void OnResetProgressButtonPressed()
    {
        if (PuzzleMatchManager.instance is { } manager) manager.lastSelectedLevel = 0;
        Prefs.SetInt(PrefsStringConst.next_level, 0);
        for (int id = 1; id <= LastMapLevel; id++) Prefs.DeleteKey(PrefsStringConst.level_stars(id));
        resetProgressImage.color = resetProgressDisabledColor;
        resetProgressButton.interactable = false;
    }

    public void OnHelpButtonPressed() => (parentScene as LevelScene)?.OpenAlert(Phrase.Of("map.help"), HelpText);

    public void OnInfoButtonPressed() => (parentScene as LevelScene)?.OpenAlert(Phrase.Of("map.about"), AboutText);

    public override void Confirm() => OnSaveButtonPressed();
}
