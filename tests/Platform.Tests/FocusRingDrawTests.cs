/*
 * Checks the keyboard focus ring both in the list of draw items and in the navigation state. Each
 * test builds the same small scene of two buttons and a popup that can cover them, presses keys,
 * and then reads host.Draw() or Navigation.Focused. The order of the draw items matters, since
 * later items lie on top.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// The focus ring as the frame draws it: over everything, round the focused button, gone with
/// the mouse; and only a button the player could press gets it.
public class FocusRingDrawTests
{
    /// <summary>
    /// The popup is stretched over the whole canvas and added last, so when it is active it covers
    /// Top and Bottom and leaves only its own Ok within reach.
    /// </summary>
    static HeadlessHost TwoButtonsUnderAPopup(bool popupOpen)
    {
        return TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            foreach (var (name, y) in new[] { ("Top", 600f), ("Bottom", -600f) })
            {
                var node = Node.Ui(name, canvas);
                node.Rect!.At(0.5f, 0.5f, 0, y, 300, 120);
                node.AddComponent<Image>().cornerRadius = 30;
                node.AddComponent<Button>();
            }
            var popup = Node.Ui("Popup", canvas);
            popup.Rect!.Stretch();
            popup.AddComponent<Image>();
            var ok = Node.Ui("Ok", popup);
            ok.Rect!.At(0.5f, 0.5f, 0, 0, 300, 120);
            ok.AddComponent<Image>();
            ok.AddComponent<Button>();
            popup.SetActive(popupOpen);
        });
    }

    [Fact]
    public void The_ring_is_drawn_last_round_the_focused_button_and_goes_with_the_mouse()
    {
        using var host = TwoButtonsUnderAPopup(popupOpen: false);
        Assert.DoesNotContain(host.Draw(), i => i.Kind == DrawKind.Line);
        host.PressKey(Key.Tab);
        var items = host.Draw();
        // The ring is made of two line items, and being the last two puts them over everything
        // else.
        var ring = items[^2..];
        Assert.All(ring, i => Assert.Equal(DrawKind.Line, i.Kind));
        var button = items.First(i => i.Kind == DrawKind.Panel && i.Rect.height > 50);
        var points = ring[1].Points!;
        // Outside the button's rounded face: at the corners the ring cuts its bounding box only.
        var face = new Rect(button.Rect.x + button.CornerRadius / 3, button.Rect.y + button.CornerRadius / 3,
            button.Rect.width - 2 * button.CornerRadius / 3, button.Rect.height - 2 * button.CornerRadius / 3);
        Assert.All(points, p => Assert.False(face.Contains(p), $"{p} lies on the button"));
        // Together the two ranges keep the ring from crossing the button's top and bottom edges
        // and within 20 of them.
        Assert.InRange(points.Min(p => p.Y), button.Rect.y - 20, button.Rect.y);
        Assert.InRange(points.Max(p => p.Y), button.Rect.yMax, button.Rect.yMax + 20);

        host.ClickAt(new Vector2(5, 5));
        Assert.DoesNotContain(host.Draw(), i => i.Kind == DrawKind.Line);
    }

    [Theory]
    [InlineData(false, "Top,Bottom")]
    [InlineData(true, "Ok")]
    public void Only_the_buttons_nothing_covers_take_the_ring(bool popupOpen, string reached)
    {
        using var host = TwoButtonsUnderAPopup(popupOpen);
        var seen = new List<string>();
        // Three presses are enough to go round: with two buttons the third Tab comes back to Top,
        // and with the popup open the second comes back to Ok, which ends the loop.
        for (int i = 0; i < 3; i++)
        {
            host.PressKey(Key.Tab);
            var name = host.World.Navigation.Focused!.Node.Name;
            if (seen.Contains(name)) break;
            seen.Add(name);
        }
        Assert.Equal(reached, string.Join(",", seen));
    }

    [Fact]
    public void A_popup_that_opens_over_the_focused_button_takes_the_ring_off_it()
    {
        int presses = 0;
        using var host = TwoButtonsUnderAPopup(popupOpen: false);
        using var inWorld = host.Enter();
        host.Get("Top").GetComponent<Button>()!.onClick.AddListener(() => presses++);
        host.PressKey(Key.Tab);
        Assert.Equal("Top", host.World.Navigation.Focused!.Node.Name);
        host.World.AllNodes.First(n => n.Name == "Popup").SetActive(true);
        // Focus is checked again as a frame runs, so the step has to come before the assertion.
        host.Step();
        Assert.Null(host.World.Navigation.Focused);
        // Enter must not press the button that had the focus before the popup covered it.
        host.PressKey(Key.Enter);
        Assert.Equal(0, presses);
    }

    [Fact]
    public void The_arrows_go_to_the_nearest_button_that_way()
    {
        using var host = TwoButtonsUnderAPopup(popupOpen: false);
        // With nothing focused yet, the first arrow only picks Top, even though it points down.
        host.PressKey(Key.Down);
        Assert.Equal("Top", host.World.Navigation.Focused!.Node.Name);
        host.PressKey(Key.Down);
        Assert.Equal("Bottom", host.World.Navigation.Focused!.Node.Name);
        // No button lies further down, so the focus stays instead of wrapping round to Top.
        host.PressKey(Key.Down);
        Assert.Equal("Bottom", host.World.Navigation.Focused!.Node.Name);
        host.PressKey(Key.Up);
        Assert.Equal("Top", host.World.Navigation.Focused!.Node.Name);
    }
}
