/*
 * Loads the chapter catalogue from a chapters file that is missing, unparsable, short or
 * incomplete, and checks the titles that come out and whether the log names the file.
 */
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.ChapterSelection;

public class ChapterCatalogueTests
{
    /// <summary>
    /// In the third row "Spa Day" is kept, the remaining places are filled up to "Chapter 6" and
    /// nothing is logged. In the fourth the first entry has no art, so its title "A" gives way to
    /// "Chapter 1" and the file is logged.
    /// </summary>
    [Theory]
    [InlineData(null, "Chapter 1", "Chapter 6", true)]
    [InlineData("{ not json", "Chapter 1", "Chapter 6", true)]
    [InlineData("""{ "chapters": [ { "title": "Spa Day", "art": "chapters/spa" } ] }""", "Spa Day", "Chapter 6", false)]
    [InlineData("""{ "chapters": [ { "title": "A" }, { "title": "B", "art": "x" } ] }""", "Chapter 1", "Chapter 6", true)]
    public void Missing_or_broken_chapter_data_falls_back_to_numbered_chapters(string? file, string first, string sixth, bool logged)
    {
        using var game = TestGame.Create().WithoutGameScenes().OnlyOwnAssets().AssetFile("data/chapters.json", file).Entered().Build();
        var catalogue = ChapterCatalogue.Load();
        Assert.Equal(6, catalogue.chapters.Count);
        Assert.Equal(first, catalogue.chapters[0].Title.ToString());
        Assert.Equal(sixth, catalogue.chapters[5].Title.ToString());
        Assert.NotNull(catalogue.holiday);
        Assert.Equal(logged, game.Host.Log.Lines.Any(l => l.Contains("chapters.json")));
    }
}
