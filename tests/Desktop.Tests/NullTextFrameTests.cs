using System.Text.Json.Nodes;
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

/// The headless host never draws, so the studio's first frame with null briefs is drawn here
/// through the window's own text measuring: every text of the frame is laid out with the faces
/// the window uses, and nothing throws.
public sealed class NullTextFrameTests
{
    [Fact]
    public void A_studio_frame_whose_briefs_and_names_are_null_draws_them_as_empty()
    {
        var texts = new JsonObject();
        foreach (var table in new[] { "levelObjectives", "levelsName", "holidayLevelObjectives", "hollidayLevelsName" })
            texts[table] = new JsonArray(Enumerable.Range(0, 30).Select(_ => (JsonNode?)null).ToArray());

        using var game = TestGame.Create().AssetFile("data/objectives.json", texts.ToJsonString()).StartAt(SceneIndex.Studio).Build();
        var host = game.Host;
        host.RunSeconds(1);
        // A text that a component sets to null on its own is empty too.
        host.Run(() => host.Get("ObjectivesName").GetComponent<Text>()!.text = null!);

        var fonts = new FontSet(Path.Combine(AssetStore.LocateRoot(), "fonts"), host.Log);
        var drawn = host.Draw().Where(i => i.Kind == DrawKind.Text).ToList();
        Assert.NotEmpty(drawn);
        foreach (var item in drawn)
        {
            var layout = TextLayout.Fit(size => fonts.Get(item.Bold, size), FontSet.Drawable(item.Text!), item.FontSize, item.Rect.width, item.Rect.height, item.BestFit);
            Assert.True(layout.Lines.Length > 0 && layout.Size > 0, item.Text);
        }
        Assert.Equal("", host.Run(() => host.Get("ObjectivesName").GetComponent<Text>()!.text));
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("NullReferenceException"));
    }
}
