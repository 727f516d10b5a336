using Raylib_cs;

namespace GlowStory.Bench;

/// The bare window's texture, laid out as one of the game's atlas pages: an opaque backdrop
/// on its left half and a see-through round tile, premultiplied, on its right.
static unsafe class BarePage
{
    const int Side = 128;
    public static readonly Rectangle Backdrop = new(0, 0, Side, Side);
    // One texel in from the backdrop, so the tile's edge does not filter the backdrop in.
    public static readonly Rectangle Tile = new(Side + 1, 0, Side - 1, Side);

    public static Texture2D Load()
    {
        var pixels = new byte[2 * Side * Side * 4];
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < 2 * Side; x++)
            {
                int i = (y * 2 * Side + x) * 4;
                float t = (float)y / Side;
                if (x < Side)
                {
                    (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(255 - 100 * t), (byte)(120 + 60 * t), (byte)(200 - 50 * t), 255);
                    continue;
                }
                float dx = (x - Side * 1.5f) / (Side / 2f), dy = (y - Side / 2f) / (Side / 2f);
                float alpha = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(255 * alpha), (byte)(180 * alpha), (byte)(220 * alpha), (byte)(255 * alpha));
            }
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = 2 * Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
