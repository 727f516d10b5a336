using System.Numerics;

namespace GlowStory.Platform;

/// Lays its active children out in a row, a column or a grid, top left first. It lays out
/// again by itself whenever a child comes, goes, switches on or off or moves in the order, when
/// one of its settings changes and when the screen changes, before anything reads a place.
public sealed class LayoutGroup : Component
{
    public enum Direction { Horizontal, Vertical, Grid }

    Direction along = Direction.Grid;
    Vector2 cell = new(200, 200), gap = new(20, 20);
    float margin = 20;
    int columnCount;
    bool fit = true, ownSizes;
    bool dirty = true, settling;
    int laidOutForScreen = -1;
    Vector2 laidOutSize;

    public Direction direction { get => along; set => Change(ref along, value); }
    public Vector2 cellSize { get => cell; set => Change(ref cell, value); }
    public Vector2 spacing { get => gap; set => Change(ref gap, value); }
    public float padding { get => margin; set => Change(ref margin, value); }
    /// Columns of a grid; 0 fits as many as the width allows.
    public int columns { get => columnCount; set => Change(ref columnCount, value); }
    /// Grows the node to hold all children, so a scroll view knows its content size.
    public bool fitContent { get => fit; set => Change(ref fit, value); }
    /// A row or a column whose children keep their own sizes, each taking as much room along
    /// the line as it needs, centred across it.
    public bool childSizes { get => ownSizes; set => Change(ref ownSizes, value); }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkDirty();
    }

    protected override void Start() => MarkDirty();

    /// Something the layout depends on changed: lay out before the next read of a place.
    internal void MarkDirty()
    {
        dirty = true;
        Node.MarkTransformDirty();
    }

    /// Lays out now if anything changed since the last layout, its own size too (a grid
    /// fits as many columns as its width holds).
    internal void Settle()
    {
        // Reading the group's own size refreshes its node, which asks here again.
        if (settling) return;
        settling = true;
        try
        {
            int screen = World.HasCurrent ? World.Current.Screen.Version : 0;
            if (!dirty && laidOutForScreen == screen && Node.Rect!.rectSize == laidOutSize) return;
            dirty = false;
            laidOutForScreen = screen;
            LayOut();
            laidOutSize = Node.Rect!.rectSize;
        }
        finally { settling = false; }
    }

    void LayOut()
    {
        var rect = Node.Rect!;
        var items = Node.Children.Where(c => c.ActiveSelf && c.Rect != null).ToList();
        if (ownSizes && along != Direction.Grid)
        {
            Line(rect, items);
            return;
        }
        int cols = along switch
        {
            Direction.Horizontal => Math.Max(1, items.Count),
            Direction.Vertical => 1,
            _ => columnCount > 0 ? columnCount : Math.Max(1, (int)((rect.rectSize.X - 2 * margin + gap.X) / (cell.X + gap.X))),
        };
        int rows = (items.Count + cols - 1) / Math.Max(1, cols);
        if (fit) Fit(rect, new Vector2(2 * margin + cols * cell.X + (cols - 1) * gap.X, 2 * margin + rows * cell.Y + Math.Max(0, rows - 1) * gap.Y));
        for (int i = 0; i < items.Count; i++)
        {
            int col = i % cols, row = i / cols;
            var r = items[i].Rect!;
            r.anchorMin = r.anchorMax = new Vector2(0, 1);
            r.pivot = new Vector2(0.5f, 0.5f);
            r.sizeDelta = cell;
            r.anchoredPosition = new Vector2(margin + col * (cell.X + gap.X) + cell.X / 2, -(margin + row * (cell.Y + gap.Y) + cell.Y / 2));
        }
    }

    // Children of their own sizes, one after another from the start of the line.
    void Line(RectTransform rect, List<Node> items)
    {
        bool across = along == Direction.Horizontal;
        float step = across ? gap.X : gap.Y, at = margin;
        foreach (var item in items)
        {
            var r = item.Rect!;
            float length = across ? r.sizeDelta.X : r.sizeDelta.Y;
            r.anchorMin = r.anchorMax = across ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
            r.pivot = new Vector2(0.5f, 0.5f);
            r.anchoredPosition = across ? new Vector2(at + length / 2, 0) : new Vector2(0, -(at + length / 2));
            at += length + step;
        }
        float total = items.Count == 0 ? 2 * margin : at - step + margin;
        if (fit) Fit(rect, across ? new Vector2(total, rect.sizeDelta.Y) : new Vector2(rect.sizeDelta.X, total));
    }

    void Fit(RectTransform rect, Vector2 need)
    {
        if (along != Direction.Vertical && rect.anchorMin.X == rect.anchorMax.X) rect.sizeDelta = rect.sizeDelta with { X = need.X };
        if (along != Direction.Horizontal && rect.anchorMin.Y == rect.anchorMax.Y) rect.sizeDelta = rect.sizeDelta with { Y = need.Y };
    }
}
