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
    /// and as high as its tallest part, the pause button.
    public const float ScoreRowMiddle = 58, PauseSize = 104;
    public const float GirlSize = 96, BarWidth = 450, BarHeight = 44, StarSize = 64;
    /// From the score pill to the girl, and from the girl to the bar.
    public const float BeforeGirl = 44, BeforeBar = 20;
    /// The pause button's middle, this far in from the card's right edge.
    public const float PauseRight = 70;

    /// Inside the moves box: the word at the top, the number under it.
    public const float LimitTitleMiddle = 45, LimitTitleHeight = 60, LimitNumberDrop = 22, LimitNumberHeight = 130, LimitNumberInset = 20;
    /// Inside the goals box when a score is the only goal: "Reach" at the top, the score under it.
    public const float ReachMiddle = 40, ReachWidth = 400, ReachHeight = 56, AloneScoreMiddle = 55, AloneScoreWidth = 420, AloneScoreHeight = 90;
    /// Inside the score goal's box: the star at the top, the score under it.
    public const float ScoreGoalStarMiddle = 45, ScoreGoalStarSize = 60, ScoreGoalAmountMiddle = 35, ScoreGoalAmountHeight = 50, ScoreGoalAmountInset = 6;
    /// Inside the score pill: the word at its left end, the score at its right.
    public const float PillWordMiddle = 60, PillWordWidth = 100, PillScoreMiddle = 70, PillScoreWidth = 120, PillLineHeight = 56, PillWordHeight = 50;
    /// The goals in their box: the gap between two and the room around them.
    public const float GoalGap = 10, GoalPadding = 5;
    /// The bar's fill inside its track.
    public const float FillInset = 6;

    /// The corners: the card's, the moves box's, the goals box's and the score goal's.
    public const float CardRound = 48, LimitRound = 40, GoalsRound = 36, ScoreGoalRound = 26;
    /// The shadows under the card and the moves box.
    public const float CardShadow = 14, LimitShadow = 8;
}

/// The puzzle screen's type sizes, by what the text is.
public static class PuzzleType
{
    /// Names and small figures: a booster's name, the score's word, a score goal.
    public const float Small = 30;
    /// The score and the "Reach" over a lone score goal.
    public const float Figure = 40;
    /// The word over the moves, and a lesson's text.
    public const float Title = 44;
    /// The Next button's word and the booster prompt.
    public const float Button = 52;
    /// A lone score goal.
    public const float Big = 76;
    /// The moves left.
    public const float Huge = 110;
}
