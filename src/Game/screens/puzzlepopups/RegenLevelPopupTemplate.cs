using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class RegenLevelPopupTemplate
{
    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<RegenLevelPopup>("RegenLevelPopup", Phrase.Of("puzzle.noMovesLeft"), 860, 460);
        Kit.Picture("Shuffle", card, "puzzle/booster_switch").Node.At(0.5f, 0.5f, 0, 30, 150, 150);
        popup.text = Kit.Label("Text", card, RegenLevelPopup.Steps[0], 54, Kit.Plum, TextAnchor.MiddleLeft);
        // Left-aligned, so the running dots do not shift the words.
        popup.text.Node.At(0.5f, 0, 60, 90, 560, 90);
        return root;
    }
}
