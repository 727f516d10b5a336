/*
 * Moves a content node by pointer drag or by a given step; both ways end in the same clamp, which
 * holds the content to its bounds.
 */
using System.Numerics;

namespace GlowStory.Platform;

/// A scroll view: dragging moves the content inside the clipped viewport, within its bounds.
public sealed class ScrollRect : Component, IDragHandler, IPointerDownHandler
{
    public Node? content { get; set; }
    public bool horizontal { get; set; }
    public bool vertical { get; set; } = true;

    public void OnPointerDown(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (content?.Rect == null || Node.Rect == null) return;
        // The delta is in screen pixels: on a screen 540 wide, 10 pixels become 20 canvas units.
        var d = e.delta * Canvas.UnitsPerPixel;
        var pos = content.Rect.anchoredPosition + new Vector2(horizontal ? d.X : 0, vertical ? d.Y : 0);
        content.Rect.anchoredPosition = Clamp(pos);
    }

    /// Moves the content by canvas units, within its bounds.
    public void ScrollBy(Vector2 by)
    {
        if (content?.Rect == null || Node.Rect == null) return;
        content.Rect.anchoredPosition = Clamp(content.Rect.anchoredPosition + new Vector2(horizontal ? by.X : 0, vertical ? by.Y : 0));
    }

    /// <summary>
    /// Content 2000 high in a view 800 high may take Y from 0 to 1200; content that fits has no
    /// spare room and stays at 0.
    /// </summary>
    Vector2 Clamp(Vector2 pos)
    {
        var view = Node.Rect!.LayoutRect;
        var size = content!.Rect!.rectSize;
        float spareX = MathF.Max(0, size.X - view.width), spareY = MathF.Max(0, size.Y - view.height);
        return new Vector2(Math.Clamp(pos.X, -spareX, 0), Math.Clamp(pos.Y, 0, spareY));
    }
}
