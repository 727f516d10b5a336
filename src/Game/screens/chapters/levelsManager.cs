/*
 * Turns presses on chapter cards and level badges into a stored choice, then loads the studio
 * scene. Bind supplies the nodes and listeners and must run before Start, which seeds missing
 * Prefs keys, lifts the veils of open chapters and repaints the last choice. A chapter card leads
 * to its group of badges, and a badge leads through StartLevel to the delayed scene load. The
 * normal and holiday tracks keep separate unlock counters and selected-level keys, while
 * StoryProgress tells which track is on. Indices count from zero and a counter holds the highest
 * open index, so an index equal to it is open.
 */
using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// Chapter and level selection on the main menu: shows which chapters and levels are open,
/// refuses locked ones with a toast, charges the coins when a newly won chapter is first
/// opened, and writes the choice into the progress record.
public sealed class levelsManager : Component
{
    public static Phrase ChaptersLockedText => Phrase.Of("chapters.locked");
    public static Phrase LevelsLockedText => Phrase.Of("levels.locked");
    /// The veil over a locked chapter card or level badge.
    public const string LockName = "Lock";
    /// A new record's balance; the label hides it, as it hides a spent one.
    public const int StartingCoins = 1100;
    /// <summary>
    /// Highest zero-based indices, so six chapters, thirty levels and five holiday levels; Start
    /// uses them to cap a stored selection.
    /// </summary>
    const int LastChapter = 5, LastLevel = 29, LastHolidayLevel = 4;
    /// The pressed level shows its highlight this long before the studio loads.
    const float LoadDelay = 0.4f;

    public static levelsManager? instance { get => Instances.Get<levelsManager>(); set => Instances.Set(value); }

    public Sprite? selectedBgChpter, unselectedBgChpter, selectedBgSubChpter, unselectedBgSubChpter;
    public Node? subChaptersSelectionPanel;
    public Node[] chapters = Array.Empty<Node>();
    public Node? holidayLevels;
    public Button[] HolidayLevelsBtn = Array.Empty<Button>();
    /// <summary>
    /// Group k belongs to chapter k, whereas subChaptersButtons is one flat list whose index is the
    /// level number.
    /// </summary>
    public Node[] subChapters = Array.Empty<Node>();
    public Button[] subChaptersButtons = Array.Empty<Button>();
    public Text? coins;
    public Node? loadingPanel;
    public Node? toastmessage;

    protected override void Awake() => instance = this;

    /// Takes the panels' parts from their builder and connects the chapter cards and the level badges.
    public void Bind(ChapterSelectionUi.View view)
    {
        selectedBgChpter = Resources.Sprite("cards/chapter_selected");
        unselectedBgChpter = Resources.Sprite("cards/chapter_unselected");
        selectedBgSubChpter = Resources.Sprite("cards/level_selected");
        unselectedBgSubChpter = Resources.Sprite("levels/level_button");
        coins = view.Coins;
        chapters = view.Chapters.Select(card => card.Node).ToArray();
        subChaptersSelectionPanel = view.LevelPanel;
        subChapters = view.LevelGroups;
        subChaptersButtons = view.Levels;
        holidayLevels = view.HolidayGroup;
        HolidayLevelsBtn = view.HolidayLevels;
        loadingPanel = view.Loading;
        toastmessage = view.Toast;
        // Pairing each card with its index gives every listener its own chapter; a shared loop
        // counter would leave them all with its final value.
        foreach (var (card, chapter) in view.Chapters.Select((card, k) => (card, k)))
            card.onClick.AddListener(() => openSubLevelsSelectionPanel(chapter));
        view.Holiday.onClick.AddListener(openHolidayChapterLevels);
        foreach (var (badge, level) in view.Levels.Select((badge, i) => (badge, i)))
            badge.onClick.AddListener(() => PlayGamesss(level));
        foreach (var (badge, level) in view.HolidayLevels.Select((badge, i) => (badge, i)))
            badge.onClick.AddListener(() => PlayHolidayGamesss(level));
    }

    protected override void OnDestroy()
    {
        // The test keeps a manager that is going away from clearing a newer one that has already
        // registered in Awake.
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // Seeds only a missing key, so a balance that was spent down to 0 stays 0 and is not
        // refilled.
        if (!Prefs.HasKey(PrefsStringConst.coins)) Prefs.SetInt(PrefsStringConst.coins, StartingCoins);
        if (!Prefs.HasKey(PrefsStringConst.chapters)) Prefs.SetInt(PrefsStringConst.chapters, 0);
        if (!Prefs.HasKey(PrefsStringConst.subChapters)) Prefs.SetInt(PrefsStringConst.subChapters, 0);
        ShowCoins(Prefs.GetInt(PrefsStringConst.coins, StartingCoins).ToString());
        // A record without a chapter mode goes onto the holiday track; this has to come before
        // OnHolidayTrack is read below.
        if (!Prefs.HasKey(PrefsStringConst.ChapterMode)) StoryProgress.PlayHolidayTrack();

        int open = Prefs.GetInt(PrefsStringConst.chapters);
        for (int k = 0; k < chapters.Length; k++)
        {
            SetBackground(chapters[k], unselectedBgChpter);
            // With a counter of 2, cards 0, 1 and 2 lose their veil and later cards stay as they
            // were built.
            if (k <= open) Lock(chapters[k])?.SetActive(false);
        }

        if (StoryProgress.OnHolidayTrack)
        {
            foreach (var b in HolidayLevelsBtn) SetBackground(b.Node, unselectedBgSubChpter);
            int holidayLevel = Prefs.GetInt(PrefsStringConst.selectedHolidaylevel);
            // Writes the capped value back, so a stored 5 becomes 4; on the normal track only the
            // highlight is capped and the stored level stays.
            Prefs.SetInt(PrefsStringConst.selectedHolidaylevel, Math.Min(holidayLevel, LastHolidayLevel));
            return;
        }

        // Min caps only the top end, so the range test on the next line still has to catch a
        // negative value or a shorter card array.
        int chapter = Math.Min(Prefs.GetInt(PrefsStringConst.SelectedChapter), LastChapter);
        if (chapter >= 0 && chapter < chapters.Length) SetBackground(chapters[chapter], selectedBgChpter);
        foreach (var b in subChaptersButtons) SetBackground(b.Node, unselectedBgSubChpter);
        int level = Prefs.GetInt(PrefsStringConst.selectedlevel);
        int highlighted = Math.Min(level, LastLevel);
        if (highlighted >= 0 && highlighted < subChaptersButtons.Length) SetBackground(subChaptersButtons[highlighted].Node, selectedBgSubChpter);
    }

    /// A chapter button.
    public void openSubLevelsSelectionPanel(int chapter)
    {
        foreach (var b in HolidayLevelsBtn) b.Node.SetActive(false);
        holidayLevels?.SetActive(false);
        // Comes before the lock test, so even a refused press leaves the normal track selected.
        StoryProgress.PlayNormalTrack();
        // With a counter of 1, card 2 is refused: the toast and sound play, and the chapter panel
        // stays open with nothing charged or stored.
        if (Prefs.GetInt(PrefsStringConst.chapters) < chapter)
        {
            ShowAndroidToastMessage(ChaptersLockedText, chapter >= 0 && chapter < chapters.Length ? chapters[chapter] : null);
            PlaySelectSound();
            return;
        }
        MenuManager.instance?.chapterSelectionPanel?.SetActive(false);
        foreach (var c in chapters) SetBackground(c, unselectedBgChpter);
        if (chapter >= 0 && chapter < chapters.Length) SetBackground(chapters[chapter], selectedBgChpter);
        // Once the balance is 0 the second condition fails, so reopening the same chapter does not
        // charge again while no coins have come in.
        if (chapter == Prefs.GetInt(PrefsStringConst.freeLevels) && Prefs.GetInt(PrefsStringConst.coins) != 0) cutMoney(chapter);
        // One pass shows the chosen group and hides the others, so groups left open by an earlier
        // choice cannot overlap it.
        for (int k = 0; k < subChapters.Length; k++) subChapters[k].SetActive(k == chapter);
        subChaptersSelectionPanel?.SetActive(true);
        Prefs.SetInt(PrefsStringConst.SelectedChapter, chapter);
        int open = Prefs.GetInt(PrefsStringConst.subChapters);
        // The counter runs through all chapters: a value of 7 unveils badges 0 to 7, including
        // those in groups that are hidden now.
        for (int i = 0; i < subChaptersButtons.Length && i <= open; i++) Lock(subChaptersButtons[i].Node)?.SetActive(false);
        PlaySelectSound();
    }

    /// The chapter charge: opening a newly won chapter spends the whole balance.
    void cutMoney(int level)
    {
        if (!Prefs.HasKey(PrefsStringConst.freeLevels)) Prefs.SetInt(PrefsStringConst.freeLevels, 0);
        Prefs.SetInt(PrefsStringConst.coins, 0);
        ShowCoins("0");
    }

    /// A normal level button.
    public void PlayGamesss(int subChapter)
    {
        if (Prefs.GetInt(PrefsStringConst.subChapters) < subChapter) ShowAndroidToastMessage(LevelsLockedText, ButtonNode(subChaptersButtons, subChapter));
        else
        {
            // The old highlight is cleared first, because StartLevel paints only the pressed
            // badge.
            foreach (var b in subChaptersButtons) SetBackground(b.Node, unselectedBgSubChpter);
            StartLevel(subChaptersButtons, subChapter, PrefsStringConst.selectedlevel);
        }
        PlaySelectSound();
    }

    /// The holiday chapter button; the holiday chapter is never locked.
    public void openHolidayChapterLevels()
    {
        // Undoes openSubLevelsSelectionPanel, which switches off each holiday badge as well as the
        // group around them.
        foreach (var b in HolidayLevelsBtn) b.Node.SetActive(true);
        foreach (var group in subChapters) group.SetActive(false);
        StoryProgress.PlayHolidayTrack();
        holidayLevels?.SetActive(true);
        MenuManager.instance?.chapterSelectionPanel?.SetActive(false);
        subChaptersSelectionPanel?.SetActive(true);
        int open = Prefs.GetInt(PrefsStringConst.subChaptersHoliday);
        for (int i = 0; i < HolidayLevelsBtn.Length && i <= open; i++) Lock(HolidayLevelsBtn[i].Node)?.SetActive(false);
        PlaySelectSound();
    }

    /// A holiday level button.
    public void PlayHolidayGamesss(int subChapter)
    {
        if (Prefs.GetInt(PrefsStringConst.subChaptersHoliday) < subChapter) ShowAndroidToastMessage(LevelsLockedText, ButtonNode(HolidayLevelsBtn, subChapter));
        else StartLevel(HolidayLevelsBtn, subChapter, PrefsStringConst.selectedHolidaylevel);
        PlaySelectSound();
    }

    /// Highlights the pressed level, stores it and loads the studio 0.4 s later.
    void StartLevel(Button[] buttons, int level, string key)
    {
        if (level >= 0 && level < buttons.Length) SetBackground(buttons[level].Node, selectedBgSubChpter);
        loadingPanel?.SetActive(true);
        // The key decides which track's choice is written, and it is in Prefs before the studio
        // load is even scheduled.
        Prefs.SetInt(key, level);
        AdsController.instance?.Show_Admob_InterstitialMain();
        SceneManager.AnnounceScene(SceneIndex.Studio);
        Invoke(nameof(playGame), LoadDelay);
    }

    void playGame() => SceneManager.LoadScene(SceneIndex.Studio);

    /// <summary>
    /// An index outside the array gives null, which tells the toast that there is no button to keep
    /// clear of.
    /// </summary>
    static Node? ButtonNode(Button[] buttons, int index) => index >= 0 && index < buttons.Length ? buttons[index].Node : null;

    /// The toast appears clear of the button that was pressed.
    void ShowAndroidToastMessage(Phrase message, Node? pressed)
    {
        if (toastmessage == null) return;
        toastmessage.GetComponent<Toast>()?.PlaceClearOf(pressed);
        if (toastmessage.Find(Toast.MessageName)?.GetComponent<Text>() is { } text) text.Say(message);
        toastmessage.SetActive(true);
        // Restarting plays the show state from its beginning, so a second refusal while the toast
        // is still up is visible again.
        toastmessage.GetComponent<Animator>()?.Restart(Toast.ShowState);
    }

    /// The balance reads "000000" while it is untouched (1100) or spent (0).
    void ShowCoins(string balance)
    {
        // Compares text, so only "0" and "1100" are masked; a balance of 1101 is shown as it is.
        if (coins != null) coins.text = balance == "0" || balance == StartingCoins.ToString() ? "000000" : balance;
    }

    static void PlaySelectSound() => soundManager.instance?.selectButtonClick?.Play();

    /// The veil and padlock over a locked chapter card or level badge.
    static Node? Lock(Node button) => button.Find(LockName);

    static void SetBackground(Node button, Sprite? sprite)
    {
        // A sprite that is null, or a node without an Image, leaves the present picture in place.
        if (button.GetComponent<Image>() is { } image && sprite != null) image.sprite = sprite;
    }
}
