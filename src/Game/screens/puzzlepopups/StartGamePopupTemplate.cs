using System.Numerics;
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

/// The level's preview on the map: its stars along the top, its goals on a shelf, then Play.
public static class StartGamePopupTemplate
{
    const float Width = 900, Height = 1000;
    // Under the ribbon: the stars won so far, "Your goals", and the goals on their shelf, which
    // the caption tucks a little into; the score goal under the shelf.
    const float AboveStars = 155, StarSize = 130, StarGap = 30, BelowStars = 30, IntroWidth = 800, IntroFont = 46, IntroTuck = -5;
    const float GoalsWidth = 740, AboveScore = 30, ProblemFont = 44, ProblemInset = 30;
    /// Play sits lower when the score goal strip is not there to clear.
    static readonly Vector2 PlayWithScore = new(0, 110), PlayWithoutScore = new(0, 150);

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<StartGamePopup>("StartGamePopup", Phrase.Of("puzzle.level"), Width, Height);
        var lines = PuzzlePopupKit.Lines(card, AboveStars);
        var stars = Kit.Row("Stars", lines, StarSize, StarSize, StarGap).Sized(0, StarSize);
        var images = Enumerable.Range(1, 3).Select(i => Kit.Picture("Star" + i, stars, "puzzle/map/star#empty")).ToArray();
        Kit.Space(lines, BelowStars);
        Kit.Label("Intro", lines, Phrase.Of("puzzle.yourGoals"), IntroFont, Kit.Plum).Node.Sized(IntroWidth, Kit.Size.Caption);
        Kit.Space(lines, IntroTuck);
        var shelf = PuzzlePopupKit.GoalShelf(lines, GoalsWidth, AboveScore);

        var problem = Kit.Label("Problem", shelf.Shelf, "", ProblemFont, Kit.Plum, bold: false);
        problem.Node.Fill(ProblemInset);
        problem.Node.SetActive(false);

        var play = PuzzlePopupKit.Button("PlayButton", card, Phrase.Of("puzzle.play"), Kit.Style.Primary, onClick: popup.OnPlayButtonPressed);
        play.Node.At(0.5f, 0, PlayWithoutScore.X, PlayWithoutScore.Y, PopupSizes.Size.ButtonWidth, PopupSizes.Size.ButtonHeight);
        PuzzlePopupKit.CloseButton(card, popup.OnCloseButtonPressed);

        var transition = root.AddComponent<SceneTransition>();
        transition.scene = SceneName.ChapterPuzzle;
        popup.Bind(new StartGamePopup.View(
            Level: card.Find("TitleRibbon/Title")!.GetComponent<Text>()!,
            Stars: images, WonStar: Resources.Sprite("puzzle/map/star#gold"),
            Goals: new(shelf.Goals, GoalElementTemplate.Build, shelf.ScoreGoal, shelf.ScoreAmount, shelf.ScoreOnly, shelf.ScoreOnlyAmount),
            Problem: problem, Play: play, PlayWithScore: PlayWithScore, PlayWithoutScore: PlayWithoutScore,
            Transition: transition));
        return root;
    }
}
