/*
 * Holds the values drawing works with: a picture's measurements, a colour and a y-up rectangle.
 * SpriteRenderer builds a local Rect from a sprite's WorldSize and Pivot, then gets its world
 * bounds through TransformedBounds. DrawList multiplies colours to tint canvas graphics.
 */
using System.Numerics;

namespace GlowStory.Platform;

/// A picture: an SVG under art/, its size in pixels, pixels per world unit and pivot.
public sealed class Sprite(string artPath, float width, float height, float pixelsPerUnit = 100f)
{
    public string ArtPath { get; } = artPath;
    public string name => System.IO.Path.GetFileName(ArtPath);
    public float Width { get; } = width;
    public float Height { get; } = height;
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
    public override string ToString() => ArtPath;
}

public struct Color(float r, float g, float b, float a = 1f)
{
    public float r = r, g = g, b = b, a = a;
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);

    /// "#rrggbb" or "#rrggbbaa".
    public static Color Hex(string hex)
    {
        hex = hex.TrimStart('#');
        // Reads two hex digits as 0..255 and scales them to 0..1, so "80" gives 128 / 255, about
        // 0.502; fewer than six digits make Substring throw.
        float C(int i) => Convert.ToInt32(hex.Substring(i, 2), 16) / 255f;
        return new Color(C(0), C(2), C(4), hex.Length >= 8 ? C(6) : 1f);
    }

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
}

/// A rectangle with its origin at the bottom left (y up).
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    /// <summary>
    /// Edges count as inside, so a point on the shared edge of two touching rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    /// The upright bounds of this rectangle carried through a transform.
    public Rect TransformedBounds(Matrix3x2 m)
    {
        // All four corners are needed because a turn can make any of them the outermost: a unit
        // square turned 45 degrees has bounds about 1.414 wide and high.
        Vector2 a = Vector2.Transform(new(x, y), m), b = Vector2.Transform(new(xMax, y), m);
        Vector2 c = Vector2.Transform(new(x, yMax), m), d = Vector2.Transform(new(xMax, yMax), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }
}
