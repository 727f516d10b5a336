using System.Runtime.InteropServices;
using Raylib_cs;

namespace GlowStory.Desktop;

/// A picture's place in the atlas: the page texture and its rectangle there, in texels.
/// Opaque pictures have no transparent pixel, so they may cover what lies under them. A
/// picture kept cut to its ink says which part of it the rectangle holds (none: all of it).
public readonly record struct AtlasRegion(Texture2D Texture, PixelRect Rect, bool Opaque, Ink? Inked = null);

/// The atlas pages of one generation of art (one scene at one window size): the pictures and
/// glyphs of a frame share a few large textures, so a frame is a handful of draw calls.
/// Pages are filled as pictures arrive and freed all together when the generation ends.
/// Each page keeps a small white patch that panels are drawn from, so they need no texture of
/// their own. Pixels are premultiplied RGBA.
/// budgetRows: see AtlasLayout. Pages are taken from the pool and given back to it, when there is one.
public sealed unsafe class ArtAtlas((int w, int h) pageSize, int budgetRows = 0, AtlasPagePool? pool = null) : IDisposable
{
    const int WhiteSide = 4;
    readonly AtlasLayout layout = new(pageSize.w, pageSize.h, budgetRows);
    readonly List<Texture2D> pages = new();
    readonly Dictionary<uint, Rectangle> whites = new();
    // The gutter's bands on their way to a page, kept from picture to picture and from atlas
    // to atlas (the frame thread alone copies in): a new scene's atlas grows no buffer of its own.
    static byte[] band = new byte[4096];

    public int PageCount => pages.Count;
    /// Pages opened and bytes copied in by every atlas so far, for the frame figures (the
    /// frame thread alone opens and copies).
    public static long PagesOpened { get; private set; }
    public static long BytesCopied { get; private set; }
    /// The time spent opening pages, in stopwatch ticks.
    public static long OpeningTicks { get; private set; }
    public bool Owns(uint pageId) => IndexOf(pageId) >= 0;

    // Asked every frame: a loop, not a closure.
    int IndexOf(uint pageId)
    {
        for (int i = 0; i < pages.Count; i++)
            if (pages[i].Id == pageId) return i;
        return -1;
    }
    public long Bytes => pages.Sum(p => (long)p.Width * p.Height * 4);
    /// The bytes the pictures and glyph sheets placed on the pages take, gutters included.
    public long UsedBytes { get; private set; }

    /// Copies w x h premultiplied pixels into a page, with its edge repeated into the gutter.
    public AtlasRegion Add(ReadOnlySpan<byte> pixels, int w, int h)
    {
        var region = Put(pixels, w, h, layout.Place(w, h));
        return region with { Opaque = IsOpaque(pixels) };
    }

    /// A picture: only its inked part is kept, when that saves room (see Ink). The pixels are
    /// cut where they lie.
    public AtlasRegion AddPicture(Span<byte> pixels, int w, int h)
    {
        if (Ink.Of(pixels, w, h) is not var (part, share)) return Add(pixels, w, h);
        return Add(Ink.Cut(pixels, w, part), part.Width, part.Height) with { Opaque = false, Inked = share };
    }

    public bool HasRoomOn(uint pageId, int w, int h) => layout.HasRoomOn(IndexOf(pageId), w, h);

    /// The same as Add, on the given page only; null when that page has no room.
    public AtlasRegion? AddOn(uint pageId, ReadOnlySpan<byte> pixels, int w, int h) =>
        layout.PlaceOn(IndexOf(pageId), w, h) is { } place ? Put(pixels, w, h, place) with { Opaque = IsOpaque(pixels) } : null;

    AtlasRegion Put(ReadOnlySpan<byte> pixels, int w, int h) => Put(pixels, w, h, layout.Place(w, h));

    AtlasRegion Put(ReadOnlySpan<byte> pixels, int w, int h, AtlasPlace place)
    {
        if (place.NewPage is var (pageW, pageH)) OpenPage(pageW, pageH);
        var texture = pages[place.Page];
        var r = place.Rect;
        long placed = (long)(w + 2 * SkylinePacker.Gutter) * (h + 2 * SkylinePacker.Gutter) * 4;
        UsedBytes += placed;
        BytesCopied += placed;
        fixed (byte* data = pixels)
            Raylib.UpdateTextureRec(texture, new Rectangle(r.X, r.Y, w, h), data);
        WriteGutter(texture, pixels, r);
        return new AtlasRegion(texture, r, false);
    }

    /// The picture's edge pixels repeated outwards into its gutter: a band above and below
    /// (corners included) and one left and right.
    void WriteGutter(Texture2D texture, ReadOnlySpan<byte> pixels, PixelRect r)
    {
        const int g = SkylinePacker.Gutter;
        int w = r.Width, h = r.Height, bandW = w + 2 * g;
        int need = Math.Max(bandW * g, g * h) * 4;
        if (band.Length < need) band = new byte[Math.Max(need, 2 * band.Length)];
        RowBand(texture, pixels, r, 0, r.Y - g);
        RowBand(texture, pixels, r, h - 1, r.Bottom);
        ColumnBand(texture, pixels, r, 0, r.X - g);
        ColumnBand(texture, pixels, r, w - 1, r.Right);
    }

    void RowBand(Texture2D texture, ReadOnlySpan<byte> pixels, PixelRect r, int row, int y)
    {
        const int g = SkylinePacker.Gutter;
        int w = r.Width, bandW = w + 2 * g;
        var source = pixels.Slice(row * w * 4, w * 4);
        for (int line = 0; line < g; line++)
        {
            var dest = band.AsSpan(line * bandW * 4, bandW * 4);
            source.CopyTo(dest.Slice(g * 4));
            for (int x = 0; x < g; x++)
            {
                source[..4].CopyTo(dest.Slice(x * 4));
                source[^4..].CopyTo(dest.Slice((g + w + x) * 4));
            }
        }
        fixed (byte* data = band) Raylib.UpdateTextureRec(texture, new Rectangle(r.X - g, y, bandW, g), data);
    }

    void ColumnBand(Texture2D texture, ReadOnlySpan<byte> pixels, PixelRect r, int column, int x)
    {
        const int g = SkylinePacker.Gutter;
        int w = r.Width, h = r.Height;
        for (int y = 0; y < h; y++)
            for (int i = 0; i < g; i++)
                pixels.Slice((y * w + column) * 4, 4).CopyTo(band.AsSpan((y * g + i) * 4));
        fixed (byte* data = band) Raylib.UpdateTextureRec(texture, new Rectangle(x, r.Y, g, h), data);
    }

    void OpenPage(int w, int h)
    {
        if (pool == null || !pool.TryTake(w, h, out var texture))
        {
            // No pixels are sent: the driver keeps the page empty until pictures are copied in.
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            uint opened = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
            OpeningTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
            PagesOpened++;
            texture = new Texture2D { Id = opened, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }
        uint id = texture.Id;
        pages.Add(texture);
        // A page of its own for one big picture has no room for the patch.
        if (w != layout.PageWidth || h > layout.PageHeight) return;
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
        return (pages[IndexOf(pageId)], white);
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
        foreach (var page in pages)
            if (pool != null) pool.Give(page);
            else Raylib.UnloadTexture(page);
        pages.Clear();
        whites.Clear();
    }
}
