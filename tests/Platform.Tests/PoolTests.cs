/*
 * Covers how a node pool creates, keeps and hands out nodes. CandyPool makes a pool whose nodes
 * carry a Probe and live under a shelf node; the tests then call Get, Return and Prewarm and
 * compare node identity, the Created and IdleCount counters, or the journal the probes write.
 * Pools are used after host.Enter, outside the scene build, so new components wake at once.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class PoolTests
{
    static NodePool CandyPool(Node parent) => new(() =>
    {
        var n = new Node("Candy");
        n.AddComponent<Probe>();
        return n;
    }, parent);

    [Fact]
    public void A_pool_grows_on_demand_and_hands_back_what_was_returned()
    {
        Node shelf = null!;
        using var host = TestScenes.Run(() => shelf = new Node("Shelf"));
        using var inWorld = host.Enter();
        var pool = CandyPool(shelf);

        var a = pool.Get();
        var b = pool.Get();
        Assert.Equal(2, pool.Created);
        Assert.NotSame(a, b);
        Assert.True(a.ActiveInHierarchy);
        Assert.Same(shelf, a.Parent);

        pool.Return(a);
        Assert.False(a.ActiveSelf);
        // The returned node is reused before a new one is built, so Created stays at 2.
        Assert.Same(a, pool.Get());
        Assert.Equal(2, pool.Created);
    }

    [Fact]
    public void Returning_a_node_twice_is_harmless()
    {
        Node shelf = null!;
        using var host = TestScenes.Run(() => shelf = new Node("Shelf"));
        using var inWorld = host.Enter();
        var pool = CandyPool(shelf);
        var a = pool.Get();

        pool.Return(a);
        // If the second return were stored too, the two Gets below would give the same node to two
        // users.
        pool.Return(a);
        Assert.Equal(1, pool.IdleCount);

        var first = pool.Get();
        var second = pool.Get();
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.Created);
    }

    [Fact]
    public void A_destroyed_node_in_the_pool_is_skipped()
    {
        Node shelf = null!;
        using var host = TestScenes.Run(() => shelf = new Node("Shelf"));
        using var inWorld = host.Enter();
        var pool = CandyPool(shelf);
        pool.Prewarm(1);
        // The prewarmed node is the shelf's only child. The step completes its destruction while
        // the pool still counts it as idle, so Get has to pass over it.
        Node.Destroy(shelf.GetChild(0));
        host.Step();

        var fresh = pool.Get();
        Assert.False(fresh.IsDestroyed);
        Assert.True(fresh.ActiveInHierarchy);
    }

    [Fact]
    public void A_prewarmed_node_wakes_once_and_sleeps_until_handed_out()
    {
        Node shelf = null!;
        using var host = TestScenes.Run(() => shelf = new Node("Shelf"));
        using var inWorld = host.Enter();
        var pool = CandyPool(shelf);
        pool.Prewarm(1);
        host.Step();
        var journal = Journal.Of(host.World);
        // Prewarming wakes the node and switches it off before a frame runs, which is why Start is
        // missing.
        Assert.Equal(["Candy.Awake", "Candy.OnEnable", "Candy.OnDisable"], journal);

        // The variable is the live journal, not a copy, so it also receives the entries that
        // follow.
        journal.Clear();
        pool.Get();
        host.Step();
        // Awake isn't repeated, and the Start still owed comes with the first frame in use.
        Assert.Equal(["Candy.OnEnable", "Candy.Start", "Candy.Update"], journal);
    }
}
