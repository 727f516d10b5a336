using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class LosePopupTemplate
{
    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<LosePopup>("LosePopup", Phrase.Of("puzzle.soClose"), 900, 900);
        Kit.Picture("Candy", card, "puzzle/candy#blue").Node.At(0.5f, 1, 0, -230, 170, 170);
        Kit.Label("Text", card, Phrase.Of("puzzle.goalsNotMet"), 50, Kit.Plum).Node.At(0.5f, 1, 0, -390, 800, 80);
        Kit.Label("Life", card, Phrase.Of("puzzle.lostLife"), 42, Kit.Plum, bold: false).Node.At(0.5f, 1, 0, -460, 800, 64);
        popup.soundPlayer = root.AddComponent<PlaySound>();
        popup.transition = Transitions.Home(root);
        PuzzlePopupKit.Button("ReplayButton", card, Phrase.Of("puzzle.tryAgain"), Kit.Style.Primary, 290, onClick: popup.OnReplayButtonPressed);
        PuzzlePopupKit.Button("HomeButton", card, Phrase.Of("common.home"), Kit.Style.Secondary, 110, onClick: popup.OnHomeButtonPressed);
        return root;
    }
}
