using System.Collections;
using System.Numerics;
using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Game.Ads.Simulation;

/// Where the local ad networks draw: a surviving canvas above every scene. The ads are the
/// studio's own house ads, drawn with the game's kit; their waits run as routines of real time,
/// so loads and videos go on while the game is paused.
public sealed class AdStage(Random random)
{
    public const int SortingOrder = 5000;
    const float SmallBannerWidth = 960, SmallBannerHeight = 150;
    const float LargeBannerWidth = 900, LargeBannerHeight = 750;
    const float FullViewCardWidth = 900, FullViewCardHeight = 1300;
    static readonly Color Backdrop = Color.Hex("#14060fe6");

    /// One house ad: what it promotes, in the studio's words, and the picture that shows it.
    public sealed record HouseAd(Phrase Headline, Phrase Line, string Art, Phrase Action);

    static readonly HouseAd[] HouseAds =
    {
        new(Phrase.Of("ad.winterHeadline"), Phrase.Of("ad.winterLine"), "chapters/chapter_holiday", Phrase.Of("ad.open")),
        new(Phrase.Of("ad.promHeadline"), Phrase.Of("ad.promLine"), "chapters/chapter_2", Phrase.Of("ad.go")),
        new(Phrase.Of("ad.fashionHeadline"), Phrase.Of("ad.fashionLine"), "chapters/chapter_6", Phrase.Of("ad.go")),
    };

    Node? root;
    AdStageClock? clock;
    int nextAd;

    public Random Random => random;

    /// The canvas, made on first use and again if a world shut it down.
    public Node Root
    {
        get
        {
            if (root != null && !root.IsDestroyed) return root;
            root = Canvas.Create("AdSimulation", SortingOrder);
            clock = root.AddComponent<AdStageClock>();
            root.DontDestroyOnLoad();
            return root;
        }
    }

    /// Runs an action after some seconds of real time.
    public void After(float seconds, Action run)
    {
        _ = Root;
        clock!.StartCoroutine(Wait(seconds, run));
    }

    static IEnumerator Wait(float seconds, Action run)
    {
        yield return new WaitForSecondsRealtime(seconds);
        run();
    }

    HouseAd NextAd() => HouseAds[nextAd++ % HouseAds.Length];

    /// A banner at a screen position; taps go through it to the game.
    public Node Banner(string name, AdSize size, AdPosition position)
    {
        var ad = NextAd();
        bool small = size == AdSize.Banner;
        var node = Kit.Panel(name, Root, Kit.Cream, radius: small ? 28 : 48, shadow: 10);
        Place(node, position, small ? SmallBannerWidth : LargeBannerWidth, small ? SmallBannerHeight : LargeBannerHeight);
        if (small) SmallBannerFace(node, ad);
        else LargeBannerFace(node, ad);
        AdTag(node, small ? 34 : 44);
        foreach (var graphic in node.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.raycastTarget = false;
        return node;
    }

    static void SmallBannerFace(Node banner, HouseAd ad)
    {
        var tile = Kit.Panel("AdIconTile", banner, Kit.Blush, radius: 24, shadow: 0).At(0, 0.5f, 90, 0, 120, 120);
        Kit.Picture("AdIcon", tile, ad.Art).Node.Fill(10);
        Kit.Label("AdHeadline", banner, ad.Headline, 44, Kit.Plum, TextAnchor.MiddleLeft).Node.Rect!.Stretch(170, 70, 250, 14);
        Kit.Label("AdLine", banner, ad.Line, 32, Kit.PlumSoft, TextAnchor.MiddleLeft, bold: false).Node.Rect!.Stretch(170, 18, 250, 82);
        Kit.Button("AdAction", banner, ad.Action, Kit.Style.Gold, 44).Node.At(1, 0.5f, -130, 0, 200, 100);
    }

    static void LargeBannerFace(Node banner, HouseAd ad)
    {
        var frame = Kit.Panel("AdPictureFrame", banner, Kit.Blush, radius: 36, shadow: 0).At(0.5f, 1, 0, -240, 820, 400);
        Kit.Picture("AdPicture", frame, ad.Art).Node.Fill(20);
        Kit.Label("AdHeadline", banner, ad.Headline, 58, Kit.Plum).Node.At(0.5f, 0, 0, 250, 820, 80);
        Kit.Label("AdLine", banner, ad.Line, 40, Kit.PlumSoft, bold: false).Node.At(0.5f, 0, 0, 180, 820, 60);
        Kit.Button("AdAction", banner, ad.Action, Kit.Style.Gold, 52).Node.At(0.5f, 0, 0, 80, 360, 110);
    }

    /// The small gold "Ad" mark every ad carries in its top left corner, wide enough for the
    /// longest word a language has for it ("Werbung").
    static void AdTag(Node parent, float size)
    {
        float width = size * TagWidth;
        Kit.Tag("AdTag", parent, Phrase.Of("ad.tag"), size * 0.8f, Kit.Gold, radius: 14, inset: 2)
            .At(0, 1, size * TagInset + width / 2, -size * 0.75f, width, size * 1.2f);
    }

    // The tag's width and its distance from the ad's left edge, in shares of its size.
    const float TagWidth = 2.6f, TagInset = 0.2f;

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

    /// A full-view ad: a backdrop that takes every touch, and a card with a house ad in the middle,
    /// under the ad's own headline unless the network gives one (a rewarded video says what it pays).
    public FullViewAd FullView(string name, Phrase? headline = null)
    {
        var ad = NextAd();
        // Darker than a popup's dimmer: the ad has the whole screen.
        var view = Kit.Dimmer(name, Root);
        view.SetAsLastSibling();
        view.GetComponent<Image>()!.color = Backdrop;
        var card = Kit.Panel("AdCard", view, Kit.Cream, radius: 48, shadow: 16).At(0.5f, 0.5f, 0, 0, FullViewCardWidth, FullViewCardHeight);
        var frame = Kit.Panel("AdPictureFrame", card, Kit.Blush, radius: 36, shadow: 0).At(0.5f, 1, 0, -420, 780, 650);
        Kit.Picture("AdPicture", frame, ad.Art).Node.Fill(24);
        Kit.Label("AdHeadline", card, headline ?? ad.Headline, 64, Kit.Plum).Node.At(0.5f, 0.5f, 0, -170, 800, 120);
        Kit.Label("AdLine", card, ad.Line, 44, Kit.PlumSoft, bold: false).Node.At(0.5f, 0.5f, 0, -250, 800, 70);
        AdTag(card, 44);
        return new FullViewAd(view, card);
    }

    /// A full-view ad's parts: the view that covers the game and the card on it.
    public sealed record FullViewAd(Node View, Node Card);

    /// A wide button at the bottom of a full-view ad's card.
    public static Button CardButton(Node card, string name, Phrase text, Kit.Style style)
    {
        var button = Kit.Button(name, card, text, style, 56);
        button.Node.At(0.5f, 0, 0, 110, 420, 140);
        return button;
    }
}

/// Runs the stage's waits; it lives on the stage's surviving canvas.
public sealed class AdStageClock : Component;
