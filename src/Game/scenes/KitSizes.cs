using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The kit's named spacings and sizes, in canvas units, beside its palette: a screen says
/// which gap or size it means instead of a bare number.
public static partial class Kit
{
    public static class Gap
    {
        /// Between the stars of a rating.
        public const float Stars = 26;
        /// Between the lines of a card that stack down from its title.
        public const float Line = 20;
        /// Between the groups of a card: a caption, a row of stars, a result.
        public const float Group = 45;
        /// From a card's edge to what it holds.
        public const float Margin = 70;
        /// Between a picture and the text under it.
        public const float Picture = 30;
        /// The frame a picture keeps around it inside its mount.
        public const float Frame = 12;
        /// From the top of a popup card to its first line, past the title ribbon.
        public const float BelowRibbon = 115;
        /// From a popup card's top right corner to its close button's middle.
        public const float CloseInset = 40;
    }

    public static class Size
    {
        /// A round icon button, such as home or close.
        public const float RoundButton = 130;
        /// The height of a card's main button.
        public const float MainButton = 160;
        /// The height of a one-line caption in a card.
        public const float Caption = 70;
        /// The height of a headline in a card.
        public const float Headline = 90;
        /// The round close button in a popup card's corner.
        public const float Close = 110;
        /// A popup card's title ribbon: a share of the card's width, standing on its top edge.
        public const float RibbonShare = 0.7f, RibbonHeight = 120;
    }

    /// How round the kit's faces are; Round makes a pill, or a circle of a square.
    public static class Corner
    {
        public const float Panel = 48, Card = 56, Ribbon = 48, Button = 60, Toast = 44;
    }

    /// How far the kit's faces cast their soft shadows.
    public static class Shadow
    {
        public const float None = 0, Panel = 14, Card = 20, Ribbon = 8, Button = 12, IconButton = 10, Toast = 10;
        /// A settings row's badge and switch sit low on their card; a slider's handle stands out.
        public const float Badge = 6, Switch = 6, Handle = 8;
    }

    /// The kit's text sizes.
    public static class TextSize
    {
        public const float Label = 56, Button = 60, Title = 58, Caption = 42, Toast = 46;
    }

    /// From a face's edges to the text or icon that fills it.
    public static class Inset
    {
        public const float Title = 10, Button = 16, Icon = 22, Badge = 24, Tag = 4, Toast = 24;
    }

    /// A volume row of a settings card, across from the card's left edge and up from the row's
    /// line: the badge on the line, then the caption above it and the track below it.
    public static class SliderRowSize
    {
        public const float BadgeLeft = 65, Badge = 130, BadgeMiddle = BadgeLeft + Badge / 2;
        public const float CaptionLeft = 230, CaptionWidth = 480, CaptionHeight = 50, CaptionMiddle = CaptionLeft + CaptionWidth / 2, CaptionRaised = 55;
        public const float TrackLeft = 250, TrackWidth = 560, TrackHeight = 60, TrackMiddle = TrackLeft + TrackWidth / 2, TrackLowered = 20;
        public const float TrackRadius = TrackHeight / 2;
        /// The round handle, larger than the track is high, so it sticks out past the ends.
        public const float Handle = 84;
    }

    /// A switch row of a settings card: the caption from the left edge, the switch at the right
    /// edge, the same way in from each; the knob sits near the switch's end.
    public static class SwitchRowSize
    {
        public const float SideInset = 90, CaptionWidth = 560, CaptionHeight = 90, CaptionMiddle = SideInset + CaptionWidth / 2;
        public const float SwitchWidth = 200, SwitchHeight = 100, SwitchMiddle = SideInset + SwitchWidth / 2;
        public const float Knob = 80, KnobInset = 10, KnobMiddle = KnobInset + Knob / 2;
    }

    /// The toast: a strip whose middle stands this far above the screen's bottom edge.
    public static class ToastSize
    {
        public const float Width = 920, Height = 150, Middle = 360;
    }

    /// The toast fades in from a little smaller, holds, and fades out, in seconds.
    public static class ToastTime
    {
        public const float FadeIn = 0.2f, Hold = 1.8f, FadeOut = 0.4f, GrowsFrom = 0.9f;
    }

    /// A column whose children keep their own sizes, each below the last, centred across it and
    /// stacked down from the top of its parent; it grows to hold them.
    public static Node Stack(string name, Node parent, float width, float spacing, float top = 0)
    {
        var stack = Node.Ui(name, parent).At(0.5f, 1, 0, 0, width, 0);
        stack.Rect!.pivot = new Vector2(0.5f, 1);
        var layout = stack.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Vertical;
        layout.childSizes = true;
        layout.spacing = new Vector2(0, spacing);
        layout.padding = top;
        return stack;
    }

    /// A blank line of the given height in a stack, for a gap that differs from the stack's own.
    public static Node Space(Node stack, float height) => Node.Ui("Space", stack).Sized(0, height);

    /// Gives a node a size for the container that places it, and returns it.
    public static Node Sized(this Node node, float width, float height)
    {
        node.Rect!.sizeDelta = new Vector2(width, height);
        return node;
    }
}
