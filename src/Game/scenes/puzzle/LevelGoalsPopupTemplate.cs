/*
 * Builds the card that shows a level's goals before play. Build lays out a shelf for the goal
 * elements, a score strip below it and a larger score block on the shelf, and stores them in the
 * popup to be filled later. The amounts start as "0", and Play only closes the popup.
 */
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class LevelGoalsPopupTemplate
{
    const float Width = 900, Height = 780;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<LevelGoalsPopup>("LevelGoalsPopup", "Your goals", Width, Height);
        Kit.Label("Intro", card, "Clear these to open the next chapter", 44, Kit.Plum, bold: false).Node.At(0.5f, 1, 0, -140, 800, 70);
        var shelf = Kit.Panel("GoalShelf", card, Kit.Blush, radius: 40, shadow: 0).At(0.5f, 0.5f, 0, 30, 780, 260);
        popup.goalGroup = Node.Ui("Goals", shelf).At(0.5f, 0.5f, 0, 0, 700, 220);
        var layout = popup.goalGroup.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Horizontal;
        layout.cellSize = new Vector2(GoalElementTemplate.Width, GoalElementTemplate.Height);
        layout.spacing = new Vector2(30, 0);
        // The popup gets the builder itself, so no goal element is made here.
        popup.goalPrefab = GoalElementTemplate.Build;

        // The strip's middle is 250 above the card's bottom, so it spans 210 to 290 and its top
        // just meets the shelf, which spans 290 to 550.
        popup.scoreGoalGroup = Kit.Panel("ScoreGoal", card, Kit.Gold, radius: 36, shadow: 0).At(0.5f, 0, 0, 250, 560, 80);
        Kit.Picture("Star", popup.scoreGoalGroup, "puzzle/star").Node.At(0, 0.5f, 50, 0, 56, 56);
        popup.scoreGoalAmountText = Kit.Label("Amount", popup.scoreGoalGroup, "0", 44, Kit.Plum);
        popup.scoreGoalAmountText.Node.At(0.5f, 0.5f, 30, 0, 440, 70);

        // Fills the same shelf as the Goals row, so showing both at once would draw one over the
        // other.
        popup.scoreGoalOnlyItem = Node.Ui("ScoreGoalOnly", shelf).Fill();
        Kit.Label("Caption", popup.scoreGoalOnlyItem, "Reach", 48, Kit.Plum, bold: false).Node.At(0.5f, 1, 0, -50, 600, 70);
        popup.scoreGoalOnlyItemText = Kit.Label("Amount", popup.scoreGoalOnlyItem, "0", 90, Kit.RoseDark);
        popup.scoreGoalOnlyItemText.Node.At(0.5f, 0.5f, 0, -10, 600, 110);
        Kit.Label("Points", popup.scoreGoalOnlyItem, "points", 44, Kit.Plum, bold: false).Node.At(0.5f, 0, 0, 30, 600, 60);

        PuzzlePopupKit.Button("PlayButton", card, "Play!", Kit.Style.Primary, 110, onClick: popup.Close);
        return root;
    }
}
