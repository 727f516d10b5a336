/*
 * Starts games on small in-memory language files with one slip each and checks that only the
 * affected key falls back to English. German builds such a game with a German locale, and Naming
 * picks the log lines that mention a given file. The later tests count those lines after repeated
 * picks and reads, because a fault is to be reported once and not each time it is met.
 */
using GlowStory.Game.Language;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Language;

/// The slips a translator's file may have: what still reads in German, what the English stands
/// in for, and the one line that tells which file and key.
public class TranslationFileFaultsTests
{
    /// <summary>
    /// One plain text and one with plural forms are enough to show a slip in either kind while the
    /// other stays German.
    /// </summary>
    const string English = """
        { "menu.play": "Play",
          "puzzle.addMoves": { "one": "Add +{0} extra move.", "other": "Add +{0} extra moves." } }
        """;

    /// <summary>
    /// The locale makes the game load the German file during the build, so its faults are already
    /// in the log when a test gets the game.
    /// </summary>
    static TestGame German(string? german) => TestGame.Create()
        .AssetFile("lang/en.json", English).AssetFile("lang/de.json", german)
        .WithoutGameScenes().Service(new SystemLocale("de_DE.UTF-8")).Entered().Build();

    static List<string> Naming(TestGame game, string file) => game.Host.Log.Lines.Where(l => l.Contains(file)).ToList();

    /// <summary>
    /// A null key means the file is accepted as it is, without a log line: comments and trailing
    /// commas are allowed. An unused key costs no text but is still reported.
    /// </summary>
    public static TheoryData<string, string, string, string?> Slips() => new()
    {
        // name, the German file, what the two texts read (the count 1), the key the one line names
        { "a comment and trailing commas", """
            { // Deutsch
              "menu.play": "Spielen", "puzzle.addMoves": { "one": "+{0} Zug.", "other": "+{0} Züge.", }, }
            """, "Spielen|+1 Zug.", null },
        { "a plural form that is a number", """
            { "menu.play": "Spielen", "puzzle.addMoves": { "one": 1, "other": "+{0} Züge." } }
            """, "Spielen|Add +1 extra move.", "\"puzzle.addMoves\"" },
        { "plural forms without the other form", """
            { "menu.play": "Spielen", "puzzle.addMoves": { "one": "+{0} Zug." } }
            """, "Spielen|Add +1 extra move.", "\"puzzle.addMoves\"" },
        { "plural forms where the English has one text", """
            { "menu.play": { "one": "Spiel", "other": "Spielen" }, "puzzle.addMoves": { "one": "+{0} Zug.", "other": "+{0} Züge." } }
            """, "Play|+1 Zug.", "\"menu.play\"" },
        { "a key the game does not use", """
            { "menu.play": "Spielen", "menu.plai": "Spielen", "puzzle.addMoves": { "one": "+{0} Zug.", "other": "+{0} Züge." } }
            """, "Spielen|+1 Zug.", "\"menu.plai\"" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_slip_costs_only_its_key_and_one_line_names_file_and_key(string name, string german, string reads, string? key)
    {
        using var game = German(german);
        // The count 1 asks for the "one" form. Where "other" is missing the German "one" is there,
        // yet the English text is expected: the whole entry is given up, not just the missing
        // form.
        Assert.Equal(reads, $"{Words.Get("menu.play")}|{Words.Get("puzzle.addMoves", 1)}");
        var lines = Naming(game, "lang/de.json");
        if (key == null) Assert.Empty(lines);
        else Assert.Contains(key, Assert.Single(lines));
        Assert.NotEmpty(name);
    }

    [Fact]
    public void Picking_the_language_already_spoken_does_not_read_or_log_its_file_again()
    {
        // The file breaks off inside a string, so it cannot be read and the start logs it once.
        // Reading it again on either pick would add a second line.
        using var game = German("{ \"menu.play\": \"Spie");
        Words.Use("de");
        Words.Use("de");
        Assert.Equal("Play", Words.Get("menu.play"));
        Assert.Single(Naming(game, "lang/de.json"));
    }

    [Fact]
    public void A_lost_english_file_is_logged_once_however_often_the_language_changes()
    {
        // A null content stands for a file that is not there.
        using var game = TestGame.Create().AssetFile("lang/en.json", null).WithoutGameScenes().Entered().Build();
        // English itself is among the picks, and Spanish comes last, so the text below must come
        // from the Spanish table.
        foreach (var code in new[] { "de", "fr", "en", "es" }) Words.Use(code);
        Assert.Equal("Jugar", Words.Get("menu.play"));
        Assert.Single(Naming(game, "lang/en.json"));
    }

    [Fact]
    public void A_key_no_table_has_is_logged_the_first_time_and_only_then()
    {
        using var game = TestGame.Create().WithoutGameScenes().Entered().Build();
        Assert.Equal("menu.nothing", Words.Get("menu.nothing"));
        // Counting here, before the repeats, shows that the line comes from the first read; the
        // same count afterwards shows that the later reads add none.
        Assert.Single(game.Host.Log.Lines, l => l.Contains("\"menu.nothing\""));
        for (int again = 0; again < 3; again++) Words.Get("menu.nothing");
        Assert.Single(game.Host.Log.Lines, l => l.Contains("\"menu.nothing\""));
    }
}
