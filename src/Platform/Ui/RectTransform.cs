using System.Numerics;

namespace GlowStory.Platform;

/// Anchored layout of a UI node inside its parent's rectangle, in canvas units (y up).
public sealed class RectTransform
{
    readonly Node node;
    internal RectTransform(Node node) => this.node = node;

    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100, 100);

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

    /// The laid-out rectangle before any scale, in the canvas's units.
    public Rect LayoutRect
    {
        get
        {
            var parentRect = node.Parent?.Rect?.LayoutRect ?? CanvasRect();
            var aMin = new Vector2(parentRect.x, parentRect.y) + new Vector2(parentRect.width, parentRect.height) * anchorMin;
            var aMax = new Vector2(parentRect.x, parentRect.y) + new Vector2(parentRect.width, parentRect.height) * anchorMax;
            var size = aMax - aMin + sizeDelta;
            var pivotPoint = aMin + (aMax - aMin) * pivot + anchoredPosition;
            var min = pivotPoint - size * pivot;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    Rect CanvasRect() => node.GetComponent<Canvas>()?.CanvasRect ?? new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    Vector2 PivotPoint
    {
        get
        {
            var r = LayoutRect;
            return new Vector2(r.x, r.y) + new Vector2(r.width, r.height) * pivot;
        }
    }

    /// The rectangle as drawn: the layout scaled by this node's and its parents' scales about their pivots.
    public Rect CanvasRectScaled
    {
        get
        {
            var r = LayoutRect;
            Vector2 min = new(r.x, r.y), max = new(r.xMax, r.yMax);
            for (var n = node; n != null; n = n.Parent)
            {
                if (n.Rect == null) break;
                var s = new Vector2(n.LocalScale.X, n.LocalScale.Y);
                if (s == Vector2.One) continue;
                var p = n.Rect.PivotPoint;
                min = p + (min - p) * s;
                max = p + (max - p) * s;
            }
            return new Rect(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
        }
    }

    public Vector2 rectSize => LayoutRect is var r ? new Vector2(r.width, r.height) : default;
}
