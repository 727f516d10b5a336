using System.Numerics;

namespace GlowStory.Platform;

/// A 2D hit area in its node's own space, so it turns and scales with the node as its sprite
/// does. Disabled colliders are never hit.
public abstract class Collider2D : Component
{
    public Vector2 offset { get; set; }

    /// Where the collider sits in drawing: the sorting order of the sprite that shows it (on its
    /// node or above), then that sprite's draw order; a collider nothing shows sits at order 0.
    internal (int sortingOrder, long drawOrder) DrawLayer =>
        Node.GetComponentInParent<SpriteRenderer>() is { } shown ? (shown.sortingOrder, shown.CreationOrder) : (0, CreationOrder);

    public bool OverlapPoint(Vector2 world) => Node.TryToLocal(world, out var local) && ContainsLocal(local - offset);

    /// Whether a point of the node's space, measured from the collider's centre, is inside.
    protected abstract bool ContainsLocal(Vector2 fromCenter);
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.One;
    protected override bool ContainsLocal(Vector2 d) => MathF.Abs(d.X) <= size.X / 2 && MathF.Abs(d.Y) <= size.Y / 2;
}

public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;
    protected override bool ContainsLocal(Vector2 d) => d.Length() <= radius;
}

/// Components that want to hear the pointer pressed on and released from their node's collider.
public interface IColliderPointerHandler
{
    void OnMouseDown();
    void OnMouseUp();
}

public static class Physics2D
{
    /// The enabled collider on an active node that contains the world point and is drawn on
    /// top: highest sorting order first, then the one drawn later.
    public static Collider2D? OverlapPoint(Vector2 world)
    {
        Collider2D? top = null;
        (int sortingOrder, long drawOrder) topLayer = default;
        var all = World.Current.Lifecycle.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not Collider2D c || !c.IsActiveAndEnabled || !c.OverlapPoint(world)) continue;
            var layer = c.DrawLayer;
            if (top != null && (layer.sortingOrder < topLayer.sortingOrder
                || layer.sortingOrder == topLayer.sortingOrder && layer.drawOrder < topLayer.drawOrder)) continue;
            top = c;
            topLayer = layer;
        }
        return top;
    }
}
