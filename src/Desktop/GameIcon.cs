using GlowStory.Platform;
using Raylib_cs;
using SkiaSharp;
using WindowImage = Raylib_cs.Image;

namespace GlowStory.Desktop;

/// The game's icon, drawn from its SVG (`assets/art/icon.svg`): on the window's title bar and in
/// the task switcher, and, for the package, as PNG files at the sizes desktops look for.
public static class GameIcon
{
    public const string ArtPath = "icon";
    /// The sizes of the hicolor theme's app icons that desktops ask for.
    public static readonly int[] PackageSizes = { 16, 22, 24, 32, 48, 64, 128, 256, 512 };
    // The window gets a small and a large one; the desktop scales between them.
    static readonly int[] WindowSizes = { 32, 64, 128 };

    /// The icon at a size, straight (not premultiplied) RGBA; null, logged, when it cannot be drawn.
    public static SKBitmap? Draw(ArtFamilies art, int size, ILogSink log)
    {
        using var picture = SvgPictureReader.Read(art, ArtPath, log, "The game's icon", "");
        return picture == null ? null : SvgArtCache.Draw(picture, size, size, SKAlphaType.Unpremul);
    }

    /// Writes `<size>x<size>/apps/<name>.png` under a folder for every package size, the
    /// hicolor theme's layout; false when any size could not be drawn or written.
    public static bool WritePackageIcons(ArtFamilies art, string folder, string name, ILogSink log, TextWriter output)
    {
        foreach (var size in PackageSizes)
        {
            using var bitmap = Draw(art, size, log);
            if (bitmap == null) return false;
            var file = Path.Combine(folder, $"{size}x{size}", "apps", name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            if (png == null) { log.Error($"The {size} px icon could not be encoded"); return false; }
            File.WriteAllBytes(file, png.ToArray());
        }
        output.WriteLine($"Icons: {PackageSizes.Length} sizes written into {folder}");
        return true;
    }

    /// The window's icons, small and large, from the art's disk cache (baked with the first
    /// screens' pictures), drawn and stored there when missing: a start that finds them loads
    /// no SVG reader at all. On a worker, since the reader's first use costs a third of a second.
    public static List<SKBitmap> DrawForWindow(ArtFamilies art, RasterDiskCache disk, ILogSink log)
    {
        var icons = new List<SKBitmap>();
        foreach (var size in WindowSizes)
        {
            if (disk.TryLoad(ArtPath, size, size) is not { } icon)
            {
                using var picture = SvgPictureReader.Read(art, ArtPath, log, "The game's icon", "");
                if (picture == null) continue;
                icon = SvgArtCache.Draw(picture, size, size);
                disk.Store(ArtPath, size, size, icon);
            }
            Unpremultiply(icon);
            icons.Add(icon);
        }
        return icons;
    }

    /// The window takes straight alpha; the cache keeps premultiplied pixels.
    static unsafe void Unpremultiply(SKBitmap bitmap)
    {
        var pixels = new Span<byte>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height * 4);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            if (a is 0 or 255) continue;
            for (int c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Min(255, (pixels[i + c] * 255 + a / 2) / a);
        }
    }

    /// The window icons' pictures, for the baked first screens.
    public static IEnumerable<(string art, float width, float height)> WindowArt() => WindowSizes.Select(size => (ArtPath, (float)size, (float)size));

    /// Puts the icons on the open window and frees them. Without any the window keeps the
    /// desktop's default.
    public static unsafe void ApplyTo(List<SKBitmap> bitmaps)
    {
        try
        {
            if (bitmaps.Count == 0) return;
            var images = new WindowImage[bitmaps.Count];
            for (int i = 0; i < bitmaps.Count; i++)
                images[i] = new WindowImage
                {
                    Data = (void*)bitmaps[i].GetPixels(), Width = bitmaps[i].Width, Height = bitmaps[i].Height,
                    Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                };
            // The window library copies the pixels before this returns.
            fixed (WindowImage* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var b in bitmaps) b.Dispose();
        }
    }
}
