namespace GlowStory.Game.Scenes;

/// The level map's own sizes and gaps, in canvas units.
public static class MapSizes
{
    /// The bars along the top and the bottom; the path scrolls between them.
    public const float TopBarHeight = 210, HomeBarHeight = 210;
    /// The toast stands this far above the home bar.
    public const float ToastLift = 80, ToastSeconds = 3;

    /// A pill of the top bar: its picture at the left end, its figure in the middle, its plus
    /// at the right end, each kept this far inside the pill.
    public const float BarWidth = 470, BarHeight = 130, BarRadius = 65, BarShadow = 12, BarInset = 40;
    public const float PillInset = 20, IconSize = 150, CoinSize = 130, PlusSize = 96;
    public const float FigureWidth = 220, CountdownWidth = 200, FigureHeight = 80, FigureShift = 10, CountLift = 4;
    public const float LivesFont = 58, CountdownFont = 50, CoinsFont = 54;

    /// The home bar's round buttons, and the badge in a switch's corner that shows its state.
    public const float HomeButtonSize = 150, HomeButtonGap = 70, HomeButtonShadow = 10, HomeIconInset = 30, HomeBarShadow = 16;
    public const float StateBadge = 56, StateInset = 22;
}
