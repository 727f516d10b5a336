using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// Places by the point of the parent a node hangs from, so a screen says "under the top edge"
/// or "in the middle" instead of a pair of anchor fractions.
public static partial class Kit
{
    /// A corner radius that rounds a node into a pill, or a circle when it is square.
    public const float Round = 999;

    /// Centred on the parent's top edge, y below it (negative) and x to the right.
    public static Node AtTop(this Node node, float y, float width, float height, float x = 0) => node.At(0.5f, 1, x, y, width, height);

    /// Centred on the parent's bottom edge, y above it and x to the right.
    public static Node AtBottom(this Node node, float y, float width, float height, float x = 0) => node.At(0.5f, 0, x, y, width, height);

    /// Centred on the parent's middle, moved by x and y.
    public static Node AtMiddle(this Node node, float width, float height, float x = 0, float y = 0) => node.At(0.5f, 0.5f, x, y, width, height);

    /// Hung from the parent's top left corner, x to the right and y below it (negative).
    public static Node AtTopLeft(this Node node, float x, float y, float width, float height) => node.At(0, 1, x, y, width, height);

    /// Hung from the parent's top right corner, x inside it (negative) and y below it (negative).
    public static Node AtTopRight(this Node node, float x, float y, float width, float height) => node.At(1, 1, x, y, width, height);

    /// Centred on the parent's left edge, x to the right of it.
    public static Node AtLeft(this Node node, float x, float width, float height, float y = 0) => node.At(0, 0.5f, x, y, width, height);

    /// Centred on the parent's right edge, x to the right of it (negative: inside).
    public static Node AtRight(this Node node, float x, float width, float height, float y = 0) => node.At(1, 0.5f, x, y, width, height);
}
