using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;

namespace GlowStory.Game.Tests.PuzzleUi;

/// A bare puzzle screen with the puzzle's sounds switched on, the game's popup templates and
/// whatever widgets a test puts on its canvas.
static class PuzzleUiHost
{
    /// Beside the game's own scenes, so those stay reachable.
    const int ScreenIndex = 9;

    public static (HeadlessHost host, BaseScene scene) Start(Action<Node>? build = null)
    {
        BaseScene? scene = null;
        var store = new MemoryPrefsBackend();
        store.Saved[SoundManager.SoundEnabledKey] = PrefValue.Of(1);
        var host = new HeadlessHost(world =>
        {
            GameScenes.Register(world);
            world.Scenes.Register(new SceneEntry(ScreenIndex, "Screen", () =>
            {
                Survivors.Build();
                AudioSetup.BuildPuzzle();
                var canvas = Canvas.Create("Canvas");
                scene = canvas.AddComponent<BaseScene>();
                scene.canvas = canvas;
                build?.Invoke(canvas);
            }));
        }, store);
        host.Start(ScreenIndex);
        host.Step();
        return (host, scene!);
    }

    public static int Played(this HeadlessHost host, string clip) => host.Audio.PlayedNames.Count(n => n == clip);
}
