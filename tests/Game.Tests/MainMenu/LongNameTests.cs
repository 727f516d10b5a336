/*
 * Starts the menu over saved names at or past the field's limit of 16 and checks that the field,
 * the chip and the drawn text stay short.
 */
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.MainMenu;

public class LongNameTests
{
    [Theory]
    [InlineData("a megabyte of name", 1024 * 1024, "aaaaaaaaaaaaaaaa")]
    [InlineData("one char too many", 17, "aaaaaaaaaaaaaaaa")]
    [InlineData("just the limit", 16, "aaaaaaaaaaaaaaaa")]
    [InlineData("an emoji across the cut", -1, "aaaaaaaaaaaaaaa")]
    public void A_saved_name_longer_than_the_field_reads_cut_to_the_field_limit(string what, int length, string field)
    {
        // A length of -1 picks the emoji row: an emoji is two UTF-16 units, so a cut at 16 would
        // split the first one, and the field must stop at 15.
        var name = length > 0 ? new string('a', length) : new string('a', 15) + "💄💄";
        var store = MenuHost.Named();
        store.Saved["PlayerName"] = PrefValue.Of(name);

        using var host = MenuHost.Start(store);

        Assert.True(field == host.Menu().enterName!.text, what);
        // The chip shows the start of the name with an ellipsis.
        Assert.Equal("aaaaaaaaaa…", host.Text("UserName"));
        Assert.DoesNotContain(host.Draw(), i => i.Text?.Length > 64);
    }
}
