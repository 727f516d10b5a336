using System.Text.RegularExpressions;
using System.Xml;
using GlowStory.Platform;

namespace GlowStory.Desktop;

/// Looks at an SVG before the SVG reader does. The art is local and self-contained, so a file is
/// refused when it is too large, nests deeper than the reader can recurse (a stack overflow there
/// cannot be caught), has no valid view box, declares a DTD or entities, or refers to anything
/// outside itself: every href must be a "#fragment" (or an embedded raster image) and every
/// url(...) must point at a fragment. The reader is then given the checked text, never the path.
public static partial class SvgSafety
{
    public const int MaxBytes = 2 * 1024 * 1024, MaxDepth = 128, MaxElements = 200_000;

    public readonly record struct Verdict(string? Text, string? Problem);

    public static Verdict Check(string file)
    {
        string text;
        try
        {
            if (PlainFile.Inspect(file, MaxBytes) is var kind && kind != PlainFile.Kind.Regular)
                return Refuse(kind == PlainFile.Kind.TooLarge ? $"it is larger than {MaxBytes} bytes" : "it is missing or no plain file");
            text = new StreamReader(new MemoryStream(PlainFile.ReadAll(file, MaxBytes))).ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Refuse($"it cannot be read ({e.Message})"); }
        return Inspect(text) is { } problem ? Refuse(problem) : new Verdict(text, null);
    }

    static Verdict Refuse(string problem) => new(null, problem);

    /// What is wrong with the document, or null when the reader may have it.
    public static string? Inspect(string text)
    {
        if (SvgViewBox.Find(text) == null) return "its root has no valid viewBox";
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        int elements = 0;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element)
                {
                    if (reader.Depth >= MaxDepth) return $"it nests deeper than {MaxDepth} elements";
                    if (++elements > MaxElements) return $"it has more than {MaxElements} elements";
                    if (ExternalReference(reader) is { } reference) return $"it refers outside itself ({reference})";
                }
                else if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA && OutsideUrl(reader.Value) is { } url)
                    return $"its style refers outside itself ({url})";
            }
        }
        catch (XmlException e) { return $"it is no well-formed SVG ({e.Message})"; }
        return null;
    }

    static string? ExternalReference(XmlReader reader)
    {
        for (bool more = reader.MoveToFirstAttribute(); more; more = reader.MoveToNextAttribute())
        {
            var value = reader.Value.Trim();
            bool href = reader.LocalName == "href" || reader.LocalName == "src";
            if (href && !value.StartsWith('#') && !EmbeddedImage().IsMatch(value)) return Short(value);
            if (OutsideUrl(value) is { } url) return url;
        }
        reader.MoveToElement();
        return null;
    }

    /// A url(...) or @import in an attribute or style sheet that does not name a fragment.
    static string? OutsideUrl(string value)
    {
        if (value.Contains("@import", StringComparison.OrdinalIgnoreCase)) return "@import";
        foreach (Match m in CssUrl().Matches(value))
            if (!m.Groups["target"].Value.TrimStart().StartsWith('#')) return Short(m.Value);
        return null;
    }

    static string Short(string value) => value.Length <= 60 ? value : value[..60] + "…";

    [GeneratedRegex(@"url\(\s*['""]?(?<target>[^)'""]*)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex CssUrl();

    [GeneratedRegex(@"^data:image/(png|jpeg|gif|webp);base64,", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmbeddedImage();
}
