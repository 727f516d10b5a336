/*
 * Runs one studio visit. Start resets the look record, fills the objective texts and reports the
 * level. After that the controller reacts to button and slider handlers. Category choices pass
 * through hideLastSelectedList, which closes what is open, highlights a tab, activates its list
 * and, after a short delay, runs the operation that animates it through ShowList. The makeup and
 * dress-up switches use the same route to open their first category. Tabs and lists sit in two
 * arrays that share the slot index of CategorySlots, while callers pass the separate selection
 * value.
 */
using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// The studio's controller: wipes the look of the last visit, fills the objective panel,
/// reports the level start, switches between the makeup and the dress-up panel and opens one
/// category list at a time with its tab highlighted, serves the volume settings and leads home
/// or back to the start of the level.
public sealed partial class GameManager : Component
{
    public static Phrase NoDressText => Phrase.Of("studio.noDress");
    const float ListDelay = 0.1f;
    // The last levels with a brief of their own; later levels show the first brief.
    const int LastHolidayBrief = 4, LastLevelBrief = 29;
    // The two holiday levels handed in on a backdrop of their own.
    const int FirstBackdropLevel = 2, SecondBackdropLevel = 3;
    // The tool holder's first tools: the makeup lists put these in her hand; dress-up puts away one more.
    const int MakeupTools = 7, ToolsPutAwayForDressUp = 8;

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so it can be null while no studio is alive.
    /// </summary>
    public static GameManager? instance { get => Instances.Get<GameManager>(); set => Instances.Set(value); }

    /// The studio's own volume events; the sound slots listen while they are enabled.
    public static event Action? OnMusicOn { add => Volume.musicOn += value; remove => Volume.musicOn -= value; }
    public static event Action? OnSfxOff { add => Volume.sfxOff += value; remove => Volume.sfxOff -= value; }
    /// <summary>
    /// Looked up on each access, so subscribing and raising both go to whichever VolumeEvents
    /// object is current at that moment.
    /// </summary>
    static VolumeEvents<GameManager> Volume => VolumeEvents<GameManager>.Current;

    public Node? makeupItemList, dressupItemList, toastMessage, shirts, pants, fullDress;
    public Sprite? selectedBg, unselectedBg;
    /// <summary>
    /// Indexed by CategorySlot.Slot, not by selection value. Entries may be null, so readers check
    /// before use.
    /// </summary>
    public Image?[] categories = new Image?[CategorySlots.Count];
    public Node?[] itemList = new Node?[CategorySlots.Count];
    public Node? canvas, settingPanel;
    public Slider? musicSlider, sfxSlider;
    public Node? lipstickList, eyeLinerList, eyeShadowList, lensList, eyeLashesList, eyeBrowsList, foundationList, contourList, blushList,
        shirtList, fullDressesList, pantList, hairsList, hairCutList, shoeWedgeList, NecklaceList, EarringLongList, nosePinList;
    public Node? girl;
    public Node? lipstickBg, lipstickDrag;
    /// <summary>
    /// Empty until Start fills it with the first seven children of lipstickDrag; tools added to the
    /// holder later are not in it.
    /// </summary>
    public List<Node> lipstickDragChilds = new();
    public string[] levelObjectives = Array.Empty<string>(), levelsName = Array.Empty<string>();
    public string[] holidayLevelObjectives = Array.Empty<string>(), hollidayLevelsName = Array.Empty<string>();
    public Text? Objectives, ObjectivesName, ObjectivesHeading, ObjectivesBody, chapter, subChapter;
    public Node? levelsObjectivePanel;
    public Node? makeupBtn, previewBtn;
    public Image? submitLookBG;
    public Sprite?[] bgSprrites = Array.Empty<Sprite?>();
    public Node? hairCutlook, defaultDress;

    /// The analytics name of the level being played ("C0L5", "CHolidayL2").
    public string LevelName { get; private set; } = "";

    protected override void Awake() => instance = this;

    /// <summary>
    /// The check keeps a controller that is destroyed late from clearing the reference of a newer
    /// one whose Awake has already run.
    /// </summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Time.timeScale = 1;
        // The record is static and outlives the scene, so it is reset here before anything reads
        // it for this visit.
        LookRecord.TakeAllOff();
        LookRecord.MakeupOpened = false;
        LookRecord.MakeupPanelShown = false;
        PlayOn(makeupBtn, "makeupButtonAnimation");
        // Stored volumes are shown only if the data controller and both sliders exist; otherwise
        // the sliders keep the values they have.
        if (dataController.instance != null && musicSlider != null && sfxSlider != null) VolumeSliders.ShowStored(musicSlider, sfxSlider);
        LookRecord.Previewed = false;
        // The preview button's animator stays off until showMakeupItems plays its animation.
        Switch(previewBtn, false);
        AnimatorOf(levelsObjectivePanel)?.Play("showObjectivesPanel");

        if (soundManager.instance is { } sound)
        {
            sound.gamePlayMusic?.Play();
            sound.mainMenuMusic?.Stop();
        }
        Sweetfold.Core.BackgroundMusic.instance?.audioSource?.Stop();
        if (AdsController.Instance is { } ads)
        {
            ads.Hide_SmallBanner();
            ads.Hide_LargeBanner();
            ads.InitializeAdMobRewardedVideo();
            ads.RequestInterstitialGame();
            ads.RequestInterstitialRewarded();
        }

        // Must come before the level start event, because it sets the LevelName which that event
        // sends.
        FillObjectivePanel();
        Analyticsmanager.instance?.LevelStartEvent(LevelName);

        lipstickDragChilds = new List<Node>();
        if (lipstickDrag != null) lipstickDragChilds.AddRange(lipstickDrag.Children.Take(MakeupTools));
    }

    /// <summary>
    /// Levels are counted from zero in the progress data and from one on screen. Holiday level 1
    /// therefore shows as level 2, uses brief 1 and gets the name "CHolidayL2".
    /// </summary>
    void FillObjectivePanel()
    {
        string objective, name;
        if (StoryProgress.OnHolidayTrack)
        {
            int h = StoryProgress.HolidayLevelOr(1);
            SetText(chapter, Phrase.Of("chapter.holiday"));
            SetText(subChapter, Phrase.Of("level.numbered", h + 1));
            // Holiday level 4 still has its own brief, while level 5 falls back to entry 0.
            int entry = h <= LastHolidayBrief ? h : 0;
            objective = StudioData.EntryOrFirst(holidayLevelObjectives, entry);
            name = StudioData.EntryOrFirst(hollidayLevelsName, entry);
            // Tests the HolidayLevel property itself, not h, which comes from HolidayLevelOr(1).
            switch (StoryProgress.HolidayLevel)
            {
                case StoryProgress.HaircutLevel:
                    hairCutlook?.SetActive(true);
                    defaultDress?.SetActive(false);
                    break;
                case SecondBackdropLevel: SetBackground(1); break;
                case FirstBackdropLevel: SetBackground(0); break;
            }
            LevelName = "CHolidayL" + (h + 1);
        }
        else
        {
            // The analytics name keeps the chapter zero-based but raises the level by one: chapter
            // 0, level 4 gives "C0L5", although the screen shows chapter 1.
            int c = StoryProgress.Chapter, l = StoryProgress.LevelOr(1);
            SetText(chapter, Phrase.Of("chapter.numbered", c + 1));
            SetText(subChapter, Phrase.Of("level.numbered", l + 1));
            // Level 29 is the last with its own entry; level 30 uses entry 0 for both objective
            // and name.
            int entry = l <= LastLevelBrief ? l : 0;
            objective = StudioData.EntryOrFirst(levelObjectives, entry);
            name = StudioData.EntryOrFirst(levelsName, entry);
            LevelName = "C" + c + "L" + (l + 1);
        }
        SetText(Objectives, Phrase.Of(objective));
        SetText(ObjectivesBody, Phrase.Of(objective));
        SetText(ObjectivesName, Phrase.Of(name));
        SetText(ObjectivesHeading, Phrase.Of(name));
    }

    /// <summary>
    /// Keeps the present backdrop when the image is missing, the index is past the end of the array
    /// or the sprite there is null.
    /// </summary>
    void SetBackground(int index)
    {
        if (submitLookBG != null && index < bgSprrites.Length && bgSprrites[index] is { } sprite) submitLookBG.sprite = sprite;
    }

    public void hideLevelsObjectivePanel()
    {
        AnimatorOf(levelsObjectivePanel)?.Play("hideObjectivePanel");
        StudioSounds.Select();
    }

    // ---- the eighteen list operations ----

    public void showShirtList() => ShowList(CategorySlots.Shirts);
    /// <summary>
    /// These wrappers take no arguments so that each category has an operation that can be run
    /// after a delay; each one only supplies its slot entry to ShowList.
    /// </summary>
    public void showlipstickList() => ShowList(CategorySlots.Lipsticks);
    public void showEyeLinerList() => ShowList(CategorySlots.EyeLiners);
    public void showEyeShadowList() => ShowList(CategorySlots.EyeShadows);
    public void showLensList() => ShowList(CategorySlots.Lenses);
    public void showEyeLashesList() => ShowList(CategorySlots.EyeLashes);
    public void showEyeBrowsList() => ShowList(CategorySlots.EyeBrows);
    public void showBlushList() => ShowList(CategorySlots.Blushes);
    public void showContourList() => ShowList(CategorySlots.Contours);
    public void showFoundationList() => ShowList(CategorySlots.Foundations);
    public void showFullDressesList() => ShowList(CategorySlots.FullDresses);
    public void showPantsList() => ShowList(CategorySlots.Pants);
    public void showHairsList() => ShowList(CategorySlots.Hairs);
    public void showShoeWedgeList() => ShowList(CategorySlots.ShoeWedges);
    public void shownecklaceList() => ShowList(CategorySlots.Necklaces);
    public void showEarringLongList() => ShowList(CategorySlots.EarringsLong);
    public void showNosePinList() => ShowList(CategorySlots.NosePins);
    public void showHairCutList() => ShowList(CategorySlots.HairCuts);

    /// <summary>
    /// Remembers the category as last selected and plays its opening state. It does not activate
    /// the list node, which hideLastSelectedList has done beforehand. An empty category never gets
    /// here by that route, so the remembered value stays as it was.
    /// </summary>
    void ShowList(CategorySlot entry)
    {
        Prefs.SetInt(PrefsStringConst.lastSelected, entry.Value);
        if (AnimatorOf(entry.Slot < itemList.Length ? itemList[entry.Slot] : null) is { } animator)
        {
            // The animator is enabled before Play so that the state can advance.
            animator.Enabled = true;
            animator.Play(entry.State);
        }
    }

    /// Closes every list, then opens the chosen category, or says that it has nothing to wear.
    public void hideLastSelectedList(int toSelect)
    {
        // Everything is closed before the lookup. A value that matches no category therefore
        // leaves all lists shut and no tab highlighted, and only the sound follows.
        lipstickBg?.SetActive(false);
        foreach (var tool in lipstickDragChilds) tool?.SetActive(false);
        foreach (var tab in categories) if (tab != null) tab.sprite = unselectedBg;
        foreach (var list in itemList) list?.SetActive(false);
        if (CategorySlots.ForValue(toSelect) is { } entry)
        {
            Highlight(toSelect);
            // The tab stays highlighted although no list opens, so the player sees which category
            // the message is about.
            if (IsEmpty(entry.Check)) _ShowAndroidToastMessage(NoDressText);
            else
            {
                if (entry.Slot < itemList.Length) itemList[entry.Slot]?.SetActive(true);
                // The list is already active here; its opening animation follows a tenth of a
                // second later.
                Invoke(entry.Operation, ListDelay);
            }
        }
        StudioSounds.Select();
    }

    /// Gives the tab of a selection value the selected look.
    public void Highlight(int selection)
    {
        // Does not reset the other tabs, so a caller that wants a single highlight must clear them
        // first, as hideLastSelectedList does.
        if (CategorySlots.ForValue(selection) is { } entry && entry.Slot < categories.Length && categories[entry.Slot] is { } tab) tab.sprite = selectedBg;
    }

    // The haircut level has no level wardrobe: its clothing categories count as empty.
    static bool IsEmpty(CatalogueCheck check)
    {
        var c = LevelsModel.instance;
        // A category is empty only when its groups add up to zero: no top shirts and one mid shirt
        // gives 1, so the list opens. Categories other than these three never count as empty.
        return check switch
        {
            CatalogueCheck.Shirts => c == null || c.shirtTop.Count + c.shirtMid.Count == 0,
            CatalogueCheck.FullDresses => c == null || c.fullDressTop.Count + c.fullDressMid.Count + c.fullDressBottom.Count == 0,
            CatalogueCheck.Pants => c == null || c.pantsTop.Count + c.pantsMid.Count + c.pantsBottom.Count == 0,
            _ => false,
        };
    }

    /// <summary>
    /// The text is set before the node is shown, and the animation is restarted so that a repeated
    /// message plays from its beginning. Without a toast node nothing happens.
    /// </summary>
    public void _ShowAndroidToastMessage(Phrase message)
    {
        if (toastMessage == null) return;
        if (toastMessage.Find(Toast.MessageName)?.GetComponent<Text>() is { } text) text.Say(message);
        toastMessage.SetActive(true);
        AnimatorOf(toastMessage)?.Restart(Toast.ShowState);
    }

    // ---- the two panels ----

    const string ZoomIn = "zoomGirlFace", ZoomOut = "zoomOutGirlFace";

    // The zoom plays only when she is framed the other way, so a first Dress up, a second
    // press or a return from the preview never snaps her to the far framing to replay it.
    static bool AtHerFace(Animator framing) => framing.CurrentState is ZoomIn or PreviewStates.HidePreviewMakeup;

    public void showMakeupItems()
    {
        makeupItemList?.SetActive(true);
        Switch(makeupBtn, false);
        // The invitation to preview plays only until the look has been previewed.
        if (!LookRecord.Previewed) PlayOn(previewBtn, "previewBtnAnimation");
        LookRecord.MakeupOpened = true;
        LookRecord.MakeupPanelShown = true;
        foreach (var tool in lipstickDragChilds) tool?.SetActive(false);
        lipstickBg?.SetActive(false);
        // Makeup opens on the foundations. This call also closes whichever dress-up list was open.
        hideLastSelectedList(CategorySlots.Foundations.Value);
        Switch(canvas, true);
        dressupItemList?.SetActive(false);
        AnimatorOf(canvas)?.Restart("showMakeupItem");
        // She is zoomed in only if her current state does not already frame her face.
        if (AnimatorOf(girl) is { } framing && !AtHerFace(framing)) framing.Restart(ZoomIn);
        StudioSounds.Select();
    }

    public void showDressupItems()
    {
        dressupItemList?.SetActive(true);
        // Only the panel flag is cleared; MakeupOpened stays true, recording that makeup was
        // opened during this visit.
        LookRecord.MakeupPanelShown = false;
        lipstickBg?.SetActive(false);
        // Reads the holder directly because lipstickDragChilds stops at seven tools and the eighth
        // has to be put away too.
        foreach (var tool in lipstickDrag?.Children.Take(ToolsPutAwayForDressUp) ?? []) tool.SetActive(false);
        // Opens full dresses when the level has no shirts, otherwise shirts. With no LevelsModel
        // the choice is shirts, which IsEmpty then reports as empty, so the player gets the
        // message instead of a list.
        hideLastSelectedList((LevelsModel.instance?.HasNoShirts ?? false ? CategorySlots.FullDresses : CategorySlots.Shirts).Value);
        Switch(canvas, true);
        makeupItemList?.SetActive(false);
        AnimatorOf(canvas)?.Restart("showDressUpItems");
        if (AnimatorOf(girl) is { } framing && AtHerFace(framing)) framing.Restart(ZoomOut);
        StudioSounds.Select();
    }

    // ---- settings and navigation ----

    public void openSettingsPanel()
    {
        settingPanel?.SetActive(true);
        StudioSounds.Forward();
    }

    public void closeSettingsPanel()
    {
        settingPanel?.SetActive(false);
        StudioSounds.Back();
    }

    /// <summary>
    /// Passes the slider together with the current musicOn subscribers to VolumeSliders; without a
    /// slider nothing is stored.
    /// </summary>
    public void setMusic()
    {
        if (musicSlider != null) VolumeSliders.StoreMusic(musicSlider, Volume.musicOn);
    }

    public void setSfx()
    {
        if (sfxSlider != null) VolumeSliders.StoreSfx(sfxSlider, Volume.sfxOff);
    }

    public void home()
    {
        SceneManager.LoadScene(SceneIndex.Loading);
        StudioSounds.Back();
        AdsController.Instance?.Show_Admob_InterstitialGame();
    }

    /// <summary>
    /// Loads the studio scene again, where a new controller's Start wipes the look and refills the
    /// objectives.
    /// </summary>
    public void Restart()
    {
        AdsController.Instance?.Show_Admob_InterstitialGame();
        SceneManager.LoadScene(SceneIndex.Studio);
        StudioSounds.Back();
    }

    static Animator? AnimatorOf(Node? node) => node?.GetComponent<Animator>();

    /// <summary>
    /// Turns the node's Animator on or off, not the node itself, which stays as visible as it was.
    /// </summary>
    static void Switch(Node? node, bool on)
    {
        if (AnimatorOf(node) is { } animator) animator.Enabled = on;
    }

    /// <summary>
    /// Enables the animator first, since Switch may have turned it off earlier.
    /// </summary>
    static void PlayOn(Node? node, string state)
    {
        if (AnimatorOf(node) is not { } animator) return;
        animator.Enabled = true;
        animator.Play(state);
    }

    static void SetText(Text? widget, Phrase text) => widget?.Say(text);
}
