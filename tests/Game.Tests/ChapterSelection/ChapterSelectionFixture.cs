/*
 * Builds the chapter selection screen for tests as scene 1 of a headless host. The constructor
 * fills the store, registers the scene, enters the world, then starts the scene and runs one
 * frame, so tests meet a settled screen. The helpers read labels, locks and saved numbers from
 * that live scene.
 */
using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Game.Tests.ChapterSelection;

/// The chapter and level panels on a canvas of their own, with the chapter panel open.
sealed class ChapterSelectionFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public MemoryPrefsBackend Store { get; }
    public Node ChapterPanel { get; private set; } = null!;
    public Node LevelPanel { get; private set; } = null!;

    public ChapterSelectionFixture(params (string key, PrefValue value)[] saved)
    {
        Store = new MemoryPrefsBackend();
        // Saved values go in before the host starts, because the screen reads them as it comes up.
        foreach (var (key, value) in saved) Store.Saved[key] = value;
        Host = new HeadlessHost(w =>
        {
            GameScenes.Register(w);
            w.Scenes.Register(new SceneEntry(1, "MainMenu", () =>
            {
                Survivors.Build();
                var canvas = Canvas.Create("Canvas");
                (ChapterPanel, LevelPanel) = ChapterSelectionUi.Build(canvas);
                ChapterPanel.SetActive(true);
            }));
        }, Store);
        // The screens are read between frames, so the world stays entered until Dispose.
        inWorld = Host.Enter();
        Host.Start(1);
        Host.Step();
    }

    readonly World.Entered inWorld;

    public levelsManager Manager => levelsManager.instance!;
    public string CoinLabel => Manager.coins!.text;
    public string? ToastText => Manager.toastmessage!.ActiveSelf ? Manager.toastmessage.GetChild(0).GetComponent<Text>()!.text : null;
    public bool LockShown(Node button, int child) => button.GetChild(child).ActiveSelf;
    /// <summary>
    /// The default of -99 keeps a key that was not written from passing as a stored 0.
    /// </summary>
    public int Int(string key, int def = -99) => Host.World.Prefs.GetInt(key, def);

    public void Dispose()
    {
        // The world is left before the host that owns it is disposed.
        inWorld.Dispose();
        Host.Dispose();
    }
}
