/*
 * Tests single pieces of the studio without playing through it. The first two tests build a bare
 * host with no game scenes and enter its world by hand, so that they can create nodes and
 * components themselves. The last one starts the full studio and calls its item methods directly
 * with numbers no button would send.
 */
using System.Numerics;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

/// The studio's small parts on their own: a tool's drag, a list without a first button, and
/// item numbers past the end of a sprite table.
public class StudioPartsTests
{
    /// <summary>
    /// The pointer moves from the world's origin to (2, 1). A plain tool follows it to (2, 1), a
    /// foundation tool takes the offset reversed and lands on (-2, -1), and one turned by 180
    /// degrees reverses it once more and is back at (2, 1).
    /// </summary>
    [Theory]
    [InlineData("", 0, 2, 1)]
    [InlineData("foundation", 180, 2, 1)]
    [InlineData("foundation", 0, -2, -1)]
    public void A_dragged_tool_moves_by_the_pointers_offset_along_its_own_axes(string kind, float rotation, float expectX, float expectY)
    {
        using var host = TestGame.Create().WithoutGameScenes().Build().Host;
        // Declared after the host, so it is disposed first and the world is left before the host
        // goes away.
        using var inWorld = host.Enter();
        host.World.Scenes.Register(new SceneEntry(0, "Drag", () =>
        {
            new Node("Camera").AddComponent<Camera>().orthographicSize = 5;
            var tool = new Node("Tool") { LocalRotation = rotation };
            tool.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
            tool.AddComponent<DragAndDrop>().foundation = kind;
        }));
        host.Start(0);
        host.Step();
        var tool = host.Get("Tool");
        var drag = tool.GetComponent<DragAndDrop>()!;
        DragAndDrop? ended = null;
        drag.dragEndedCallback = t => ended = t;
        var camera = Camera.main!;
        // Both pointer positions are computed through the camera, so the expected world offset
        // does not depend on the screen's size.
        var from = camera.WorldToScreenPoint(Vector3.Zero);
        host.PointerDown(new Vector2(from.X, from.Y));
        Assert.True(drag.isDragging);
        var to = camera.WorldToScreenPoint(new Vector3(2, 1, 0));
        host.World.Pointer.MoveTo(new Vector2(to.X, to.Y));
        // The moved pointer takes effect on the next frame, so the position may only be read after
        // this step.
        host.Step();
        Assert.Equal(expectX, tool.LocalPosition.X, 2);
        Assert.Equal(expectY, tool.LocalPosition.Y, 2);
        host.PointerUp(new Vector2(to.X, to.Y));
        Assert.False(drag.isDragging);
        Assert.Same(drag, ended);
    }

    [Fact]
    public void A_list_without_a_first_button_takes_its_items_and_nothing_else()
    {
        using var host = TestGame.Create().WithoutGameScenes().Build().Host;
        using var inWorld = host.Enter();
        // The grid asks for its buttons by template path, so the template is registered before the
        // first Add.
        GlowStory.Game.Scenes.StudioItemButton.Register(host.World);
        var list = Node.Ui("List", GlowStory.Platform.Canvas.Create("Canvas"));
        var content = Node.Ui("Content", list);
        content.AddComponent<LayoutGroup>();
        var grid = new WardrobeGrid(list);
        grid.Add(ItemButton.TemplatePath, null, 0);
        grid.Add(ItemButton.TemplatePath, null, 1);
        grid.Close();
        Assert.Equal(new[] { "0", "1" }, content.Children.Select(c => c.Name));
        // Content stays the list's only child, so no button was added beside it.
        Assert.Equal(new[] { "Content" }, list.Children.Select(c => c.Name));
    }

    [Fact]
    public void Item_numbers_past_a_sprite_table_leave_the_layer_empty()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        var items = listSubCategoryManager.instance!;
        items.lens1(99);
        items.nosepins1(-4);
        items.hairs1(11);
        dressesFunctionality.instance!.shoess(40);
        LevelsModel.instance!.fullDressesFunctionality(5, "mid", 17);
        studio.Run(0.1f);
        // The number is stored as given, even though no sprite belongs to it; only the layer shows
        // nothing.
        Assert.Equal(99, Prefs.GetInt("lens"));
        foreach (var layer in new[] { "lens", "nosepin", "hairs", "shoes", "fullDressSpriteMid" }) Assert.Null(studio.Layer(layer).sprite);
        items.blush1(9);
        // The blush is checked separately, after more than four seconds, so that whatever its
        // press sets going has ended before the layer and the lock are read.
        studio.Run(4.2f);
        Assert.Null(studio.Layer("blush").sprite);
        Assert.False(studio.Shown("buttonLock2"));
    }
}
