namespace GlowStory.Platform;

/// Drives the component lifecycle: Awake/OnEnable when a component becomes live, Start
/// before its first update, OnDisable/OnDestroy when it leaves. While a scene or a template
/// is being built, Awake and OnEnable wait until the whole tree stands, so a builder can fill
/// a component's fields right after adding it.
public sealed class Lifecycle
{
    readonly World world;
    readonly List<Component> all = new();
    readonly List<Component> deferred = new();
    // The frame's walks go over a copy, so components made or removed on the way wait a frame.
    readonly List<Component> snapshot = new();
    readonly HashSet<Node> destroyNodes = new();
    readonly HashSet<Component> destroyComponents = new();
    int batchDepth;
    long nextCreationOrder;

    internal Lifecycle(World world) => this.world = world;

    public IReadOnlyList<Component> All => all;

    /// Builds a tree without waking its components until the build is over.
    public T Batch<T>(Func<T> build)
    {
        batchDepth++;
        try { return build(); }
        finally
        {
            if (--batchDepth == 0) FlushDeferred();
        }
    }

    void FlushDeferred()
    {
        while (deferred.Count > 0)
        {
            var batch = deferred.ToList();
            deferred.Clear();
            foreach (var c in batch) TryAwake(c);
            foreach (var c in batch) TryEnable(c);
        }
    }

    internal void ComponentAdded(Component c)
    {
        c.CreationOrder = nextCreationOrder++;
        all.Add(c);
        if (batchDepth > 0) { deferred.Add(c); return; }
        TryAwake(c);
        TryEnable(c);
    }

    void TryAwake(Component c)
    {
        if (c.Awoken || c.IsDestroyed || !c.Node.ActiveInHierarchy) return;
        c.Awoken = true;
        c.RunAwake();
    }

    void TryEnable(Component c)
    {
        if (c.EnabledCalled || !c.Awoken || !c.IsActiveAndEnabled) return;
        c.EnabledCalled = true;
        c.RunOnEnable();
    }

    void TryDisable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        c.RunOnDisable();
    }

    internal void EnabledChanged(Component c)
    {
        if (batchDepth > 0 && !c.Awoken) return;
        if (c.IsActiveAndEnabled) { TryAwake(c); TryEnable(c); }
        else TryDisable(c);
    }

    internal void ActiveChanged(Node node, bool wasActive)
    {
        bool now = node.ActiveInHierarchy;
        if (now == wasActive) return;
        // A callback below may switch other nodes on or off: each change walks a list of its own.
        var comps = spareLists.Count > 0 ? spareLists.Pop() : new List<Component>();
        node.CollectComponents(comps);
        if (now)
        {
            if (batchDepth > 0)
                foreach (var c in comps) if (!c.Awoken) deferred.Add(c);
            foreach (var c in comps) if (batchDepth == 0 || c.Awoken) TryAwake(c);
            foreach (var c in comps) if (batchDepth == 0 || c.Awoken) TryEnable(c);
        }
        else
        {
            foreach (var c in comps)
            {
                world.Routines.StopAll(c, onlyDeactivatable: true);
                TryDisable(c);
            }
        }
        comps.Clear();
        spareLists.Push(comps);
    }

    readonly Stack<List<Component>> spareLists = new();

    /// Runs Start for fresh components, then Update for every live one, in creation order.
    internal void UpdateAll()
    {
        TakeSnapshot();
        foreach (var c in snapshot)
        {
            if (!c.IsActiveAndEnabled || c.Started) continue;
            c.Started = true;
            c.RunStart();
        }
        foreach (var c in snapshot)
        {
            if (c.IsActiveAndEnabled && c.Started) c.RunUpdate();
        }
        snapshot.Clear();
    }

    /// Moves every live animator on by the frame's time, after the routines and tweens.
    internal void StepAnimators(float dt, float unscaledDt)
    {
        TakeSnapshot();
        foreach (var c in snapshot)
            if (c is Animator a && a.IsActiveAndEnabled) StepAnimator(a, a.unscaledTime ? unscaledDt : dt);
        snapshot.Clear();
    }

    // An animator whose pose throws loses that one step; it plays on next frame.
    void StepAnimator(Animator animator, float dt)
    {
        try { animator.Step(dt); }
        catch (Exception e) { Faults.Report(world, $"The animator of {animator.Node.Name}", e); }
    }

    void TakeSnapshot()
    {
        snapshot.Clear();
        snapshot.AddRange(all);
    }

    public void Destroy(Node node)
    {
        if (node.IsDestroyed) return;
        node.DestroyPending = true;
        destroyNodes.Add(node);
    }

    public void Destroy(Component c)
    {
        if (!c.IsDestroyed) destroyComponents.Add(c);
    }

    /// End-of-frame destruction of what was marked during the frame.
    internal void FlushDestroys()
    {
        while (destroyNodes.Count > 0 || destroyComponents.Count > 0)
        {
            var comps = destroyComponents.ToList();
            destroyComponents.Clear();
            foreach (var c in comps) DestroyNow(c);
            var nodes = destroyNodes.ToList();
            destroyNodes.Clear();
            foreach (var n in nodes) DestroyNow(n);
        }
    }

    internal void DestroyNow(Node node)
    {
        if (node.IsDestroyed) return;
        var subtree = node.SelfAndDescendants().ToList();
        foreach (var n in subtree)
            foreach (var c in n.components.ToList()) TryDisable(c);
        foreach (var n in subtree)
        {
            foreach (var c in n.components.ToList()) DestroyNow(c);
            n.IsDestroyed = true;
        }
        node.DetachDestroyed();
    }

    void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        TryDisable(c);
        world.Routines.StopAll(c);
        c.IsDestroyed = true;
        all.Remove(c);
        c.Node.components.Remove(c);
        if (c.Awoken) c.RunOnDestroy();
    }
}
