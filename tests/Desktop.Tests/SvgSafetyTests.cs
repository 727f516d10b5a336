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
    /// Left open, so each case adds its own content and closing tag. It declares the xlink prefix
    /// because a case using xlink:href would otherwise be refused as malformed XML and not for its
    /// outside link.
    /// </summary>
    const string Head = "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 10 10\">";

    /// <summary>
    /// Opens and closes the same number of groups, so the depth is the only thing wrong with the
    /// result.
    /// </summary>
    static string Nested(int depth) => Head + string.Concat(Enumerable.Repeat("<g>", depth)) + "<rect width=\"1\" height=\"1\"/>" + string.Concat(Enumerable.Repeat("</g>", depth)) + "</svg>";

    /// <summary>
    /// The last string must occur in the Problem, so a file refused for some other reason still
    /// fails. The oversized case needs no exact sum: its comment alone holds MaxBytes characters
    /// and the tags around it push it over. Entities must be refused as not well-formed, never
    /// expanded.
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
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Unsafe_or_broken_art_is_refused_with_its_reason(string what, string svg, string reason)
    {
        var file = Path.Combine(folder, "art.svg");
        File.WriteAllText(file, svg);

        var verdict = SvgSafety.Check(file);

        // Refused art must hand back no text at all, so a caller has nothing to pass on to the SVG
        // reader.
        Assert.Null(verdict.Text);
        Assert.True(verdict.Problem?.Contains(reason) == true, $"{what}: {verdict.Problem}");
    }

    [Fact]
    public void Self_contained_art_passes_and_every_packaged_picture_does()
    {
        var file = Path.Combine(folder, "art.svg");
        // These are the references that stay allowed: a fragment of the same file, in url() or in
        // href, and image data written into the file itself.
        File.WriteAllText(file, Head + "<defs><linearGradient id=\"g\"/></defs><rect fill=\"url(#g)\"/><use href=\"#g\"/>" +
            "<image href=\"data:image/png;base64,iVBORw0KGgo=\"/></svg>");
        Assert.Null(SvgSafety.Check(file).Problem);

        // This is the game's real art folder, not the temporary one, so the result depends on the
        // pictures packaged with it.
        var art = Path.Combine(AssetStore.LocateRoot(), "art");
        foreach (var svg in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories))
            Assert.True(SvgSafety.Check(svg).Problem == null, $"{Path.GetRelativePath(art, svg)}: {SvgSafety.Check(svg).Problem}");
    }

    [Fact]
    public void The_missing_art_mark_is_a_visible_picture_of_the_size_asked()
    {
        using var mark = MissingArtMark.Draw(64, 40);
        Assert.Equal((64, 40), (mark.Width, mark.Height));
        // A point near the left edge, halfway down, must be fully opaque.
        Assert.Equal(255, mark.GetPixel(5, 20).Alpha);
        // Looks at the 64 pixels of the middle row; a fill of one colour, or of two, would not
        // pass.
        Assert.True(Enumerable.Range(0, 64).Select(x => mark.GetPixel(x, 20)).Distinct().Count() > 2, "the mark has a sign on its card");
    }
}
