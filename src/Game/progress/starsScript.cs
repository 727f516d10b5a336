using GlowStory.Platform;

/// Rates the finished look with one to three stars each time the result panel appears, shows
/// them, and keeps the level's best rating for the level screens.
public sealed class starsScript : Component
{
    const string Holiday = "holiday";
    const int HaircutLevel = 4;

    /// Entry 0 the filled star, entry 1 the empty one.
    public Sprite?[] starsSprite = new Sprite?[2];
    public Image?[] stars = new Image?[3];
    /// Plays "starsFill", the stars popping in one after another.
    public Animator? fill;
    /// Says what the rating means: entry n - 1 for n stars.
    public Text? caption;
    public string[] captions = Array.Empty<string>();

    public int Rating { get; private set; }

    protected override void OnEnable()
    {
        Rating = Rate();
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) star.sprite = starsSprite.ElementAtOrDefault(i < Rating ? 0 : 1);
        if (caption != null) caption.text = captions.ElementAtOrDefault(Rating - 1) ?? "";
        fill?.Restart(StageClearStates.StarsFill);
        KeepBest(Rating);
    }

    /// The rating of the look record as it stands.
    public static int Rate()
    {
        bool holiday = Prefs.GetString(PrefsStringConst.ChapterMode) == Holiday;
        if (holiday && Prefs.GetInt(PrefsStringConst.selectedHolidaylevel) == HaircutLevel)
        {
            if (AllMakeup() && On(PrefsStringConst.nosepin, PrefsStringConst.necklaces, PrefsStringConst.earrings, PrefsStringConst.hairCut)) return 3;
            return AnyMakeup() || Any(PrefsStringConst.earrings, PrefsStringConst.necklaces, PrefsStringConst.nosepin, PrefsStringConst.hairCut) ? 2 : 1;
        }
        if (AllMakeup() && On(PrefsStringConst.hairs, PrefsStringConst.earrings, PrefsStringConst.necklaces, PrefsStringConst.nosepin, PrefsStringConst.shoes) && Outfit())
            return 3;
        if (!holiday)
            return AnyMakeup() || Any(PrefsStringConst.hairs, PrefsStringConst.earrings, PrefsStringConst.necklaces, PrefsStringConst.nosepin,
                PrefsStringConst.dresses, PrefsStringConst.defaultShirt, PrefsStringConst.defaultPant, PrefsStringConst.shoes) ? 2 : 1;
        if (AnyMakeup() || Any(PrefsStringConst.hairs, PrefsStringConst.earrings, PrefsStringConst.necklaces)) return 2;
        return On(PrefsStringConst.nosepin, PrefsStringConst.shoes) && Outfit() ? 2 : 1;
    }

    static readonly string[] MakeupKeys =
    {
        PrefsStringConst.foundation, PrefsStringConst.blush, PrefsStringConst.contour, PrefsStringConst.lipstick, PrefsStringConst.eyeShadow,
        PrefsStringConst.eyeLiners, PrefsStringConst.eyeLashes, PrefsStringConst.lens, PrefsStringConst.eyeBrows,
    };

    static bool Worn(string key) => Prefs.GetInt(key) != 0;
    static bool On(params string[] keys) => keys.All(Worn);
    static bool Any(params string[] keys) => keys.Any(Worn);
    static bool AllMakeup() => On(MakeupKeys);
    static bool AnyMakeup() => Any(MakeupKeys);
    static bool Outfit() => Worn(PrefsStringConst.dresses) || On(PrefsStringConst.defaultShirt, PrefsStringConst.defaultPant);

    // The submission has already moved the normal track on to the next level.
    static void KeepBest(int rating)
    {
        var key = Prefs.GetString(PrefsStringConst.ChapterMode) == Holiday
            ? PrefsStringConst.holidayLevelStars(Prefs.GetInt(PrefsStringConst.selectedHolidaylevel))
            : PrefsStringConst.storyLevelStars(Prefs.GetInt(PrefsStringConst.selectedlevel) - 1);
        if (rating > Prefs.GetInt(key)) Prefs.SetInt(key, rating);
    }
}
