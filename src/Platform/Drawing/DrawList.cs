using System.Numerics;

namespace GlowStory.Platform;

public enum DrawKind { Sprite, Panel, Text, Line }

/// One thing to draw, in screen pixels with the origin at the bottom left of the view.
/// Sprites carry the part of the picture to show (fill) as a 0..1 crop. A text being typed
/// carries its whole text, laid out whole, and how many of its characters show (Shown).
public readonly record struct DrawItem(
    DrawKind Kind,
    Rect Rect,
    Color Color,
    string? Art = null,
    Rect? Crop = null,
    float Rotation = 0,
    float CornerRadius = 0,
    string? Text = null,
    float FontSize = 0,
    TextAnchor Align = TextAnchor.MiddleCenter,
    bool Bold = true,
    bool BestFit = true,
    Color? Outline = null,
    Rect? Clip = null,
    bool FlipX = false,
    Vector2[]? Points = null,
    float Width = 0,
    int Shown = int.MaxValue)
{
    /// The characters of the text that show (a fresh string while it is being typed).
    public string? ShownText => Text is { } text && Shown < text.Length ? text[..Math.Max(0, Shown)] : Text;
}

/// Turns the world's sprites, lines, particles and canvases into draw items, bottom first.
/// A draw list keeps its buffers from frame to frame, so a steady frame makes no garbage; the
/// items it hands out hold until its next Build.
public sealed class DrawList
{
    readonly List<DrawItem> items = new();
    readonly List<DrawItem> worldItems = new();
    readonly List<Layer> layers = new();
    readonly List<DrawnGraphic> graphics = new();
    readonly List<Vector2[]> linePoints = new();
    static readonly Comparison<Layer> BottomFirst = (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Index.CompareTo(b.Index);

    /// A world item's sorting order and its place in drawing order (its index in worldItems).
    readonly record struct Layer(int SortingOrder, int Index);

    /// A fresh list of the world's draw items, for a one-off look at a frame.
    public static List<DrawItem> Snapshot(World world) => new(new DrawList().Build(world));

    /// The world items of one node and everything under it, without the canvases: what a
    /// picture of that node shows.
    public static List<DrawItem> SnapshotOf(World world, Node root)
    {
        var list = new DrawList();
        if (Camera.main is { } camera) list.AddWorld(world, camera, root);
        return list.items;
    }

    public IReadOnlyList<DrawItem> Build(World world)
    {
        items.Clear();
        var camera = Camera.main;
        if (camera != null) AddWorld(world, camera);
        world.Events.CollectGraphics(graphics);
        foreach (var g in graphics) AddGraphic(g, items);
        graphics.Clear();
        if (world.Navigation.Ring() is var (ring, radius)) AddFocusRing(ring, radius);
        return items;
    }

    static readonly Color RingInk = Color.Hex("#5b1f4d"), RingFace = Color.Hex("#ffc94a");
    const float RingInkWidth = 16, RingFaceWidth = 9;

    /// The focus ring over everything: a gold line on a dark one, so it shows on any colour.
    void AddFocusRing(Rect ring, float radius)
    {
        var points = RoundedOutline(ring, radius);
        float k = 1 / Canvas.UnitsPerPixel;
        items.Add(new DrawItem(DrawKind.Line, ring, RingInk, Points: points, Width: RingInkWidth * k));
        items.Add(new DrawItem(DrawKind.Line, ring, RingFace, Points: points, Width: RingFaceWidth * k));
    }

    /// A closed outline of a rounded rectangle, corner by corner.
    static Vector2[] RoundedOutline(Rect r, float radius)
    {
        const int perCorner = 6;
        var corners = new (Vector2 centre, float from)[]
        {
            (new(r.xMax - radius, r.yMax - radius), 0),
            (new(r.x + radius, r.yMax - radius), MathF.PI / 2),
            (new(r.x + radius, r.y + radius), MathF.PI),
            (new(r.xMax - radius, r.y + radius), 3 * MathF.PI / 2),
        };
        var points = new Vector2[4 * (perCorner + 1) + 1];
        int i = 0;
        foreach (var (centre, from) in corners)
            for (int step = 0; step <= perCorner; step++)
            {
                float a = from + step * (MathF.PI / 2) / perCorner;
                points[i++] = centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
            }
        points[i] = points[0];
        return points;
    }

    void AddWorld(World world, Camera camera, Node? only = null)
    {
        float pixelsPerUnit = world.Screen.Height / (2 * camera.orthographicSize);
        int lines = 0;
        var all = world.Lifecycle.All;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled || (only != null && !IsUnder(c.Node, only))) continue;
            switch (c)
            {
                case SpriteRenderer { sprite: not null } sr:
                    var pose = DrawPose.Of(sr.localRect, sr.Node.LocalToWorld);
                    var middle = ToScreen(camera, pose.Center);
                    var drawn = pose.Size * pixelsPerUnit;
                    AddLayered(sr.sortingOrder, new DrawItem(DrawKind.Sprite, new Rect(middle.X - drawn.X / 2, middle.Y - drawn.Y / 2, drawn.X, drawn.Y), sr.color,
                        Art: sr.sprite.ArtPath, Rotation: pose.Rotation, FlipX: sr.flipX != pose.Mirrored));
                    break;
                case LineRenderer { positionCount: > 1 } lr:
                    AddLayered(lr.sortingOrder, new DrawItem(DrawKind.Line, default, lr.color,
                        Points: ScreenPoints(camera, lr.Points, lines++), Width: lr.width * pixelsPerUnit));
                    break;
                case ParticleBurst pb:
                    var live = pb.Live;
                    for (int k = 0; k < live.Count; k++)
                    {
                        var p = live[k];
                        var centre = ToScreen(camera, p.Position);
                        var size = pb.DrawnSize(p) * pixelsPerUnit;
                        var tint = pb.color.WithAlpha(pb.color.a * (1 - p.Age / p.Life));
                        var rect = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
                        AddLayered(pb.sortingOrder, pb.sprite != null
                            ? new DrawItem(DrawKind.Sprite, rect, tint, Art: pb.sprite.ArtPath)
                            : new DrawItem(DrawKind.Panel, rect, tint, CornerRadius: MathF.Min(size.X, size.Y) / 2));
                    }
                    break;
            }
        }
        layers.Sort(BottomFirst);
        foreach (var layer in layers) items.Add(worldItems[layer.Index]);
        layers.Clear();
        worldItems.Clear();
    }

    static bool IsUnder(Node node, Node root)
    {
        for (var n = node; n != null; n = n.Parent) if (n == root) return true;
        return false;
    }

    void AddLayered(int sortingOrder, DrawItem item)
    {
        layers.Add(new Layer(sortingOrder, worldItems.Count));
        worldItems.Add(item);
    }

    static Vector2 ToScreen(Camera camera, Vector2 world)
    {
        var s = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// The n-th line of the frame reuses the n-th line's array of the last frame when the count
    /// of points is the same.
    Vector2[] ScreenPoints(Camera camera, IReadOnlyList<Vector3> points, int line)
    {
        if (line == linePoints.Count) linePoints.Add(new Vector2[points.Count]);
        else if (linePoints[line].Length != points.Count) linePoints[line] = new Vector2[points.Count];
        var screen = linePoints[line];
        for (int i = 0; i < screen.Length; i++) screen[i] = ToScreen(camera, new Vector2(points[i].X, points[i].Y));
        return screen;
    }

    static Rect ToScreen(Rect canvas)
    {
        float k = 1 / Canvas.UnitsPerPixel;
        return new Rect(canvas.x * k, canvas.y * k, canvas.width * k, canvas.height * k);
    }

    static void AddGraphic(DrawnGraphic drawn, List<DrawItem> items)
    {
        var (g, clip, alpha, _) = drawn;
        if (alpha <= 0.001f) return;
        var layout = g.rectTransform.LayoutRect;
        var pose = DrawPose.Of(layout, g.Node.LocalToWorld);
        var rect = ToScreen(pose.Upright);
        float textScale = layout.height > 0 ? pose.Size.Y / layout.height : 1;
        Rect? screenClip = clip is Rect c ? ToScreen(c) : null;
        var tint = g.Node.GetComponent<Selectable>() is { } s && (s.targetGraphic ?? g.Node.GetComponent<Image>()) == g ? s.Tint : Color.white;
        var color = g.color * tint;
        color.a *= alpha;
        float k = 1 / Canvas.UnitsPerPixel;
        switch (g)
        {
            case Image img:
                if (img.shadow > 0 && color.a > 0)
                    items.Add(new DrawItem(DrawKind.Panel, new Rect(rect.x, rect.y - img.shadow * k, rect.width, rect.height),
                        new Color(0.2f, 0.05f, 0.2f, 0.25f * color.a), CornerRadius: img.cornerRadius * k, Rotation: pose.Rotation, Clip: screenClip));
                var (shown, crop) = Fill(img, rect);
                if (img.sprite != null)
                {
                    if (img.preserveAspect) shown = FitAspect(shown, img.sprite.Width * crop.width, img.sprite.Height * crop.height);
                    items.Add(new DrawItem(DrawKind.Sprite, Turned(shown, rect, pose), color, Art: img.sprite.ArtPath, Crop: crop,
                        Rotation: pose.Rotation, Clip: screenClip, FlipX: pose.Mirrored));
                }
                else items.Add(new DrawItem(DrawKind.Panel, Turned(shown, rect, pose), color, CornerRadius: img.cornerRadius * k, Rotation: pose.Rotation, Clip: screenClip));
                break;
            case Text t when t.shownCharacters > 0:
                items.Add(new DrawItem(DrawKind.Text, rect, color, Text: t.wholeText, FontSize: t.fontSize * k * textScale, Align: t.alignment, Bold: t.bold,
                    BestFit: t.bestFit, Outline: t.outline, Rotation: pose.Rotation, Clip: screenClip, Shown: t.shownCharacters));
                break;
        }
    }

    /// A part of an upright rectangle carried along when the whole is turned (and mirrored)
    /// about its middle, so a filled bar or a fitted picture stays where it shows.
    static Rect Turned(Rect part, Rect whole, DrawPose pose)
    {
        if (pose.Rotation == 0 && !pose.Mirrored) return part;
        var d = part.center - whole.center;
        if (pose.Mirrored) d.X = -d.X;
        float r = pose.Rotation * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        var c = whole.center + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        return new Rect(c.X - part.width / 2, c.Y - part.height / 2, part.width, part.height);
    }

    static (Rect shown, Rect crop) Fill(Image img, Rect rect)
    {
        if (img.type != ImageType.Filled) return (rect, new Rect(0, 0, 1, 1));
        float f = Math.Clamp(img.fillAmount, 0, 1);
        return img.fillMethod == FillMethod.Horizontal
            ? (rect with { width = rect.width * f }, new Rect(0, 0, f, 1))
            : (rect with { height = rect.height * f }, new Rect(0, 1 - f, 1, f));
    }

    static Rect FitAspect(Rect r, float w, float h)
    {
        if (w <= 0 || h <= 0) return r;
        float scale = MathF.Min(r.width / w, r.height / h);
        float nw = w * scale, nh = h * scale;
        return new Rect(r.x + (r.width - nw) / 2, r.y + (r.height - nh) / 2, nw, nh);
    }
}
