using System.Numerics;
using GlowStory.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using PColor = GlowStory.Platform.Color;
using PRect = GlowStory.Platform.Rect;

namespace GlowStory.Desktop;

/// Draws the world's draw items into the render target. Items come in view pixels with the
/// origin at the bottom left; the target is top-left and may be smaller than the view
/// (scale), so every coordinate goes through ToTarget. Colours are premultiplied by alpha,
/// matching the premultiplied art and font atlases and the premultiplied blend mode.
public sealed class DrawListRenderer(SvgArtCache art, FontSet fonts)
{
    const int LayoutCacheLimit = 2048;
    readonly Dictionary<(string text, bool bold, float size, float w, float h, bool fit), TextLayout> layouts = new();
    float viewHeight, scale;
    PRect? clip;

    public void Render(IReadOnlyList<DrawItem> items, int viewPixelHeight, float targetScale)
    {
        viewHeight = viewPixelHeight;
        scale = targetScale;
        clip = null;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var item in items)
        {
            if (item.Color.a <= 0.002f) continue;
            SetClip(item.Clip);
            switch (item.Kind)
            {
                case DrawKind.Sprite: DrawSprite(item); break;
                case DrawKind.Panel: DrawPanel(item); break;
                case DrawKind.Text: DrawText(item); break;
                case DrawKind.Line: DrawLine(item); break;
            }
        }
        SetClip(null);
        Raylib.EndBlendMode();
        art.EndFrame();
    }

    Rectangle ToTarget(PRect r) => new(r.x * scale, (viewHeight - r.y - r.height) * scale, r.width * scale, r.height * scale);

    Vector2 ToTarget(Vector2 p) => new(p.X * scale, (viewHeight - p.Y) * scale);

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
            var r = ToTarget(c);
            int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
            Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
        }
    }

    /// The picture is rasterised at its full size (the shown part divided by the crop), and the
    /// crop, in picture coordinates from the top left, picks the part to show.
    void DrawSprite(DrawItem item)
    {
        var crop = item.Crop ?? new PRect(0, 0, 1, 1);
        if (crop.width <= 0.001f || crop.height <= 0.001f || item.Art == null) return;
        var dest = ToTarget(item.Rect);
        if (dest.Width < 0.5f || dest.Height < 0.5f) return;
        if (art.Get(item.Art, dest.Width / crop.width, dest.Height / crop.height) is not Texture2D texture) return;
        var source = new Rectangle(crop.x * texture.Width, crop.y * texture.Height, crop.width * texture.Width, crop.height * texture.Height);
        if (item.FlipX) source.Width = -source.Width;
        var origin = new Vector2(dest.Width / 2, dest.Height / 2);
        var centred = new Rectangle(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height);
        // Rotation counts counter-clockwise with y up; on the y-down target that is clockwise negative.
        Raylib.DrawTexturePro(texture, source, centred, origin, -item.Rotation, Premultiplied(item.Color));
    }

    void DrawPanel(DrawItem item)
    {
        var r = ToTarget(item.Rect);
        if (r.Width <= 0 || r.Height <= 0) return;
        var color = Premultiplied(item.Color);
        float radius = item.CornerRadius * scale, shorter = MathF.Min(r.Width, r.Height);
        if (radius < 0.5f) Raylib.DrawRectangleRec(r, color);
        else Raylib.DrawRectangleRounded(r, Math.Min(1f, 2 * radius / shorter), 0, color);
    }

    void DrawText(DrawItem item)
    {
        var box = ToTarget(item.Rect);
        float size = item.FontSize * scale;
        if (string.IsNullOrEmpty(item.Text) || size < 1 || box.Width <= 0) return;
        var measureFont = fonts.Get(item.Bold, size);
        var key = (item.Text, item.Bold, size, box.Width, box.Height, item.BestFit);
        if (!layouts.TryGetValue(key, out var layout))
        {
            if (layouts.Count >= LayoutCacheLimit) layouts.Clear();
            layout = TextLayout.Fit(measureFont, item.Text, size, box.Width, box.Height, item.BestFit);
            layouts[key] = layout;
        }
        var font = fonts.Get(item.Bold, layout.Size);
        var color = Premultiplied(item.Color);
        RColor? outline = item.Outline is PColor o ? Premultiplied(o with { a = o.a * item.Color.a }) : null;
        float thickness = MathF.Max(1, layout.Size * 0.06f);
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            if (layout.Lines[i].Length == 0) continue;
            var (x, y) = layout.LinePosition(i, box.X, box.Y, box.Width, box.Height, item.Align);
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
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
        for (int i = 0; i < points.Length; i++) target[i] = ToTarget(points[i]);
        Raylib.DrawSplineLinear(target, target.Length, MathF.Max(1, item.Width * scale), Premultiplied(item.Color));
    }
}
