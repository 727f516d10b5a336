using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// Bands along an edge, rows and columns whose parts keep their own sizes, and a card's foot.
public static partial class Kit
{
    /// Spans the whole width of its parent along its top edge, at a fixed height.
    public static Node AlongTop(this Node node, float height) => Band(node, 1, height);

    /// Spans the whole width of its parent along its bottom edge, at a fixed height.
    public static Node AlongBottom(this Node node, float height) => Band(node, 0, height);

    static Node Band(Node node, float edge, float height)
    {
        var rect = node.Rect!;
        rect.anchorMin = new Vector2(0, edge);
        rect.anchorMax = new Vector2(1, edge);
        rect.pivot = new Vector2(0.5f, edge);
        rect.sizeDelta = new Vector2(0, height);
        return node;
    }

    /// A row whose children keep their own sizes, side by side from its left end after the
    /// padding, centred down it; it grows to hold them when it stands at a point.
    public static Node Line(string name, Node parent, float spacing, float padding = 0) => Lined(Node.Ui(name, parent), spacing, padding);

    /// Lays a node's own children out as a line of their own sizes, for a part whose children are
    /// found by path (a chip's icon and counter); the node keeps its size.
    public static Node Lined(this Node node, float spacing, float padding = 0, bool grows = true)
    {
        var layout = node.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Horizontal;
        layout.childSizes = true;
        layout.spacing = new Vector2(spacing, 0);
        layout.padding = padding;
        layout.fitContent = grows;
        return node;
    }

    /// Stacks a node's own children down from its top as a column of their own sizes, centred
    /// across it; the node keeps its size.
    public static Node Stacked(this Node node, float spacing, float top = 0)
    {
        var layout = node.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Vertical;
        layout.childSizes = true;
        layout.spacing = new Vector2(0, spacing);
        layout.padding = top;
        layout.fitContent = false;
        return node;
    }

    /// A column like Stack, held between a left and a right margin of its parent instead of centred.
    public static Node Column(string name, Node parent, float left, float right, float spacing, float top = 0)
    {
        var column = Stack(name, parent, 0, spacing, top);
        var rect = column.Rect!;
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = Vector2.One;
        rect.anchoredPosition = new Vector2((left - right) / 2, 0);
        rect.sizeDelta = new Vector2(-(left + right), 0);
        return column;
    }

    /// Stands a card's button at its foot, centred, its middle this far above the card's bottom.
    public static Node Foot(this Node node, float middleFromBottom, float width, float height) =>
        node.At(0.5f, 0, 0, middleFromBottom, width, height);

    /// Hangs a node from its parent's top, centred across it, its middle this far above the top
    /// (below when negative).
    public static Node Top(this Node node, float middleAboveTop, float width, float height) =>
        node.At(0.5f, 1, 0, middleAboveTop, width, height);

    /// Stands a node at its parent's left edge, on its middle line, so it grows to the right.
    public static Node AtLeft(this Node node, float width, float height)
    {
        node.At(0, 0.5f, 0, 0, width, height).Rect!.pivot = new Vector2(0, 0.5f);
        return node;
    }

    /// Gives a square node its side, for the container that places it.
    public static Node Square(this Node node, float side) => node.Sized(side, side);
}
