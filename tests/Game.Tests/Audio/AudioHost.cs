using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;

namespace GlowStory.Game.Tests.Audio;

/// Two small scenes that carry only the sound set-up: a story scene and a puzzle scene.
static class AudioHost
{
    public const int Story = 0, Puzzle = 1;

    public static HeadlessHost Start(int scene, Dictionary<string, PrefValue>? saved = null) => Options(scene, saved).Build().Host;

    /// The two scenes as options, for a test that adds its own.
    public static TestGameBuilder Options(int scene, Dictionary<string, PrefValue>? saved = null) =>
        TestGame.Create()
            .Saved(saved ?? new())
            .WithoutGameScenes()
            .Scene(Story, "Story", AudioSetup.Build)
            .Scene(Puzzle, "Puzzle", () => { AudioSetup.Build(); AudioSetup.BuildPuzzle(); })
            .StartAt(scene);

    public static void Load(this HeadlessHost host, int scene)
    {
        host.Run(() => SceneManager.LoadScene(scene));
        // The load is requested inside the world, and the host is then stepped before the test
        // looks at the result.
        host.Step(2);
    }

    /// The menu's two volume sliders, without the rest of the menu.
    public static MenuManager MenuSliders()
    {
        var holder = new Node("MenuSliders");
        // The holder is inactive before MenuManager is added, and is returned that way with both
        // sliders assigned; a caller that wants it running must activate it.
        holder.SetActive(false);
        var menu = holder.AddComponent<MenuManager>();
        menu.musicSlider = new Node("musicSlider", holder).AddComponent<Slider>();
        menu.sfxSlider = new Node("sfxSlider", holder).AddComponent<Slider>();
        return menu;
    }

    /// <summary>
    /// Throws if the clip was never played, which fails the test.
    /// </summary>
    public static RecordingAudioDevice.Voice LastPlay(this HeadlessHost host, string clip) =>
        host.Audio.Played.Last(v => v.Clip.name == clip);

    public static Dictionary<string, PrefValue> Saved(params (string key, int value)[] ints) =>
        ints.ToDictionary(p => p.key, p => PrefValue.Of(p.value));
}
