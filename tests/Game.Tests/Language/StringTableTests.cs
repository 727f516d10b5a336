/*
 * Reads the shipped language tables from the source tree and compares them with each other and
 * with the keys named in code and data. Shipped loads one table, and English is the reference for
 * every translation. Two generated patterns search the sources: QuotedText finds anything shaped
 * like a key, KeyUse only the literals handed to a phrase or a text. Together they catch keys that
 * nobody uses and uses that have no key.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using GlowStory.Game.Language;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Language;

/// The shipped tables against each other and against the code and data that name their keys.
public partial class StringTableTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so this one must stay above the
    /// two paths built from it.
    /// </summary>
    static readonly string Repository = FindRepository();
    static readonly string Assets = Path.Combine(Repository, "assets");
    static readonly string Source = Path.Combine(Repository, "src");

    // The tests run from their build folder; the code they read is in the tree above it.
    static string FindRepository()
    {
        // Climbs from the build folder until a folder holds the solution file; above the drive's
        // root Parent is null and the loop ends.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "GlowStory.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("GlowStory.sln is not above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// FileOf gives a path relative to the assets folder, and the same path is handed to Read as
    /// the table's name.
    /// </summary>
    static StringTable Shipped(string code)
    {
        var file = StringTable.FileOf(code);
        return StringTable.Read(file, File.ReadAllText(Path.Combine(Assets, file)), new ConsoleLog());
    }

    /// <summary>
    /// English is left out because it is what the others are measured against.
    /// </summary>
    public static TheoryData<string> Translations() => new(Languages.All.Where(l => l.Code != Languages.English).Select(l => l.Code));

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_key_is_in_every_language_with_the_same_placeholders_and_forms(string code)
    {
        var english = Shipped(Languages.English);
        var translated = Shipped(code);
        Assert.Equal(english.Texts.Keys.Order(), translated.Texts.Keys.Order());
        var log = new RecordingLog();
        // This is the game's own check of a translation. An empty log and an unchanged number of
        // texts mean that it found nothing to replace.
        var kept = translated.CheckedAgainst(english, log);
        Assert.Empty(log.Lines);
        Assert.Equal(english.Texts.Count, kept.Texts.Count);
        foreach (var (key, text) in english.Texts)
        {
            var other = translated.Texts[key];
            Assert.True(text.Forms.Keys.Order().SequenceEqual(other.Forms.Keys.Order()), $"{code} {key}: forms differ");
            foreach (var form in other.Texts)
            {
                // Placeholders are compared in sorted order, so a translation may put {1} before
                // {0}. Each form is held against the first English form, so a plural form may not
                // leave out the count.
                Assert.Equal(StringTable.Placeholders(text.Texts.First()).Order(), StringTable.Placeholders(form).Order());
                Assert.False(string.IsNullOrWhiteSpace(form), $"{code} {key} is empty");
            }
        }
    }

    [Fact]
    public void Every_key_is_used_by_the_code_or_the_data_and_every_key_they_name_is_there()
    {
        var english = Shipped(Languages.English).Texts.Keys.ToHashSet();
        // Files under obj are build output and would count as uses although nobody wrote them.
        var code = Directory.EnumerateFiles(Source, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(File.ReadAllText).ToList();
        var data = Directory.EnumerateFiles(Path.Combine(Assets, "data"), "*.json").Select(File.ReadAllText).ToList();
        // The search is wide on purpose: any quoted dotted name counts as a use, wherever it
        // stands. A key that is put together at run time appears nowhere whole and would be
        // reported as unused.
        var quoted = code.Concat(data).SelectMany(t => QuotedText().Matches(t).Select(m => m.Groups[1].Value)).ToHashSet();

        var unused = english.Where(k => !quoted.Contains(k)).ToList();
        Assert.True(unused.Count == 0, "unused: " + string.Join(", ", unused));
        var named = code.SelectMany(t => KeyUse().Matches(t).Select(m => m.Groups[1].Value)).ToHashSet();
        // If the pattern stopped matching, the list of unknown keys would be empty and the check
        // below would pass without testing anything.
        Assert.NotEmpty(named);
        var unknown = named.Where(k => !english.Contains(k)).ToList();
        Assert.True(unknown.Count == 0, "not in the tables: " + string.Join(", ", unknown));
    }

    [Fact]
    public void The_data_files_name_their_texts_by_keys_the_tables_have()
    {
        var english = Shipped(Languages.English);
        using var objectives = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "data", "objectives.json")));
        using var story = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "data", "story.json")));
        using var chapters = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "data", "chapters.json")));
        // The objectives file is an object of arrays, the panels are one array, and the chapters
        // and the holiday each carry a title; all end up in one list of keys.
        var keys = objectives.RootElement.EnumerateObject().SelectMany(p => p.Value.EnumerateArray())
            .Concat(story.RootElement.GetProperty("panels").EnumerateArray())
            .Concat(chapters.RootElement.GetProperty("chapters").EnumerateArray().Select(c => c.GetProperty("title")))
            .Append(chapters.RootElement.GetProperty("holiday").GetProperty("title"))
            .Select(e => e.GetString()!).ToList();
        // The fixed total of 85 makes the test fail when an entry is added or lost, so it must be
        // changed together with the data.
        Assert.Equal(30 + 30 + 5 + 5 + 8 + 7, keys.Count);
        Assert.All(keys, k => Assert.True(english.TryGet(k, out _), k));
    }

    // A key is a dotted name in quotes: "menu.play", "brief.level3".
    [GeneratedRegex("\"([a-zA-Z]+[0-9]*\\.[a-zA-Z0-9.]+)\"")]
    private static partial Regex QuotedText();

    // What the code hands to the tables: Phrase.Of("..."), new Phrase("..."), text.Say("...").
    [GeneratedRegex("(?:Phrase\\.Of|new Phrase|Say)\\(\"([^\"]+)\"")]
    private static partial Regex KeyUse();
}
