/*
 * Runs the main menu and the chapter selection headless and reads the texts off their nodes,
 * before and after the language changes. Menu starts a host on a given locale and preference
 * store, and Label reads the caption inside a button. A change comes either from the settings
 * button or straight from Words.Use, and the tests step the host before they read the screen
 * again. Sharing one store between two hosts shows that a pick survives a restart.
 */
using GlowStory.Game.Language;
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.ChapterSelection;
using GlowStory.Game.Tests.Harness;
using GlowStory.Game.Tests.MainMenu;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Language;

/// The language as the player meets it: the first screens speak the locale's, and a pick in
/// the settings changes the screen at once, hidden panels and counts included.
public class LiveLanguageTests
{
    /// <summary>
    /// Without a store the menu gets MenuHost.Named(), whose player is called Mia. Without a locale
    /// no SystemLocale service is added, and the tests then find the menu in English.
    /// </summary>
    static HeadlessHost Menu(string? locale, MemoryPrefsBackend? store = null)
    {
        var builder = TestGame.Create().Over(store ?? MenuHost.Named()).StartAt(SceneIndex.MainMenu);
        if (locale != null) builder = builder.Service(new SystemLocale(locale));
        return builder.Build().Host;
    }

    static string Label(HeadlessHost host, string button) => host.Run(() => Kit.LabelOf(host.Get(button)).text);

    /// <summary>
    /// Each locale is checked on two button captions and one label with a number in it. Japanese
    /// has no table, so its row expects the English texts.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "Spielen", "Kapitel 1", "Optionen")]
    [InlineData("es_MX.UTF-8", "Jugar", "Capítulo 1", "Ajustes")]
    [InlineData("fr_FR.UTF-8", "Jouer", "Chapitre 1", "Réglages")]
    [InlineData("pt_BR.UTF-8", "Jogar", "Capítulo 1", "Ajustes")]
    [InlineData("en_US.UTF-8", "Play", "Chapter 1", "Settings")]
    [InlineData("ja_JP.UTF-8", "Play", "Chapter 1", "Settings")]
    public void The_first_menu_speaks_the_language_of_the_locale(string locale, string play, string chapter, string settings)
    {
        using var host = Menu(locale);
        Assert.Equal(play, Label(host, "PlayButton"));
        Assert.Equal(chapter, host.Text("ChapterLabel"));
        Assert.Equal(settings, Label(host, "SettingsButtonCaption"));
    }

    [Fact]
    public void Picking_a_language_in_the_settings_changes_the_menu_at_once_and_is_kept()
    {
        // The store is made outside the first host so that the second one can start from what the
        // first one saved.
        var store = MenuHost.Named();
        // The block ends the first host before the store is inspected and the second host starts.
        using (var host = Menu(null, store))
        {
            host.Click("SettingsButton");
            Assert.True(host.Shown("SettingsPanel"), "settings not shown");
            Assert.Equal("English", Label(host, "LanguageButton"));
            host.Click("LanguageButton");
            host.Step();
            Assert.Equal("Español", Label(host, "LanguageButton"));
            Assert.Equal(("Ajustes", "Música", "Idioma"), (host.Run(() => Kit.TitleOf(host.Get("SettingsPanel").Find("Card")!).text), host.Text("MusicCaption"), host.Text("LanguageCaption")));
            Assert.Equal(("Jugar", "Capítulo 1", "Nivel 1"), (Label(host, "PlayButton"), host.Text("ChapterLabel"), host.Text("LevelLabel")));
            // A panel hidden while the language changed reads the new one when it opens.
            host.Click("CloseSettings");
            // The exit panel was not open during the change to Spanish, so its button shows
            // whether hidden texts are brought up to date.
            host.Click("ExitButton");
            host.Step();
            Assert.Equal("Quedarme", Label(host, "StayButton"));
            // The settings are closed by now, so the switch must be looked up with inactive
            // objects included and called directly instead of clicked.
            var hidden = host.Run(() => host.World.FindObjectOfType<LanguageSwitch>(includeInactive: true)!);
            // Three steps lead from Spanish over French and German to Brazilian Portuguese.
            foreach (var _ in Enumerable.Range(0, 3)) host.Run(hidden.Next);
            host.Step();
            Assert.Equal("Ficar", Label(host, "StayButton"));
        }
        Assert.Equal(PrefValue.Of("pt-BR"), store.Saved[Words.LanguageKey]);
        // The locale is German this time, so "Jogar" proves that the saved pick wins over it.
        using var again = Menu("de_DE", store);
        Assert.Equal("Jogar", Label(again, "PlayButton"));
    }

    [Fact]
    public void A_name_the_player_typed_stays_when_the_language_changes()
    {
        using var host = Menu(null);
        Assert.Equal("Mia", host.Text("UserName"));
        // The play button changes to German while the name stays, which shows the change did reach
        // this screen.
        host.Run(() => Words.Use("de"));
        host.Step();
        Assert.Equal(("Mia", "Spielen"), (host.Text("UserName"), Label(host, "PlayButton")));
    }

    [Fact]
    public void Without_a_name_the_chip_says_profile_1_in_the_language()
    {
        // An empty store holds no player name, so the chip falls back to a text from the tables,
        // which follows the locale.
        using var host = Menu("fr_FR", new MemoryPrefsBackend());
        Assert.Equal("Profil 1", host.Text("UserName"));
    }

    [Fact]
    public void A_toast_on_screen_and_the_level_captions_follow_a_change_of_language()
    {
        using var f = new ChapterSelectionFixture();
        using var inWorld = f.Host.Enter();
        string Caption(string level) => f.LevelPanel.Find(level + "/Caption/Lines/Text")!.GetComponent<Text>()!.text;
        // The click on this chapter brings up the toast, which must still be showing when the
        // language changes; only one step is run before it is read.
        f.Host.Click("Chapter2");

        Words.Use("es");
        f.Host.Step();
        Assert.Equal("¡Completa primero los capítulos anteriores para desbloquear este!", f.ToastText);

        // The level panel is opened after the change, so its captions have to be in Spanish at
        // first sight.
        f.Host.Click("Chapter1");
        Assert.True(f.LevelPanel.ActiveSelf);
        Assert.Equal(("Nivel 1", "Nivel 5"), (Caption("Chapter1Levels/Level1"), Caption("Chapter1Levels/Level5")));
    }
}
