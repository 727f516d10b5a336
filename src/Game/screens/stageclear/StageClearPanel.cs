using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The result panel over the studio: a card with the three stars of the look, a caption, the
/// claim button and home; it fades the screen out before the next scene. The double reward has
/// no button: it pays nothing, and a button must not promise what the game never gives.
public static class StageClearPanel
{
    const int CanvasOrder = 20;
    const int Stars = 3;
    const float CardWidth = 940, CardHeight = 1120, StarSize = 230, MiddleStarSize = 280;
    const float LineWidth = 800, CaptionWidth = 820, ClaimWidth = 640;
    // The claim button and home stand at the card's foot, one over the other.
    const float ButtonsBottom = 85, ButtonGap = 35;
    // The middle star stands in the row's middle, the side stars a little lower.
    const float MiddleStarLevel = 0.5f, SideStarLevel = 0.4f;
    const float GlowFont = 46, CaptionFont = 64, ClaimFont = 62;
    const float ShowTime = 0.45f, StarDelay = 0.55f, StarPop = 0.35f, FadeTime = 0.8f;
    // The card opens from a little smaller than its size; a star from nothing, a little too big at its peak.
    const float CardFrom = 0.6f, CardPeak = 1.05f, CardPeakShare = 0.7f, StarPeak = 1.3f, StarPeakShare = 0.6f;
    static readonly Phrase[] Captions = { Phrase.Of("result.freshStart"), Phrase.Of("result.lovelyLook"), Phrase.Of("result.stunning") };
    // Each filled star chimes as it lands, a step higher than the one before.
    static readonly string[] ChimeClips = { "starFill1", "starFill2", "starFill3" };

    /// When star n (from 0) lands at full size, counted from the panel's showing.
    public static float StarLands(int star) => ShowTime + star * StarDelay + StarPop * StarPeakShare;

    /// The result panel's parts, handed to its two controllers.
    public sealed record Parts(Node Card, Button Claim, Button Home, Image?[] Stars, Text Caption);

    /// The hidden result panel, the studio's `playResult`.
    public static Node Build()
    {
        var canvas = Canvas.Create("StageClearCanvas", CanvasOrder);
        var root = Node.Ui("playResult", canvas).Fill();
        Kit.Dimmer("Dimmer", root);
        var card = Kit.Card(root, Phrase.Of("result.lookComplete"), CardWidth, CardHeight);
        var lines = Kit.Stack("Lines", card, CardWidth, Kit.Gap.Group, top: Kit.Gap.BelowRibbon);
        Kit.Label("Glow", lines, Phrase.Of("result.clientGlowing"), GlowFont, Kit.PlumSoft, bold: false).Node.Sized(LineWidth, Kit.Size.Caption);
        var row = Kit.Row("Stars", lines, StarSize, MiddleStarSize, Kit.Gap.Stars).Sized(0, MiddleStarSize);
        var stars = new Image?[Stars];
        for (int i = 0; i < Stars; i++)
        {
            var cell = Node.Ui("Star" + i + "Cell", row);
            bool middle = i == Stars / 2;
            StarPicture("Empty", cell, middle);
            stars[i] = StarPicture("Star" + i, cell, middle);
        }
        var caption = Kit.Label("Caption", lines, "", CaptionFont, Kit.RoseDeep);
        caption.Node.Sized(CaptionWidth, Kit.Size.Headline);

        var buttons = Kit.StackOnBottom("Buttons", card, CardWidth, ButtonGap, bottom: ButtonsBottom);
        var claim = Kit.Button("ClaimReward", buttons, Phrase.Of("result.claimReward"), Kit.Style.Primary, ClaimFont);
        claim.Node.Sized(ClaimWidth, Kit.Size.MainButton);
        var home = Kit.IconButton("ResultHome", buttons, "ui/icon_home", Kit.Blush);
        home.Node.Square(Kit.Size.RoundButton);

        var fade = Kit.Panel("ScreenFade", root, Kit.Blush, radius: 0, shadow: Kit.Shadow.None).Fill();
        fade.GetComponent<Image>()!.color = Kit.Blush.WithAlpha(0);
        fade.SetActive(false);

        var parts = new Parts(card, claim, home, stars, caption);
        root.AddComponent<stageClear>().Bind(parts);
        AddPanelStates(root.AddComponent<Animator>());
        var rating = root.AddComponent<starsScript>();
        var fill = row.AddComponent<Animator>();
        AddStarStates(fill);
        rating.Bind(parts, fill, new[] { Resources.Sprite("studio/stageclear/star#filled"), Resources.Sprite("studio/stageclear/star#empty") }, Captions);
        var chimes = new Node("StarChimes", root).AddComponent<AudioSource>();
        rating.BindChimes(chimes, ChimeClips.Select(Resources.Clip).ToArray(), Enumerable.Range(0, Stars).Select(StarLands).ToArray());
        root.SetActive(false);
        return root;
    }

    /// A star picture, the empty one under it the same, centred in its cell of the row.
    static Image StarPicture(string name, Node cell, bool middle)
    {
        float size = middle ? MiddleStarSize : StarSize;
        var star = Kit.Picture(name, cell, "studio/stageclear/star#empty");
        star.Node.At(0.5f, middle ? MiddleStarLevel : SideStarLevel, 0, 0, size, size);
        return star;
    }

    /// The card pops in; "screenFade" washes the screen over before the next scene.
    static void AddPanelStates(Animator animator)
    {
        animator.AddState(new AnimState(StageClearStates.Show, ShowTime, false,
            KitMotion.Pop("Card", 0, ShowTime, CardFrom, CardPeak, CardPeakShare)));
        animator.AddState(new AnimState(StageClearStates.ScreenFade, FadeTime, false,
            KitMotion.Show("ScreenFade"), KitMotion.Fade("ScreenFade", FadeTime, 0, 1)));
    }

    /// Each star pops in after the one before it: from nothing, a little too big, then settled.
    static void AddStarStates(Animator animator)
    {
        var pops = Enumerable.Range(0, Stars)
            .Select(i => KitMotion.Pop($"Star{i}Cell/Star{i}", ShowTime + i * StarDelay, StarPop, 0, StarPeak, StarPeakShare));
        animator.AddState(new AnimState(StageClearStates.StarsFill, ShowTime + Stars * StarDelay + StarPop, false, pops.ToArray()));
    }
}
