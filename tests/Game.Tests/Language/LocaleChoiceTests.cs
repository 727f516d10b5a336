/*
 * Checks the choice of language from the locale to the finished text. Languages.SystemLocale picks
 * the locale from environment variables, Languages.ForLocale turns it into a language code, and a
 * saved choice in the preferences overrides it if the game has a table for it. Further theories
 * check the plural forms and digit groups that follow from the language. The last class asks for a
 * text without starting a game, handing Words.BeforeStart the assets, log and locale itself.
 */
using GlowStory.Game.Language;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Language;

/// Which language a first start speaks, from the system's locale, and how a choice in the
/// settings outlives it.
public class LocaleChoiceTests
{
    [Theory]
    [InlineData("es_ES.UTF-8", "es")]
    [InlineData("es_MX", "es")]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("fr_FR.UTF-8", "fr")]
    [InlineData("fr_CA", "fr")]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("de_AT@euro", "de")]
    [InlineData("DE_ch", "de")]
    [InlineData("en_GB.UTF-8", "en")]
    [InlineData("ja_JP.UTF-8", "en")]
    [InlineData("C", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void A_locale_speaks_its_language_or_english(string? locale, string language) =>
        Assert.Equal(language, Languages.ForLocale(locale));

    /// <summary>
    /// An empty variable counts as unset: with both LC variables empty, "es_ES" from LANG is taken.
    /// If none is set the result is null, which ForLocale reads as English.
    /// </summary>
    [Theory]
    [InlineData("fr_FR", "de_DE", "es_ES", "fr_FR")]
    [InlineData(null, "de_DE", "es_ES", "de_DE")]
    [InlineData("", "", "es_ES", "es_ES")]
    [InlineData(null, null, "pt_BR", "pt_BR")]
    [InlineData(null, null, null, null)]
    public void LC_ALL_then_LC_MESSAGES_then_LANG_decide(string? all, string? messages, string? lang, string? chosen)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The lookup is handed in as a function, so the variables of the machine running the tests
        // play no part.
        Assert.Equal(chosen, Languages.SystemLocale(v => environment.GetValueOrDefault(v)));
    }

    [Fact]
    public void The_locale_decides_until_the_player_picks_and_the_pick_is_kept()
    {
        var store = new MemoryPrefsBackend();
        using (var first = TestGame.Create().Over(store).WithoutGameScenes().Service(new SystemLocale("de_DE.UTF-8")).Entered().Build())
        {
            Assert.Equal(("de", "Spielen"), (Words.Language, Words.Get("menu.play")));
            // A language taken from the locale is not saved; only a pick is. Otherwise a later
            // change of the system's locale would go unnoticed.
            Assert.False(Prefs.HasKey(Words.LanguageKey));
            Words.Use("fr");
            first.Host.Step();
        }
        // The locale is the same as at the first start, so French can come only from the store.
        using var again = TestGame.Create().Over(store).WithoutGameScenes().Service(new SystemLocale("de_DE.UTF-8")).Entered().Build();
        Assert.Equal(("fr", "Jouer"), (Words.Language, Words.Get("menu.play")));
    }

    [Fact]
    public void A_saved_language_the_game_has_no_table_for_gives_way_to_the_locale()
    {
        // The locale is Mexican Spanish, so the expected "es" differs both from the saved code and
        // from the English default.
        using var game = TestGame.Create().Saved(Words.LanguageKey, "xx").WithoutGameScenes().Service(new SystemLocale("es_MX")).Entered().Build();
        Assert.Equal("es", Words.Language);
    }

    /// <summary>
    /// Zero shows the difference between the languages: English uses the "other" form for it,
    /// French the same form as for one.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "Add +1 extra move to continue.")]
    [InlineData("en", 0, "Add +0 extra moves to continue.")]
    [InlineData("fr", 0, "Ajoute +0 coup pour continuer.")]
    [InlineData("fr", 1, "Ajoute +1 coup pour continuer.")]
    [InlineData("fr", 2, "Ajoute +2 coups pour continuer.")]
    [InlineData("pt-BR", 1, "Ganhe +1 jogada para continuar.")]
    [InlineData("de", 5, "+5 Züge dazu und weiterspielen.")]
    [InlineData("es", 1, "Añade +1 jugada para continuar.")]
    public void Counts_take_the_plural_form_of_their_language(string language, int count, string text)
    {
        using var game = TestGame.Create().WithoutGameScenes().Entered().Build();
        Words.Use(language);
        Assert.Equal(text, Words.Get("puzzle.addMoves", count));
    }

    /// <summary>
    /// Spanish leaves four digits together and groups from five on, so 2500 stays whole but 12500
    /// becomes "12.500". French groups with a no-break space, and a minus sign does not count as a
    /// digit.
    /// </summary>
    [Theory]
    [InlineData("en", 12500, "12,500")]
    [InlineData("de", 12500, "12.500")]
    [InlineData("pt-BR", 1250, "1.250")]
    [InlineData("fr", 12500, "12\u00a0500")]
    [InlineData("es", 2500, "2500")]
    [InlineData("es", 12500, "12.500")]
    [InlineData("de", 999, "999")]
    [InlineData("en", 1234567, "1,234,567")]
    [InlineData("de", -2500, "-2.500")]
    public void Numbers_group_their_digits_the_way_the_language_writes_them(string language, int value, string text) =>
        Assert.Equal(text, PluralRules.Number(language, value));
}

/// The one text shown before any game runs: a second copy that refuses to start.
public class BeforeStartTests
{
    /// <summary>
    /// The language comes from the locale argument alone, since no game and no saved choice exist
    /// at this point.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "Glow Story läuft bereits. Schließe das andere Fenster, um hier zu spielen.")]
    [InlineData("C", "Glow Story is already running. Close the other window to play here.")]
    public void A_second_copy_says_so_in_the_language_of_the_locale(string locale, string text)
    {
        var log = new RecordingLog();
        Assert.Equal(text, Words.BeforeStart(new AssetStore(AssetStore.LocateRoot(), log), log, locale, "notice.alreadyRunning"));
        // An empty log shows that the text was found without any fallback being reported.
        Assert.Empty(log.Lines);
    }
}
