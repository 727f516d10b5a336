/*
 * Pins down when components receive Awake, OnEnable, Start, Update, OnDisable and OnDestroy as
 * nodes are built, switched, moved and destroyed. TestScenes.Run builds a scene, Probe components
 * write "node.event" entries to the world's journal, and Take reads and empties that journal
 * between actions. What a page holds before the next Step therefore happened at once, and what
 * appears only after it was left to the frame. Looker covers what a journal can't show: the state
 * of the scene as seen from inside Awake.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class LifecycleTests
{
    /// Returns the journal so far and starts a fresh page.
    static List<string> Take(HeadlessHost host)
    {
        var j = Journal.Of(host.World);
        // The copy has to come before Clear, which empties the very list the journal keeps.
        var page = j.ToList();
        j.Clear();
        return page;
    }

    [Fact]
    public void Components_of_a_scene_go_through_awake_enable_start_update_disable_destroy_in_order()
    {
        Node a = null!;
        using var host = TestScenes.Run(() =>
        {
            a = new Node("A");
            a.AddComponent<Probe>();
            new Node("B", a).AddComponent<Probe>();
        });
        using var inWorld = host.Enter();
        // Waking goes through the tree in two passes: both Awakes come before the first OnEnable,
        // parent before child. It is done before any Step, while Start waits for the first frame.
        Assert.Equal(["A.Awake", "B.Awake", "A.OnEnable", "B.OnEnable"], Take(host));

        host.Step();
        Assert.Equal(["A.Start", "B.Start", "A.Update", "B.Update"], Take(host));

        host.Step();
        Assert.Equal(["A.Update", "B.Update"], Take(host));

        // Only A is switched off, but its child B is disabled with it. The page is taken after a
        // step, so it also shows that neither gets an Update.
        a.SetActive(false);
        host.Step();
        Assert.Equal(["A.OnDisable", "B.OnDisable"], Take(host));

        // Both components are already disabled, so destroying brings no second OnDisable.
        // OnDestroy itself waits for the next step.
        Node.Destroy(a);
        Assert.Empty(Take(host));
        host.Step();
        Assert.Equal(["A.OnDestroy", "B.OnDestroy"], Take(host));
    }

    /// <summary>
    /// Records what Awake could see. Had Awake run inside AddComponent, SeenInAwake would be empty,
    /// because Filled is set afterwards, and SawLaterNode would be false, because that node did not
    /// exist yet.
    /// </summary>
    sealed class Looker : Component
    {
        public string Filled = "";
        public string SeenInAwake = "";
        public bool SawLaterNode;

        protected override void Awake()
        {
            SeenInAwake = Filled;
            SawLaterNode = World.Current.Find("Later") != null;
        }
    }

    [Fact]
    public void A_component_added_during_a_scene_build_wakes_only_after_the_whole_tree_stands()
    {
        Looker looker = null!;
        // Starts at -1 so that a build that never ran can't pass for a journal count of 0.
        int journalDuringBuild = -1;
        using var host = TestScenes.Run(() =>
        {
            looker = new Node("First").AddComponent<Looker>();
            looker.Filled = "set by the builder";
            new Node("Later").AddComponent<Probe>();
            journalDuringBuild = Journal.Of(World.Current).Count;
        });

        Assert.Equal(0, journalDuringBuild);
        Assert.Equal("set by the builder", looker.SeenInAwake);
        Assert.True(looker.SawLaterNode);
    }

    [Fact]
    public void A_component_added_outside_a_build_wakes_at_once_and_starts_before_its_first_update()
    {
        using var host = TestScenes.Run(() => { });
        using var inWorld = host.Enter();
        // No scene is being built here, so AddComponent itself wakes and enables the component;
        // only Start is left for the step.
        new Node("Late").AddComponent<Probe>();
        Assert.Equal(["Late.Awake", "Late.OnEnable"], Take(host));

        host.Step();
        Assert.Equal(["Late.Start", "Late.Update"], Take(host));
    }

    [Fact]
    public void A_component_on_an_inactive_node_sleeps_until_the_node_is_activated()
    {
        Node sleeper = null!;
        using var host = TestScenes.Run(() =>
        {
            sleeper = new Node("Sleeper");
            sleeper.AddComponent<Probe>();
            // The node is switched off before the build ends, so its component misses the waking
            // that follows the build, and three frames don't make up for it.
            sleeper.SetActive(false);
        });
        using var inWorld = host.Enter();
        host.Step(3);
        Assert.Empty(Take(host));

        // Awake was still owed, so it runs inside SetActive, ahead of OnEnable and without a step.
        sleeper.SetActive(true);
        Assert.Equal(["Sleeper.Awake", "Sleeper.OnEnable"], Take(host));
        host.Step();
        Assert.Equal(["Sleeper.Start", "Sleeper.Update"], Take(host));
    }

    [Fact]
    public void Activating_a_child_under_an_inactive_parent_wakes_nothing()
    {
        Node parent = null!, child = null!;
        using var host = TestScenes.Run(() =>
        {
            parent = new Node("Parent");
            child = new Node("Child", parent);
            child.AddComponent<Probe>();
            parent.SetActive(false);
        });
        using var inWorld = host.Enter();
        // The child's own flag ends up true again, but the inactive parent keeps ActiveInHierarchy
        // false, and that is what decides about waking.
        child.SetActive(false);
        child.SetActive(true);
        host.Step();

        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(Take(host));
    }

    [Fact]
    public void A_disabled_component_gets_no_updates_and_is_not_started_again_when_enabled()
    {
        Probe probe = null!;
        using var host = TestScenes.Run(() => probe = new Node("P").AddComponent<Probe>());
        using var inWorld = host.Enter();
        host.Step();
        // Drops the entries of waking and the first frame, so the next page holds only what the
        // test causes.
        Take(host);

        probe.Enabled = false;
        host.Step(2);
        Assert.Equal(["P.OnDisable"], Take(host));

        probe.Enabled = true;
        host.Step();
        // P.Start is missing on purpose: a component starts once, however often it is enabled
        // again.
        Assert.Equal(["P.OnEnable", "P.Update"], Take(host));
    }

    [Fact]
    public void Destroying_a_node_waits_for_the_end_of_the_frame()
    {
        Node victim = null!;
        using var host = TestScenes.Run(() =>
        {
            victim = new Node("Victim");
            victim.AddComponent<Probe>();
        });
        using var inWorld = host.Enter();
        host.Step();
        Take(host);

        Node.Destroy(victim);
        // Destroy only marks the node. Until the frame ends it can still be found, and it even
        // gets one more Update before OnDisable and OnDestroy.
        Assert.False(victim.IsDestroyed);
        Assert.NotNull(host.Find("Victim"));

        host.Step();
        Assert.Equal(["Victim.Update", "Victim.OnDisable", "Victim.OnDestroy"], Take(host));
        Assert.True(victim.IsDestroyed);
        Assert.Null(host.Find("Victim"));
    }

    [Fact]
    public void Destroying_a_component_removes_it_from_its_node_which_lives_on()
    {
        Node holder = null!;
        Probe probe = null!;
        using var host = TestScenes.Run(() =>
        {
            holder = new Node("Holder");
            probe = holder.AddComponent<Probe>();
        });
        using var inWorld = host.Enter();
        host.Step();
        Take(host);

        Component.Destroy(probe);
        host.Step();

        Assert.Equal(["Holder.Update", "Holder.OnDisable", "Holder.OnDestroy"], Take(host));
        Assert.Null(holder.GetComponent<Probe>());
        Assert.Empty(holder.GetComponents<Probe>());
        Assert.False(holder.IsDestroyed);
        // One more frame shows that the removed component is no longer updated, though its node is
        // still active.
        host.Step();
        Assert.Empty(Take(host));
    }

    [Fact]
    public void Moving_a_node_under_an_inactive_parent_switches_its_components_off_and_back_on()
    {
        Node hidden = null!, shown = null!, item = null!;
        using var host = TestScenes.Run(() =>
        {
            hidden = new Node("Hidden");
            hidden.SetActive(false);
            shown = new Node("Shown");
            item = new Node("Item", shown);
            item.AddComponent<Probe>();
        });
        using var inWorld = host.Enter();
        host.Step();
        Take(host);

        // The move switches the component off inside SetParent; no step is needed before the page
        // is read.
        item.SetParent(hidden);
        Assert.False(item.ActiveInHierarchy);
        Assert.Equal(["Item.OnDisable"], Take(host));

        item.SetParent(shown);
        host.Step();
        // Coming back under an active parent counts as enabling, not as a new life, so neither
        // Awake nor Start appears.
        Assert.Equal(["Item.OnEnable", "Item.Update"], Take(host));
    }
}
