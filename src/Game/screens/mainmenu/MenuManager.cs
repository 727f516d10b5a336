using System.Collections;
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;

/// The main menu: progress labels, profile, character carousel, volumes, the side panels and
/// the Play route to the chapters or, at a puzzle gate, straight into the chapter puzzle.
public sealed partial class MenuManager : Component
{
    static Phrase DefaultPlayerName => Phrase.Of("profile.default");

    public Node MainMenuPanel = null!, SettingsPanel = null!, ExitPanel = null!, StoryPanel = null!, LoadingPanel = null!,
        ProfileSelectionPanel = null!, CharacterSelectionPanel = null!, chapterSelectionPanel = null!,
        subChapterSelectionPanel = null!, enterNameFirstPanel = null!;
    public Node leftHand = null!, rightHand = null!;
    public Text chapter = null!, subChapter = null!, UserName = null!;
    public Slider musicSlider = null!, sfxSlider = null!;
    /// Volume events of the running game; the sound slots listen while they are enabled.
    public static event Action? OnMusicOn { add => Volume.musicOn += value; remove => Volume.musicOn -= value; }
    public static event Action? OnSfxOff { add => Volume.sfxOff += value; remove => Volume.sfxOff -= value; }
    static VolumeEvents<MenuManager> Volume => VolumeEvents<MenuManager>.Current;
    public InputField enterName = null!;
    public Node characterAnimation = null!;
    public static MenuManager? instance { get => Instances.Get<MenuManager>(); set => Instances.Set(value); }
    public Slider progressBar = null!;

    /// The profile chip's picture, the pictures a player can pick for it and the ring that
    /// marks the chosen one in the profile panel.
    public Image? profilePicture;
    public Sprite?[] profilePictures = Array.Empty<Sprite?>();
    public Node[] profilePictureMarks = Array.Empty<Node>();
    /// The two store pages; absent when the settings file could not be read.
    public StorePages? storePages;
    /// Tells the player when a store page could not be opened, clear of the button pressed.
    public Toast? toast;
    public Node? rateUsButton, moreButton;
    /// Shown under the name field once the name is as long as it may be.
    public Text? nameLimitNote;

    public static Phrase PageNotOpenedText => Phrase.Of("menu.pageNotOpened");
    // Longer names are cut with an ellipsis in the profile chip; the full name stays saved.
    const int ChipNameLength = 11;
    // A scene on its way reports this much once it is loaded and only waits to be shown.
    const float LoadedAt = 0.9f;

    Animator? Carousel => characterAnimation.GetComponent<Animator>();

    protected override void Start()
    {
        Time.timeScale = 1;
        bool firstVisit = !Prefs.HasKey(PrefsStringConst.handIndicator);
        if (firstVisit) Prefs.SetInt(PrefsStringConst.handIndicator, 0);
        leftHand.SetActive(firstVisit);
        rightHand.SetActive(firstVisit);
        instance = this;

        chapter.Say("chapter.numbered", Prefs.GetInt(PrefsStringConst.chapters, 1) + 1);
        subChapter.Say("level.numbered", Prefs.GetInt(PrefsStringConst.subChapters, 1) + 1);
        // A name edited into the saved file can be any length; it shows as the field would take it.
        ShowName(InputField.Limited(Prefs.GetString(PrefsStringConst.PlayerName), enterName.characterLimit));

        if (!Prefs.HasKey(PrefsStringConst.new_user)) Prefs.SetInt(PrefsStringConst.new_user, 0);
        if (!Prefs.HasKey(PrefsStringConst.selectedProfilePic)) Prefs.SetInt(PrefsStringConst.selectedProfilePic, 0);
        if (!Prefs.HasKey(PrefsStringConst.selectedCharacter)) Prefs.SetInt(PrefsStringConst.selectedCharacter, FirstShownCharacter);

        if (Prefs.HasKey(PrefsStringConst.PlayerName)) enterName.text = Prefs.GetString(PrefsStringConst.PlayerName);
        // The sliders only show the stored volumes here; nothing has changed yet.
        VolumeSliders.ShowStored(musicSlider, sfxSlider);
        ShowProfilePicture(Prefs.GetInt(PrefsStringConst.selectedProfilePic));

        if (soundManager.instance is { } sounds)
        {
            sounds.mainMenuMusic?.Play();
            sounds.gamePlayMusic?.Stop();
        }
        BackgroundMusic.instance?.audioSource?.Stop();

        if (AdsController.Instance is { } ads)
        {
            ads.Hide_LargeBanner();
            ads.Show_SmallBanner();
            ads.RequestInterstitialMain();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Play()
    {
        AdsController.Instance?.Hide_LargeBanner();
        int level = Prefs.GetInt(PrefsStringConst.subChapters, 0);
        int chapters = Prefs.GetInt(PrefsStringConst.chapters, 0);
        Debug.Log("CHAPTER: " + chapters + " LEVEL: " + level);
        if (ProgressRecord.isPuzzleGate(level, chapters))
        {
            AdsController.Instance?.Show_Admob_InterstitialMain();
            PuzzleMatchManager.StartChapterPlay();
            StartCoroutine(LoadYourAsyncScene(SceneIndex.ChapterPuzzle));
            PlaySelect();
        }
        else
        {
            MainMenuPanel.SetActive(false);
            chapterSelectionPanel.SetActive(true);
            PlaySelect();
        }
    }

    IEnumerator LoadYourAsyncScene(int scene)
    {
        var load = SceneManager.LoadSceneAsync(scene);
        LoadingPanel.SetActive(true);
        while (!load.IsDone)
        {
            progressBar.value = Math.Clamp(load.Progress / LoadedAt, 0f, 1f);
            yield return null;
        }
    }

    public void playMiniGame() => SceneManager.LoadScene(SceneIndex.LevelMap);

    // Character carousel: "selectedCharacter" holds 0, 1 or 2; any other value leaves it alone.
    // By the girl shown: the slide to the next one (the third slides in too, so the stage always
    // shows the stored choice), the slide back to the one before, and the slide that shows her again.
    static readonly string[] SlideToNext = { "characterSelection1", "characterSelection2", "characterSelection3" };
    static readonly string[] SlideToPrevious = { "characterSelection3Reverse", "characterSelection1Reverse", "characterSelection2Reverse" };
    static readonly string[] SlideToSame = { "characterSelection1Reverse", "characterSelection2Reverse", "characterSelection3Reverse" };
    const int FirstShownCharacter = 1;

    public void nextCharacter() => SlideFrom(SlideToNext, +1);
    public void prevCharacter() => SlideFrom(SlideToPrevious, -1);
    public void selectedCharacter() => SlideFrom(SlideToSame, 0);

    void SlideFrom(string[] slides, int step)
    {
        int shown = Prefs.GetInt(PrefsStringConst.selectedCharacter, FirstShownCharacter);
        if (shown < 0 || shown >= slides.Length) return;
        PlayCarousel(slides[shown]);
        Prefs.SetInt(PrefsStringConst.selectedCharacter, (shown + step + slides.Length) % slides.Length);
    }

    void PlayCarousel(string state) => Carousel?.Play(state);

    // Profile

    public void openProfileSelectionPanel()
    {
        ProfileSelectionPanel.SetActive(true);
        PlayForward();
    }

    public void selectProfilePic(int index)
    {
        Prefs.SetInt(PrefsStringConst.selectedProfilePic, index);
        ShowProfilePicture(index);
    }

    void ShowProfilePicture(int index)
    {
        if (profilePicture != null && index >= 0 && index < profilePictures.Length && profilePictures[index] is { } picture)
            profilePicture.sprite = picture;
        for (int i = 0; i < profilePictureMarks.Length; i++) profilePictureMarks[i].SetActive(i == index);
    }

    public void makeEditTextInteractable() => enterName.interactable = true;
    public void makeEditTextNonInteractable() => enterName.interactable = false;

    public void saveNameInPref()
    {
        Prefs.SetString(PrefsStringConst.PlayerName, enterName.text);
        ShowName(enterName.text);
    }

    public void closeEnterNameFirst()
    {
        saveNameInPref();
        ProfileSelectionPanel.SetActive(false);
        PlaySelect();
    }

    /// The chip shows "Profile 1" for an empty name (the record keeps it empty) and cuts a long
    /// one with an ellipsis rather than shrinking it to tiny text.
    void ShowName(string name)
    {
        var letters = System.Globalization.StringInfo.ParseCombiningCharacters(name);
        if (name.Length == 0)
        {
            UserName.Say(DefaultPlayerName);
            return;
        }
        UserName.text = letters.Length <= ChipNameLength ? name
            : name[..letters[ChipNameLength - 1]].TrimEnd() + "…";
    }

    /// Says at the field when the name has reached its limit.
    public void showNameLimit() =>
        nameLimitNote?.Node.SetActive(enterName.characterLimit > 0 && enterName.text.Length >= enterName.characterLimit);

    public void closeProfileSelectionPanel()
    {
        MainMenuPanel.SetActive(true);
        ProfileSelectionPanel.SetActive(false);
        nextCharacter();
    }

    public void openLevelSelectionpanel() => enterNameFirstPanel.SetActive(false);

    public void closeProfilePanel()
    {
        ProfileSelectionPanel.SetActive(false);
        PlaySelect();
    }

    // Panels and exits

    public void closeCharacterSelectionPanel()
    {
        CharacterSelectionPanel.SetActive(false);
        chapterSelectionPanel.SetActive(true);
    }

    public void hideCharacterSelectionPanel()
    {
        MainMenuPanel.SetActive(true);
        CharacterSelectionPanel.SetActive(false);
    }

    /// A portrait in "Meet the girls": back on the menu, the carousel turns the short way round
    /// to her, so she stands on the stage and the story goes on with her.
    public void pickCharacter(int girl)
    {
        int shown = Prefs.GetInt(PrefsStringConst.selectedCharacter, FirstShownCharacter);
        hideCharacterSelectionPanel();
        PlaySelect();
        int count = SlideToNext.Length;
        if (shown < 0 || shown >= count || girl < 0 || girl >= count) return;
        int ahead = (girl - shown + count) % count;
        if (ahead == 1) nextCharacter();
        else if (ahead == count - 1) prevCharacter();
    }

    public void closelevelSelectionPanel()
    {
        MainMenuPanel.SetActive(true);
        chapterSelectionPanel.SetActive(false);
        PlayBack();
    }

    public void closeSubChaptersSelectionPanel()
    {
        MainMenuPanel.SetActive(false);
        chapterSelectionPanel.SetActive(true);
        subChapterSelectionPanel.SetActive(false);
        PlayBack();
    }

    public void showExitPanel() { ExitPanel.SetActive(true); PlayForward(); }
    public void hideExitPanel() { ExitPanel.SetActive(false); PlayBack(); }
    public void showStoryPanel() { StoryPanel.SetActive(true); PlayForward(); }
    public void hideStoryPanel() { StoryPanel.SetActive(false); PlayBack(); }
    public void showSettingsPanel() { SettingsPanel.SetActive(true); PlayForward(); }
    public void hideSettingPanel() { SettingsPanel.SetActive(false); PlayBack(); }

    public void ExitGame()
    {
        PlaySelect();
        Application.Quit();
    }

    public void RateUs()
    {
        OpenStorePage(storePages?.rateUs, "rate us", rateUsButton);
        PlayForward();
    }

    public void More()
    {
        OpenStorePage(storePages?.more, "more", moreButton);
        PlayForward();
    }

    void OpenStorePage(string? address, string which, Node? button)
    {
        if (StorePages.SafeAddress(address) is { } uri && !StorePages.IsPlaceholder(uri))
        {
            Application.OpenURL(uri.AbsoluteUri);
            return;
        }
        Debug.LogWarning($"The \"{which}\" store page has no usable https address; nothing opened");
        toast?.Show(PageNotOpenedText, button);
    }

    // Volume sliders

    public void setMusic() => VolumeSliders.StoreMusic(musicSlider, Volume.musicOn);
    public void setSfx() => VolumeSliders.StoreSfx(sfxSlider, Volume.sfxOff);

    static void PlaySelect() => soundManager.instance?.selectButtonClick?.Play();
    static void PlayForward() => soundManager.instance?.forwardButtonClick?.Play();
    static void PlayBack() => soundManager.instance?.backButtonClick?.Play();
}
