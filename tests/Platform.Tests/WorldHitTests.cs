/*
 * Checks the geometry behind world taps: screen to world conversion, which collider lies under a
 * point, which one wins when several overlap, and whether UI blocks the pointer. Scenes use the
 * default 1080 by 1920 screen of TestScenes. The overlap tests enter the world and query Physics2D
 * directly, while the last test sends a click through the host and reads what the component heard.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class WorldHitTests
{
    /// <summary>
    /// The orthographic size of 5 is half the view's height, and half its width is 5 * 1080 / 1920
    /// = 2.8125. Pixel (0, 0) is the bottom left corner. With the camera at (3, 2), pixel (1080, 0)
    /// is therefore (3 + 2.8125, 2 - 5) = (5.8125, -3).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 540, 960, 0, 0)]
    [InlineData(0, 0, 0, 0, -2.8125f, -5)]
    [InlineData(0, 0, 1080, 1920, 2.8125f, 5)]
    [InlineData(3, 2, 540, 960, 3, 2)]
    [InlineData(3, 2, 1080, 0, 5.8125f, -3)]
    public void The_camera_turns_screen_pixels_into_world_points_and_back(float camX, float camY, float sx, float sy, float wx, float wy)
    {
        Camera camera = null!;
        using var host = TestScenes.Run(() =>
        {
            var node = new Node("Main Camera") { LocalPosition = new Vector3(camX, camY, -10) };
            camera = node.AddComponent<Camera>();
            camera.orthographicSize = 5;
        });
        using var inWorld = host.Enter();

        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, 0));
        Assert.Equal(wx, world.X, 0.001f);
        Assert.Equal(wy, world.Y, 0.001f);
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 0.01f);
        Assert.Equal(sy, back.Y, 0.01f);
    }

    /// <summary>
    /// What is switched off after the scene is built and before the point is tested.
    /// </summary>
    public enum Change { None, BoxDisabled, BoxNodeInactive, CircleParentInactive }

    /// <summary>
    /// The last three rows test points that lie inside a shape, so their null results come from the
    /// switched off collider or node and not from a miss.
    /// </summary>
    [Theory]
    [InlineData(Change.None, 1.9f, 1.4f, "Box")]
    [InlineData(Change.None, 2.1f, 1f, null)]
    [InlineData(Change.None, 1f, 1.6f, null)]
    [InlineData(Change.None, -1f, -1.9f, "Circle")]
    [InlineData(Change.None, -1.8f, -1.8f, null)]
    [InlineData(Change.BoxDisabled, 1f, 1f, null)]
    [InlineData(Change.BoxNodeInactive, 1f, 1f, null)]
    [InlineData(Change.CircleParentInactive, -1f, -1f, null)]
    public void OverlapPoint_finds_only_enabled_colliders_on_active_nodes(Change change, float x, float y, string? expected)
    {
        BoxCollider2D box = null!;
        Node circleParent = null!;
        using var host = TestScenes.Run(() =>
        {
            box = new Node("Box") { LocalPosition = new Vector3(1, 1, 0) }.AddComponent<BoxCollider2D>();
            // Centred on (1, 1), the box covers X from 0 to 2 and Y from 0.5 to 1.5, so (1.9, 1.4)
            // hits while (2.1, 1) and (1, 1.6) miss.
            box.size = new Vector2(2, 1);
            // The parent's scale of 2 applies to both the child's offset and its radius, giving a
            // circle of radius 1 around (-1, -1). Point (-1, -1.9) is 0.9 away and hits; (-1.8,
            // -1.8) is about 1.13 away and misses, though it lies within the circle's bounding
            // square.
            circleParent = new Node("Board") { LocalScale = new Vector3(2, 2, 1) };
            var circle = new Node("Circle", circleParent) { LocalPosition = new Vector3(-0.5f, -0.5f, 0) };
            circle.AddComponent<CircleCollider2D>().radius = 0.5f;
        });
        using var inWorld = host.Enter();
        switch (change)
        {
            case Change.BoxDisabled: box.Enabled = false; break;
            case Change.BoxNodeInactive: box.Node.SetActive(false); break;
            case Change.CircleParentInactive: circleParent.SetActive(false); break;
        }

        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y))?.Node.Name);
    }

    /// Back and Front (made in that order) overlap at the origin, each a sprite with a collider;
    /// Front may take its taps on a child hit area, and a bare collider nothing draws may lie there too.
    [Theory]
    [InlineData(0, 0, false, false, "Front")]
    [InlineData(2, 0, false, false, "Back")]
    [InlineData(0, 2, false, false, "Front")]
    [InlineData(0, 2, true, false, "FrontHitArea")]
    [InlineData(2, 0, true, false, "Back")]
    [InlineData(-1, -1, false, true, "Bare")]
    [InlineData(1, 0, false, true, "Back")]
    [InlineData(0, 0, false, true, "Bare")]
    public void OverlapPoint_returns_the_collider_drawn_on_top(int backOrder, int frontOrder, bool frontHitAreaOnChild, bool bare, string expected)
    {
        using var host = TestScenes.Run(() =>
        {
            Node Drawn(string name, int sortingOrder)
            {
                var node = new Node(name);
                var sr = node.AddComponent<SpriteRenderer>();
                sr.sprite = new Sprite("candies/red", 100, 100);
                sr.sortingOrder = sortingOrder;
                return node;
            }
            // The higher sorting order wins, and on a tie the node made later does, so Front beats
            // Back at 0 and 0.
            Drawn("Back", backOrder).AddComponent<BoxCollider2D>();
            // A hit area on a child has no sprite of its own and ranks by its parent's: at order 2
            // it beats Back, and at 0 it loses to a Back at 2.
            var front = Drawn("Front", frontOrder);
            (frontHitAreaOnChild ? new Node("FrontHitArea", front) : front).AddComponent<BoxCollider2D>();
            // With nothing drawn, the bare collider ranks as order 0. It beats sprites at -1,
            // loses to Back at 1, and wins the tie at 0 because it is made last.
            if (bare) new Node("Bare").AddComponent<CircleCollider2D>();
        });

        using var inWorld = host.Enter();
        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(0.1f, 0.1f))?.Node.Name);
    }

    /// <summary>
    /// Records the pointer calls in order, so a missing, doubled or swapped call fails the
    /// comparison.
    /// </summary>
    sealed class Tappable : Component, IColliderPointerHandler
    {
        public List<string> Heard = new();
        public void OnMouseDown() => Heard.Add("down");
        public void OnMouseUp() => Heard.Add("up");
    }

    [Theory]
    [InlineData(false, new[] { "down", "up" })]
    [InlineData(true, new string[0])]
    public void A_world_collider_hears_the_pointer_unless_a_panel_covers_it(bool panelOver, string[] expected)
    {
        Tappable candy = null!;
        using var host = TestScenes.Run(() =>
        {
            // The candy lives in world space, so a camera is needed to turn its position into the
            // screen point that is clicked.
            new Node("Main Camera").AddComponent<Camera>();
            var node = new Node("Candy") { LocalPosition = new Vector3(1, -2, 0) };
            node.AddComponent<BoxCollider2D>();
            candy = node.AddComponent<Tappable>();
            if (panelOver)
            {
                var canvas = Canvas.Create("Canvas");
                var panel = Node.Ui("Panel", canvas);
                // Stretched over the canvas, the panel's image lies above the candy and takes the
                // pointer, so neither the down nor the up may reach the collider.
                panel.Rect!.Stretch();
                panel.AddComponent<Image>();
            }
        });

        host.Click("Candy");
        Assert.Equal(expected, candy.Heard);
    }
}
