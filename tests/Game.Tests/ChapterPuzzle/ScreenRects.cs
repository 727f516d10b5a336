using GlowStory.Platform;

namespace GlowStory.Game.Tests.ChapterPuzzle;

/// Where things land on the puzzle's screen, in canvas units, for tests of what covers what.
static class ScreenRects
{
    public static Rect Of(Node uiNode) => uiNode.Rect!.CanvasRectScaled;

    /// Whether two rectangles share more than an edge (to a hundredth of a canvas unit).
    public static bool Overlap(Rect a, Rect b) =>
        a.x < b.xMax - Edge && b.x < a.xMax - Edge && a.y < b.yMax - Edge && b.y < a.yMax - Edge;

    const float Edge = 0.01f;
}
