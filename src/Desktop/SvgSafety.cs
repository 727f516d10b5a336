using System.Text.RegularExpressions;
using System.Xml;
using GlowStory.Platform;
using SkiaSharp;

namespace GlowStory.Desktop;

/// Looks at an SVG before the SVG reader does. The art is local and self-contained, so a file is
/// refused when it is too large, nests deeper than the reader can recurse (a stack overflow there
/// cannot be caught), has no valid view box, declares a DTD or entities, or refers to anything
/// outside itself: every href must be a "#fragment" (or an embedded raster image) and every
/// url(...) must point at a fragment. A small file can still draw a great deal: elements are
/// counted with every <use> expanded, and an embedded raster is measured before it is decoded.
/// The reader is then given the checked text, never the path.
public static partial class SvgSafety
{
    public const int MaxBytes = 2 * 1024 * 1024, MaxDepth = 128, MaxElements = 200_000;
    /// A raster inside an SVG decodes to four bytes a pixel; this many fill a 1080 x 1920 view twice.
    public const long MaxImagePixels = 2048 * 2048;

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
        var shapes = new DrawnShapes();
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element)
                {
                    if (reader.Depth >= MaxDepth) return $"it nests deeper than {MaxDepth} elements";
                    if (shapes.Count >= MaxElements) return $"it has more than {MaxElements} elements";
                    if (ExternalReference(reader) is { } reference) return $"it refers outside itself ({reference})";
                    if (OversizedImage(reader) is { } image) return image;
                    shapes.Add(reader);
                }
                else if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA && OutsideUrl(reader.Value) is { } url)
                    return $"its style refers outside itself ({url})";
            }
        }
        catch (XmlException e) { return $"it is no well-formed SVG ({e.Message})"; }
        return shapes.Expanded(MaxElements) switch
        {
            DrawnShapes.Loop => "its <use> elements refer to themselves",
            > MaxElements => $"it draws more than {MaxElements} elements once its <use> elements are expanded",
            _ => null,
        };
    }

    /// An embedded raster whose header promises more pixels than the cap; its pixels stay encoded.
    static string? OversizedImage(XmlReader reader)
    {
        if (reader.LocalName != "image") return null;
        var href = (reader.GetAttribute("href") ?? reader.GetAttribute("href", XlinkNamespace))?.Trim();
        if (href == null || EmbeddedImage().Match(href) is not { Success: true } m) return null;
        byte[] bytes;
        try { bytes = Convert.FromBase64String(href[m.Length..]); }
        catch (FormatException) { return null; }
        using var codec = SKCodec.Create(new SKMemoryStream(bytes));
        if (codec == null) return null;
        long pixels = (long)codec.Info.Width * codec.Info.Height;
        return pixels > MaxImagePixels ? $"it embeds a picture of {codec.Info.Width} x {codec.Info.Height} pixels, more than {MaxImagePixels} in all" : null;
    }

    const string XlinkNamespace = "http://www.w3.org/1999/xlink";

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
