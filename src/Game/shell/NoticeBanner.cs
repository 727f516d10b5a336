using GlowStory.Platform;

/// Shows the messages the player must see whatever the screen (saving is off, ...), one after
/// another, above every scene. One copy lives for the whole run.
public sealed class NoticeBanner : Component
{
    public static NoticeBanner? instance { get => Instances.Get<NoticeBanner>(); set => Instances.Set(value); }

    /// Long enough to read a sentence twice.
    public const float HoldSeconds = 5f, SecondsEach = HoldSeconds + 0.8f;

    public Toast? toast;
    readonly Queue<string> waiting = new();
    float shownFor = SecondsEach;

    protected override void Awake() => KeepAsSurvivor<NoticeBanner>();

    protected override void Update()
    {
        if (World.Current.Services.Get<PlayerNotices>() is { } notices)
            foreach (var message in notices.TakeAll()) waiting.Enqueue(message);
        shownFor += Time.unscaledDeltaTime;
        if (shownFor < SecondsEach || toast == null || !waiting.TryDequeue(out var next)) return;
        toast.Show(next);
        shownFor = 0;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
