using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;

namespace Sweetfold.Game.Popups;

/// The level's goals before play; it closes by itself and play begins.
public sealed class LevelGoalsPopup : Popup
{
    public const float ShowTime = 2.4f;
    public static Phrase ChapterLine => Phrase.Of("puzzle.goalsChapterLine");
    public static Phrase MapLine => Phrase.Of("puzzle.goalsMapLine");

    /// The line over the goals: only a chapter puzzle opens a chapter.
    public Text? intro;

    public Node goalGroup = null!;
    public Func<Node> goalPrefab = null!;
    public Node scoreGoalGroup = null!;
    public Text scoreGoalAmountText = null!;
    public Node scoreGoalOnlyItem = null!;
    public Text scoreGoalOnlyItemText = null!;

    /// The parts of the card this popup fills in.
    public sealed record View(Text Intro, GoalShelfView Shelf);

    public void Bind(View view)
    {
        intro = view.Intro;
        (goalGroup, goalPrefab, scoreGoalGroup, scoreGoalAmountText, scoreGoalOnlyItem, scoreGoalOnlyItemText) = view.Shelf;
    }

    protected override void Awake()
    {
        base.Awake();
        // However it closes (by itself, by the pause key, by a click), play begins.
        onClose.AddListener(() => (parentScene as GameScene)?.StartGame());
    }

    protected override void Start()
    {
        base.Start();
        CloseAfter(ShowTime);
    }


    public void SetGoals(List<Goal> goals)
    {
        intro?.Say(PuzzleMatchManager.IsFreePlay ? MapLine : ChapterLine);
        foreach (var goal in goals)
        {
            if (goal is ReachScoreGoal) continue;
            var element = goalPrefab();
            element.SetParent(goalGroup);
            element.GetComponent<GoalUiElement>()?.Fill(goal);
        }
        GameUi.ShowScoreGoal(goals, scoreGoalGroup, scoreGoalAmountText, scoreGoalOnlyItem, scoreGoalOnlyItemText);
    }

    public override void Confirm() => Close();
}
