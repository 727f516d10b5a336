/*
 * Tests how an animator picks a state, advances it with time and poses its node. WithAnimator
 * builds the same two states for every test: a looping sway, which plays from the start because it
 * was added first, and a short growth that ends. Tests then call Play, Restart or SetTrigger and
 * run the host, reading the outcome from CurrentState, StateTime and the node's transform. Round
 * numbers in the tracks make the expected pose at any time easy to work out.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class AnimatorTests
{
    /// An animator with a looping "idle" sway and a one-second "pop" that grows the node from 1 to 3.
    static HeadlessHost WithAnimator(out Animator animator)
    {
        // A lambda cannot capture an out parameter, so the animator is kept in a local and handed
        // over after the scene has run.
        Animator built = null!;
        var host = TestScenes.Run(() =>
        {
            built = new Node("Star").AddComponent<Animator>();
            // Rotation goes from 0 to 10 at one second and back to 0 at two, so the loop joins
            // without a jump.
            built.AddState(new AnimState("idle", 2f, true,
                new AnimTrack("", AnimProperty.Rotation, (0, Vector4.Zero), (1, new Vector4(10, 0, 0, 0)), (2, Vector4.Zero))));
            built.AddState(new AnimState("pop", 1f, false,
                new AnimTrack("", AnimProperty.Scale, (0, new Vector4(1, 1, 0, 0)), (1, new Vector4(3, 3, 0, 0)))));
        });
        animator = built;
        return host;
    }

    [Fact]
    public void The_first_state_plays_when_the_animator_wakes_and_poses_the_node()
    {
        using var host = WithAnimator(out var animator);
        Assert.Equal("idle", animator.CurrentState);

        // Half a second is halfway to the key at one second: half of 10 is 5.
        host.RunSeconds(0.5f);
        Assert.Equal(5f, animator.Node.LocalRotation, 0.2f);
        // At 2.5 s in all the two-second state has passed its end and must have gone round instead
        // of stopping.
        host.RunSeconds(2f);
        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void Play_keeps_a_running_state_going_while_restart_starts_it_over()
    {
        using var host = WithAnimator(out var animator);
        animator.Play("pop");
        host.RunSeconds(0.5f);
        // Halfway from 1 to 3 is 2.
        Assert.Equal(2f, animator.Node.LocalScale.X, 0.05f);

        // A second Play of the state already running changes neither its time nor its pose.
        animator.Play("pop");
        Assert.Equal(0.5f, animator.StateTime, 0.02f);
        Assert.Equal(2f, animator.Node.LocalScale.X, 0.05f);

        animator.Restart("pop");
        // Restart poses the node at once: time and scale are back at their start with no step in
        // between.
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(1f, animator.Node.LocalScale.X);
    }

    [Fact]
    public void A_state_that_does_not_loop_holds_its_last_pose()
    {
        using var host = WithAnimator(out var animator);
        animator.Play("pop");
        // Three seconds on a one-second state: it must stay at the last key, 3, and not fall back
        // to "idle".
        host.RunSeconds(3f);
        Assert.Equal("pop", animator.CurrentState);
        Assert.Equal(3f, animator.Node.LocalScale.X);
    }

    [Fact]
    public void A_trigger_fires_its_transition_once()
    {
        using var host = WithAnimator(out var animator);
        // With null as the state to leave, the transition can be taken from "idle" without naming
        // it.
        animator.AddTransition(null, "hit", "pop");
        host.Step();

        animator.SetTrigger("hit");
        host.RunSeconds(0.5f);

        Assert.Equal("pop", animator.CurrentState);
        Assert.Equal(1, animator.TransitionsTaken);
        // Entering the state again would set its time back, so about 0.5 s on the clock shows that
        // the trigger was used up the first time.
        Assert.True(animator.StateTime > 0.4f, "the state was not entered again on later frames");
    }

    [Fact]
    public void A_trigger_waits_for_the_state_its_transition_leaves_from()
    {
        using var host = WithAnimator(out var animator);
        // This one leaves from "pop" only, while the animator is still in "idle".
        animator.AddTransition("pop", "back", "idle");

        animator.SetTrigger("back");
        // Three frames pass without a transition, yet the trigger is not dropped.
        host.Step(3);
        Assert.Equal(0, animator.TransitionsTaken);

        animator.Play("pop");
        // Once "pop" plays, the waiting trigger is taken on the next frame without being set
        // again.
        host.Step();
        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal(1, animator.TransitionsTaken);
    }

    [Fact]
    public void A_disabled_animator_stands_still()
    {
        using var host = WithAnimator(out var animator);
        using var inWorld = host.Enter();
        animator.Play("pop");
        host.RunSeconds(0.25f);
        animator.Enabled = false;
        // After 0.25 s the node is near scale 1.5; had the animator kept going, the next second
        // would have taken it to 3.
        var pose = animator.Node.LocalScale;

        host.RunSeconds(1f);
        Assert.Equal(pose, animator.Node.LocalScale);
    }

    [Fact]
    public void Playing_an_unknown_state_is_logged_and_keeps_the_current_one()
    {
        using var host = WithAnimator(out var animator);
        using var inWorld = host.Enter();
        // An unknown name does not throw; it leaves a warning that names the state.
        animator.Play("dance");
        Assert.Equal("idle", animator.CurrentState);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("warning:") && l.Contains("dance"));
    }
}
