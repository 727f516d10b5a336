using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// The studio's wardrobe controller: the default outfit, the three outfit resets and the
/// direct accessory operations with their take-off.
public sealed class dressesFunctionality : Component
{
    public static dressesFunctionality? instance { get => Instances.Get<dressesFunctionality>(); set => Instances.Set(value); }

    public Sprite? defaultshirt, defaultpant, defaultfull, unselectedBg;
    public SpriteRenderer? fullDressSpriteTop, fullDressSpriteMid, fullDressSpriteBottom;
    public SpriteRenderer? shirtSpriteTop, shirtSpriteMid, shirtSpriteBottom;
    public SpriteRenderer? pantSpriteTop, pantSpriteMid, pantSpriteBottom;
    public SpriteRenderer? shoes, necklaces, earrings;
    public List<Sprite?> shoeSprite = new(), necklaceSprite = new(), earringsSprite = new();

    /// What the studio's builder hands the wardrobe: the default outfit's pictures, the plain
    /// item card, and her clothes' and accessories' layers.
    public sealed record View(Sprite? DefaultShirt, Sprite? DefaultPant, Sprite? DefaultOutfit, Sprite? PlainCard, StudioCharacter.Layers Girl);

    public void Bind(View view)
    {
        (defaultshirt, defaultpant, defaultfull, unselectedBg) = (view.DefaultShirt, view.DefaultPant, view.DefaultOutfit, view.PlainCard);
        var girl = view.Girl;
        (fullDressSpriteTop, fullDressSpriteMid, fullDressSpriteBottom) = (girl.FullTop, girl.FullMid, girl.FullBottom);
        (shirtSpriteTop, shirtSpriteMid, shirtSpriteBottom) = (girl.ShirtTop, girl.ShirtMid, girl.ShirtBottom);
        (pantSpriteTop, pantSpriteMid, pantSpriteBottom) = (girl.PantTop, girl.PantMid, girl.PantBottom);
        (shoes, necklaces, earrings) = (girl.Shoes, girl.Necklace, girl.Earrings);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        LookRecord.OpenWardrobe();
        Wear.Clear(shirtSpriteTop, shirtSpriteMid, shirtSpriteBottom);
        if (fullDressSpriteBottom != null) fullDressSpriteBottom.sprite = defaultfull;
    }

    /// Back to the default outfit, which counts as a shirt and a pant worn.
    public void fullDressss()
    {
        LookRecord.PutOnDefaultOutfit();
        DefaultOutfit();
        Wear.Unselect(LevelsModel.instance?.fullDressImages, unselectedBg);
    }

    /// Takes the shirt (and any full dress) off; the default shirt shows while a pant is worn.
    public void shirt()
    {
        LookRecord.TakeTopOff();
        if (LookRecord.Bottom != 0)
        {
            if (shirtSpriteTop != null) shirtSpriteTop.sprite = defaultshirt;
            Wear.Clear(fullDressSpriteTop, fullDressSpriteMid, fullDressSpriteBottom, shirtSpriteMid, shirtSpriteBottom);
            return;
        }
        DefaultOutfit();
        Wear.Unselect(LevelsModel.instance?.shirtsImages, unselectedBg);
    }

    /// Takes the pant (and any full dress) off; the default pant shows while a shirt is worn.
    public void pant()
    {
        LookRecord.TakeBottomOff();
        if (LookRecord.Top != 0)
        {
            Wear.Clear(pantSpriteTop, pantSpriteBottom, fullDressSpriteTop, fullDressSpriteMid, fullDressSpriteBottom);
            if (pantSpriteMid != null) pantSpriteMid.sprite = defaultpant;
        }
        else DefaultOutfit();
        Wear.Unselect(LevelsModel.instance?.pantsImages, unselectedBg);
    }

    /// Every garment layer empty but the bottom full-dress layer, which shows the default outfit.
    void DefaultOutfit()
    {
        Wear.Clear(shirtSpriteTop, shirtSpriteMid, shirtSpriteBottom, pantSpriteTop, pantSpriteMid, pantSpriteBottom, fullDressSpriteTop, fullDressSpriteMid);
        if (fullDressSpriteBottom != null) fullDressSpriteBottom.sprite = defaultfull;
    }

    public void shoess(int v) => Accessory(v, PrefsStringConst.shoes, shoes, shoeSprite, LevelsModel.instance?.shoesImages);
    public void necklace(int v) => Accessory(v, PrefsStringConst.necklaces, necklaces, necklaceSprite, ChaptersModel.instance?.necklaceImages);
    public void earring(int v) => Accessory(v, PrefsStringConst.earrings, earrings, earringsSprite, ChaptersModel.instance?.earringImages);

    // Taking an accessory off stores 0, so the stars never count what she no longer wears.
    void Accessory(int v, string key, SpriteRenderer? layer, List<Sprite?> looks, List<Image>? images)
    {
        LookRecord.Put(key, v);
        if (v != 0)
        {
            if (layer != null) layer.sprite = StudioData.At(looks, v - 1);
            return;
        }
        if (layer != null) layer.sprite = null;
        Wear.Unselect(images, unselectedBg);
    }
}
