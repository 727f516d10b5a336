using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The settings popup of the menu and the studio: the music and sound sliders and the switch
/// that keeps the game playing behind other windows, on one card with its close button; a
/// screen with more to offer asks for a taller card and adds it below.
public static class VolumeSettingsPanel
{
    const float CardWidth = 900, SliderCardHeight = 820, MusicRowY = -250, SoundRowY = -460, BackgroundRowY = -650;

    public sealed record Parts(Node Panel, Node Card, Slider Music, Slider Sfx, Button Close, Toggle PlayInBackground);

    public static Parts Build(Node canvas, float extraHeight = 0)
    {
        var (panel, card) = Kit.Popup(canvas, "SettingsPanel", Phrase.Of("menu.settings"), CardWidth, SliderCardHeight + extraHeight);
        var close = Kit.CloseButton(card, "CloseSettings");
        var music = Kit.SliderRow(card, "Music", Phrase.Of("settings.music"), "ui/icon_music", "MusicSlider", MusicRowY);
        var sfx = Kit.SliderRow(card, "Sound", Phrase.Of("settings.sound"), "ui/icon_sound", "SfxSlider", SoundRowY);
        var background = Kit.SwitchRow(card, Phrase.Of("settings.playInBackground"), "PlayInBackgroundSwitch", BackgroundRowY);
        background.Node.AddComponent<BackgroundPlaySwitch>();
        return new Parts(panel, card, music, sfx, close, background);
    }
}
