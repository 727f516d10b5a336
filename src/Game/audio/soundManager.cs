using GlowStory.Platform;

/// The story's named sound slots; every screen plays them directly.
public sealed class soundManager : Component
{
    public static soundManager? instance { get => Instances.Get<soundManager>(); set => Instances.Set(value); }

    public AudioSource mainMenuMusic = null!;
    public AudioSource backButtonClick = null!;
    public AudioSource forwardButtonClick = null!;
    public AudioSource selectButtonClick = null!;
    public AudioSource chapterUnlock = null!;
    public AudioSource levelComplete = null!;
    public AudioSource makeupTool = null!;
    public AudioSource gamePlayMusic = null!;
    /// The story intro's own sources, added while the intro runs, so the effects volume reaches them.
    public List<AudioSource> cutSceneSounds = new();
    public AudioSource sliderSound = null!;

    protected override void Awake()
    {
        if (instance != null) return;
        instance = this;
        Node.DontDestroyOnLoad();
    }

    protected override void Start()
    {
        setMusic();
        setSfx();
    }

    // The volume sliders store their value and then announce it; the slots follow at once.
    protected override void OnEnable()
    {
        MenuManager.OnMusicOn += setMusic;
        MenuManager.OnSfxOff += setSfx;
        GameManager.OnMusicOn += setMusic;
        GameManager.OnSfxOff += setSfx;
    }

    protected override void OnDisable()
    {
        MenuManager.OnMusicOn -= setMusic;
        MenuManager.OnSfxOff -= setSfx;
        GameManager.OnMusicOn -= setMusic;
        GameManager.OnSfxOff -= setSfx;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// Adds one of the intro's sources; it takes the effects volume at once.
    public void AddCutSceneSound(AudioSource source)
    {
        cutSceneSounds.Add(source);
        source.volume = dataController.StoredSfx;
    }

    public void setMusic()
    {
        float v = dataController.StoredMusic;
        foreach (var source in new[] { mainMenuMusic, gamePlayMusic })
            if (IsPresent(source)) source.volume = v;
    }

    public void setSfx()
    {
        float v = dataController.StoredSfx;
        var slots = new[] { backButtonClick, sliderSound, forwardButtonClick, selectButtonClick, chapterUnlock, levelComplete, makeupTool };
        foreach (var source in slots.Concat(cutSceneSounds))
            if (IsPresent(source)) source.volume = v;
    }

    // The intro's sources leave with their scene; a slot may be absent from a scene's set-up.
    static bool IsPresent(AudioSource? source) => source != null && !source.IsDestroyed;

    // Pause hooks offered to buttons; the story's sounds carry on through a pause.
    public void gamePaused() { }
    public void gameResumed() { }
}
