/*
 * Exercises toggles, buttons and templates on small canvases in a headless host. Pointer input
 * goes through the host, either as a whole Click on a named node or as separate down and up calls
 * with frames between them. Template tests register a builder or ask for a missing one, then look
 * at what Resources.Instantiate returns and logs.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class WidgetTests
{
    [Fact]
    public void A_toggle_flips_on_each_click_and_shows_its_checkmark_while_on()
    {
        Toggle toggle = null!;
        Node check = null!;
        var heard = new List<bool>();
        using var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var node = Node.Ui("Music", canvas);
            node.Rect!.At(0.5f, 0.5f, 0, 0, 120, 120);
            node.AddComponent<Image>();
            check = Node.Ui("Check", node);
            // The checkmark is a child of the toggle, so its image is kept out of hit testing and
            // clicks reach the toggle itself.
            check.AddComponent<Image>().raycastTarget = false;
            toggle = node.AddComponent<Toggle>();
            toggle.checkmark = check;
            // Starts the toggle on without raising the event, so the list holds only the two
            // clicks: false, then true.
            toggle.SetIsOnWithoutNotify(true);
            toggle.onValueChanged.AddListener(heard.Add);
        });

        host.Click("Music");
        Assert.False(toggle.isOn);
        Assert.False(check.ActiveSelf);
        host.Click("Music");
        Assert.True(toggle.isOn);
        Assert.True(check.ActiveSelf);
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void A_button_that_goes_away_while_pressed_gives_no_click()
    {
        int clicks = 0;
        Node node = null!;
        using var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            node = Node.Ui("Close", canvas);
            node.Rect!.At(0.5f, 0.5f, 0, 0, 200, 200);
            node.AddComponent<Image>();
            node.AddComponent<Button>().onClick.AddListener(() => clicks++);
        });
        using var inWorld = host.Enter();
        // Taken while the node still exists, because the release must land on the same spot after
        // the node is gone.
        var centre = host.ScreenCenterOf(node);

        host.PointerDown(centre);
        Node.Destroy(node);
        // Plays a frame between press and release, so the destruction has taken effect when the
        // pointer goes up.
        host.Step();
        host.PointerUp(centre);

        Assert.Equal(0, clicks);
    }

    sealed class Opener : Component
    {
        /// <summary>
        /// Stays at -1 until Awake runs, which tells "not woken" apart from "woken with no
        /// children", which would be 0.
        /// </summary>
        public int ChildrenSeenInAwake = -1;
        protected override void Awake() => ChildrenSeenInAwake = Node.ChildCount;
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_whose_components_wake_once_it_stands()
    {
        using var host = TestScenes.Run(() => { });
        using var inWorld = host.Enter();
        host.World.Assets.RegisterTemplate("Popups/TestPopup", parent =>
        {
            var root = Node.Ui("TestPopup", parent!);
            // Added before the two children on purpose of the check: an Awake run at this point
            // would count 0. The expected 2 means waking waits until the builder has returned, yet
            // happens within Instantiate, since no frame is played.
            root.AddComponent<Opener>();
            Node.Ui("Title", root);
            Node.Ui("Ok", root);
            return root;
        });
        var canvas = Canvas.Create("Canvas");

        var first = Resources.Instantiate("Popups/TestPopup", canvas)!;
        var second = Resources.Instantiate("Popups/TestPopup", canvas)!;

        Assert.NotSame(first, second);
        Assert.Same(canvas, first.Parent);
        Assert.Equal(2, first.GetComponent<Opener>()!.ChildrenSeenInAwake);
    }

    [Fact]
    public void An_unknown_template_is_logged_and_gives_nothing()
    {
        using var host = TestScenes.Run(() => { });
        using var inWorld = host.Enter();
        // A missing template gives null and an error line naming the path, not an exception.
        Assert.Null(Resources.Instantiate("Popups/NoSuchPopup"));
        Assert.Contains(host.Log.Lines, l => l.StartsWith("error:") && l.Contains("Popups/NoSuchPopup"));
    }
}
