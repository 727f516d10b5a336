using System.Numerics;

namespace GlowStory.Game.Scenes;

/// The story intro's own sizes, places and timings, in canvas units and seconds.
public static class StorySizes
{
    /// A panel: the picture's frame hangs from the top (the illustrations are 4:3; the frame
    /// fits them with an even margin), the caption card stands on the bottom.
    public const float PanelWidth = 960, FrameCentre = -596, FrameHeight = 732, FrameRadius = 56, FrameShadow = 18, FrameMargin = 24;
    public const float CaptionCentre = 660, CaptionHeight = 460, CaptionRadius = 48, CaptionShadow = 14;
    /// Inside the caption: the words between their margins, the page number in the corner.
    public const float WordsSide = 52, WordsTop = 48, WordsFoot = 80, WordsFont = 54;
    public const float PageInset = -80, PageLine = 40, PageWidth = 140, PageHeight = 50, PageFont = 34;

    /// The controls: Skip in the top right corner, the speed bar above the bottom strip, which
    /// stays clear for the small banner.
    public const float SkipRight = -170, SkipLine = -95, SkipWidth = 260, SkipHeight = 110, SkipFont = 54;
    public const float SpeedBarLine = 275, SpeedBarWidth = 900, SpeedBarHeight = 130, SpeedBarRadius = 70, SpeedBarShadow = 10, SpeedBarAlpha = 0.85f;
    /// The "Speed" label takes what the row of buttons leaves at the bar's left, the longest
    /// word for it ("Velocidade") included.
    public const float SpeedLabelMargin = 30, SpeedLabelGap = 20, SpeedLabelHeight = 100, SpeedRowInset = 40;
    public const float SpeedCell = 130, SpeedButtonHeight = 110, SpeedGap = 20, SpeedFont = 46;

    /// The plane waits where it sits in the third picture, then flies off the top right,
    /// shrinking to half its size.
    public const float PlaneWidth = 510, PlaneHeight = 280, FlightTime = 3.5f, FlightEndScale = 0.5f;
    public static readonly (float Time, Vector2 At)[] Flight = { (0, new(15, 430)), (1.2f, new(200, 520)), (FlightTime, new(1000, 760)) };

    /// The first page rises into place as it fades in; later pages slide in from the right,
    /// overshoot a little and settle, as the old one slides out to the left.
    public const float OpeningTime = 0.8f, OpeningRise = -80, TurnTime = 0.7f, TurnOutEarly = 0.1f, TurnOvershoot = 90, TurnOvershootShare = 0.6f;
    /// Before the plane flies, the third picture leans in this far.
    public const float TakeOffTime = 1.5f, TakeOffScale = 1.04f;
}
