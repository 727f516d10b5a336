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

    /// What the display's controller reads and writes.
    public sealed record View(Text LimitTitle, Text Limit, Node Goals, Node ScoreGoalOnly, Text ScoreGoalOnlyAmount,
        Node ScoreGoal, Text ScoreGoalAmount, Text Score, ProgressBar StarBar);

    public static GameUi Build(Node hud, GameScene scene)
    {
        var panel = Kit.Panel("TopPanel", hud, Kit.Cream.WithAlpha(0.95f), radius: 48, shadow: 14)
            .At(0.5f, 1, 0, -TopMargin - PanelHeight / 2, PanelWidth, PanelHeight);

        // The boxes hang from the card's top edge: moves, goals, the score goal.
        var top = HudLine.Row("GoalsRow", panel, LimitHeight, Inset).At(0.5f, 1, 0, -Inset - LimitHeight / 2, PanelWidth, LimitHeight);
        var (limitTitle, limit) = LimitBox(top);
        HudLine.Gap(top, BeforeGoals);
        var goalsColumn = HudLine.Hanging("GoalsColumn", top, GoalsWidth + BeforeScoreGoal + ScoreGoalWidth, LimitHeight);
        var goalsLine = HudLine.Row("GoalsLine", goalsColumn, GoalsHeight).Sized(GoalsWidth + BeforeScoreGoal + ScoreGoalWidth, GoalsHeight);
        var goals = GoalsBox(goalsLine, out var goalGroup, out var scoreOnly, out var scoreOnlyAmount);
        HudLine.Gap(goalsLine, BeforeScoreGoal);
        var (scoreGoal, scoreGoalAmount) = ScoreGoal(goalsLine);

        // Along the card's foot: the score, the girl, the star bar and the pause button.
        var row = HudLine.Row("ScoreRow", panel, PauseSize, Inset).At(0.5f, 0, 0, ScoreRowMiddle, PanelWidth, PauseSize);
        var score = ScorePill(row);
        HudLine.Gap(row, BeforeGirl);
        var girl = Girl(row);
        HudLine.Gap(row, BeforeBar);
        var bar = StarBar(row, girl);
        HudLine.Gap(row, BeforePause);
        var pause = Kit.IconButton(Sweetfold.Game.Popups.InGameSettingsPopup.SettingsButtonName, row, "ui/icon_settings", Kit.Cream);
        pause.Node.Sized(PauseSize, PauseSize);
        pause.onClick.AddListener(scene.OnPauseButtonPressed);

        var ui = hud.AddComponent<GameUi>();
        ui.Bind(new View(limitTitle, limit, goalGroup, scoreOnly, scoreOnlyAmount, scoreGoal, scoreGoalAmount, score, bar));
        return ui;
    }

    static (Text title, Text limit) LimitBox(Node row)
    {
        var box = Kit.Panel("LimitBox", row, Kit.RoseDark, radius: 40, shadow: 8).Sized(LimitWidth, LimitHeight);
        var title = Kit.Label("LimitTitle", box, "Moves", 44, Color.white);
        title.Node.At(0.5f, 1, 0, -45, LimitWidth, 60);
        var limit = Kit.Label("Limit", box, "0", 110, Color.white);
        limit.Node.At(0.5f, 0.5f, 0, -22, LimitWidth - 20, 130);
        return (title, limit);
    }

    /// The goals in a row of their own, or a score goal alone in large type.
    static Node GoalsBox(Node line, out Node goalGroup, out Node scoreOnly, out Text scoreOnlyAmount)
    {
        var goals = Kit.Panel("GoalsBox", line, Kit.Blush, radius: 36, shadow: 0).Sized(GoalsWidth, GoalsHeight);
        goalGroup = Node.Ui("Goals", goals).At(0.5f, 0.5f, 0, 0, GoalsWidth - GoalsInset, GoalsHeight - GoalsInset);
        var layout = goalGroup.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Horizontal;
        layout.cellSize = new Vector2(GoalElementTemplate.Width, GoalElementTemplate.Height);
        layout.spacing = new Vector2(10, 0);
        layout.padding = 5;

        scoreOnly = Node.Ui("ScoreGoalOnly", goals).Fill();
        Kit.Label("Caption", scoreOnly, "Reach", 40, Kit.Plum, bold: false).Node.At(0.5f, 1, 0, -40, 400, 56);
        scoreOnlyAmount = Kit.Label("Amount", scoreOnly, "0", 76, Kit.RoseDark);
        scoreOnlyAmount.Node.At(0.5f, 0, 0, 55, 420, 90);
        scoreOnly.SetActive(false);
        return goals;
    }

    static (Node box, Text amount) ScoreGoal(Node line)
    {
        var box = Kit.Panel("ScoreGoal", line, Kit.Gold, radius: 26, shadow: 0).Sized(ScoreGoalWidth, ScoreGoalHeight);
        Kit.Picture("Star", box, "puzzle/star").Node.At(0.5f, 1, 0, -45, 60, 60);
        var amount = Kit.Label("Amount", box, "0", 30, Kit.Plum);
        amount.Node.At(0.5f, 0, 0, 35, 104, 50);
        box.SetActive(false);
        return (box, amount);
    }

    static Text ScorePill(Node row)
    {
        var pill = Kit.Panel("ScorePill", row, Kit.Blush, radius: 35, shadow: 0).Sized(LimitWidth, PillHeight);
        Kit.Label("ScoreTitle", pill, "Score", 30, Kit.Plum, TextAnchor.MiddleLeft, bold: false).Node.At(0, 0.5f, 60, 0, 100, 50);
        var score = Kit.Label("Score", pill, "0", 40, Kit.Plum, TextAnchor.MiddleRight);
        score.Node.At(1, 0.5f, -70, 0, 120, 56);
        return score;
    }

    static ProgressBar StarBar(Node row, Node girl)
    {
        var track = Kit.Picture("ProgressTrack", row, "puzzle/progress_track", preserveAspect: false);
        track.Node.Sized(BarWidth, BarHeight);
        var fill = Kit.Picture("Fill", track.Node, "puzzle/progress_fill", preserveAspect: false);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.Node.Fill(6);
        var stars = new Image?[3];
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = Kit.Picture("Star" + (i + 1), track.Node, "puzzle/star");
            stars[i]!.Node.At((i + 1f) / stars.Length, 0.5f, 0, 0, StarSize, StarSize);
        }
        var bar = track.Node.AddComponent<ProgressBar>();
        bar.Bind(fill, stars, girl);
        return bar;
    }

    /// The face beside the bar that cheers at every star.
    static Node Girl(Node row)
    {
        var face = Kit.Picture("Girl", row, "profile/pic_1");
        face.Node.Sized(GirlSize, GirlSize);
        var animator = face.Node.AddComponent<Animator>();
        animator.AddState(new AnimState("Idle", 0, false, new AnimTrack("", AnimProperty.Scale, (0, new Vector4(1, 1, 1, 0)))));
        animator.AddState(new AnimState(ProgressBar.HappyTrigger, 0.5f, false,
            new AnimTrack("", AnimProperty.Scale, (0, new Vector4(1, 1, 1, 0)), (0.15f, new Vector4(1.25f, 1.25f, 1, 0)), (0.3f, new Vector4(0.95f, 0.95f, 1, 0)), (0.5f, new Vector4(1, 1, 1, 0))),
            new AnimTrack("", AnimProperty.Rotation, (0, Vector4.Zero), (0.15f, new Vector4(-10, 0, 0, 0)), (0.3f, new Vector4(8, 0, 0, 0)), (0.5f, Vector4.Zero))) { Next = "Idle" });
        animator.AddTransition(null, ProgressBar.HappyTrigger, ProgressBar.HappyTrigger);
        return face.Node;
    }
}
