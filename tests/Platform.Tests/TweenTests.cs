/*
 * Drives tweens through a headless host and checks where nodes and values stand at chosen moments.
 * A test builds its scene with TestScenes.Run, which loads it before returning, so node variables
 * declared as null! are filled by then. It then enters the host's world, because the static Tween
 * calls act on the current world, and plays time with RunSeconds. The easing test needs no world
 * and calls Easing.Apply directly. The world entry is declared after the host, so it is disposed
 * first.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class TweenTests
{
    [Fact]
    public void An_ease_in_quadratic_move_is_a_quarter_of_the_way_at_half_time_and_completes_once()
    {
        Node mover = null!;
        using var host = TestScenes.Run(() => mover = new Node("Mover") { LocalPosition = new Vector3(0, 2, 0) });
        using var inWorld = host.Enter();
        int completions = 0;
        // Half of the time with a quadratic ease-in gives 0.5 * 0.5 = 0.25 of the way, so X is 8 *
        // 0.25 = 2. Y starts and ends at 2 and must not drift.
        Tween.move(mover, new Vector3(8, 2, 0), 1f).setEase(Ease.InQuad).setOnComplete(() => completions++);

        host.RunSeconds(0.5f);
        Assert.Equal(2f, mover.Position.X, 0.01f);
        Assert.Equal(2f, mover.Position.Y, 0.0001f);
        Assert.Equal(0, completions);

        // This brings the total to 1.1 seconds, just past the end. The position is then compared
        // without tolerance, so the last step must land on the target itself.
        host.RunSeconds(0.6f);
        Assert.Equal(new Vector3(8, 2, 0), mover.Position);
        Assert.Equal(1, completions);

        // A further second shows that a finished tween is dropped and does not call its completion
        // again.
        host.RunSeconds(1f);
        Assert.Equal(1, completions);
        Assert.False(Tween.isTweening(mover));
    }

    [Fact]
    public void A_ui_move_slides_the_anchored_position()
    {
        Node panel = null!;
        using var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            panel = Node.Ui("Panel", canvas);
            panel.Rect!.At(0.5f, 0.5f, -400, 0, 200, 200);
        });
        using var inWorld = host.Enter();

        // On a UI node the target's X and Y are read as an anchored position. Halfway from -400 to
        // 400 is 0, and at 1600 units a second the 0.5 tolerance leaves only about 0.0003 seconds
        // of timing error.
        Tween.move(panel, new Vector3(400, 100, 0), 0.5f);
        host.RunSeconds(0.25f);
        Assert.Equal(0f, panel.Rect!.anchoredPosition.X, 0.5f);
        host.RunSeconds(0.5f);
        Assert.Equal(new Vector2(400, 100), panel.Rect!.anchoredPosition);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    public void Every_ease_starts_at_the_start_and_lands_exactly_on_the_end(Ease ease)
    {
        // Only the two ends are compared, so a curve that overshoots in between, as OutBack does,
        // still passes.
        Assert.Equal(0f, Easing.Apply(ease, 0f), 0.0001f);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 0.0001f);
    }

    [Fact]
    public void A_tween_of_a_destroyed_node_stops_without_completing()
    {
        Node parent = null!, child = null!;
        using var host = TestScenes.Run(() =>
        {
            parent = new Node("Parent");
            child = new Node("Child", parent);
        });
        using var inWorld = host.Enter();
        bool completed = false;
        int updates = 0;
        Tween.scale(child, new Vector3(2, 2, 1), 1f).setOnUpdate(_ => updates++).setOnComplete(() => completed = true);
        host.RunSeconds(0.2f);
        int before = updates;

        // The tween runs on the child but the parent is destroyed, so the tween must notice that
        // its node went down with the tree. Two more seconds would be ample for the remaining 0.8
        // to complete.
        Node.Destroy(parent);
        host.RunSeconds(2f);

        Assert.False(completed);
        // One more update is allowed after the destroy call, but no more than that.
        Assert.InRange(updates, before, before + 1);
    }

    [Fact]
    public void A_cancelled_tween_stays_where_it_was_and_does_not_complete()
    {
        Node mover = null!;
        using var host = TestScenes.Run(() => mover = new Node("Mover"));
        using var inWorld = host.Enter();
        bool completed = false;
        var t = Tween.moveLocal(mover, new Vector3(10, 0, 0), 1f).setOnComplete(() => completed = true);
        host.RunSeconds(0.5f);

        // Cancelling by id leaves the node at about 5, halfway to 10. A tween still running would
        // reach 10 during the next second, so the equal positions prove it stopped.
        Tween.cancel(t.id);
        var stopped = mover.LocalPosition;
        host.RunSeconds(1f);

        Assert.Equal(stopped, mover.LocalPosition);
        Assert.InRange(stopped.X, 4f, 6f);
        Assert.False(completed);
    }

    [Fact]
    public void A_value_tween_waits_for_its_delay_and_reports_each_value()
    {
        using var host = TestScenes.Run(() => { });
        using var inWorld = host.Enter();
        var seen = new List<float>();
        // This tween has no node and hands its values to the callback. With the delay it covers
        // 0.5 to 1.0 seconds, so nothing is heard at 0.45 and the end value has arrived by 1.05.
        Tween.value(null, 10f, 20f, 0.5f, seen.Add).setDelay(0.5f);

        host.RunSeconds(0.45f);
        Assert.Empty(seen);
        host.RunSeconds(0.6f);
        Assert.Equal(20f, seen[^1]);
        // Comparing with a sorted copy allows equal neighbours but no step backwards.
        Assert.True(seen.SequenceEqual(seen.Order()), "values climb steadily");
        Assert.All(seen, v => Assert.InRange(v, 10f, 20f));
    }

    [Fact]
    public void A_tween_freezes_at_time_scale_zero_unless_it_ignores_the_time_scale()
    {
        Node paused = null!, menu = null!;
        using var host = TestScenes.Run(() => { paused = new Node("Paused"); menu = new Node("Menu"); });
        using var inWorld = host.Enter();
        Tween.moveLocal(paused, new Vector3(1, 0, 0), 0.5f);
        Tween.moveLocal(menu, new Vector3(1, 0, 0), 0.5f).setIgnoreTimeScale(true);

        // The scale is set before any frame has moved the tweens, so the paused node must stay at
        // exactly 0, while the other finishes its 0.5 seconds on unscaled time.
        Time.timeScale = 0;
        host.RunSeconds(1f);

        Assert.Equal(0f, paused.LocalPosition.X);
        Assert.Equal(1f, menu.LocalPosition.X);
    }

    [Fact]
    public void Cancelling_a_nodes_tweens_stops_its_own_and_leaves_the_others_running()
    {
        Node a = null!, b = null!;
        using var host = TestScenes.Run(() => { a = new Node("A"); b = new Node("B"); });
        using var inWorld = host.Enter();
        Tween.move(a, new Vector3(4, 0, 0), 1f);
        Tween.scale(a, new Vector3(2, 2, 1), 1f);
        Tween.move(b, new Vector3(4, 0, 0), 1f);
        host.RunSeconds(0.5f);

        // Passing the node stops both its move and its scale. It stays near X = 2, half of 4,
        // while the tween of b plays on to its end.
        Tween.cancel(a);
        host.RunSeconds(1f);

        Assert.False(Tween.isTweening(a));
        Assert.Equal(2f, a.Position.X, 0.1f);
        Assert.Equal(new Vector3(4, 0, 0), b.Position);
        Assert.False(Tween.isTweening(b));
    }
}
