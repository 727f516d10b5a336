/*
 * Checks that a pool wipes what a node's last user left running or changed. The theory takes a
 * tile, leaves one kind of leftover on it before or after its return, takes the same tile out
 * again and lets enough time pass for the leftover to show. It then checks position, scales,
 * callbacks, animator state and collider together, whichever leftover was planted. The second test
 * guards the other side: the clean-up must not stop a tween started after the node came back out.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// A pooled node comes back out as if new: nothing from its last use moves it or calls back.
public class PoolForgetsTests
{
    public enum Leftover { MoveTween, ChildTween, DelayedCall, AnimatorState, DisabledCollider }
    /// <summary>
    /// BeforeReturn leaves the trace while the node is in use; WhileIdle does so through a
    /// reference kept after the return, when the pool already holds the node.
    /// </summary>
    public enum When { BeforeReturn, WhileIdle }

    /// A tile as the board pools it: a sprite-less node with a child, an animator and a collider.
    static NodePool TilePool(Node shelf) => new(() =>
    {
        var tile = new Node("Tile");
        new Node("Glow", tile);
        tile.AddComponent<RoutineRunner>();
        var animator = tile.AddComponent<Animator>();
        // The two states set different scales, 1 for idle and 2 for pop, so a state that survived
        // shows in LocalScale as well as in CurrentState.
        animator.AddState(new AnimState("idle", 0, false, new AnimTrack("", AnimProperty.Scale, (0, new(1, 1, 1, 0)))));
        animator.AddState(new AnimState("pop", 1, false, new AnimTrack("", AnimProperty.Scale, (0, new(2, 2, 1, 0)))));
        animator.AddTransition(null, "burst", "pop");
        tile.AddComponent<BoxCollider2D>();
        return tile;
    }, shelf);

    [Theory]
    [InlineData(Leftover.MoveTween, When.BeforeReturn)]
    [InlineData(Leftover.MoveTween, When.WhileIdle)]
    [InlineData(Leftover.ChildTween, When.BeforeReturn)]
    [InlineData(Leftover.DelayedCall, When.BeforeReturn)]
    [InlineData(Leftover.DelayedCall, When.WhileIdle)]
    [InlineData(Leftover.AnimatorState, When.BeforeReturn)]
    [InlineData(Leftover.DisabledCollider, When.BeforeReturn)]
    [InlineData(Leftover.DisabledCollider, When.WhileIdle)]
    public void A_node_taken_from_its_pool_carries_nothing_of_its_last_use(Leftover leftover, When when)
    {
        Node shelf = null!;
        using var host = TestScenes.Run(() => shelf = new Node("Shelf"));
        using var inWorld = host.Enter();
        var pool = TilePool(shelf);
        var tile = pool.Get();
        host.Step();
        int oldCompletions = 0;

        void LeaveBehind()
        {
            switch (leftover)
            {
                case Leftover.MoveTween: Tween.move(tile, new Vector3(5, 5, 0), 1).setOnComplete(() => oldCompletions++); break;
                case Leftover.ChildTween: Tween.scale(tile.GetChild(0), new Vector3(3, 3, 1), 1).setOnComplete(() => oldCompletions++); break;
                case Leftover.DelayedCall: tile.GetComponent<RoutineRunner>()!.Invoke("Ring", 0.5f); break;
                case Leftover.AnimatorState:
                    // Leaves both a playing state and a trigger; either could bring the tile back
                    // to pop after reuse.
                    tile.GetComponent<Animator>()!.Play("pop");
                    tile.GetComponent<Animator>()!.SetTrigger("burst");
                    break;
                case Leftover.DisabledCollider: tile.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            }
        }

        if (when == When.BeforeReturn) LeaveBehind();
        // Long enough for a tween to be under way but not finished, since the completion count
        // must still be 0 at the end.
        host.Step(10);
        pool.Return(tile);
        if (when == When.WhileIdle) LeaveBehind();
        host.Step();

        var again = pool.Get();
        // The checks below mean something only if the pool hands back the very same tile.
        Assert.Same(tile, again);
        // A move tween still alive would pull the tile from here towards (5, 5).
        again.LocalPosition = new Vector3(-1, 0, 0);
        var glowScale = again.GetChild(0).LocalScale;
        // Two seconds outlast the one-second tweens and the half-second call, so anything that
        // survived would have finished or fired.
        host.RunSeconds(2);

        Assert.Equal(new Vector3(-1, 0, 0), again.LocalPosition);
        Assert.Equal(glowScale, again.GetChild(0).LocalScale);
        Assert.Equal(0, oldCompletions);
        Assert.Equal(0, again.GetComponent<RoutineRunner>()!.Fired);
        Assert.Equal("idle", again.GetComponent<Animator>()!.CurrentState);
        Assert.Equal(Vector3.One, again.LocalScale);
        Assert.True(again.GetComponent<BoxCollider2D>()!.IsActiveAndEnabled);
        // Asks the physics world at the new position, which shows that the collider is registered
        // again and has followed the node.
        Assert.Same(again.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(-1, 0)));
    }

    [Fact]
    public void A_tween_started_after_the_node_came_back_out_runs_as_usual()
    {
        Node shelf = null!;
        using var host = TestScenes.Run(() => shelf = new Node("Shelf"));
        using var inWorld = host.Enter();
        var pool = TilePool(shelf);
        var tile = pool.Get();
        pool.Return(tile);
        // No frame passes between return and reuse, so a clean-up put off until later would hit
        // the new tween.
        tile = pool.Get();
        int completions = 0;

        Tween.move(tile, new Vector3(2, 0, 0), 0.5f).setOnComplete(() => completions++);
        host.RunSeconds(1);

        Assert.Equal(new Vector3(2, 0, 0), tile.LocalPosition);
        Assert.Equal(1, completions);
    }
}
