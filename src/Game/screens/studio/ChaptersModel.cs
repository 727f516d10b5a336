/*
 * Builds the studio's necklace and earring lists for one chapter and handles wearing and unlocking
 * their items. Chapters calls Fill, then removeData, then dataPutting, which creates the buttons
 * and ends with init to register this component for rewards. An open item's button puts the
 * accessory on; a locked one requests a rewarded video, whose reward comes back through
 * RewardVideo and clears the stored lock. Lock state is kept per chapter id under one running
 * number that spans both lists, while wearing uses the position within a list.
 */
using GlowStory.Platform;

/// A chapter's accessories: necklaces and earrings, built like a level's wardrobe but with one
/// video per locked item.
public sealed class ChaptersModel : Component, IRewardTarget
{
    public const string SHOE_LOCKED = PrefsStringConst.SHOE_LOCKED;
    public const string SHOE_REWARD = PrefsStringConst.SHOE_REWARD;

    public static ChaptersModel? instance { get => Instances.Get<ChaptersModel>(); set => Instances.Set(value); }

    public string chpNbr = "";
    public string generalBtn = ItemButton.TemplatePath;
    public List<shoeDetails> ShoeDetailses = new();
    public List<Sprite?> necklaceSprite = new(), earringSprite = new();
    public int necklaceLocked, earringLocked;
    public SpriteRenderer? necklace, earring;
    public List<Image> necklaceImages = new(), earringImages = new();
    public List<Sprite?> necklaceIcon = new(), earringIcon = new();

    /// <summary>
    /// Buttons made by the latest dataPutting; shoeUnlocking ignores a reward for any other button.
    /// </summary>
    readonly HashSet<Button> built = new();

    public void Fill(ChapterWardrobe data)
    {
        chpNbr = data.id;
        necklaceSprite = StudioData.Sprites(data.necklaces);
        // The icons start as a separate list of the same sprites, so changing one list leaves the
        // other alone.
        necklaceIcon = necklaceSprite.ToList();
        necklaceLocked = data.necklaces?.locked ?? 0;
        earringSprite = StudioData.Sprites(data.earrings);
        earringIcon = earringSprite.ToList();
        earringLocked = data.earrings?.locked ?? 0;
    }

    /// <summary>
    /// dataPutting clears its image lists and buttons but not ShoeDetailses, so without this call a
    /// rebuild would append a second set of entries.
    /// </summary>
    public void removeData() => ShoeDetailses.Clear();

    public void dataPutting()
    {
        necklaceImages.Clear();
        earringImages.Clear();
        built.Clear();
        // Runs on from necklaces into earrings: with 5 necklaces, the first earring is n = 5 but i
        // = 0. Changing the necklace count therefore shifts which stored lock each earring reads.
        int n = 0;
        var gm = GameManager.instance;
        foreach (var (sprites, icons, locked, list, images, wear) in new (List<Sprite?>, List<Sprite?>, int, Node?, List<Image>, Action<int>)[]
                 {
                     (necklaceSprite, necklaceIcon, necklaceLocked, gm?.NecklaceList, necklaceImages, necklaceFunctionality),
                     (earringSprite, earringIcon, earringLocked, gm?.EarringLongList, earringImages, earringsFunctionality),
                 })
        {
            var grid = new WardrobeGrid(list);
            for (int i = 0; i < sprites.Count; i++)
            {
                // A for loop's variable is shared by its lambdas, so without this copy every
                // button would wear the index left after the loop.
                int item = i;
                PutItem(grid, sprites[i], StudioData.At(icons, i), n, i, sprites.Count, locked, images, () => wear(item));
                n++;
            }
            grid.Close();
        }
        init();
    }

    void PutItem(WardrobeGrid grid, Sprite? sprite, Sprite? icon, int n, int i, int count, int locked, List<Image> images, Action wear)
    {
        if (!shoeDetails.shoeLocked(n, chpNbr))
        {
            shoeDetails.setShoeLocked(n, 0, chpNbr);
            // The last items of a list are the locked ones: with count 5 and locked 2, i = 3 and i
            // = 4 get state 1.
            if (locked > 0 && i >= count - locked) shoeDetails.setShoeLocked(n, 1, chpNbr);
        }
        ShoeDetailses.Add(new shoeDetails(sprite));
        var button = grid.Add(generalBtn, icon, n);
        // Without a button the item still keeps its lock state, its ShoeDetailses entry and its
        // number.
        if (button == null) return;
        built.Add(button);
        if (button.GetComponent<Image>() is { } background) images.Add(background);
        int state = shoeDetails.getShoeLocked(n, chpNbr);
        if (state == 0)
        {
            ItemButton.Badge(button.Node)?.SetActive(false);
            button.onClick.AddListener(wear);
            return;
        }
        ItemButton.Badge(button.Node)?.SetActive(true);
        // State 1 shows "0/1".
        if (ItemButton.Counter(button.Node) is { } counter) counter.text = (state - 1) + "/1";
        button.onClick.AddListener(() => showRewardedVideo(n, button, wear));
    }

    public void init()
    {
        instance = this;
        RewardTargets.Register(RewardTargets.ChaptersModel, this);
        if (dressesFunctionality.instance is { } wardrobe)
        {
            necklace = wardrobe.necklaces;
            earring = wardrobe.earrings;
        }
    }

    protected override void OnDestroy()
    {
        RewardTargets.Unregister(RewardTargets.ChaptersModel, this);
        // Cleared only while it still points here, so a newer instance keeps its place.
        if (instance == this) instance = null;
    }

    public void showRewardedVideo(int index, Button btn, Action functionName)
    {
        Prefs.SetString(AdsController.ClassNameKey, RewardTargets.ChaptersModel);
        AdsController.Instance?.ReelInterstitialRewardedVideo_Ad(1, index, btn, functionName);
        StudioSounds.Select();
    }

    /// <summary>
    /// One video opens an item, so videoQty is not used.
    /// </summary>
    public void RewardVideo(int videoQty, int index, Button btn, Action functionName) => shoeUnlocking(index, btn, functionName);

    public void shoeUnlocking(int index, Button btn, Action functionName)
    {
        // The ad controller outlives the studio: a reward may name a button of an earlier visit.
        if (!built.Contains(btn) || btn.IsDestroyed) return;
        shoeAdRewards.setShoeReward(index, 0, chpNbr);
        shoeDetails.setShoeLocked(index, 0, chpNbr);
        ItemButton.Opened(btn, functionName);
        soundManager.instance?.levelComplete?.Play();
    }

    public void necklaceFunctionality(int id)
    {
        // The record takes a one-based number, so id 0 is put as 1, while the sprite lookup stays
        // zero-based.
        LookRecord.Put(PrefsStringConst.necklaces, id + 1);
        if (necklace != null) necklace.sprite = StudioData.At(necklaceSprite, id);
        Worn("N", id);
    }

    public void earringsFunctionality(int id)
    {
        LookRecord.Put(PrefsStringConst.earrings, id + 1);
        if (earring != null) earring.sprite = StudioData.At(earringSprite, id);
        Worn("LE", id);
    }

    static void Worn(string letter, int id)
    {
        StudioSounds.Select();
        StudioAnalytics.Custom(letter, id);
    }
}
