using System.Numerics;

namespace GlowStory.Platform;

/// Where the local ad networks draw: a surviving canvas above every scene, and a clock of
/// real time for their loads and videos (ads keep running while the game is paused).
public sealed class AdStage
{
    public const int SortingOrder = 5000;
    public const string BannerSmallArt = "ads/banner_small", BannerLargeArt = "ads/banner_large";

    static readonly Color Backdrop = Color.Hex("#14060fe6");
    static readonly Color Card = Color.Hex("#fff6fa");
    static readonly Color Ink = Color.Hex("#5b1f4d");
    static readonly Color Accent = Color.Hex("#ff5fa2");
    static readonly Color Quiet = Color.Hex("#b69cff");

    readonly List<(float At, Action Run)> timers = new();
    Node? root;
    float now;

    public Random Random { get; }

    public AdStage(Random random) => Random = random;

    /// The canvas, made on first use and again if a world shut it down.
    public Node Root
    {
        get
        {
            if (root != null && !root.IsDestroyed) return root;
            root = Canvas.Create("AdSimulation", SortingOrder);
            root.AddComponent<AdStageClock>().Stage = this;
            root.DontDestroyOnLoad();
            return root;
        }
    }

    /// Runs an action after some seconds of real time.
    public void After(float seconds, Action run)
    {
        _ = Root;
        timers.Add((now + seconds, run));
    }

    internal void Tick(float realSeconds)
    {
        now += realSeconds;
        var due = timers.Where(t => t.At <= now).ToList();
        timers.RemoveAll(t => t.At <= now);
        foreach (var t in due) t.Run();
    }

    /// A banner picture at a screen position; taps go through it to the game.
    public Node Banner(string name, AdSize size, AdPosition position)
    {
        var (w, h, art) = size == AdSize.Banner ? (960f, 150f, BannerSmallArt) : (900f, 750f, BannerLargeArt);
        var node = Node.Ui(name, Root);
        Place(node, position, w, h);
        var image = node.AddComponent<Image>();
        image.raycastTarget = false;
        image.sprite = Art(art);
        image.preserveAspect = true;
        if (image.sprite == null)
        {
            image.color = Card;
            image.cornerRadius = 18;
            image.shadow = 8;
            Label(node, "Label", size == AdSize.Banner ? "Sponsored: glow up your day" : "Sponsored\nGlow up your day", 48, Ink).Node.Rect!.Stretch(20, 10, 20, 10);
        }
        return node;
    }

    public static void Place(Node node, AdPosition position, float width, float height)
    {
        var (ax, ay) = position switch
        {
            AdPosition.Top => (0.5f, 1f),
            AdPosition.Bottom => (0.5f, 0f),
            AdPosition.TopLeft => (0f, 1f),
            AdPosition.TopRight => (1f, 1f),
            AdPosition.BottomLeft => (0f, 0f),
            AdPosition.BottomRight => (1f, 0f),
            _ => (0.5f, 0.5f),
        };
        node.Rect!.At(ax, ay, 0, 0, width, height);
        node.Rect.pivot = new Vector2(ax, ay);
    }

    /// A full-view ad: a backdrop that takes every touch, and a card in the middle.
    public (Node View, Node Card) FullView(string name, string headline)
    {
        var view = Node.Ui(name, Root);
        view.Rect!.Stretch();
        view.SetAsLastSibling();
        view.AddComponent<Image>().color = Backdrop;
        var card = Node.Ui("AdCard", view);
        card.Rect!.At(0.5f, 0.5f, 0, 0, 900, 1300);
        var face = card.AddComponent<Image>();
        face.color = Card;
        face.cornerRadius = 48;
        face.shadow = 16;
        var picture = Node.Ui("AdPicture", card);
        picture.Rect!.At(0.5f, 1f, 0, -420, 780, 650);
        var image = picture.AddComponent<Image>();
        image.sprite = Art(BannerLargeArt);
        image.preserveAspect = true;
        if (image.sprite == null) { image.color = Quiet; image.cornerRadius = 32; }
        Label(card, "AdHeadline", headline, 64, Ink).Node.Rect!.At(0.5f, 0.5f, 0, -170, 800, 120);
        var badge = Label(card, "AdBadge", "Ad", 40, Quiet);
        badge.Node.Rect!.At(0f, 1f, 80, -50, 120, 60);
        return (view, card);
    }

    public Text Label(Node parent, string name, string text, float size, Color color)
    {
        var node = Node.Ui(name, parent);
        var label = node.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        return label;
    }

    public Button Button(Node parent, string name, string text, float x, float y, bool accent)
    {
        var node = Node.Ui(name, parent);
        node.Rect!.At(0.5f, 0f, x, y, 420, 140);
        var face = node.AddComponent<Image>();
        face.color = accent ? Accent : Quiet;
        face.cornerRadius = 70;
        face.shadow = 8;
        Label(node, "Text", text, 56, Color.white).Node.Rect!.Stretch();
        var button = node.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// Art when the picture is there; the caller draws a panel otherwise.
    static Sprite? Art(string artPath) =>
        File.Exists(World.Current.Assets.PathOf("art/" + artPath + ".svg")) ? Resources.Sprite(artPath) : null;
}

/// Drives the stage's timers from the frame loop.
public sealed class AdStageClock : Component
{
    public AdStage? Stage { get; set; }
    protected override void Update() => Stage?.Tick(Time.unscaledDeltaTime);
}
