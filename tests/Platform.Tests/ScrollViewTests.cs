/*
 * Tests a masked, scrolling list of buttons: its layout, its taps and its drags. LevelList builds
 * the same canvas for each test and records clicks by button name in the list passed in, while the
 * content node it hands out shows the scroll position. Canvas y grows upwards, so dragging up
 * raises the content and brings lower buttons into the window.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class ScrollViewTests
{
    /// A 600 x 400 window in the middle of the screen (canvas x 240..840, y 760..1160) onto a
    /// column of six level buttons laid out from the top left: Level1 and Level2 show, the rest
    /// hide below the window.
    static HeadlessHost LevelList(List<string> clicked, out Node content)
    {
        Node built = null!;
        var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var viewport = Node.Ui("Viewport", canvas);
            viewport.Rect!.At(0.5f, 0.5f, 0, 0, 600, 400);
            viewport.AddComponent<Image>();
            viewport.AddComponent<RectMask>();
            built = Node.Ui("Content", viewport);
            // Anchored along the viewport's top edge and as wide as it. The height starts at zero
            // and is left to the layout group.
            built.Rect!.anchorMin = new Vector2(0, 1);
            built.Rect.anchorMax = new Vector2(1, 1);
            built.Rect.pivot = new Vector2(0.5f, 1);
            built.Rect.sizeDelta = Vector2.Zero;
            var column = built.AddComponent<LayoutGroup>();
            column.direction = LayoutGroup.Direction.Vertical;
            column.cellSize = new Vector2(500, 180);
            viewport.AddComponent<ScrollRect>().content = built;
            for (int i = 1; i <= 6; i++)
            {
                var name = "Level" + i;
                var button = Node.Ui(name, built);
                button.AddComponent<Image>();
                button.AddComponent<Button>().onClick.AddListener(() => clicked.Add(name));
            }
        });
        // One frame lets the layout run before a test reads positions or taps.
        host.Step();
        content = built;
        return host;
    }

    [Fact]
    public void A_layout_column_stacks_its_children_from_the_top_and_grows_to_hold_them()
    {
        using var host = LevelList(new List<string>(), out var content);
        using var inWorld = host.Enter();

        // Padding of 20 at both ends, six cells of 180 and five gaps of 20: 40 + 1080 + 100 =
        // 1220.
        Assert.Equal(2 * 20 + 6 * 180 + 5 * 20, content.Rect!.rectSize.Y);
        var first = content.Find("Level1")!.Rect!.CanvasRectScaled;
        var second = content.Find("Level2")!.Rect!.CanvasRectScaled;
        Assert.Equal(1160 - 20, first.yMax, 0.01f);
        Assert.Equal(first.y - 20, second.yMax, 0.01f);
        Assert.Equal(240 + 20 + 250, first.center.X, 0.01f);
    }

    [Fact]
    public void A_button_hidden_by_the_mask_takes_no_tap_while_a_shown_one_does()
    {
        var clicked = new List<string>();
        using var host = LevelList(clicked, out _);

        host.Click("Level1");
        // Level3 spans y 560 to 740, wholly below the window's lower edge at 760.
        host.Click("Level3");

        Assert.Equal(["Level1"], clicked);
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_within_its_bounds_without_clicking_the_button_under_the_finger()
    {
        var clicked = new List<string>();
        using var host = LevelList(clicked, out var content);
        var start = host.ScreenCenterOf(host.Get("Level1"));

        host.Drag(start, start + new Vector2(0, 300));
        Assert.Equal(300, content.Rect!.anchoredPosition.Y, 0.5f);
        Assert.Empty(clicked);

        // Scrolled by 300, Level3 now spans 860 to 1040, inside the window, so the same tap
        // counts.
        host.Click("Level3");
        Assert.Equal(["Level3"], clicked);

        // 900 down from 300 would pass the top, so the position stops at exactly 0.
        host.Drag(start, start - new Vector2(0, 900));
        Assert.Equal(0, content.Rect!.anchoredPosition.Y);
        host.Drag(start, start + new Vector2(0, 5000));
        // The content can rise only until its end meets the window's: 1220 - 400 = 820.
        Assert.Equal(1220 - 400, content.Rect!.anchoredPosition.Y, 0.5f);
    }
}
