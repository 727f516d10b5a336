/*
 * Runs two headless hosts on one thread and checks that nodes, saved values, instances and frame
 * counts stay apart. Work reaches a world through Run, Enter or Step, each of which makes it
 * current for its duration and then puts back whatever was current before. The last test makes no
 * host, so it shows what a static call does with no world to act on.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// Two games in one process: each host enters its own world for what it does, so neither
/// sees the other's nodes, saved keys or scene-wide instances.
public class TwoWorldsTests
{
    sealed class Marker(string owner) { public string Owner { get; } = owner; }

    /// Counts its own frames, read through the game's static clock.
    sealed class FrameReader : Component
    {
        public long LastFrameSeen;
        protected override void Update() => LastFrameSeen = Time.frameCount;
    }

    [Fact]
    public void Two_hosts_side_by_side_never_see_each_others_nodes_keys_or_instances()
    {
        using var a = TestScenes.Run(() => new Node("SceneOfA"));
        using var b = TestScenes.Run(() => new Node("SceneOfB"));

        // Both worlds write the same key with different values, and only the first sets a Marker,
        // so any shared storage would show up in the checks below.
        a.Run(() =>
        {
            new Node("MadeForA");
            Prefs.SetInt("coins", 5);
            Instances.Set(new Marker("a"));
        });
        b.Run(() => Prefs.SetInt("coins", 9));
        a.Step();
        b.Step();

        Assert.NotNull(a.Find("MadeForA"));
        Assert.Null(b.Find("MadeForA"));
        Assert.Null(a.Find("SceneOfB"));
        Assert.Null(b.Find("SceneOfA"));
        // Reads what reached each host's own store, after one frame in each world.
        Assert.Equal((5, 9), (a.Store.Saved["coins"].Int, b.Store.Saved["coins"].Int));
        Assert.Equal("a", a.Run(() => Instances.Get<Marker>()?.Owner));
        Assert.Null(b.Run(() => Instances.Get<Marker>()));
    }

    [Fact]
    public void Each_frame_runs_in_its_own_world_and_gives_the_thread_back_to_the_one_before()
    {
        FrameReader readerOfA = null!, readerOfB = null!;
        using var a = TestScenes.Run(() => readerOfA = new Node("Reader").AddComponent<FrameReader>());
        using var b = TestScenes.Run(() => readerOfB = new Node("Reader").AddComponent<FrameReader>());
        Assert.False(World.HasCurrent);

        a.Step(5);
        // Stepping b while a is entered must restore a afterwards rather than clear the current
        // world. The frame counts of 5 and 2 show that each Update read its own world's clock.
        using (a.Enter())
        {
            b.Step(2);
            Assert.Same(a.World, World.Current);
        }

        Assert.False(World.HasCurrent);
        Assert.Equal((5L, 2L), (readerOfA.LastFrameSeen, readerOfB.LastFrameSeen));
    }

    [Fact]
    public void Outside_every_world_the_game_statics_say_so_plainly()
    {
        var thrown = Assert.Throws<InvalidOperationException>(() => Prefs.GetInt("coins"));
        Assert.Contains("No game world is entered", thrown.Message);
    }
}
