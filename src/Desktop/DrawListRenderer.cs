using System.Numerics;
using GlowStory.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using PColor = GlowStory.Platform.Color;
using PRect = GlowStory.Platform.Rect;

namespace GlowStory.Desktop;

/// Where the view lands on what is being drawn: the window itself, or a render target.
/// Scale turns view pixels into target units; PixelDensity says how many real pixels a target
/// unit holds (the window's DPI scale), so art and fonts are rasterised at their pixel size.
public readonly record struct ViewPlacement(float X, float Y, float Scale, float PixelDensity, int ViewWidth, int ViewHeight)
{
    /// The view drawn straight into the window's letterbox.
    public static ViewPlacement InWindow(Letterbox box) =>
        new(box.X, box.Y, box.Width / box.PixelWidth, box.PixelWidth / box.Width, box.PixelWidth, box.PixelHeight);

    /// The view drawn into a render target of the given width, from its top left.
    public static ViewPlacement InTarget(Letterbox box, int targetWidth) =>
        new(0, 0, (float)targetWidth / box.PixelWidth, 1, box.PixelWidth, box.PixelHeight);

    /// A rectangle of view pixels (bottom-left origin) on the target (top-left origin).
    public Rectangle ToTarget(PRect r) => new(X + r.x * Scale, Y + (ViewHeight - r.y - r.height) * Scale, r.width * Scale, r.height * Scale);

    public Vector2 ToTarget(Vector2 p) => new(X + p.X * Scale, Y + (ViewHeight - p.Y) * Scale);

    /// The view's size in real pixels: what the art is rasterised for.
    public int PixelWidth => (int)MathF.Ceiling(ViewWidth * Scale * PixelDensity);
    public int PixelHeight => (int)MathF.Ceiling(ViewHeight * Scale * PixelDensity);
}

/// Draws the world's draw items. Items come in view pixels with the origin at the bottom left;
/// targets are top-left, so every coordinate goes through ToTarget, and nothing draws outside
/// the view. Colours are premultiplied by alpha, matching the premultiplied atlas and the
/// premultiplied blend mode.
/// Pictures, glyphs and panels all come from the frame's atlas pages, so a frame is a handful
/// of draw calls. What lies wholly under an opaque picture or panel is not drawn, the opaque
/// layers at the bottom are drawn without blending, and clips are cut on the CPU where the
/// shape allows, since each clip change would cost a draw call.
public sealed class DrawListRenderer(SvgArtCache art, FontSet fonts)
{
    const int LayoutCacheLimit = 2048;
    const float OpaqueAlpha = 0.999f;
    // Within a scene (or in the window's first frame), a picture seen for the first time that
    // covers less than this share of the view (a spark, a star growing in, an icon) is left out
    // for the frames it takes to make instead of holding the whole screen still; a larger one
    // would leave a hole.
    const float SmallPictureShare = 1f / 16;
    readonly Dictionary<(string text, bool bold, float size, float w, float h, bool fit), TextLayout> layouts = new();
    readonly List<Planned> plan = new();
    readonly Occlusion occlusion = new();
    readonly List<Rectangle> layerBounds = new();
    readonly List<bool> layerOpaque = new(), layerHidden = new();
    readonly DrawCallCounter calls = new();
    ViewPlacement view;
    // A line's points on the target, kept from frame to frame.
    Vector2[] linePoints = new Vector2[16];
    Rectangle? scissor;
    uint shapesPage, lastPage;
    // The scene of the last frame drawn whole.
    object? wholeScene;

    /// One item ready to draw: where it lands (clipped), its picture region and whether it hides
    /// what lies under it.
    record struct Planned(int Index, Rectangle Dest, Rectangle Clip, Rectangle Bounds, AtlasRegion Region, bool Opaque, bool Visible,
        TextLayout? Layout = null, GlyphFace? Face = null);

    float filled;

    public int DrawCalls => calls.Calls;
    /// The pixels the last frame covered, in views: 1 when each pixel of the view is written once.
    public float ViewsFilled { get; private set; }
    public int TextureSwitches => calls.Switches;

    /// Draws the items, or, when mayHold is set and a picture of this frame has nothing to show
    /// yet, draws nothing and returns false: the caller shows its last whole frame meanwhile.
    /// Without mayHold, what has nothing to show yet is left out. The frame never waits for a
    /// picture or a face: they are made on workers. With spreadUploads, pictures are copied into
    /// the atlas a few megabytes a frame (the caller has a last frame to show meanwhile).
    public bool Render(IReadOnlyList<DrawItem> items, ViewPlacement placement, object scene, bool mayHold, bool spreadUploads)
    {
        view = placement;
        art.BeginFrame(scene, (placement.PixelWidth, placement.PixelHeight), PageSizeFor(placement), canWait: spreadUploads);
        // The very first frame too: a loading bar's fill is no reason to show nothing at all.
        bool leaveOutSmall = mayHold && (wholeScene == null || ReferenceEquals(scene, wholeScene));
        if (!Plan(items, leaveOutSmall) && mayHold) return false;
        StartupPhases.Mark("frame: pictures found and copied in");
        wholeScene = scene;
        Cull();
        filled = 0;
        Draw(items);
        var viewArea = view.ViewWidth * view.Scale * view.ViewHeight * view.Scale;
        ViewsFilled = viewArea > 0 ? filled / viewArea : 0;
        art.EndFrame();
        return true;
    }

    /// Pages of about five views' worth of pixels, three views wide, at least a view tall: a
    /// screen's backdrop, pictures and glyphs fit one page, and a page costs its whole size in
    /// memory however little of it is used.
    static (int w, int h) PageSizeFor(ViewPlacement placement)
    {
        const int MaxSide = 4096, Step = 256, ViewsPerPage = 5;
        int width = (int)Math.Clamp(BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, 3 * placement.PixelWidth)), 1024u, MaxSide);
        long area = (long)ViewsPerPage * placement.PixelWidth * placement.PixelHeight;
        int height = (int)Math.Max(placement.PixelHeight + 2 * SkylinePacker.Gutter, area / width);
        return (width, Math.Clamp((height + Step - 1) / Step * Step, Step, MaxSide));
    }

    /// Finds every item's place, picture and text layout; false when a picture or a face has
    /// nothing to show yet. With leaveOutSmall, small pictures with nothing to show yet are
    /// left out of the frame.
    bool Plan(IReadOnlyList<DrawItem> items, bool leaveOutSmall)
    {
        plan.Clear();
        bool whole = true;
        var viewRect = view.ToTarget(new PRect(0, 0, view.ViewWidth, view.ViewHeight));
        float smallArea = SmallPictureShare * viewRect.Width * viewRect.Height;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Color.a <= 0.002f) continue;
            var clip = item.Clip is PRect c ? Intersection(view.ToTarget(c), viewRect) : viewRect;
            if (clip.Width <= 0 || clip.Height <= 0) continue;
            switch (item.Kind)
            {
                case DrawKind.Sprite:
                    if (SpriteGeometry(item, view) is not var (dest, artWidth, artHeight)) continue;
                    var found = art.Find(item.Art!, artWidth, artHeight);
                    if (found.State == ArtState.Pending)
                    {
                        if (leaveOutSmall && dest.Width * dest.Height < smallArea) continue;
                        whole = false;
                    }
                    if (found.State == ArtState.Broken) continue;
                    bool opaque = found.State != ArtState.Pending && found.Region.Opaque && item.Color.a >= OpaqueAlpha && item.Rotation == 0;
                    plan.Add(new Planned(i, dest, clip, Intersection(RotatedBounds(dest, item.Rotation), clip), found.Region, opaque, true));
                    break;
                case DrawKind.Panel:
                    var panel = view.ToTarget(item.Rect);
                    if (panel.Width <= 0 || panel.Height <= 0) continue;
                    bool square = item.CornerRadius * view.Scale < 0.5f;
                    plan.Add(new Planned(i, panel, clip, Intersection(RotatedBounds(panel, item.Rotation), clip), default,
                        square && item.Color.a >= OpaqueAlpha && item.Rotation == 0, true));
                    break;
                case DrawKind.Text:
                    var box = view.ToTarget(item.Rect);
                    float size = item.FontSize * view.Scale;
                    if (string.IsNullOrEmpty(item.Text) || size < 1 || box.Width <= 0) continue;
                    if (Layout(item, box, size) is not { } layout || !Face(item.Bold, layout.Size, out var face))
                    {
                        whole = false;
                        continue;
                    }
                    if (face == null) continue;
                    // A word wider than its box overflows it; the bounds allow for that.
                    var spill = new Rectangle(box.X - size * 4, box.Y - size, box.Width + size * 8, box.Height + size * 2);
                    plan.Add(new Planned(i, box, clip, Intersection(RotatedBounds(spill, item.Rotation), clip), default, false, true, layout, face));
                    break;
                case DrawKind.Line when item.Points is { Length: > 1 } points:
                    plan.Add(new Planned(i, default, clip, Intersection(LineBounds(points, item.Width), clip), default, false, true));
                    break;
            }
        }
        return whole;
    }

    /// The face for text at a size; false while it is being made. A face that cannot be made
    /// comes back null (logged), and its text is left out.
    bool Face(bool bold, float size, out GlyphFace? face) => fonts.TryGet(bold, size * view.PixelDensity, out face);

    /// The text broken into lines at the size that fits; null while a face it is measured with
    /// is being made (such a layout is not kept).
    TextLayout? Layout(DrawItem item, Rectangle box, float size)
    {
        var key = (item.Text!, item.Bold, size, box.Width, box.Height, item.BestFit);
        if (layouts.TryGetValue(key, out var layout)) return layout;
        // While the face at the asked size is being made, the frames before it lay out nothing.
        return Face(item.Bold, size, out _) ? NewLayout(key, item, box, size) : null;
    }

    // The face a new layout measures with: one delegate made once, told the text's weight
    // through fields, so that a new text makes no closure.
    Func<float, GlyphFace?>? layoutFace;
    bool layoutBold, layoutFaceMissing;

    TextLayout? NewLayout((string, bool, float, float, float, bool) key, DrawItem item, Rectangle box, float size)
    {
        layoutFace ??= LayoutFaceAt;
        layoutBold = item.Bold;
        layoutFaceMissing = false;
        var layout = TextLayout.Fit(layoutFace, item.Text!, size, box.Width, box.Height, item.BestFit);
        if (layoutFaceMissing) return null;
        if (layouts.Count >= LayoutCacheLimit) layouts.Clear();
        return layouts[key] = layout;
    }

    GlyphFace? LayoutFaceAt(float size)
    {
        if (!Face(layoutBold, size, out var face)) layoutFaceMissing = true;
        return face;
    }

    /// Hides what lies wholly under an opaque layer drawn later.
    void Cull()
    {
        layerBounds.Clear();
        layerOpaque.Clear();
        layerHidden.Clear();
        foreach (var planned in plan)
        {
            layerBounds.Add(planned.Bounds);
            layerOpaque.Add(planned.Opaque);
            layerHidden.Add(false);
        }
        occlusion.Find(layerBounds, layerOpaque, layerHidden);
        for (int p = 0; p < plan.Count; p++)
            if (layerHidden[p]) plan[p] = plan[p] with { Visible = false };
    }

    void Draw(IReadOnlyList<DrawItem> items)
    {
        calls.BeginFrame();
        scissor = null;
        shapesPage = lastPage = 0;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // The opaque layers at the bottom need no blending: each pixel is written, not mixed.
        bool blending = true;
        int first = plan.FindIndex(p => p.Visible);
        for (int p = 0; p < plan.Count; p++)
        {
            var planned = plan[p];
            if (!planned.Visible) continue;
            if (p == first && planned.Opaque) { Flush(); Rlgl.DisableColorBlend(); blending = false; }
            else if (!blending && !planned.Opaque) { Flush(); Rlgl.EnableColorBlend(); blending = true; }
            var item = items[planned.Index];
            // Sprites turn on their own; a turned panel or text turns the whole batch about its
            // middle, and is not cut to its clip (the cut is upright).
            bool turned = item.Rotation != 0 && item.Kind is DrawKind.Panel or DrawKind.Text;
            if (turned)
            {
                TurnAboutMiddle(item);
                planned = planned with { Clip = Unclipped };
            }
            switch (item.Kind)
            {
                case DrawKind.Sprite: DrawSprite(item, planned); break;
                case DrawKind.Panel: DrawPanel(item, planned); break;
                case DrawKind.Text: DrawText(item, planned); break;
                case DrawKind.Line: DrawLine(item, planned); break;
            }
            if (turned) Rlgl.PopMatrix();
        }
        if (!blending) { Flush(); Rlgl.EnableColorBlend(); }
        SetScissor(null);
        Raylib.EndBlendMode();
        calls.Flush();
    }

    static readonly Rectangle Unclipped = new(-1e6f, -1e6f, 2e6f, 2e6f);

    /// Turns what follows about the item's middle. Rotation counts counter-clockwise with y up;
    /// on the y-down target that is a negative angle.
    void TurnAboutMiddle(DrawItem item)
    {
        var middle = view.ToTarget(item.Rect.center);
        Rlgl.PushMatrix();
        Rlgl.Translatef(middle.X, middle.Y, 0);
        Rlgl.Rotatef(-item.Rotation, 0, 0, 1);
        Rlgl.Translatef(-middle.X, -middle.Y, 0);
    }

    void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        calls.Flush();
    }

    static Rectangle Intersection(Rectangle a, Rectangle b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        return new Rectangle(x, y, MathF.Max(0, MathF.Min(a.X + a.Width, b.X + b.Width) - x), MathF.Max(0, MathF.Min(a.Y + a.Height, b.Y + b.Height) - y));
    }

    static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    static bool Contains(Rectangle outer, Rectangle inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    static Rectangle RotatedBounds(Rectangle r, float degrees)
    {
        if (degrees == 0) return r;
        float a = degrees * MathF.PI / 180, cos = MathF.Abs(MathF.Cos(a)), sin = MathF.Abs(MathF.Sin(a));
        float w = r.Width * cos + r.Height * sin, h = r.Width * sin + r.Height * cos;
        return new Rectangle(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }

    Rectangle LineBounds(Vector2[] points, float width)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var t = view.ToTarget(p);
            min = Vector2.Min(min, t);
            max = Vector2.Max(max, t);
        }
        float half = MathF.Max(1, width * view.Scale);
        return new Rectangle(min.X - half, min.Y - half, max.X - min.X + 2 * half, max.Y - min.Y + 2 * half);
    }

    static RColor Premultiplied(PColor c)
    {
        float a = Math.Clamp(c.a, 0, 1);
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        return new RColor(B(c.r * a), B(c.g * a), B(c.b * a), B(a));
    }

    /// Cuts the drawing to a rectangle with the GPU's scissor; each change costs a draw call,
    /// so it is used only for shapes that cannot be cut on the CPU.
    void SetScissor(Rectangle? wanted)
    {
        if (wanted.HasValue == scissor.HasValue && (wanted is not Rectangle w || Same(w, scissor!.Value))) return;
        if (scissor != null) { Raylib.EndScissorMode(); calls.Flush(); }
        scissor = wanted;
        if (wanted is Rectangle r)
        {
            calls.Flush();
            int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
            Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
        }
    }

    /// The pixel size each sprite's art is rasterised at: its full size (the shown part divided
    /// by the crop), in real pixels.
    public static IEnumerable<(string art, float width, float height)> ArtSizes(IEnumerable<DrawItem> items, ViewPlacement placement)
    {
        foreach (var item in items)
            if (item.Kind == DrawKind.Sprite && SpriteGeometry(item, placement) is var (_, w, h))
                yield return (item.Art!, w, h);
    }

    /// The pixel size each text is drawn at, for the face it needs.
    public static IEnumerable<(bool bold, float pixels)> TextSizes(IEnumerable<DrawItem> items, ViewPlacement placement)
    {
        foreach (var item in items)
            if (item.Kind == DrawKind.Text && !string.IsNullOrEmpty(item.Text))
                yield return (item.Bold, item.FontSize * placement.Scale * placement.PixelDensity);
    }

    static (Rectangle dest, float artWidth, float artHeight)? SpriteGeometry(DrawItem item, ViewPlacement view)
    {
        var crop = item.Crop ?? new PRect(0, 0, 1, 1);
        if (crop.width <= 0.001f || crop.height <= 0.001f || item.Art == null) return null;
        var dest = view.ToTarget(item.Rect);
        if (dest.Width < 0.5f || dest.Height < 0.5f) return null;
        return (dest, dest.Width * view.PixelDensity / crop.width, dest.Height * view.PixelDensity / crop.height);
    }

    /// Draws part of an atlas page into a rectangle cut to the clip: the source is cut by the
    /// same share as the destination, mirrored when the source width is negative.
    void Quad(Texture2D page, Rectangle source, Rectangle dest, Rectangle clip, RColor color)
    {
        var cut = Intersection(dest, clip);
        if (cut.Width <= 0 || cut.Height <= 0) return;
        float left = (cut.X - dest.X) / dest.Width, right = (cut.X + cut.Width - dest.X) / dest.Width;
        float top = (cut.Y - dest.Y) / dest.Height, bottom = (cut.Y + cut.Height - dest.Y) / dest.Height;
        float sw = MathF.Abs(source.Width);
        var part = source.Width >= 0
            ? new Rectangle(source.X + left * sw, 0, (right - left) * sw, 0)
            : new Rectangle(source.X + (1 - right) * sw, 0, -(right - left) * sw, 0);
        part.Y = source.Y + top * source.Height;
        part.Height = (bottom - top) * source.Height;
        Use(page);
        filled += cut.Width * cut.Height;
        Raylib.DrawTexturePro(page, part, cut, Vector2.Zero, 0, color);
    }

    void Use(Texture2D page)
    {
        SetScissor(null);
        Used(page.Id);
    }

    void Used(uint page)
    {
        calls.Use(page);
        if (page != 0) lastPage = page;
    }

    /// The crop, in picture coordinates from the top left, picks the part of the picture to show.
    void DrawSprite(DrawItem item, Planned planned)
    {
        var region = planned.Region;
        if (region.Texture.Id == 0) return;
        var crop = item.Crop ?? new PRect(0, 0, 1, 1);
        // A picture kept cut to its ink is drawn only where its ink lands.
        if ((region.Inked ?? Ink.Whole).Within(crop, planned.Dest, item.FlipX) is not var (dest, share)) return;
        var r = region.Rect;
        var source = new Rectangle(r.X + share.x * r.Width, r.Y + share.y * r.Height, share.width * r.Width, share.height * r.Height);
        if (item.FlipX) source.Width = -source.Width;
        var color = Premultiplied(item.Color);
        if (item.Rotation == 0)
        {
            Quad(region.Texture, source, dest, planned.Clip, color);
            return;
        }
        // A turned picture cannot be cut on the CPU; the scissor does it when it crosses the clip.
        var whole = planned.Dest;
        SetScissor(Contains(planned.Clip, RotatedBounds(whole, item.Rotation)) ? null : planned.Clip);
        Used(region.Texture.Id);
        // It turns about the whole sprite's middle, wherever its ink lies.
        var middle = new Vector2(whole.X + whole.Width / 2, whole.Y + whole.Height / 2);
        var origin = new Vector2(middle.X - dest.X, middle.Y - dest.Y);
        // Rotation counts counter-clockwise with y up; on the y-down target that is clockwise negative.
        filled += dest.Width * dest.Height;
        Raylib.DrawTexturePro(region.Texture, source, new Rectangle(middle.X, middle.Y, dest.Width, dest.Height), origin, -item.Rotation, color);
    }

    void DrawPanel(DrawItem item, Planned planned)
    {
        var r = planned.Dest;
        var color = Premultiplied(item.Color);
        var (page, white) = art.White(lastPage);
        float radius = item.CornerRadius * view.Scale, shorter = MathF.Min(r.Width, r.Height);
        if (radius < 0.5f)
        {
            Quad(page, white, r, planned.Clip, color);
            return;
        }
        SetScissor(Contains(planned.Clip, r) ? null : planned.Clip);
        if (shapesPage != page.Id)
        {
            Raylib.SetShapesTexture(page, white);
            shapesPage = page.Id;
        }
        Used(page.Id);
        filled += r.Width * r.Height;
        Raylib.DrawRectangleRounded(r, Math.Min(1f, 2 * radius / shorter), 0, color);
    }

    void DrawText(DrawItem item, Planned planned)
    {
        var box = planned.Dest;
        var layout = planned.Layout!;
        var face = planned.Face!;
        float density = view.PixelDensity;
        var sheet = art.Face(face, lastPage);
        var color = Premultiplied(item.Color);
        RColor? outline = item.Outline is PColor o ? Premultiplied(o with { a = o.a * item.Color.a }) : null;
        float thickness = MathF.Max(1, layout.Size * 0.06f);
        // A text being typed is laid out whole; its glyphs are drawn up to the typed ones.
        int left = InkedIn(item.Text!, item.Shown);
        for (int i = 0; i < layout.Lines.Length && left > 0; i++)
        {
            if (layout.Lines[i].Length == 0) continue;
            var (x, y) = layout.LinePosition(i, box.X, box.Y, box.Width, box.Height, item.Align);
            var at = new Vector2(MathF.Round(x * density) / density, MathF.Round(y * density) / density);
            if (outline is RColor ring)
                for (int d = 0; d < 8; d++)
                {
                    float angle = d * MathF.PI / 4;
                    DrawLineOfText(face, sheet, layout.Lines[i], left, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * thickness, layout.Size, ring, planned.Clip);
                }
            left -= DrawLineOfText(face, sheet, layout.Lines[i], left, at, layout.Size, color, planned.Clip);
        }
    }

    /// A glyph that leaves ink: what is left between words and lines is not counted when a text
    /// shows only its first characters, since the lines drop or keep those as they wrap.
    static bool Inked(int rune) => rune is not (' ' or '\t' or '\n' or '\r');

    /// The inked glyphs among the first characters of a text.
    static int InkedIn(string text, int shown)
    {
        if (shown >= text.Length) return int.MaxValue;
        int inked = 0;
        foreach (var rune in text.AsSpan(0, Math.Max(0, shown)).EnumerateRunes())
            if (Inked(rune.Value)) inked++;
        return inked;
    }

    /// One line of glyphs from the face's sheet in the atlas, pen moving right from the top left,
    /// up to the given number of inked glyphs; gives back how many it drew.
    int DrawLineOfText(GlyphFace face, AtlasRegion sheet, string line, int most, Vector2 at, float size, RColor color, Rectangle clip)
    {
        float scale = size / face.BaseSize, pen = 0;
        // One texel of the blank padding round each glyph is enough for its edge to filter
        // smoothly; the rest is blank and would only be blended for nothing.
        const int pad = 1;
        int drawn = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            var glyph = face[rune.Value];
            if (!Inked(rune.Value)) { pen += glyph.Advance * scale; continue; }
            if (drawn == most) break;
            drawn++;
            var s = glyph.Sheet;
            var source = new Rectangle(sheet.Rect.X + s.X - pad, sheet.Rect.Y + s.Y - pad, s.Width + 2 * pad, s.Height + 2 * pad);
            var dest = new Rectangle(at.X + pen + (glyph.OffsetX - pad) * scale, at.Y + (glyph.OffsetY - pad) * scale,
                (s.Width + 2 * pad) * scale, (s.Height + 2 * pad) * scale);
            Quad(sheet.Texture, source, dest, clip, color);
            pen += glyph.Advance * scale;
        }
        return drawn;
    }

    void DrawLine(DrawItem item, Planned planned)
    {
        var points = item.Points!;
        SetScissor(Contains(planned.Clip, planned.Bounds) ? null : planned.Clip);
        if (linePoints.Length < points.Length) linePoints = new Vector2[Math.Max(points.Length, 2 * linePoints.Length)];
        for (int i = 0; i < points.Length; i++) linePoints[i] = view.ToTarget(points[i]);
        // Lines are drawn untextured, which raylib sends as a call of their own.
        calls.Use(0);
        Raylib.DrawSplineLinear(linePoints, points.Length, MathF.Max(1, item.Width * view.Scale), Premultiplied(item.Color));
    }
}
