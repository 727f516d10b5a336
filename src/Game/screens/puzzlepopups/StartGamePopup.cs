/*
 * Fills the level preview card and starts the chosen level. Bind must come first, since
 * LoadLevelData writes straight into the parts it stores. LoadLevelData then shows either the
 * goals with Play or, for unreadable data, a message without it. Play passes the level number to
 * PuzzleMatchManager before the scene transition begins.
 */
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.UI;

namespace Sweetfold.Game.Popups;

/// A level's preview on the map: its number, the stars won so far and its goals, with Play.
public sealed class StartGamePopup : Popup
{
    public Text levelText = null!;
    public Sprite? enabledStarSprite;
    public Image star1Image = null!, star2Image = null!, star3Image = null!;
    public Func<Node> goalPrefab = null!;
    public Node goalGroup = null!;
    public Node scoreGoalGroup = null!;
    public Text scoreGoalAmountText = null!;
    public Node scoreGoalOnlyItem = null!;
    public Text scoreGoalOnlyItemText = null!;
    public AnimatedButton playButton = null!;
    public Vector2 playButtonPositionScore, playButtonPositionNoScore;
    /// Says why a level that cannot be read is not offered.
    public Text problemText = null!;
    public SceneTransition sceneTransition = null!;
    public int numLevel;

    /// The parts of the card this popup fills in, and where Play stands with and without the
    /// score goal strip.
    public sealed record View(Text Level, Image[] Stars, Sprite? WonStar, GoalShelfView Goals, Text Problem,
        AnimatedButton Play, Vector2 PlayWithScore, Vector2 PlayWithoutScore, SceneTransition Transition);

    /// <summary>
    /// Stars needs at least three images, because the first three are read by index.
    /// </summary>
    public void Bind(View view)
    {
        (levelText, enabledStarSprite, problemText, sceneTransition) = (view.Level, view.WonStar, view.Problem, view.Transition);
        (star1Image, star2Image, star3Image) = (view.Stars[0], view.Stars[1], view.Stars[2]);
        (goalGroup, goalPrefab, scoreGoalGroup, scoreGoalAmountText, scoreGoalOnlyItem, scoreGoalOnlyItemText) = view.Goals;
        (playButton, playButtonPositionScore, playButtonPositionNoScore) = (view.Play, view.PlayWithScore, view.PlayWithoutScore);
    }

    /// <summary>
    /// Expects a freshly built card: goal elements are added and stars lit, but neither is cleared
    /// first.
    /// </summary>
    public void LoadLevelData(int levelNum)
    {
        numLevel = levelNum;
        levelText.Say("level.numbered", levelNum);
        int stars = Prefs.GetInt(PrefsStringConst.level_stars(levelNum));
        var images = new[] { star1Image, star2Image, star3Image };
        // Two stars light images 0 and 1; a stored count outside 1 to 3 leaves all three as they
        // were built.
        for (int i = 0; i < images.Length && stars is >= 1 and <= 3; i++)
            if (i < stars) images[i].sprite = enabledStarSprite;

        Level level;
        try { level = FileUtils.LoadLevel(levelNum); }
        catch (PuzzleDataException e)
        {
            // Only PuzzleDataException is handled here; any other exception goes on to the caller.
            // Hiding Play also makes Confirm do nothing.
            Debug.LogError("Level map: " + e.Message);
            problemText.Say("puzzle.levelDamaged");
            problemText.Node.SetActive(true);
            scoreGoalGroup.SetActive(false);
            scoreGoalOnlyItem.SetActive(false);
            playButton.Node.SetActive(false);
            return;
        }
        // The score goal gets no element on the shelf, as ShowScoreGoal presents it separately.
        foreach (var goal in level.goals.Where(g => g is not ReachScoreGoal))
        {
            var element = goalPrefab();
            element.SetParent(goalGroup);
            element.GetComponent<GoalUiElement>()?.Fill(goal);
        }
        GameUi.ShowScoreGoal(level.goals, scoreGoalGroup, scoreGoalAmountText, scoreGoalOnlyItem, scoreGoalOnlyItemText);
        // Read only after ShowScoreGoal, which is handed this group and the lone item to show the
        // score in.
        bool scoreAmongOthers = scoreGoalGroup.ActiveSelf;
        playButton.Node.Rect!.anchoredPosition = scoreAmongOthers ? playButtonPositionScore : playButtonPositionNoScore;
    }

    /// <summary>
    /// Without a manager the level number is not recorded, yet the transition still runs.
    /// </summary>
    public void OnPlayButtonPressed()
    {
        if (PuzzleMatchManager.instance is { } manager)
        {
            manager.lastSelectedLevel = numLevel;
            manager.freePlayLevel = numLevel;
        }
        sceneTransition.PerformTransition();
    }

    public void OnCloseButtonPressed() => Close();

    public override void Confirm()
    {
        // Checks the whole hierarchy, so Play is not pressed while it or a parent is hidden.
        if (playButton.Node.ActiveInHierarchy) playButton.Press();
    }
}
