/*
 * Checks which layers of a frame Occlusion.Find marks as hidden. Hidden turns short text lines
 * into the lists Find takes, ordered from the bottom layer up, and joins the names of the marked
 * layers in that same order.
 */
using Raylib_cs;

namespace GlowStory.Desktop.Tests;

public sealed class OcclusionTests
{
    /// A frame bottom first: "name x y w h opaque|clear"; the names of the hidden layers come back.
    static string Hidden(params string[] layers)
    {
        // Fields are split at single spaces, so a layer's name cannot contain one.
        var parsed = layers.Select(l => l.Split(' ')).ToList();
        var bounds = parsed.Select(p => new Rectangle(float.Parse(p[1]), float.Parse(p[2]), float.Parse(p[3]), float.Parse(p[4]))).ToList();
        var opaque = parsed.Select(p => p[5] == "opaque").ToList();
        var hidden = new bool[layers.Length];
        new Occlusion().Find(bounds, opaque, hidden);
        return string.Join(" ", parsed.Where((_, i) => hidden[i]).Select(p => p[0]));
    }

    [Fact]
    public void A_menu_under_an_opaque_chapter_backdrop_is_not_drawn_but_what_lies_on_it_is()
    {
        // The chapter backdrop hides all three layers below it, while the card and title come
        // later in the list and so lie above it.
        Assert.Equal("background menuBackdrop playButton",
            Hidden("background 0 0 540 960 opaque", "menuBackdrop 0 0 540 960 opaque", "playButton 120 670 300 80 clear",
                "chapterBackdrop 0 0 540 960 opaque", "card 40 170 210 150 clear", "title 150 50 240 60 clear"));
    }

    /// <summary>
    /// The last case shares all four edges with the button, so touching edges count as covered.
    /// </summary>
    [Theory]
    [InlineData("under a see-through layer", "panel 0 0 540 960 clear", "")]
    [InlineData("sticking out of the cover", "panel 0 0 200 200 opaque", "")]
    [InlineData("wholly inside the cover", "panel 0 0 600 1000 opaque", "button")]
    [InlineData("exactly the cover's size", "panel 100 100 200 100 opaque", "button")]
    public void A_layer_is_hidden_only_when_an_opaque_layer_above_covers_all_of_it(string _, string above, string expected)
    {
        Assert.Equal(expected, Hidden("button 100 100 200 100 clear", above));
    }

    [Fact]
    public void An_empty_layer_is_hidden_and_covers_nothing()
    {
        // The clipped layer is hidden with nothing above it, and although it is opaque, the label
        // below is still drawn.
        Assert.Equal("clipped", Hidden("label 10 10 20 20 clear", "clipped 0 0 0 0 opaque"));
    }
}
