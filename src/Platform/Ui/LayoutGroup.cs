/*
 * Places a node's active UI children in equal cells, row by row from the top left. Rebuild picks
 * the column count, derives the rows, optionally resizes the node, then overwrites each child's
 * anchors, pivot, size and position. It runs at Start and through LayoutRebuilder; nothing here
 * watches the children, so later changes need another call.
 */
using System.Numerics;

namespace GlowStory.Platform;

/// Lays its active children out in a row, a column or a grid, top left first.
public sealed class LayoutGroup : Component
{
    public enum Direction { Horizontal, Vertical, Grid }
    public Direction direction { get; set; } = Direction.Grid;
    public Vector2 cellSize { get; set; } = new(200, 200);
    public Vector2 spacing { get; set; } = new(20, 20);
    public float padding { get; set; } = 20;
    /// Columns of a grid; 0 fits as many as the width allows.
    public int columns { get; set; }
    /// Grows the node to hold all children, so a scroll view knows its content size.
    public bool fitContent { get; set; } = true;

    protected override void Start() => Rebuild();

    public void Rebuild()
    {
        var rect = Node.Rect!;
        var items = Node.Children.Where(c => c.ActiveSelf && c.Rect != null).ToList();
        // A row of n cells has n - 1 gaps, so one spacing is added before dividing: at width 1080
        // with the defaults, (1080 - 40 + 20) / 220 gives 4 columns.
        int cols = direction switch
        {
            Direction.Horizontal => Math.Max(1, items.Count),
            Direction.Vertical => 1,
            _ => columns > 0 ? columns : Math.Max(1, (int)((rect.rectSize.X - 2 * padding + spacing.X) / (cellSize.X + spacing.X))),
        };
        int rows = (items.Count + cols - 1) / Math.Max(1, cols);
        if (fitContent)
        {
            var need = new Vector2(2 * padding + cols * cellSize.X + (cols - 1) * spacing.X, 2 * padding + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
            // On a stretched axis sizeDelta is relative to the parent's span, so only an axis
            // whose anchors meet takes the needed size.
            if (direction != Direction.Vertical && rect.anchorMin.X == rect.anchorMax.X) rect.sizeDelta = rect.sizeDelta with { X = need.X };
            if (direction != Direction.Horizontal && rect.anchorMin.Y == rect.anchorMax.Y) rect.sizeDelta = rect.sizeDelta with { Y = need.Y };
        }
        for (int i = 0; i < items.Count; i++)
        {
            int col = i % cols, row = i / cols;
            var r = items[i].Rect!;
            r.anchorMin = r.anchorMax = new Vector2(0, 1);
            r.pivot = new Vector2(0.5f, 0.5f);
            r.sizeDelta = cellSize;
            // Canvas y points up, so lower rows get more negative y; with the defaults the first
            // cell centres at (120, -120).
            r.anchoredPosition = new Vector2(padding + col * (cellSize.X + spacing.X) + cellSize.X / 2, -(padding + row * (cellSize.Y + spacing.Y) + cellSize.Y / 2));
        }
    }
}

public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(Node node)
    {
        foreach (var g in node.GetComponentsInChildren<LayoutGroup>(includeInactive: true)) g.Rebuild();
    }
}
