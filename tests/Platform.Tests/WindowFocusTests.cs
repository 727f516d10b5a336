/*
 * Sends a headless window behind, minimises it and brings it back, then checks what moved, how
 * loud the sound is and how many absences were counted. Run builds a scene whose updates, waits,
 * tween and button all report into one Moving object, which the tests read after stepping the
 * host. Window changes go through the host's helpers, or straight to World.Focus when a test needs
 * exact observations.
 */
using System.Collections;
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// A window behind others or minimised holds the whole game still and fades its sound; back in
/// front it goes on where it stood, unless the player chose to play in the background.
public class WindowFocusTests
{
    /// One of everything that moves with the frames: updates, a game-time and a real-time wait,
    /// a tween, and a button.
    sealed class Moving
    {
        public int Updates, Clicks;
        public bool GameWaitDone, RealWaitDone;
        public float Tweened;
    }

    sealed class Counter : Component
    {
        /// <summary>
        /// Has to be set before the first Update; Run does so right after adding the component.
        /// </summary>
        public Moving? Seen;
        protected override void Update() => Seen!.Updates++;
    }

    static HeadlessHost Run(out Moving moving)
    {
        // A lambda cannot capture an out parameter, so the builder uses this local reference to
        // the same object.
        var m = moving = new Moving();
        var host = TestScenes.Run(() =>
        {
            new Node("Counter").AddComponent<Counter>().Seen = m;
            var runner = new Node("Runner").AddComponent<RoutineRunner>();
            runner.OnStart = _ => Waits(m);
            Tween.value(runner.Node, 0, 1, 1f, v => m.Tweened = v);
            var canvas = Canvas.Create("Canvas");
            var button = Node.Ui("Play", canvas);
            button.Rect!.At(0.5f, 0.5f, 0, 0, 200, 200);
            button.AddComponent<Image>();
            button.AddComponent<Button>().onClick.AddListener(() => m.Clicks++);
        });
        return host;
    }

    /// <summary>
    /// The waits run one after the other, so both are done about one second after the routine
    /// starts.
    /// </summary>
    static IEnumerator Waits(Moving m)
    {
        yield return new WaitForSeconds(0.5f);
        m.GameWaitDone = true;
        yield return new WaitForSecondsRealtime(0.5f);
        m.RealWaitDone = true;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Behind_other_windows_or_minimised_nothing_moves_until_the_window_is_back(bool minimised)
    {
        using var host = Run(out var m);
        // Gets everything moving but stops short of the half-second wait, so a freeze can be told
        // from a finished run.
        host.Step(6);
        float timeBefore = host.World.Time.Time, tweenBefore = m.Tweened;
        int updatesBefore = m.Updates;

        host.SendWindowBehind(minimised);
        // Longer than both waits and the tween together; anything still running would show.
        host.RunSeconds(3);
        Assert.Equal(updatesBefore, m.Updates);
        Assert.Equal(timeBefore, host.World.Time.Time);
        Assert.Equal(tweenBefore, m.Tweened);
        Assert.False(m.GameWaitDone);

        host.BringWindowToFront();
        // A little over the one second that the waits and the tween need in total.
        host.RunSeconds(1.1f);
        Assert.True(m.GameWaitDone && m.RealWaitDone);
        Assert.Equal(1f, m.Tweened);
        // Game time grows by the 1.1 seconds in front only; the three seconds behind are not
        // caught up.
        Assert.Equal(timeBefore + 1.1f, host.World.Time.Time, 0.02f);
    }

    [Fact]
    public void The_sound_fades_out_in_half_a_second_behind_and_back_in_in_front()
    {
        using var host = Run(out _);
        var focus = host.World.Focus;
        host.SendWindowBehind();
        host.Step(15);
        // The fade is even: 15 steps take the level from 1 to 0.5, and 15 more take it to 0, where
        // it stays.
        Assert.Equal(0.5f, focus.SoundLevel, 0.01f);
        host.Step(15);
        Assert.Equal(0f, focus.SoundLevel);
        host.RunSeconds(2);
        Assert.Equal(0f, focus.SoundLevel);

        host.BringWindowToFront();
        host.Step(15);
        Assert.Equal(0.5f, focus.SoundLevel, 0.01f);
        host.Step(15);
        Assert.Equal(1f, focus.SoundLevel);
    }

    [Fact]
    public void With_play_in_background_the_game_goes_on_behind_other_windows_with_its_sound()
    {
        using var host = Run(out var m);
        // Set before the window goes behind, so neither the hold nor the fade begins.
        host.World.Focus.PlayInBackground = true;
        host.SendWindowBehind();
        host.RunSeconds(1.1f);
        Assert.True(m.GameWaitDone && m.RealWaitDone);
        Assert.Equal(1f, m.Tweened);
        Assert.Equal(1f, host.World.Focus.SoundLevel);
    }

    [Fact]
    public void A_window_that_never_had_the_focus_plays_as_if_in_front()
    {
        // A desktop without a window manager never gives the focus; the game still plays there.
        using var host = Run(out var m);
        host.World.Focus.Observe(focused: false, minimised: false);
        host.RunSeconds(1.1f);
        Assert.True(m.RealWaitDone);
        // Being minimised stops play even for a window that has never had the focus.
        host.World.Focus.Observe(focused: false, minimised: true);
        int updates = m.Updates;
        host.Step(10);
        Assert.Equal(updates, m.Updates);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 2)]
    public void Each_time_away_is_counted_whether_the_game_held_still_or_the_loop_stopped(bool behind, bool stalled, int times)
    {
        using var host = Run(out _);
        var focus = host.World.Focus;
        // One step passes behind, so the absence is seen before the window returns.
        if (behind) { host.SendWindowBehind(); host.Step(); host.BringWindowToFront(); }
        // Too short a gap to count, as the case with neither cause expects 0.
        focus.ObserveFrameGap(1.9);
        // Well past the limit, so it counts once. With a spell behind as well, the total is 1 + 1
        // = 2.
        if (stalled) focus.ObserveFrameGap(WindowFocus.AwaySeconds + 30);
        Assert.Equal(times, focus.TimesAway);
    }

    [Fact]
    public void A_click_that_brings_the_window_back_is_not_lost()
    {
        using var host = Run(out var m);
        host.Step();
        // Found before the window goes behind, from a scene that has already run a frame.
        var centre = host.ScreenCenterOf(host.Get("Play"));
        host.SendWindowBehind();
        host.World.Pointer.Press(centre);
        host.Step(3);
        host.World.Pointer.Release(centre);
        host.Step(3);
        // The press and release have both happened, but the held game has not handled them yet.
        Assert.Equal(0, m.Clicks);

        host.BringWindowToFront();
        host.Step(3);
        // Both are delivered after the return and make one click, neither dropped nor doubled.
        Assert.Equal(1, m.Clicks);
    }
}
