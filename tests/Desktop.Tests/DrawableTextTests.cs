/*
 * Checks that FontSet.Drawable puts one lozenge for each missing character, even for the emoji,
 * which takes two chars in a C# string.
 */
using GlowStory.Desktop;

namespace GlowStory.Desktop.Tests;

public class DrawableTextTests
{
    [Theory]
    [InlineData("Łucja", "Łucja")]
    [InlineData("Zoë Wiśniewska", "Zoë Wiśniewska")]
    [InlineData("Ștefania", "Ștefania")]
    [InlineData("Ελένη", "◊◊◊◊◊")]
    [InlineData("Mia 😀", "Mia ◊")]
    [InlineData("two\nlines", "two\nlines")]
    public void Letters_the_faces_lack_become_the_lozenge(string text, string drawn) =>
        Assert.Equal(drawn, FontSet.Drawable(text));
}
