/*
 * Builds small scenes and checks what `host.Draw()` lists: the order of items, their opacity,
 * their rectangles and the particles of a burst. `Panel` supplies a plain UI rectangle of known
 * size for the canvas tests. The scenes with particles or moving time enter the host's world
 * first, since they act on components after the build.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class DrawListTests
{
    /// <summary>
    /// The image gets no sprite, so its draw item has no art name and must be recognised by colour.
    /// </summary>
    static Image Panel(Node parent, string name, float alpha = 1)
    {
        var node = Node.Ui(name, parent);
        node.Rect!.At(0.5f, 0.5f, 0, 0, 400, 200);
        var image = node.AddComponent<Image>();
        image.color = new Color(1, 1, 1, alpha);
        return image;
    }

    [Fact]
    public void World_sprites_draw_by_sorting_order_under_the_canvases_which_draw_by_theirs()
    {
        using var host = TestScenes.Run(() =>
        {
            // The nodes are built in exactly the reverse of the expected drawing order, so build
            // order alone can't pass the test.
            var top = Canvas.Create("TopCanvas", sortingOrder: 5);
            Panel(top, "TopPanel").color = Color.black;
            var bottom = Canvas.Create("BottomCanvas");
            Panel(bottom, "BottomPanel");
            new Node("Main Camera").AddComponent<Camera>();
            var front = new Node("Front").AddComponent<SpriteRenderer>();
            front.sprite = new Sprite("candies/red", 100, 100);
            front.sortingOrder = 2;
            var back = new Node("Back").AddComponent<SpriteRenderer>();
            back.sprite = new Sprite("board/tile", 100, 100);
            back.sortingOrder = 1;
        });

        var drawn = host.Draw().Select(i => i.Art ?? (i.Color.r == 0 ? "top panel" : "bottom panel")).ToList();

        Assert.Equal(["board/tile", "candies/red", "bottom panel", "top panel"], drawn);
    }

    [Fact]
    public void A_fade_group_multiplies_the_opacity_below_it_and_hides_it_at_zero()
    {
        CanvasGroup group = null!;
        using var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var popup = Node.Ui("Popup", canvas);
            popup.Rect!.Stretch();
            group = popup.AddComponent<CanvasGroup>();
            group.alpha = 0.5f;
            Panel(popup, "Card", alpha: 0.5f);
        });

        // The group's 0.5 times the card's own 0.5 gives 0.25. At 0 the item leaves the list
        // instead of being drawn transparent.
        Assert.Equal(0.25f, Assert.Single(host.Draw()).Color.a, 0.0001f);
        group.alpha = 0;
        Assert.Empty(host.Draw());
    }

    [Fact]
    public void The_canvas_scales_with_the_screen_width_and_a_filled_image_shows_its_share()
    {
        using var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var bar = Panel(canvas, "Bar");
            bar.type = ImageType.Filled;
            bar.fillAmount = 0.3f;
        }, width: 540, height: 960);

        var item = Assert.Single(host.Draw());
        // Half the 1080 reference width halves the bar to 200 x 100. Centred on (270, 480), its
        // corner is at (170, 430), and a 0.3 fill leaves 60 of the 200.
        Assert.Equal(new Vector2(170, 430), new Vector2(item.Rect.x, item.Rect.y));
        Assert.Equal(60, item.Rect.width, 0.01f);
        Assert.Equal(100, item.Rect.height, 0.01f);
    }

    [Fact]
    public void A_flash_draws_its_picture_stretched_and_thins_as_it_fades_and_a_burst_put_away_forgets_it()
    {
        ParticleBurst flash = null!;
        using var host = TestScenes.Run(() =>
        {
            new Node("Main Camera").AddComponent<Camera>();
            flash = new Node("Beam").AddComponent<ParticleBurst>();
            flash.sprite = new Sprite("fx/beam", 100, 100);
            (flash.Count, flash.Speed, flash.Gravity, flash.Jitter, flash.Lifetime) = (1, 0, 0, false, 1);
            // The x stretch makes the picture twice as wide as high. The end scale keeps that
            // width and takes the height to 0 over the 1 s lifetime, so at 0.5 s half the height
            // is left.
            flash.Stretch = new Vector2(2, 1);
            flash.EndScale = new Vector2(1, 0);
        });
        using var inWorld = host.Enter();
        flash.Play();
        var born = host.Draw().Single(i => i.Art == "fx/beam").Rect;
        host.RunSeconds(0.5f);
        var later = host.Draw().Single(i => i.Art == "fx/beam");

        Assert.Equal(2 * born.height, born.width, 3);
        Assert.Equal(born.width, later.Rect.width, 3);
        Assert.Equal(born.height / 2, later.Rect.height, 1);
        Assert.InRange(later.Color.a, 0.4f, 0.6f);

        flash.Node.SetActive(false);
        // Switched on again before drawing, because a node that is off would show nothing even if
        // it still held its particles.
        flash.Node.SetActive(true);
        Assert.DoesNotContain(host.Draw(), i => i.Art == "fx/beam");
    }

    [Fact]
    public void A_burst_played_many_times_at_once_keeps_to_its_room_but_counts_every_play()
    {
        ParticleBurst sparks = null!;
        using var host = TestScenes.Run(() =>
        {
            sparks = new Node("Sparks").AddComponent<ParticleBurst>();
            (sparks.Count, sparks.MaxLive) = (10, 25);
        });
        using var inWorld = host.Enter();
        for (int i = 0; i < 4; i++) sparks.Play();

        // Four plays of 10 ask for 40 particles, but only 25 may live at once; the play count
        // isn't cut.
        Assert.Equal(25, sparks.Live.Count);
        Assert.Equal(4, sparks.Plays);
    }
}
