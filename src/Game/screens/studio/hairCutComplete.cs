using GlowStory.Game.Scenes;
using System.Collections;
using GlowStory.Platform;

/// The haircut level's controller: opens the makeup panel by itself, swaps the studio's buttons
/// for the haircut's own, and plays the chosen cut with its scissors while the new hair shows.
public sealed class hairCutComplete : Component
{
    public const float CutSeconds = 3.9f;

    public static hairCutComplete? instance { get => Instances.Get<hairCutComplete>(); set => Instances.Set(value); }

    public Node?[] BtnsToHide = Array.Empty<Node?>();
    public Node?[] BtnsForHairCut = Array.Empty<Node?>();
    public Node? hairCutObject;
    public SpriteRenderer? defaultHair, newHairs;
    public Sprite?[] newHairsSprite = Array.Empty<Sprite?>();
    /// The cut list's cards and the brush's strokes, both wiped by undo.
    public List<Image> cutImages = new();
    public Node? strokes;

    /// The cut's animation state for a cut number; any number but 1 and 2 is the fringe.
    public static string StateOf(int cut) => cut switch
    {
        1 => "hairCutting",
        2 => "hairCutBob",
        _ => "hairCutForehead",
    };

    /// Takes the haircut's parts.
    public void Bind(HaircutSetup.View view)
    {
        hairCutObject = view.Cutting;
        defaultHair = view.LongHair;
        newHairs = view.NewHair;
        newHairsSprite = view.CutLooks;
        cutImages = view.Cards;
        strokes = view.Strokes;
        BtnsToHide = view.Hidden;
        BtnsForHairCut = view.Shown;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        GameManager.instance?.showMakeupItems();
        LookRecord.HairCut = 0;
        foreach (var button in BtnsToHide) button?.SetActive(false);
        foreach (var button in BtnsForHairCut) button?.SetActive(true);
    }

    public void HairCut(int v)
    {
        var items = listSubCategoryManager.instance;
        if (v == 0)
        {
            LookRecord.HairCut = 0;
            if (newHairs != null) newHairs.sprite = null;
            if (defaultHair != null) defaultHair.color = Color.white;
            if (defaultHair?.Node.Find("Back")?.GetComponent<SpriteRenderer>() is { } back) back.color = Color.white;
            items?.lipstickBg?.SetActive(false);
            StudioSounds.Select();
            return;
        }
        items?.lipstickBg?.SetActive(false);
        InputLock.Raise(items?.buttonLock2, InputLock.Cutting);
        LookRecord.HairCut = v;
        StartCoroutine(loadHaircutAnimation(v));
        Analyticsmanager.instance?.LevelStartEvent("CHolidayL" + StoryProgress.HolidayLevelOr(1) + "HC" + v);
        StudioSounds.Select();
    }

    /// Undo: the new hair comes off and her own shows whole again, "hairCut" is 0, no cut card
    /// is ticked and the brush strokes are gone. A cut still running stops where it is, and its
    /// routine still lowers the lock.
    public void TakeCutOff()
    {
        LookRecord.HairCut = 0;
        Wear.Unselect(cutImages, Resources.Sprite(ItemButton.CardArt));
        foreach (var stroke in strokes?.Children.ToArray() ?? Array.Empty<Node>()) Node.Destroy(stroke);
        if (hairCutObject?.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        foreach (var part in hairCutObject?.Children ?? Array.Empty<Node>())
            if (part.Name == "Scissors" || part.Name.StartsWith("Lock", StringComparison.Ordinal)) part.SetActive(false);
        if (newHairs != null) newHairs.sprite = null;
        if (defaultHair != null) defaultHair.color = Color.white;
        if (defaultHair?.Node.Find("Back")?.GetComponent<SpriteRenderer>() is { } back) back.color = Color.white;
    }

    public IEnumerator loadHaircutAnimation(int v)
    {
        var items = listSubCategoryManager.instance;
        InputLock.Raise(items?.buttonLock2, InputLock.Cutting);
        var animator = hairCutObject?.GetComponent<Animator>();
        if (animator != null)
        {
            animator.Enabled = true;
            animator.Restart(StateOf(v));
        }
        if (newHairs != null) newHairs.sprite = newHairsSprite.ElementAtOrDefault(v - 1);
        yield return new WaitForSeconds(CutSeconds);
        items?.buttonLock2?.SetActive(false);
        if (animator != null) animator.Enabled = false;
        items?.lipstickBg?.SetActive(false);
    }
}
