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
}

/// Draws the world's draw items. Items come in view pixels with the origin at the bottom left;
/// targets are top-left, so every coordinate goes through ToTarget, and nothing draws outside
/// the view. Colours are premultiplied by alpha, matching the premultiplied art and font
/// atlases and the premultiplied blend mode.
public sealed class DrawListRenderer(SvgArtCache art, FontSet fonts)
{
    const int LayoutCacheLimit = 2048;
    readonly Dictionary<(string text, bool bold, float size, float w, float h, bool fit), TextLayout> layouts = new();
    ViewPlacement view;
    PRect? clip;

    public void Render(IReadOnlyList<DrawItem> items, ViewPlacement placement)
    {
        view = placement;
        clip = null;
        var whole = new PRect(0, 0, view.ViewWidth, view.ViewHeight);
        art.Prepare(ArtSizes(items, view));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var item in items)
        {
            if (item.Color.a <= 0.002f) continue;
            SetClip(item.Clip is PRect c ? Intersect(c, whole) : whole);
            bool turned = item.Rotation != 0 && item.Kind != DrawKind.Line;
            if (turned) TurnAboutMiddle(item);
            switch (item.Kind)
            {
                case DrawKind.Sprite: DrawSprite(item); break;
                case DrawKind.Panel: DrawPanel(item); break;
                case DrawKind.Text: DrawText(item); break;
                case DrawKind.Line: DrawLine(item); break;
            }
            if (turned) Rlgl.PopMatrix();
        }
        SetClip(null);
        Raylib.EndBlendMode();
        art.EndFrame();
    }

    /// Turns what follows about the item's middle. Rotation counts counter-clockwise with y up;
    /// on the y-down target that is a negative angle. The clip stays upright.
    void TurnAboutMiddle(DrawItem item)
    {
        var middle = view.ToTarget(item.Rect.center);
        Rlgl.PushMatrix();
        Rlgl.Translatef(middle.X, middle.Y, 0);
        Rlgl.Rotatef(-item.Rotation, 0, 0, 1);
        Rlgl.Translatef(-middle.X, -middle.Y, 0);
    }

    static PRect Intersect(PRect a, PRect b)
    {
        float x = MathF.Max(a.x, b.x), y = MathF.Max(a.y, b.y);
        return new PRect(x, y, MathF.Max(0, MathF.Min(a.xMax, b.xMax) - x), MathF.Max(0, MathF.Min(a.yMax, b.yMax) - y));
    }

    static RColor Premultiplied(PColor c)
    {
        float a = Math.Clamp(c.a, 0, 1);
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        return new RColor(B(c.r * a), B(c.g * a), B(c.b * a), B(a));
    }

    void SetClip(PRect? wanted)
    {
        if (wanted == clip) return;
        if (clip != null) Raylib.EndScissorMode();
        clip = wanted;
        if (wanted is PRect c)
        {
            var r = view.ToTarget(c);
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

    static (Rectangle dest, float artWidth, float artHeight)? SpriteGeometry(DrawItem item, ViewPlacement view)
    {
        var crop = item.Crop ?? new PRect(0, 0, 1, 1);
        if (crop.width <= 0.001f || crop.height <= 0.001f || item.Art == null) return null;
        var dest = view.ToTarget(item.Rect);
        if (dest.Width < 0.5f || dest.Height < 0.5f) return null;
        return (dest, dest.Width * view.PixelDensity / crop.width, dest.Height * view.PixelDensity / crop.height);
    }

    /// The crop, in picture coordinates from the top left, picks the part of the picture to show.
    void DrawSprite(DrawItem item)
    {
        if (SpriteGeometry(item, view) is not var (dest, artWidth, artHeight)) return;
        if (art.Get(item.Art!, artWidth, artHeight) is not Texture2D texture) return;
        var crop = item.Crop ?? new PRect(0, 0, 1, 1);
        var source = new Rectangle(crop.x * texture.Width, crop.y * texture.Height, crop.width * texture.Width, crop.height * texture.Height);
        if (item.FlipX) source.Width = -source.Width;
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, Premultiplied(item.Color));
    }

    void DrawPanel(DrawItem item)
    {
        var r = view.ToTarget(item.Rect);
        if (r.Width <= 0 || r.Height <= 0) return;
        var color = Premultiplied(item.Color);
        float radius = item.CornerRadius * view.Scale, shorter = MathF.Min(r.Width, r.Height);
        if (radius < 0.5f) Raylib.DrawRectangleRec(r, color);
        else Raylib.DrawRectangleRounded(r, Math.Min(1f, 2 * radius / shorter), 0, color);
    }

    void DrawText(DrawItem item)
    {
        var box = view.ToTarget(item.Rect);
        float size = item.FontSize * view.Scale;
        if (string.IsNullOrEmpty(item.Text) || size < 1 || box.Width <= 0) return;
        float density = view.PixelDensity;
        var key = (item.Text, item.Bold, size, box.Width, box.Height, item.BestFit);
        if (!layouts.TryGetValue(key, out var layout))
        {
            if (layouts.Count >= LayoutCacheLimit) layouts.Clear();
            layout = TextLayout.Fit(s => fonts.Get(item.Bold, s * density), FontSet.Drawable(item.Text), size, box.Width, box.Height, item.BestFit);
            layouts[key] = layout;
        }
        var font = fonts.Get(item.Bold, layout.Size * density);
        var color = Premultiplied(item.Color);
        RColor? outline = item.Outline is PColor o ? Premultiplied(o with { a = o.a * item.Color.a }) : null;
        float thickness = MathF.Max(1, layout.Size * 0.06f);
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            if (layout.Lines[i].Length == 0) continue;
            var (x, y) = layout.LinePosition(i, box.X, box.Y, box.Width, box.Height, item.Align);
            var at = new Vector2(MathF.Round(x * density) / density, MathF.Round(y * density) / density);
            if (outline is RColor ring)
                for (int d = 0; d < 8; d++)
                {
                    float angle = d * MathF.PI / 4;
                    Raylib.DrawTextEx(font, layout.Lines[i], at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * thickness, layout.Size, 0, ring);
                }
            Raylib.DrawTextEx(font, layout.Lines[i], at, layout.Size, 0, color);
        }
    }

    void DrawLine(DrawItem item)
    {
        if (item.Points is not { Length: > 1 } points) return;
        var target = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) target[i] = view.ToTarget(points[i]);
        Raylib.DrawSplineLinear(target, target.Length, MathF.Max(1, item.Width * view.Scale), Premultiplied(item.Color));
    }
}
