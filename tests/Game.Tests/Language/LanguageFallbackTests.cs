/*
 * Starts a game on a temporary asset folder and reads its texts back through Words.Get, to see
 * which language each one comes out in and what the log says. The theory writes a sound English
 * table and, from each row of Cases, a German one with a single fault or none, then lets a German
 * locale select it. The two facts cover the lost English file and a key that is in no table. xUnit
 * makes a new instance for each case, so the folder is never shared, and Dispose removes it once
 * the game in the test is gone.
 */
using GlowStory.Game.Language;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Language;

/// A German table that is missing, broken or wrong in one place never breaks a text: the English
/// one stands in for what it cannot give, with one log line naming the file (and the key).
public sealed class LanguageFallbackTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("glowstory-lang-").FullName;

    /// <summary>
    /// The delete has to be recursive because the theory leaves a lang folder with files in it.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The entries differ in shape: a plain text, two with a placeholder, and one with plural
    /// forms. A fault in one shape can so be told from its effect on the others.
    /// </summary>
    const string English = """
        { "menu.play": "Play", "level.numbered": "Level {0}", "profile.nameLimit": "{0} letters at most",
          "puzzle.addMoves": { "one": "Add +{0} extra move.", "other": "Add +{0} extra moves." } }
        """;

    /// <summary>
    /// The order is part of the check: the texts are joined in this order and compared with the
    /// third column of Cases.
    /// </summary>
    static readonly string[] Keys = ["menu.play", "level.numbered", "profile.nameLimit", "puzzle.addMoves"];

    /// <summary>
    /// "level.numbered" reads "Level 3" in both languages, so when its placeholder is lost the text
    /// shows that English stepped in only by the number being there; the log names the key.
    /// </summary>
    public static TheoryData<string, string?, string, string[]> Cases() => new()
    {
        // name, the German file, what the four texts read (with 3 as the value), the words the log names
        { "a whole table", """
            { "menu.play": "Spielen", "level.numbered": "Level {0}", "profile.nameLimit": "Höchstens {0} Buchstaben",
              "puzzle.addMoves": { "one": "+{0} Zug dazu.", "other": "+{0} Züge dazu." } }
            """, "Spielen|Level 3|Höchstens 3 Buchstaben|+3 Züge dazu.", [] },
        { "no file", null, "Play|Level 3|3 letters at most|Add +3 extra moves.", ["lang/de.json", "missing"] },
        { "a broken file", "{ \"menu.play\": \"Spie", "Play|Level 3|3 letters at most|Add +3 extra moves.", ["lang/de.json", "cannot be read"] },
        { "no table at all", "[\"Spielen\"]", "Play|Level 3|3 letters at most|Add +3 extra moves.", ["lang/de.json", "not a table"] },
        { "a key lacking", """
            { "menu.play": "Spielen", "level.numbered": "Level {0}", "puzzle.addMoves": { "one": "+{0} Zug dazu.", "other": "+{0} Züge dazu." } }
            """, "Spielen|Level 3|3 letters at most|+3 Züge dazu.", ["lang/de.json", "\"profile.nameLimit\""] },
        { "a lost placeholder", """
            { "menu.play": "Spielen", "level.numbered": "Level", "profile.nameLimit": "Höchstens {0} Buchstaben",
              "puzzle.addMoves": { "one": "+{0} Zug dazu.", "other": "+{0} Züge dazu." } }
            """, "Spielen|Level 3|Höchstens 3 Buchstaben|+3 Züge dazu.", ["lang/de.json", "\"level.numbered\"", "{0}"] },
        { "a placeholder the English has not", """
            { "menu.play": "Spielen {1}", "level.numbered": "Level {0}", "profile.nameLimit": "Höchstens {0} Buchstaben",
              "puzzle.addMoves": { "one": "+{0} Zug dazu.", "other": "+{0} Züge dazu." } }
            """, "Play|Level 3|Höchstens 3 Buchstaben|+3 Züge dazu.", ["lang/de.json", "\"menu.play\"", "{1}"] },
        { "a plural form lost", """
            { "menu.play": "Spielen", "level.numbered": "Level {0}", "profile.nameLimit": "Höchstens {0} Buchstaben",
              "puzzle.addMoves": "+{0} Züge dazu." }
            """, "Spielen|Level 3|Höchstens 3 Buchstaben|Add +3 extra moves.", ["lang/de.json", "\"puzzle.addMoves\"", "plural"] },
        { "a plural form missing", """
            { "menu.play": "Spielen", "level.numbered": "Level {0}", "profile.nameLimit": "Höchstens {0} Buchstaben",
              "puzzle.addMoves": { "other": "+{0} Züge dazu." } }
            """, "Spielen|Level 3|Höchstens 3 Buchstaben|Add +3 extra moves.", ["lang/de.json", "\"puzzle.addMoves\"", "\"one\""] },
        { "a text that is a number", """
            { "menu.play": 5, "level.numbered": "Level {0}", "profile.nameLimit": "Höchstens {0} Buchstaben",
              "puzzle.addMoves": { "one": "+{0} Zug dazu.", "other": "+{0} Züge dazu." } }
            """, "Play|Level 3|Höchstens 3 Buchstaben|+3 Züge dazu.", ["lang/de.json", "\"menu.play\""] },
    };

    /// <summary>
    /// A row with no logged words demands a silent log; any other row demands exactly one line that
    /// holds all its words.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void What_the_table_cannot_give_is_said_in_English_and_logged_once(string name, string? german, string reads, string[] logged)
    {
        Directory.CreateDirectory(Path.Combine(root, "lang"));
        File.WriteAllText(Path.Combine(root, "lang", "en.json"), English);
        // For a null row no file is written at all, which is a different fault from a file that is
        // empty or broken.
        if (german != null) File.WriteAllText(Path.Combine(root, "lang", "de.json"), german);
        using var game = TestGame.Create().Assets(root).WithoutGameScenes().Service(new SystemLocale("de_DE.UTF-8")).Entered().Build();

        // The language stays German even when its whole file is unusable, because English stands
        // in text by text and not by switching the language.
        Assert.Equal("de", Words.Language);
        // The second round reads the same texts again, so a fault logged per read would give two
        // lines and fail below. The value 3 picks the "other" form and is ignored by "menu.play",
        // which has no placeholder.
        for (int twice = 0; twice < 2; twice++)
            Assert.Equal(reads, string.Join("|", Keys.Select(k => Words.Get(k, 3))));
        // Only lines that mention a language file count, so other messages from the start do not
        // disturb the check.
        var lines = game.Host.Log.Lines.Where(l => l.Contains("lang/")).ToList();
        if (logged.Length == 0) Assert.Empty(lines);
        else
        {
            var line = Assert.Single(lines);
            Assert.All(logged, word => Assert.Contains(word, line));
        }
        // The name only labels the row in the test results and has no part in the outcome.
        Assert.True(name.Length > 0);
    }

    [Fact]
    public void A_lost_english_file_leaves_the_english_built_into_the_game()
    {
        // The asset folder is still empty here, so both texts below can come only from the game
        // itself.
        using var game = TestGame.Create().Assets(root).WithoutGameScenes().Entered().Build();
        Assert.Equal(("Play", "Chapter 4"), (Words.Get("menu.play"), Words.Get("chapter.numbered", 4)));
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("lang/en.json") && l.Contains("missing"));
    }

    [Fact]
    public void A_key_no_table_has_shows_as_itself_and_is_logged_once()
    {
        using var game = TestGame.Create().WithoutGameScenes().Entered().Build();
        Assert.Equal("menu.nothing", Words.Get("menu.nothing"));
        // The repeated read is what gives the single log line below its meaning.
        Assert.Equal("menu.nothing", Words.Get("menu.nothing"));
        Assert.Single(game.Host.Log.Lines, l => l.Contains("\"menu.nothing\""));
    }
}
