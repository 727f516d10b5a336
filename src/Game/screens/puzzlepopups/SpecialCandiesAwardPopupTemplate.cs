using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class SpecialCandiesAwardPopupTemplate
{
    public static Node Build(Node? _)
    {
        var (_, root, card) = PuzzlePopupKit.Build<SpecialCandiesAwardPopup>("SpecialCandiesAwardPopup", Phrase.Of("puzzle.sweetBonus"), 860, 520);
        Kit.Picture("Striped", card, "puzzle/striped_horizontal#red").Node.At(0.5f, 0.5f, -150, 40, 130, 130);
        Kit.Picture("Wrapped", card, "puzzle/wrapped#purple").Node.At(0.5f, 0.5f, 0, 40, 130, 130);
        Kit.Picture("Bomb", card, "puzzle/striped_vertical#yellow").Node.At(0.5f, 0.5f, 150, 40, 130, 130);
        Kit.Label("Text", card, Phrase.Of("puzzle.bonusText"), 46, Kit.Plum, bold: false).Node.At(0.5f, 0, 0, 100, 760, 120);
        return root;
    }
}
