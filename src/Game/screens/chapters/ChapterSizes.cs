namespace GlowStory.Game.Scenes;

/// The chapter and level panels' own sizes and gaps, in canvas units.
public static class ChapterSizes
{
    /// Text sizes: the header's title, a card's heading and chapter name, a lock note, the
    /// chapter's name over its levels, a badge's number and caption, "Next", the loading line.
    public const float TitleFont = 66, HeadingFont = 44, NameFont = 32, LockNoteFont = 28, NumberFont = 96, CaptionFont = 38, NextFont = 34, LoadingFont = 52;

    /// The header: the ribbon and the back button on one line this far below the top; the
    /// ribbon sits a little right of centre, clear of the back button.
    public const float HeaderLine = -150, RibbonWidth = 760, RibbonHeight = 152, RibbonShift = 40, RibbonInset = 24;
    public const float BackInset = 100;

    /// The coin chip under the header, right: the coin at its left, the balance beside it.
    public const float ChipWidth = 280, ChipHeight = 84, ChipRight = -170, ChipLine = -272, ChipRadius = 40, ChipShadow = 8;
    public const float ChipCoin = 70, ChipCoinInset = 50, ChipBalanceWidth = 190, ChipBalanceShift = 30;

    /// The chapter cards: a grid of two columns under the header, the holiday card centred
    /// below, leaving the bottom strip clear for the small banner.
    public const float CardWidth = 440, CardHeight = 330, CardGapX = 60, CardGapY = 15, CardsTop = 335;
    public const int GridColumns = 2;
    public const float CardRadius = 44, CardShadow = 12;
    /// A card's picture at its top, and the veil over it when the chapter is locked.
    public const float PictureWidth = 370, PictureHeight = 200, PictureCentre = -118, VeilMargin = 5, VeilRadius = 32;
    public const float PadlockWidth = 90, PadlockHeight = 105, PadlockLift = 18;
    /// Under the picture: the heading, then the chapter's name, each centred this far above the foot.
    public const float HeadingLine = 80, NameLine = 36, TitleWidth = 400, HeadingHeight = 54, NameHeight = 42;
    public const float LockNoteWidth = 330, LockNoteHeight = 48, LockNoteLine = 34;

    /// The level path: badges swing left and right down the panel, joined by dotted steps,
    /// under the chapter's name.
    public const float NameTagLine = -300, NameTagWidth = 900, NameTagHeight = 90, NameTagInset = 8, NameTagShadow = 8;
    public const float PathTop = -520, PathStep = 280, PathSwing = 190, BadgeSize = 240, DotSize = 30, DotShadow = 4;
    public const int PathDots = 6;
    /// The glow round the badge of the level to play next reaches this far past the badge.
    public const float GlowReach = 20, GlowAlpha = 0.75f;
    public const float NumberWidth = 200, NumberHeight = 140, NumberLift = 8, PadlockInset = 14, BadgePadlockWidth = 100, BadgePadlockHeight = 118;
    /// The caption beside a badge, towards the middle of the screen: the level's name over a
    /// slot that holds its stars once played, or "Next" on the level to play next.
    public const float CaptionShift = 270, CaptionWidth = 250, CaptionHeight = 120, CaptionPad = 11, CaptionGap = 2, CaptionShadow = 6;
    public const float CaptionTextWidth = 230, CaptionTextHeight = 50;
    public const float StarSize = 50, StarsHeight = 46, StarGap = 6, NextWidth = 150, NextHeight = 46;

    /// The "Getting the studio ready…" card.
    public const float LoadingWidth = 760, LoadingHeight = 360, LoadingTextWidth = 680, LoadingTextHeight = 120;
    public const float LoadingBarWidth = 620, LoadingBarHeight = 70, LoadingPad = 60, LoadingGap = 35;
}
