using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class ExitGamePopupTemplate
{
    public const float FadeTime = 1f;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<ExitGamePopup>("ExitGamePopup", Phrase.Of("puzzle.leaveLevelTitle"), 860, 800);
        Kit.Picture("Heart", card, "puzzle/candy#red").Node.At(0.5f, 1, 0, -220, 140, 140);
        Kit.Label("Text", card, Phrase.Of("puzzle.leaveCostsLife"), 50, Kit.Plum, bold: false).Node.At(0.5f, 1, 0, -360, 740, 110);
        popup.transition = root.AddComponent<SceneTransition>();
        popup.transition.scene = SceneName.MainMenu;
        popup.transition.duration = FadeTime;
        popup.transition.color = Kit.Plum;
        PuzzlePopupKit.Button("ExitButton", card, Phrase.Of("puzzle.leave"), Kit.Style.Secondary, 290, onClick: popup.OnExitButtonPressed);
        PuzzlePopupKit.Button("ResumeButton", card, Phrase.Of("puzzle.keepPlaying"), Kit.Style.Primary, 110, onClick: popup.OnResumeButtonPressed);
        PuzzlePopupKit.CloseButton(card, popup.OnResumeButtonPressed);
        return root;
    }
}
