using System.Numerics;

namespace GlowStory.Game.Scenes;

/// The studio panels' own sizes and gaps, in canvas units.
public static class StudioPanelSizes
{
    /// The bar along the top: round buttons at both ends, the level chip in the middle.
    public static class Bar
    {
        public const float Height = 230;
        /// The bar's two ends, as shares of its width.
        public const float LeftEnd = 0, RightEnd = 1;
        /// From the top of the screen to the middle of the bar's buttons.
        public const float ButtonLine = 100;
        /// From the screen's side to the first button, and between the buttons of one end.
        public const float Edge = 35, ButtonGap = 20;
        public const float LevelChipWidth = 440, LevelChipCorner = 60, LevelChipShadow = 10;
        /// The chapter over the level: their boxes overlap a little, their letters do not.
        public const float ChipLineWidth = LevelChipWidth - 2 * 20, ChipTop = 10, ChapterHeight = 58, LevelHeight = 52, ChipLineGap = -2;
        public const float ChapterFont = 46, LevelFont = 38;
    }

    /// The brief under the bar: a star badge in its corner, the name over up to three lines of
    /// text at a size that reads in the smallest window.
    public static class Brief
    {
        /// From the top of the screen to the middle of the brief.
        public const float Middle = 285;
        public const float Width = 1040, Height = 190, Corner = 40, Shadow = 8, Alpha = 0.94f;
        /// The text column's margins and the gap under the name.
        public const float Left = 120, Right = 30, Top = 8, NameGap = 4;
        public const float NameHeight = 56, NameFont = 40;
        public const float TextSize = 32, TextHeight = 110;
        public const float BadgeSize = 80, BadgeIconInset = 14;
        /// The badge's middle from the brief's top left corner.
        public static readonly Vector2 BadgeMiddle = new(60, -62);
    }

    /// Today's client: the client's name and her wish stacked under the ribbon, the answer at the foot.
    public static class Client
    {
        public const float Top = 150;
        public const float HeadingWidth = 820, HeadingHeight = 100, HeadingFont = 60;
        public const float BodyWidth = 800, BodyHeight = 260, BodyFont = 46;
        public const float GoWidth = 520, GoHeight = 150, GoMiddle = 120;
        /// The card pops in from this scale past full size, and shrinks to the other as it goes.
        public const float PopFrom = 0.8f, PopPast = 1.04f, ShrinkTo = 0.85f;
        /// When, as shares of the slide, the card has faded in and popped past full size, and faded out and gone.
        public const float FadedIn = 0.6f, Popped = 0.7f, FadedOut = 0.9f, Gone = 0.95f;
    }

    /// The settings card's extra row: starting the level over.
    public static class Restart
    {
        public const float RowHeight = 200, Middle = RowHeight / 2 + 20, Width = 520, Height = 140;
    }

    /// The round makeup and dress-up buttons at the right, above the panels, each with its caption chip.
    public static class Modes
    {
        public const float Size = 150, Inset = 95;
        /// Their middles above the panels' top.
        public const float DressUpAbovePanel = 120, MakeupAbovePanel = 330;
        public const float PulseTime = 1.2f, PulseScale = 1.12f;
        public const float CaptionWidth = 170, CaptionHeight = 48, CaptionBelow = 22, CaptionFont = 30, CaptionInset = 4, CaptionShadow = 4;
    }

    /// The bottom sheet, its strip of category tabs and its item lists.
    public static class Panel
    {
        public const float Height = 480, Corner = 56, Shadow = 18;
        /// How far the sheet reaches below the screen, so only its top corners are round.
        public const float SheetBelow = 60;
        public const float StripHeight = 190, TabSize = 156, TabGap = 14, TabPadding = 17;
        /// The gap between the strip and the lists, and under the lists.
        public const float ListGap = 10;
        public const float ListHeight = Height - StripHeight - 2 * ListGap;
        public const float ItemGap = 18, ItemPadding = 20;
        public const float SlideTime = 0.35f, Overshoot = 14;
        /// When, as shares of the slide, a panel has risen past its place and a list has popped past full size.
        public const float Overshot = 0.8f, ListPopped = 0.7f;
        /// The lists pop in from this scale past full size.
        public const float ListPopFrom = 0.92f, ListPopPast = 1.02f;
    }

    /// A category tab: its icon over its caption, and the veil of an empty category.
    public static class Tabs
    {
        public const float Corner = 36;
        public const float IconTop = 12, Icon = 92, CaptionGap = 6, CaptionWidth = Panel.TabSize - 2 * 4, CaptionHeight = 40, CaptionFont = 28;
        public const float EmptyCorner = 30, EmptyInset = 4, EmptyAlpha = 0.35f;
    }

    /// The lock over the lists while a tool works, with its note on top.
    public static class ListLock
    {
        public const float CoverAlpha = 0.45f;
        public const float NoteWidth = 420, NoteHeight = 84, NoteAbove = 10, NoteShadow = 6, NoteFont = 38, NoteInset = 8;
    }
}
