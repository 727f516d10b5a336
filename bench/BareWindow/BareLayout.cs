using Raylib_cs;

namespace GlowStory.Bench;

/// Where the bare window's sprites go: the first fills the view; the tiles sit in an even grid
/// over the view, each the size that makes the frame fill the views asked (120 x 120 pixels
/// when no figure is asked), so the same pixels are blended as in the game's frame.
readonly struct BareLayout
{
    const float DefaultTile = 120;
    readonly int width, height, columns, rows;
    readonly float side;

    public BareLayout(int width, int height, int sprites, float? views)
    {
        this.width = width;
        this.height = height;
        int tiles = Math.Max(0, sprites - 1);
        columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(tiles * (float)width / Math.Max(1, height))));
        rows = Math.Max(1, (tiles + columns - 1) / columns);
        side = views is float v && tiles > 0
            ? MathF.Min(MathF.Sqrt(MathF.Max(0, v - 1) * width * height / tiles), MathF.Min(width, height))
            : DefaultTile;
    }

    public Rectangle Place(int sprite)
    {
        if (sprite == 0) return new Rectangle(0, 0, width, height);
        int tile = sprite - 1;
        float x = (tile % columns + 0.5f) * width / columns, y = (tile / columns + 0.5f) * height / rows;
        return new Rectangle(x - side / 2, y - side / 2, side, side);
    }

    /// The pixels of the view a sprite at this place covers.
    public double Covered(Rectangle r)
    {
        double w = Math.Min(r.X + r.Width, width) - Math.Max(r.X, 0), h = Math.Min(r.Y + r.Height, height) - Math.Max(r.Y, 0);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
