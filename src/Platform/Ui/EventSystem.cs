using System.Numerics;

namespace GlowStory.Platform;

/// Sends the primary pointer to the topmost UI graphic under it, or, when no UI is hit,
/// to the first enabled 2D collider under it in the main camera's view.
public sealed class EventSystem
{
    const float DragThreshold = 12f;
    readonly World world;
    Component? pressed, dragging;
    Collider2D? pressedCollider;
    bool dragStarted;
    Vector2 pressPosition, lastPosition;

    internal EventSystem(World world) => this.world = world;

    /// The focused text field, which receives the keyboard.
    public InputField? Focused { get; set; }

    /// Every drawn graphic of the UI, bottom first, with its clip rectangle.
    public IEnumerable<(Graphic graphic, Rect? clip)> GraphicsInDrawOrder()
    {
        foreach (var canvas in Canvases())
            foreach (var item in Walk(canvas.Node, null, 1f)) yield return item;
    }

    internal IEnumerable<Canvas> Canvases() =>
        world.Roots.Select(r => r.GetComponent<Canvas>()).Where(c => c != null && c.IsActiveAndEnabled)
            .Select(c => c!).OrderBy(c => c.sortingOrder).ToList();

    static IEnumerable<(Graphic, Rect?)> Walk(Node node, Rect? clip, float alpha)
    {
        if (!node.ActiveInHierarchy) yield break;
        foreach (var g in node.GetComponents<Graphic>())
            if (g.Enabled) yield return (g, clip);
        if (node.GetComponent<RectMask>() is { Enabled: true } && node.Rect != null)
            clip = Intersect(clip, node.Rect.CanvasRectScaled);
        foreach (var child in node.Children)
            foreach (var item in Walk(child, clip, alpha)) yield return item;
    }

    static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not Rect r) return b;
        float x = MathF.Max(r.x, b.x), y = MathF.Max(r.y, b.y);
        return new Rect(x, y, MathF.Max(0, MathF.Min(r.xMax, b.xMax) - x), MathF.Max(0, MathF.Min(r.yMax, b.yMax) - y));
    }

    /// The topmost graphic that takes the pointer at a screen point, if any.
    public Graphic? Raycast(Vector2 screen)
    {
        var p = Canvas.ScreenToCanvas(screen);
        Graphic? top = null;
        foreach (var (g, clip) in GraphicsInDrawOrder())
        {
            if (!g.raycastTarget || !BlocksRaycasts(g.Node)) continue;
            if (clip is Rect c && !c.Contains(p)) continue;
            if (g.rectTransform.CanvasRectScaled.Contains(p)) top = g;
        }
        return top;
    }

    static bool BlocksRaycasts(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var g in n.GetComponents<CanvasGroup>())
                if (g.Enabled && !g.blocksRaycasts) return false;
        return true;
    }

    /// Groups that are not interactable switch off every selectable below them.
    public static bool GroupsAllowInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var g in n.GetComponents<CanvasGroup>())
                if (g.Enabled && !g.interactable) return false;
        return true;
    }

    static T? Handler<T>(Node? node) where T : class
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n.components)
                if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    internal void Process()
    {
        var pointer = world.Pointer;
        var e = new PointerEventData { position = pointer.Position, pressPosition = pressPosition, delta = pointer.Position - lastPosition };
        if (pointer.Down)
        {
            pressPosition = e.pressPosition = pointer.Position;
            var hit = Raycast(pointer.Position);
            pressed = null; dragging = null; dragStarted = false; pressedCollider = null;
            if (hit != null)
            {
                pressed = (Component?)Handler<IPointerDownHandler>(hit.Node) ?? (Component?)Handler<IPointerClickHandler>(hit.Node);
                dragging = (Component?)Handler<IDragHandler>(hit.Node);
                if (Focused != null && Handler<InputField>(hit.Node) != Focused) Focused.Blur();
                Send(pressed as IPointerDownHandler, e, static (h, e) => h.OnPointerDown(e), "OnPointerDown");
            }
            else
            {
                Focused?.Blur();
                PressCollider(e);
            }
        }
        else if (pointer.Held && dragging != null && !dragging.IsDestroyed)
        {
            if (!dragStarted && Vector2.Distance(pointer.Position, pressPosition) > DragThreshold)
            {
                dragStarted = true;
                Send(dragging as IBeginDragHandler, e, static (h, e) => h.OnBeginDrag(e), "OnBeginDrag");
            }
            if (dragStarted && e.delta != Vector2.Zero) Send((IDragHandler)dragging, e, static (h, e) => h.OnDrag(e), "OnDrag");
        }
        if (pointer.Up)
        {
            if (dragStarted && dragging is IEndDragHandler end && !dragging.IsDestroyed) Send(end, e, static (h, e) => h.OnEndDrag(e), "OnEndDrag");
            if (pressed != null && !pressed.IsDestroyed)
            {
                Send(pressed as IPointerUpHandler, e, static (h, e) => h.OnPointerUp(e), "OnPointerUp");
                var hit = Raycast(pointer.Position);
                bool sameTarget = hit != null && ((Component?)Handler<IPointerDownHandler>(hit.Node) ?? (Component?)Handler<IPointerClickHandler>(hit.Node)) == pressed;
                bool draggedAway = dragStarted && dragging != pressed;
                if (sameTarget && !draggedAway && pressed.IsActiveAndEnabled) Send(pressed as IPointerClickHandler, e, static (h, e) => h.OnPointerClick(e), "OnPointerClick");
            }
            if (pressedCollider != null && !pressedCollider.IsDestroyed)
                foreach (var h in pressedCollider.Node.GetComponents<IColliderPointerHandler>()) Send(h, e, static (h, _) => h.OnMouseUp(), "OnMouseUp");
            pressed = null; dragging = null; dragStarted = false; pressedCollider = null;
        }
        lastPosition = pointer.Position;
    }

    void PressCollider(PointerEventData e)
    {
        var camera = Camera.main;
        if (camera == null) return;
        var w = camera.ScreenToWorldPoint(new Vector3(e.position, 0));
        pressedCollider = Physics2D.OverlapPoint(new Vector2(w.X, w.Y));
        if (pressedCollider != null)
            foreach (var h in pressedCollider.Node.GetComponents<IColliderPointerHandler>()) Send(h, e, static (h, _) => h.OnMouseDown(), "OnMouseDown");
    }

    /// A pointer handler that throws is reported; the press, drag and release still end as usual.
    void Send<T>(T? handler, PointerEventData e, Action<T, PointerEventData> call, string what) where T : class
    {
        if (handler == null) return;
        try { call(handler, e); }
        catch (Exception fault) { Faults.Report(world, handler is Component c ? $"{what} of {Faults.Of(c)}" : what, fault); }
    }
}
