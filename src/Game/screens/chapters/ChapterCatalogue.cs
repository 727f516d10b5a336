using GlowStory.Platform;

/// Titles (by key) and thumbnails of the chapters, read from data/chapters.json.
public sealed class ChapterCatalogue
{
    /// A chapter's title (a key of the string tables) and thumbnail.
    public sealed record Entry(string title, string art)
    {
        /// The values a stand-in title's placeholders take.
        [System.Text.Json.Serialization.JsonIgnore] public object[] titleArgs { get; init; } = Array.Empty<object>();
        public Phrase Title => new(title, titleArgs);
    }

    public const string ResourcePath = "data/chapters.json";
    public List<Entry> chapters { get; init; } = new();
    public Entry? holiday { get; init; }

    public const int NormalChapters = 6;
    const string Fallback = "those chapters show plain titles";

    /// Reads the catalogue; a missing or broken file, or a chapter without title or art, is
    /// logged and plain numbered titles stand in.
    public static ChapterCatalogue Load()
    {
        var log = World.Current.Log;
        var read = DataFile.Read<ChapterCatalogue>(World.Current.Assets, ResourcePath, "Chapter titles", Fallback, log);
        var broken = new List<string>();
        if (read is { chapters: null }) broken.Add("\"chapters\" (not a list)");
        var list = Enumerable.Range(0, NormalChapters)
            .Select(k => Usable(read?.chapters?.ElementAtOrDefault(k), read?.chapters?.Count > k, $"chapter {k + 1}", broken) ?? new Entry("chapter.numbered", $"chapters/chapter_{k + 1}") { titleArgs = new object[] { k + 1 } })
            .ToList();
        var holiday = Usable(read?.holiday, read?.holiday != null, "the holiday chapter", broken) ?? new Entry("chapter.holiday", "chapters/chapter_holiday");
        if (broken.Count > 0) DataFile.Report(log, "Chapter titles", ResourcePath, $"{string.Join(", ", broken)}: no title or art", Fallback);
        return new ChapterCatalogue { chapters = list, holiday = holiday };
    }

    /// The entry when it has both fields; an entry that is there but lacks one is noted as broken.
    static Entry? Usable(Entry? entry, bool present, string name, List<string> broken)
    {
        if (entry is { title: not null, art: not null }) return entry;
        if (present) broken.Add(name);
        return null;
    }
}
