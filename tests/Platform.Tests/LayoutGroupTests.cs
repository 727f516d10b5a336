/*
 * Checks the places and sizes a LayoutGroup gives after its children, its own rect or its settings
 * change. Group builds a host with one 1000 by 1000 group on a canvas and steps it once; each test
 * then enters the host's world, makes its change and measures with Place. No frame is stepped
 * between change and measurement, so the layout has to be current as soon as a rect is read.
 */
using System.Numerics;
using Xunit;

namespace GlowStory.Platform.Tests;

/// Rows, columns and grids lay themselves out whenever what they hold changes.
public class LayoutGroupTests
{
    /// <summary>
    /// The caller receives a live host and has to dispose it. The settings go on before the
    /// children are added.
    /// </summary>
    static (HeadlessHost host, Node group) Group(Action<LayoutGroup> setUp, int children, Vector2? childSize = null)
    {
        // Filled inside the builder, which has run by the time TestScenes.Run returns.
        Node? built = null;
        var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            built = Node.Ui("Group", canvas);
            built.Rect!.At(0.5f, 0.5f, 0, 0, 1000, 1000);
            setUp(built.AddComponent<LayoutGroup>());
            for (int i = 0; i < children; i++) Child(built, "Child" + i, childSize);
        });
        host.Step();
        return (host, built!);
    }

    static Node Child(Node group, string name, Vector2? size = null)
    {
        var child = Node.Ui(name, group);
        child.Rect!.sizeDelta = size ?? new Vector2(100, 100);
        return child;
    }

    /// Where a child is drawn: its centre from its group's top left corner.
    static Vector2 Place(Node node)
    {
        // Heights grow upwards, so measuring from the top edge yMax makes places inside the group
        // negative: -25 is 25 below the top.
        var (r, g) = (node.Rect!.LayoutRect, node.Parent!.Rect!.LayoutRect);
        return new Vector2(r.center.X - g.x, r.center.Y - g.yMax);
    }

    /// <summary>
    /// The cell at index i has its centre at x = 110 * i + 50, y = -25, giving 50, 160, 270.
    /// </summary>
    static void Row(LayoutGroup g)
    {
        g.direction = LayoutGroup.Direction.Horizontal;
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(10, 0);
        g.padding = 0;
    }

    [Fact]
    public void A_child_added_after_the_first_frame_takes_the_next_cell_and_the_row_grows()
    {
        var (host, row) = Group(Row, 2);
        using var inWorld = host.Enter();
        var third = Child(row, "Late");
        Assert.Equal(new Vector2(270, -25), Place(third));
        // Three cells and two gaps: 3 * 100 + 2 * 10 = 320, replacing the 1000 the group was built
        // with.
        Assert.Equal(320, row.Rect!.rectSize.X);
        host.Dispose();
    }

    [Fact]
    public void A_child_switched_off_gives_its_cell_to_the_next_and_takes_it_back_when_switched_on()
    {
        var (host, row) = Group(Row, 3);
        using var inWorld = host.Enter();
        var (first, last) = (row.GetChild(0), row.GetChild(2));
        first.SetActive(false);
        // Only active children take cells: the last one is now second, at 110 + 50 = 160.
        Assert.Equal(new Vector2(160, -25), Place(last));
        first.SetActive(true);
        Assert.Equal(new Vector2(270, -25), Place(last));
        host.Dispose();
    }

    [Fact]
    public void Moving_a_child_to_the_front_lays_the_row_out_in_the_new_order()
    {
        var (host, row) = Group(Row, 3);
        using var inWorld = host.Enter();
        var last = row.GetChild(2);
        last.SetSiblingIndex(0);
        Assert.Equal(new Vector2(50, -25), Place(last));
        Assert.Equal(new Vector2(160, -25), Place(row.GetChild(1)));
        host.Dispose();
    }

    [Fact]
    public void A_grid_that_fits_its_width_reflows_when_it_gets_narrower()
    {
        var (host, grid) = Group(g =>
        {
            g.direction = LayoutGroup.Direction.Grid;
            g.cellSize = new Vector2(200, 200);
            g.spacing = new Vector2(0, 0);
            g.padding = 0;
            g.fitContent = false;
        }, 5);
        using var inWorld = host.Enter();
        // 1000 / 200 gives five columns, so index 4 ends the first row at 4 * 200 + 100 = 900.
        Assert.Equal(new Vector2(900, -100), Place(grid.GetChild(4)));
        grid.Rect!.sizeDelta = new Vector2(600, 1000);
        // 600 / 200 gives three columns, so index 4 is the second cell of the second row.
        Assert.Equal(new Vector2(300, -300), Place(grid.GetChild(4)));
        host.Dispose();
    }

    [Fact]
    public void A_column_of_own_sizes_stacks_each_child_below_the_last_and_grows_to_hold_them()
    {
        var (host, column) = Group(g =>
        {
            g.direction = LayoutGroup.Direction.Vertical;
            g.childSizes = true;
            g.spacing = new Vector2(0, 20);
            g.padding = 30;
        }, 0);
        using var inWorld = host.Enter();
        var title = Child(column, "Title", new Vector2(800, 130));
        var body = Child(column, "Body", new Vector2(700, 220));
        // Half the title below the padding: 30 + 130 / 2 = 95. The body follows at 30 + 130 + 20 +
        // 220 / 2 = 290.
        Assert.Equal(new Vector2(500, -95), Place(title));
        Assert.Equal(new Vector2(500, -290), Place(body));
        Assert.Equal(new Vector2(700, 220), body.Rect!.rectSize);
        Assert.Equal(30 + 130 + 20 + 220 + 30, column.Rect!.rectSize.Y);
        host.Dispose();
    }

    [Fact]
    public void A_changed_setting_lays_the_group_out_again()
    {
        var (host, row) = Group(Row, 2);
        using var inWorld = host.Enter();
        row.GetComponent<LayoutGroup>()!.spacing = new Vector2(50, 0);
        // The second centre is one cell, the new gap and half a cell along: 100 + 50 + 50 = 200.
        Assert.Equal(new Vector2(200, -25), Place(row.GetChild(1)));
        host.Dispose();
    }
}
