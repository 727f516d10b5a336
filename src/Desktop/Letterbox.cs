using System.Numerics;

namespace GlowStory.Desktop;

/// Where the portrait 9:16 view sits inside the window, and how window points map to view pixels.
/// Window coordinates are the window's own (top-left origin, y down, in screen units);
/// view pixels have their origin at the bottom left, y up, as the game expects.
public readonly record struct Letterbox(float X, float Y, float Width, float Height, int PixelWidth, int PixelHeight)
{
    public const float Aspect = 9f / 16f;

    /// The largest 9:16 area centred in a window; dpiScale turns screen units into pixels.
    public static Letterbox Fit(int windowWidth, int windowHeight, float dpiScale)
    {
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float viewW = MathF.Min(w, h * Aspect), viewH = viewW / Aspect;
        return new Letterbox((w - viewW) / 2, (h - viewH) / 2, viewW, viewH,
            Math.Max(1, (int)MathF.Round(viewW * dpiScale)), Math.Max(1, (int)MathF.Round(viewH * dpiScale)));
    }

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// A window point in view pixels, clamped to the view's edges.
    public Vector2 ToView(Vector2 window)
    {
        float u = Math.Clamp((window.X - X) / Width, 0, 1), v = Math.Clamp((window.Y - Y) / Height, 0, 1);
        return new Vector2(u * PixelWidth, (1 - v) * PixelHeight);
    }
}
