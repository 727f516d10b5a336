/*
 * Builds the card shown when a level cannot be built: a title, a fixed sentence, an empty details
 * label and a home button. Build returns the root with the popup component already on it and its
 * details label set, so SetMessage has a label to write to.
 */
using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class LevelErrorPopupTemplate
{
    const float Width = 900, Height = 760;
    // Under the ribbon: what happened, then the loader's own words about it.
    const float AboveText = 160, TextWidth = 780, TextHeight = 200, TextFont = 46, DetailsGap = 10, DetailsHeight = 120, DetailsFont = 34;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<LevelErrorPopup>("LevelErrorPopup", Phrase.Of("puzzle.ohNo"), Width, Height);
        var lines = PuzzlePopupKit.Lines(card, AboveText, DetailsGap);
        Kit.Label("Text", lines, Phrase.Of("puzzle.levelError"), TextFont, Kit.Plum, bold: false)
            .Node.Sized(TextWidth, TextHeight);
        popup.details = Kit.Label("Details", lines, "", DetailsFont, Kit.Plum, bold: false);
        popup.details.Node.Sized(TextWidth, DetailsHeight);
        // Replaces the popup's black default, which OnHomeButtonPressed passes to the transition.
        popup.fadeColor = Kit.Plum;
        PuzzlePopupKit.Button("HomeButton", PuzzlePopupKit.ButtonBar(card), Phrase.Of("common.home"), Kit.Style.Primary, onClick: popup.OnHomeButtonPressed);
        return root;
    }
}
