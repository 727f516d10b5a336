using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The result panel over the studio: a card with the three stars of the look, a caption, the
/// claim button and home; it fades the screen out before the next scene. The double reward has
/// no button: it pays nothing, and a button must not promise what the game never gives.
public static class StageClearPanel
{
    const int CanvasOrder = 20;
    const float CardWidth = 940, CardHeight = 1120, StarSize = 230, MiddleStarSize = 280;
    const float LineWidth = 800, CaptionWidth = 820, ClaimWidth = 640, ClaimY = 330, HomeY = 150;
    const float ShowTime = 0.45f, StarDelay = 0.55f, StarPop = 0.35f, FadeTime = 0.8f;
    static readonly Phrase[] Captions = { Phrase.Of("result.freshStart"), Phrase.Of("result.lovelyLook"), Phrase.Of("result.stunning") };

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
        Kit.Label("Glow", lines, Phrase.Of("result.clientGlowing"), 46, Kit.PlumSoft, bold: false).Node.Sized(LineWidth, Kit.Size.Caption);
        var row = Kit.Row("Stars", lines, StarSize, MiddleStarSize, Kit.Gap.Stars).Sized(0, MiddleStarSize);
        var stars = new Image?[3];
        for (int i = 0; i < 3; i++)
        {
            var cell = Node.Ui("Star" + i + "Cell", row);
            float size = i == 1 ? MiddleStarSize : StarSize;
            var back = Kit.Picture("Empty", cell, "studio/stageclear/star#empty");
            back.Node.At(0.5f, i == 1 ? 0.5f : 0.4f, 0, 0, size, size);
            var star = Kit.Picture("Star" + i, cell, "studio/stageclear/star#empty");
            star.Node.At(0.5f, i == 1 ? 0.5f : 0.4f, 0, 0, size, size);
            stars[i] = star;
        }
        var caption = Kit.Label("Caption", lines, "", 64, Kit.RoseDeep);
        caption.Node.Sized(CaptionWidth, Kit.Size.Headline);

        var claim = Kit.Button("ClaimReward", card, Phrase.Of("result.claimReward"), Kit.Style.Primary, 62);
        claim.Node.At(0.5f, 0, 0, ClaimY, ClaimWidth, Kit.Size.MainButton);
        var home = Kit.IconButton("ResultHome", card, "ui/icon_home", Kit.Blush);
        home.Node.At(0.5f, 0, 0, HomeY, Kit.Size.RoundButton, Kit.Size.RoundButton);

        var fade = Kit.Panel("ScreenFade", root, Kit.Blush, radius: 0, shadow: 0).Fill();
        fade.GetComponent<Image>()!.color = Kit.Blush.WithAlpha(0);
        fade.SetActive(false);

        var parts = new Parts(card, claim, home, stars, caption);
        root.AddComponent<stageClear>().Bind(parts);
        AddPanelStates(root.AddComponent<Animator>());
        var rating = root.AddComponent<starsScript>();
        var fill = row.AddComponent<Animator>();
        AddStarStates(fill);
        rating.Bind(parts, fill, new[] { Resources.Sprite("studio/stageclear/star#filled"), Resources.Sprite("studio/stageclear/star#empty") }, Captions);
        root.SetActive(false);
        return root;
    }

    static Vector4 Size(float s) => new(s, s, 1, 0);

    /// The card pops in; "screenFade" washes the screen over before the next scene.
    static void AddPanelStates(Animator animator)
    {
        animator.AddState(new AnimState(StageClearStates.Show, ShowTime, false,
            new AnimTrack("Card", AnimProperty.Scale, (0, Size(0.6f)), (ShowTime * 0.7f, Size(1.05f)), (ShowTime, Size(1)))));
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
            float start = ShowTime + i * StarDelay;
            tracks.Add(new AnimTrack($"Star{i}Cell/Star{i}", AnimProperty.Scale,
                (0, Size(0)), (start, Size(0)), (start + StarPop * 0.6f, Size(1.3f)), (start + StarPop, Size(1))));
        }
        animator.AddState(new AnimState(StageClearStates.StarsFill, ShowTime + 3 * StarDelay + StarPop, false, tracks.ToArray()));
    }
}
