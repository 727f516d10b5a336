using System.Numerics;
using GlowStory.Platform;

public delegate void dragEndedDelegate(DragAndDrop tool);

/// A makeup tool the player can pick up: it follows the pointer while held and says when it
/// is let go. The foundation sponge is mounted turned over, so it moves against the offset.
public sealed class DragAndDrop : Component, IColliderPointerHandler
{
    public bool isDragging;
    public string foundation = "";
    public dragEndedDelegate? dragEndedCallback;

    public void OnMouseDown() => isDragging = true;

    public void OnMouseUp()
    {
        if (!isDragging) return;
        isDragging = false;
        dragEndedCallback?.Invoke(this);
    }

    protected override void Update()
    {
        if (!isDragging || Camera.main is not { } camera) return;
        if (GetComponent<Animator>() is { } own) own.Enabled = false;
        var point = camera.ScreenToWorldPoint(Input.mousePosition);
        var d = new Vector2(point.X - Node.Position.X, point.Y - Node.Position.Y);
        if (foundation == "foundation") d = -d;
        float r = Node.LocalRotation * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        Node.LocalPosition += new Vector3(d.X * c - d.Y * s, d.X * s + d.Y * c, 0);
    }
}
