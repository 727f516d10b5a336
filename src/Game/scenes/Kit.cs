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
    /// The dark, see-through face of a toast.
    public static readonly Color Dusk = Color.Hex("#3b1233e6");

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

    public static Node Panel(string name, Node parent, Color color, float radius = Corner.Panel, float shadow = Shadow.Panel)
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
        var card = Panel("Card", parent, Cream, Corner.Card, Shadow.Card).AtMiddle(width, height);
        var ribbon = Panel("TitleRibbon", card, RoseDeep, Corner.Ribbon, Shadow.Ribbon).AtTop(0, width * Size.RibbonShare, Size.RibbonHeight);
        Label("Title", ribbon, title, TextSize.Title, Color.white).Node.Fill(Inset.Title);
        return card;
    }

    /// The round close button in a popup card's top right corner.
    public static Button CloseButton(Node card, string name)
    {
        var close = IconButton(name, card, "ui/icon_close", Blush);
        close.Node.AtTopRight(-Gap.CloseInset, -Gap.CloseInset, Size.Close, Size.Close);
        return close;
    }

    /// A row of equal cells laid out by a layout group, centred on its anchor point; each
    /// child added to it takes the next cell.
    public static Node Row(string name, Node parent, float cellWidth, float cellHeight, float spacing = 0) =>
        Cells(name, parent, LayoutGroup.Direction.Horizontal, cellWidth, cellHeight, new(spacing, 0)).Node;

    /// A grid of equal cells with a fixed number of columns, filled row by row from the top left.
    public static Node Grid(string name, Node parent, int columns, float cellWidth, float cellHeight, float spacingX, float spacingY)
    {
        var layout = Cells(name, parent, LayoutGroup.Direction.Grid, cellWidth, cellHeight, new(spacingX, spacingY));
        layout.columns = columns;
        return layout.Node;
    }

    // Equal cells from the container's own edge, without the layout group's padding.
    static LayoutGroup Cells(string name, Node parent, LayoutGroup.Direction direction, float cellWidth, float cellHeight, System.Numerics.Vector2 spacing)
    {
        var layout = Node.Ui(name, parent).AddComponent<LayoutGroup>();
        layout.direction = direction;
        layout.cellSize = new System.Numerics.Vector2(cellWidth, cellHeight);
        layout.spacing = spacing;
        layout.padding = 0;
        return layout;
    }

    /// A settings row: a round badge with an icon, a caption, and a volume slider from 0 to 1
    /// whose handle sticks out past the track's ends (grabbing it moves the slider too).
    public static Slider SliderRow(Node card, string caption, string iconArt, string sliderName, float y)
    {
        const float badgeSize = SliderRowSize.Badge, handleSize = SliderRowSize.Handle;
        var badge = Panel(caption + "Badge", card, Lilac, Round, Shadow.Badge).AtTopLeft(SliderRowSize.BadgeMiddle, y, badgeSize, badgeSize);
        Picture("Icon", badge, iconArt).Node.Fill(Inset.Badge);
        Label(caption + "Caption", card, caption, TextSize.Caption, Plum, TextAnchor.MiddleLeft).Node
            .AtTopLeft(SliderRowSize.CaptionMiddle, y + SliderRowSize.CaptionRaised, SliderRowSize.CaptionWidth, SliderRowSize.CaptionHeight);

        var track = Node.Ui(sliderName, card)
            .AtTopLeft(SliderRowSize.TrackMiddle, y - SliderRowSize.TrackLowered, SliderRowSize.TrackWidth, SliderRowSize.TrackHeight);
        var trackImage = track.AddComponent<Image>();
        trackImage.color = Blush;
        trackImage.cornerRadius = SliderRowSize.TrackRadius;
        var fillImage = Panel("Fill", track, Rose, SliderRowSize.TrackRadius, Shadow.None).Fill().GetComponent<Image>()!;
        fillImage.type = ImageType.Filled;
        fillImage.fillMethod = FillMethod.Horizontal;
        fillImage.raycastTarget = false;
        var handle = Panel("Handle", track, Color.white, Round, Shadow.Handle).AtLeft(0, handleSize, handleSize);
        var slider = track.AddComponent<Slider>();
        slider.fillImage = fillImage;
        slider.handle = handle;
        slider.SetValueWithoutNotify(slider.maxValue);
        return slider;
    }

    /// A settings row with an on/off switch: its caption on the left, the switch on the right;
    /// the switch's "On" face (pink, knob at the right) shows while it is on.
    public static Toggle SwitchRow(Node card, string caption, string switchName, float y)
    {
        const float knob = SwitchRowSize.Knob;
        Label(switchName + "Caption", card, caption, TextSize.Caption, Plum, TextAnchor.MiddleLeft).Node
            .AtTopLeft(SwitchRowSize.CaptionMiddle, y, SwitchRowSize.CaptionWidth, SwitchRowSize.CaptionHeight);
        var track = Panel(switchName, card, Blush, Round, Shadow.Switch).AtTopRight(-SwitchRowSize.SwitchMiddle, y, SwitchRowSize.SwitchWidth, SwitchRowSize.SwitchHeight);
        Panel("Knob", track, Color.white, Round, Shadow.Switch).AtLeft(SwitchRowSize.KnobMiddle, knob, knob);
        var on = Panel("On", track, Rose, Round, Shadow.None).Fill();
        on.GetComponent<Image>()!.raycastTarget = false;
        Panel("Knob", on, Color.white, Round, Shadow.Switch).AtRight(-SwitchRowSize.KnobMiddle, knob, knob);
        var toggle = track.AddComponent<Toggle>();
        toggle.checkmark = on;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    /// A small rounded tag with one line of text (its "Text" child); it lets touches through.
    public static Node Tag(string name, Node parent, string text, float fontSize, Color face, float radius = Round, float shadow = Shadow.None, float inset = Inset.Tag)
    {
        var tag = Panel(name, parent, face, radius, shadow);
        tag.GetComponent<Image>()!.raycastTarget = false;
        Label("Text", tag, text, fontSize, Plum).Node.Fill(inset);
        return tag;
    }

    public static Text Label(string name, Node parent, string text, float size = TextSize.Label, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true)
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
    public static Button Button(string name, Node parent, string label, Style style = Style.Primary, float fontSize = TextSize.Button)
    {
        var (face, ink) = style switch
        {
            Style.Secondary => (Lilac, Plum),
            Style.Gold => (Gold, Plum),
            Style.Quiet => (Cream, Plum),
            _ => (RoseDeep, Color.white),
        };
        var node = Panel(name, parent, face, Corner.Button, Shadow.Button);
        var button = node.AddComponent<Button>();
        var text = Label("Text", node, label, fontSize, ink);
        text.Node.Fill(Inset.Button);
        return button;
    }

    /// A round button showing an icon from the art.
    public static Button IconButton(string name, Node parent, string iconArt, Color? face = null)
    {
        var node = Panel(name, parent, face ?? Cream, Round, Shadow.IconButton);
        var button = node.AddComponent<Button>();
        Picture("Icon", node, iconArt).Node.Fill(Inset.Icon);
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
    public static Toast Build(Node parent, float y = Kit.ToastSize.Middle, float holdSeconds = Kit.ToastTime.Hold)
    {
        var node = Kit.Panel("Toast", parent, Kit.Dusk, Kit.Corner.Toast, Kit.Shadow.Toast).AtBottom(y, Kit.ToastSize.Width, Kit.ToastSize.Height);
        var group = node.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.alpha = 0;
        var text = Kit.Label(Toast.MessageName, node, "", Kit.TextSize.Toast, Color.white);
        text.Node.Fill(Kit.Inset.Toast);
        // Real time, so a message still shows while a puzzle tutorial holds the game still.
        var animator = node.AddComponent<Animator>();
        animator.unscaledTime = true;
        animator.AddState(new AnimState("hidden", 0, false, new AnimTrack("", AnimProperty.Alpha, Kit.Keys.First(Kit.Keys.Off))));
        const float shown = Kit.ToastTime.FadeIn;
        float fadeOut = shown + holdSeconds, gone = fadeOut + Kit.ToastTime.FadeOut;
        animator.AddState(new AnimState(Toast.ShowState, gone, false,
            new AnimTrack("", AnimProperty.Alpha, Kit.Keys.First(Kit.Keys.Off), (shown, Kit.Keys.Opaque), (fadeOut, Kit.Keys.Opaque), (gone, Kit.Keys.Off)),
            new AnimTrack("", AnimProperty.Scale, Kit.Keys.First(Kit.Keys.Scale(Kit.ToastTime.GrowsFrom)), (shown, Kit.Keys.FullSize))) { Next = "hidden" });
        var toast = node.AddComponent<Toast>();
        toast.message = text;
        toast.animator = animator;
        return toast;
    }
}
