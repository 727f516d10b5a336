/*
 * Turns one level's wardrobe into studio buttons and dresses the character when they are pressed.
 * Fill loads the lists, then dataPutting numbers the items in one run across shoes, full dresses,
 * pants and shirts, and ends with init, which publishes the model and picks up the character's
 * renderers. That running number, together with levelNbr, identifies an item's lock and reward
 * records. A press on an open item goes straight to a wearing method; a press on a locked one asks
 * for a video, whose reward returns through RewardVideo to dressUnlocking, which opens the item
 * for later presses.
 */
using GlowStory.Platform;

/// A level's wardrobe: shoes, full dresses, pants and shirts. Building it turns every item into
/// a button of its studio list, locks the last items of a list on the first build, and wires
/// each button to wearing the item or to the video that unlocks it.
public sealed class LevelsModel : Component, IRewardTarget
{
    public const string DRESS_LOCKED = PrefsStringConst.DRESS_LOCKED;
    public const string DRESS_REWARD = PrefsStringConst.DRESS_REWARD;

    public static LevelsModel? instance { get => Instances.Get<LevelsModel>(); set => Instances.Set(value); }

    public SpriteRenderer? shoes;
    public List<Sprite?> shoeSprite = new();
    public int shoeLocked;
    public List<Image> shoesImages = new();
    public List<Sprite?> shoeIcons = new();
    public string levelNbr = "";
    /// <summary>
    /// One record per item in build order, added even when no button could be made, so after
    /// removeData and one build the index equals the item's running number. A build only appends
    /// here.
    /// </summary>
    public List<dressDetails> DressDetailses = new();
    /// <summary>
    /// The position in one of these lists is the index the wearing methods use to find the sprite;
    /// it starts again at 0 in each slot, unlike the running number.
    /// </summary>
    public List<Sprite?> fullDressTop = new(), fullDressMid = new(), fullDressBottom = new();
    public List<Sprite?> pantsTop = new(), pantsMid = new(), pantsBottom = new();
    public List<Sprite?> shirtTop = new(), shirtMid = new(), shirtBottom = new();
    public string generalBtn = ItemButton.TemplatePath;
    /// <summary>
    /// Button backgrounds in build order. An item with no button or no Image is skipped, so
    /// positions here can fall behind those in the sprite lists.
    /// </summary>
    public List<Image> fullDressImages = new(), shirtsImages = new(), pantsImages = new();
    /// <summary>
    /// How many items, counted from the end of each list, start locked.
    /// </summary>
    public int shirtTopLocked, shirtMidLocked, shirtBottomLocked, pantTopocked, pantMidLocked, pantBottomLocked, fullTopLocked, fullMidLocked, fullBottomLocked;
    /// <summary>
    /// How many items, counted from the end, need two videos. The count is looked at only for items
    /// that are still locked.
    /// </summary>
    public int shirtTopLocked2Ads, shirtMidLocked2Ads, shirtBottomLocked2Ads, pantTopLocked2Ads, pantMidLocked2Ads, pantBottomLocked2Ads, fullTopLocked2Ads, fullMidLocked2Ads, fullBottomLocked2Ads;
    /// <summary>
    /// Filled by init from dressesFunctionality, so a build has to run before the wearing methods
    /// have anything to draw on.
    /// </summary>
    public SpriteRenderer? fullDressSpriteTop, fullDressSpriteMid, fullDressSpriteBottom, shirtSpriteTop, shirtSpriteMid, shirtSpriteBottom, pantSpriteTop, pantSpriteMid, pantSpriteBottom;

    // The videos an item asks for, and a two-video item's videos watched.
    const int OneVideo = 1, TwoVideos = 2;

    // Non-zero markers that a top or a bottom is worn; read when a button is pressed.
    int topCounter = 1, bottomCounter = 1;
    // The buttons of this visit: a reward that arrives for any other button is not ours.
    readonly HashSet<Button> built = new();

    /// Fills the catalogue from its authored data.
    public void Fill(LevelWardrobe data)
    {
        levelNbr = data.id;
        shoeSprite = StudioData.Sprites(data.shoes);
        // A separate list holding the same sprites, so a change to one list leaves the other
        // alone.
        shoeIcons = shoeSprite.ToList();
        shoeLocked = data.shoes?.locked ?? 0;
        (fullDressTop, fullTopLocked, fullTopLocked2Ads) = Read(data.fullDressTop);
        (fullDressMid, fullMidLocked, fullMidLocked2Ads) = Read(data.fullDressMid);
        (fullDressBottom, fullBottomLocked, fullBottomLocked2Ads) = Read(data.fullDressBottom);
        (pantsTop, pantTopocked, pantTopLocked2Ads) = Read(data.pantsTop);
        (pantsMid, pantMidLocked, pantMidLocked2Ads) = Read(data.pantsMid);
        (pantsBottom, pantBottomLocked, pantBottomLocked2Ads) = Read(data.pantsBottom);
        (shirtTop, shirtTopLocked, shirtTopLocked2Ads) = Read(data.shirtTop);
        (shirtMid, shirtMidLocked, shirtMidLocked2Ads) = Read(data.shirtMid);
        (shirtBottom, shirtBottomLocked, shirtBottomLocked2Ads) = Read(data.shirtBottom);
    }

    /// <summary>
    /// An absent list gives zero for both counts, so nothing in it is locked.
    /// </summary>
    static (List<Sprite?>, int, int) Read(WardrobeList? list) => (StudioData.Sprites(list), list?.locked ?? 0, list?.locked2Ads ?? 0);

    public bool HasNoShirts => shirtTop.Count + shirtMid.Count + shirtBottom.Count == 0;

    public void removeData() => DressDetailses.Clear();

    /// <summary>
    /// Needs Fill first, as the lists and levelNbr come from there. The order shoes, full dresses,
    /// pants, shirts fixes each item's running number: changing it, or adding an item in the
    /// middle, would tie existing lock records to different items.
    /// </summary>
    public void dataPutting()
    {
        shoesImages.Clear();
        fullDressImages.Clear();
        shirtsImages.Clear();
        pantsImages.Clear();
        // From here on, a reward for a button of an earlier build is ignored by dressUnlocking.
        built.Clear();
        int n = 0;
        topCounter = 1;
        bottomCounter = 1;
        var gm = GameManager.instance;

        var shoeGrid = new WardrobeGrid(gm?.shoeWedgeList);
        for (int i = 0; i < shoeSprite.Count; i++)
        {
            // A lambda captures the loop variable itself, so without this copy each press would
            // see its final value.
            int item = i;
            // Shoes have no dress kind of their own: their record keeps the first of each.
            PutItem(shoeGrid, new dressDetails(default, default, shoeSprite[i]), StudioData.At(shoeIcons, i), n, i, shoeSprite.Count, shoeLocked, 0,
                shoesImages, () => shoesFunctionality(item), twoVideoCounterFromRewards: false);
            n++;
        }
        // Puts back the list's own first button, which the grid's constructor lifted out; without
        // this call it would stay outside the list.
        shoeGrid.Close();

        var fullGrid = new WardrobeGrid(gm?.fullDressesList);
        foreach (var (list, slot, locked, locked2) in new[] { (fullDressTop, "top", fullTopLocked, fullTopLocked2Ads), (fullDressMid, "mid", fullMidLocked, fullMidLocked2Ads), (fullDressBottom, "bottom", fullBottomLocked, fullBottomLocked2Ads) })
            for (int i = 0; i < list.Count; i++)
            {
                // The id is the running number, while item is the place within the slot. With 5
                // shoes and 4 top dresses, the second mid dress has id 5 + 4 + 1 = 10 and item 1.
                int id = n, item = i;
                PutItem(fullGrid, new dressDetails(dressType.full, SpriteType(slot), list[i]), list[i], n, i, list.Count, locked, locked2,
                    fullDressImages, () => fullDressesFunctionality(id, slot, item), twoVideoCounterFromRewards: true);
                n++;
            }
        fullGrid.Close();

        var pantGrid = new WardrobeGrid(gm?.pantList);
        foreach (var (list, slot, locked, locked2) in new[] { (pantsTop, "top", pantTopocked, pantTopLocked2Ads), (pantsMid, "mid", pantMidLocked, pantMidLocked2Ads), (pantsBottom, "bottom", pantBottomLocked, pantBottomLocked2Ads) })
            for (int i = 0; i < list.Count; i++)
            {
                int item = i;
                // The lambda reads the bottomCounter field when pressed, not when built. After a
                // build with 3 pants, each pants button passes 4, which serves as a non-zero mark
                // and does not tell the pants apart.
                PutItem(pantGrid, new dressDetails(dressType.bottom, SpriteType(slot), list[i]), list[i], n, i, list.Count, locked, locked2,
                    pantsImages, () => pantsFunctionality(bottomCounter, slot, item), twoVideoCounterFromRewards: false);
                n++;
                bottomCounter++;
            }
        pantGrid.Close();

        var shirtGrid = new WardrobeGrid(gm?.shirtList);
        foreach (var (list, slot, locked, locked2) in new[] { (shirtTop, "top", shirtTopLocked, shirtTopLocked2Ads), (shirtMid, "mid", shirtMidLocked, shirtMidLocked2Ads), (shirtBottom, "bottom", shirtBottomLocked, shirtBottomLocked2Ads) })
            for (int i = 0; i < list.Count; i++)
            {
                int item = i;
                // As with the pants, topCounter is read at the press, so the shirt buttons all
                // pass the same final value.
                PutItem(shirtGrid, new dressDetails(dressType.top, SpriteType(slot), list[i]), list[i], n, i, list.Count, locked, locked2,
                    shirtsImages, () => shirtFunctionality(topCounter, slot, item), twoVideoCounterFromRewards: false);
                n++;
                topCounter++;
            }
        shirtGrid.Close();

        init();
    }

    static dressSpriteType SpriteType(string slot) => slot switch { "top" => dressSpriteType.top, "mid" => dressSpriteType.mid, _ => dressSpriteType.bottom };

    /// One item: its first-build lock, its record, its button and what the button does.
    void PutItem(WardrobeGrid grid, dressDetails record, Sprite? icon, int n, int i, int count, int locked, int locked2, List<Image> images, Action wear, bool twoVideoCounterFromRewards)
    {
        // Lock state is written only for an item with no record yet, so rebuilding keeps what the
        // player has opened, and changing the locked count later does not touch recorded items.
        if (!dressDetails.dressLocked(n, levelNbr))
        {
            dressDetails.setDressLocked(n, dressDetails.Open, levelNbr);
            // With 10 items and 4 locked, indexes 6 to 9 start locked and 0 to 5 stay open.
            if (locked > 0 && i >= count - locked) dressDetails.setDressLocked(n, dressDetails.Locked, levelNbr);
        }
        DressDetailses.Add(record);
        var button = grid.Add(generalBtn, icon, n);
        // The lock and the record are already stored, so a missing list costs only the button and
        // the numbering of later items holds.
        if (button == null) return;
        built.Add(button);
        if (button.GetComponent<Image>() is { } background) images.Add(background);

        int state = dressDetails.getDressLocked(n, levelNbr);
        var badge = ItemButton.Badge(button.Node);
        var counter = ItemButton.Counter(button.Node);
        if (state == dressDetails.Open)
        {
            badge?.SetActive(false);
            button.onClick.AddListener(wear);
            return;
        }
        badge?.SetActive(true);
        if (counter != null) counter.text = (state - 1) + "/1";
        button.onClick.AddListener(() => showRewardedVideo(OneVideo, n, button, wear));
        // Reached only by items that are not open. With 10 items, 4 locked and 2 of those for two
        // videos, indexes 6 and 7 take one video, 8 and 9 take two.
        if (locked2 > 0 && i >= count - locked2)
        {
            // Drops the one-video listener added just above, otherwise a single press would ask
            // for both kinds of video.
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => showRewardedVideo(TwoVideos, n, button, wear));
            if (counter != null) counter.text = (twoVideoCounterFromRewards ? AdRewards.getDressReward(n, levelNbr) : state - 1) + "/2";
        }
    }

    public void init()
    {
        instance = this;
        RewardTargets.Register(RewardTargets.LevelsModel, this);
        if (dressesFunctionality.instance is { } wardrobe)
        {
            fullDressSpriteTop = wardrobe.fullDressSpriteTop;
            fullDressSpriteMid = wardrobe.fullDressSpriteMid;
            fullDressSpriteBottom = wardrobe.fullDressSpriteBottom;
            shirtSpriteTop = wardrobe.shirtSpriteTop;
            shirtSpriteMid = wardrobe.shirtSpriteMid;
            shirtSpriteBottom = wardrobe.shirtSpriteBottom;
            pantSpriteTop = wardrobe.pantSpriteTop;
            pantSpriteMid = wardrobe.pantSpriteMid;
            pantSpriteBottom = wardrobe.pantSpriteBottom;
            shoes = wardrobe.shoes;
        }
        if (GameManager.instance is not { } gm) return;
        // Opens on the shirts, or on the full dresses when the level has no shirt in any slot.
        var (list, first) = HasNoShirts ? (gm.fullDressesList, CategorySlots.FullDresses) : (gm.shirtList, CategorySlots.Shirts);
        if (list?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Play(first.State);
        }
        Prefs.SetInt(PrefsStringConst.lastSelected, first.Value);
        gm.Highlight(first.Value);
    }

    protected override void OnDestroy()
    {
        RewardTargets.Unregister(RewardTargets.LevelsModel, this);
        // Clears the shared reference only if it still points here, so a model that has since
        // taken over stays published.
        if (instance == this) instance = null;
    }

    public void showRewardedVideo(int videoQty, int index, Button btn, Action functionName)
    {
        // Uses the same name that init registered this model under, and is written before the ad
        // is requested so it is in place when a reward arrives.
        Prefs.SetString(AdsController.ClassNameKey, RewardTargets.LevelsModel);
        AdsController.Instance?.ReelInterstitialRewardedVideo_Ad(videoQty, index, btn, functionName);
        StudioSounds.Select();
    }

    public void RewardVideo(int videoQty, int index, Button btn, Action functionName) => dressUnlocking(videoQty, index, btn, functionName);

    /// <summary>
    /// One video opens the item at once. For two, the first reward is only recorded and the item
    /// stays locked; the next one finds that record and opens it.
    /// </summary>
    public void dressUnlocking(int videoQty, int index, Button btn, Action functionName)
    {
        // The ad controller outlives the studio: a reward may name a button of an earlier visit.
        if (!built.Contains(btn) || btn.IsDestroyed) return;
        if (videoQty == OneVideo) Open(index, btn, functionName);
        else if (AdRewards.dressReward(index, levelNbr))
        {
            AdRewards.setDressReward(index, TwoVideos, levelNbr);
            Open(index, btn, functionName);
        }
        else
        {
            AdRewards.setDressReward(index, OneVideo, levelNbr);
            if (ItemButton.Counter(btn.Node) is { } counter) counter.text = dressDetails.getDressLocked(index, levelNbr) + "/2";
        }
        soundManager.instance?.levelComplete?.Play();
    }

    /// <summary>
    /// Records the item as open before changing its button, so later builds show it open too. It
    /// does not put the item on: that takes another press.
    /// </summary>
    void Open(int index, Button btn, Action wear)
    {
        dressDetails.setDressLocked(index, dressDetails.Open, levelNbr);
        ItemButton.Opened(btn, wear);
    }

    // ---- wearing ----

    public void fullDressesFunctionality(int id, string dressType, int i)
    {
        LookRecord.PutOnDress(id);
        Wear.Clear(shirtSpriteTop, shirtSpriteMid, shirtSpriteBottom, pantSpriteTop, pantSpriteMid, pantSpriteBottom);
        Wear.OnSlot(dressType, i, fullDressSpriteTop, fullDressSpriteMid, fullDressSpriteBottom, fullDressTop, fullDressMid, fullDressBottom);
        Worn("F", id);
    }

    public void shirtFunctionality(int id, string dressType, int i)
    {
        LookRecord.Top = id;
        Wear.Clear(fullDressSpriteTop, fullDressSpriteMid, fullDressSpriteBottom);
        // A Bottom of 0 means no pants are recorded, so the default pair goes on with the shirt.
        // This is why the worn markers start at 1.
        if (LookRecord.Bottom == 0 && pantSpriteMid != null) pantSpriteMid.sprite = dressesFunctionality.instance?.defaultpant;
        Wear.OnSlot(dressType, i, shirtSpriteTop, shirtSpriteMid, shirtSpriteBottom, shirtTop, shirtMid, shirtBottom);
        Worn("T", id);
    }

    public void pantsFunctionality(int id, string dressType, int i)
    {
        LookRecord.Bottom = id;
        // The same rule the other way round: with no top recorded, the default shirt is worn with
        // the pants.
        if (LookRecord.Top == 0 && shirtSpriteTop != null) shirtSpriteTop.sprite = dressesFunctionality.instance?.defaultshirt;
        Wear.Clear(fullDressSpriteTop, fullDressSpriteMid, fullDressSpriteBottom);
        Wear.OnSlot(dressType, i, pantSpriteTop, pantSpriteMid, pantSpriteBottom, pantsTop, pantsMid, pantsBottom);
        Worn("S", id);
    }

    public void shoesFunctionality(int id)
    {
        // Stored counting from 1, so the first pair is saved as 1, while the sprite lookup and the
        // analytics keep the index from 0.
        LookRecord.Put(PrefsStringConst.shoes, id + 1);
        if (shoes != null) shoes.sprite = StudioData.At(shoeSprite, id);
        Worn("SH", id);
    }

    static void Worn(string letter, int id)
    {
        StudioSounds.Select();
        StudioAnalytics.Custom(letter, id);
    }
}
