/*
 * Feeds damaged, odd or unreadable save files to JsonFilePrefsBackend and PrefsStore, and checks
 * what is kept, what is warned about and what is left on disk. Most tests prepare a temporary
 * folder, load through the backend with a RecordingLog, and then look at the values, the log lines
 * and the file names. Several load or save again, because a repaired file must be quiet the second
 * time and saving must go on working. The last test covers UserFolders, which picks the data and
 * cache folders from environment variables.
 */
using System.Diagnostics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// Saved data that a player edited, a machine that is odd, a file that is no file: the game
/// keeps every value it can read and never hangs or crashes on the rest.
public class HostileSaveTests
{
    /// <summary>
    /// Two sound entries without the outer braces, so that a test can add a bad entry beside them
    /// before closing the object.
    /// </summary>
    const string Good = "\"coins\": {\"int\": 1100}, \"PlayerName\": {\"text\": \"Zoë\"}";

    /// <summary>
    /// Each value is stored under "chapters". A sound entry is an object with exactly one known
    /// kind and a value that fits it: 3000000000 is above the largest int, 2147483647, and 1e40 is
    /// above the largest float, about 3.4e38.
    /// </summary>
    public static TheoryData<string, string> BadEntries() => new()
    {
        { "an integer too big", "{\"int\": 3000000000}" },
        { "an integer as text", "{\"int\": \"7\"}" },
        { "a fraction as an integer", "{\"int\": 1.5}" },
        { "text where a number belongs", "{\"int\": \"many\"}" },
        { "a number as text", "{\"text\": 5}" },
        { "a float that is no number", "{\"float\": \"loud\"}" },
        { "a float that overflows", "{\"float\": 1e40}" },
        { "a float that overflows as text", "{\"float\": \"1e40\"}" },
        { "an unknown kind", "{\"bool\": true}" },
        { "two kinds at once", "{\"int\": 1, \"text\": \"x\"}" },
        { "no kind", "{}" },
        { "a bare value", "5" },
        { "null", "null" },
        { "a null value", "{\"int\": null}" },
        { "a list", "[1]" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void One_bad_entry_is_dropped_with_a_warning_and_every_other_value_is_kept(string what, string entry)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var content = $"{{{Good}, \"chapters\": {entry}}}";
        File.WriteAllText(path, content);
        var log = new RecordingLog();

        var store = new PrefsStore(new JsonFilePrefsBackend(path, log));

        Assert.Equal(1100, store.GetInt("coins"));
        Assert.Equal("Zoë", store.GetString("PlayerName"));
        Assert.False(store.HasKey("chapters"), what);
        var warning = Assert.Single(log.Lines);
        Assert.StartsWith("warning:", warning);
        Assert.Contains("\"chapters\"", warning);
        // The untouched content is kept in a second file, so the dropped entry can still be
        // recovered by hand.
        var aside = Assert.Single(folder.Names(), n => n != "prefs.json");
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));

        var again = new RecordingLog();
        // Loading has already rewritten the file without the bad entry, so a second load has
        // nothing to warn about. Ordinal order puts the capital P before the small c.
        Assert.Equal(["PlayerName", "coins"], new JsonFilePrefsBackend(path, again).Load().Keys.Order(StringComparer.Ordinal));
        Assert.Empty(again.Lines);
    }

    public static TheoryData<string> NotPlainFiles() => new() { "a pipe", "a link to /dev/zero", "a link to /dev/urandom", "a folder", "a file too large", "a link to nowhere" };

    /// <summary>
    /// Puts the named kind of thing at the save path. Reading a pipe that nobody writes to blocks,
    /// and the two devices never come to an end, so a plain read of the whole file would not
    /// return.
    /// </summary>
    static void Plant(string what, string path)
    {
        switch (what)
        {
            case "a pipe": Process.Start("mkfifo", path).WaitForExit(); break;
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a link to /dev/urandom": File.CreateSymbolicLink(path, "/dev/urandom"); break;
            case "a folder": Directory.CreateDirectory(path); break;
            // The padding alone is as long as the limit, so the JSON around it takes the file
            // over. The content is valid, which leaves size as the only reason to refuse it.
            case "a file too large": File.WriteAllText(path, "{\"coins\": {\"int\": 1}, \"pad\": {\"text\": \"" + new string('x', (int)JsonFilePrefsBackend.MaxFileBytes) + "\"}}"); break;
            case "a link to nowhere": File.CreateSymbolicLink(path, path + "-gone"); break;
        }
    }

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public async Task A_saved_file_that_is_no_plain_file_is_set_aside_at_once_and_saving_goes_on(string what)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        Plant(what, path);
        var log = new RecordingLog();

        // A hang would hold the test for ever; this gives up and fails instead.
        var store = await Task.Run(() => new PrefsStore(new JsonFilePrefsBackend(path, log))).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Empty(store.Values);
        var warning = Assert.Single(log.Lines);
        Assert.Contains("prefs.json", warning);
        Assert.Single(folder.Names(), n => n.StartsWith("prefs.json.corrupt-"));
        store.SetInt("coins", 250);
        store.FlushIfChanged();
        // A new backend reads the value back from disk, so this does not rest on what the store
        // holds in memory.
        Assert.Equal(250, new JsonFilePrefsBackend(path, new RecordingLog()).Load()["coins"].Int);
        // A link would carry ReparsePoint and a folder Directory, so Normal shows that a plain
        // file now stands at the path.
        Assert.Equal(FileAttributes.Normal, File.GetAttributes(path) & ~FileAttributes.Archive);
    }

    [Theory]
    [InlineData("dotfiles/prefs.json")]
    [InlineData("../dotfiles/prefs.json")]
    public void A_link_to_a_file_of_the_player_s_own_is_read_and_written_through_and_stays_a_link(string target)
    {
        using var folder = new TempFolder();
        var game = Directory.CreateDirectory(folder.File("glowstory")).FullName;
        var real = Directory.CreateDirectory(folder.File("dotfiles")).FullName;
        File.WriteAllText(System.IO.Path.Combine(real, "prefs.json"), $"{{{Good}}}");
        var path = System.IO.Path.Combine(game, "prefs.json");
        // A relative target is resolved from the folder that holds the link, so "../dotfiles"
        // leads from glowstory to its sibling. The other case is turned into an absolute path
        // first.
        File.CreateSymbolicLink(path, target.StartsWith("..") ? target : folder.File(target));
        var log = new RecordingLog();

        var store = new PrefsStore(new JsonFilePrefsBackend(path, log));
        Assert.Equal(1100, store.GetInt("coins"));
        store.SetInt("coins", 1250);
        store.FlushIfChanged();

        Assert.Empty(log.Lines);
        // LinkTarget is null for a plain file, so this fails if saving replaced the link instead
        // of writing to the file behind it.
        Assert.NotNull(new FileInfo(path).LinkTarget);
        Assert.Equal(1250, new JsonFilePrefsBackend(System.IO.Path.Combine(real, "prefs.json"), log).Load()["coins"].Int);
        // One name in each folder means that saving left no temporary and no set-aside copy on
        // either side.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(game).Select(System.IO.Path.GetFileName));
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(real).Select(System.IO.Path.GetFileName));
    }

    [Fact]
    public void A_saved_file_without_read_permission_is_set_aside_unless_the_user_may_read_it_anyway()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, $"{{{Good}}}");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.None);
        var log = new RecordingLog();

        var values = new JsonFilePrefsBackend(path, log).Load();

        // The superuser reads any file, so there the progress simply comes back.
        if (Environment.UserName == "root") Assert.Equal(1100, values["coins"].Int);
        else
        {
            Assert.Empty(values);
            Assert.Contains("could not be read", Assert.Single(log.Lines));
            Assert.Single(folder.Names(), n => n.StartsWith("prefs.json.corrupt-"));
        }
    }

    [Fact]
    public void A_link_planted_where_a_temporary_would_go_is_never_written_through()
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        var victim = outside.File("victim");
        File.WriteAllText(victim, "not the game's");
        var path = folder.File("prefs.json");
        // Both names are ones a temporary might have: a fixed one, and one made of this process's
        // id and the counter 0.
        foreach (var name in new[] { "prefs.json.tmp", $"prefs.json.{Environment.ProcessId}-0.tmp" })
            File.CreateSymbolicLink(folder.File(name), victim);
        var backend = new JsonFilePrefsBackend(path, new RecordingLog());

        backend.Load();
        // Each save must succeed in spite of the planted links; the values are 0, 1 and 2, so 2 is
        // what the load below must find.
        for (int i = 0; i < 3; i++) Assert.True(backend.Save(new Dictionary<string, PrefValue> { ["coins"] = PrefValue.Of(i) }));

        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.Equal(2, backend.Load()["coins"].Int);
        // The fixed name may stay as it was planted, but the link with the process id must be
        // gone, along with any temporary of the saves themselves.
        Assert.DoesNotContain(folder.Names(), n => n.StartsWith("prefs.json.") && n != "prefs.json.tmp");
    }

    /// <summary>
    /// In the expected folder {0} stands for the part under HOME, which differs between data and
    /// cache. A null means that no folder can be named.
    /// </summary>
    public static TheoryData<string, string?, string?, string?> Homes() => new()
    {
        // what, HOME, XDG variable, expected folder
        { "the default", "/home/zoe", null, "/home/zoe/{0}/glowstory" },
        { "an empty XDG variable", "/home/zoe", "", "/home/zoe/{0}/glowstory" },
        { "an absolute XDG variable", "/home/zoe", "/data/zoe", "/data/zoe/glowstory" },
        { "a relative XDG variable", "/home/zoe", "rel/data", "/home/zoe/{0}/glowstory" },
        { "no HOME but XDG", null, "/data/zoe", "/data/zoe/glowstory" },
        { "no HOME", null, null, null },
        { "an empty HOME", "", null, null },
        { "a relative HOME", "zoe", "also/relative", null },
    };

    [Theory]
    [MemberData(nameof(Homes))]
    public void The_data_and_cache_folders_follow_the_xdg_rules(string what, string? home, string? xdg, string? expected)
    {
        foreach (var (variable, underHome, find) in new (string, string, Func<Func<string, string?>, string?>)[]
                 { ("XDG_DATA_HOME", ".local/share", e => UserFolders.Data(e)), ("XDG_CACHE_HOME", ".cache", e => UserFolders.Cache(e)) })
        {
            // The lookup reads this dictionary and not the real environment, so the result does
            // not depend on the machine.
            var environment = new Dictionary<string, string?> { ["HOME"] = home, [variable] = xdg };
            // With HOME at /home/zoe and the relative "rel/data", the variable is ignored and the
            // data folder is /home/zoe/.local/share/glowstory.
            Assert.True(expected == null ? find(v => environment.GetValueOrDefault(v)) == null : find(v => environment.GetValueOrDefault(v)) == string.Format(expected, underHome), $"{what}, {variable}");
        }
    }
}
