/*
 * Shows one goal's progress, counting down what is missing until the goal is met.
 * GoalElementTemplate adds and binds the component, GameUi.SetGoals calls Fill once on each new
 * element, and GameUi.UpdateGoals then passes the game state to UpdateGoal. Counted goals compare
 * the state's total with targetAmount, while the chocolate goal waits for a single flag. Both end
 * in SetCompletedTick, which swaps the number for a mark.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;

namespace Sweetfold.Game.UI;

/// One goal on screen: its picture and how many are still missing, then a tick once met.
public class GoalUiElement : Component
{
    public const string AchievedTrigger = "GoalAchieved";
    public const string ReachedSound = "ReachedGoal";
    public static Phrase AllText => Phrase.Of("puzzle.goalAll");

    public Image image = null!;
    public Text amountText = null!;
    public Image tickImage = null!;
    public Image crossImage = null!;
    /// <summary>
    /// False both while the goal is open and after it has been marked with a cross.
    /// </summary>
    public bool isCompleted { get; private set; }
    public Goal? currentGoal;
    public int targetAmount;
    /// <summary>
    /// The last total read from the state, cut to targetAmount once the goal is met.
    /// </summary>
    public int currentAmount;

    /// Takes the goal's picture, its number and its two marks from the builder.
    public void Bind(Image picture, Text amount, Image tick, Image cross) =>
        (image, amountText, tickImage, crossImage) = (picture, amount, tick, cross);

    /// <summary>
    /// The template calls Bind only after AddComponent, so the marks may still be null here; it has
    /// already hidden them itself.
    /// </summary>
    protected override void Awake()
    {
        tickImage?.Node.SetActive(false);
        crossImage?.Node.SetActive(false);
    }

    /// <summary>
    /// Expects a fresh element: currentAmount, isCompleted and the marks are left as they are.
    /// </summary>
    public virtual void Fill(Goal goal)
    {
        currentGoal = goal;
        image.sprite = Resources.Sprite(GoalIcons.Art(goal));
        targetAmount = goal switch
        {
            CollectCandyGoal g => g.amount,
            CollectElementGoal g => g.amount,
            CollectSpecialBlockGoal g => g.amount,
            CollectCollectableGoal g => g.amount,
            _ => 0,
        };
        if (goal is DestroyAllChocolateGoal) amountText.Say(AllText);
        else amountText.text = Words.Number(targetAmount);
    }

    public virtual void UpdateGoal(GameState state)
    {
        if (currentGoal is DestroyAllChocolateGoal chocolate)
        {
            // The guard sits on the goal object rather than on isCompleted, so the tick and sound
            // come once per goal.
            if (!state.destroyedAllChocolates || chocolate.completed) return;
            chocolate.completed = true;
            SetCompletedTick(true);
            SoundManager.instance?.PlaySound(ReachedSound);
            return;
        }
        // Once met it stays met: counts past the target must not tick and chime again.
        if (isCompleted) return;
        // A running total, not an increment: it replaces currentAmount. With a target of 10, a
        // count of 4 shows 6, and a count of 12 is cut to 10 and ticks.
        int count = Count(state);
        if (count == currentAmount) return;
        currentAmount = count;
        if (count >= targetAmount)
        {
            currentAmount = targetAmount;
            SetCompletedTick(true);
            SoundManager.instance?.PlaySound(ReachedSound);
        }
        amountText.text = Words.Number(targetAmount - currentAmount);
        // When the goal has just been met, SetCompletedTick has hidden the number, so only a
        // number still showing is animated.
        if (amountText.Node.ActiveInHierarchy) amountText.GetComponent<Animator>()?.SetTrigger(AchievedTrigger);
    }

    int Count(GameState state) => currentGoal switch
    {
        CollectCandyGoal g => state.collectedCandies[g.candyType],
        CollectElementGoal g => state.collectedElements[g.elementType],
        CollectSpecialBlockGoal g => state.collectedSpecialBlocks[g.specialBlockType],
        CollectCollectableGoal g => state.collectedCollectables[g.collectableType],
        _ => 0,
    };

    public void SetCompletedTick(bool done)
    {
        isCompleted = done;
        amountText.Node.SetActive(false);
        if (done)
        {
            tickImage.Node.SetActive(true);
            image.GetComponent<Animator>()?.SetTrigger(AchievedTrigger);
            tickImage.GetComponent<Animator>()?.SetTrigger(AchievedTrigger);
        }
        else crossImage.Node.SetActive(true);
    }
}
