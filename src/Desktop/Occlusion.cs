using Raylib_cs;

namespace GlowStory.Desktop;

/// Finds the layers of a frame that cannot be seen: wholly under an opaque layer drawn later,
/// or empty. Layers come bottom first, each with its bounds on the target (after its clip) and
/// whether it hides what lies under it. Only the first few opaque layers from the top are
/// tried as covers, since a frame has few of them and each try costs every layer below.
public sealed class Occlusion
{
    const int MaxCovers = 16;
    readonly List<Rectangle> covers = new();

    /// hidden[i] is set for each layer that need not be drawn.
    public void Find(IReadOnlyList<Rectangle> bounds, IReadOnlyList<bool> opaque, IList<bool> hidden)
    {
        covers.Clear();
        for (int i = bounds.Count - 1; i >= 0; i--)
        {
            var b = bounds[i];
            hidden[i] = b.Width <= 0 || b.Height <= 0 || UnderCover(b);
            if (!hidden[i] && opaque[i] && covers.Count < MaxCovers) covers.Add(b);
        }
    }

    bool UnderCover(Rectangle b)
    {
        foreach (var c in covers)
            if (b.X >= c.X && b.Y >= c.Y && b.X + b.Width <= c.X + c.Width && b.Y + b.Height <= c.Y + c.Height) return true;
        return false;
    }
}
