using System.Text.Json;
using GlowStory.Platform;

/// One list of a catalogue: the art of its items (paths under art/studio/, a family member
/// each), how many at its end start locked and how many of those need two videos.
public sealed record WardrobeList(string[]? items = null, int locked = 0, int locked2Ads = 0)
{
    public static readonly WardrobeList Empty = new();
    public string[] ItemArt => items ?? Array.Empty<string>();
}

/// A level's wardrobe as authored: shoes, then full dresses, pants and shirts on their layers.
public sealed record LevelWardrobe(
    string id = "",
    WardrobeList? shoes = null,
    WardrobeList? fullDressTop = null, WardrobeList? fullDressMid = null, WardrobeList? fullDressBottom = null,
    WardrobeList? pantsTop = null, WardrobeList? pantsMid = null, WardrobeList? pantsBottom = null,
    WardrobeList? shirtTop = null, WardrobeList? shirtMid = null, WardrobeList? shirtBottom = null);

/// A chapter's accessories as authored.
public sealed record ChapterWardrobe(string id = "", WardrobeList? necklaces = null, WardrobeList? earrings = null);

/// Every wardrobe of the story, read from data/wardrobe.json.
public sealed record WardrobeCatalogues(
    LevelWardrobe?[]? levels = null, LevelWardrobe?[]? holidayLevels = null,
    ChapterWardrobe?[]? chapters = null, ChapterWardrobe? holidayChapter = null)
{
    public const string Path = "data/wardrobe.json";
    public static readonly WardrobeCatalogues Empty = new();

    public LevelWardrobe?[] LevelTable => levels ?? Array.Empty<LevelWardrobe?>();
    public LevelWardrobe?[] HolidayLevelTable => holidayLevels ?? Array.Empty<LevelWardrobe?>();
    public ChapterWardrobe?[] ChapterTable => chapters ?? Array.Empty<ChapterWardrobe?>();

    /// A missing or broken file is logged and the studio opens with empty wardrobes.
    public static WardrobeCatalogues Load() => StudioData.Read(Path, Empty);
}

/// The objective texts and level names shown when a level starts (data/objectives.json).
public sealed record StudioTexts(
    string[]? levelObjectives = null, string[]? levelsName = null,
    string[]? holidayLevelObjectives = null, string[]? hollidayLevelsName = null)
{
    public const string Path = "data/objectives.json";
    public static StudioTexts Load() => StudioData.Read(Path, new StudioTexts());
}

/// Reads one of the studio's data files; trouble is logged and the fallback stands in.
public static class StudioData
{
    static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static T Read<T>(string path, T fallback)
    {
        var text = Resources.LoadText(path);
        if (text == null)
        {
            Debug.LogError($"{path} is missing; the studio opens without it");
            return fallback;
        }
        try { return JsonSerializer.Deserialize<T>(text, Options) ?? fallback; }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Debug.LogError($"{path} cannot be read: {e.Message}");
            return fallback;
        }
    }

    /// Reads the studio's data files on a worker and drops what they hold: the reader learns
    /// their shapes there, ahead of the frame that builds the studio. Trouble in a file is
    /// left for the real read to report.
    public static void WarmUp()
    {
        var files = new (string path, Type shape)[]
        {
            (WardrobeCatalogues.Path, typeof(WardrobeCatalogues)), (MakeupCatalogue.Path, typeof(MakeupCatalogue)), (StudioTexts.Path, typeof(StudioTexts)),
        }.Select(f => (text: Resources.LoadText(f.path), f.shape)).ToList();
        Task.Run(() =>
        {
            foreach (var (text, shape) in files)
            {
                if (text == null) continue;
                try { JsonSerializer.Deserialize(text, shape, Options); }
                catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException) { }
            }
        });
    }

    /// Entry i of a table, or entry 0 when i is outside it, or "" for an empty table.
    public static string EntryOrFirst(string[]? table, int i) =>
        table == null || table.Length == 0 ? "" : i >= 0 && i < table.Length ? table[i] : table[0];

    /// Entry i of a sprite table, or no sprite when i is outside it.
    public static Sprite? At(IReadOnlyList<Sprite?>? table, int i) =>
        table != null && i >= 0 && i < table.Count ? table[i] : null;

    public static List<Sprite?> Sprites(WardrobeList? list) => (list ?? WardrobeList.Empty).ItemArt.Select(a => Resources.Sprite("studio/" + a)).ToList();
}
