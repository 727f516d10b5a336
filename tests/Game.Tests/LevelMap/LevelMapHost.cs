using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Tests.LevelMap;

/// The real level map over a saved record, with the game's assets or with a folder of the
/// test's own level files.
sealed class LevelMapHost : IDisposable
{
    public const int MapScene = SceneIndex.LevelMap;
    readonly TestGame game;

    public HeadlessHost Host => game.Host;
    public LevelScene Map => Host.World.FindObjectOfType<LevelScene>()!;

    public LevelMapHost(params (string key, int value)[] saved) : this(null, saved) { }

    /// levels: the level files by number; null plays over the game's own assets.
    public LevelMapHost(Dictionary<int, string>? levels, params (string key, int value)[] saved)
    {
        var options = TestGame.Create().NoAds().Saved(saved);
        if (levels != null) options.Levels(levels);
        // The map is read between frames, so its world stays entered until Dispose.
        game = options.Entered().StartAt(MapScene).Build();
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

    public void Dispose() => game.Dispose();
}
