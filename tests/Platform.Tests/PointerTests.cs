/*
 * Drives widgets through a headless host with pointer and keyboard input and checks what they
 * report. Scenes are built in TestScenes.Run, with listeners that count clicks or collect values,
 * and the host then clicks, drags or types at screen positions. Layout is in canvas units of 1080
 * by 1920, so positions have to be converted where the screen is smaller. The input field tests
 * share WithNameField for the scene and NameField for the field and its finished edits. Two tests
 * bypass the host's helpers and feed the keyboard or pointer directly, to put several events
 * between two frames.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class PointerTests
{
    /// <summary>
    /// The panel values lay something over the button; the two NotInteractable values switch the
    /// panel off and disable the button itself or a group above it.
    /// </summary>
    public enum Cover { Nothing, BlockingPanel, PanelLettingTouchesThrough, PanelWithoutRaycastTarget, PanelWhoseImageWasDestroyed, ButtonNotInteractable, GroupNotInteractable }

    [Theory]
    [InlineData(Cover.Nothing, 1)]
    [InlineData(Cover.BlockingPanel, 0)]
    [InlineData(Cover.PanelLettingTouchesThrough, 1)]
    [InlineData(Cover.PanelWithoutRaycastTarget, 1)]
    [InlineData(Cover.PanelWhoseImageWasDestroyed, 1)]
    [InlineData(Cover.ButtonNotInteractable, 0)]
    [InlineData(Cover.GroupNotInteractable, 0)]
    public void A_click_on_a_labelled_button_reaches_it_unless_something_stops_it(Cover cover, int expectedClicks)
    {
        int clicks = 0;
        Button button = null!;
        Node panel = null!;
        using var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var menu = Node.Ui("Menu", canvas);
            menu.Rect!.Stretch();
            var node = Node.Ui("Button", menu);
            node.Rect!.At(0.5f, 0.5f, 0, 0, 400, 200);
            node.AddComponent<Image>();
            button = node.AddComponent<Button>();
            button.onClick.AddListener(() => clicks++);
            // The label covers the whole button, so the cases expecting one click also show that a
            // click landing on the label gets through to the button.
            var label = Node.Ui("Label", node);
            label.Rect!.Stretch();
            label.AddComponent<Text>().text = "Play";

            // The panel is a later sibling of the menu and fills the canvas, so it lies on top of
            // the button wherever that is clicked.
            panel = Node.Ui("Panel", canvas);
            panel.Rect!.Stretch();
            var image = panel.AddComponent<Image>();
            // Half transparent, yet it still stops the click in the BlockingPanel case: what can
            // be seen through it doesn't matter.
            image.color = new Color(0, 0, 0, 0.5f);
            var group = panel.AddComponent<CanvasGroup>();
            // BlockingPanel has no case because the panel as built already blocks.
            switch (cover)
            {
                case Cover.Nothing: panel.SetActive(false); break;
                case Cover.PanelLettingTouchesThrough: group.blocksRaycasts = false; break;
                case Cover.PanelWithoutRaycastTarget: image.raycastTarget = false; break;
                case Cover.PanelWhoseImageWasDestroyed: Component.Destroy(image); break;
                // With the panel off, only the button's own state is left to stop the click.
                case Cover.ButtonNotInteractable: panel.SetActive(false); button.interactable = false; break;
                // The group sits on the menu, the button's parent, so this checks that the setting
                // reaches down to children.
                case Cover.GroupNotInteractable: panel.SetActive(false); menu.AddComponent<CanvasGroup>().interactable = false; break;
            }
        });
        // Destroying the image takes effect at the end of a frame, so one has to pass before the
        // click.
        host.Step();

        host.Click("Button");
        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void The_topmost_widget_under_the_pointer_gets_the_click()
    {
        var clicked = new List<string>();
        using var host = TestScenes.Run(() =>
        {
            // Created first but sorted above the other canvas.
            var popup = Canvas.Create("PopupCanvas", sortingOrder: 10);
            AddButton(popup, "Ok", 0, clicked);

            var hud = Canvas.Create("HudCanvas");
            // Lies exactly beneath Ok in the other canvas. If creation order decided between
            // canvases, this button would take the first click.
            AddButton(hud, "Under", 0, clicked);
            AddButton(hud, "Back", 150, clicked);
            AddButton(hud, "Front", 250, clicked);
        });
        using var inWorld = host.Enter();

        host.Click("Ok");
        // The canvas centre is (540, 960), so this is offset 200 to the side. Back spans offsets 0
        // to 300 and Front 100 to 400, so both lie under the point, while Ok and Under end at 150.
        // Front wins as the later sibling.
        host.ClickAt(Canvas.CanvasToScreen(new Vector2(540 + 200, 960 + 50)));

        Assert.Equal(["Ok", "Front"], clicked);
    }

    /// <summary>
    /// Adds a 300 by 300 button, shifted sideways from the canvas centre by x, that appends its
    /// name to the shared list when clicked.
    /// </summary>
    static void AddButton(Node canvas, string name, float x, List<string> clicked)
    {
        var node = Node.Ui(name, canvas);
        node.Rect!.At(0.5f, 0.5f, x, 0, 300, 300);
        node.AddComponent<Image>();
        node.AddComponent<Button>().onClick.AddListener(() => clicked.Add(name));
    }

    [Fact]
    public void A_press_that_is_released_off_the_button_is_no_click_and_the_button_shows_its_pressed_state_meanwhile()
    {
        int clicks = 0;
        Button button = null!;
        using var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var node = Node.Ui("Button", canvas);
            node.Rect!.At(0.5f, 0.5f, 0, 0, 400, 200);
            node.AddComponent<Image>();
            button = node.AddComponent<Button>();
            button.onClick.AddListener(() => clicks++);
        });
        var centre = host.ScreenCenterOf(button.Node);

        host.PointerDown(centre);
        Assert.True(button.IsPressed);
        // The pressed state shows as a smaller scale, which has to be back at exactly one after
        // the release.
        Assert.True(button.Node.LocalScale.X < 1);
        // The pointer moves off the button before it is let go, so press and release fall on
        // different places and no click may result.
        host.PointerMove(new Vector2(10, 10));
        host.PointerUp(new Vector2(10, 10));

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_and_fill_on_a_scaled_screen()
    {
        Slider slider = null!;
        var reported = new List<float>();
        using var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var node = Node.Ui("Volume", canvas);
            node.Rect!.At(0.5f, 0.5f, 0, 0, 800, 60);
            node.AddComponent<Image>();
            var fill = Node.Ui("Fill", node);
            fill.Rect!.Stretch();
            var fillImage = fill.AddComponent<Image>();
            fillImage.type = ImageType.Filled;
            // The fill lies over the slider's own image; with this off, the drag meets the
            // slider's node and not the fill.
            fillImage.raycastTarget = false;
            slider = node.AddComponent<Slider>();
            slider.maxValue = 10;
            slider.fillImage = fillImage;
            slider.onValueChanged.AddListener(reported.Add);
        }, width: 540, height: 960);

        // The slider spans canvas x 140..940, that is screen x 70..470 at half scale.
        host.Drag(new Vector2(70, 480), new Vector2(370, 480));
        // The drag ends 300 of 400 screen pixels along the slider, 0.75 of its width, and 0.75 of
        // the maximum 10 is 7.5.
        Assert.Equal(7.5f, slider.value, 0.01f);
        Assert.Equal(0.75f, slider.fillImage!.fillAmount, 0.01f);
        Assert.Equal(7.5f, reported[^1], 0.01f);

        // Ends at 530, past the right edge at 470. The value must stop at the maximum, so it is
        // compared without a tolerance.
        host.Drag(new Vector2(370, 480), new Vector2(530, 480));
        Assert.Equal(10f, slider.value);
    }

    /// <summary>
    /// Fetches the scene's input field and attaches a list that receives the text of each finished
    /// edit. Attach it before typing, since earlier edits are not in it.
    /// </summary>
    static (InputField field, List<string> ended) NameField(HeadlessHost host)
    {
        var field = host.World.FindObjectOfType<InputField>()!;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        return (field, ended);
    }

    /// <summary>
    /// Builds a canvas with one input field and its text label, not focused. The caller has to
    /// dispose of the host.
    /// </summary>
    static HeadlessHost WithNameField()
    {
        return TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var node = Node.Ui("NameField", canvas);
            node.Rect!.At(0.5f, 0.5f, 0, 0, 600, 120);
            node.AddComponent<Image>();
            var label = Node.Ui("NameText", node);
            label.Rect!.Stretch();
            var text = label.AddComponent<Text>();
            node.AddComponent<InputField>().textComponent = text;
        });
    }

    [Fact]
    public void An_input_field_takes_typed_text_and_backspace_and_ends_the_edit_on_enter()
    {
        using var host = WithNameField();
        using var inWorld = host.Enter();
        var (field, ended) = NameField(host);

        // Nothing has the focus yet, so these characters must be lost and not turn up once the
        // field is clicked.
        host.Type("ignored");
        Assert.Equal("", field.text);

        host.Click("NameField");
        Assert.True(field.isFocused);
        host.Type("Ann");
        host.PressKey(Key.Backspace);
        host.Type("a");
        Assert.Equal("Ana", field.text);
        // During the edit the label only has to begin with the text; once Enter has ended the edit
        // it must match exactly.
        Assert.StartsWith("Ana", field.textComponent!.text);

        host.PressKey(Key.Enter);
        Assert.False(field.isFocused);
        Assert.Equal(["Ana"], ended);
        Assert.Equal("Ana", field.textComponent!.text);
    }

    [Fact]
    public void A_click_elsewhere_ends_the_edit()
    {
        using var host = WithNameField();
        using var inWorld = host.Enter();
        var (field, ended) = NameField(host);
        host.Click("NameField");
        host.Type("Mia");

        // A point near the corner, outside the field. Losing the focus this way must report the
        // text just as Enter does.
        host.ClickAt(new Vector2(20, 20));
        Assert.False(field.isFocused);
        Assert.Equal(["Mia"], ended);
    }

    [Theory]
    [InlineData("Zoë😀", 16, 1, "Zoë")]
    [InlineData("Zoë😀", 4, 0, "Zoë")]
    [InlineData("Abcdefgh", 5, 0, "Abcde")]
    [InlineData("Ab", 5, 3, "")]
    public void Typing_keeps_to_the_limit_and_backspace_removes_whole_characters(string typed, int limit, int backspaces, string expected)
    {
        using var host = WithNameField();
        var (field, _) = NameField(host);
        field.characterLimit = limit;
        host.Click("NameField");

        // The emoji takes two chars. With a limit of 4 and three taken, only half would fit, so it
        // is dropped whole; with a limit of 16, one backspace removes both halves. In the last
        // case the third backspace meets an empty field and changes nothing.
        host.Type(typed);
        for (int i = 0; i < backspaces; i++) host.PressKey(Key.Backspace);

        Assert.Equal(expected, field.text);
    }

    [Fact]
    public void Backspaces_pressed_between_two_frames_each_delete_a_character()
    {
        using var host = WithNameField();
        var (field, _) = NameField(host);
        host.Click("NameField");
        host.Type("Abcdefg");

        // Pressed on the keyboard itself, with no frame in between, so a single step has to handle
        // all five: seven letters less five leaves "Ab". Keeping only whether the key was pressed
        // would delete just one.
        for (int i = 0; i < 5; i++) host.World.Keyboard.Press(Key.Backspace);
        host.Step();
        Assert.Equal("Ab", field.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Taps_made_between_two_frames_each_click_once(int taps)
    {
        int clicks = 0;
        using var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var node = Node.Ui("Button", canvas);
            node.Rect!.At(0.5f, 0.5f, 0, 0, 400, 200);
            node.AddComponent<Image>();
            node.AddComponent<Button>().onClick.AddListener(() => clicks++);
        });
        host.Step();
        var at = host.ScreenCenterOf(host.Get("Button"));
        for (int i = 0; i < taps; i++)
        {
            // Goes straight to the pointer, so the taps pile up before the next frame and none may
            // be merged or lost.
            host.World.Pointer.Press(at);
            host.World.Pointer.Release(at);
        }

        // Allows two frames for each tap, so the test doesn't demand that all taps are handled in
        // one.
        host.Step(2 * taps);
        Assert.Equal(taps, clicks);
        // Further frames must not repeat a tap that was already handled.
        host.Step(5);
        Assert.Equal(taps, clicks);
        Assert.False(host.World.Pointer.Held);
    }
}
