/*
 * Checks that an art path such as puzzle/candy#red yields the template before the # with its
 * {{slot}} marks filled from the palette named after it. The constructor writes one template and
 * three palettes to a temporary folder, and the tests reach them through ArtFamilies, AssetStore
 * and RasterDiskCache. xUnit makes a new instance for each test case, so cases share neither
 * folder nor log, and Dispose deletes the folder afterwards.
 */
using GlowStory.Platform;
using SkiaSharp;

namespace GlowStory.Desktop.Tests;

/// One template plus a palette entry makes a picture; each entry is its own picture on disk.
public sealed class ArtFamilyTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("glowstory-family-").FullName;
    readonly RecordingLog log = new();
    string Art => Path.Combine(root, "art");

    public ArtFamilyTests()
    {
        Directory.CreateDirectory(Path.Combine(Art, "puzzle"));
        File.WriteAllText(Path.Combine(Art, "puzzle", "candy.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 8 6\"><rect width=\"8\" height=\"6\" fill=\"{{main}}\" stroke=\"{{rim}}\"/></svg>");
        // The palette "bare" has no rim, which the #bare case below depends on: adding one would
        // make that case fail.
        File.WriteAllText(Path.Combine(Art, "puzzle", "candy.palettes.json"),
            """{ "red": { "main": "#ff0000", "rim": "#800000" }, "blue": { "main": "#0000ff", "rim": "#000080" }, "bare": { "main": "#fff" } }""");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Two_palettes_fill_the_template_into_two_pictures()
    {
        var art = new ArtFamilies(Art, log);
        var red = art.ReadSvg("puzzle/candy#red");
        var blue = art.ReadSvg("puzzle/candy#blue");
        Assert.Contains("fill=\"#ff0000\" stroke=\"#800000\"", red);
        Assert.Contains("fill=\"#0000ff\" stroke=\"#000080\"", blue);
        // Red is read again after blue, so colours left behind in a shared template would show
        // here.
        Assert.Equal(red, art.ReadSvg("puzzle/candy#red"));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error"));
    }

    [Theory]
    [InlineData("puzzle/candy#green", "no palette \"green\"")]
    [InlineData("puzzle/candy#bare", "no colour for slot \"rim\"")]
    [InlineData("puzzle/gum#red", "cannot be read")]
    public void A_missing_palette_slot_or_template_is_logged_and_draws_nothing(string artPath, string message)
    {
        var art = new ArtFamilies(Art, log);
        Assert.Null(art.ReadSvg(artPath));
        Assert.Contains(log.Lines, l => l.StartsWith("error") && l.Contains(message));
    }

    [Fact]
    public void A_family_member_is_sized_by_its_template_and_unknown_palettes_have_no_sprite()
    {
        // AssetStore takes the folder that holds art, while ArtFamilies takes the art folder
        // itself.
        var store = new AssetStore(root, log);
        var sprite = store.Sprite("puzzle/candy#red");
        Assert.NotNull(sprite);
        Assert.Equal((8f, 6f), (sprite!.Width, sprite.Height));
        Assert.Null(store.Sprite("puzzle/candy#green"));
    }

    [Fact]
    public async Task Each_palette_is_its_own_cached_picture_and_the_same_palette_hits_the_cache()
    {
        var cache = new RasterDiskCache(Path.Combine(root, "cache"), new ArtFamilies(Art, log), log);
        using var pixels = new SKBitmap(new SKImageInfo(8, 6, SKColorType.Rgba8888, SKAlphaType.Premul));
        await cache.Store("puzzle/candy#red", 8, 6, pixels);

        using var again = cache.TryLoad("puzzle/candy#red", 8, 6);
        Assert.NotNull(again);
        // Template and size match the stored entry, so the palette alone has to make this a miss.
        Assert.Null(cache.TryLoad("puzzle/candy#blue", 8, 6));
    }
}
