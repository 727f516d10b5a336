/*
 * Lays out a one-button message card with an empty title and body, leaving titleText and bodyText
 * on the popup for the message; OK and the cross both close it.
 */
using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class AlertPopupTemplate
{
    const float Width = 860, Height = 640;
    /// The words fill the card between the ribbon and the button.
    const float AboveBody = 140, BodyWidth = 760, BodyHeight = 280, BodyFont = 48;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<AlertPopup>("AlertPopup", Phrase.None, Width, Height);
        // The title was built from Phrase.None inside the ribbon, so it is found by path; renaming
        // either node breaks this lookup.
        popup.titleText = card.Find("TitleRibbon/Title")!.GetComponent<Text>()!;
        popup.bodyText = Kit.Label("Body", PuzzlePopupKit.Lines(card, AboveBody), "", BodyFont, Kit.Plum, bold: false);
        popup.bodyText.Node.Sized(BodyWidth, BodyHeight);
        PuzzlePopupKit.Button("OkButton", PuzzlePopupKit.ButtonBar(card), Phrase.Of("puzzle.ok"), Kit.Style.Primary, onClick: popup.Close);
        PuzzlePopupKit.CloseButton(card, popup.Close);
        return root;
    }
}
