using System.Buffers;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace GlowStory.Desktop;

/// A picture's place in the atlas: the page texture and its rectangle there, in texels.
/// Opaque pictures have no transparent pixel, so they may cover what lies under them.
public readonly record struct AtlasRegion(Texture2D Texture, PixelRect Rect, bool Opaque);

/// The atlas pages of one generation of art (one scene at one window size): the pictures and
/// glyphs of a frame share a few large textures, so a frame is a handful of draw calls.
/// Pages are filled as pictures arrive and freed all together when the generation ends.
/// Each page keeps a small white patch that panels are drawn from, so they need no texture of
/// their own. Pixels are premultiplied RGBA.
public sealed unsafe class ArtAtlas(int pageSide) : IDisposable
{
    const int WhiteSide = 4;
    readonly AtlasLayout layout = new(pageSide);
    readonly List<Texture2D> pages = new();
    readonly Dictionary<uint, Rectangle> whites = new();

    public int PageSide => layout.PageSide;
    public int PageCount => pages.Count;
    public long Bytes => pages.Sum(p => (long)p.Width * p.Height * 4);

    /// Copies w x h premultiplied pixels into a page, with its edge repeated into the gutter.
    public AtlasRegion Add(ReadOnlySpan<byte> pixels, int w, int h)
    {
        var region = Put(pixels, w, h, layout.Place(w, h));
        return region with { Opaque = IsOpaque(pixels) };
    }

    /// The same, on the given page only; null when that page has no room.
    public AtlasRegion? AddOn(uint pageId, ReadOnlySpan<byte> pixels, int w, int h) =>
        layout.PlaceOn(pages.FindIndex(p => p.Id == pageId), w, h) is { } place ? Put(pixels, w, h, place) with { Opaque = IsOpaque(pixels) } : null;

    AtlasRegion Put(ReadOnlySpan<byte> pixels, int w, int h) => Put(pixels, w, h, layout.Place(w, h));

    AtlasRegion Put(ReadOnlySpan<byte> pixels, int w, int h, AtlasPlace place)
    {
        if (place.NewPage is var (pageW, pageH)) OpenPage(pageW, pageH);
        var texture = pages[place.Page];
        int g = SkylinePacker.Gutter, boxW = w + 2 * g, boxH = h + 2 * g;
        var rented = ArrayPool<byte>.Shared.Rent(boxW * boxH * 4);
        var box = rented.AsSpan(0, boxW * boxH * 4);
        for (int y = 0; y < boxH; y++)
        {
            var row = pixels.Slice(Math.Clamp(y - g, 0, h - 1) * w * 4, w * 4);
            var line = box.Slice(y * boxW * 4, boxW * 4);
            row.CopyTo(line.Slice(g * 4));
            for (int x = 0; x < g; x++)
            {
                row[..4].CopyTo(line.Slice(x * 4));
                row[^4..].CopyTo(line.Slice((g + w + x) * 4));
            }
        }
        fixed (byte* data = box)
            Raylib.UpdateTextureRec(texture, new Rectangle(place.Rect.X - g, place.Rect.Y - g, boxW, boxH), data);
        ArrayPool<byte>.Shared.Return(rented);
        return new AtlasRegion(texture, place.Rect, false);
    }

    void OpenPage(int w, int h)
    {
        // No pixels are sent: the driver keeps the page empty until pictures are copied in.
        uint id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        pages.Add(texture);
        if (w != PageSide || h != PageSide) return;
        Span<byte> white = stackalloc byte[WhiteSide * WhiteSide * 4];
        white.Fill(255);
        var patch = Put(white, WhiteSide, WhiteSide);
        if (patch.Texture.Id == id)
            whites[id] = new Rectangle(patch.Rect.X + 1, patch.Rect.Y + 1, WhiteSide - 2, WhiteSide - 2);
    }

    /// The white patch of a page, to draw panels from without changing texture; null for a
    /// page of another atlas or one made for a single big picture.
    public (Texture2D page, Rectangle white)? WhiteOf(uint pageId)
    {
        if (!whites.TryGetValue(pageId, out var white)) return null;
        return (pages.First(p => p.Id == pageId), white);
    }

    /// Some page's white patch, for panels drawn before any picture; opens a page if needed.
    public (Texture2D page, Rectangle white) AnyWhite()
    {
        foreach (var page in pages)
            if (whites.TryGetValue(page.Id, out var patch)) return (page, patch);
        // Opening a page for the patch gives the new page its own patch.
        Span<byte> white = stackalloc byte[WhiteSide * WhiteSide * 4];
        white.Fill(255);
        var opened = Put(white, WhiteSide, WhiteSide).Texture;
        return (opened, whites[opened.Id]);
    }

    static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        // RGBA in memory: alpha is the top byte of each little-endian word.
        foreach (uint px in MemoryMarshal.Cast<byte, uint>(pixels))
            if (px < 0xFF000000u) return false;
        return true;
    }

    public void Dispose()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
        whites.Clear();
    }
}
