namespace GlowStory.Game.Scenes.Puzzle;

/// The top display's named sizes and gaps, in canvas units.
public static class PuzzleHudSizes
{
    /// The display's card across the top of the screen.
    public const float PanelWidth = 1040, PanelHeight = 360;
    /// From the top of the screen to the card, and from the card's edges to its boxes.
    public const float TopMargin = 24, Inset = 30;

    /// The moves-or-time box, and the score pill under it (as wide).
    public const float LimitWidth = 230, LimitHeight = 215, PillHeight = 70;
    /// The goals' box and the small star box of a score goal beside it.
    public const float GoalsWidth = 500, GoalsHeight = 190, ScoreGoalWidth = 110, ScoreGoalHeight = 150;
    /// The room the goals' row leaves inside their box, all round.
    public const float GoalsInset = 20;
    /// From the moves box to the goals, and from the goals to the score goal.
    public const float BeforeGoals = 100, BeforeScoreGoal = 45;

    /// The row of score, girl, star bar and pause: its middle this far above the card's foot,
    /// and as high as its tallest part.
    public const float ScoreRowMiddle = 58, PauseSize = 104;
    public const float GirlSize = 96, BarWidth = 450, BarHeight = 44, StarSize = 64;
    /// From the score pill to the girl, the girl to the bar, the bar to the pause button.
    public const float BeforeGirl = 44, BeforeBar = 20, BeforePause = 48;
}
