using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Tests.LevelMap;

/// The real level map over a saved record, with the game's assets or with a folder of the
/// test's own level files.
sealed class LevelMapHost : IDisposable
{
    public const int MapScene = 4;
    readonly string? root;
    readonly World.Entered inWorld;

    public HeadlessHost Host { get; }
    public LevelScene Map => Host.World.FindObjectOfType<LevelScene>()!;

    public LevelMapHost(params (string key, int value)[] saved) : this(null, saved) { }

    /// levels: the level files by number; null plays over the game's own assets.
    public LevelMapHost(Dictionary<int, string>? levels, params (string key, int value)[] saved)
    {
        if (levels != null)
        {
            root = Directory.CreateTempSubdirectory("glowstory-map-").FullName;
            Directory.CreateDirectory(Path.Combine(root, "Levels"));
            foreach (var (n, json) in levels) File.WriteAllText(Path.Combine(root, "Levels", n + ".json"), json);
            File.Copy(Path.Combine(AssetStore.LocateRoot(), "game_configuration.json"), Path.Combine(root, "game_configuration.json"));
            // The game's own art, so pictures that tell states apart are real and distinct.
            Directory.CreateSymbolicLink(Path.Combine(root, "art"), Path.Combine(AssetStore.LocateRoot(), "art"));
        }
        var store = new MemoryPrefsBackend();
        store.Saved[AdsController.NoAdsKey] = PrefValue.Of(1);
        foreach (var (key, value) in saved) store.Saved[key] = PrefValue.Of(value);
        Host = new HeadlessHost(GameScenes.Register, store, assetsRoot: root);
        // The map is read between frames, so its world stays entered until Dispose.
        inWorld = Host.Enter();
        Host.Start(MapScene);
        Host.Step();
    }

    public LevelButton Button(int level) => Map.Buttons.Single(b => b.numLevel == level);

    /// Presses a node the way a player does and waits out the puzzle button's delay and the
    /// popup's load.
    public void Press(string node)
    {
        Host.Click(node);
        Host.RunSeconds(AnimatedButton.ClickDelay + 0.1f);
    }

    public void Key(Key key)
    {
        Host.PressKey(key);
        Host.RunSeconds(AnimatedButton.ClickDelay + 0.1f);
    }

    public string TopPopup => Map.currentPopups.TryPeek(out var top) ? top.Name : "";

    public T Top<T>() where T : Component => Map.currentPopups.Peek().GetComponent<T>()!;

    public string Toast => Map.toastMessage?.message?.text ?? "";

    public void Dispose()
    {
        inWorld.Dispose();
        Host.Dispose();
        if (root == null) return;
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
