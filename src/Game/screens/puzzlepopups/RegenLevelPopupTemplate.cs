using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class RegenLevelPopupTemplate
{
    const float Width = 860, Height = 460;
    // Under the ribbon: the shuffle booster, then the running words.
    const float AboveShuffle = 125, ShuffleSize = 150, BelowShuffle = 50, TextWidth = 560, TextHeight = 90, TextFont = 54;
    /// The words start left of the middle, so the longest step ends about centred.
    const float TextShift = 60;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<RegenLevelPopup>("RegenLevelPopup", Phrase.Of("puzzle.noMovesLeft"), Width, Height);
        var lines = PuzzlePopupKit.Lines(card, AboveShuffle);
        Kit.Picture("Shuffle", lines, "puzzle/booster_switch").Node.Sized(ShuffleSize, ShuffleSize);
        Kit.Space(lines, BelowShuffle);
        var line = Node.Ui("TextLine", lines).Sized(TextWidth + 2 * TextShift, TextHeight);
        popup.text = Kit.Label("Text", line, RegenLevelPopup.Steps[0], TextFont, Kit.Plum, TextAnchor.MiddleLeft);
        // Left-aligned, so the running dots do not shift the words.
        popup.text.Node.At(1, 0.5f, -TextWidth / 2, 0, TextWidth, TextHeight);
        return root;
    }
}
