using GlowStory.Platform;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace GlowStory.Desktop;

/// Rasterises the SVG art at the pixel size it is drawn and keeps the textures.
/// Sizes are rounded up to steps of 32 pixels so that growing and shrinking pictures reuse a
/// few textures instead of making one per frame; textures unused for a while are let go.
/// Pixels are premultiplied by alpha, so edges filter cleanly when drawn scaled.
public sealed unsafe class SvgArtCache(string artRoot, ILogSink log) : IDisposable
{
    const int Step = 32, MaxSide = 4096, KeepFrames = 600;

    sealed class Entry(Texture2D texture) { public Texture2D Texture = texture; public long LastUsed; }

    readonly Dictionary<string, SKPicture?> pictures = new();
    readonly Dictionary<(string path, int w, int h), Entry> textures = new();
    long frame;

    /// A texture of the art at least the given size, or null when the art cannot be drawn.
    public Texture2D? Get(string artPath, float width, float height)
    {
        int w = Bucket(width), h = Bucket(height);
        var key = (artPath, w, h);
        if (!textures.TryGetValue(key, out var entry))
        {
            var picture = Picture(artPath);
            if (picture == null) return null;
            entry = new Entry(Rasterise(picture, w, h));
            textures[key] = entry;
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    /// Called once per drawn frame; drops textures that have not been drawn for a while.
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        foreach (var (key, entry) in textures.Where(t => frame - t.Value.LastUsed > KeepFrames).ToList())
        {
            Raylib.UnloadTexture(entry.Texture);
            textures.Remove(key);
        }
    }

    public int TextureCount => textures.Count;

    static int Bucket(float size) => Math.Clamp((int)MathF.Ceiling(size / Step) * Step, Step, MaxSide);

    SKPicture? Picture(string artPath)
    {
        if (pictures.TryGetValue(artPath, out var known)) return known;
        var file = Path.Combine(artRoot, artPath + ".svg");
        SKPicture? picture = null;
        try
        {
            var svg = new SKSvg();
            picture = svg.Load(file);
            if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                log.Error($"Art {artPath} could not be drawn from {file}");
                picture = null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or FormatException or ArgumentException or InvalidOperationException)
        {
            log.Error($"Art {artPath} could not be read: {e.Message}");
        }
        pictures[artPath] = picture;
        return picture;
    }

    static Texture2D Rasterise(SKPicture picture, int w, int h)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture.CullRect;
            canvas.Scale(w / cull.Width, h / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        var image = new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = w,
            Height = h,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values) Raylib.UnloadTexture(entry.Texture);
        textures.Clear();
        foreach (var p in pictures.Values) p?.Dispose();
        pictures.Clear();
    }
}
