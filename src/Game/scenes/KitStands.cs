using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// A column that stands on the bottom of its parent and grows upwards, and a blank stretch in a row.
public static partial class Kit
{
    /// A column like Stack whose last child sits this far above its parent's bottom edge; the
    /// column grows upwards to hold the rest.
    public static Node StackOnBottom(string name, Node parent, float width, float spacing, float bottom)
    {
        var stack = Stack(name, parent, width, spacing);
        var rect = stack.Rect!;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0);
        rect.pivot = new Vector2(0.5f, 0);
        rect.anchoredPosition = new Vector2(0, bottom);
        return stack;
    }

    /// A blank stretch of the given width in a row, for a gap that differs from the row's own.
    public static Node SpaceAcross(Node row, float width) => Node.Ui("Space", row).Sized(width, 0);
}
