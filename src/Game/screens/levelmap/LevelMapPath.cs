using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Scenes;

/// The map's content: level 1 at the bottom, each next level a step up the winding path,
/// with dots between the stops.
public static class LevelMapPath
{
    public const float ButtonSize = 190, Step = 290, EndMargin = 320, Sway = 300, SwayPerLevel = 0.85f;
    const int DotsBetween = 3;
    const float DotSize = 26, DotShadow = 4, StarSize = 58, NumberFont = 76, NumberHeight = 100;
    /// The round face of the button's art sits this much above its middle; its number and halo centre on it.
    const float FaceLift = 6;
    /// The three stars of a played level arch over its button.
    static readonly Vector2[] StarSpots = { new(-66, -92), new(0, -112), new(66, -92) };
    /// The halo is this much wider than the button; it breathes out from dim and small to bright
    /// and large and back in each breath.
    const float ShineReach = 50, BreathTime = 1.6f, ShineDim = 0.25f, ShineBright = 0.7f, ShineSmall = 0.92f, ShineLarge = 1.06f;
    const float DotAlpha = 0.85f;

    /// Where level n stands, from the bottom centre of the content.
    public static Vector2 Spot(int level) =>
        new(Sway * MathF.Sin((level - 1) * SwayPerLevel), EndMargin + (level - 1) * Step);

    public static Node Build(Node view, int levels)
    {
        float height = 2 * EndMargin + (levels - 1) * Step;
        var content = Node.Ui("MapContent", view).AtTop(0, Canvas.ReferenceWidth, height);
        content.Rect!.pivot = new Vector2(0.5f, 1);
        for (int n = 1; n < levels; n++) Dots(content, Spot(n), Spot(n + 1));
        for (int n = 1; n <= levels; n++) Button(content, n);
        return content;
    }

    static void Dots(Node content, Vector2 from, Vector2 to)
    {
        for (int i = 1; i <= DotsBetween; i++)
        {
            var at = Vector2.Lerp(from, to, i / (DotsBetween + 1f));
            var dot = Kit.Panel("PathDot", content, Color.white.WithAlpha(DotAlpha), radius: Kit.Round, shadow: DotShadow).AtBottom(at.Y, DotSize, DotSize, at.X);
            dot.GetComponent<Image>()!.raycastTarget = false;
        }
    }

    static void Button(Node content, int n)
    {
        var spot = Spot(n);
        var node = Node.Ui("Level" + n, content).AtBottom(spot.Y, ButtonSize, ButtonSize, spot.X);
        var button = node.AddComponent<LevelButton>();
        var shine = Shine(node);
        var face = Node.Ui("Face", node).Fill();
        var image = face.AddComponent<Image>();
        image.preserveAspect = true;
        var current = Kit.Label("NumberCurrent", face, "", NumberFont, Kit.Plum);
        current.Node.AtMiddle(ButtonSize, NumberHeight, y: FaceLift);
        var played = Kit.Label("NumberPlayed", face, "", NumberFont, Color.white);
        played.Node.AtMiddle(ButtonSize, NumberHeight, y: FaceLift);
        var stars = StarSpots.Select((at, i) => Star(node, "Star" + (i + 1), at)).ToArray();
        button.Bind(new LevelButton.View(n, image, current, played, stars, shine, face.AddComponent<AnimatedButton>()));
    }

    static Node Star(Node button, string name, Vector2 at)
    {
        var star = Kit.Picture(name, button, "puzzle/map/star#empty");
        star.raycastTarget = false;
        return star.Node.AtMiddle(StarSize, StarSize, at.X, at.Y);
    }

    /// A soft gold halo that breathes behind the level to play.
    static Node Shine(Node button)
    {
        var shine = Kit.Panel("Shine", button, Kit.Gold, radius: Kit.Round, shadow: Kit.Shadow.None).AtMiddle(ButtonSize + ShineReach, ButtonSize + ShineReach, y: FaceLift);
        shine.GetComponent<Image>()!.raycastTarget = false;
        shine.AddComponent<CanvasGroup>().blocksRaycasts = false;
        shine.AddComponent<Animator>().AddState(new AnimState("Shine", BreathTime, true,
            Breath(AnimProperty.Alpha, a => new Vector4(a), ShineDim, ShineBright),
            Breath(AnimProperty.Scale, k => new Vector4(k, k, 1, 0), ShineSmall, ShineLarge)));
        return shine;
    }

    static AnimTrack Breath(AnimProperty property, Func<float, Vector4> value, float rest, float full) =>
        new("", property, (0, value(rest)), (BreathTime / 2, value(full)), (BreathTime, value(rest)));
}

/// The player's avatar, made fresh by the map when it starts.
public static class LevelAvatarTemplate
{
    const float Width = 150, Height = 188;

    public static Node Build()
    {
        var node = new Node("Avatar").MakeUi();
        node.Rect!.anchorMin = node.Rect.anchorMax = new Vector2(0.5f, 0);
        node.Rect.pivot = new Vector2(0.5f, 0);
        node.Rect.sizeDelta = new Vector2(Width, Height);
        var image = node.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        node.AddComponent<LevelAvatar>().Bind(image);
        return node;
    }
}
