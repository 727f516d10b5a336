using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The girl of the studio: every layer on the one view box of the character rig, stacked in
/// drawing order, and her two poses (whole figure for dressing, face close-up for makeup).
public static class StudioCharacter
{
    // Drawing order, bottom first.
    const int OwnHairBack = 5, Body = 10;
    const int PantBottom = 20, PantMid = 21, PantTop = 22, ShirtBottom = 23, ShirtMid = 24, ShirtTop = 25;
    const int FullBottom = 26, FullMid = 27, FullTop = 28, Shoes = 30;
    // Skin makeup and eye shadow lie on her skin under her eyes and mouth; lenses, liner and
    // lashes on the eyes. Earrings hang in front of every hairstyle, the haircut's long hair too.
    const int Foundation = 40, Contour = 41, Blush = 42, EyeShadow = 43, Features = 44, Lens = 45, Liner = 46, Lashes = 47;
    const int OwnBrows = 48, Brows = 49, Lips = 50, NosePin = 51, Necklace = 52, OwnHairFront = 60, HairStyle = 61, Earrings = 64;

    // The two poses: the whole figure between the brief and the panels, or her face large. Both
    // stay clear of the brief with the tallest hairstyle (a bun), and the close-up keeps her face
    // and her widest hair (long waves) between the round side buttons.
    public static readonly Vector3 FigurePosition = new(0, 0.9f, 0);
    public const float FigureScale = 0.74f;
    public static readonly Vector3 FacePosition = new(0, -5.84f, 0);
    public const float FaceScale = 1.8f;
    const float ZoomTime = 0.5f;

    public static readonly string[] Girls = { "girl0", "girl1", "girl2" };
    /// Art drawn in each girl's own tones names her with this slot (her foundation, for one).
    public const string GirlSlot = "{girl}";

    /// The art path for the chosen girl's own tones.
    public static string InHerTones(string art) => art.Replace(GirlSlot, ChosenGirl());

    // Her rig's view box is drawn in pixels, y down; her own units put its middle at 0, with
    // 100 pixels to a unit, y up.
    const float PixelsPerUnit = 100;

    /// A point of the rig's view box (as the art is drawn) in her own units.
    public static Vector3 FromViewBox(Vector2 pixel) =>
        new((pixel.X - IconFrame.ViewBox.X / 2) / PixelsPerUnit, (IconFrame.ViewBox.Y / 2 - pixel.Y) / PixelsPerUnit, 0);

    /// The renderers of every layer, by what they show.
    public sealed record Layers(
        Node Girl, Node DefaultDress, Node OwnHair, SpriteRenderer Features,
        SpriteRenderer FullTop, SpriteRenderer FullMid, SpriteRenderer FullBottom,
        SpriteRenderer ShirtTop, SpriteRenderer ShirtMid, SpriteRenderer ShirtBottom,
        SpriteRenderer PantTop, SpriteRenderer PantMid, SpriteRenderer PantBottom,
        SpriteRenderer Shoes, SpriteRenderer Necklace, SpriteRenderer Earrings,
        SpriteRenderer Foundation, SpriteRenderer Contour, SpriteRenderer Blush, SpriteRenderer Lens,
        SpriteRenderer EyeShadow, SpriteRenderer Liner, SpriteRenderer Lashes, SpriteRenderer OwnBrows, SpriteRenderer Brows,
        SpriteRenderer Lips, SpriteRenderer NosePin, SpriteRenderer HairStyle);

    /// The girl chosen in the menu; an unknown choice shows the menu's default girl.
    public static string ChosenGirl()
    {
        int chosen = Prefs.GetInt(PrefsStringConst.selectedCharacter, 1);
        return Girls[chosen >= 0 && chosen < Girls.Length ? chosen : 1];
    }

    public static Layers Build()
    {
        var girlName = ChosenGirl();
        var girl = new Node("girl") { LocalPosition = FigurePosition, LocalScale = new Vector3(FigureScale, FigureScale, 1) };
        AddPoses(girl.AddComponent<Animator>());
        var set = new Node("defaultDress", girl);

        var ownHair = new Node("hairsDefault", set);
        Layer("OwnHairBack", ownHair, OwnHairBack, $"studio/girl/hair_back_{girlName}");
        Layer("Body", set, Body, $"studio/girl/body#{girlName}");
        var pantBottom = Layer("pantSpriteBottom", set, PantBottom);
        var pantMid = Layer("pantSpriteMid", set, PantMid);
        var pantTop = Layer("pantSpriteTop", set, PantTop);
        var shirtBottom = Layer("shirtSpriteBottom", set, ShirtBottom);
        var shirtMid = Layer("shirtSpriteMid", set, ShirtMid);
        var shirtTop = Layer("shirtSpriteTop", set, ShirtTop);
        var fullBottom = Layer("fullDressSpriteBottom", set, FullBottom);
        var fullMid = Layer("fullDressSpriteMid", set, FullMid);
        var fullTop = Layer("fullDressSpriteTop", set, FullTop);
        var shoes = Layer("shoes", set, Shoes);
        var foundation = Layer("foundation", set, Foundation);
        var contour = Layer("contour", set, Contour);
        var blush = Layer("blush", set, Blush);
        var features = Layer("Features", set, Features, $"studio/girl/features#{girlName}");
        var lens = Layer("lens", set, Lens);
        var shadow = Layer("eyeShadow", set, EyeShadow);
        var liner = Layer("eyeLiners", set, Liner);
        var lashes = Layer("eyeLashes", set, Lashes);
        var ownBrows = Layer("eyeBrowsDefault", set, OwnBrows, $"studio/girl/brows_own#{girlName}");
        var brows = Layer("eyeBrows", set, Brows);
        var lips = Layer("lipsticks", set, Lips);
        var nosePin = Layer("nosepin", set, NosePin);
        var earrings = Layer("earrings", set, Earrings);
        var necklace = Layer("necklaces", set, Necklace);
        Layer("OwnHairFront", ownHair, OwnHairFront, $"studio/girl/hair_front_{girlName}");
        var hairStyle = Layer("hairs", set, HairStyle);
        return new Layers(girl, set, ownHair, features, fullTop, fullMid, fullBottom, shirtTop, shirtMid, shirtBottom, pantTop, pantMid, pantBottom,
            shoes, necklace, earrings, foundation, contour, blush, lens, shadow, liner, lashes, ownBrows, brows, lips, nosePin, hairStyle);
    }

    static SpriteRenderer Layer(string name, Node parent, int order, string? art = null)
    {
        var renderer = new Node(name, parent).AddComponent<SpriteRenderer>();
        renderer.sortingOrder = order;
        if (art != null) renderer.sprite = Resources.Sprite(art);
        return renderer;
    }

    /// "zoomGirlFace" brings her face up close for makeup, "zoomOutGirlFace" shows her whole.
    static void AddPoses(Animator animator)
    {
        animator.AddState(new AnimState("zoomOutGirlFace", ZoomTime, false,
            KitMotion.Glide("", ZoomTime, FacePosition, FaceScale, FigurePosition, FigureScale)));
        animator.AddState(new AnimState("zoomGirlFace", ZoomTime, false,
            KitMotion.Glide("", ZoomTime, FigurePosition, FigureScale, FacePosition, FaceScale)));
        // The studio opens on the whole figure, before any panel was chosen.
        animator.DefaultState = null;
    }
}
