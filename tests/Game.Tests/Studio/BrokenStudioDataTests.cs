/*
 * Breaks one entry of a shipped JSON file at a time and checks what the loaders log and what they
 * still return. Each entry of Cases holds the damage, the expected message and a check on the
 * rest; the theory receives only its name and looks it up. The loaders take no argument, so a game
 * with the altered file has to be built and entered before they are called. Two further tests
 * cover null texts, which are accepted, and a played level whose neighbour is broken.
 */
using System.Text.Json.Nodes;
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

/// The studio's data files with one entry broken, read by the game's own loaders from a copy of
/// the assets: the entry is logged by file, index and field, its fallback stands in, and every
/// other entry is kept.
public class BrokenStudioDataTests
{
    /// <summary>
    /// Break edits the parsed shipped file in place, Message is the part of the log line after the
    /// file name, and KeepsTheRest loads the data again and tells whether the undamaged entries
    /// survived.
    /// </summary>
    sealed record Case(string File, Action<JsonObject> Break, string Message, Func<bool> KeepsTheRest);

    static WardrobeCatalogues Wardrobe => WardrobeCatalogues.Load();
    /// <summary>
    /// Parses the file afresh on each call, so a case can change its copy without touching
    /// another's.
    /// </summary>
    static JsonNode Shipped(string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(AssetStore.LocateRoot(), file)))!;

    /// Every wardrobe but those named is the shipped one.
    static bool LevelsKeptBut(params int[] refused)
    {
        // A refused level leaves null at its index instead of shortening the table: with 3
        // refused, levels[3] is null, levels[4] is still "lvl4" and the length stays 30.
        var levels = Wardrobe.LevelTable;
        return levels.Length == 30 && Enumerable.Range(0, 30).All(i => refused.Contains(i) ? levels[i] == null : levels[i]?.id == $"lvl{i}");
    }

    /// <summary>
    /// Of two entries with the same id the one checked later is refused: levels[7] yields to
    /// levels[1], and chapters[0] yields to holidayLevels[1] although the test changed the holiday
    /// level. Surplus icons are cut to the number of colours, 13 to 12 for lipstick. The short
    /// brief table keeps indexes 0 to 9, so index 9 must equal the shipped text and index 10 the
    /// fallback, while levelsName is untouched. Its nodes are deep-cloned because a JsonNode can
    /// have only one parent.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["a wrong-typed lock count"] = new("data/wardrobe.json", w => w["levels"]![3]!["shoes"]!["locked"] = "two",
            "levels[3].shoes.locked: The JSON value could not be converted", () => LevelsKeptBut(3) && Wardrobe.ChapterTable.Length == 6),
        ["a null level"] = new("data/wardrobe.json", w => w["levels"]![5] = null, "levels[5]: the entry is null", () => LevelsKeptBut(5)),
        ["a level without an id"] = new("data/wardrobe.json", w => w["levels"]![2]!.AsObject().Remove("id"), "levels[2].id: missing", () => LevelsKeptBut(2)),
        ["a level with another's id"] = new("data/wardrobe.json", w => w["levels"]![7]!["id"] = "lvl1", "levels[7].id: \"lvl1\" is also levels[1]'s", () => LevelsKeptBut(7)),
        ["a holiday level with a chapter's id"] = new("data/wardrobe.json", w => w["holidayLevels"]![1]!["id"] = "chp0",
            "chapters[0].id: \"chp0\" is also holidayLevels[1]'s", () => LevelsKeptBut() && Wardrobe.ChapterTable[0] == null),
        ["levels that are no list"] = new("data/wardrobe.json", w => w["levels"] = new JsonObject(), "levels: expected a list", () => Wardrobe.LevelTable.Length == 0 && Wardrobe.ChapterTable.Length == 6),
        ["an empty chapter list"] = new("data/wardrobe.json", w => w["chapters"] = new JsonArray(), "chapters: no entries; the chapters show no jewellery", () => LevelsKeptBut() && Wardrobe.holidayChapter != null),
        ["no holiday chapter"] = new("data/wardrobe.json", w => w.Remove("holidayChapter"), "holidayChapter: missing", () => LevelsKeptBut() && Wardrobe.ChapterTable.Length == 6),
        ["a wrong-typed necklace list"] = new("data/wardrobe.json", w => w["chapters"]![2]!["necklaces"] = 5,
            "chapters[2].necklaces: The JSON value could not be converted", () => Wardrobe.ChapterTable[2] == null && Wardrobe.ChapterTable[3] != null),
        ["a thirteenth lipstick"] = new("data/makeup.json", m => m["lipstick"]!["icons"]!.AsArray().Add("icons/lipstick#l1"),
            "lipstick.icons: 13 items for 12 colours; item 13 is left out", () => MakeupCatalogue.Load().lipstick!.IconArt.Length == 12),
        ["a fourth foundation"] = new("data/makeup.json", m => m["foundation"]!["icons"]!.AsArray().Add("icons/foundation#f1"),
            "foundation.icons: 4 items for 3 colours", () => MakeupCatalogue.Load().foundation!.IconArt.Length == 3),
        ["a blush that is a text"] = new("data/makeup.json", m => m["blush"] = "pink", "blush: The JSON value could not be converted",
            () => MakeupCatalogue.Load() is { blush: null, lipstick.IconArt.Length: 12, eyeShadow.IconArt.Length: 8 }),
        ["a short brief table"] = new("data/objectives.json", o => o["levelObjectives"] = new JsonArray(o["levelObjectives"]!.AsArray().Take(10).Select(n => n?.DeepClone()).ToArray()),
            "levelObjectives: 10 entries for 30; entries 11 to 30 show", () => StudioTexts.Load() is var t && t.levelObjectives![10] == StudioTexts.FallbackObjective
                && t.levelObjectives[9] == Shipped("data/objectives.json")["levelObjectives"]![9]!.GetValue<string>() && t.levelsName![10] != StudioTexts.FallbackName),
        ["a name that is a number"] = new("data/objectives.json", o => o["levelsName"]![2] = 7, "levelsName[2]: expected a text",
            () => StudioTexts.Load().levelsName![2] == StudioTexts.FallbackName),
    };

    /// <summary>
    /// Only the keys are handed to the theory, which keeps the delegates out of the test data and
    /// gives each case a readable name.
    /// </summary>
    public static TheoryData<string> Names() => new(Cases.Keys);

    [Theory, MemberData(nameof(Names))]
    public void A_broken_entry_is_logged_by_file_and_field_and_only_it_falls_back(string name)
    {
        var (file, breakIt, message, keepsTheRest) = Cases[name];
        var json = Shipped(file).AsObject();
        breakIt(json);
        // The game scenes are left out, so the log is not mixed with what they would report.
        using var game = TestGame.Create().WithoutGameScenes().AssetFile(file, json.ToJsonString()).Entered().Build();
        var host = game.Host;

        // This runs before the log is read, because the check itself calls the loaders.
        Assert.True(keepsTheRest(), "the other entries were not kept");
        // Loading more than once may repeat a complaint, so equal lines count as one; a second,
        // different line fails the test.
        var line = Assert.Single(host.Log.Lines.Distinct());
        // The curly apostrophe is replaced by a straight one so that the messages in Cases can be
        // typed plainly.
        Assert.Contains($"assets/{file}: {message}", line.Replace("\u2019", "'"));
    }

    [Fact]
    public void Null_texts_read_as_empty_without_a_complaint()
    {
        var json = Shipped(StudioTexts.Path).AsObject();
        json["levelObjectives"]![4] = null;
        json["hollidayLevelsName"]![0] = null;
        using var game = TestGame.Create().WithoutGameScenes().AssetFile(StudioTexts.Path, json.ToJsonString()).Entered().Build();
        var host = game.Host;

        var texts = StudioTexts.Load();
        // A null differs from a wrong type here: it gives an empty text, not the fallback, and the
        // log stays empty.
        Assert.Equal(("", ""), (texts.levelObjectives![4], texts.hollidayLevelsName![0]));
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void Playing_a_level_beside_a_broken_one_saves_what_it_saves_with_the_shipped_file()
    {
        var json = Shipped(WardrobeCatalogues.Path).AsObject();
        json["levels"]![3]!["shoes"]!["locked"] = "two";
        // Level 3 is broken but the first level is played, so both runs must save the same keys
        // and values.
        Assert.Equal(StudioRecord(TestGame.Create()), StudioRecord(TestGame.Create().AssetFile(WardrobeCatalogues.Path, json.ToJsonString())));
    }

    /// What a visit to the first level's studio saves, over the shipped assets or a copy.
    static List<KeyValuePair<string, PrefValue>> StudioRecord(TestGameBuilder options)
    {
        using var game = options.StartAt(SceneIndex.Studio).Build();
        game.Host.RunSeconds(2);
        // Sorting by key makes the comparison independent of the store's own order.
        return game.Store.Saved.OrderBy(kv => kv.Key).ToList();
    }
}
