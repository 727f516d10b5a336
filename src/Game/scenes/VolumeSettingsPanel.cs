using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The settings popup of the menu and the studio: the music and sound sliders, the switch
/// that keeps the game playing behind other windows and the language the game speaks, on one
/// card with its close button; a screen with more to offer asks for a taller card and adds it
/// below.
public static class VolumeSettingsPanel
{
    const float CardWidth = 900, SliderCardHeight = 1000, MusicRowY = -250, SoundRowY = -460, BackgroundRowY = -650;
    const float LanguageRowY = -830, LanguageCaptionWidth = 300, LanguageButtonWidth = 400, LanguageButtonHeight = 120, LanguageFont = 44;

    public sealed record Parts(Node Panel, Node Card, Slider Music, Slider Sfx, Button Close, Toggle PlayInBackground, Button Language);

    public static Parts Build(Node canvas, float extraHeight = 0)
    {
        var (panel, card) = Kit.Popup(canvas, "SettingsPanel", Phrase.Of("menu.settings"), CardWidth, SliderCardHeight + extraHeight);
        var close = Kit.CloseButton(card, "CloseSettings");
        var music = Kit.SliderRow(card, "Music", Phrase.Of("settings.music"), "ui/icon_music", "MusicSlider", MusicRowY);
        var sfx = Kit.SliderRow(card, "Sound", Phrase.Of("settings.sound"), "ui/icon_sound", "SfxSlider", SoundRowY);
        var background = Kit.SwitchRow(card, Phrase.Of("settings.playInBackground"), "PlayInBackgroundSwitch", BackgroundRowY);
        background.Node.AddComponent<BackgroundPlaySwitch>();
        var language = LanguageRow(card);
        return new Parts(panel, card, music, sfx, close, background, language);
    }

    /// "Language" on the left, the button with the spoken language's own name on the right, both
    /// as far in from the card's sides as the switch row's caption and switch.
    static Button LanguageRow(Node card)
    {
        const float side = Kit.SwitchRowSize.SideInset;
        Kit.Label("LanguageCaption", card, Phrase.Of("settings.language"), Kit.TextSize.Caption, Kit.Plum, TextAnchor.MiddleLeft).Node
            .AtTopLeft(side + LanguageCaptionWidth / 2, LanguageRowY, LanguageCaptionWidth, Kit.SwitchRowSize.CaptionHeight);
        var button = Kit.Button("LanguageButton", card, "", Kit.Style.Secondary, LanguageFont);
        button.Node.AtTopRight(-(side + LanguageButtonWidth / 2), LanguageRowY, LanguageButtonWidth, LanguageButtonHeight);
        button.Node.AddComponent<LanguageSwitch>().label = Kit.LabelOf(button.Node);
        return button;
    }
}
