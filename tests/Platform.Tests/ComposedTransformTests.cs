/*
 * Checks that position, turn, scale and mirroring inherited from parent nodes give the same place
 * for drawing, hit testing and reported positions. `Board` builds a world sprite under a board,
 * and `Card` builds a UI image under a card; the tests vary the parent's transform and compare the
 * draw list with pointer hits. Expected points are worked out by scaling the child's offset,
 * turning it, then adding the parent's position. World points go through the main camera to become
 * screen pixels, while canvas points are used as they are.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class ComposedTransformTests
{
    /// <summary>
    /// The camera shows 10 units over a screen 1920 pixels high, which makes 192 pixels a unit.
    /// </summary>
    const float PixelsPerUnit = 1920 / 10f;

    /// <summary>
    /// Counts presses, so a click that lands can be told from one that misses.
    /// </summary>
    sealed class Tappable : Component, IColliderPointerHandler
    {
        public int Downs;
        public void OnMouseDown() => Downs++;
        public void OnMouseUp() { }
    }

    /// A 1 x 0.5 unit candy one unit to the right of its board, which stands at (1, 0).
    static HeadlessHost Board(float boardTurn, Vector2 boardScale, out Node board, out Node candy)
    {
        Node b = null!, c = null!;
        var host = TestScenes.Run(() =>
        {
            new Node("Main Camera") { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
            b = new Node("Board") { LocalPosition = new Vector3(1, 0, 0), LocalRotation = boardTurn, LocalScale = new Vector3(boardScale, 1) };
            c = new Node("Candy", b) { LocalPosition = new Vector3(1, 0, 0) };
            // 100 x 50 art pixels come out as 1 x 0.5 units, the same size as the collider below,
            // so the drawn area and the hit area can be compared directly.
            c.AddComponent<SpriteRenderer>().sprite = new Sprite("candies/red", 100, 50);
            c.AddComponent<BoxCollider2D>().size = new Vector2(1, 0.5f);
            c.AddComponent<Tappable>();
        });
        board = b;
        candy = c;
        return host;
    }

    /// <summary>
    /// First case: the offset (1, 0) doubles to (2, 0), turns to (0, 2) and lands at (1, 2) once
    /// the board's (1, 0) is added. In the third, a half turn with y mirrored equals x mirrored
    /// with no turn, hence turn 0 and flipped. In the fourth, cos 30 and sin 30 give (1 + 0.866,
    /// 0.5).
    /// </summary>
    [Theory]
    [InlineData(90f, 2f, 2f, 1f, 2f, 2f, 1f, 90f, false)]
    [InlineData(0f, -1f, 1f, 0f, 0f, 1f, 0.5f, 0f, true)]
    [InlineData(180f, 1f, -1f, 0f, 0f, 1f, 0.5f, 0f, true)]
    [InlineData(30f, 1f, 1f, 1.866f, 0.5f, 1f, 0.5f, 30f, false)]
    public void A_sprite_under_a_turned_and_scaled_parent_is_drawn_where_it_shows(
        float turn, float sx, float sy, float x, float y, float width, float height, float drawnTurn, bool flipped)
    {
        using var host = Board(turn, new Vector2(sx, sy), out _, out var candy);
        using var inWorld = host.Enter();

        var item = Assert.Single(host.Draw());
        var middle = Camera.main!.WorldToScreenPoint(new Vector3(x, y, 0));
        Assert.Equal(new Vector2(middle.X, middle.Y), item.Rect.center, new PointComparer(0.05f));
        // The rectangle keeps the unturned width and height about the sprite's middle, and the
        // turn is reported apart from it. That is why the quarter-turned case expects 2 x 1 and
        // not 1 x 2.
        Assert.Equal(width * PixelsPerUnit, item.Rect.width, 0.05f);
        Assert.Equal(height * PixelsPerUnit, item.Rect.height, 0.05f);
        Assert.Equal(drawnTurn, item.Rotation, 0.01f);
        Assert.Equal(flipped, item.FlipX);
        Assert.Equal(new Vector2(x, y), new Vector2(candy.Position.X, candy.Position.Y), new PointComparer(0.001f));
    }

    // The board turned a quarter and doubled: the candy stands upright from (0.5, 1) to (1.5, 3).
    [Theory]
    [InlineData(1f, 2.9f, true)]
    [InlineData(0.6f, 1.1f, true)]
    [InlineData(1.9f, 2f, false)]
    [InlineData(1f, 3.1f, false)]
    public void A_sprite_under_a_turned_and_scaled_parent_is_hit_where_it_shows(float x, float y, bool hit)
    {
        // An unturned 2 x 1 box about (1, 2) would span x 0 to 2 and y 1.5 to 2.5. It would miss
        // (1, 2.9) and catch (1.9, 2), so these points fail if the turn is ignored.
        using var host = Board(90, new Vector2(2, 2), out _, out var candy);
        using var inWorld = host.Enter();

        var screen = Camera.main!.WorldToScreenPoint(new Vector3(x, y, 0));
        host.ClickAt(new Vector2(screen.X, screen.Y));

        Assert.Equal(hit ? 1 : 0, candy.GetComponent<Tappable>()!.Downs);
        // The same point is asked of the physics query in world units, so the click path and the
        // query must agree.
        Assert.Equal(hit, Physics2D.OverlapPoint(new Vector2(x, y)) != null);
    }

    [Fact]
    public void Clicking_a_turned_sprite_by_name_lands_on_it()
    {
        using var host = Board(90, new Vector2(2, 2), out _, out var candy);
        using var inWorld = host.Enter();
        host.Click("Candy");
        Assert.Equal(1, candy.GetComponent<Tappable>()!.Downs);
    }

    /// <summary>
    /// Ways to move the candy: four alter its ancestry or an ancestor's transform, and the last
    /// assigns its world position.
    /// </summary>
    public enum Change { MoveBoard, TurnBoard, ScaleBoard, MoveCandyToRoot, SetWorldPosition }

    [Theory]
    [InlineData(Change.MoveBoard, 4f, 2f)]
    [InlineData(Change.TurnBoard, 1f, 1f)]
    [InlineData(Change.ScaleBoard, 4f, 0f)]
    [InlineData(Change.MoveCandyToRoot, 1f, 0f)]
    [InlineData(Change.SetWorldPosition, -2f, 3f)]
    public void A_change_above_a_node_moves_it_at_the_next_read(Change change, float x, float y)
    {
        using var host = Board(0, Vector2.One, out var board, out var candy);
        using var inWorld = host.Enter();
        // Reading the position first matters: were a world transform remembered from this read,
        // the change below would have to invalidate it.
        Assert.Equal(new Vector3(2, 0, 0), candy.Position);

        switch (change)
        {
            case Change.MoveBoard: board.LocalPosition = new Vector3(3, 2, 0); break;
            case Change.TurnBoard: board.LocalRotation = 90; break;
            case Change.ScaleBoard: board.LocalScale = new Vector3(3, 3, 1); break;
            // The local position (1, 0) is kept, so without the board's offset it becomes the
            // world position, and the candy moves from (2, 0) to (1, 0).
            case Change.MoveCandyToRoot: candy.SetParent(null); break;
            // The setter has to undo the board's transform: (-2, 3) less (1, 0) is (-3, 3), which
            // turned back a quarter gives the local position (3, 3).
            case Change.SetWorldPosition: board.LocalRotation = 90; candy.Position = new Vector3(-2, 3, 0); break;
        }

        Assert.Equal(new Vector2(x, y), new Vector2(candy.Position.X, candy.Position.Y), new PointComparer(0.001f));
        var drawn = Assert.Single(host.Draw()).Rect.center;
        var screen = Camera.main!.WorldToScreenPoint(candy.Position);
        Assert.Equal(new Vector2(screen.X, screen.Y), drawn, new PointComparer(0.05f));
    }

    /// A 400 x 200 card in the middle of the canvas holding a 100 x 100 badge at its right end.
    static HeadlessHost Card(float turn, float scale, out Node card)
    {
        Node c = null!;
        var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            c = Node.Ui("Card", canvas);
            c.Rect!.At(0.5f, 0.5f, 0, 0, 400, 200);
            c.LocalRotation = turn;
            c.LocalScale = new Vector3(scale, scale, 1);
            var badge = Node.Ui("Badge", c);
            // Anchored to the card's right edge, 200 from its middle, and moved 50 back, the
            // badge's middle lies 150 to the right. At scale 2 and a quarter turn that becomes 300
            // upwards, so y is 960 + 300 = 1260.
            badge.Rect!.At(1, 0.5f, -50, 0, 100, 100);
            badge.AddComponent<Image>().sprite = new Sprite("ui/badge", 100, 100);
        });
        card = c;
        return host;
    }

    // Canvas units are screen pixels at 1080 wide; the card's middle is (540, 960).
    [Theory]
    [InlineData(0f, 1f, 690f, 960f, 100f, 0f)]
    [InlineData(0f, 0.5f, 615f, 960f, 50f, 0f)]
    [InlineData(90f, 1f, 540f, 1110f, 100f, 90f)]
    [InlineData(90f, 2f, 540f, 1260f, 200f, 90f)]
    public void A_ui_image_under_a_turned_or_scaled_rectangle_is_drawn_and_hit_where_it_shows(
        float turn, float scale, float x, float y, float size, float drawnTurn)
    {
        using var host = Card(turn, scale, out _);
        using var inWorld = host.Enter();

        var item = Assert.Single(host.Draw());
        Assert.Equal(new Vector2(x, y), item.Rect.center, new PointComparer(0.05f));
        Assert.Equal(size, item.Rect.width, 0.05f);
        Assert.Equal(drawnTurn, item.Rotation, 0.01f);
        Assert.Equal("Badge", host.World.Events.Raycast(new Vector2(x, y))?.Node.Name);
        // 0.6 of the size from the middle is just past the edge at 0.5. The card has no image of
        // its own, so nothing there can take the hit.
        var beside = new Vector2(x, y) + (turn == 0 ? new Vector2(0, size * 0.6f) : new Vector2(size * 0.6f, 0));
        Assert.Null(host.World.Events.Raycast(beside));
        Assert.Equal(new Vector2(x, y), host.ScreenCenterOf(host.Get("Badge")), new PointComparer(0.05f));
    }

    [Fact]
    public void A_ui_node_stands_at_its_pivot_as_drawn_and_can_be_placed_there()
    {
        using var host = Card(90, 2, out var card);
        using var inWorld = host.Enter();
        var badge = card.Find("Badge")!;
        Assert.Equal(new Vector3(540, 1260, 0), badge.Position);

        badge.Position = new Vector3(540, 960, 0);

        // The card's middle is 200 card units left of the right-edge anchor, so the setter must
        // undo the turn and the doubling to arrive at -200.
        Assert.Equal(new Vector2(-200, 0), badge.Rect!.anchoredPosition, new PointComparer(0.001f));
        Assert.Equal(new Vector2(540, 960), Assert.Single(host.Draw()).Rect.center, new PointComparer(0.05f));
    }

    [Fact]
    public void A_rectangle_scaled_to_nothing_takes_no_taps()
    {
        // Scale 0 squeezes the card and badge into one point and can't be inverted, so a hit test
        // that maps the pointer back into the rectangle has no answer to use.
        using var host = Card(0, 0, out _);
        using var inWorld = host.Enter();
        Assert.Null(host.World.Events.Raycast(new Vector2(615, 960)));
        Assert.Null(host.World.Events.Raycast(new Vector2(540, 960)));
    }

    [Fact]
    public void A_turned_slider_follows_the_pointer_along_its_track()
    {
        Slider slider = null!;
        using var host = TestScenes.Run(() =>
        {
            var track = Node.Ui("Volume", Canvas.Create("Canvas"));
            track.Rect!.At(0.5f, 0.5f, 0, 0, 600, 80);
            track.LocalRotation = 90;
            track.AddComponent<Image>();
            slider = track.AddComponent<Slider>();
        });

        // Turned a quarter, the track runs from y 660 (0) up to y 1260 (1).
        host.ClickAt(new Vector2(540, 1110));

        // 1110 is 450 of the 600 pixels along the track, so 0.75. The pointer's x is at the
        // middle, so a slider that ignored the turn would read 0.5.
        Assert.Equal(0.75f, slider.value, 0.01f);
    }

    [Fact]
    public void A_turned_fill_bar_shows_its_share_at_the_turned_start()
    {
        using var host = Card(90, 1, out var card);
        using var inWorld = host.Enter();
        var badge = card.Find("Badge")!.GetComponent<Image>()!;
        badge.type = ImageType.Filled;
        badge.fillAmount = 0.5f;

        // Unturned, the left half would sit at x 640..690; turned a quarter, it sits just above the middle.
        var item = Assert.Single(host.Draw());
        // The filled half's middle is 25 left of the badge's middle, which the quarter turn makes
        // 25 below it: 1110 - 25 = 1085.
        Assert.Equal(new Vector2(540, 1085), item.Rect.center, new PointComparer(0.05f));
    }

    [Fact]
    public void A_new_screen_size_lays_the_canvas_out_again()
    {
        using var host = Card(0, 1, out var card);
        using var inWorld = host.Enter();
        // Reads the layout once at the old height, so the later read shows that a size change
        // reaches a canvas already laid out.
        Assert.Equal(960, card.Rect!.CanvasRectScaled.center.Y, 0.01f);

        host.World.Screen.Height = 2400;

        Assert.Equal(1200, card.Rect.CanvasRectScaled.center.Y, 0.01f);
    }

    sealed class PointComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points within tolerance count as equal and must not hash apart, so they share one hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
