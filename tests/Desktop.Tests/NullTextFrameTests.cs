using System.Text.Json.Nodes;
using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

/// The headless host never draws, so the studio's first frame with null briefs is drawn here
/// through the window's own text measuring: every text of the frame is laid out with the faces
/// the window uses, and nothing throws.
public sealed class NullTextFrameTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("glowstory-null-texts-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_studio_frame_whose_briefs_and_names_are_null_draws_them_as_empty()
    {
        var real = AssetStore.LocateRoot();
        foreach (var entry in Directory.EnumerateFileSystemEntries(real).Where(e => Path.GetFileName(e) != "data"))
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(entry)), entry);
            else File.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(entry)), entry);
        Directory.CreateDirectory(Path.Combine(root, "data"));
        foreach (var data in Directory.EnumerateFiles(Path.Combine(real, "data")).Where(f => Path.GetFileName(f) != "objectives.json"))
            File.CreateSymbolicLink(Path.Combine(root, "data", Path.GetFileName(data)), data);
        var texts = new JsonObject();
        foreach (var table in new[] { "levelObjectives", "levelsName", "holidayLevelObjectives", "hollidayLevelsName" })
            texts[table] = new JsonArray(Enumerable.Range(0, 30).Select(_ => (JsonNode?)null).ToArray());
        File.WriteAllText(Path.Combine(root, "data", "objectives.json"), texts.ToJsonString());

        using var host = new HeadlessHost(GameScenes.Register, assetsRoot: root);
        host.Start(2);
        host.RunSeconds(1);
        // A text that a component sets to null on its own is empty too.
        host.Run(() => host.Get("ObjectivesName").GetComponent<Text>()!.text = null!);

        var fonts = new FontSet(Path.Combine(real, "fonts"), host.Log);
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
