using GlowStory.Desktop;
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

/// How a text meets its box, measured with the window's own fonts: a text that reads at its own
/// size with its words wrapped keeps that size; one that does not shrinks, then wraps, then is cut.
public class TextLayoutTests
{
    const string Message = "Before your first makeover, tell the studio your name.";
    const float Size = 30;

    static readonly FontSet Fonts = new(Path.Combine(AssetStore.LocateRoot(), "fonts"), new ConsoleLog());

    [Theory]
    // A message box with room for two lines: wrapped at its own size it fits, so it is not shrunk.
    [InlineData(0.85f, 2, true, 2, false)]
    // A label with room for one line shrinks onto it instead of wrapping.
    [InlineData(0.85f, 1, false, 1, false)]
    // Too narrow even at the floor size and wrapped: cut, the last line ending in an ellipsis.
    [InlineData(0.3f, 1, false, 1, true)]
    public void A_text_keeps_its_size_when_it_fits_wrapped_and_gives_way_in_order(float widthShare, int linesOfRoom, bool ownSize, int lines, bool cut)
    {
        var oneLine = TextLayout.Measure(Fonts.Get(false, Size), Message, Size);
        float width = oneLine * widthShare;
        float height = Size + (linesOfRoom - 1) * Size * TextLayout.LineSpacing + 1;

        var layout = TextLayout.Fit(s => Fonts.Get(false, s), Message, Size, width, height, bestFit: true);

        Assert.Equal(ownSize, layout.Size == Size);
        Assert.InRange(layout.Size, TextLayout.Floor(Size), Size);
        Assert.Equal((lines, cut), (layout.Lines.Length, layout.Cut));
        if (cut) Assert.EndsWith(TextLayout.Ellipsis, layout.Lines[^1]);
        else Assert.All(layout.Widths, w => Assert.True(w <= width + 0.5f));
    }
}
