using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class LevelErrorPopupTemplate
{
    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<LevelErrorPopup>("LevelErrorPopup", Phrase.Of("puzzle.ohNo"), 900, 760);
        Kit.Label("Text", card, Phrase.Of("puzzle.levelError"), 46, Kit.Plum, bold: false)
            .Node.At(0.5f, 1, 0, -260, 780, 200);
        popup.details = Kit.Label("Details", card, "", 34, Kit.Plum, bold: false);
        popup.details.Node.At(0.5f, 1, 0, -430, 780, 120);
        popup.fadeColor = Kit.Plum;
        PuzzlePopupKit.Button("HomeButton", card, Phrase.Of("common.home"), Kit.Style.Primary, 110, onClick: popup.OnHomeButtonPressed);
        return root;
    }
}
