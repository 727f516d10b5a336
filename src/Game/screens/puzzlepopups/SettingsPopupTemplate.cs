/*
 * Builds the settings card as a node tree and wires its controls to a SettingsPopup. Build stacks
 * the rows from top to bottom, with Kit.Space calls setting the gaps, and hands the popup's own
 * methods to the controls as press handlers. AvatarToggle and SmallButton make the pieces that are
 * built here from plain panels. The closing Bind gives the popup the controls it must read or
 * change later, which its Start relies on to show the stored choices.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

/// The map's settings: the avatar to walk the map, sound and music, help, about and the reset.
public static class SettingsPopupTemplate
{
    const float Width = 900, Height = 1340, RowWidth = 740;
    const float CaptionWidth = 700, CaptionFont = 46, BelowCaption = 25, AvatarSize = 200, AvatarGap = 80, AvatarInset = 16;
    /// <summary>
    /// Two buttons and their gap take 340 + 40 + 340 = 720, just inside the 740 of RowWidth.
    /// </summary>
    const float SmallButtonWidth = 340, SmallButtonHeight = 120, SmallButtonGap = 40, SmallButtonFont = 50, SmallButtonInset = 12;
    const float ResetWidth = 620;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<SettingsPopup>("SettingsPopup", Phrase.Of("menu.settings"), Width, Height);
        // Under the ribbon: the avatars, the two switches, help and about, and the reset.
        var lines = PuzzlePopupKit.Lines(card, Kit.Gap.BelowRibbon);
        Kit.Label("AvatarCaption", lines, Phrase.Of("puzzle.yourAvatar"), CaptionFont, Kit.Plum).Node.Sized(CaptionWidth, Kit.Size.Caption);
        Kit.Space(lines, BelowCaption);
        var avatars = Kit.Row("Avatars", lines, AvatarSize, AvatarSize, AvatarGap).Sized(0, AvatarSize);
        var girl = AvatarToggle(avatars, "GirlAvatar", "girl", popup.OnGirlAvatarSelected);
        var boy = AvatarToggle(avatars, "BoyAvatar", "boy", popup.OnBoyAvatarSelected);
        Kit.Space(lines, Kit.Gap.Group);

        // The row gets no starting state here; the popup's Start sets both switches from the
        // stored preferences.
        var sound = PuzzlePopupKit.SwitchRow(lines, "Sound", Phrase.Of("settings.sound"), "ui/icon_sound", RowWidth, "Switch", popup.OnSoundSwitchPressed);
        Kit.Space(lines, Kit.Gap.Line);
        var music = PuzzlePopupKit.SwitchRow(lines, "Music", Phrase.Of("settings.music"), "ui/icon_music", RowWidth, "Switch", popup.OnMusicSwitchPressed);
        Kit.Space(lines, Kit.Gap.Group);

        var help = Kit.Row("InfoButtons", lines, SmallButtonWidth, SmallButtonHeight, SmallButtonGap).Sized(0, SmallButtonHeight);
        SmallButton(help, "HelpButton", Phrase.Of("map.help"), popup.OnHelpButtonPressed);
        SmallButton(help, "InfoButton", Phrase.Of("map.about"), popup.OnInfoButtonPressed);
        Kit.Space(lines, Kit.Gap.Group);

        var reset = PuzzlePopupKit.Button("ResetProgressButton", lines, Phrase.Of("puzzle.resetMapProgress"), Kit.Style.Secondary, width: ResetWidth,
            onClick: popup.OnResetProgressButtonPressed);
        PuzzlePopupKit.Button("SaveButton", PuzzlePopupKit.ButtonBar(card), Phrase.Of("profile.save"), Kit.Style.Primary, onClick: popup.OnSaveButtonPressed);
        PuzzlePopupKit.CloseButton(card, popup.OnCloseButtonPressed);
        // The array order is the avatar number: girl is 0 and boy is 1, as in the popup's handlers
        // and the stored preference. Swapping them would mark the wrong picture as chosen.
        popup.Bind(new SettingsPopup.View([girl, boy], sound, music, reset, Kit.Blush));
        return root;
    }

    static Toggle AvatarToggle(Node row, string name, string palette, Action onSelected)
    {
        var node = Kit.Panel(name, row, Kit.Blush, radius: Kit.Round, shadow: AvatarShadow);
        // The negative inset makes the ring reach past the panel's edges, so it shows as a border
        // around the avatar.
        var ring = Kit.Panel("Chosen", node, Kit.RoseDeep, radius: Kit.Round, shadow: Kit.Shadow.None).Fill(-PopupSizes.Gap.AvatarRing);
        ring.GetComponent<Image>()!.raycastTarget = false;
        // First among the children, the ring is drawn before the picture and so stays behind it.
        ring.SetSiblingIndex(0);
        Kit.Picture("Picture", node, "puzzle/map/avatar#" + palette).Node.Fill(AvatarInset).GetComponent<Image>()!.raycastTarget = false;
        var toggle = node.AddComponent<Toggle>();
        toggle.checkmark = ring;
        // The new value is ignored because pressing the chosen avatar switches its toggle off; the
        // popup then sets it on again without notifying, so this listener is not called in a loop.
        toggle.onValueChanged.AddListener(_ => onSelected());
        return toggle;
    }

    const float AvatarShadow = 8, SmallButtonRadius = 60, SmallButtonShadow = 10;

    static void SmallButton(Node row, string name, Phrase label, Action onPressed)
    {
        var node = Kit.Panel(name, row, Kit.Lilac, radius: SmallButtonRadius, shadow: SmallButtonShadow);
        Kit.Label("Text", node, label, SmallButtonFont, Kit.Plum).Node.Fill(SmallButtonInset);
        node.AddComponent<AnimatedButton>().onClick.AddListener(onPressed);
    }
}
