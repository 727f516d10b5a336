using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;

namespace GlowStory.Game.Tests.ChapterSelection;

/// The chapter and level panels on a canvas of their own, with the chapter panel open.
sealed class ChapterSelectionFixture : IDisposable
{
    readonly TestGame game;
    public HeadlessHost Host => game.Host;
    public MemoryPrefsBackend Store => game.Store;
    public Node ChapterPanel { get; private set; } = null!;
    public Node LevelPanel { get; private set; } = null!;

    public ChapterSelectionFixture(params (string key, PrefValue value)[] saved)
    {
        // The panels stand in for the main menu; the screens are read between frames, so the
        // world stays entered until Dispose.
        game = TestGame.Create()
            .Saved(saved.Select(p => new KeyValuePair<string, PrefValue>(p.key, p.value)))
            .Scene(SceneIndex.MainMenu, SceneName.MainMenu, () =>
            {
                Survivors.Build();
                var canvas = Canvas.Create("Canvas");
                (ChapterPanel, LevelPanel) = ChapterSelectionUi.Build(canvas);
                ChapterPanel.SetActive(true);
            })
            .Entered().StartAt(SceneIndex.MainMenu).Build();
    }

    public levelsManager Manager => levelsManager.instance!;
    public string CoinLabel => Manager.coins!.text;
    public string? ToastText => Manager.toastmessage!.ActiveSelf ? Manager.toastmessage.Find(Toast.MessageName)!.GetComponent<Text>()!.text : null;
    public bool LockShown(Node button) => button.Find(levelsManager.LockName)!.ActiveSelf;
    public int Int(string key, int def = -99) => Host.World.Prefs.GetInt(key, def);

    public void Dispose() => game.Dispose();
}
