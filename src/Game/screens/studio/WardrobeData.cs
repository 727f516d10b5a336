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

    /// Each wardrobe is read on its own: a broken one is logged and the first of its table
    /// stands in; one without an id, or with an id another wardrobe has, is refused, since the
    /// id names its lock keys. A missing or unreadable file opens empty wardrobes.
    public static WardrobeCatalogues Load()
    {
        var file = StudioEntries.Open(Path, "Wardrobes", "the studio opens with empty wardrobes");
        if (!file.Readable) return Empty;
        var levels = file.List<LevelWardrobe>("levels", "that level opens the first level's wardrobe", "the levels open empty wardrobes");
        var holidayLevels = file.List<LevelWardrobe>("holidayLevels", "that holiday level opens the first holiday level's wardrobe");
        var chapters = file.List<ChapterWardrobe>("chapters", "that chapter shows the first chapter's jewellery", "the chapters show no jewellery");
        var holidayChapter = file.One<ChapterWardrobe>("holidayChapter", "the holiday chapter shows no jewellery");
        if (holidayChapter == null && !file.Has("holidayChapter")) file.Report("holidayChapter", "missing", "the holiday chapter shows no jewellery");

        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        RefuseBadIds(file, seen, levels, "levels", l => l.id);
        RefuseBadIds(file, seen, holidayLevels, "holidayLevels", l => l.id);
        RefuseBadIds(file, seen, chapters, "chapters", c => c.id);
        var holiday = new[] { holidayChapter };
        RefuseBadIds(file, seen, holiday, "holidayChapter", c => c.id);
        return new WardrobeCatalogues(levels, holidayLevels, chapters, holiday[0]);
    }

    static void RefuseBadIds<T>(StudioEntries file, Dictionary<string, string> seen, T?[] entries, string field, Func<T, string?> id) where T : class
    {
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] is not { } entry) continue;
            var where = entries.Length == 1 && field == "holidayChapter" ? field : $"{field}[{i}]";
            var key = id(entry);
            if (string.IsNullOrEmpty(key)) file.Report(where + ".id", "missing", "the entry is refused: its lock keys would be another's");
            else if (seen.TryGetValue(key, out var first)) file.Report(where + ".id", $"\"{key}\" is also {first}'s", "the entry is refused: its lock keys would be another's");
            else
            {
                seen[key] = where;
                continue;
            }
            entries[i] = null;
        }
    }
}

/// The keys of the objective texts and level names shown when a level starts
/// (data/objectives.json), one per story level and one per holiday level.
public sealed record StudioTexts(
    string[]? levelObjectives = null, string[]? levelsName = null,
    string[]? holidayLevelObjectives = null, string[]? hollidayLevelsName = null)
{
    public const string Path = "data/objectives.json";
    public const int Levels = 30, HolidayLevels = 5;
    /// What a level shows when its entry is missing, rather than another client's brief.
    public const string FallbackObjective = "brief.fallback", FallbackName = "client.fallback";

    public static StudioTexts Load()
    {
        var file = StudioEntries.Open(Path, "Client briefs", $"every level shows \"{FallbackObjective}\"");
        return new StudioTexts(
            file.Texts("levelObjectives", Levels, FallbackObjective), file.Texts("levelsName", Levels, FallbackName),
            file.Texts("holidayLevelObjectives", HolidayLevels, FallbackObjective), file.Texts("hollidayLevelsName", HolidayLevels, FallbackName));
    }
}

/// The studio's data files and the tables read from them.
public static class StudioData
{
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
                try { JsonSerializer.Deserialize(text, shape, StudioEntries.Options); }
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
