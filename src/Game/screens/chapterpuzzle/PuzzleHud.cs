using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;
using static GlowStory.Game.Scenes.Puzzle.PuzzleHudSizes;

namespace GlowStory.Game.Scenes.Puzzle;

/// The top display: moves or time on the left, goals in the middle, the score and its star bar
/// below, and the pause button at the end of that row, inside the display and clear of the board.
public static class PuzzleHud
{
    /// Where the display begins and how far it reaches down, from the top of the canvas.
    public const float Top = TopMargin, Bottom = TopMargin + PanelHeight;
    /// The display's card lets a little of the backdrop through.
    const float HudSheer = 0.95f;
    const int StarCount = 3;

    /// What the display's controller reads and writes.
    public sealed record View(Text LimitTitle, Text Limit, Node Goals, Node ScoreGoalOnly, Text ScoreGoalOnlyAmount,
        Node ScoreGoal, Text ScoreGoalAmount, Text Score, ProgressBar StarBar);

    public static GameUi Build(Node hud, GameScene scene)
    {
        var panel = Kit.Panel("TopPanel", hud, Kit.Cream.WithAlpha(HudSheer), CardRound, CardShadow)
            .AtTop(-(TopMargin + PanelHeight / 2), PanelWidth, PanelHeight);

        // The boxes hang from the card's top edge: moves, goals, the score goal.
        var top = Node.Ui("GoalsRow", panel).Lined(0, Inset, grows: false).AtTop(-(Inset + LimitHeight / 2), PanelWidth, LimitHeight);
        var (limitTitle, limit) = LimitBox(top);
        Kit.SpaceAcross(top, BeforeGoals);
        const float goalsWidth = GoalsWidth + BeforeScoreGoal + ScoreGoalWidth;
        // The goals hang in a slot of the row's height, so their box lines up with the moves box's top.
        var goalsColumn = Node.Ui("GoalsColumn", top).Sized(goalsWidth, LimitHeight).Stacked(0);
        var goalsLine = Node.Ui("GoalsLine", goalsColumn).Lined(0, grows: false).Sized(goalsWidth, GoalsHeight);
        GoalsBox(goalsLine, out var goalGroup, out var scoreOnly, out var scoreOnlyAmount);
        Kit.SpaceAcross(goalsLine, BeforeScoreGoal);
        var (scoreGoal, scoreGoalAmount) = ScoreGoal(goalsLine);

        // Along the card's foot: the score, the girl and the star bar.
        var row = Node.Ui("ScoreRow", panel).Lined(0, Inset, grows: false).AtBottom(ScoreRowMiddle, PanelWidth, PauseSize);
        var score = ScorePill(row);
        Kit.SpaceAcross(row, BeforeGirl);
        var girl = Girl(row);
        Kit.SpaceAcross(row, BeforeBar);
        var bar = StarBar(row, girl);
        // The pause button stands at the row's right end, on the display's canvas after the card
        // rather than in it: the keyboard's tab order of buttons in near rows follows the tree.
        var pause = Kit.IconButton(Sweetfold.Game.Popups.InGameSettingsPopup.SettingsButtonName, hud, "ui/icon_settings", Kit.Cream);
        float cardRight = (Canvas.ReferenceWidth - PanelWidth) / 2;
        pause.Node.AtTopRight(-cardRight - PauseRight, -Bottom + ScoreRowMiddle, PauseSize, PauseSize);
        pause.onClick.AddListener(scene.OnPauseButtonPressed);

        var ui = hud.AddComponent<GameUi>();
        ui.Bind(new View(limitTitle, limit, goalGroup, scoreOnly, scoreOnlyAmount, scoreGoal, scoreGoalAmount, score, bar));
        return ui;
    }

    static (Text title, Text limit) LimitBox(Node row)
    {
        var box = Kit.Panel("LimitBox", row, Kit.RoseDark, LimitRound, LimitShadow).Sized(LimitWidth, LimitHeight);
        var title = Kit.Label("LimitTitle", box, Phrase.Of("puzzle.moves"), PuzzleType.Title, Color.white);
        title.Node.AtTop(-LimitTitleMiddle, LimitWidth, LimitTitleHeight);
        var limit = Kit.Label("Limit", box, "0", PuzzleType.Huge, Color.white);
        limit.Node.AtMiddle(LimitWidth - LimitNumberInset, LimitNumberHeight, y: -LimitNumberDrop);
        return (title, limit);
    }

    /// The goals in a row of their own, or a score goal alone in large type.
    static void GoalsBox(Node line, out Node goalGroup, out Node scoreOnly, out Text scoreOnlyAmount)
    {
        var goals = Kit.Panel("GoalsBox", line, Kit.Blush, GoalsRound, shadow: Kit.Shadow.None).Sized(GoalsWidth, GoalsHeight);
        goalGroup = Kit.Row("Goals", goals, GoalElementTemplate.Width, GoalElementTemplate.Height, GoalGap)
            .AtMiddle(GoalsWidth - GoalsInset, GoalsHeight - GoalsInset);
        goalGroup.GetComponent<LayoutGroup>()!.padding = GoalPadding;

        scoreOnly = Node.Ui("ScoreGoalOnly", goals).Fill();
        Kit.Label("Caption", scoreOnly, Phrase.Of("puzzle.reach"), PuzzleType.Figure, Kit.Plum, bold: false).Node.AtTop(-ReachMiddle, ReachWidth, ReachHeight);
        scoreOnlyAmount = Kit.Label("Amount", scoreOnly, "0", PuzzleType.Big, Kit.RoseDark);
        scoreOnlyAmount.Node.AtBottom(AloneScoreMiddle, AloneScoreWidth, AloneScoreHeight);
        scoreOnly.SetActive(false);
    }

    static (Node box, Text amount) ScoreGoal(Node line)
    {
        var box = Kit.Panel("ScoreGoal", line, Kit.Gold, ScoreGoalRound, shadow: Kit.Shadow.None).Sized(ScoreGoalWidth, ScoreGoalHeight);
        Kit.Picture("Star", box, "puzzle/star").Node.AtTop(-ScoreGoalStarMiddle, ScoreGoalStarSize, ScoreGoalStarSize);
        var amount = Kit.Label("Amount", box, "0", PuzzleType.Small, Kit.Plum);
        amount.Node.AtBottom(ScoreGoalAmountMiddle, ScoreGoalWidth - ScoreGoalAmountInset, ScoreGoalAmountHeight);
        box.SetActive(false);
        return (box, amount);
    }

    static Text ScorePill(Node row)
    {
        var pill = Kit.Panel("ScorePill", row, Kit.Blush, PillHeight / 2, shadow: Kit.Shadow.None).Sized(LimitWidth, PillHeight);
        Kit.Label("ScoreTitle", pill, Phrase.Of("puzzle.score"), PuzzleType.Small, Kit.Plum, TextAnchor.MiddleLeft, bold: false).Node.AtLeft(PillWordMiddle, PillWordWidth, PillWordHeight);
        var score = Kit.Label("Score", pill, "0", PuzzleType.Figure, Kit.Plum, TextAnchor.MiddleRight);
        score.Node.AtRight(-PillScoreMiddle, PillScoreWidth, PillLineHeight);
        return score;
    }

    static ProgressBar StarBar(Node row, Node girl)
    {
        var track = Kit.Picture("ProgressTrack", row, "puzzle/progress_track", preserveAspect: false);
        track.Node.Sized(BarWidth, BarHeight);
        var fill = Kit.Picture("Fill", track.Node, "puzzle/progress_fill", preserveAspect: false);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.Node.Fill(FillInset);
        var stars = new Image?[StarCount];
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = Kit.Picture("Star" + (i + 1), track.Node, "puzzle/star");
            stars[i]!.Node.At((i + 1f) / StarCount, 0.5f, 0, 0, StarSize, StarSize);
        }
        var bar = track.Node.AddComponent<ProgressBar>();
        bar.Bind(fill, stars, girl);
        return bar;
    }

    /// The face beside the bar that cheers at every star: a hop in size with a wiggle, keyed
    /// at (seconds, scale, tilt in degrees).
    static readonly (float at, float scale, float tilt)[] Cheer = { (0, 1, 0), (0.15f, 1.25f, -10), (0.3f, 0.95f, 8), (0.5f, 1, 0) };

    static Node Girl(Node row)
    {
        var face = Kit.Picture("Girl", row, "profile/pic_1");
        face.Node.Sized(GirlSize, GirlSize);
        var animator = face.Node.AddComponent<Animator>();
        animator.AddState(new AnimState("Idle", 0, false, new AnimTrack("", AnimProperty.Scale, (0, Kit.Keys.Scale(1)))));
        animator.AddState(new AnimState(ProgressBar.HappyTrigger, Cheer[^1].at, false,
            KitMotion.Scales("", Cheer.Select(k => (k.at, k.scale))),
            new AnimTrack("", AnimProperty.Rotation, Cheer.Select(k => (k.at, new Vector4(k.tilt, 0, 0, 0))).ToArray())) { Next = "Idle" });
        animator.AddTransition(null, ProgressBar.HappyTrigger, ProgressBar.HappyTrigger);
        return face.Node;
    }
}
