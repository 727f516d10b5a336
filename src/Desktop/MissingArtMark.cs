using SkiaSharp;

namespace GlowStory.Desktop;

/// What stands in for a picture that cannot be drawn: a blush card with a rose frame and a
/// crossed-out picture sign, so a broken file shows as a gap the player can see, not as nothing.
public static class MissingArtMark
{
    static readonly SKColor Card = new(0xff, 0xd9, 0xe8), Ink = new(0xd6, 0x3f, 0x82);

    public static SKBitmap Draw(int w, int h)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        float side = Math.Min(w, h), line = Math.Max(1, side * 0.05f), inset = line;
        var card = new SKRect(inset, inset, w - inset, h - inset);
        using var fill = new SKPaint { Color = Card, IsAntialias = true };
        using var stroke = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = line, StrokeCap = SKStrokeCap.Round };
        canvas.DrawRoundRect(card, side * 0.12f, side * 0.12f, fill);
        canvas.DrawRoundRect(card, side * 0.12f, side * 0.12f, stroke);
        // The picture sign: a frame with a hill and a sun, crossed out.
        float cx = w / 2f, cy = h / 2f, r = side * 0.22f;
        var sign = new SKRect(cx - r, cy - r * 0.8f, cx + r, cy + r * 0.8f);
        canvas.DrawRect(sign, stroke);
        SKPoint[] hill = [new(sign.Left, sign.Bottom), new(cx - r * 0.3f, cy), new(cx + r * 0.2f, cy + r * 0.5f), new(cx + r * 0.5f, cy + r * 0.2f), new(sign.Right, sign.Bottom)];
        canvas.DrawPoints(SKPointMode.Polygon, hill, stroke);
        canvas.DrawCircle(cx + r * 0.45f, cy - r * 0.35f, r * 0.15f, stroke);
        canvas.DrawLine(cx - r * 1.2f, cy + r * 1.2f, cx + r * 1.2f, cy - r * 1.2f, stroke);
        return bitmap;
    }
}
