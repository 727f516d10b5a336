/*
 * Pairs a table of loader checks, keyed by data file path, with broken contents and runs each pair
 * as a case of one theory. The path serves three times: as the place the content is written to, as
 * the key of the check, and as the name expected in the log line. The last test turns the same
 * checks on the packaged files and expects them all to say no, which shows that they can tell real
 * data from a fallback.
 */
using GlowStory.Game.Ads.Simulation;
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Data;

/// Every data file in every malformed shape a player's edit can leave: the game loads it
/// through the real loader, writes one log line naming the file, and takes the fallback.
public class BrokenDataFileTests
{
    /// Each loader run on the broken file, and whether what it gave is the documented fallback.
    static readonly Dictionary<string, Func<HeadlessHost, bool>> LoadsItsFallback = new()
    {
        ["data/chapters.json"] = _ => ChapterCatalogue.Load() is var c && c.chapters.Count == ChapterCatalogue.NormalChapters
            && c.chapters.All(e => e is { title: not null, art: not null }) && c.holiday is { title: not null, art: not null }
            && (c.chapters[0].Title.ToString() == "Chapter 1" || c.holiday.Title.ToString() == "Holiday"),
        ["data/story.json"] = _ => StoryTexts.Load() is [(StoryTexts.PanelCount, StoryTexts.FallbackLine)],
        ["data/ads.json"] = _ => Ad_Ids.Load() == null,
        ["data/store_pages.json"] = _ => StorePages.Load() is null or { rateUs: "" } or { more: "" },
        ["data/ad_simulation.json"] = host => AdSimulationSettings.Load(host.World.Assets, host.Log) == null,
        ["audio/Button.json"] = _ => Resources.Clip("Button") == null,
    };

    /// <summary>
    /// Contents that suit none of the files: blank text, JSON of the wrong kind, objects cut off
    /// early and text that is no JSON at all.
    /// </summary>
    static readonly string[] AnyShape = ["", "   \n", "null", "[]", "[1, 2]", "\"text\"", "5", "true", "{", "{\"chapters\": [", "\u00ff\u00fe garbage"];

    /// <summary>
    /// These all parse as JSON objects, so the damage sits in a field: a null, a wrong type or a
    /// number out of range. For instance 1e39 is beyond the largest float, about 3.4e38, while 1e38
    /// still fits and must be refused all the same.
    /// </summary>
    static readonly (string file, string content)[] FieldShapes =
    [
        ("data/chapters.json", """{"chapters": null}"""),
        ("data/chapters.json", """{"chapters": [null]}"""),
        ("data/chapters.json", """{"chapters": {"title": "A"}}"""),
        ("data/chapters.json", """{"chapters": [{"title": 5, "art": "x"}]}"""),
        ("data/chapters.json", """{"holiday": {}}"""),
        ("data/chapters.json", """{"holiday": {"title": "Holiday", "art": null}}"""),
        ("data/chapters.json", """{"chapters": [{"title": "Spa", "art": null}]}"""),
        ("data/story.json", """{"panels": null}"""),
        ("data/story.json", """{"panels": [null, null, null, null, null, null, null, null]}"""),
        ("data/story.json", """{"panels": [1, 2]}"""),
        ("data/story.json", """{"panels": "once upon a time"}"""),
        ("data/ads.json", """{"admobBannerId": null}"""),
        ("data/ads.json", """{"bannerPosition": null}"""),
        ("data/ads.json", """{"bannerPosition": 99}"""),
        ("data/store_pages.json", """{"rateUs": null, "more": "https://shop.example"}"""),
        ("data/store_pages.json", """{"rateUs": 5}"""),
        ("data/ad_simulation.json", """{"loadSuccess": null}"""),
        ("data/ad_simulation.json", """{"videoPlacements": null}"""),
        ("data/ad_simulation.json", """{"videoPlacements": [null], "defaultPlacement": null}"""),
        ("data/ad_simulation.json", """{"loadSuccess": {"banner": "all"}}"""),
        ("data/ad_simulation.json", """{"loadSeconds": 1e39}"""),
        ("audio/Button.json", """{"layers": null}"""),
        ("audio/Button.json", """{"voices": null}"""),
        ("audio/Button.json", """{"layers": [null]}"""),
        ("audio/Button.json", """{"voices": [null]}"""),
        ("audio/Button.json", """{"voices": [{"notes": null}]}"""),
        ("audio/Button.json", """{"layers": [{"wave": null}]}"""),
        ("audio/Button.json", """{"layers": [{"duration": 1e5}]}"""),
        ("audio/Button.json", """{"layers": [{"start": -1}]}"""),
        ("audio/Button.json", """{"layers": [{"start": 1e30, "duration": 1}]}"""),
        ("audio/Button.json", """{"voices": [{"notes": "C4:1 D4:1", "legato": 1e30}]}"""),
        ("audio/Button.json", """{"voices": [{"notes": "C4:1e30"}]}"""),
        ("audio/Button.json", """{"voices": [{"notes": "C4:NaN"}]}"""),
        ("audio/Button.json", """{"voices": [{"notes": "C4:-5 D4:1"}]}"""),
        ("audio/Button.json", """{"tempo": 0.0001, "voices": [{"notes": "C4:1"}]}"""),
        ("audio/Button.json", """{"layers": [{"from": 1e38, "to": 1e38}]}"""),
    ];

    /// <summary>
    /// Joins the three sources: 6 files times 11 general shapes, 36 field shapes and 6 truncated
    /// files make 108 cases. A file added to the loader table gets the general shapes and the
    /// truncation by itself, but its field shapes have to be written by hand.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in LoadsItsFallback.Keys)
            foreach (var shape in AnyShape) cases.Add(file, shape);
        foreach (var (file, content) in FieldShapes) cases.Add(file, content);
        foreach (var file in LoadsItsFallback.Keys) cases.Add(file, Truncated(file));
        return cases;
    }

    /// The packaged file cut in the middle.
    static string Truncated(string file)
    {
        // Read from the game's own assets while the cases are listed, before any test folder
        // exists, so each file in the table must be packaged. Half the length rounds down: 101
        // characters keep the first 50, which leaves the outer JSON object unclosed.
        var whole = File.ReadAllText(Path.Combine(AssetStore.LocateRoot(), file));
        return whole[..(whole.Length / 2)];
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_malformed_data_file_gives_one_log_line_naming_it_and_the_fallback(string file, string content)
    {
        // The English texts are there, as in the packaged game.
        using var game = TestGame.Create().WithoutGameScenes().OnlyOwnAssets().AssetFile(file, content).GameAssetFile("lang/en.json").Entered().Build();
        var host = game.Host;

        // The loader runs inside this call, so the log can only be checked after it. A partial
        // fallback counts too: the store pages pass when just one of their two addresses came out
        // empty.
        Assert.True(LoadsItsFallback[file](host), "the loader did not give its fallback");
        // Fails on a second line as much as on none, so a loader may not report the same broken
        // file twice.
        var line = Assert.Single(host.Log.Lines);
        Assert.StartsWith("error: ", line);
        Assert.Contains($"assets/{file}: ", line);
    }

    [Fact]
    public void Every_packaged_data_file_loads_without_a_complaint()
    {
        // No files of the test's own are named, so the builder makes no temporary folder and the
        // host reads the game's assets directly.
        using var host = TestGame.Create().WithoutGameScenes().Build().Host;
        using var inWorld = host.Enter();
        // One host serves all the loaders, so the empty log at the end speaks for every file
        // together, while the message here names the one that fell back.
        foreach (var (file, fallback) in LoadsItsFallback)
            Assert.False(fallback(host), $"{file} fell back");
        Assert.Empty(host.Log.Lines);
    }
}
