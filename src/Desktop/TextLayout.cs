using GlowStory.Platform;

namespace GlowStory.Desktop;

/// Text broken into lines at the size that fits its box. Cut tells that even the smallest size
/// and wrapping left too much, so the last line shown ends in an ellipsis.
public sealed record TextLayout(float Size, string[] Lines, float[] Widths, bool Cut = false)
{
    public const float LineSpacing = 1.2f;
    public const string Ellipsis = "…";
    /// A text that must give way shrinks in these steps, to this share of its size at the least
    /// (and never below the smallest size on screen): smaller would no longer read as the same text.
    const float ShrinkStep = 0.92f, FloorShare = 0.75f, SmallestSize = 8f;

    public float LineHeight => Size * LineSpacing;
    public float Height => Lines.Length == 0 ? 0 : (Lines.Length - 1) * LineHeight + Size;

    /// The smallest size a text of this size is drawn at when it must give way.
    public static float Floor(float size) => MathF.Min(size, MathF.Max(SmallestSize, size * FloorShare));

    /// A text fits when, at its own size with its words wrapped at the box width, it fills no
    /// more than its box: every box was laid out so for its English text. One that does not fit
    /// first shrinks, keeping its own lines, down to the floor size; if that is not enough its
    /// words wrap at the box width, at the largest size from the asked one down to the floor that
    /// fits; failing that it is cut at the floor size, its last line shown ending in an ellipsis.
    /// Without best fit it keeps its size, then wraps, then is cut. Each size is measured with the
    /// face it will be drawn with.
    public static TextLayout Fit(Func<float, GlyphFace?> faceAt, string text, float size, float width, float height, bool bestFit)
    {
        if (Wrap(faceAt(size), text, size, width) is var natural && natural.FitsIn(width, height)) return natural;
        float floor = bestFit ? Floor(size) : size;
        foreach (var s in Sizes(size, floor))
            if (Wrap(faceAt(s), text, s, float.PositiveInfinity) is var own && own.FitsIn(width, height)) return own;
        foreach (var s in Sizes(size, floor))
            if (Wrap(faceAt(s), text, s, width) is var wrapped && wrapped.FitsIn(width, height)) return wrapped;
        var font = faceAt(floor);
        return CutToBox(font, Wrap(font, text, floor, width), width, height);
    }

    /// From the asked size down to the floor, in shrinking steps, the floor last.
    static IEnumerable<float> Sizes(float size, float floor)
    {
        for (float s = size; ; s = MathF.Max(floor, s * ShrinkStep))
        {
            yield return s;
            if (s <= floor) yield break;
        }
    }

    bool FitsIn(float width, float height)
    {
        if (Height > height + 0.5f) return false;
        foreach (var w in Widths)
            if (w > width + 0.5f) return false;
        return true;
    }

    static TextLayout Wrap(GlyphFace? font, string text, float size, float width)
    {
        // A text that fits its width as it stands, the usual case (a counter's new value every
        // few frames), is its own line: nothing split or joined.
        if (IsOneLine(text) && Measure(font, text, size) is var whole && whole <= width) return new TextLayout(size, new[] { text }, new[] { whole });
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(font, candidate, size) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return Of(font, lines, size, cut: false);
    }

    static TextLayout Of(GlyphFace? font, List<string> lines, float size, bool cut) =>
        new(size, lines.ToArray(), lines.Select(l => Measure(font, l, size)).ToArray(), cut);

    /// The lines that fit the box's height (one at least), each no wider than the box; where
    /// anything is left out, the last line shown ends in an ellipsis.
    static TextLayout CutToBox(GlyphFace? font, TextLayout wrapped, float width, float height)
    {
        float size = wrapped.Size;
        int room = Math.Max(1, (int)MathF.Floor((height + 0.5f - size) / (size * LineSpacing)) + 1);
        var lines = wrapped.Lines.Take(room).ToList();
        bool dropped = lines.Count < wrapped.Lines.Length;
        for (int i = 0; i < lines.Count; i++)
        {
            bool last = i == lines.Count - 1;
            if ((last && dropped) || Measure(font, lines[i], size) > width + 0.5f)
                lines[i] = Shortened(font, lines[i], size, width);
        }
        return Of(font, lines, size, cut: true);
    }

    /// The line cut, at a word if it can be, so that it fits the width with the ellipsis after it.
    static string Shortened(GlyphFace? font, string line, float size, float width)
    {
        var kept = line;
        while (kept.Length > 0 && Measure(font, kept + Ellipsis, size) > width + 0.5f)
        {
            int space = kept.LastIndexOf(' ');
            kept = space > 0 && Measure(font, kept[..space] + Ellipsis, size) <= width + 0.5f ? kept[..space] : kept[..^1];
        }
        return kept.TrimEnd() + Ellipsis;
    }

    /// True when wrapping could only give the text back as one line: no line breaks and no
    /// spaces that the split into words would drop.
    static bool IsOneLine(string text) =>
        text.Length > 0 && text[0] != ' ' && text[^1] != ' ' && text.IndexOfAny(LineBreaks) < 0 && !text.Contains("  ", StringComparison.Ordinal);

    static readonly char[] LineBreaks = { '\n', '\r' };

    public static float Measure(GlyphFace? font, string text, float size) => font?.Measure(text, size) ?? 0;

    /// Top-left corner of a line inside the box (top-left origin), by the anchor.
    public (float x, float y) LinePosition(int index, float boxX, float boxY, float boxW, float boxH, TextAnchor anchor)
    {
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float top = row switch { 0 => boxY, 1 => boxY + (boxH - Height) / 2, _ => boxY + boxH - Height };
        float w = Widths[index];
        float left = column switch { 0 => boxX, 1 => boxX + (boxW - w) / 2, _ => boxX + boxW - w };
        return (left, top + index * LineHeight);
    }
}
