using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The game's one visual style: palette, rounded panels with soft shadows, buttons with
/// labels, pictures and labels. Every scene builds its UI from these.
public static partial class Kit
{
    public static readonly Color Rose = Color.Hex("#ff5fa2");
    public static readonly Color RoseDark = Color.Hex("#d63f82");
    /// The rose of faces and inks that carry text: white on it, and it on cream, read at 4.5:1.
    public static readonly Color RoseDeep = Color.Hex("#c2306f");
    public static readonly Color Plum = Color.Hex("#5b1f4d");
    /// Second-rank text: still reads at 4.5:1 on every light face of the kit.
    public static readonly Color PlumSoft = Color.Hex("#7a3566");
    public static readonly Color Lilac = Color.Hex("#b69cff");
    public static readonly Color LilacDark = Color.Hex("#7f63d9");
    public static readonly Color Cream = Color.Hex("#fff6fa");
    public static readonly Color Blush = Color.Hex("#ffd9e8");
    public static readonly Color Gold = Color.Hex("#ffc94a");
    public static readonly Color Mint = Color.Hex("#5fd3b5");
    public static readonly Color Shade = Color.Hex("#2a0d24c0");

    public enum Style { Primary, Secondary, Gold, Quiet }

    /// Places a UI node at an anchor point of its parent with a size, and returns it.
    public static Node At(this Node node, float ax, float ay, float x, float y, float width, float height)
    {
        node.Rect!.At(ax, ay, x, y, width, height);
        return node;
    }

    public static Node Fill(this Node node, float inset = 0)
    {
        node.Rect!.Stretch(inset, inset, inset, inset);
        return node;
    }

    public static Node Panel(string name, Node parent, Color color, float radius = 48, float shadow = 14)
    {
        var node = Node.Ui(name, parent);
        var img = node.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        img.shadow = shadow;
        return node;
    }

    /// A full-screen dimmer that also stops touches from reaching what lies under a popup.
    public static Node Dimmer(string name, Node parent)
    {
        var node = Node.Ui(name, parent).Fill();
        node.AddComponent<Image>().color = Shade;
        return node;
    }

    /// A popup's parts: the full-screen panel that shows and hides it, and the card inside.
    public sealed record PopupFrame(Node Panel, Node Card)
    {
        public void Deconstruct(out Node panel, out Node card) => (panel, card) = (Panel, Card);
    }

    /// A hidden popup: a dimmer over the whole screen and a rounded card with a title ribbon.
    public static PopupFrame Popup(Node canvas, string name, string title, float width, float height)
    {
        var panel = Node.Ui(name, canvas).Fill();
        Dimmer("Dimmer", panel);
        var card = Card(panel, title, width, height);
        panel.SetActive(false);
        return new PopupFrame(panel, card);
    }

    /// A popup's rounded card in the middle of its parent, with the title on a ribbon.
    public static Node Card(Node parent, string title, float width, float height)
    {
        var card = Panel("Card", parent, Cream, radius: 56, shadow: 20).At(0.5f, 0.5f, 0, 0, width, height);
        var ribbon = Panel("TitleRibbon", card, RoseDeep, radius: 48, shadow: 8).At(0.5f, 1, 0, 0, width * 0.7f, 120);
        Label("Title", ribbon, title, 58, Color.white).Node.Fill(10);
        return card;
    }

    /// The round close button in a popup card's top right corner.
    public static Button CloseButton(Node card, string name)
    {
        var close = IconButton(name, card, "ui/icon_close", Blush);
        close.Node.At(1, 1, -40, -40, 110, 110);
        return close;
    }

    /// A row of equal cells laid out by a layout group, centred on its anchor point; each
    /// child added to it takes the next cell.
    public static Node Row(string name, Node parent, float cellWidth, float cellHeight, float spacing = 0)
    {
        var row = Node.Ui(name, parent);
        var layout = row.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Horizontal;
        layout.cellSize = new System.Numerics.Vector2(cellWidth, cellHeight);
        layout.spacing = new System.Numerics.Vector2(spacing, 0);
        layout.padding = 0;
        return row;
    }

    /// A grid of equal cells with a fixed number of columns, filled row by row from the top left.
    public static Node Grid(string name, Node parent, int columns, float cellWidth, float cellHeight, float spacingX, float spacingY)
    {
        var grid = Node.Ui(name, parent);
        var layout = grid.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Grid;
        layout.columns = columns;
        layout.cellSize = new System.Numerics.Vector2(cellWidth, cellHeight);
        layout.spacing = new System.Numerics.Vector2(spacingX, spacingY);
        layout.padding = 0;
        return grid;
    }

    /// A settings row: a round badge with an icon, a caption, and a volume slider from 0 to 1
    /// whose handle sticks out past the track's ends (grabbing it moves the slider too).
    public static Slider SliderRow(Node card, string caption, string iconArt, string sliderName, float y)
    {
        var badge = Panel(caption + "Badge", card, Lilac, radius: 999, shadow: 6).At(0, 1, 130, y, 130, 130);
        Picture("Icon", badge, iconArt).Node.Fill(24);
        Label(caption + "Caption", card, caption, 42, Plum, TextAnchor.MiddleLeft).Node.At(0, 1, 470, y + 55, 480, 50);

        var track = Node.Ui(sliderName, card).At(0, 1, 530, y - 20, 560, 60);
        var trackImage = track.AddComponent<Image>();
        trackImage.color = Blush;
        trackImage.cornerRadius = 30;
        var fillImage = Panel("Fill", track, Rose, radius: 30, shadow: 0).Fill().GetComponent<Image>()!;
        fillImage.type = ImageType.Filled;
        fillImage.fillMethod = FillMethod.Horizontal;
        fillImage.raycastTarget = false;
        var handle = Panel("Handle", track, Color.white, radius: 999, shadow: 8).At(0, 0.5f, 0, 0, 84, 84);
        var slider = track.AddComponent<Slider>();
        slider.fillImage = fillImage;
        slider.handle = handle;
        slider.SetValueWithoutNotify(1);
        return slider;
    }

    /// A settings row with an on/off switch: its caption on the left, the switch on the right;
    /// the switch's "On" face (pink, knob at the right) shows while it is on.
    public static Toggle SwitchRow(Node card, string caption, string switchName, float y)
    {
        Label(switchName + "Caption", card, caption, 42, Plum, TextAnchor.MiddleLeft).Node.At(0, 1, 370, y, 560, 90);
        var track = Panel(switchName, card, Blush, radius: 999, shadow: 6).At(1, 1, -190, y, 200, 100);
        Panel("Knob", track, Color.white, radius: 999, shadow: 6).At(0, 0.5f, 50, 0, 80, 80);
        var on = Panel("On", track, Rose, radius: 999, shadow: 0).Fill();
        on.GetComponent<Image>()!.raycastTarget = false;
        Panel("Knob", on, Color.white, radius: 999, shadow: 6).At(1, 0.5f, -50, 0, 80, 80);
        var toggle = track.AddComponent<Toggle>();
        toggle.checkmark = on;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    /// A small rounded tag with one line of text (its "Text" child); it lets touches through.
    public static Node Tag(string name, Node parent, string text, float fontSize, Color face, float radius = 999, float shadow = 0, float inset = 4)
    {
        var tag = Panel(name, parent, face, radius, shadow);
        tag.GetComponent<Image>()!.raycastTarget = false;
        Label("Text", tag, text, fontSize, Plum).Node.Fill(inset);
        return tag;
    }

    public static Text Label(string name, Node parent, string text, float size = 56, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true)
    {
        var node = Node.Ui(name, parent);
        var t = node.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color ?? Plum;
        t.alignment = align;
        t.bold = bold;
        return t;
    }

    public static Image Picture(string name, Node parent, string artPath, bool preserveAspect = true)
    {
        var node = Node.Ui(name, parent);
        var img = node.AddComponent<Image>();
        img.sprite = Resources.Sprite(artPath);
        img.preserveAspect = preserveAspect;
        if (img.sprite == null) img.color = Blush;
        return img;
    }

    /// A rounded button with a label; the label node is "Text" under the button.
    public static Button Button(string name, Node parent, string label, Style style = Style.Primary, float fontSize = 60)
    {
        var (face, ink) = style switch
        {
            Style.Secondary => (Lilac, Plum),
            Style.Gold => (Gold, Plum),
            Style.Quiet => (Cream, Plum),
            _ => (RoseDeep, Color.white),
        };
        var node = Panel(name, parent, face, radius: 60, shadow: 12);
        var button = node.AddComponent<Button>();
        var text = Label("Text", node, label, fontSize, ink);
        text.Node.Fill(16);
        return button;
    }

    /// A round button showing an icon from the art.
    public static Button IconButton(string name, Node parent, string iconArt, Color? face = null)
    {
        var node = Panel(name, parent, face ?? Cream, radius: 999, shadow: 10);
        var button = node.AddComponent<Button>();
        Picture("Icon", node, iconArt).Node.Fill(22);
        return button;
    }

    /// A full-screen background picture (or a colour when the art is missing).
    public static Image Backdrop(Node parent, string artPath)
    {
        var img = Picture("Background", parent, artPath, preserveAspect: false);
        img.Node.Fill();
        return img;
    }
}

/// Builds the toast: a dark rounded strip near the bottom that fades in, holds and fades out.
public static class ToastKit
{
    /// Shows for 2.4 s by default; a longer hold keeps a message that matters up longer.
    public static Toast Build(Node parent, float y = 360, float holdSeconds = 1.8f)
    {
        var node = Kit.Panel("Toast", parent, Color.Hex("#3b1233e6"), radius: 44, shadow: 10).At(0.5f, 0, 0, y, 920, 150);
        var group = node.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.alpha = 0;
        var text = Kit.Label(Toast.MessageName, node, "", 46, Color.white);
        text.Node.Fill(24);
        // Real time, so a message still shows while a puzzle tutorial holds the game still.
        var animator = node.AddComponent<Animator>();
        animator.unscaledTime = true;
        animator.AddState(new AnimState("hidden", 0, false, new AnimTrack("", AnimProperty.Alpha, (0, new(0)))));
        float fadeOut = 0.2f + holdSeconds;
        animator.AddState(new AnimState(Toast.ShowState, fadeOut + 0.4f, false,
            new AnimTrack("", AnimProperty.Alpha, (0, new(0)), (0.2f, new(1)), (fadeOut, new(1)), (fadeOut + 0.4f, new(0))),
            new AnimTrack("", AnimProperty.Scale, (0, new(0.9f, 0.9f, 1, 0)), (0.2f, new(1, 1, 1, 0)))) { Next = "hidden" });
        var toast = node.AddComponent<Toast>();
        toast.message = text;
        toast.animator = animator;
        return toast;
    }
}
