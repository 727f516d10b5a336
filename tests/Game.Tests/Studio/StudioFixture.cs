using System.Text.Json;

namespace GlowStory.Game.Tests.Studio;

/// Small wardrobes written for a test, which the studio reads in place of the shipped one.
static class StudioFixture
{
    public static string WithWardrobe(object wardrobe) => JsonSerializer.Serialize(wardrobe);

    /// A list of n pictures of a garment family, the last ones locked.
    public static object List(string family, int n, int locked = 0, int locked2Ads = 0) => new
    {
        items = Enumerable.Range(0, n).Select(i => $"wear/{family}#{Colours[i % Colours.Length]}").ToArray(),
        locked,
        locked2Ads,
    };

    static readonly string[] Colours = { "rose", "mint", "sky", "gold", "ruby", "navy", "ivory", "coral" };

    /// One level's wardrobe for every level, and one chapter's accessories for every chapter.
    public static object Everywhere(object level, object? chapter = null)
    {
        chapter ??= new { id = "chp", necklaces = List("necklace_pendant", 2), earrings = List("earring_hoops", 2) };
        return new
        {
            levels = Enumerable.Repeat(level, 30).ToArray(),
            holidayLevels = Enumerable.Repeat(level, 4).ToArray(),
            chapters = Enumerable.Repeat(chapter, 6).ToArray(),
            holidayChapter = chapter,
        };
    }
}
