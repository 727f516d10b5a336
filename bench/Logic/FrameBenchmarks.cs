using BenchmarkDotNet.Attributes;
using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Bench
{
    /// The per-frame work of the game on the main menu, without a window: one frame of
    /// updates, routines and tweens, the draw list, and a hit test.
    // In process: the generated benchmark project would not pass the repository's build settings.
    [MemoryDiagnoser, InProcess]
    public class FrameBenchmarks
    {
        HeadlessHost host = null!;
        readonly GlowStory.Platform.DrawList drawList = new();

        [GlobalSetup]
        public void SetUp()
        {
            var store = new MemoryPrefsBackend();
            store.Saved["tutorial_menu"] = PrefValue.Of(0);
            store.Saved["handIndicator"] = PrefValue.Of(0);
            store.Saved["PlayerName"] = PrefValue.Of("Mia");
            host = new HeadlessHost(GameScenes.Register, store, width: 540, height: 960);
            host.Start(SceneIndex.MainMenu);
            host.Step(10);
        }

        [GlobalCleanup]
        public void CleanUp() => host.Dispose();

        [Benchmark]
        public void Frame() => host.Step();

        [Benchmark]
        public int DrawList()
        {
            using var entered = host.World.Enter();
            return drawList.Build(host.World).Count;
        }

        [Benchmark]
        public Graphic? HitTest()
        {
            using var entered = host.World.Enter();
            return host.World.Events.Raycast(new System.Numerics.Vector2(270, 200));
        }
    }
}
