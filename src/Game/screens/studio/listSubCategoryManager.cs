/*
 * Turns taps on the makeup lists into a recorded choice and a change to her face's layers. The
 * studio's builder hands over the nodes, layers and sprite lists through Bind, and Awake registers
 * the component as instance, which undoButton uses to reach the same layers. The eight tool-driven
 * kinds all run through Apply, each with its own tool, name, record key and layer. Lenses, hair
 * styles and nose pins skip Apply and set their sprite themselves. Item numbers count from 1, with
 * 0 meaning none, and LookRecord is given that number unchanged.
 */
using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// The makeup lists' tap operations: a tool-driven kind shows its tool, raises the input lock,
/// records the choice and hands over to the application area; lenses, hair styles and nose
/// pins go on at once. Item 0 of every list takes that kind off.
public sealed class listSubCategoryManager : Component
{
    public static listSubCategoryManager? instance { get => Instances.Get<listSubCategoryManager>(); set => Instances.Set(value); }

    public Node? buttonLock2, lipstickBg;
    public Node? lipstickDrag, foundationDrag, blushDrag, contourDrag, linerDrag, lashesDrag, eyeShadowDrag, eyeBrowDrag;
    public List<Sprite?> dragLipstickSprite = new();
    public SpriteRenderer? foundation, blush, contour, lipstick, liner, lashes, eyeShadow, eyebrows, eyeBrowDefault;
    public SpriteRenderer? lens, nosepin, hairs;
    public List<Sprite?> lensSprite = new(), nosepinSprite = new(), hairsSprite = new();
    public Node? hairsDefault;
    public List<Image> lipstickImages = new(), foundationImages = new(), blushImages = new(), contourImages = new(), linerImages = new(),
        lashesImages = new(), eyshadowImages = new(), eyeberowImages = new(), lensImages = new(), hairsImages = new(), nosepinImages = new();

    /// What the studio's builder hands the makeup lists: the lock over the lists, the spotlight
    /// behind a tool at work, the tools, her face's layers and the looks of the kinds that go on at once.
    public sealed record View(Node InputLock, Node Backdrop, StudioTools.Tools Tools, StudioCharacter.Layers Girl,
        List<Sprite?> LipstickTools, List<Sprite?> Lenses, List<Sprite?> NosePins, List<Sprite?> Hairs);

    /// <summary>
    /// Has to run before the first tap: until then the tools and layers are null, the null checks
    /// skip them, and a tap changes the record but no layer.
    /// </summary>
    public void Bind(View view)
    {
        (buttonLock2, lipstickBg) = (view.InputLock, view.Backdrop);
        var (tools, girl) = (view.Tools, view.Girl);
        (lipstickDrag, foundationDrag, blushDrag, contourDrag) = (tools.Lipstick, tools.Foundation, tools.Blush, tools.Contour);
        (linerDrag, lashesDrag, eyeShadowDrag, eyeBrowDrag) = (tools.Liner, tools.Lashes, tools.Shadow, tools.Brows);
        (foundation, blush, contour, lipstick) = (girl.Foundation, girl.Blush, girl.Contour, girl.Lips);
        (liner, lashes, eyeShadow, eyebrows, eyeBrowDefault) = (girl.Liner, girl.Lashes, girl.EyeShadow, girl.Brows, girl.OwnBrows);
        (lens, nosepin, hairs, hairsDefault) = (girl.Lens, girl.NosePin, girl.HairStyle, girl.OwnHair);
        (dragLipstickSprite, lensSprite, nosepinSprite, hairsSprite) = (view.LipstickTools, view.Lenses, view.NosePins, view.Hairs);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A newer copy may already have registered itself in its own Awake, so only the current
        // holder empties the slot.
        if (instance == this) instance = null;
    }

    public void foundation1(int v) => Apply(v, foundationDrag, "foundation", PrefsStringConst.foundation, foundation);
    public void blush1(int v) => Apply(v, blushDrag, "blush", PrefsStringConst.blush, blush);
    public void contour1(int v) => Apply(v, contourDrag, "contour", PrefsStringConst.contour, contour);
    public void eyeLiners1(int v) => Apply(v, linerDrag, "liners", PrefsStringConst.eyeLiners, liner);
    public void eyeLashes1(int v) => Apply(v, lashesDrag, "lashes", PrefsStringConst.eyeLashes, lashes);
    public void lipstick1(int v) => Apply(v, lipstickDrag, "lipstick", PrefsStringConst.lipstick, lipstick);
    public void eyeShadow1(int v) => Apply(v, eyeShadowDrag, "eyeShadow", PrefsStringConst.eyeShadow, eyeShadow);
    public void eyeBrows1(int v) => Apply(v, eyeBrowDrag, "eyeBrows", PrefsStringConst.eyeBrows, eyebrows);

    /// <summary>
    /// A non-zero item leaves the layer as it is and only readies the tool; item 0 clears the layer
    /// at once and puts the tool away.
    /// </summary>
    void Apply(int v, Node? tool, string selectedObject, string key, SpriteRenderer? layer)
    {
        if (v != 0)
        {
            lipstickBg?.SetActive(true);
            tool?.SetActive(true);
            InputLock.Raise(buttonLock2, InputLock.Applying);
            LookRecord.ToolInHand = selectedObject;
            LookRecord.Put(key, v);
            // Only the lipstick tool changes its look with the item: item 3 takes index 2 of
            // dragLipstickSprite, because item 0 has no entry in the list.
            if (tool == lipstickDrag && tool?.GetComponent<SpriteRenderer>() is { } stick) stick.sprite = StudioData.At(dragLipstickSprite, v - 1);
            // Comes after the tool, ToolInHand and the record are set, so the application area is
            // called with the new choice already in place.
            dropArea.instance?.onDragEnded();
            StudioSounds.Select();
            return;
        }
        LookRecord.Put(key, 0);
        if (layer != null) layer.sprite = null;
        lipstickBg?.SetActive(false);
        tool?.SetActive(false);
        // Brows have a second layer, her own, which has to be opaque again once the applied ones
        // are gone.
        if (layer == eyebrows) Wear.SetAlpha(eyeBrowDefault, 1);
        StudioSounds.Select();
    }

    public void lens1(int v)
    {
        LookRecord.Put(PrefsStringConst.lens, v);
        if (lens != null) lens.sprite = v == 0 ? null : StudioData.At(lensSprite, v - 1);
        StudioAnalytics.Custom("LNS", v);
        StudioSounds.Select();
    }

    public void hairs1(int v)
    {
        LookRecord.Put(PrefsStringConst.hairs, v);
        if (hairs != null) hairs.sprite = v == 0 ? null : StudioData.At(hairsSprite, v - 1);
        // Her own hair shows only while no style is worn. After ForgetOwnHair the field is null,
        // and taps here no longer switch it.
        hairsDefault?.SetActive(v == 0);
        StudioSounds.Select();
        StudioAnalytics.Custom("W", v);
    }

    public void nosepins1(int v)
    {
        LookRecord.Put(PrefsStringConst.nosepin, v);
        if (nosepin != null) nosepin.sprite = v == 0 ? null : StudioData.At(nosepinSprite, v - 1);
        StudioSounds.Select();
        StudioAnalytics.Custom("NP", v);
    }

    /// Undo on the haircut level: the own hair belongs to the haircut from now on.
    public void ForgetOwnHair() => hairsDefault = null;
}
