using GlowStory.Desktop;
using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

/// Every client's brief, measured with the window's own fonts and line breaking, reads in the
/// studio's brief box at the smallest window the game allows.
public class StudioBriefTextTests
{
    // The smallest window draws the 1080 x 1920 canvas at a third of its size.
    const float SmallestWindowScale = 360f / 1080;
    const float ReadablePixels = 10;

    [Fact]
    public void Every_brief_keeps_a_readable_size_in_the_smallest_window()
    {
        var root = AssetStore.LocateRoot();
        var fonts = new FontSet(Path.Combine(root, "fonts"), new ConsoleLog());
        var texts = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(Path.Combine(root, "data", "objectives.json")))!;
        var (size, width, height) = StudioPanels.BriefText;
        var briefs = texts["levelObjectives"].Concat(texts["holidayLevelObjectives"]).ToList();
        Assert.NotEmpty(briefs);
        Assert.All(briefs, brief =>
        {
            var layout = TextLayout.Fit(s => fonts.Get(false, s), brief, size * SmallestWindowScale, width * SmallestWindowScale, height * SmallestWindowScale, bestFit: true);
            Assert.True(layout.Size >= ReadablePixels, $"{layout.Size:0.0} px: {brief}");
        });
    }
}
