using System.Runtime.InteropServices;
using Raylib_cs;
using PRect = GlowStory.Platform.Rect;

namespace GlowStory.Desktop;

/// The part of a picture that has any ink, as shares of its whole width and height from its
/// top left. A character's layers are drawn at her full size but most of each is clear (brows,
/// earrings, a dress below the face): the atlas keeps only the inked part, with one clear pixel
/// around it so filtering at the cut still fades to nothing, and only that part is drawn.
public readonly record struct Ink(float X, float Y, float Width, float Height)
{
    public static readonly Ink Whole = new(0, 0, 1, 1);
    const int ClearEdge = 1;
    // Cutting off less than this share of the pixels is not worth a copy.
    const float WorthCutting = 0.9f;

    /// The inked pixels of w x h premultiplied RGBA, with their clear edge, and that part as
    /// shares of the whole; null when cutting would save little. A picture with no ink at all
    /// keeps one clear pixel.
    public static (PixelRect pixels, Ink share)? Of(ReadOnlySpan<byte> rgba, int w, int h)
    {
        var words = MemoryMarshal.Cast<byte, uint>(rgba);
        int left = w, right = -1, top = h, bottom = -1;
        for (int y = 0; y < h; y++)
        {
            var row = words.Slice(y * w, w);
            // Alpha is the top byte of each little-endian word.
            int first = row.IndexOfAnyInRange(0x01000000u, 0xFFFFFFFFu);
            if (first < 0) continue;
            int last = row.LastIndexOfAnyInRange(0x01000000u, 0xFFFFFFFFu);
            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = Math.Min(top, y);
            bottom = y;
        }
        if (right < 0) return (new PixelRect(0, 0, 1, 1), new Ink(0, 0, 0, 0));
        left = Math.Max(0, left - ClearEdge);
        top = Math.Max(0, top - ClearEdge);
        right = Math.Min(w - 1, right + ClearEdge);
        bottom = Math.Min(h - 1, bottom + ClearEdge);
        var part = new PixelRect(left, top, right - left + 1, bottom - top + 1);
        if ((long)part.Width * part.Height >= WorthCutting * w * h) return null;
        return (part, new Ink((float)left / w, (float)top / h, (float)part.Width / w, (float)part.Height / h));
    }

    /// Moves the part's pixels to the front of the whole picture, row by row, and returns them:
    /// each row lands at or before where it was, so the picture's own memory holds the cut and
    /// an upload allocates nothing.
    public static Span<byte> Cut(Span<byte> rgba, int w, PixelRect part)
    {
        for (int y = 0; y < part.Height; y++)
            rgba.Slice(((part.Y + y) * w + part.X) * 4, part.Width * 4).CopyTo(rgba.Slice(y * part.Width * 4));
        return rgba[..(part.Width * part.Height * 4)];
    }

    /// Where a sprite showing the crop of its picture (shares of the whole, from the top left)
    /// over dest draws ink, and which share of the inked part lands there; null when the crop
    /// shows no ink. A mirrored sprite shows its picture's left edge at dest's right.
    public (Rectangle dest, PRect source)? Within(PRect crop, Rectangle dest, bool flipX)
    {
        float x0 = Math.Max(crop.x, X), x1 = Math.Min(crop.x + crop.width, X + Width);
        float y0 = Math.Max(crop.y, Y), y1 = Math.Min(crop.y + crop.height, Y + Height);
        if (x1 <= x0 || y1 <= y0) return null;
        float left = (x0 - crop.x) / crop.width, right = (x1 - crop.x) / crop.width;
        if (flipX) (left, right) = (1 - right, 1 - left);
        float top = (y0 - crop.y) / crop.height, bottom = (y1 - crop.y) / crop.height;
        var landing = new Rectangle(dest.X + left * dest.Width, dest.Y + top * dest.Height, (right - left) * dest.Width, (bottom - top) * dest.Height);
        return (landing, new PRect((x0 - X) / Width, (y0 - Y) / Height, (x1 - x0) / Width, (y1 - y0) / Height));
    }
}
