using System.Numerics;

namespace GlowStory.Platform;

/// The root of a UI tree. Its units come from a 1080 x 1920 reference scaled to the screen
/// width, so layouts hold at any window size. Canvases draw above world sprites, in sorting order.
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080, ReferenceHeight = 1920;
    public int sortingOrder { get; set; }

    /// Canvas units per screen pixel.
    public static float UnitsPerPixel => ReferenceWidth / Math.Max(1, World.Current.Screen.Width);

    public Rect CanvasRect => new(0, 0, ReferenceWidth, World.Current.Screen.Height * UnitsPerPixel);

    public static Vector2 ScreenToCanvas(Vector2 screen) => screen * UnitsPerPixel;
    public static Vector2 CanvasToScreen(Vector2 canvas) => canvas / UnitsPerPixel;

    /// Makes a full-screen canvas root node.
    public static Node Create(string name, int sortingOrder = 0)
    {
        var node = new Node(name);
        node.MakeUi();
        node.AddComponent<Canvas>().sortingOrder = sortingOrder;
        node.Rect!.Stretch();
        return node;
    }
}

/// A fade group: its opacity multiplies everything below it; it can stop touches and buttons.
public sealed class CanvasGroup : Component
{
    public float alpha { get; set; } = 1f;
    /// When false, nothing in the group takes the pointer; touches pass through to what lies below.
    public bool blocksRaycasts { get; set; } = true;
    public bool interactable { get; set; } = true;
}

/// Clips what its children draw, and where they can be touched, to its rectangle.
public sealed class RectMask : Component { }
