using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The game's one visual style: palette, rounded panels with soft shadows, buttons with
/// labels, pictures and labels. Every scene builds its UI from these.
public static class Kit
{
    public static readonly Color Rose = Color.Hex("#ff5fa2");
    public static readonly Color RoseDark = Color.Hex("#d63f82");
    public static readonly Color Plum = Color.Hex("#5b1f4d");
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
        var ribbon = Panel("TitleRibbon", card, Rose, radius: 48, shadow: 8).At(0.5f, 1, 0, 0, width * 0.7f, 120);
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
            Style.Secondary => (Lilac, Color.white),
            Style.Gold => (Gold, Plum),
            Style.Quiet => (Cream, Plum),
            _ => (Rose, Color.white),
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
    public static Toast Build(Node parent, float y = 360)
    {
        var node = Kit.Panel("Toast", parent, Color.Hex("#3b1233e6"), radius: 44, shadow: 10).At(0.5f, 0, 0, y, 920, 150);
        var group = node.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.alpha = 0;
        var text = Kit.Label("Message", node, "", 46, Color.white);
        text.Node.Fill(24);
        var animator = node.AddComponent<Animator>();
        animator.AddState(new AnimState("hidden", 0, false, new AnimTrack("", AnimProperty.Alpha, (0, new(0)))));
        animator.AddState(new AnimState(Toast.ShowState, 2.4f, false,
            new AnimTrack("", AnimProperty.Alpha, (0, new(0)), (0.2f, new(1)), (2.0f, new(1)), (2.4f, new(0))),
            new AnimTrack("", AnimProperty.Scale, (0, new(0.9f, 0.9f, 1, 0)), (0.2f, new(1, 1, 1, 0)))) { Next = "hidden" });
        var toast = node.AddComponent<Toast>();
        toast.message = text;
        toast.animator = animator;
        return toast;
    }
}
