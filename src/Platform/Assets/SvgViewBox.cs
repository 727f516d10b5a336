using System.Globalization;
using System.Text.RegularExpressions;

namespace GlowStory.Platform;

/// The view box of an SVG: four numbers "min-x min-y width height", separated by spaces or
/// commas. Anything else ("0 0 1.2.3 100", a size of zero, a number too big for a float) is no
/// view box, so the art is treated as missing instead of crashing the start.
public static partial class SvgViewBox
{
    public readonly record struct Box(float X, float Y, float Width, float Height);

    /// How much of the file's start is searched for the root's view box.
    public const int HeadChars = 4096;

    /// The view box of the root element, from the start of the file (its first HeadChars).
    public static Box? Find(string text) =>
        RootViewBox().Match(text[..Math.Min(text.Length, HeadChars)]) is { Success: true } m ? Parse(m.Groups["box"].Value) : null;

    public static Box? Parse(string text)
    {
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        var numbers = new float[4];
        for (int i = 0; i < 4; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i])) return null;
        return numbers[2] > 0 && numbers[3] > 0 ? new Box(numbers[0], numbers[1], numbers[2], numbers[3]) : null;
    }

    [GeneratedRegex("<svg\\b[^>]*?\\bviewBox\\s*=\\s*[\"'](?<box>[^\"']*)[\"']", RegexOptions.CultureInvariant)]
    private static partial Regex RootViewBox();
}
