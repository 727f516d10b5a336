using BenchmarkDotNet.Attributes;
using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Bench
{
    /// The studio without a window: opening it for level 1 (the scene build and its first
    /// frame), and one frame of the makeup panel while the lipstick moves and the lips fade in.
    [MemoryDiagnoser, InProcess]
    public class StudioBenchmarks
    {
        HeadlessHost host = null!;
        readonly DrawList drawList = new();

        [GlobalSetup]
        public void SetUp()
        {
            var store = new MemoryPrefsBackend();
            store.Saved["ChapterMode"] = PrefValue.Of("Normal");
            store.Saved["selectedChapters"] = PrefValue.Of(0);
            store.Saved["selectedlevel"] = PrefValue.Of(0);
            host = new HeadlessHost(GameScenes.Register, store, width: 540, height: 960);
            host.Start(SceneIndex.Studio);
            host.Step(10);
            // The studio's own names belong to the host's world.
            using var inWorld = host.Enter();
            GameManager.instance!.hideLevelsObjectivePanel();
            GameManager.instance!.showMakeupItems();
            host.Step(40);
            listSubCategoryManager.instance!.lipstick1(9);
            // Frames this short keep the four-second application running for the whole measurement.
            host.FrameTime = 1e-6f;
        }

        [GlobalCleanup]
        public void CleanUp() => host.Dispose();

        [Benchmark]
        public void FrameWhileApplying() => host.Step();

        [Benchmark]
        public int DrawListWhileApplying()
        {
            using var entered = host.World.Enter();
            return drawList.Build(host.World).Count;
        }

        [Benchmark]
        public void OpenStudio()
        {
            host.Start(SceneIndex.Studio);
            host.Step();
        }
    }
}
