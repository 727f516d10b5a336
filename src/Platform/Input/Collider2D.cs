using System.Numerics;

namespace GlowStory.Platform;

/// A 2D hit area in world space. Disabled colliders are never hit.
public abstract class Collider2D : Component
{
    public Vector2 offset { get; set; }
    public abstract bool OverlapPoint(Vector2 world);
    protected Vector2 Center => new Vector2(Node.Position.X, Node.Position.Y) + offset * new Vector2(Node.LossyScale.X, Node.LossyScale.Y);
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.One;
    public override bool OverlapPoint(Vector2 world)
    {
        var half = size * new Vector2(MathF.Abs(Node.LossyScale.X), MathF.Abs(Node.LossyScale.Y)) / 2;
        var d = world - Center;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;
    public override bool OverlapPoint(Vector2 world) =>
        Vector2.Distance(world, Center) <= radius * MathF.Abs(Node.LossyScale.X);
}

/// Components that want to hear the pointer pressed on and released from their node's collider.
public interface IColliderPointerHandler
{
    void OnMouseDown();
    void OnMouseUp();
}

public static class Physics2D
{
    /// The first enabled collider on an active node that contains the world point.
    public static Collider2D? OverlapPoint(Vector2 world) =>
        World.Current.Lifecycle.All.OfType<Collider2D>().FirstOrDefault(c => c.IsActiveAndEnabled && c.OverlapPoint(world));
}
