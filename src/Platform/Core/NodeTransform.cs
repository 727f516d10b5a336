using System.Numerics;

namespace GlowStory.Platform;

/// The node's place in space. A world node composes position, scale and rotation through its
/// world parents; a UI node composes its UI parents' scale and rotation, each about its own
/// rectangle's pivot, in canvas units. The two kinds never compose through each other.
/// The composed values are cached: a change marks the node and everything below it, and the
/// next read recomputes from the nearest clean parent down.
public sealed partial class Node
{
    Vector3 localPosition, localScale = Vector3.One;
    float localRotation;
    Matrix3x2 toWorld = Matrix3x2.Identity;
    Vector3 lossyScale = Vector3.One;
    float worldRotation, zScale = 1, zOffset;
    // Invariant: a dirty node has only dirty descendants, so marking stops at the first dirty one.
    bool transformDirty = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { if (localPosition != value) { localPosition = value; MarkTransformDirty(); } }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { if (localScale != value) { localScale = value; MarkTransformDirty(); } }
    }

    /// Rotation around the view axis, degrees, counter-clockwise.
    public float LocalRotation
    {
        get => localRotation;
        set { if (localRotation != value) { localRotation = value; MarkTransformDirty(); } }
    }

    /// Local space to world space (canvas space on a UI node), for points as row vectors.
    public Matrix3x2 LocalToWorld { get { Refresh(); return toWorld; } }

    /// The rotation as drawn: this node's and its parents', degrees counter-clockwise.
    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = value - (ComposingParent?.Rotation ?? 0);
    }

    /// The product of this node's and its parents' scales.
    public Vector3 LossyScale { get { Refresh(); return lossyScale; } }

    /// Where the node stands: its origin in world space, or a UI node's pivot in canvas space.
    public Vector3 Position
    {
        get => Rect == null ? TransformPoint(Vector3.Zero) : TransformPoint(new Vector3(Rect.PivotPoint, 0));
        set
        {
            var local = ComposingParent?.InverseTransformPoint(value) ?? value;
            if (Rect == null) LocalPosition = local;
            else Rect.anchoredPosition += new Vector2(local.X, local.Y) - Rect.PivotPoint;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), toWorld);
        return new Vector3(p, local.Z * zScale + zOffset);
    }

    /// World (or canvas) point to this node's local space; a node scaled to nothing maps every
    /// point to its origin.
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        float z = zScale == 0 ? 0 : (world.Z - zOffset) / zScale;
        return TryToLocal(new Vector2(world.X, world.Y), out var p) ? new Vector3(p, z) : new Vector3(0, 0, z);
    }

    /// False when the node is scaled to nothing and so covers no point at all.
    internal bool TryToLocal(Vector2 world, out Vector2 local)
    {
        Refresh();
        if (!Matrix3x2.Invert(toWorld, out var inverse)) { local = default; return false; }
        local = Vector2.Transform(world, inverse);
        return true;
    }

    Node? ComposingParent => parent != null && (parent.Rect != null) == (Rect != null) ? parent : null;

    internal void MarkTransformDirty()
    {
        if (transformDirty) return;
        transformDirty = true;
        foreach (var child in children) child.MarkTransformDirty();
    }

    internal void Refresh()
    {
        if (!transformDirty && (Rect == null || Rect.IsLaidOutForScreen)) return;
        // A group lays its children out before any of them, or its own fitted size, is read.
        parent?.layoutGroup?.Settle();
        layoutGroup?.Settle();
        var up = ComposingParent;
        up?.Refresh();
        float radians = localRotation * MathF.PI / 180f;
        Matrix3x2 local;
        if (Rect == null)
            local = Matrix3x2.CreateScale(localScale.X, localScale.Y) * Matrix3x2.CreateRotation(radians)
                * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        else
        {
            var pivot = Rect.Relayout();
            local = Matrix3x2.CreateScale(localScale.X, localScale.Y, pivot) * Matrix3x2.CreateRotation(radians, pivot);
        }
        if (up == null)
        {
            toWorld = local;
            worldRotation = localRotation;
            lossyScale = localScale;
            zScale = localScale.Z;
            zOffset = Rect == null ? localPosition.Z : 0;
        }
        else
        {
            toWorld = local * up.toWorld;
            worldRotation = up.worldRotation + localRotation;
            lossyScale = up.lossyScale * localScale;
            zScale = up.zScale * localScale.Z;
            zOffset = up.zOffset + (Rect == null ? up.zScale * localPosition.Z : 0);
        }
        transformDirty = false;
    }
}
