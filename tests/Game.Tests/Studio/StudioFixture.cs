using System.Text.Json;

namespace GlowStory.Game.Tests.Studio;

/// The game's assets with the wardrobe replaced by a small one written for a test: every other
/// file is linked from the real assets folder.
static class StudioFixture
{
    public static string WithWardrobe(object wardrobe) => WithWardrobeText(JsonSerializer.Serialize(wardrobe));

    public static string WithWardrobeText(string wardrobe)
    {
        var real = GlowStory.Platform.AssetStore.LocateRoot();
        var root = Directory.CreateTempSubdirectory("studio-assets").FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(real))
        {
            var name = Path.GetFileName(entry);
            if (name == "data") continue;
            LinkTo(entry, Path.Combine(root, name));
        }
        var data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(real, "data")))
            if (Path.GetFileName(file) != "wardrobe.json") File.CreateSymbolicLink(Path.Combine(data, Path.GetFileName(file)), file);
        File.WriteAllText(Path.Combine(data, "wardrobe.json"), wardrobe);
        return root;
    }

    static void LinkTo(string target, string link)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(link, target);
        else File.CreateSymbolicLink(link, target);
    }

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
