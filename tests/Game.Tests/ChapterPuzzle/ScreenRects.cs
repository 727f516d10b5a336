using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Tests.ChapterPuzzle;

/// Where things land on the puzzle's screen, in canvas units, for tests of what covers what.
static class ScreenRects
{
    public static Rect Of(Node uiNode) => uiNode.Rect!.CanvasRectScaled;

    public static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// A sprite's bounds through the main camera.
    public static Rect OfSprite(SpriteRenderer sprite)
    {
        var b = sprite.bounds;
        var lo = ToCanvas(new Vector3(b.x, b.y, 0));
        var hi = ToCanvas(new Vector3(b.xMax, b.yMax, 0));
        return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    static Vector2 ToCanvas(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return Canvas.ScreenToCanvas(new Vector2(s.X, s.Y));
    }
}
