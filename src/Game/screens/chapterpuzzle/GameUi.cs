/*
 * Writes a level's figures into the labels, goal boxes and star bar that PuzzleHud builds.
 * PuzzleHud.Build calls Bind first, because the other instance methods write to the parts it
 * stores. SetGoals then makes one element per goal, and InitializeProgressBar sets the star
 * thresholds. Later changes are pushed in by the caller through SetLimit, SetScore, SetProgressBar
 * and UpdateGoals; nothing here polls the game state.
 */
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Common;

namespace Sweetfold.Game.UI;

/// The in-game display: moves or time left, the score, the goals and the star bar.
public sealed class GameUi : Component, IGameUi
{
    public const float TimeFontSize = 200;
    public const float CrowdedGoalScale = 0.8f;

    public Node goalGroup = null!;
    public Text limitTitleText = null!;
    public Text limitText = null!;
    public Text scoreText = null!;
    public ProgressBar progressBar = null!;
    public Func<Node> goalPrefab = null!;
    public Node scoreGoalItem = null!;
    public Text scoreGoalItemText = null!;
    public Node scoreGoalOnlyItem = null!;
    public Text scoreGoalOnlyItemText = null!;

    /// Takes the display's parts from the builder's view, and makes its goals from the goal template.
    public void Bind(GlowStory.Game.Scenes.Puzzle.PuzzleHud.View view)
    {
        (limitTitleText, limitText, goalGroup) = (view.LimitTitle, view.Limit, view.Goals);
        (scoreGoalOnlyItem, scoreGoalOnlyItemText) = (view.ScoreGoalOnly, view.ScoreGoalOnlyAmount);
        (scoreGoalItem, scoreGoalItemText) = (view.ScoreGoal, view.ScoreGoalAmount);
        (scoreText, progressBar) = (view.Score, view.StarBar);
        goalPrefab = GlowStory.Game.Scenes.Puzzle.GoalElementTemplate.Build;
    }

    public void SetLimitType(LimitType type)
    {
        limitTitleText.Say(type == LimitType.Moves ? "puzzle.moves" : "puzzle.time");
        if (type == LimitType.Time) limitText.fontSize = TimeFontSize;
    }

    public void SetLimit(int limit) => limitText.text = limit.ToString();
    public void SetLimit(string limit) => limitText.text = limit;
    public void SetScore(int score) => scoreText.text = Words.Number(score);

    public void SetGoals(List<Goal> goals, bool scaleImages)
    {
        // Looped over a copy, because detaching a node changes the Children being walked.
        // Detaching before Destroy also keeps the old elements out of the scaling loop below,
        // whenever Destroy takes effect.
        foreach (var old in goalGroup.Children.ToList())
        {
            old.SetParent(null);
            Destroy(old);
        }
        ShowScoreGoal(goals, scoreGoalItem, scoreGoalItemText, scoreGoalOnlyItem, scoreGoalOnlyItemText);
        var others = goals.Where(g => g is not ReachScoreGoal).ToList();
        foreach (var goal in others)
        {
            var element = goalPrefab();
            element.SetParent(goalGroup);
            element.GetComponent<GoalUiElement>()?.Fill(goal);
        }
        // Score goals are not in this count: three candy goals shrink to 0.8, while two candy
        // goals and a score goal keep full size.
        if (scaleImages && others.Count >= 3)
            foreach (var element in goalGroup.Children) element.LocalScale = new Vector3(CrowdedGoalScale, CrowdedGoalScale, 1);
    }

    /// A score goal has two looks: a small one beside other goals, a large one when it is alone.
    public static void ShowScoreGoal(List<Goal> goals, Node shared, Text sharedText, Node only, Text onlyText)
    {
        var score = goals.OfType<ReachScoreGoal>().FirstOrDefault();
        // Counts the whole list, so a score goal beside one candy goal takes the small box; with
        // no score goal both boxes are hidden.
        bool alone = score != null && goals.Count == 1;
        shared.SetActive(score != null && !alone);
        only.SetActive(alone);
        if (score == null) return;
        (alone ? onlyText : sharedText).text = Words.Number(score.score);
    }

    /// <summary>
    /// Must come before SetProgressBar: until then the thresholds are 0, and a score of 0 would
    /// already reach all three stars. With 1000, 2000 and 4000, a score of 3000 fills the bar to
    /// 0.75.
    /// </summary>
    public void InitializeProgressBar(int score1, int score2, int score3) => progressBar.Fill(score1, score2, score3);
    public void SetProgressBar(int score) => progressBar.UpdateProgressBar(score);

    public void UpdateGoals(GameState state)
    {
        foreach (var element in goalGroup.GetComponentsInChildren<GoalUiElement>()) element.UpdateGoal(state);
    }
}
