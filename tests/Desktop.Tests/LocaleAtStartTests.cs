using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

/// A new player starts the game from a desktop whose locale says a language: the window reads
/// it from the environment as it does at start, and the first screens (loading, the story's
/// first page, the menu) speak that language; a locale the game has no table for is English.
public sealed class LocaleAtStartTests
{
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "Lädt …", "In einer kleinen Stadt", "Überspringen", "Spielen")]
    [InlineData(null, null, "es_MX.UTF-8", "Cargando…", "En un pueblecito", "Saltar", "Jugar")]
    [InlineData(null, null, "pt_BR.UTF-8", "Carregando…", "Numa cidadezinha", "Pular", "Jogar")]
    [InlineData(null, null, "fr_FR.UTF-8", "Chargement…", "Dans une petite ville", "Passer", "Jouer")]
    [InlineData(null, null, "C", "Loading…", "In a little town", "Skip", "Play")]
    [InlineData(null, null, null, "Loading…", "In a little town", "Skip", "Play")]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "es_ES.UTF-8", "Chargement…", "Dans une petite ville", "Passer", "Jouer")]
    [InlineData(null, "de_DE.UTF-8", "es_ES.UTF-8", "Lädt …", "In einer kleinen Stadt", "Überspringen", "Spielen")]
    [InlineData("", "", "pt_BR", "Carregando…", "Numa cidadezinha", "Pular", "Jogar")]
    [InlineData("C", null, "de_DE.UTF-8", "Loading…", "In a little town", "Skip", "Play")]
    public void The_first_screens_speak_the_language_of_the_locale(string? all, string? messages, string? lang, string loading, string story, string skip, string play)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        using var host = new HeadlessHost(world =>
        {
            DesktopServices.Register(world, device: null, dataFolder: null, environment.GetValueOrDefault);
            GameScenes.Register(world);
        });
        host.Start(SceneIndex.Loading);
        host.Step();
        Assert.Equal(loading, TextOf(host, "LoadingText"));

        Assert.True(host.RunUntil(() => host.ActiveScene?.BuildIndex == SceneIndex.StoryIntro), "the story does not start");
        Assert.Equal(skip, TextOf(host, "SkipButton/Text"));
        // A tap finishes the first page's line at once.
        host.RunSeconds(0.5f);
        host.Click("TapArea");
        Assert.StartsWith(story, host.Run(() => host.World.AllNodes.First(n => n.Name == "StoryText" && n.ActiveInHierarchy).GetComponent<Text>()!.text));

        host.Click("SkipButton");
        Assert.True(host.RunUntil(() => host.ActiveScene?.BuildIndex == SceneIndex.MainMenu), "the menu does not open");
        host.Step();
        Assert.Equal(play, TextOf(host, "PlayButton/Text"));
    }

    static string TextOf(HeadlessHost host, string path) => host.Run(() =>
    {
        var names = path.Split('/', 2);
        var node = host.Get(names[0]);
        return (names.Length == 1 ? node : node.Find(names[1])!).GetComponent<Text>()!.text;
    });
}
