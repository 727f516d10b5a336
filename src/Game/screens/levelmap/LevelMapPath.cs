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
    const float DotSize = 26, StarSize = 58;
    static readonly Vector2[] StarSpots = { new(-66, -92), new(0, -112), new(66, -92) };

    /// Where level n stands, from the bottom centre of the content.
    public static Vector2 Spot(int level) =>
        new(Sway * MathF.Sin((level - 1) * SwayPerLevel), EndMargin + (level - 1) * Step);

    public static Node Build(Node view, int levels)
    {
        float height = 2 * EndMargin + (levels - 1) * Step;
        var content = Node.Ui("MapContent", view).At(0.5f, 1, 0, 0, 1080, height);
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
            var dot = Kit.Panel("PathDot", content, Color.white.WithAlpha(0.85f), radius: 999, shadow: 4).At(0.5f, 0, at.X, at.Y, DotSize, DotSize);
            dot.GetComponent<Image>()!.raycastTarget = false;
        }
    }

    static void Button(Node content, int n)
    {
        var spot = Spot(n);
        var node = Node.Ui("Level" + n, content).At(0.5f, 0, spot.X, spot.Y, ButtonSize, ButtonSize);
        var button = node.AddComponent<LevelButton>();
        button.numLevel = n;
        button.currentButtonSprite = Resources.Sprite("puzzle/map/node#current");
        button.playedButtonSprite = Resources.Sprite("puzzle/map/node#played");
        button.lockedButtonSprite = Resources.Sprite("puzzle/map/node#locked");
        button.yellowStarSprite = Resources.Sprite("puzzle/map/star#gold");

        button.shineAnimation = Shine(node);
        var face = Node.Ui("Face", node).Fill();
        button.buttonImage = face.AddComponent<Image>();
        button.buttonImage.preserveAspect = true;
        button.numLevelTextBlue = Kit.Label("NumberCurrent", face, "", 76, Kit.Plum);
        button.numLevelTextBlue.Node.At(0.5f, 0.5f, 0, 6, ButtonSize, 100);
        button.numLevelTextPink = Kit.Label("NumberPlayed", face, "", 76, Color.white);
        button.numLevelTextPink.Node.At(0.5f, 0.5f, 0, 6, ButtonSize, 100);
        var stars = StarSpots.Select((at, i) => Star(node, "Star" + (i + 1), at)).ToArray();
        (button.star1, button.star2, button.star3) = (stars[0], stars[1], stars[2]);
        face.AddComponent<AnimatedButton>().onClick.AddListener(button.OnButtonPressed);
    }

    static Node Star(Node button, string name, Vector2 at)
    {
        var star = Kit.Picture(name, button, "puzzle/map/star#empty");
        star.raycastTarget = false;
        return star.Node.At(0.5f, 0.5f, at.X, at.Y, StarSize, StarSize);
    }

    /// A soft gold halo that breathes behind the level to play.
    static Node Shine(Node button)
    {
        var shine = Kit.Panel("Shine", button, Kit.Gold, radius: 999, shadow: 0).At(0.5f, 0.5f, 0, 6, ButtonSize + 50, ButtonSize + 50);
        shine.GetComponent<Image>()!.raycastTarget = false;
        shine.AddComponent<CanvasGroup>().blocksRaycasts = false;
        shine.AddComponent<Animator>().AddState(new AnimState("Shine", 1.6f, true,
            new AnimTrack("", AnimProperty.Alpha, (0, new(0.25f)), (0.8f, new(0.7f)), (1.6f, new(0.25f))),
            new AnimTrack("", AnimProperty.Scale, (0, new(0.92f, 0.92f, 1, 0)), (0.8f, new(1.06f, 1.06f, 1, 0)), (1.6f, new(0.92f, 0.92f, 1, 0)))));
        return shine;
    }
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
        var avatar = node.AddComponent<LevelAvatar>();
        avatar.avatarImage = image;
        // The girl the player styles in the story, the menu's own girl when none was picked.
        avatar.girlAvatarSprite = Resources.Sprite(LevelAvatar.PortraitOf(StudioCharacter.ChosenGirl()));
        avatar.boyAvatarSprite = Resources.Sprite("puzzle/map/avatar#boy");
        return node;
    }
}
