/*
 * Plants real files beside an assets folder in a temporary directory and asks an `AssetStore`
 * rooted at that folder for them by escaping names, expecting null. A second group writes an SVG
 * inside the root and checks the size read from its view box. The constructor builds the tree and
 * `Dispose` removes it, so test cases share no files or log lines.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// Names of files that come from data stay inside the assets folder, and art is sized only
/// from a view box that is really four numbers.
public sealed class AssetPathTests : IDisposable
{
    readonly string parent = Directory.CreateTempSubdirectory("glowstory-assets-").FullName;
    readonly RecordingLog log = new();
    string Root => Path.Combine(parent, "assets");

    public AssetPathTests()
    {
        // "assets-evil" starts with the same letters as "assets", so a check that compares bare
        // path prefixes without a separator would let it through.
        foreach (var folder in new[] { "assets/art/ui", "assets/data", "outside", "assets-evil/art" }) Directory.CreateDirectory(Path.Combine(parent, folder));
        // The targets exist and hold a usable view box, so a null sprite means the name was
        // refused and not that nothing was there.
        File.WriteAllText(Path.Combine(parent, "outside", "evil.svg"), "<svg viewBox=\"0 0 10 10\"/>");
        File.WriteAllText(Path.Combine(parent, "outside", "secret.json"), "{}");
        File.WriteAllText(Path.Combine(parent, "assets-evil", "art", "twin.svg"), "<svg viewBox=\"0 0 10 10\"/>");
    }

    public void Dispose() => Directory.Delete(parent, recursive: true);

    [Theory]
    [InlineData("../../outside/evil")]
    [InlineData("../../../../../../../../outside/evil")]
    [InlineData("../../assets-evil/art/twin")]
    [InlineData("ui/../../../outside/evil")]
    [InlineData("/etc/hostname")]
    [InlineData("ui/\0evil")]
    public void Art_named_outside_the_assets_folder_is_not_read(string artPath)
    {
        var assets = new AssetStore(Root, log);
        Assert.Null(assets.Sprite(artPath));
        Assert.Contains("error: ", Assert.Single(log.Lines));
    }

    [Theory]
    [InlineData("../outside/secret.json")]
    [InlineData("../outside/secret")]
    [InlineData("/etc/hostname")]
    public void Text_named_outside_the_assets_folder_is_not_read(string path) => Assert.Null(new AssetStore(Root, log).ReadText(path));

    /// <summary>
    /// Commas, repeated spaces and exponents are accepted. Three or five numbers, a zero or
    /// negative size, and 1e39, which is beyond the range of a float, are not.
    /// </summary>
    [Theory]
    [InlineData("0 0 100 50", 100f, 50f)]
    [InlineData("0,0,100,50", 100f, 50f)]
    [InlineData(" -5 -5   12.5 , 8 ", 12.5f, 8f)]
    [InlineData("0 0 1e2 4", 100f, 4f)]
    [InlineData("0 0 1.2.3 100", null, null)]
    [InlineData("0 0 100", null, null)]
    [InlineData("0 0 100 50 7", null, null)]
    [InlineData("0 0 0 50", null, null)]
    [InlineData("0 0 -10 50", null, null)]
    [InlineData("0 0 1e39 50", null, null)]
    [InlineData("0 0 NaN 50", null, null)]
    [InlineData("", null, null)]
    public void Art_is_sized_from_a_view_box_of_four_numbers_and_otherwise_counts_as_missing(string viewBox, float? width, float? height)
    {
        File.WriteAllText(Path.Combine(Root, "art", "ui", "box.svg"), $"<?xml version=\"1.0\"?>\n<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{viewBox}\"><rect/></svg>");

        var sprite = new AssetStore(Root, log).Sprite("ui/box");

        Assert.Equal(width, sprite?.Width);
        Assert.Equal(height, sprite?.Height);
        // Refused art leaves one log line; accepted art leaves none.
        Assert.Equal(width == null ? 1 : 0, log.Lines.Count);
    }
}
