/*
 * Checks how coroutines and delayed calls behave over frames, pauses and the death of their owner.
 * Most tests use Run to build a scene with one RoutineRunner, whose OnStart supplies the routine
 * it starts, and then step the host by frames or by seconds. Local flags and counters captured by
 * the routines record how far they got. Tests that read or change Time, or act on the runner from
 * outside the scene, enter the host's world first.
 */
using System.Collections;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class RoutineTests
{
    /// <summary>
    /// The runner is created inside the scene's build callback, so it is caught in a local and
    /// handed out afterwards; a lambda cannot assign an out parameter. This relies on the callback
    /// having run by the time TestScenes.Run returns.
    /// </summary>
    static HeadlessHost Run(Func<RoutineRunner, IEnumerator> routine, out RoutineRunner runner)
    {
        RoutineRunner built = null!;
        var host = TestScenes.Run(() =>
        {
            built = new Node("Runner").AddComponent<RoutineRunner>();
            built.OnStart = routine;
        });
        runner = built;
        return host;
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_each_yield_of_null_waits_one_frame()
    {
        var frames = new List<long>();
        IEnumerator Steps(RoutineRunner _)
        {
            for (int i = 0; i < 3; i++)
            {
                frames.Add(Time.frameCount);
                yield return null;
            }
        }
        using var host = Run(Steps, out _);

        host.Step(5);
        // The first entry is frame 1 itself, with no frame lost before the first step. Five frames
        // for three passes also show that the finished routine adds nothing.
        Assert.Equal([1L, 2L, 3L], frames);
    }

    [Fact]
    public void A_game_time_wait_freezes_at_time_scale_zero_while_a_real_time_wait_goes_on()
    {
        bool gameWaitOver = false, realWaitOver = false;
        IEnumerator GameWait() { yield return new WaitForSeconds(1f); gameWaitOver = true; }
        IEnumerator RealWait() { yield return new WaitForSecondsRealtime(1f); realWaitOver = true; }
        // The runner's own routine ends at once, leaving a live component on which the test starts
        // its own waits.
        using var host = Run(_ => Idle(), out var runner);
        using var inWorld = host.Enter();
        host.Step();
        runner.StartCoroutine(GameWait());
        runner.StartCoroutine(RealWait());

        Time.timeScale = 0f;
        // Two seconds pass against waits of one second, so the real-time wait ends while the
        // game-time wait has used up nothing.
        host.RunSeconds(2f);
        Assert.True(realWaitOver);
        Assert.False(gameWaitOver);

        Time.timeScale = 1f;
        // Only time since the scale returned counts: 0.9 s is short of the 1 s wait, and a further
        // 0.2 s makes 1.1 s and passes it.
        host.RunSeconds(0.9f);
        Assert.False(gameWaitOver);
        host.RunSeconds(0.2f);
        Assert.True(gameWaitOver);
    }

    static IEnumerator Idle() { yield break; }

    /// <summary>
    /// Never ends by itself, so a count that stops growing means something stopped the routine.
    /// </summary>
    static IEnumerator CountFrames(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("destroyed")]
    [InlineData("component destroyed")]
    [InlineData("stopped by its handle")]
    public void A_routine_stops_for_good_when(string what)
    {
        RoutineRunner runner = null!;
        Node parent = null!;
        int ticks = 0;
        using var host = TestScenes.Run(() =>
        {
            parent = new Node("Parent");
            runner = new Node("Runner", parent).AddComponent<RoutineRunner>();
            runner.OnStart = _ => CountFrames(() => ticks++);
        });
        using var inWorld = host.Enter();
        host.Step(3);
        Assert.Equal(3, ticks);

        switch (what)
        {
            case "deactivated": runner.Node.SetActive(false); break;
            case "parent deactivated": parent.SetActive(false); break;
            case "destroyed": Node.Destroy(runner.Node); break;
            case "component destroyed": Component.Destroy(runner); break;
            case "stopped by its handle": runner.StopCoroutine(runner.Running); break;
        }
        host.Step();
        // The count is read one frame after the stop, which leaves room for a last tick: 3 before,
        // at most 4 after.
        int afterStop = ticks;
        // Switching the nodes back on shows that the routine does not resume with them. A
        // destroyed node is left alone.
        if (!runner.Node.IsDestroyed) { parent.SetActive(true); runner.Node.SetActive(true); }
        host.Step(5);

        Assert.Equal(afterStop, ticks);
        Assert.True(afterStop <= 4);
        Assert.False(runner.Running!.IsRunning);
    }

    [Fact]
    public void A_routine_can_wait_for_a_condition_and_for_another_routine()
    {
        bool open = false, innerDone = false, outerDone = false;
        IEnumerator Inner() { yield return new WaitUntil(() => open); innerDone = true; }
        // Outer resumes only after Inner has ended, so one condition holds back both flags. Two
        // frames are allowed below for the release to pass through both.
        IEnumerator Outer(RoutineRunner r) { yield return r.StartCoroutine(Inner()); outerDone = true; }
        using var host = Run(Outer, out _);

        host.Step(10);
        Assert.False(innerDone);
        Assert.False(outerDone);

        open = true;
        host.Step(2);
        Assert.True(innerDone);
        Assert.True(outerDone);
    }

    [Fact]
    public void A_delayed_call_fires_once_after_its_delay_of_game_time()
    {
        using var host = Run(_ => Idle(), out var runner);
        using var inWorld = host.Enter();
        host.Step();
        // The operation is looked up by name, so the string must match one the runner has.
        runner.Invoke("Ring", 0.5f);

        host.RunSeconds(0.45f);
        Assert.Equal(0, runner.Fired);

        // The paused second must not count towards the delay: 0.45 s before it and 0.1 s after
        // make 0.55 s, just past 0.5 s.
        Time.timeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(0, runner.Fired);
        Time.timeScale = 1f;

        host.RunSeconds(0.1f);
        Assert.Equal(1, runner.Fired);
        // Four more delays' worth of time shows that the call does not repeat.
        host.RunSeconds(2f);
        Assert.Equal(1, runner.Fired);
    }

    [Fact]
    public void A_delayed_call_of_a_destroyed_node_never_fires()
    {
        using var host = Run(_ => Idle(), out var runner);
        using var inWorld = host.Enter();
        runner.Invoke("Ring", 0.2f);
        Node.Destroy(runner.Node);

        host.RunSeconds(1f);
        Assert.Equal(0, runner.Fired);
    }

    [Fact]
    public void A_delayed_call_of_an_unknown_operation_is_refused_at_once()
    {
        using var host = Run(_ => Idle(), out var runner);
        // No frame is stepped: the exception comes out of Invoke itself, not later when the delay
        // would have run out.
        Assert.Throws<MissingMethodException>(() => runner.Invoke("NoSuchThing", 1f));
    }
}
