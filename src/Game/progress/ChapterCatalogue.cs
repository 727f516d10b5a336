using System.Text.Json;
using GlowStory.Platform;

/// Titles and thumbnails of the chapters, read from data/chapters.json.
public sealed class ChapterCatalogue
{
    public sealed record Entry(string title, string art);

    public List<Entry> chapters { get; init; } = new();
    public Entry? holiday { get; init; }

    public const int NormalChapters = 6;

    /// Reads the catalogue; a missing or broken file is logged and plain numbered titles stand in.
    public static ChapterCatalogue Load()
    {
        var text = Resources.LoadText("data/chapters.json");
        ChapterCatalogue? read = null;
        if (text == null) Debug.LogError("data/chapters.json is missing; chapters show plain titles");
        else
        {
            try { read = JsonSerializer.Deserialize<ChapterCatalogue>(text); }
            catch (JsonException e) { Debug.LogError("data/chapters.json cannot be read: " + e.Message); }
        }
        var list = Enumerable.Range(0, NormalChapters)
            .Select(k => read?.chapters.ElementAtOrDefault(k) is { title: not null, art: not null } e ? e : new Entry($"Chapter {k + 1}", $"chapters/chapter_{k + 1}"))
            .ToList();
        return new ChapterCatalogue { chapters = list, holiday = read?.holiday ?? new Entry("Holiday", "chapters/chapter_holiday") };
    }
}
