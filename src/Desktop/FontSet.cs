using System.Collections.Concurrent;
using GlowStory.Platform;

namespace GlowStory.Desktop;

/// The game's two faces, Quicksand Bold and Medium, each rasterised at a ladder of sizes on
/// first use, so text is drawn from glyphs close to its size and stays crisp. Faces are plain
/// memory until a frame copies them into its atlas, and are made on worker threads: a large
/// face takes tens of milliseconds, too long for a frame.
public sealed class FontSet(string fontsFolder, ILogSink log)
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

    readonly ConcurrentDictionary<(bool bold, int size), Task<GlyphFace?>> faces = new();
    readonly ConcurrentDictionary<bool, Lazy<byte[]?>> files = new();

    /// The face at the smallest ladder size that is not smaller than the size asked for, if it
    /// is made; otherwise starts making it and says so, without waiting. The face is null when
    /// the font file is missing or unreadable (logged once), and text is not drawn.
    public bool TryGet(bool bold, float size, out GlyphFace? face)
    {
        var making = Making(bold, size);
        face = making.IsCompleted ? making.Result : null;
        return making.IsCompleted;
    }

    // Asked for every text of every frame: a made face is found without a closure.
    Task<GlyphFace?> Making(bool bold, float size)
    {
        int rung = Sizes[^1];
        foreach (var s in Sizes)
            if (s >= size) { rung = s; break; }
        return faces.TryGetValue((bold, rung), out var made) ? made : faces.GetOrAdd((bold, rung), key => Task.Run(() => Load(key.bold, key.size)));
    }

    /// The face, made now if need be: for measuring text off the frame thread (the frames use
    /// TryGet and never wait).
    public GlyphFace? Get(bool bold, float size) => Making(bold, size).GetAwaiter().GetResult();

    /// Starts making the face for text at a size; done when it is made.
    public Task Prepare(bool bold, float size) => Making(bold, size);

    /// Makes the faces the first screens draw with, ahead of the first frame.
    public void WarmUp()
    {
        foreach (var size in new[] { 24, 32 }) Making(bold: true, size);
    }

    GlyphFace? Load(bool bold, int size)
    {
        if (files.GetOrAdd(bold, b => new Lazy<byte[]?>(() => ReadFile(b))).Value is not { } ttf) return null;
        var face = GlyphFace.Load(ttf, size, Codepoints);
        if (face == null) log.Error($"Font {FileOf(bold)} could not be rasterised at {size} px; its text is not drawn");
        return face;
    }

    string FileOf(bool bold) => Path.Combine(fontsFolder, bold ? "Quicksand-Bold.ttf" : "Quicksand-Medium.ttf");

    byte[]? ReadFile(bool bold)
    {
        try { return File.ReadAllBytes(FileOf(bold)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Font {FileOf(bold)} cannot be read ({e.Message}); its text is not drawn");
            return null;
        }
    }
}
