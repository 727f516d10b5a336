/*
 * Builds the level preview popup and hands its changing parts to StartGamePopup: title, stars,
 * goals, score texts, problem text and Play button. Build only lays out the starting look, with
 * empty stars, zero amounts and no problem shown. It also gives the popup both Play positions and
 * a scene transition to ChapterPuzzle, which nothing here starts.
 */
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

/// The level's preview on the map: its stars along the top, its goals on a shelf, then Play.
public static class StartGamePopupTemplate
{
    const float Width = 900, Height = 1000, StarSize = 130, StarGap = 30;
    /// <summary>
    /// Play sits at 110 when the score strip is shown and moves up to 150 when it is not.
    /// </summary>
    static readonly Vector2 PlayWithScore = new(0, 110), PlayWithoutScore = new(0, 150);

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<StartGamePopup>("StartGamePopup", "Level", Width, Height);
        // The kit's title doubles as the level text. It is found by path, so renaming either node
        // in the ribbon would end in a null reference here.
        popup.levelText = card.Find("TitleRibbon/Title")!.GetComponent<Text>()!;
        popup.enabledStarSprite = Resources.Sprite("puzzle/map/star#gold");
        // The row is exactly as wide as its content: 3 * 130 + 2 * 30 = 450.
        var stars = Kit.Row("Stars", card, StarSize, StarSize, StarGap).At(0.5f, 1, 0, -220, 3 * StarSize + 2 * StarGap, StarSize);
        var images = Enumerable.Range(1, 3).Select(i => Kit.Picture("Star" + i, stars, "puzzle/map/star#empty")).ToArray();
        (popup.star1Image, popup.star2Image, popup.star3Image) = (images[0], images[1], images[2]);
        // Runs once the three pictures are in the row, so the layout takes them into account.
        stars.GetComponent<LayoutGroup>()!.Rebuild();

        Kit.Label("Intro", card, "Your goals", 46, Kit.Plum).Node.At(0.5f, 1, 0, -350, 800, 70);
        var shelf = Kit.Panel("GoalShelf", card, Kit.Blush, radius: 40, shadow: 0).At(0.5f, 0.5f, 0, -10, 780, 260);
        popup.goalGroup = Node.Ui("Goals", shelf).At(0.5f, 0.5f, 0, 0, 740, 220);
        var layout = popup.goalGroup.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Horizontal;
        layout.cellSize = new Vector2(GoalElementTemplate.Width, GoalElementTemplate.Height);
        layout.spacing = new Vector2(30, 0);
        popup.goalPrefab = GoalElementTemplate.Build;

        // Spans 250 to 330 above the card's bottom, 30 below the shelf, which starts at 360.
        popup.scoreGoalGroup = Kit.Panel("ScoreGoal", card, Kit.Gold, radius: 36, shadow: 0).At(0.5f, 0, 0, 290, 560, 80);
        Kit.Picture("Star", popup.scoreGoalGroup, "puzzle/star").Node.At(0, 0.5f, 50, 0, 56, 56);
        popup.scoreGoalAmountText = Kit.Label("Amount", popup.scoreGoalGroup, "0", 44, Kit.Plum);
        popup.scoreGoalAmountText.Node.At(0.5f, 0.5f, 30, 0, 440, 70);

        popup.scoreGoalOnlyItem = Node.Ui("ScoreGoalOnly", shelf).Fill();
        Kit.Label("Caption", popup.scoreGoalOnlyItem, "Reach", 48, Kit.Plum, bold: false).Node.At(0.5f, 1, 0, -50, 600, 70);
        popup.scoreGoalOnlyItemText = Kit.Label("Amount", popup.scoreGoalOnlyItem, "0", 90, Kit.RoseDeep);
        popup.scoreGoalOnlyItemText.Node.At(0.5f, 0.5f, 0, -10, 600, 110);
        Kit.Label("Points", popup.scoreGoalOnlyItem, "points", 44, Kit.Plum, bold: false).Node.At(0.5f, 0, 0, 30, 600, 60);

        // Lies over the goals and the score block on the same shelf, so it starts hidden as well
        // as empty.
        popup.problemText = Kit.Label("Problem", shelf, "", 44, Kit.Plum, bold: false);
        popup.problemText.Node.Fill(30);
        popup.problemText.Node.SetActive(false);

        popup.playButtonPositionScore = PlayWithScore;
        popup.playButtonPositionNoScore = PlayWithoutScore;
        // Starts in the place without a score, though the score strip is not hidden here; the
        // popup holds both positions to move it.
        popup.playButton = PuzzlePopupKit.Button("PlayButton", card, "Play!", Kit.Style.Primary, PlayWithoutScore.Y, onClick: popup.OnPlayButtonPressed);
        PuzzlePopupKit.CloseButton(card, popup.OnCloseButtonPressed);

        popup.sceneTransition = root.AddComponent<SceneTransition>();
        popup.sceneTransition.scene = "ChapterPuzzle";
        return root;
    }
}
