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
        var node = Kit.Panel(name, Root, Kit.Cream, small ? AdSizes.Small.Radius : AdSizes.Large.Radius, AdSizes.BannerShadow);
        Place(node, position, small ? AdSizes.Small.Width : AdSizes.Large.Width, small ? AdSizes.Small.Height : AdSizes.Large.Height);
        if (small) SmallBannerFace(node, ad);
        else LargeBannerFace(node, ad);
        AdTag(node, small ? AdSizes.Tag.OnSmall : AdSizes.Tag.OnLarge);
        foreach (var graphic in node.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.raycastTarget = false;
        return node;
    }

    static void SmallBannerFace(Node banner, HouseAd ad)
    {
        const float tile = AdSizes.Small.Tile, left = AdSizes.Small.TextLeft, right = AdSizes.Small.TextRight;
        var tileNode = Kit.Panel("AdIconTile", banner, Kit.Blush, AdSizes.Small.TileRadius, Kit.Shadow.None).AtLeft(AdSizes.Small.TileMiddle, tile, tile);
        Kit.Picture("AdIcon", tileNode, ad.Art).Node.Fill(AdSizes.Small.TileInset);
        Kit.Label("AdHeadline", banner, ad.Headline, AdSizes.Small.HeadlineText, Kit.Plum, TextAnchor.MiddleLeft).Node.Rect!
            .Stretch(left, AdSizes.Small.HeadlineBottom, right, AdSizes.Small.HeadlineTop);
        Kit.Label("AdLine", banner, ad.Line, AdSizes.Small.LineText, Kit.PlumSoft, TextAnchor.MiddleLeft, bold: false).Node.Rect!
            .Stretch(left, AdSizes.Small.LineBottom, right, AdSizes.Small.LineTop);
        Kit.Button("AdAction", banner, ad.Action, Kit.Style.Gold, AdSizes.Small.ActionText).Node
            .AtRight(-AdSizes.Small.ActionMiddle, AdSizes.Small.ActionWidth, AdSizes.Small.ActionHeight);
    }

    static void LargeBannerFace(Node banner, HouseAd ad)
    {
        const float width = AdSizes.Large.TextWidth;
        var frame = Kit.Panel("AdPictureFrame", banner, Kit.Blush, AdSizes.Large.PictureRadius, Kit.Shadow.None)
            .AtTop(-AdSizes.Large.PictureMiddle, AdSizes.Large.PictureWidth, AdSizes.Large.PictureHeight);
        Kit.Picture("AdPicture", frame, ad.Art).Node.Fill(AdSizes.Large.PictureInset);
        Kit.Label("AdHeadline", banner, ad.Headline, AdSizes.Large.HeadlineText, Kit.Plum).Node.Foot(AdSizes.Large.HeadlineAbove, width, AdSizes.Large.HeadlineHeight);
        Kit.Label("AdLine", banner, ad.Line, AdSizes.Large.LineText, Kit.PlumSoft, bold: false).Node.Foot(AdSizes.Large.LineAbove, width, AdSizes.Large.LineHeight);
        Kit.Button("AdAction", banner, ad.Action, Kit.Style.Gold, AdSizes.Large.ActionText).Node
            .Foot(AdSizes.Large.ActionAbove, AdSizes.Large.ActionWidth, AdSizes.Large.ActionHeight);
    }

    /// The small gold "Ad" mark every ad carries in its top left corner.
    static void AdTag(Node parent, float size)
    {
        Kit.Tag("AdTag", parent, Phrase.Of("ad.tag"), size * AdSizes.Tag.TextShare, Kit.Gold, radius: AdSizes.Tag.Radius, inset: AdSizes.Tag.Inset)
            .AtTopLeft(size * (AdSizes.Tag.EdgeShare + AdSizes.Tag.WidthShare / 2), -size * AdSizes.Tag.DownShare, size * AdSizes.Tag.WidthShare, size * AdSizes.Tag.HeightShare);
    }

    // The anchor fractions of a parent's edges and middle.
    const float Low = 0, Middle = 0.5f, High = 1;

    public static void Place(Node node, AdPosition position, float width, float height)
    {
        var (ax, ay) = position switch
        {
            AdPosition.Top => (Middle, High),
            AdPosition.Bottom => (Middle, Low),
            AdPosition.TopLeft => (Low, High),
            AdPosition.TopRight => (High, High),
            AdPosition.BottomLeft => (Low, Low),
            AdPosition.BottomRight => (High, Low),
            _ => (Middle, Middle),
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
        const float width = AdSizes.Full.TextWidth;
        var card = Kit.Panel("AdCard", view, Kit.Cream, AdSizes.Full.Radius, AdSizes.Full.Shadow).AtMiddle(AdSizes.Full.Width, AdSizes.Full.Height);
        var frame = Kit.Panel("AdPictureFrame", card, Kit.Blush, AdSizes.Full.PictureRadius, Kit.Shadow.None)
            .AtTop(-AdSizes.Full.PictureMiddle, AdSizes.Full.PictureWidth, AdSizes.Full.PictureHeight);
        Kit.Picture("AdPicture", frame, ad.Art).Node.Fill(AdSizes.Full.PictureInset);
        Kit.Label("AdHeadline", card, headline ?? ad.Headline, AdSizes.Full.HeadlineText, Kit.Plum).Node
            .AtMiddle(width, AdSizes.Full.HeadlineHeight, y: -AdSizes.Full.HeadlineBelow);
        Kit.Label("AdLine", card, ad.Line, AdSizes.Full.LineText, Kit.PlumSoft, bold: false).Node.AtMiddle(width, AdSizes.Full.LineHeight, y: -AdSizes.Full.LineBelow);
        AdTag(card, AdSizes.Tag.OnLarge);
        return new FullViewAd(view, card);
    }

    /// A full-view ad's parts: the view that covers the game and the card on it.
    public sealed record FullViewAd(Node View, Node Card);

    /// A wide button at the bottom of a full-view ad's card.
    public static Button CardButton(Node card, string name, Phrase text, Kit.Style style)
    {
        var button = Kit.Button(name, card, text, style, AdSizes.Full.ButtonText);
        button.Node.Foot(AdSizes.Full.ButtonAbove, AdSizes.Full.ButtonWidth, AdSizes.Full.ButtonHeight);
        return button;
    }
}

/// Runs the stage's waits; it lives on the stage's surviving canvas.
public sealed class AdStageClock : Component;
