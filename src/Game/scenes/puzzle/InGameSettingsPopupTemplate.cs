/*
 * Builds the pause card of a puzzle level, with sound and music switches above the Resume and
 * Leave level buttons. Build takes the popup component, root and card from PuzzlePopupKit and
 * hangs the controls on the card. Presses go straight to the popup's handlers, and the popup keeps
 * each switch's SpriteSwapper.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class InGameSettingsPopupTemplate
{
    const float Width = 860, Height = 900, RowWidth = 700, RowHeight = 130;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<InGameSettingsPopup>("InGameSettingsPopup", "Paused", Width, Height);
        popup.soundButton = SwitchRow(card, "Sound", "ui/icon_sound", 650, popup.OnSoundButtonPressed);
        popup.musicButton = SwitchRow(card, "Music", "ui/icon_music", 490, popup.OnMusicButtonPressed);
        PuzzlePopupKit.Button("ResumeButton", card, "Resume", Kit.Style.Primary, 290, onClick: popup.OnResumeButtonPressed);
        PuzzlePopupKit.Button("ExitButton", card, "Leave level", Kit.Style.Secondary, 110, onClick: popup.OnExitButtonPressed);
        // Shares Resume's handler, so closing the card and resuming are one action.
        PuzzlePopupKit.CloseButton(card, popup.OnResumeButtonPressed);
        return root;
    }

    /// <summary>
    /// Returns the swapper for the popup to keep; a press only calls onPressed and changes no
    /// picture here. The row's middle is y above the card's bottom, so 650 and 490 leave a gap of
    /// 30 between rows 130 high.
    /// </summary>
    static SpriteSwapper SwitchRow(Node card, string label, string icon, float y, Action onPressed)
    {
        var row = Kit.Panel(label + "Row", card, Kit.Blush, radius: 40, shadow: 0).At(0.5f, 0, 0, y, RowWidth, RowHeight);
        Kit.Picture("Icon", row, icon).Node.At(0, 0.5f, 80, 0, 90, 90);
        Kit.Label("Label", row, label, 54, Kit.Plum, TextAnchor.MiddleLeft).Node.At(0, 0.5f, 330, 0, 300, 100);
        var toggle = Node.Ui(label + "Button", row).At(1, 0.5f, -120, 0, 180, 100);
        var image = toggle.AddComponent<Image>();
        image.preserveAspect = true;
        var swapper = toggle.AddComponent<SpriteSwapper>();
        swapper.image = image;
        swapper.enabledSprite = Resources.Sprite("puzzle/switch_on");
        swapper.disabledSprite = Resources.Sprite("puzzle/switch_off");
        toggle.AddComponent<AnimatedButton>().onClick.AddListener(onPressed);
        return swapper;
    }
}
