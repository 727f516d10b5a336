using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes.Puzzle;

/// The rows the puzzle's display and booster bar are laid out in: parts of their own sizes side
/// by side, centred down the row, with gaps of their own where a row's gaps differ.
static class HudLine
{
    /// A row of parts of their own sizes, from its left end after the padding; it keeps the
    /// size its parent gives it.
    public static Node Row(string name, Node parent, float padding = 0)
    {
        var row = Node.Ui(name, parent);
        var layout = row.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Horizontal;
        layout.childSizes = true;
        layout.spacing = Vector2.Zero;
        layout.padding = padding;
        layout.fitContent = false;
        return row;
    }

    /// A blank stretch of a row.
    public static Node Gap(Node row, float width) => Node.Ui("Gap", row).Sized(width, 0);

    /// A slot of a row, as high as the row, whose parts hang from its top edge; a part that
    /// is lower than its neighbours lines up with their tops instead of their middles.
    public static Node Hanging(string name, Node row, float width, float height)
    {
        var slot = Node.Ui(name, row).Sized(width, height);
        var layout = slot.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Vertical;
        layout.childSizes = true;
        layout.spacing = Vector2.Zero;
        layout.padding = 0;
        layout.fitContent = false;
        return slot;
    }
}

/// Places of a part inside its box, centred across it.
static class HudPlace
{
    /// Its middle this far below the box's top edge.
    public static Node Below(this Node node, float middleFromTop, float width, float height) => node.At(0.5f, 1, 0, -middleFromTop, width, height);

    /// Its middle this far above the box's foot.
    public static Node Above(this Node node, float middleFromBottom, float width, float height) => node.At(0.5f, 0, 0, middleFromBottom, width, height);

    /// In the middle of the box, raised by the lift (lowered when it is negative).
    public static Node Middle(this Node node, float width, float height, float lift = 0) => node.At(0.5f, 0.5f, 0, lift, width, height);
}

/// The values the puzzle screen's animation keys take, by what they mean.
static class HudKeys
{
    /// A Scale track's key, the same both ways.
    public static Vector4 Scale(float scale) => new(scale, scale, 1, 0);

    /// A Scale track through (seconds, scale) keys.
    public static AnimTrack Scales(IEnumerable<(float at, float scale)> keys) =>
        new("", AnimProperty.Scale, keys.Select(k => (k.at, Scale(k.scale))).ToArray());
}
