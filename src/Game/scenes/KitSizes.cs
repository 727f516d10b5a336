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
        /// From the top of a popup card to its first line, past the title ribbon.
        public const float BelowRibbon = 115;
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

    /// Gives a node a size for the container that places it, and returns it.
    public static Node Sized(this Node node, float width, float height)
    {
        node.Rect!.sizeDelta = new Vector2(width, height);
        return node;
    }
}
