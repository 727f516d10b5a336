using GlowStory.Platform;

namespace GlowStory.Desktop;

/// Text broken into lines that fit a width, at a size that fits the box when best fit is on.
public sealed record TextLayout(float Size, string[] Lines, float[] Widths)
{
    public const float LineSpacing = 1.2f;
    const float ShrinkStep = 0.92f, SmallestShare = 0.3f, SmallestSize = 8f;

    public float LineHeight => Size * LineSpacing;
    public float Height => Lines.Length == 0 ? 0 : (Lines.Length - 1) * LineHeight + Size;

    /// Words wrap at the box width; a word wider than the box keeps a line of its own.
    /// With best fit the size shrinks until every line fits the width and the block the height.
    /// Each size is measured with the face it will be drawn with.
    public static TextLayout Fit(Func<float, GlyphFace?> faceAt, string text, float size, float width, float height, bool bestFit)
    {
        var layout = Wrap(faceAt(size), text, size, width);
        float floor = MathF.Max(SmallestSize, size * SmallestShare);
        while (bestFit && layout.Size > floor && !layout.FitsIn(width, height))
        {
            float smaller = MathF.Max(floor, layout.Size * ShrinkStep);
            layout = Wrap(faceAt(smaller), text, smaller, width);
        }
        return layout;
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
        var array = lines.ToArray();
        return new TextLayout(size, array, array.Select(l => Measure(font, l, size)).ToArray());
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
