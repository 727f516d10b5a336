using System.Numerics;
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

/// The level's preview on the map: its stars along the top, its goals on a shelf, then Play.
public static class StartGamePopupTemplate
{
    const float Width = 900, Height = 1000, StarSize = 130, StarGap = 30;
    static readonly Vector2 PlayWithScore = new(0, 110), PlayWithoutScore = new(0, 150);

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<StartGamePopup>("StartGamePopup", Phrase.Of("puzzle.level"), Width, Height);
        popup.levelText = card.Find("TitleRibbon/Title")!.GetComponent<Text>()!;
        popup.enabledStarSprite = Resources.Sprite("puzzle/map/star#gold");
        var stars = Kit.Row("Stars", card, StarSize, StarSize, StarGap).At(0.5f, 1, 0, -220, 3 * StarSize + 2 * StarGap, StarSize);
        var images = Enumerable.Range(1, 3).Select(i => Kit.Picture("Star" + i, stars, "puzzle/map/star#empty")).ToArray();
        (popup.star1Image, popup.star2Image, popup.star3Image) = (images[0], images[1], images[2]);

        Kit.Label("Intro", card, Phrase.Of("puzzle.yourGoals"), 46, Kit.Plum).Node.At(0.5f, 1, 0, -350, 800, 70);
        var shelf = PuzzlePopupKit.GoalShelf(card, shelfY: -10, goalsWidth: 740, scoreY: 290);
        (popup.goalGroup, popup.scoreGoalGroup, popup.scoreGoalAmountText) = (shelf.Goals, shelf.ScoreGoal, shelf.ScoreAmount);
        (popup.scoreGoalOnlyItem, popup.scoreGoalOnlyItemText) = (shelf.ScoreOnly, shelf.ScoreOnlyAmount);
        popup.goalPrefab = GoalElementTemplate.Build;

        popup.problemText = Kit.Label("Problem", shelf.Shelf, "", 44, Kit.Plum, bold: false);
        popup.problemText.Node.Fill(30);
        popup.problemText.Node.SetActive(false);

        popup.playButtonPositionScore = PlayWithScore;
        popup.playButtonPositionNoScore = PlayWithoutScore;
        popup.playButton = PuzzlePopupKit.Button("PlayButton", card, Phrase.Of("puzzle.play"), Kit.Style.Primary, PlayWithoutScore.Y, onClick: popup.OnPlayButtonPressed);
        PuzzlePopupKit.CloseButton(card, popup.OnCloseButtonPressed);

        popup.sceneTransition = root.AddComponent<SceneTransition>();
        popup.sceneTransition.scene = SceneName.ChapterPuzzle;
        return root;
    }
}
