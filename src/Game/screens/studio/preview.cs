using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// Finishing a studio visit: the preview shows the girl alone on her preview background (with
/// the boy in the holiday levels), and the submit button records the level and shows the
/// result panel over the studio.
public sealed class preview : Component
{
    public static Phrase NoMakeupText => Phrase.Of("studio.noMakeup");
    public static Phrase SubmitFailedText => Phrase.Of("studio.submitFailed");
    const int HaircutLevel = 4, GiftsLevel = 3;
    const float MakeupFlagDelay = 0.9f;

    public static preview? instance { get => Instances.Get<preview>(); set => Instances.Set(value); }

    public Node? backgroundPreview, bottomCanvas, girl, playResult, topBar, toastMessage;
    public SpriteRenderer? boy;
    public Sprite?[] boySprites = Array.Empty<Sprite?>();
    public Node?[] christmasGifts = Array.Empty<Node?>();
    /// The preview background of the normal levels and the haircut level, and of holiday levels 0 to 3.
    public Sprite? stageBackground;
    public Sprite?[] holidayBackgrounds = Array.Empty<Sprite?>();
    /// The preview's own buttons and the submit button, which takes one press per visit.
    public Node? previewButtons;
    public Button? submitButton;

    bool submitted;

    /// Takes the preview's parts and binds its preview, submit and close buttons.
    public void Bind(PreviewPanel.View view)
    {
        backgroundPreview = view.Backdrop.Node;
        bottomCanvas = view.StudioCanvas;
        girl = view.Girl;
        topBar = view.TopBar;
        boy = view.Boy;
        boySprites = view.BoyLooks;
        christmasGifts = view.Gifts;
        toastMessage = view.Toast.Node;
        stageBackground = view.StageBackdrop;
        holidayBackgrounds = view.HolidayBackdrops;
        previewButtons = view.Buttons;
        submitButton = view.Submit;
        view.Preview.onClick.AddListener(previews);
        view.Submit.onClick.AddListener(submitLooks);
        view.Close.onClick.AddListener(hidepreviews);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void previews()
    {
        var gm = GameManager.instance;
        LookRecord.Previewed = true;
        if (gm?.previewBtn?.GetComponent<Animator>() is { } pulse) pulse.Enabled = false;
        topBar?.GetComponent<Animator>()?.Play(PreviewStates.HideTopBar);
        bottomCanvas?.SetActive(false);
        backgroundPreview?.SetActive(true);
        backgroundPreview?.GetComponent<Animator>()?.Restart(PreviewStates.ShowPreviewBg);
        previewButtons?.SetActive(true);

        var (withBoy, boyLook) = LevelRow();
        if (boyLook is int look && boy != null) boy.sprite = boySprites.ElementAtOrDefault(look);
        if (boyLook == GiftsLevel) foreach (var gift in christmasGifts) gift?.SetActive(false);
        if (backgroundPreview?.GetComponent<SpriteRenderer>() is { } bg)
            bg.sprite = boyLook is int level ? holidayBackgrounds.ElementAtOrDefault(level) ?? stageBackground : stageBackground;

        var states = GirlStates();
        if (LookRecord.MakeupPanelShown)
        {
            gm?.lipstickBg?.SetActive(false);
            foreach (var tool in gm?.lipstickDrag?.Children.Take(8) ?? []) tool.SetActive(false);
            states?.Restart(withBoy ? PreviewStates.WithBoyMakeup : PreviewStates.PreviewMakeup);
        }
        else states?.Restart(withBoy ? PreviewStates.WithBoy : PreviewStates.Preview);
        StudioSounds.Forward();
    }

    public void hidepreviews()
    {
        foreach (var gift in christmasGifts) gift?.SetActive(true);
        topBar?.GetComponent<Animator>()?.Play(PreviewStates.ShowTopBar);
        bottomCanvas?.SetActive(true);
        backgroundPreview?.GetComponent<Animator>()?.Restart(PreviewStates.HidePreviewBg);
        previewButtons?.SetActive(false);
        var gm = GameManager.instance;
        if (LookRecord.MakeupPanelShown)
        {
            GirlStates()?.Restart(PreviewStates.HidePreviewMakeup);
            gm?.showMakeupItems();
        }
        else
        {
            GirlStates()?.Restart(PreviewStates.HidePreview);
            gm?.showDressupItems();
        }
        StudioSounds.Back();
    }

    /// One submission per visit: the first recorded one shows the result panel, which stays
    /// up until the player leaves the studio.
    public void submitLooks()
    {
        if (submitted) return;
        if (submitButton?.GetComponent<Animator>() is { } pulse) pulse.Enabled = false;
        if (!LookRecord.MakeupOpened)
        {
            _ShowAndroidToastMessage(NoMakeupText);
            return;
        }
        string levelName;
        try
        {
            levelName = RecordLevel();
        }
        catch (Exception e)
        {
            Debug.LogError("submitLooks: the level could not be recorded: " + e.Message);
            _ShowAndroidToastMessage(SubmitFailedText);
            return;
        }
        submitted = true;
        if (submitButton != null) submitButton.interactable = false;
        Invoke(nameof(makeupButtonNull), MakeupFlagDelay);
        playResult?.SetActive(true);
        // The look is recorded: a failing outside service must not take the result away.
        Report(() =>
        {
            if (StoryProgress.OnHolidayTrack) Analyticsmanager.instance?.LevelStartEvent(levelName);
            else Analyticsmanager.instance?.LevelCompleteEvent(levelName);
        });
        soundManager.instance?.levelComplete?.Play();
    }

    /// Moves the level counters on and returns the analytics name of the level.
    static string RecordLevel()
    {
        if (StoryProgress.OnHolidayTrack)
        {
            int h = StoryProgress.HolidayLevelOr(1);
            StoryProgress.HandInHolidayLook(h);
            return "CHolidayL" + (h + 1);
        }
        int l = StoryProgress.Level;
        StoryProgress.HandInNormalLook();
        return "C" + StoryProgress.Chapter + "L" + (l + 1);
    }

    static void Report(Action send)
    {
        try { send(); }
        catch (Exception e) { Debug.LogError("submitLooks: " + e.Message); }
    }

    public void makeupButtonNull() => LookRecord.MakeupOpened = false;

    public void _ShowAndroidToastMessage(Phrase message)
    {
        if (toastMessage == null) return;
        if (toastMessage.GetComponent<Toast>() is { } toast) toast.Show(message);
    }

    /// Whether the level's preview shows the boy, and which of his looks (and backgrounds) it
    /// puts on: holiday levels 0 to 3 have their own; the haircut level shows her alone.
    static (bool withBoy, int? look) LevelRow()
    {
        if (!StoryProgress.OnHolidayTrack) return (false, null);
        int h = StoryProgress.HolidayLevelOr(1);
        return h switch
        {
            >= 0 and <= 3 => (true, h),
            HaircutLevel => (false, null),
            _ => (true, null),
        };
    }

    Animator? GirlStates() => girl?.GetComponent<Animator>();
}

/// The animator states of the preview.
public static class PreviewStates
{
    public const string Preview = "preview", PreviewMakeup = "previewMakeup";
    public const string WithBoy = "previewWithBoy", WithBoyMakeup = "previewWithBoyMakeup";
    public const string HidePreview = "hidePreview", HidePreviewMakeup = "hidePreviewMakeup";
    public const string HideTopBar = "hideTopBar", ShowTopBar = "showTopBar";
    public const string ShowPreviewBg = "showPreviewBg", HidePreviewBg = "hidePreviewBg";
}
