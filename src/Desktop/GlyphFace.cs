using System.Runtime.InteropServices;
using Raylib_cs;

namespace GlowStory.Desktop;

/// One glyph of a face: its rectangle in the face's sheet (without padding), where it sits
/// against the pen and how far it moves the pen, at the face's base size.
public readonly record struct Glyph(PixelRect Sheet, int OffsetX, int OffsetY, int Advance);

/// A font face rasterised at one size into a sheet, kept in memory so each atlas generation
/// can copy it into its own pages. The glyphs are white, so the sheet keeps only their
/// coverage, a byte a pixel (a quarter of the premultiplied pixels it is written out as).
/// Measuring and drawing read the same glyph table, so a line measured to fit is drawn
/// exactly that wide.
public sealed unsafe class GlyphFace
{
    public const int Padding = 4;
    readonly Dictionary<int, Glyph> glyphs = new();
    readonly Glyph fallback;

    public int BaseSize { get; }
    public int SheetWidth { get; }
    public int SheetHeight { get; }
    readonly byte[] coverage;

    GlyphFace(int baseSize, int width, int height, byte[] coverage, Dictionary<int, Glyph> table)
    {
        BaseSize = baseSize;
        SheetWidth = width;
        SheetHeight = height;
        this.coverage = coverage;
        glyphs = table;
        fallback = table.TryGetValue('?', out var q) ? q : table.Values.FirstOrDefault();
    }

    /// Rasterises the codepoints of a TrueType file at a size; null when the file cannot be read.
    public static GlyphFace? Load(byte[] ttf, int size, int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
            infos = Raylib.LoadFontData(data, ttf.Length, size, points, codepoints.Length, FontType.Default);
        if (infos == null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, size, Padding, 0);
        try
        {
            if (image.Data == null || recs == null) return null;
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            // The sheet is made a power of two in size; only the part the glyphs use is kept.
            int usedW = 0, usedH = 0;
            for (int i = 0; i < codepoints.Length; i++)
            {
                usedW = Math.Max(usedW, (int)(recs[i].X + recs[i].Width) + Padding);
                usedH = Math.Max(usedH, (int)(recs[i].Y + recs[i].Height) + Padding);
            }
            usedW = Math.Clamp(usedW, 1, image.Width);
            usedH = Math.Clamp(usedH, 1, image.Height);
            var sheet = new byte[usedW * usedH];
            var all = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            for (int y = 0; y < usedH; y++)
                for (int x = 0; x < usedW; x++)
                    sheet[y * usedW + x] = all[(y * image.Width + x) * 4 + 3];
            var table = new Dictionary<int, Glyph>(codepoints.Length);
            for (int i = 0; i < codepoints.Length; i++)
            {
                var r = recs[i];
                table[infos[i].Value] = new Glyph(new PixelRect((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height),
                    infos[i].OffsetX, infos[i].OffsetY, infos[i].AdvanceX != 0 ? infos[i].AdvanceX : (int)r.Width);
            }
            // The faces have no glyph of their own for the no-break space that French puts
            // before "!" and in "12 500": it is drawn as the space it is.
            if (table.TryGetValue(' ', out var space)) table[NoBreakSpace] = space;
            return new GlyphFace(size, usedW, usedH, sheet, table);
        }
        finally
        {
            if (recs != null) Raylib.MemFree(recs);
            Raylib.UnloadImage(image);
            Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }

    /// The sheet as premultiplied white RGBA pixels, SheetWidth x SheetHeight.
    public void WriteSheet(Span<byte> rgba)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        for (int i = 0; i < coverage.Length; i++) pixels[i] = coverage[i] * 0x01010101u;
    }

    public int SheetBytes => SheetWidth * SheetHeight * 4;

    const int NoBreakSpace = 0xA0;

    /// The glyph of a codepoint; one the face lacks shows as '?'.
    public Glyph this[int codepoint] => glyphs.TryGetValue(codepoint, out var g) ? g : fallback;

    /// The width of a line of text drawn at a size.
    public float Measure(string text, float size)
    {
        float width = 0;
        foreach (var rune in text.EnumerateRunes()) width += this[rune.Value].Advance;
        return width * size / BaseSize;
    }
}
