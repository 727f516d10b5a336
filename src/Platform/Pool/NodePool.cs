namespace GlowStory.Platform;

/// Inactive nodes built from a template, handed out and taken back; grows on demand. A node
/// handed out or taken back forgets its last use: its tweens are cancelled, its routines and
/// delayed calls stopped, its animators rewound and its colliders switched back on, so nothing
/// from before moves it or calls back into the game. A tween without an owner node cannot be
/// told apart; tweens of pooled nodes name their node.
public sealed class NodePool(Func<Node> build, Node? parent = null)
{
    readonly Stack<Node> idle = new();
    readonly HashSet<Node> idleSet = new();
    public int Created { get; private set; }
    public int IdleCount => idle.Count;

    public void Prewarm(int count)
    {
        for (int i = 0; i < count; i++) Return(Create());
    }

    Node Create()
    {
        Created++;
        var node = World.Current.Lifecycle.Batch(build);
        if (parent != null) node.SetParent(parent);
        return node;
    }

    public Node Get()
    {
        while (idle.Count > 0)
        {
            var n = idle.Pop();
            idleSet.Remove(n);
            if (n.IsDestroyed) continue;
            Forget(n);
            n.SetActive(true);
            return n;
        }
        var fresh = Create();
        fresh.SetActive(true);
        return fresh;
    }

    /// Takes a node back; returning one that is already back does nothing.
    public void Return(Node node)
    {
        if (node.IsDestroyed || !idleSet.Add(node)) return;
        Forget(node);
        node.SetActive(false);
        if (parent != null && node.Parent != parent) node.SetParent(parent);
        idle.Push(node);
    }

    static void Forget(Node node) => Forget(World.Current, node);

    static void Forget(World world, Node node)
    {
        world.Tweens.Cancel(node);
        foreach (var c in node.components)
        {
            world.Routines.StopAll(c);
            if (c is Animator animator) animator.Rewind();
            if (c is Collider2D collider) collider.Enabled = true;
        }
        foreach (var child in node.Children) Forget(world, child);
    }
}
