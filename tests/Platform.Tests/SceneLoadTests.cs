/*
 * Drives scene changes on a headless host and checks when they happen, what they destroy and what
 * outlives them. A load is requested through SceneManager, and later host steps carry it out: a
 * plain load at the end of the next frame, a background load once it is ready and allowed. Probes
 * write their lifecycle calls to the world's Journal, which tests clear before the load so that
 * only its effects remain. Tests enter the host's world before using the static SceneManager.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class SceneLoadTests
{
    /// <summary>
    /// First gets index 0 and Second index 1. Nothing is loaded until the test calls Start(0).
    /// </summary>
    static HeadlessHost TwoScenes() => TestScenes.WithScenes(
        ("First", () => new Node("Old").AddComponent<Probe>()),
        ("Second", () => new Node("New").AddComponent<Probe>()));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_load_takes_effect_at_the_end_of_the_frame(bool byName)
    {
        using var host = TwoScenes();
        using var inWorld = host.Enter();
        host.Start(0);
        host.Step();
        var journal = Journal.Of(host.World);
        journal.Clear();

        if (byName) SceneManager.LoadScene("Second");
        else SceneManager.LoadScene(1);
        // The request alone switches nothing; the old scene stays active until the frame has run.
        Assert.Equal("First", host.ActiveScene!.Name);

        host.Step();
        // The old scene still gets its Update in this frame and is torn down before the new one
        // wakes. New.Start and New.Update are absent, so they cannot come before a later frame.
        Assert.Equal(["Old.Update", "Old.OnDisable", "Old.OnDestroy", "New.Awake", "New.OnEnable"], journal);
        Assert.Equal("Second", SceneManager.GetActiveScene()!.Name);
        Assert.Equal(1, host.ActiveScene!.BuildIndex);
        Assert.Null(host.Find("Old"));
        Assert.NotNull(host.Find("New"));
    }

    [Fact]
    public void Announcing_the_next_scene_tells_the_listeners_and_changes_nothing_else()
    {
        using var host = TwoScenes();
        using var inWorld = host.Enter();
        host.Start(0);
        host.Step();
        var heard = new List<string>();
        host.World.Scenes.SceneComing += entry => heard.Add(entry.Name);
        SceneManager.AnnounceScene(1);
        SceneManager.AnnounceScene("First");
        Assert.Equal(["Second", "First"], heard);
        // A frame has to pass before the check, since a real load would only show at its end.
        host.Step();
        Assert.Equal("First", host.ActiveScene!.Name);
    }

    [Fact]
    public void A_background_load_announces_its_scene_as_it_starts()
    {
        using var host = TwoScenes();
        using var inWorld = host.Enter();
        host.Start(0);
        var heard = new List<string>();
        host.World.Scenes.SceneComing += entry => heard.Add(entry.Name);
        var load = SceneManager.LoadSceneAsync(1);
        // Heard without any step, so listeners learn of the scene before the load is done.
        Assert.Equal(["Second"], heard);
        Assert.False(load.IsDone);
    }

    [Fact]
    public void Asking_for_a_scene_that_is_not_in_the_table_fails_at_the_call()
    {
        using var host = TwoScenes();
        using var inWorld = host.Enter();
        host.Start(0);
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        // Only indices 0 and 1 are registered. The exception comes from the call itself, not from
        // a later frame.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync(7));
    }

    [Fact]
    public void A_background_load_climbs_to_nine_tenths_and_switches_only_when_allowed()
    {
        using var host = TwoScenes();
        using var inWorld = host.Enter();
        host.Start(0);
        var op = SceneManager.LoadSceneAsync(1);
        // Holds the finished load back, so progress can be watched while the old scene stays in
        // place.
        op.AllowSceneActivation = false;

        var progress = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            progress.Add(op.Progress);
        }
        // Sorting leaves the list unchanged only if no value is smaller than the one before it.
        Assert.True(progress.SequenceEqual(progress.Order()), "progress never goes back");
        Assert.True(progress[0] > 0);
        Assert.Equal(0.9f, progress[^1], 0.0001f);
        // The small allowance covers float rounding around 0.9.
        Assert.All(progress, p => Assert.True(p <= 0.9f + 1e-6f));
        Assert.False(op.IsDone);
        Assert.Equal("First", host.ActiveScene!.Name);
        Assert.NotNull(host.Find("Old"));

        // One step after permission is enough, because the ten steps before have already brought
        // the load to 0.9.
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Second", host.ActiveScene!.Name);
    }

    [Fact]
    public void An_allowed_background_load_switches_by_itself_once_ready()
    {
        using var host = TwoScenes();
        using var inWorld = host.Enter();
        host.Start(0);
        var op = SceneManager.LoadSceneAsync(1);

        // Activation is left at its default here, so nothing but passing frames may be needed.
        Assert.True(host.RunUntil(() => op.IsDone, maxSeconds: 1));
        Assert.Equal("Second", host.ActiveScene!.Name);
    }

    /// <summary>
    /// Counts updates, to show that a surviving component keeps running and is not merely still
    /// present.
    /// </summary>
    sealed class Ticker : Component
    {
        public int Ticks;
        protected override void Update() => Ticks++;
    }

    [Fact]
    public void A_surviving_node_lives_through_a_scene_load_while_the_others_are_destroyed()
    {
        Node music = null!, scenery = null!;
        Ticker musicTicker = null!;
        using var host = TestScenes.WithScenes(
            ("First", () =>
            {
                music = new Node("Music");
                musicTicker = music.AddComponent<Ticker>();
                new Node("Speaker", music).AddComponent<Probe>();
                // Called on the parent only; the Speaker child has to survive along with it.
                music.DontDestroyOnLoad();
                scenery = new Node("Scenery");
                scenery.AddComponent<Probe>();
            }),
            ("Second", () => new Node("New")));
        using var inWorld = host.Enter();
        host.Start(0);
        host.Step();
        Journal.Of(host.World).Clear();

        SceneManager.LoadScene(1);
        // The first step performs the switch, the second runs a frame in the new scene.
        host.Step(2);

        Assert.True(scenery.IsDestroyed);
        Assert.Null(host.Find("Scenery"));
        Assert.False(music.IsDestroyed);
        Assert.Same(music, host.Find("Music"));
        Assert.NotNull(host.Find("Speaker"));
        Assert.Contains("Scenery.OnDestroy", Journal.Of(host.World));
        Assert.DoesNotContain("Speaker.OnDestroy", Journal.Of(host.World));
        // Survivors are not switched off and on again during the load, which OnDestroy alone would
        // not reveal.
        Assert.DoesNotContain("Speaker.OnDisable", Journal.Of(host.World));

        int before = musicTicker.Ticks;
        host.Step();
        // Exactly one more: the survivor is neither dropped from the update loop nor entered in it
        // twice.
        Assert.Equal(before + 1, musicTicker.Ticks);
    }

    [Fact]
    public void A_routine_of_an_unloaded_scene_stops()
    {
        int ticks = 0;
        // Never ends by itself, so only the unloading of its scene can stop the count.
        IEnumerator<object?> Count() { while (true) { ticks++; yield return null; } }
        using var host = TestScenes.WithScenes(
            ("First", () =>
            {
                var runner = new Node("Runner").AddComponent<RoutineRunner>();
                runner.OnStart = _ => Count();
            }),
            ("Second", () => { }));
        using var inWorld = host.Enter();
        host.Start(0);
        host.Step(3);

        SceneManager.LoadScene(1);
        host.Step();
        // Taken after the loading step, since the routine may still run in the frame that ends
        // with the switch.
        int atLoad = ticks;
        host.Step(5);
        Assert.Equal(atLoad, ticks);
    }
}
