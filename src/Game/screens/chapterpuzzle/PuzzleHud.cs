using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Scenes.Puzzle;

/// The top display: moves or time on the left, goals in the middle, the score and its star bar
/// below, and the pause button at the end of that row, inside the display and clear of the board.
public static class PuzzleHud
{
    const float PanelWidth = 1040, PanelHeight = 360, TopMargin = 24;
    const float LimitWidth = 230, LimitHeight = 215;
    const float BarWidth = 450, BarHeight = 44, RowY = 58, GirlSize = 96;
    const float PauseSize = 104, PauseRight = 70, BarRight = 170;
    /// Where the display begins and how far it reaches down, from the top of the canvas.
    public const float Top = TopMargin, Bottom = TopMargin + PanelHeight;

    public static GameUi Build(Node hud, GameScene scene)
    {
        var panel = Kit.Panel("TopPanel", hud, Kit.Cream.WithAlpha(0.95f), radius: 48, shadow: 14)
            .At(0.5f, 1, 0, -TopMargin - PanelHeight / 2, PanelWidth, PanelHeight);
        var ui = hud.AddComponent<GameUi>();

        var limit = Kit.Panel("LimitBox", panel, Kit.RoseDark, radius: 40, shadow: 8).At(0, 1, 30 + LimitWidth / 2, -30 - LimitHeight / 2, LimitWidth, LimitHeight);
        ui.limitTitleText = Kit.Label("LimitTitle", limit, Phrase.Of("puzzle.moves"), 44, Color.white);
        ui.limitTitleText.Node.At(0.5f, 1, 0, -45, LimitWidth, 60);
        ui.limitText = Kit.Label("Limit", limit, "0", 110, Color.white);
        ui.limitText.Node.At(0.5f, 0.5f, 0, -22, LimitWidth - 20, 130);

        var goals = Kit.Panel("GoalsBox", panel, Kit.Blush, radius: 36, shadow: 0).At(0.5f, 1, 90, -30 - 95, 500, 190);
        ui.goalGroup = Node.Ui("Goals", goals).At(0.5f, 0.5f, 0, 0, 480, 170);
        var layout = ui.goalGroup.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Horizontal;
        layout.cellSize = new Vector2(GoalElementTemplate.Width, GoalElementTemplate.Height);
        layout.spacing = new Vector2(10, 0);
        layout.padding = 5;
        ui.goalPrefab = GoalElementTemplate.Build;

        ui.scoreGoalOnlyItem = Node.Ui("ScoreGoalOnly", goals).Fill();
        Kit.Label("Caption", ui.scoreGoalOnlyItem, Phrase.Of("puzzle.reach"), 40, Kit.Plum, bold: false).Node.At(0.5f, 1, 0, -40, 400, 56);
        ui.scoreGoalOnlyItemText = Kit.Label("Amount", ui.scoreGoalOnlyItem, "0", 76, Kit.RoseDark);
        ui.scoreGoalOnlyItemText.Node.At(0.5f, 0, 0, 55, 420, 90);
        ui.scoreGoalOnlyItem.SetActive(false);

        ui.scoreGoalItem = Kit.Panel("ScoreGoal", panel, Kit.Gold, radius: 26, shadow: 0).At(1, 1, -80, -30 - 95, 110, 150);
        Kit.Picture("Star", ui.scoreGoalItem, "puzzle/star").Node.At(0.5f, 1, 0, -45, 60, 60);
        ui.scoreGoalItemText = Kit.Label("Amount", ui.scoreGoalItem, "0", 30, Kit.Plum);
        ui.scoreGoalItemText.Node.At(0.5f, 0, 0, 35, 104, 50);
        ui.scoreGoalItem.SetActive(false);

        var scorePill = Kit.Panel("ScorePill", panel, Kit.Blush, radius: 35, shadow: 0).At(0, 0, 30 + LimitWidth / 2, RowY, LimitWidth, 70);
        Kit.Label("ScoreTitle", scorePill, Phrase.Of("puzzle.score"), 30, Kit.Plum, TextAnchor.MiddleLeft, bold: false).Node.At(0, 0.5f, 60, 0, 100, 50);
        ui.scoreText = Kit.Label("Score", scorePill, "0", 40, Kit.Plum, TextAnchor.MiddleRight);
        ui.scoreText.Node.At(1, 0.5f, -70, 0, 120, 56);
        ui.progressBar = StarBar(panel);

        var pause = Kit.IconButton(Sweetfold.Game.Popups.InGameSettingsPopup.SettingsButtonName, hud, "ui/icon_settings", Kit.Cream);
        float panelRight = (Canvas.ReferenceWidth - PanelWidth) / 2;
        pause.Node.At(1, 1, -panelRight - PauseRight, -Bottom + RowY, PauseSize, PauseSize);
        pause.onClick.AddListener(scene.OnPauseButtonPressed);
        return ui;
    }

    static ProgressBar StarBar(Node panel)
    {
        var track = Kit.Picture("ProgressTrack", panel, "puzzle/progress_track", preserveAspect: false);
        track.Node.At(1, 0, -BarRight - BarWidth / 2, RowY, BarWidth, BarHeight);
        var bar = track.Node.AddComponent<ProgressBar>();
        bar.progressBarImage = Kit.Picture("Fill", track.Node, "puzzle/progress_fill", preserveAspect: false);
        bar.progressBarImage.type = ImageType.Filled;
        bar.progressBarImage.fillMethod = FillMethod.Horizontal;
        bar.progressBarImage.Node.Fill(6);
        for (int i = 0; i < 3; i++)
        {
            bar.starImages[i] = Kit.Picture("Star" + (i + 1), track.Node, "puzzle/star");
            bar.starImages[i]!.Node.At((i + 1) / 3f, 0.5f, 0, 0, 64, 64);
        }
        bar.girl = Girl(panel);
        return bar;
    }

    /// The face beside the bar that cheers at every star.
    static Node Girl(Node panel)
    {
        var face = Kit.Picture("Girl", panel, "profile/pic_1");
        face.Node.At(1, 0, -BarRight - BarWidth - 20 - GirlSize / 2, RowY, GirlSize, GirlSize);
        var animator = face.Node.AddComponent<Animator>();
        animator.AddState(new AnimState("Idle", 0, false, new AnimTrack("", AnimProperty.Scale, (0, new Vector4(1, 1, 1, 0)))));
        animator.AddState(new AnimState(ProgressBar.HappyTrigger, 0.5f, false,
            new AnimTrack("", AnimProperty.Scale, (0, new Vector4(1, 1, 1, 0)), (0.15f, new Vector4(1.25f, 1.25f, 1, 0)), (0.3f, new Vector4(0.95f, 0.95f, 1, 0)), (0.5f, new Vector4(1, 1, 1, 0))),
            new AnimTrack("", AnimProperty.Rotation, (0, Vector4.Zero), (0.15f, new Vector4(-10, 0, 0, 0)), (0.3f, new Vector4(8, 0, 0, 0)), (0.5f, Vector4.Zero))) { Next = "Idle" });
        animator.AddTransition(null, ProgressBar.HappyTrigger, ProgressBar.HappyTrigger);
        return face.Node;
    }
}
