using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The settings popup of the menu and the studio: the music and sound sliders on one card with
/// its close button; a screen with more to offer asks for a taller card and adds it below.
public static class VolumeSettingsPanel
{
    const float CardWidth = 900, SliderCardHeight = 660, MusicRowY = -250, SoundRowY = -460;

    public sealed record Parts(Node Panel, Node Card, Slider Music, Slider Sfx, Button Close);

    public static Parts Build(Node canvas, float extraHeight = 0)
    {
        var (panel, card) = Kit.Popup(canvas, "SettingsPanel", "Settings", CardWidth, SliderCardHeight + extraHeight);
        var close = Kit.CloseButton(card, "CloseSettings");
        var music = Kit.SliderRow(card, "Music", "ui/icon_music", "MusicSlider", MusicRowY);
        var sfx = Kit.SliderRow(card, "Sound", "ui/icon_sound", "SfxSlider", SoundRowY);
        return new Parts(panel, card, music, sfx, close);
    }
}
