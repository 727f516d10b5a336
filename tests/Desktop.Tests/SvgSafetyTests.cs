/*
 * Checks the gate that art files pass before the SVG reader may have them. SvgSafety.Check takes a
 * path and returns a verdict: for a refused file Text is null and Problem says why, and for an
 * accepted one Problem is null. The refused cases come as a table and the accepted ones sit in a
 * test of their own, with values on both sides of the limits on expansion and raster size. The
 * tests write their SVG text into a temporary folder that Dispose removes.
 */
using GlowStory.Desktop;
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

/// Art files that the SVG reader must never see: each is refused with a reason, and the
/// picture shows the missing-art mark instead.
public sealed class SvgSafetyTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("glowstory-svg-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Gives a valid view box and both namespaces, so a case built on it is refused for what
    /// follows and not for its opening tag.
    /// </summary>
    const string Head = "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 10 10\">";

    /// <summary>
    /// The groups are closed properly, so depth is the only thing wrong with the result.
    /// </summary>
    static string Nested(int depth) => Head + string.Concat(Enumerable.Repeat("<g>", depth)) + "<rect width=\"1\" height=\"1\"/>" + string.Concat(Enumerable.Repeat("</g>", depth)) + "</svg>";

    /// <summary>
    /// A row holds a label for the failure message, the SVG text and a fragment that the reason
    /// must contain. An empty file is expected to be reported for its missing view box, not as
    /// badly formed. The oversized case fills a comment with MaxBytes characters, so the tags
    /// around it carry the file over the limit.
    /// </summary>
    public static TheoryData<string, string, string> Refused() => new()
    {
        { "a view box with a bad number", "<svg viewBox=\"0 0 1.2.3 100\"><rect/></svg>", "viewBox" },
        { "no view box", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect/></svg>", "viewBox" },
        { "20,000 nested groups", Nested(20_000), "deeper" },
        { "larger than the limit", Head + "<!--" + new string('x', SvgSafety.MaxBytes) + "--></svg>", "larger" },
        { "an image fetched over http", Head + "<image href=\"http://example.invalid/a.png\" width=\"10\" height=\"10\"/></svg>", "outside" },
        { "a use of another site's symbol", Head + "<use xlink:href=\"http://example.invalid/s.svg#a\"/></svg>", "outside" },
        { "a picture from anywhere on the machine", Head + "<image href=\"file:///etc/hostname\"/></svg>", "outside" },
        { "a picture beside the file", Head + "<image href=\"pic.png\"/></svg>", "outside" },
        { "a use of another file", Head + "<use href=\"other.svg#a\"/></svg>", "outside" },
        { "a fill from a url", Head + "<rect fill=\"url(http://example.invalid/p#g)\"/></svg>", "outside" },
        { "a style sheet import", Head + "<style>@import url(http://example.invalid/s.css);</style></svg>", "outside" },
        { "a style with an outside url", Head + "<style>rect { fill: url('file:///x#g') }</style></svg>", "outside" },
        { "entities", "<?xml version=\"1.0\"?><!DOCTYPE svg [<!ENTITY a \"aaaa\">]>" + Head + "<text>&a;</text></svg>", "well-formed" },
        { "cut short", Head + "<g><rect", "well-formed" },
        { "empty", "", "viewBox" },
        { "ten levels of ten uses over one shape", FannedOut(10, 10), "expanded" },
        { "a use inside what it draws", Head + "<g id=\"a\"><rect/><use href=\"#a\"/></g></svg>", "refer to themselves" },
        { "a use of itself", Head + "<use id=\"u\" xlink:href=\"#u\"/></svg>", "refer to themselves" },
        { "a raster one pixel wider than the cap", WithRaster(2049, 2048), "2049 x 2048 pixels" },
    };

    /// Levels of groups, each drawing the one below `fan` times; the bottom one is a single shape.
    static string FannedOut(int levels, int fan)
    {
        var svg = new System.Text.StringBuilder(Head + "<defs><rect id=\"l0\" width=\"1\" height=\"1\"/>");
        // Each level multiplies the shapes by the fan while the text grows only by that many tags.
        // Ten levels of ten write 101 use tags but draw 10,000,000,000 shapes; four levels draw
        // 10,000, which is still accepted.
        for (int level = 1; level <= levels; level++)
            svg.Append($"<g id=\"l{level}\">").Append(string.Concat(Enumerable.Repeat($"<use href=\"#l{level - 1}\"/>", fan))).Append("</g>");
        return svg.Append($"</defs><use href=\"#l{levels}\"/></svg>").ToString();
    }

    /// An SVG carrying a blank PNG of that size as data; blank pixels pack small, but decode to four bytes each.
    static string WithRaster(int width, int height)
    {
        // At 2048 x 2048 the pixels decode to 16,777,216 bytes, however small the packed file is.
        // One more column is refused.
        using var bitmap = new SkiaSharp.SKBitmap(width, height);
        bitmap.Erase(SkiaSharp.SKColors.Transparent);
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return Head + $"<image width=\"10\" height=\"10\" href=\"data:image/png;base64,{Convert.ToBase64String(png.ToArray())}\"/></svg>";
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Unsafe_or_broken_art_is_refused_with_its_reason(string what, string svg, string reason)
    {
        var file = Path.Combine(folder, "art.svg");
        File.WriteAllText(file, svg);

        var verdict = SvgSafety.Check(file);

        Assert.Null(verdict.Text);
        // Comparing with true makes a missing Problem fail as well, since the call on null gives
        // null.
        Assert.True(verdict.Problem?.Contains(reason) == true, $"{what}: {verdict.Problem}");
    }

    [Fact]
    public void Self_contained_art_passes_and_every_packaged_picture_does()
    {
        var file = Path.Combine(folder, "art.svg");
        // References to an id in the same document and images carried as data stay inside the
        // file, so they are allowed.
        File.WriteAllText(file, Head + "<defs><linearGradient id=\"g\"/></defs><rect fill=\"url(#g)\"/><use href=\"#g\"/>" +
            "<image href=\"data:image/png;base64,iVBORw0KGgo=\"/></svg>");
        Assert.Null(SvgSafety.Check(file).Problem);
        File.WriteAllText(file, FannedOut(4, 10));
        Assert.Null(SvgSafety.Check(file).Problem);
        // The cap itself is still accepted; 2049 x 2048 is among the refused cases.
        File.WriteAllText(file, WithRaster(2048, 2048));
        Assert.Null(SvgSafety.Check(file).Problem);

        // Runs over the art that ships with the game, so a new picture that breaks a rule fails
        // here under its relative path.
        var art = Path.Combine(AssetStore.LocateRoot(), "art");
        foreach (var svg in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories))
            Assert.True(SvgSafety.Check(svg).Problem == null, $"{Path.GetRelativePath(art, svg)}: {SvgSafety.Check(svg).Problem}");
    }

    [Fact]
    public void The_missing_art_mark_is_a_visible_picture_of_the_size_asked()
    {
        using var mark = MissingArtMark.Draw(64, 40);
        Assert.Equal((64, 40), (mark.Width, mark.Height));
        // A point near the left edge at half height has to be opaque, so the mark covers what lies
        // behind it.
        Assert.Equal(255, mark.GetPixel(5, 20).Alpha);
        // A flat card on a clear margin would give two colours along the middle row; a third shows
        // that something is drawn on it.
        Assert.True(Enumerable.Range(0, 64).Select(x => mark.GetPixel(x, 20)).Distinct().Count() > 2, "the mark has a sign on its card");
    }
}
