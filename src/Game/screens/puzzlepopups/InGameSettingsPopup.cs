using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Popups;

/// The pause menu of a puzzle: sound and music switches, resume, and the way out.
public sealed class InGameSettingsPopup : Popup
{
    public const string SettingsButtonName = "SettingsButton";
    public const string CanvasName = "Canvas";
    public const string BackgroundCanvasName = "BackgroundCanvas";

    public SpriteSwapper? soundButton;
    public SpriteSwapper? musicButton;
    public SpriteSwapper? quickPlayButton;

    /// The card's three switches.
    public sealed record View(SpriteSwapper Sound, SpriteSwapper Music, SpriteSwapper QuickPlay);

    public void Bind(View view) => (soundButton, musicButton, quickPlayButton) = (view.Sound, view.Music, view.QuickPlay);

    protected override void Start()
    {
        base.Start();
        soundButton?.SetEnabled(Prefs.GetInt(SoundManager.SoundEnabledKey) == 1);
        musicButton?.SetEnabled(Prefs.GetInt(SoundManager.MusicEnabledKey) == 1);
        quickPlayButton?.SetEnabled(Sweetfold.Game.Common.QuickPlay.On);
        // The pause button stays above the popup, so a second press closes it again.
        MoveSettingsButtonUnder(CanvasName);
    }

    public void OnSoundButtonPressed()
    {
        SoundManager.instance?.ToggleSound();
        soundButton?.SwapSprite();
    }

    public void OnMusicButtonPressed()
    {
        SoundManager.instance?.ToggleMusic();
        musicButton?.SwapSprite();
    }

    public void OnQuickPlayButtonPressed()
    {
        Sweetfold.Game.Common.QuickPlay.Toggle();
        quickPlayButton?.SwapSprite();
    }

    public void OnExitButtonPressed()
    {
        MoveSettingsButtonUnder(BackgroundCanvasName);
        if (parentScene is not { } scene) return;
        // The question holds play from now, so play does not run on between the two popups.
        PauseHold.OpenPopup<ExitGamePopup>(scene, ExitGamePopup.Path);
        scene.CloseCurrentPopup();
    }

    public void OnResumeButtonPressed() => Close();

    public override void Confirm() => OnResumeButtonPressed();

    static void MoveSettingsButtonUnder(string parentName)
    {
        var button = World.Current.AllNodes.FirstOrDefault(n => n.Name == SettingsButtonName);
        var parent = World.Current.AllNodes.FirstOrDefault(n => n.Name == parentName);
        if (button == null || parent == null) return;
        button.SetParent(parent);
        button.SetAsLastSibling();
    }
}
