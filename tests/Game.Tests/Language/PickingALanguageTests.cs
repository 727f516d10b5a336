/*
 * Follows a pick of language from the settings button or Words.Use to the saved preference and the
 * texts on screen. The scene tests build texts with Say, which binds them to a phrase, then change
 * the language, step the host and read them again. A text assigned directly must keep its value,
 * while a bound one must follow the phrase it was given last.
 */
using GlowStory.Game.Language;
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Game.Tests.MainMenu;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Language;

/// The settings' language button and what follows a pick: every language under its own name,
/// the save, and the texts on screen.
public class PickingALanguageTests
{
    [Fact]
    public void The_button_names_each_language_in_its_own_words_and_comes_back_to_english()
    {
        using var host = TestGame.Create().Over(MenuHost.Named()).StartAt(SceneIndex.MainMenu).Build().Host;
        host.Click("SettingsButton");
        var names = new List<string>();
        // The loop makes one pass more than there are languages, so the last name read shows the
        // button coming round to English again. Each pass reads before it clicks, which puts the
        // starting language first in the list.
        for (int press = 0; press <= Languages.All.Count; press++)
        {
            names.Add(host.Run(() => Kit.LabelOf(host.Get("LanguageButton")).text));
            host.Click("LanguageButton");
            host.Step();
        }
        Assert.Equal(["English", "Español", "Français", "Deutsch", "Português (Brasil)", "English"], names);
    }

    [Fact]
    public void A_language_without_a_table_changes_neither_the_words_nor_the_saved_choice()
    {
        using var game = TestGame.Create().Saved(Words.LanguageKey, "fr").WithoutGameScenes().Entered().Build();
        // No table exists for "it", so the call must leave both the spoken French and the saved
        // "fr" as they were.
        Words.Use("it");
        Assert.Equal(("fr", "Jouer"), (Words.Language, Words.Get("menu.play")));
        Assert.Equal("fr", Prefs.GetString(Words.LanguageKey));
    }

    [Fact]
    public void A_phrase_with_no_words_reads_as_nothing_and_logs_nothing()
    {
        using var game = TestGame.Create().WithoutGameScenes().Entered().Build();
        Assert.Equal("", Phrase.None.ToString());
        Assert.Empty(game.Host.Log.Lines);
    }

    [Fact]
    public void A_text_other_code_wrote_stays_through_every_change_while_a_bound_one_follows()
    {
        // The scene's builder fills these two in, so they are null until the host has been built
        // and started.
        Text? bound = null, written = null;
        using var host = TestGame.Create().WithoutGameScenes().Scene(0, "Screen", () =>
        {
            var canvas = Canvas.Create("Canvas");
            bound = Node.Ui("Play", canvas).AddComponent<Text>().Say("menu.play");
            written = Node.Ui("Name", canvas).AddComponent<Text>().Say("profile.default");
        }).StartAt(0).Build().Host;
        // The text was bound to "profile.default" before this; assigning it directly must end that
        // binding for good.
        host.Run(() => written!.text = "Mia");
        // Two changes are made because a text that survives the first could still be overwritten
        // by the second.
        foreach (var code in new[] { "de", "fr" })
        {
            host.Run(() => Words.Use(code));
            host.Step(2);
        }
        Assert.Equal(("Jouer", "Mia"), host.Run(() => (bound!.text, written!.text)));
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void A_text_said_anew_follows_its_latest_phrase_even_where_both_read_alike()
    {
        Text? label = null;
        // Both keys read "Music" in English but differ in German, so only the German text can tell
        // which phrase the label is bound to.
        using var host = TestGame.Create()
            .AssetFile("lang/en.json", """{ "music.on": "Music", "music.off": "Music" }""")
            .AssetFile("lang/de.json", """{ "music.on": "Musik an", "music.off": "Musik aus" }""")
            .WithoutGameScenes().Scene(0, "Screen", () =>
            {
                label = Node.Ui("Music", Canvas.Create("Canvas")).AddComponent<Text>().Say("music.on");
                // The visible text does not change with this call, yet the new phrase must be
                // remembered; if it were skipped as equal, the label would later read "Musik an".
                label.Say("music.off");
            }).StartAt(0).Build().Host;
        host.Run(() => Words.Use("de"));
        host.Step(2);
        Assert.Equal("Musik aus", host.Run(() => label!.text));
    }
}
