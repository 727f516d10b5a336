using System.Numerics;

namespace GlowStory.Platform;

/// The keyboard's and the gamepad's place on a screen: one of the widgets the player could
/// press by hand right now, shown by a ring round it. Tab moves to the next one in reading
/// order (Shift+Tab back), the arrows to the nearest one that way, Enter or Space presses it;
/// on a slider Left and Right move its value. Which widgets count is found, not listed: every
/// active, interactable button, toggle or slider whose middle is not covered by anything else
/// (so a popup's own buttons are the only ones while it is open), and those a scroll view has
/// scrolled away, which it scrolls back into sight. The mouse hides the ring; the next key
/// brings it back where it was.
/// A screen part that needs the arrows for itself (the puzzle board's cursor) says so every
/// frame: then the arrows and Enter are its own until Tab shows the ring, and Tab past the last
/// widget hands them back.
public sealed class ButtonNavigation
{
    /// How far a slider moves for one press of Left or Right, of its whole range.
    public const float SliderStep = 0.1f;
    /// How far outside its widget the ring is drawn, in canvas units.
    public const float RingMargin = 12f;

    readonly World world;
    Selectable? current;
    Component? arrowOwner, pressOwner;
    long arrowOwnerFrame = -10, pressOwnerFrame = -10;
    readonly List<DrawnGraphic> graphics = new();

    internal ButtonNavigation(World world) => this.world = world;

    /// The widget the ring is on, while it shows.
    public Selectable? Focused => RingShown ? current : null;
    public bool RingShown { get; private set; }

    /// Said every frame by a part that takes the arrow keys, the pick keys and Enter itself.
    public void TakeArrows(Component owner)
    {
        arrowOwner = owner;
        arrowOwnerFrame = world.Time.FrameCount;
    }

    bool ArrowsTaken => arrowOwner is { IsActiveAndEnabled: true } && world.Time.FrameCount - arrowOwnerFrame <= 1;

    /// Said every frame by a part that wants Enter and Space even while the ring shows (a
    /// makeup tool at work finishes at once on either).
    public void TakePresses(Component owner)
    {
        pressOwner = owner;
        pressOwnerFrame = world.Time.FrameCount;
    }

    bool PressesTaken => pressOwner is { IsActiveAndEnabled: true } && world.Time.FrameCount - pressOwnerFrame <= 1;

    /// Puts the ring on a widget, as a key press would.
    public void Focus(Selectable target)
    {
        current = target;
        RingShown = true;
        ScrollIntoSight(target);
    }

    internal void Process()
    {
        var keys = world.Keyboard;
        if (world.Pointer.Down) RingShown = false;
        if (world.Events.Focused != null) return;
        // A widget that went, or that something now covers (a popup opened over it), loses the ring.
        if (RingShown && !(current != null && CanPress(current))) RingShown = false;

        int tabs = keys.PressCount(Key.Tab) - keys.PressCount(Key.TabBack);
        bool arrowsFree = RingShown || !ArrowsTaken;
        var direction = arrowsFree ? Direction(keys) : null;
        bool press = RingShown && !PressesTaken && (keys.WasPressed(Key.Enter) || keys.WasPressed(Key.Space));
        if (tabs == 0 && direction == null && !press) return;

        if (tabs != 0)
        {
            while (keys.TakePress(Key.Tab)) { }
            while (keys.TakePress(Key.TabBack)) { }
            Step(Math.Sign(tabs));
            return;
        }
        if (direction is Vector2 d)
        {
            TakeArrowPresses(keys);
            if (!RingShown) ShowRing();
            else if (current is Slider slider && d.Y == 0) Slide(slider, d.X);
            else MoveToward(d);
            return;
        }
        keys.TakePress(Key.Enter);
        keys.TakePress(Key.Space);
        Press(current!);
    }

    static Vector2? Direction(KeyboardState keys) =>
        keys.WasPressed(Key.Left) ? new Vector2(-1, 0) : keys.WasPressed(Key.Right) ? new Vector2(1, 0)
        : keys.WasPressed(Key.Up) ? new Vector2(0, 1) : keys.WasPressed(Key.Down) ? new Vector2(0, -1) : null;

    static void TakeArrowPresses(KeyboardState keys)
    {
        keys.TakePress(Key.Left);
        keys.TakePress(Key.Right);
        keys.TakePress(Key.Up);
        keys.TakePress(Key.Down);
    }

    /// The ring back on the widget it was on, or on the screen's first one.
    void ShowRing()
    {
        if (Usable(current) && Candidates().Contains(current!)) { Focus(current!); return; }
        if (Candidates() is { Count: > 0 } all) Focus(all[0]);
    }

    /// Tab: the next widget in reading order (rows from the top, left to right), round again
    /// after the last; where the arrows belong to a part of the screen, past the last (or
    /// before the first) the ring goes and the keys are that part's again.
    void Step(int by)
    {
        var all = Candidates();
        if (all.Count == 0) { RingShown = false; return; }
        int at = RingShown && current != null ? all.IndexOf(current) : -1;
        int next = at < 0 ? (by > 0 ? 0 : all.Count - 1) : at + by;
        if (next < 0 || next >= all.Count)
        {
            if (ArrowsTaken) { RingShown = false; return; }
            next = (next + all.Count) % all.Count;
        }
        Focus(all[next]);
    }

    /// The nearest widget whose middle lies that way, counting sideways distance double, so
    /// Down from a button goes to the one below it rather than to one far off to the side.
    void MoveToward(Vector2 direction)
    {
        var from = Middle(current!);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in Candidates())
        {
            if (s == current) continue;
            var d = Middle(s) - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(direction.X != 0 ? d.Y : d.X);
            float score = along + 2 * across;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        if (best != null) Focus(best);
    }

    static void Slide(Slider slider, float sign)
    {
        float range = slider.maxValue - slider.minValue;
        slider.value = Math.Clamp(slider.value + sign * SliderStep * range, slider.minValue, slider.maxValue);
    }

    /// What a tap on the widget does.
    public static void Press(Selectable target)
    {
        if (target is IPointerClickHandler clicked)
            clicked.OnPointerClick(new PointerEventData { position = Canvas.CanvasToScreen(Middle(target)) });
    }

    /// Whether the player could press the widget by hand now: it is on, and nothing covers it.
    public bool CanPress(Selectable target) => Usable(target) && CanBeReached(target);

    static bool Usable(Selectable? s) => s is { IsDestroyed: false, IsActiveAndEnabled: true } && s.IsInteractable();

    static Vector2 Middle(Selectable s) => s.Node.Rect!.CanvasRectScaled.center;

    /// The widgets the player could press by hand now, in reading order.
    public List<Selectable> Candidates()
    {
        var found = new List<Selectable>();
        world.Events.CollectGraphics(graphics);
        foreach (var (g, clip, alpha, blocks) in graphics)
        {
            if (!blocks || alpha <= 0.05f || !g.raycastTarget || g.Node.Rect == null) continue;
            if (g.Node.GetComponent<Selectable>() is not { } s || !Usable(s) || found.Contains(s)) continue;
            if (s is not (IPointerClickHandler or Slider)) continue;
            var rect = g.Node.Rect.CanvasRectScaled;
            if (rect.width < 1 || rect.height < 1) continue;
            if (!CanBeReached(s, clip)) continue;
            found.Add(s);
        }
        graphics.Clear();
        found.Sort(ReadingOrder);
        return found;
    }

    /// Whether a tap at the widget's middle would reach it; one a scroll view has scrolled out of
    /// its clip counts when the scroll view itself can be reached.
    bool CanBeReached(Selectable s, Rect? clip = null)
    {
        var middle = s.Node.Rect!.CanvasRectScaled.center;
        clip ??= ClipOf(s.Node);
        if (clip is Rect c && !c.Contains(middle))
            return ScrollViewOf(s.Node) is { } view && Reachable(view.Node, view.Node.Rect!.CanvasRectScaled.center);
        return Reachable(s.Node, middle);
    }

    /// The clip of the masks above a node, as the UI walk finds it.
    static Rect? ClipOf(Node node)
    {
        Rect? clip = null;
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.Rect != null && n.GetComponent<RectMask>() is { Enabled: true })
                clip = EventSystem.Intersect(clip, n.Rect.CanvasRectScaled);
        return clip;
    }

    /// Whether the topmost thing that takes the pointer at a point is the node or lies under it.
    bool Reachable(Node node, Vector2 canvasPoint)
    {
        var top = world.Events.Raycast(Canvas.CanvasToScreen(canvasPoint));
        for (var n = top?.Node; n != null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    /// Rows from the top, left to right. Widgets in a scroll view keep their order however far
    /// it has scrolled: among themselves they are read where they sit on its content, and
    /// against the rest of the screen where the scroll view sits.
    static int ReadingOrder(Selectable a, Selectable b)
    {
        ScrollRect? va = ScrollViewOf(a.Node), vb = ScrollViewOf(b.Node);
        if (va != null && va == vb) return Compare(OnContent(a, va), OnContent(b, va));
        return Compare(va?.Node.Rect!.CanvasRectScaled ?? a.Node.Rect!.CanvasRectScaled, vb?.Node.Rect!.CanvasRectScaled ?? b.Node.Rect!.CanvasRectScaled);
    }

    static Rect OnContent(Selectable s, ScrollRect view)
    {
        var r = s.Node.Rect!.CanvasRectScaled;
        var content = view.content!.Rect!.CanvasRectScaled;
        return new Rect(r.x - content.x, r.y - content.y, r.width, r.height);
    }

    static int Compare(Rect ra, Rect rb)
    {
        float rowTolerance = MathF.Min(ra.height, rb.height) / 2;
        if (MathF.Abs(ra.center.Y - rb.center.Y) > rowTolerance) return rb.center.Y.CompareTo(ra.center.Y);
        return ra.center.X.CompareTo(rb.center.X);
    }

    static ScrollRect? ScrollViewOf(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } view && view.content != null) return view;
        return null;
    }

    /// Moves a scroll view's content just far enough that the widget shows whole.
    public static void ScrollIntoSight(Selectable target)
    {
        if (ScrollViewOf(target.Node) is not { } view || view.content?.Rect is not { } content) return;
        var viewport = view.Node.Rect!.CanvasRectScaled;
        var shown = target.Node.Rect!.CanvasRectScaled;
        float scale = viewport.height > 0 && view.Node.Rect.LayoutRect.height > 0 ? viewport.height / view.Node.Rect.LayoutRect.height : 1;
        var shift = Vector2.Zero;
        if (view.vertical)
        {
            if (shown.yMax > viewport.yMax) shift.Y = shown.yMax - viewport.yMax;
            else if (shown.y < viewport.y) shift.Y = shown.y - viewport.y;
        }
        if (view.horizontal)
        {
            if (shown.xMax > viewport.xMax) shift.X = shown.xMax - viewport.xMax;
            else if (shown.x < viewport.x) shift.X = shown.x - viewport.x;
        }
        if (shift == Vector2.Zero) return;
        view.ScrollBy(-shift / scale);
    }

    /// The ring's rectangle and corner radius in screen pixels, while it shows.
    public (Rect rect, float radius)? Ring()
    {
        if (Focused is not { } s || s.Node.Rect == null) return null;
        var r = s.Node.Rect.CanvasRectScaled;
        float margin = RingMargin;
        var ring = new Rect(r.x - margin, r.y - margin, r.width + 2 * margin, r.height + 2 * margin);
        // A widget as large as the screen (a tap-anywhere page) is ringed just inside its edges.
        var screen = new Rect(margin / 2, margin / 2, Canvas.ReferenceWidth - margin, world.Screen.Height * Canvas.UnitsPerPixel - margin);
        float x = MathF.Max(ring.x, screen.x), y = MathF.Max(ring.y, screen.y);
        ring = new Rect(x, y, MathF.Min(ring.xMax, screen.xMax) - x, MathF.Min(ring.yMax, screen.yMax) - y);
        var image = s.Node.GetComponent<Image>();
        float corner = image?.cornerRadius ?? 0;
        // A square picture (the map's level stones, the profile pictures) is round.
        if (image?.sprite != null && corner == 0 && MathF.Abs(r.width - r.height) < 0.05f * r.width) corner = r.width / 2;
        float radius = corner + margin;
        radius = MathF.Min(radius, MathF.Min(ring.width, ring.height) / 2);
        float k = 1 / Canvas.UnitsPerPixel;
        return (new Rect(ring.x * k, ring.y * k, ring.width * k, ring.height * k), radius * k);
    }
}
