using System.Collections.Concurrent;
using GlowStory.Platform;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace GlowStory.Desktop;

/// Rasterises the SVG art at the pixel size it is drawn and keeps the textures.
/// A picture still at its size is drawn pixel for pixel. A texture a little larger than asked
/// (up to Slack) is reused, and a picture that grows gets headroom, so animated pictures
/// make a few textures, not one a frame. Textures unused for a while are let go.
/// Pixels are premultiplied by alpha, so edges filter cleanly when drawn scaled.
public sealed unsafe class SvgArtCache(ArtFamilies art, RasterDiskCache disk, ILogSink log) : IDisposable
{
    const int MaxSide = 4096, KeepFrames = 600;
    const float Slack = 1.15f, Headroom = 1.1f;

    sealed class Entry(int width, int height, Texture2D texture)
    {
        public readonly int Width = width, Height = height;
        public readonly Texture2D Texture = texture;
        public long LastUsed;
    }

    /// A small picture with the shapes, paints and groups the art uses, read once while the
    /// window opens so that the first real picture does not pay for loading the SVG reader.
    const string WarmUpSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16" viewBox="0 0 16 16">
          <defs>
            <linearGradient id="a" x1="0" y1="0" x2="0" y2="16" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#fff" stop-opacity="0.5"/><stop offset="1" stop-color="#f0a"/></linearGradient>
            <radialGradient id="b" cx="8" cy="8" r="8" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#a0f"/></radialGradient>
            <clipPath id="c"><rect x="1" y="1" width="14" height="14" rx="3"/></clipPath>
          </defs>
          <g clip-path="url(#c)" transform="translate(1 1) rotate(5 8 8) scale(0.9)" opacity="0.9">
            <rect x="0" y="0" width="16" height="16" rx="2" fill="url(#a)" stroke="#333" stroke-width="1" stroke-dasharray="2 1"/>
            <circle cx="8" cy="8" r="4" fill="url(#b)" fill-opacity="0.8"/>
            <ellipse cx="8" cy="12" rx="5" ry="2" fill="#fff" opacity="0.5"/>
            <path d="M2 2 L6 3 H8 V6 C9 7 10 8 12 8 Q14 9 13 12 A3 3 0 0 1 8 14 Z" fill="none" stroke="#000" stroke-width="1.5" stroke-linecap="round" stroke-linejoin="round" fill-rule="evenodd"/>
          </g>
        </svg>
        """;

    readonly Dictionary<string, SKPicture?> pictures = new();
    // The first SVG read pays for loading Skia and the SVG reader. On a first start that happens
    // while the window opens; once the pictures are cached on disk it happens only when needed.
    Task? warmUp = disk.IsEmpty ? WarmUp() : null;

    static Task WarmUp() => Task.Run(() =>
    {
        using var svg = new SKSvg();
        if (svg.FromSvg(WarmUpSvg) is { } picture) Draw(picture, 8, 8).Dispose();
    });
    readonly Dictionary<string, List<Entry>> textures = new();
    readonly ConcurrentDictionary<(string path, int w, int h), SKBitmap> prepared = new();
    long frame;

    /// A texture of the art at least the given size; art that cannot be drawn gives the missing-art mark.
    public Texture2D? Get(string artPath, float width, float height)
    {
        var (entry, w, h) = Find(artPath, width, height);
        if (entry == null)
        {
            if (!prepared.TryRemove((artPath, w, h), out var pixels) && (pixels = disk.TryLoad(artPath, w, h)) == null)
            {
                if (Picture(artPath) is { } picture)
                {
                    pixels = Draw(picture, w, h);
                    disk.Store(artPath, w, h, pixels);
                }
                else pixels = MissingArtMark.Draw(w, h);
            }
            entry = new Entry(w, h, Upload(pixels));
            textures[artPath].Add(entry);
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    /// The cached texture that can stand for the size asked, or else the size to rasterise at.
    (Entry? entry, int w, int h) Find(string artPath, float width, float height)
    {
        int w = Side(width), h = Side(height);
        if (!textures.TryGetValue(artPath, out var sizes)) textures[artPath] = sizes = new();
        var entry = sizes.Where(e => e.Width >= w && e.Height >= h && e.Width <= w * Slack && e.Height <= h * Slack).MinBy(e => e.Width * e.Height);
        if (entry == null && sizes.Any(e => e.Width < w || e.Height < h)) (w, h) = (Side(w * Headroom), Side(h * Headroom));
        return (entry, w, h);
    }

    /// Rasterises, on every core, the art about to be drawn that has no texture yet, so a new
    /// screen costs one short pause instead of one picture after another. Only the upload is
    /// left for drawing. Before the first frame this runs while the window opens.
    public void Prepare(IEnumerable<(string art, float width, float height)> wanted)
    {
        var missing = new HashSet<(string art, int w, int h)>();
        foreach (var (art, width, height) in wanted)
            if (Find(art, width, height) is (null, var w, var h) && !prepared.ContainsKey((art, w, h))) missing.Add((art, w, h));
        if (missing.Count == 0) return;
        var cached = new ConcurrentDictionary<(string art, int w, int h), SKBitmap>();
        Parallel.ForEach(missing, m =>
        {
            if (disk.TryLoad(m.art, m.w, m.h) is { } pixels) cached[m] = pixels;
        });
        foreach (var (key, pixels) in cached) prepared[key] = pixels;
        missing.ExceptWith(cached.Keys);
        // Reading stays on one thread (the SVG reader is not known to be thread-safe);
        // recorded pictures can be played back on many.
        foreach (var art in missing.Select(m => m.art).Distinct()) Picture(art);
        Parallel.ForEach(missing, m =>
        {
            if (pictures[m.art] is { } picture)
            {
                prepared[m] = Draw(picture, m.w, m.h);
                disk.Store(m.art, m.w, m.h, prepared[m]);
            }
            else prepared[m] = MissingArtMark.Draw(m.w, m.h);
        });
    }

    /// Called once per drawn frame; drops textures that have not been drawn for a while,
    /// and prepared pictures that the frame did not use.
    public void EndFrame()
    {
        frame++;
        foreach (var (key, pixels) in prepared)
            if (prepared.TryRemove(key, out _)) pixels.Dispose();
        if (frame % 60 != 0) return;
        foreach (var sizes in textures.Values)
            sizes.RemoveAll(e =>
            {
                if (frame - e.LastUsed <= KeepFrames) return false;
                Raylib.UnloadTexture(e.Texture);
                return true;
            });
    }

    public int TextureCount => textures.Values.Sum(s => s.Count);

    static int Side(float size) => Math.Clamp((int)MathF.Ceiling(size - 0.01f), 1, MaxSide);

    SKPicture? Picture(string artPath)
    {
        if (!pictures.TryGetValue(artPath, out var picture))
        {
            (warmUp ??= WarmUp()).Wait();
            picture = pictures[artPath] = Read(artPath);
        }
        return picture;
    }

    /// Reads an SVG and keeps only its drawing: the reader's document model is large and not
    /// needed once the picture is recorded. The reader only sees a file that passed the checks;
    /// anything that cannot be drawn shows the missing-art mark.
    SKPicture? Read(string artPath)
    {
        if (art.ReadSvg(artPath) is not { } text) return null;
        if (SvgSafety.Inspect(text) is { } problem)
        {
            log.Error($"Art {artPath} is refused: {problem}; it shows the missing-art mark");
            return null;
        }
        try
        {
            using var svg = new SKSvg();
            if (svg.FromSvg(text) is { CullRect: { Width: > 0, Height: > 0 } } loaded)
            {
                using var recorder = new SKPictureRecorder();
                recorder.BeginRecording(loaded.CullRect).DrawPicture(loaded);
                return recorder.EndRecording();
            }
            log.Error($"Art {artPath} could not be drawn from {art.FileOf(artPath)}; it shows the missing-art mark");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or FormatException or ArgumentException or InvalidOperationException or NullReferenceException or IndexOutOfRangeException or OverflowException)
        {
            log.Error($"Art {artPath} could not be read: {e.Message}; it shows the missing-art mark");
        }
        return null;
    }

    /// The picture drawn into premultiplied pixels of the given size.
    internal static SKBitmap Draw(SKPicture picture, int w, int h)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var cull = picture.CullRect;
        canvas.Scale(w / cull.Width, h / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    static Texture2D Upload(SKBitmap bitmap)
    {
        using (bitmap)
        {
            var image = new Raylib_cs.Image
            {
                Data = (void*)bitmap.GetPixels(),
                Width = bitmap.Width,
                Height = bitmap.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values.SelectMany(s => s)) Raylib.UnloadTexture(entry.Texture);
        textures.Clear();
        foreach (var pixels in prepared.Values) pixels.Dispose();
        prepared.Clear();
        warmUp?.Wait();
        foreach (var picture in pictures.Values) picture?.Dispose();
        pictures.Clear();
    }
}
