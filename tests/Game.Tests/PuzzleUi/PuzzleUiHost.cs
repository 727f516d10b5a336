using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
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
        var game = TestGame.Create()
            .Saved(SoundManager.SoundEnabledKey, 1)
            .Scene(ScreenIndex, "Screen", () =>
            {
                Survivors.Build();
                AudioSetup.BuildPuzzle();
                var canvas = Canvas.Create("Canvas");
                scene = canvas.AddComponent<BaseScene>();
                scene.canvas = canvas;
                build?.Invoke(canvas);
            })
            .StartAt(ScreenIndex)
            .Build();
        return (game.Host, scene!);
    }

    public static int Played(this HeadlessHost host, string clip) => host.Audio.PlayedNames.Count(n => n == clip);
}
