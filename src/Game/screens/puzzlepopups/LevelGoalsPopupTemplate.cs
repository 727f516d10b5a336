using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class LevelGoalsPopupTemplate
{
    const float Width = 900, Height = 780;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<LevelGoalsPopup>("LevelGoalsPopup", Phrase.Of("puzzle.yourGoals"), Width, Height);
        popup.intro = Kit.Label("Intro", card, LevelGoalsPopup.ChapterLine, 44, Kit.Plum, bold: false);
        popup.intro.Node.At(0.5f, 1, 0, -140, 800, 70);
        var shelf = PuzzlePopupKit.GoalShelf(card, shelfY: 30, goalsWidth: 700, scoreY: 250);
        (popup.goalGroup, popup.scoreGoalGroup, popup.scoreGoalAmountText) = (shelf.Goals, shelf.ScoreGoal, shelf.ScoreAmount);
        (popup.scoreGoalOnlyItem, popup.scoreGoalOnlyItemText) = (shelf.ScoreOnly, shelf.ScoreOnlyAmount);
        popup.goalPrefab = GoalElementTemplate.Build;

        PuzzlePopupKit.Button("PlayButton", card, Phrase.Of("puzzle.play"), Kit.Style.Primary, 110, onClick: popup.Close);
        return root;
    }
}
