using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

/// The map's settings: the avatar to walk the map, sound and music, help, about and the reset.
public static class SettingsPopupTemplate
{
    const float Width = 900, Height = 1340, RowWidth = 740, AvatarSize = 200, AvatarGap = 80;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<SettingsPopup>("SettingsPopup", Phrase.Of("menu.settings"), Width, Height);
        Kit.Label("AvatarCaption", card, Phrase.Of("puzzle.yourAvatar"), 46, Kit.Plum).Node.At(0.5f, 1, 0, -150, 700, 70);
        var avatars = Kit.Row("Avatars", card, AvatarSize, AvatarSize, AvatarGap).At(0.5f, 1, 0, -310, 2 * AvatarSize + AvatarGap, AvatarSize);
        popup.avatarToggleGroup = new[]
        {
            AvatarToggle(avatars, "GirlAvatar", "girl", popup.OnGirlAvatarSelected),
            AvatarToggle(avatars, "BoyAvatar", "boy", popup.OnBoyAvatarSelected),
        };

        popup.soundSlider = PuzzlePopupKit.SwitchRow(card, "Sound", Phrase.Of("settings.sound"), "ui/icon_sound", 820, RowWidth, "Switch", popup.OnSoundSwitchPressed);
        popup.musicSlider = PuzzlePopupKit.SwitchRow(card, "Music", Phrase.Of("settings.music"), "ui/icon_music", 670, RowWidth, "Switch", popup.OnMusicSwitchPressed);

        var help = Kit.Row("InfoButtons", card, 340, 120, 40).At(0.5f, 0, 0, 500, 720, 120);
        SmallButton(help, "HelpButton", Phrase.Of("map.help"), popup.OnHelpButtonPressed);
        SmallButton(help, "InfoButton", Phrase.Of("map.about"), popup.OnInfoButtonPressed);

        var reset = PuzzlePopupKit.Button("ResetProgressButton", card, Phrase.Of("puzzle.resetMapProgress"), Kit.Style.Secondary, 320, width: 620,
            onClick: popup.OnResetProgressButtonPressed);
        popup.resetProgressButton = reset;
        popup.resetProgressImage = reset.GetComponent<Image>()!;
        popup.resetProgressDisabledColor = Kit.Blush;
        PuzzlePopupKit.Button("SaveButton", card, Phrase.Of("profile.save"), Kit.Style.Primary, 110, onClick: popup.OnSaveButtonPressed);
        PuzzlePopupKit.CloseButton(card, popup.OnCloseButtonPressed);
        return root;
    }

    static Toggle AvatarToggle(Node row, string name, string palette, Action onSelected)
    {
        var node = Kit.Panel(name, row, Kit.Blush, radius: 999, shadow: 8);
        var ring = Kit.Panel("Chosen", node, Kit.RoseDeep, radius: 999, shadow: 0).Fill(-12);
        ring.GetComponent<Image>()!.raycastTarget = false;
        ring.SetSiblingIndex(0);
        Kit.Picture("Picture", node, "puzzle/map/avatar#" + palette).Node.Fill(16).GetComponent<Image>()!.raycastTarget = false;
        var toggle = node.AddComponent<Toggle>();
        toggle.checkmark = ring;
        toggle.onValueChanged.AddListener(_ => onSelected());
        return toggle;
    }


    static void SmallButton(Node row, string name, Phrase label, Action onPressed)
    {
        var node = Kit.Panel(name, row, Kit.Lilac, radius: 60, shadow: 10);
        Kit.Label("Text", node, label, 50, Kit.Plum).Node.Fill(12);
        node.AddComponent<AnimatedButton>().onClick.AddListener(onPressed);
    }
}
