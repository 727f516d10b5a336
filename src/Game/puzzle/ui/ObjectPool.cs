using GlowStory.Platform;

namespace Sweetfold.Core;

/// A pool of inactive copies of one template under the pool's node; it grows on demand.
public sealed class ObjectPool : Component
{
    public Func<Node> prefab = null!;
    public int initialSize;
    NodePool? instances;

    NodePool Instances => instances ??= new NodePool(Create, Node);

    protected override void Start()
    {
        if (Instances.Created < initialSize) Instances.Prewarm(initialSize - Instances.Created);
    }

    Node Create()
    {
        var node = prefab();
        (node.GetComponent<PooledObject>() ?? node.AddComponent<PooledObject>()).pool = this;
        return node;
    }

    public Node GetObject() => Instances.Get();

    /// Takes a node back; a node that is back already stays as it is.
    public void ReturnObject(Node node) => Instances.Return(node);

    /// Takes back every node of this pool that is out.
    public void Reset()
    {
        foreach (var pooled in Node.GetComponentsInChildren<PooledObject>(includeInactive: true))
            if (pooled.pool == this && pooled.Node.ActiveSelf && pooled.Node != Node) ReturnObject(pooled.Node);
    }
}

/// Marks a node as a member of its pool.
public sealed class PooledObject : Component
{
    public ObjectPool? pool;
}
