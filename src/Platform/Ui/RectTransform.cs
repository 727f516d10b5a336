using System.Numerics;

namespace GlowStory.Platform;

/// Anchored layout of a UI node inside its parent's rectangle, in canvas units (y up).
/// The layout is cached with the node's transform; a change here or above lays it out again,
/// and so does a new screen size.
public sealed class RectTransform
{
    readonly Node node;
    Vector2 min = new(0.5f, 0.5f), max = new(0.5f, 0.5f), pivotShare = new(0.5f, 0.5f), anchored, size = new(100, 100);
    Rect layout;
    int laidOutForScreen = -1;

    internal RectTransform(Node node) => this.node = node;

    public Vector2 anchorMin { get => min; set => Set(ref min, value); }
    public Vector2 anchorMax { get => max; set => Set(ref max, value); }
    public Vector2 pivot { get => pivotShare; set => Set(ref pivotShare, value); }
    public Vector2 anchoredPosition { get => anchored; set => Set(ref anchored, value); }
    public Vector2 sizeDelta { get => size; set => Set(ref size, value); }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        node.MarkTransformDirty();
    }

    /// Fills the parent, inset by the given margins.
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = new((left - right) / 2, (bottom - top) / 2);
        sizeDelta = new(-(left + right), -(bottom + top));
        return this;
    }

    /// Anchors at a point of the parent (0..1 each way) with a fixed size.
    public RectTransform At(float ax, float ay, float x, float y, float width, float height)
    {
        anchorMin = anchorMax = new(ax, ay);
        anchoredPosition = new(x, y);
        sizeDelta = new(width, height);
        return this;
    }

    /// The laid-out rectangle before any scale or rotation, in the canvas's units.
    public Rect LayoutRect
    {
        get
        {
            node.Refresh();
            return layout;
        }
    }

    /// The rectangle as drawn: the bounds of the layout turned and scaled by this node's and
    /// its parents' transforms about their pivots.
    public Rect CanvasRectScaled => LayoutRect.TransformedBounds(node.LocalToWorld);

    /// Whether a canvas point lies on the rectangle as drawn, turned and scaled.
    public bool Contains(Vector2 canvasPoint) =>
        node.TryToLocal(canvasPoint, out var local) && layout.Contains(local);

    public Vector2 rectSize => LayoutRect is var r ? new Vector2(r.width, r.height) : default;

    internal Vector2 PivotPoint
    {
        get
        {
            var r = LayoutRect;
            return new Vector2(r.x, r.y) + new Vector2(r.width, r.height) * pivotShare;
        }
    }

    internal bool IsLaidOutForScreen => laidOutForScreen == ScreenVersion;

    static int ScreenVersion => World.HasCurrent ? World.Current.Screen.Version : 0;

    /// Lays the rectangle out in its parent's (already laid out) and returns its pivot point.
    internal Vector2 Relayout()
    {
        var parentRect = node.Parent?.Rect?.layout ?? CanvasRect();
        var origin = new Vector2(parentRect.x, parentRect.y);
        var span = new Vector2(parentRect.width, parentRect.height);
        Vector2 aMin = origin + span * min, aMax = origin + span * max;
        var extent = aMax - aMin + size;
        var pivotPoint = aMin + (aMax - aMin) * pivotShare + anchored;
        var corner = pivotPoint - extent * pivotShare;
        layout = new Rect(corner.X, corner.Y, extent.X, extent.Y);
        laidOutForScreen = ScreenVersion;
        return pivotPoint;
    }

    Rect CanvasRect() => node.GetComponent<Canvas>()?.CanvasRect ?? new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
}
