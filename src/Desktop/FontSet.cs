using GlowStory.Platform;
using Raylib_cs;

namespace GlowStory.Desktop;

/// The game's two faces, Quicksand Bold and Medium, each rasterised at a ladder of sizes on
/// first use, so text is drawn from an atlas close to its size and stays crisp.
/// Atlases are premultiplied by alpha, like the art.
public sealed unsafe class FontSet(string fontsFolder, ILogSink log) : IDisposable
{
    static readonly int[] Sizes = { 14, 18, 24, 32, 40, 48, 64, 80, 96, 128, 160 };
    /// A character the faces do not have is drawn as this lozenge, never as a question mark.
    public const char Missing = '\u25CA';
    // Latin-1, Latin Extended-A and the Romanian comma letters: every letter of the European
    // Latin alphabets that the faces draw.
    static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 96))
        .Concat(Enumerable.Range(0x100, 0x7F))
        .Concat(Enumerable.Range(0x218, 4))
        .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, Missing })
        .ToArray();
    static readonly HashSet<int> Drawn = Codepoints.ToHashSet();

    /// The text as the faces can draw it: every character they lack becomes the lozenge.
    public static string Drawable(string text)
    {
        bool all = true;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value != '\n' && !Drawn.Contains(rune.Value)) { all = false; break; }
        if (all) return text;
        var drawable = new System.Text.StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            drawable.Append(rune.Value == '\n' || Drawn.Contains(rune.Value) ? rune.ToString() : Missing.ToString());
        return drawable.ToString();
    }

    readonly Dictionary<(bool bold, int size), Font> fonts = new();

    /// The face at the smallest ladder size that is not smaller than the size asked for.
    public Font Get(bool bold, float size)
    {
        int rung = Sizes.FirstOrDefault(s => s >= size, Sizes[^1]);
        if (fonts.TryGetValue((bold, rung), out var font)) return font;
        font = Load(bold, rung);
        fonts[(bold, rung)] = font;
        return font;
    }

    /// Loads the faces the first screens draw with, while the window waits for the game to build.
    public void WarmUp()
    {
        foreach (var size in new[] { 24, 32 }) Get(bold: true, size);
    }

    Font Load(bool bold, int size)
    {
        var file = Path.Combine(fontsFolder, bold ? "Quicksand-Bold.ttf" : "Quicksand-Medium.ttf");
        if (!File.Exists(file))
        {
            log.Error($"Font {file} is missing; text uses the built-in font");
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontEx(file, size, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0)
        {
            log.Error($"Font {file} could not be loaded; text uses the built-in font");
            return Raylib.GetFontDefault();
        }
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageAlphaPremultiply(&atlas);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault();
        foreach (var font in fonts.Values)
            if (font.Texture.Id != builtIn.Texture.Id) Raylib.UnloadFont(font);
        fonts.Clear();
    }
}
