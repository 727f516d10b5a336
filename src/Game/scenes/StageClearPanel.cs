/*
 * Builds the result panel on a canvas of its own and returns it hidden, with handles to the parts
 * a caller needs. The buttons call the stageClear controller, while starsScript gets the star
 * pictures, both sprites and the caption to fill in. Two animators do the moving: one on the root
 * for the card and the closing fade, one on the star row for the stars. Their tracks find nodes by
 * name and path, so names and nesting here must match the state builders at the end.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The result panel over the studio: a card with the three stars of the look, a caption, the
/// claim button and home; it fades the screen out before the next scene. The double reward has
/// no button: it pays nothing, and a button must not promise what the game never gives.
public static class StageClearPanel
{
    /// <summary>
    /// Below the notice canvas, which uses 1000, so a notice still shows over the result.
    /// </summary>
    const int CanvasOrder = 20;
    const float CardWidth = 940, CardHeight = 1120, StarSize = 230, MiddleStarSize = 280, StarGap = 26;
    const float ShowTime = 0.45f, StarDelay = 0.55f, StarPop = 0.35f, FadeTime = 0.8f;
    static readonly string[] Captions = { "A fresh start!", "Lovely look!", "Absolutely stunning!" };

    public sealed record Panel(Node Root, stageClear Controller, starsScript Stars, Button Claim, Button Home);

    public static Panel Build()
    {
        var canvas = Canvas.Create("StageClearCanvas", CanvasOrder);
        var root = Node.Ui("playResult", canvas).Fill();
        Kit.Dimmer("Dimmer", root);
        var card = Kit.Card(root, "Look complete!", CardWidth, CardHeight);
        Kit.Label("Glow", card, "Your client is glowing", 46, Kit.PlumSoft, bold: false).Node.At(0.5f, 1, 0, -150, 800, 70);

        // The width is exactly three cells and two gaps, 3 * 230 + 2 * 26 = 742. The middle star,
        // 280 wide, reaches 25 past its cell on each side, just inside the gap of 26.
        var row = Kit.Row("Stars", card, StarSize, MiddleStarSize, StarGap).At(0.5f, 1, 0, -370, 3 * StarSize + 2 * StarGap, MiddleStarSize);
        var stars = new Image?[3];
        for (int i = 0; i < 3; i++)
        {
            var cell = Node.Ui("Star" + i + "Cell", row);
            float size = i == 1 ? MiddleStarSize : StarSize;
            // This empty star stays behind as the outline, while the one over it is animated and
            // goes to starsScript. Both start with the empty art.
            var back = Kit.Picture("Empty", cell, "studio/stageclear/star#empty");
            back.Node.At(0.5f, i == 1 ? 0.5f : 0.4f, 0, 0, size, size);
            var star = Kit.Picture("Star" + i, cell, "studio/stageclear/star#empty");
            star.Node.At(0.5f, i == 1 ? 0.5f : 0.4f, 0, 0, size, size);
            stars[i] = star;
        }
        // Lays the row out once all three cells exist.
        row.GetComponent<LayoutGroup>()!.Rebuild();
        var caption = Kit.Label("Caption", card, "", 64, Kit.RoseDeep);
        caption.Node.At(0.5f, 1, 0, -600, 820, 90);

        var claim = Kit.Button("ClaimReward", card, "Claim reward", Kit.Style.Primary, 62);
        claim.Node.At(0.5f, 0, 0, 330, 640, 160);
        var home = Kit.IconButton("ResultHome", card, "ui/icon_home", Kit.Blush);
        home.Node.At(0.5f, 0, 0, 150, 130, 130);

        // Added to the root after the card so that it covers it, and kept clear and switched off
        // until the fade state turns it on.
        var fade = Kit.Panel("ScreenFade", root, Kit.Blush, radius: 0, shadow: 0).Fill();
        fade.GetComponent<Image>()!.color = Kit.Blush.WithAlpha(0);
        fade.SetActive(false);

        var controller = root.AddComponent<stageClear>();
        controller.panel = card;
        controller.buttons = new Button?[] { claim, home };
        claim.onClick.AddListener(controller.claimReward);
        home.onClick.AddListener(controller.goHome);
        BackKey.For(root, home, claim);

        AddPanelStates(root.AddComponent<Animator>());
        var rating = root.AddComponent<starsScript>();
        // Order matters to whoever reads the array: filled is 0, empty is 1.
        rating.starsSprite = new[] { Resources.Sprite("studio/stageclear/star#filled"), Resources.Sprite("studio/stageclear/star#empty") };
        rating.stars = stars;
        rating.caption = caption;
        rating.captions = Captions;
        // Its own animator, so the stars can run while the root's plays the card; the star paths
        // start from this row.
        var fill = row.AddComponent<Animator>();
        AddStarStates(fill);
        rating.fill = fill;
        root.SetActive(false);
        return new Panel(root, controller, rating, claim, home);
    }

    static Vector4 Size(float s) => new(s, s, 1, 0);

    /// The card pops in; "screenFade" washes the screen over before the next scene.
    static void AddPanelStates(Animator animator)
    {
        animator.AddState(new AnimState(StageClearStates.Show, ShowTime, false,
            new AnimTrack("Card", AnimProperty.Scale, (0, Size(0.6f)), (ShowTime * 0.7f, Size(1.05f)), (ShowTime, Size(1)))));
        // The Active key switches the node on at time 0, without which the rising alpha would
        // belong to a hidden node.
        animator.AddState(new AnimState(StageClearStates.ScreenFade, FadeTime, false,
            new AnimTrack("ScreenFade", AnimProperty.Active, (0, new Vector4(1, 0, 0, 0))),
            new AnimTrack("ScreenFade", AnimProperty.Alpha, (0, new Vector4(0)), (FadeTime, new Vector4(1)))));
    }

    /// Each star pops in after the one before it: small, a little too big, then settled.
    static void AddStarStates(Animator animator)
    {
        var tracks = new List<AnimTrack>();
        for (int i = 0; i < 3; i++)
        {
            // The stars start at 0.45, 1.0 and 1.55, the first just as the card has settled. The
            // second zero key holds a star invisible until its start; without it the star would
            // grow slowly from time 0.
            float start = ShowTime + i * StarDelay;
            tracks.Add(new AnimTrack($"Star{i}Cell/Star{i}", AnimProperty.Scale,
                (0, Size(0)), (start, Size(0)), (start + StarPop * 0.6f, Size(1.3f)), (start + StarPop, Size(1))));
        }
        // Comes to 0.45 + 1.65 + 0.35 = 2.45, while the last star settles at 1.9, so no key is cut
        // off.
        animator.AddState(new AnimState(StageClearStates.StarsFill, ShowTime + 3 * StarDelay + StarPop, false, tracks.ToArray()));
    }
}
