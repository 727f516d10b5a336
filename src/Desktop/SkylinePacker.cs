namespace GlowStory.Desktop;

/// A rectangle of whole pixels on an atlas page, origin at the top left.
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool Overlaps(PixelRect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
}

/// Places pictures on one atlas page by its skyline: the page's filled part seen from below is
/// a row of steps, and each picture goes where its top would be highest (then leftmost), so a
/// tall backdrop leaves the room beside it to the small pictures. Each picture is given a
/// border of Gutter pixels on every side, which the page fills with the picture's own edge, so
/// that bilinear filtering at its edge never reads a neighbour.
public sealed class SkylinePacker(int width, int height)
{
    public const int Gutter = 2;

    /// One step of the skyline: from X, Width pixels wide, filled down to Y.
    record struct Step(int X, int Width, int Y);

    readonly List<Step> skyline = new() { new Step(0, width, 0) };

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// True when a picture of this size could go on an empty page of this size.
    public bool CanEverHold(int w, int h) => w + 2 * Gutter <= Width && h + 2 * Gutter <= Height;

    /// Where a picture of w x h goes (its gutter lies around it), or null when the page is full.
    public PixelRect? TryPlace(int w, int h)
    {
        if (Find(w, h) is not var (index, x, y)) return null;
        Raise(index, x, w + 2 * Gutter, y + h + 2 * Gutter);
        return new PixelRect(x + Gutter, y + Gutter, w, h);
    }

    /// Whether a picture of w x h would fit now, without placing it.
    public bool HasRoomFor(int w, int h) => Find(w, h) != null;

    (int index, int x, int y)? Find(int w, int h)
    {
        int boxW = w + 2 * Gutter, boxH = h + 2 * Gutter;
        if (!CanEverHold(w, h)) return null;
        int bestIndex = -1, bestY = int.MaxValue, bestX = 0;
        for (int i = 0; i < skyline.Count; i++)
        {
            int x = skyline[i].X;
            if (x + boxW > Width) break;
            int y = 0;
            for (int j = i; j < skyline.Count && skyline[j].X < x + boxW; j++) y = Math.Max(y, skyline[j].Y);
            if (y + boxH <= Height && y < bestY) (bestIndex, bestY, bestX) = (i, y, x);
        }
        return bestIndex < 0 ? null : (bestIndex, bestX, bestY);
    }

    /// The steps under [x, x + w) become one step at the new height.
    void Raise(int first, int x, int w, int y)
    {
        int end = x + w, last = first;
        while (last < skyline.Count && skyline[last].X + skyline[last].Width <= end) last++;
        // The step the new one ends inside keeps its part to the right.
        if (last < skyline.Count && skyline[last].X < end)
        {
            var cut = skyline[last];
            skyline[last] = new Step(end, cut.X + cut.Width - end, cut.Y);
        }
        skyline.RemoveRange(first, last - first);
        skyline.Insert(first, new Step(x, w, y));
        // Neighbours at the same height are one step.
        for (int i = skyline.Count - 1; i > 0; i--)
            if (skyline[i - 1].Y == skyline[i].Y)
            {
                skyline[i - 1] = skyline[i - 1] with { Width = skyline[i - 1].Width + skyline[i].Width };
                skyline.RemoveAt(i);
            }
    }
}
