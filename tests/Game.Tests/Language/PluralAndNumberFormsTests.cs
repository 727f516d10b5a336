using GlowStory.Game.Language;
using GlowStory.Game.Tests.Harness;
using Xunit;

namespace GlowStory.Game.Tests.Language;

/// Counts as each language writes them in the shipped texts: the form the count takes and how
/// its digits group, and how a text fills in values that are not counts.
public class PluralAndNumberFormsTests
{
    [Theory]
    [InlineData("pt-BR", "puzzle.addMoves", 0, "Ganhe +0 jogada para continuar.")]
    [InlineData("pt-BR", "puzzle.addSeconds", 2, "Ganhe +2 segundos para continuar.")]
    [InlineData("de", "puzzle.addMoves", 0, "+0 Züge dazu und weiterspielen.")]
    [InlineData("de", "puzzle.addSeconds", 1, "+1 Sekunde dazu und weiterspielen.")]
    [InlineData("es", "puzzle.addSeconds", 0, "Añade +0 segundos para continuar.")]
    [InlineData("es", "puzzle.addSeconds", 1500, "Añade +1500 segundos para continuar.")]
    [InlineData("fr", "puzzle.addSeconds", 1000, "Ajoute +1\u00a0000 secondes pour continuer.")]
    [InlineData("de", "puzzle.addSeconds", 100000, "+100.000 Sekunden dazu und weiterspielen.")]
    [InlineData("en", "puzzle.addSeconds", 250000, "Add +250,000 extra seconds to continue.")]
    public void A_count_in_a_shipped_text_takes_its_language_s_form_and_digit_groups(string language, string key, int count, string text)
    {
        using var game = TestGame.Create().WithoutGameScenes().Entered().Build();
        Words.Use(language);
        Assert.Equal(text, Words.Get(key, count));
    }

    [Theory]
    [InlineData("en", 100000, "100,000")]
    [InlineData("fr", 123456, "123\u00a0456")]
    [InlineData("de", 250000, "250.000")]
    [InlineData("es", 100000, "100.000")]
    [InlineData("pt-BR", -123456, "-123.456")]
    [InlineData("en", 999999999, "999,999,999")]
    public void Six_or_nine_digits_group_without_a_mark_in_front(string language, int value, string text) =>
        Assert.Equal(text, PluralRules.Number(language, value));

    const string English = """
        { "menu.play": "Play",
          "look.saved": { "one": "{0} saved {1} look", "other": "{0} saved {1} looks" },
          "chapter.titled": "Chapter {0} · {1}",
          "typo.huge": "Chapter {0} · {99999999999}" }
        """;

    public static TheoryData<string, object[], string> Fillings() => new()
    {
        // The first whole number picks the form, wherever it stands.
        { "look.saved", ["Mia", 1], "Mia saved 1 look" },
        { "look.saved", ["Mia", 3L], "Mia saved 3 looks" },
        // No count at all: the "other" form, and a value not given stays as its placeholder.
        { "look.saved", ["Mia"], "Mia saved {1} looks" },
        { "chapter.titled", [4], "Chapter 4 · {1}" },
        { "chapter.titled", [4, "Sunset"], "Chapter 4 · Sunset" },
        { "chapter.titled", [12500L, Phrase.Of("menu.play")], "Chapter 12,500 · Play" },
        // A slip in a placeholder past what a number holds reads as written.
        { "typo.huge", [4], "Chapter 4 · {99999999999}" },
    };

    [Theory]
    [MemberData(nameof(Fillings))]
    public void A_text_fills_in_names_phrases_and_counts_and_leaves_a_missing_value_visible(string key, object[] values, string text)
    {
        using var game = TestGame.Create().AssetFile("lang/en.json", English).WithoutGameScenes().Entered().Build();
        Assert.Equal(text, Words.Get(key, values));
        Assert.Empty(game.Host.Log.Lines);
    }
}
