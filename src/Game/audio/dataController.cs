using GlowStory.Platform;

/// The volume store: music and effects volumes (0 to 1) kept in the saved data.
public sealed class dataController : Component
{
    public const string MUSIC = PrefsStringConst.music_mus;
    public const string SOUND = PrefsStringConst.sound_sfx;

    public static dataController? instance { get => Instances.Get<dataController>(); set => Instances.Set(value); }

    protected override void Awake()
    {
        // Only the first store survives; a later copy stays an ordinary object of its scene.
        if (instance != null) return;
        instance = this;
        Node.DontDestroyOnLoad();
    }

    protected override void Start()
    {
        if (!Prefs.HasKey(MUSIC))
        {
            Debug.Log("HAS_MUSIC");
            Prefs.SetFloat(MUSIC, 1f);
        }
        if (!Prefs.HasKey(SOUND))
        {
            Debug.Log("HAS_SFX");
            Prefs.SetFloat(SOUND, 1f);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void setMusicValue(float value) => Prefs.SetFloat(MUSIC, value);
    public float getMusicValue() => StoredMusic;
    public void setSfxValue(float value) => Prefs.SetFloat(SOUND, value);
    public float getSfxValue() => StoredSfx;

    internal static float StoredMusic => Prefs.GetFloat(MUSIC, 1f);
    internal static float StoredSfx => Prefs.GetFloat(SOUND, 1f);
}
