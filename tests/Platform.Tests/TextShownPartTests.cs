using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// A text that shows the first characters of a whole text reads as those characters; the
/// layout is the whole text's.
public class TextShownPartTests
{
    [Theory]
    [InlineData("Hello", 3, "Hel")]
    [InlineData("Hello", 0, "")]
    [InlineData("Hello", 5, "Hello")]
    [InlineData("Hello", 9, "Hello")]
    [InlineData("Hello", -2, "")]
    [InlineData(null, 2, "")]
    public void Showing_the_first_characters_reads_as_them_and_keeps_the_whole_text(string? whole, int characters, string reads)
    {
        var text = new Text();
        text.ShowFirst(whole!, characters);
        Assert.Equal(reads, text.text);
        Assert.Equal(whole ?? "", text.wholeText);
        Assert.Equal(reads.Length, text.shownCharacters);
    }

    [Fact]
    public void Setting_the_text_shows_all_of_it_again()
    {
        var text = new Text();
        text.ShowFirst("Once upon a time", 4);
        text.text = "The end";
        Assert.Equal("The end", text.text);
        Assert.Equal(7, text.shownCharacters);
    }
}
