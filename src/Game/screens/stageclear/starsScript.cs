using System.Collections;
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using K = PrefsStringConst;
using static LookRecord;

/// Rates the finished look with one to three stars each time the result panel appears, shows
/// them, and keeps the level's best rating for the level screens.
public sealed class starsScript : Component
{
    /// Entry 0 the filled star, entry 1 the empty one.
    public Sprite?[] starsSprite = new Sprite?[2];
    public Image?[] stars = new Image?[3];
    /// Plays "starsFill", the stars popping in one after another.
    public Animator? fill;
    /// Says what the rating means: entry n - 1 for n stars.
    public Text? caption;
    public Phrase[] captions = Array.Empty<Phrase>();

    /// The chime of star n - 1 and when it lands after the panel shows; only filled stars chime.
    public AudioSource? chimes;
    public AudioClip?[] chimeClips = Array.Empty<AudioClip?>();
    public float[] chimeTimes = Array.Empty<float>();

    public int Rating { get; private set; }

    /// Takes the panel's stars, caption and fill, with the star pictures and the captions.
    public void Bind(StageClearPanel.Parts parts, Animator starsFill, Sprite?[] filledAndEmpty, Phrase[] ratingCaptions)
    {
        starsSprite = filledAndEmpty;
        stars = parts.Stars;
        caption = parts.Caption;
        captions = ratingCaptions;
        fill = starsFill;
    }

    /// Takes the panel's chime source, a clip for each star and the moment each star lands.
    public void BindChimes(AudioSource source, AudioClip?[] clips, float[] lands)
    {
        chimes = source;
        chimeClips = clips;
        chimeTimes = lands;
    }

    protected override void OnEnable()
    {
        Rating = Rate();
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) star.sprite = starsSprite.ElementAtOrDefault(i < Rating ? 0 : 1);
        if (Rating >= 1 && Rating <= captions.Length) caption?.Say(captions[Rating - 1]);
        else if (caption != null) caption.text = "";
        fill?.Restart(StageClearStates.StarsFill);
        StartCoroutine(Chime(Rating));
        KeepBest(Rating);
    }

    // Each filled star chimes on the frame it lands, at the effects volume.
    IEnumerator Chime(int rating)
    {
        float shown = Time.time;
        for (int i = 0; i < rating && i < chimeTimes.Length; i++)
        {
            float lands = chimeTimes[i];
            yield return new WaitUntil(() => Time.time - shown >= lands);
            if (chimes == null || chimeClips.ElementAtOrDefault(i) is not { } clip) continue;
            chimes.volume = dataController.StoredSfx;
            chimes.PlayOneShot(clip);
        }
    }

    /// The rating of the look record as it stands.
    public static int Rate()
    {
        if (StoryProgress.OnHaircutLevel)
        {
            if (AllMakeup && AllWorn(K.nosepin, K.necklaces, K.earrings, K.hairCut)) return 3;
            return AnyMakeup || AnyWorn(K.earrings, K.necklaces, K.nosepin, K.hairCut) ? 2 : 1;
        }
        if (AllMakeup && AllWorn(K.hairs, K.earrings, K.necklaces, K.nosepin, K.shoes) && Outfit) return 3;
        if (!StoryProgress.OnHolidayTrack)
            return AnyMakeup || AnyWorn(K.hairs, K.earrings, K.necklaces, K.nosepin, K.dresses, K.defaultShirt, K.defaultPant, K.shoes) ? 2 : 1;
        if (AnyMakeup || AnyWorn(K.hairs, K.earrings, K.necklaces)) return 2;
        return AllWorn(K.nosepin, K.shoes) && Outfit ? 2 : 1;
    }

    // The submission has already moved the normal track on to the next level.
    static void KeepBest(int rating)
    {
        var key = StoryProgress.OnHolidayTrack
            ? K.holidayLevelStars(StoryProgress.HolidayLevel)
            : K.storyLevelStars(StoryProgress.Level - 1);
        if (rating > Prefs.GetInt(key)) Prefs.SetInt(key, rating);
    }
}
