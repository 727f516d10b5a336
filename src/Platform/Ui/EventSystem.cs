using System.Numerics;

namespace GlowStory.Platform;

/// A graphic as the UI walk finds it: the clip of the masks above it, the opacity of its fade
/// groups and whether they let the pointer through to it.
public readonly record struct DrawnGraphic(Graphic Graphic, Rect? Clip, float Alpha, bool BlocksRaycasts);

/// Sends the primary pointer to the topmost UI graphic under it, or, when no UI is hit,
/// to the topmost enabled 2D collider under it in the main camera's view.
public sealed class EventSystem
{
    const float DragThreshold = 12f;
    readonly World world;
    Component? pressed, dragging;
    Collider2D? pressedCollider;
    bool dragStarted;
    Vector2 pressPosition, lastPosition;
    readonly List<Canvas> canvases = new();
    readonly List<DrawnGraphic> raycastable = new();

    internal EventSystem(World world) => this.world = world;

    /// The focused text field, which receives the keyboard.
    public InputField? Focused { get; set; }

    /// Every drawn graphic of the UI, bottom first, with what its fade groups and masks make of
    /// it, added to the list given (which the caller keeps from frame to frame).
    public void CollectGraphics(List<DrawnGraphic> into)
    {
        canvases.Clear();
        for (int i = 0; i < world.RootCount; i++)
            if (world.RootAt(i).GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) InsertBySortingOrder(canvas);
        foreach (var canvas in canvases) Walk(canvas.Node, null, 1f, true, into);
        canvases.Clear();
    }

    // Equal sorting orders keep the roots' order.
    void InsertBySortingOrder(Canvas canvas)
    {
        int at = canvases.Count;
        while (at > 0 && canvases[at - 1].sortingOrder > canvas.sortingOrder) at--;
        canvases.Insert(at, canvas);
    }

    static void Walk(Node node, Rect? clip, float alpha, bool blocks, List<DrawnGraphic> into)
    {
        var components = node.components;
        foreach (var c in components)
            if (c is CanvasGroup { Enabled: true } group) { alpha *= group.alpha; blocks &= group.blocksRaycasts; }
        bool masks = false;
        foreach (var c in components)
        {
            if (c is Graphic { Enabled: true } g) into.Add(new DrawnGraphic(g, clip, alpha, blocks));
            else if (c is RectMask { Enabled: true }) masks = true;
        }
        if (masks && node.Rect != null) clip = Intersect(clip, node.Rect.CanvasRectScaled);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is { ActiveSelf: true, IsDestroyed: false } child) Walk(child, clip, alpha, blocks, into);
    }

    internal static Rect Intersect(Rect? a, Rect b)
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
        CollectGraphics(raycastable);
        foreach (var (g, clip, _, blocks) in raycastable)
        {
            if (!g.raycastTarget || !blocks) continue;
            if (clip is Rect c && !c.Contains(p)) continue;
            if (g.rectTransform.Contains(p)) top = g;
        }
        raycastable.Clear();
        return top;
    }

    /// Groups that are not interactable switch off every selectable below them.
    public static bool GroupsAllowInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n.components)
                if (c is CanvasGroup { Enabled: true, interactable: false }) return false;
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
        if (!pointer.Down && !pointer.Up && !(pointer.Held && dragging != null))
        {
            lastPosition = pointer.Position;
            return;
        }
        Dispatch(pointer);
    }

    // Apart from Process, so a frame with no pointer news makes none of the handlers' closures.
    void Dispatch(PointerState pointer)
    {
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
