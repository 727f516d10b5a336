using GlowStory.Platform;

namespace Sweetfold.Game.Popups;

/// The parts of a goal shelf a popup fills in with a level's goals: the row the goal elements
/// go into and how one is built, the score goal strip, and "Reach N points" for a level whose
/// only goal is the score.
public sealed record GoalShelfView(Node Goals, Func<Node> GoalPrefab, Node ScoreGoal, Text ScoreAmount, Node ScoreOnly, Text ScoreOnlyAmount);
