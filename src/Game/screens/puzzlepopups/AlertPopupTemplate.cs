using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class AlertPopupTemplate
{
    const float Width = 860, Height = 640;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<AlertPopup>("AlertPopup", Phrase.None, Width, Height);
        popup.titleText = card.Find("TitleRibbon/Title")!.GetComponent<Text>()!;
        popup.bodyText = Kit.Label("Body", card, "", 48, Kit.Plum, bold: false);
        popup.bodyText.Node.At(0.5f, 0.5f, 0, 40, 760, 280);
        PuzzlePopupKit.Button("OkButton", card, Phrase.Of("puzzle.ok"), Kit.Style.Primary, 110, onClick: popup.Close);
        PuzzlePopupKit.CloseButton(card, popup.Close);
        return root;
    }
}
