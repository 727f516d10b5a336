/*
 * Tests the JSON file that keeps the preferences: exact round trips, whole replacement on save,
 * and recovery from a missing, leftover or damaged file. Each test works in its own TempFolder and
 * passes a RecordingLog, whose lines show whether the backend complained. Values are often read
 * back through a second backend on the same path, so that the result comes from the file and not
 * from memory. A damaged file is expected to be renamed aside, never overwritten, before a new one
 * is written.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class SavedFileTests
{
    /// <summary>
    /// Awkward values of each kind: range limits, floats that are not finite and so have no JSON
    /// number form, and text that needs escaping or lies outside ASCII, including one key. The
    /// truncation test uses it too, as a file of realistic size.
    /// </summary>
    static readonly Dictionary<string, PrefValue> EveryKind = new()
    {
        ["zero"] = PrefValue.Of(0),
        ["minus one"] = PrefValue.Of(-1),
        ["int max"] = PrefValue.Of(int.MaxValue),
        ["int min"] = PrefValue.Of(int.MinValue),
        ["tenth"] = PrefValue.Of(0.1f),
        ["third"] = PrefValue.Of(1 / 3f),
        ["float max"] = PrefValue.Of(float.MaxValue),
        ["float min"] = PrefValue.Of(float.MinValue),
        ["tiniest"] = PrefValue.Of(float.Epsilon),
        ["minus zero"] = PrefValue.Of(-0.0f),
        ["not a number"] = PrefValue.Of(float.NaN),
        ["infinity"] = PrefValue.Of(float.PositiveInfinity),
        ["minus infinity"] = PrefValue.Of(float.NegativeInfinity),
        ["empty"] = PrefValue.Of(""),
        ["accent"] = PrefValue.Of("Zoë Ångström"),
        ["emoji"] = PrefValue.Of("💄👗✨ glow"),
        ["quotes"] = PrefValue.Of("say \"hi\" and 'bye'"),
        ["backslash"] = PrefValue.Of("C:\\saves\\"),
        ["control"] = PrefValue.Of("line\nbreak\ttab\u0000end"),
        ["markup"] = PrefValue.Of("<b>&amp;</b>"),
        ["script"] = PrefValue.Of("日本語 русский عربى"),
        ["ключ 🔑"] = PrefValue.Of("a key in another script"),
    };

    [Fact]
    public void Values_of_every_type_come_back_exactly_from_the_file()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        new JsonFilePrefsBackend(folder.File("prefs.json"), log).Save(EveryKind);

        var read = new JsonFilePrefsBackend(folder.File("prefs.json"), log).Load();

        // Both key lists are sorted, as the order of entries in the file is not part of the
        // promise.
        Assert.Equal(EveryKind.Keys.Order(), read.Keys.Order());
        foreach (var (key, want) in EveryKind)
        {
            var got = read[key];
            Assert.Equal(want.Kind, got.Kind);
            switch (want.Kind)
            {
                case PrefKind.Int: Assert.Equal(want.Int, got.Int); break;
                // Bits are compared because ordinary float equality treats 0 and minus zero as the
                // same, which would hide a lost sign.
                case PrefKind.Float: Assert.Equal(BitConverter.SingleToInt32Bits(want.Float), BitConverter.SingleToInt32Bits(got.Float)); break;
                case PrefKind.Text: Assert.Equal(want.Text, got.Text); break;
            }
        }
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_save_replaces_the_file_whole_and_leaves_no_temporary_behind()
    {
        using var folder = new TempFolder();
        // The glowstory subfolder does not exist yet, so the first save has to create it.
        var path = Path.Combine(folder.Path, "glowstory", "prefs.json");
        var backend = new JsonFilePrefsBackend(path, new RecordingLog());

        backend.Save(new Dictionary<string, PrefValue> { ["coins"] = PrefValue.Of(1100), ["chapters"] = PrefValue.Of(0) });
        // The second save leaves out chapters, so a save that merged with the old file would fail
        // the key check below.
        backend.Save(new Dictionary<string, PrefValue> { ["coins"] = PrefValue.Of(0) });

        // Lists the whole directory, so a leftover under any other name is caught as well.
        Assert.Equal(["prefs.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        var read = backend.Load();
        Assert.Equal([ "coins" ], read.Keys);
        Assert.Equal(0, read["coins"].Int);
    }

    [Fact]
    public void A_first_launch_has_no_file_and_starts_empty_without_complaint()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        Assert.Empty(new JsonFilePrefsBackend(folder.File("prefs.json"), log).Load());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_temporary_left_by_an_interrupted_save_does_not_disturb_the_next_launch()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        var backend = new JsonFilePrefsBackend(folder.File("prefs.json"), log);
        backend.Save(new Dictionary<string, PrefValue> { ["coins"] = PrefValue.Of(250) });
        // Half-written JSON under the temporary name stands for a save that was cut off. The load
        // must ignore it, and the next save must cope with the name being taken.
        File.WriteAllText(folder.File("prefs.json.tmp"), "{\"coins\": {\"in");

        Assert.Equal(250, backend.Load()["coins"].Int);
        backend.Save(new Dictionary<string, PrefValue> { ["coins"] = PrefValue.Of(300) });
        Assert.Equal(300, backend.Load()["coins"].Int);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Damage of different sorts: no bytes at all, bytes that are not text, text that is not JSON,
    /// and JSON that stops early. The last two parse correctly but are not an object of keys, so a
    /// check for syntax errors alone would let them through.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles() => new()
    {
        { "empty", [] },
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x9C, 0x7B, 0x22, 0x01, 0xC3] },
        { "not JSON", "coins=1100\n"u8.ToArray() },
        { "cut short", "{\n  \"coins\": {\n    \"int\": 11"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "a list", "[1, 2, 3]"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_is_kept_aside_with_a_warning_and_the_game_starts_fresh(string what, byte[] content)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllBytes(path, content);
        var log = new RecordingLog();

        var store = new PrefsStore(new JsonFilePrefsBackend(path, log));

        Assert.Empty(store.Values);
        // The read passes its own default, so 1100 here comes from the call and not from the bad
        // file.
        Assert.Equal(1100, store.GetInt("coins", 1100));
        var warning = Assert.Single(log.Lines);
        Assert.StartsWith("warning:", warning);
        Assert.Contains("prefs.json", warning);
        // The only entry left in the folder is the renamed file, whose name ends in eight digits,
        // a dash and six digits. Its bytes must match the damaged input exactly.
        var aside = Assert.Single(folder.Names());
        Assert.Matches(@"^prefs\.json\.corrupt-\d{8}-\d{6}$", aside);
        Assert.Equal(content, File.ReadAllBytes(folder.File(aside)));
        Assert.False(File.Exists(path), $"{what}: the bad file was moved aside");

        // The original name is free again, so play can be saved. The warning count stays at one,
        // which shows that the new file loads cleanly.
        store.SetInt("coins", 1100);
        store.FlushIfChanged();
        Assert.Equal(1100, new JsonFilePrefsBackend(path, log).Load()["coins"].Int);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_real_file_cut_in_the_middle_starts_fresh_and_keeps_the_bad_copy()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var log = new RecordingLog();
        new JsonFilePrefsBackend(path, log).Save(EveryKind);
        var whole = File.ReadAllBytes(path);
        // Keeping the first half drops at least the closing brace, so what remains cannot parse as
        // JSON.
        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);

        Assert.Empty(new JsonFilePrefsBackend(path, log).Load());
        Assert.Single(log.Lines);
        // The predicate form passes only if exactly one name matches.
        Assert.Single(folder.Names(), n => n.StartsWith("prefs.json.corrupt-"));
        Assert.False(File.Exists(path));
    }
}
