using System.Numerics;
using GlowStory.Platform;

/// The free-hand brush: while the pointer is held a line follows it, one point per frame in
/// which it moved. A stroke starts only on the open stage, never under a button or a panel.
public sealed class Draw : Component
{
    const float SamePoint = 0.00001f;

    public Camera? m_camera;
    /// Builds the line of a new stroke.
    public Func<Node>? brush;
    public LineRenderer? currentLineRenderer;
    public Vector2 lastPos;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            currentLineRenderer = null;
            if (brush == null || m_camera == null || OverWidget()) return;
            var stroke = brush();
            currentLineRenderer = stroke.GetComponent<LineRenderer>();
            if (currentLineRenderer == null) return;
            var p = PointerInWorld();
            currentLineRenderer.positionCount = 2;
            currentLineRenderer.SetPosition(0, new Vector3(p, 0));
            currentLineRenderer.SetPosition(1, new Vector3(p, 0));
        }
        else if (Input.GetMouseButton(0))
        {
            // Held since before the brush woke up (or the press fell on a button): no stroke.
            if (currentLineRenderer == null || m_camera == null) return;
            var p = PointerInWorld();
            if (Vector2.Distance(p, lastPos) < SamePoint) return;
            currentLineRenderer.positionCount++;
            currentLineRenderer.SetPosition(currentLineRenderer.positionCount - 1, new Vector3(p, 0));
            lastPos = p;
        }
        else currentLineRenderer = null;
    }

    Vector2 PointerInWorld()
    {
        var world = m_camera!.ScreenToWorldPoint(Input.mousePosition);
        return new Vector2(world.X, world.Y);
    }

    static bool OverWidget() => World.Current.Events.Raycast(new Vector2(Input.mousePosition.X, Input.mousePosition.Y)) != null;
}
