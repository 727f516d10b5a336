using GlowStory.Platform;

/// Shows the messages the player must see whatever the screen (saving is off, ...), one after
/// another, above every scene. One copy lives for the whole run.
public sealed class NoticeBanner : Component
{
    public static NoticeBanner? instance { get => Instances.Get<NoticeBanner>(); set => Instances.Set(value); }

    /// Long enough to read a sentence twice.
    public const float HoldSeconds = 5f, SecondsEach = HoldSeconds + 0.8f;

    public Toast? toast;
    /// Where the banner stands on a screen that names no spot of its own: its middle this far
    /// below the top edge.
    public float homeFromTop;
    readonly Queue<string> waiting = new();
    float shownFor = SecondsEach;
    // A standing message (saving is off) stays up, its fade held, until it is dropped.
    bool holding;
    const float FadeIn = 0.2f;

    protected override void Awake() => KeepAsSurvivor<NoticeBanner>();

    protected override void Update()
    {
        var notices = World.Current.Services.Get<PlayerNotices>();
        if (notices != null)
            foreach (var message in notices.TakeAll()) waiting.Enqueue(message);
        shownFor += Time.unscaledDeltaTime;
        if (toast == null) return;
        Place(toast.Node.Rect!);
        var standing = notices?.Standing;
        if (holding && (standing == null || waiting.Count > 0)) Hold(false);
        if (holding) return;
        if (shownFor < SecondsEach)
        {
            if (standing != null && shownFor >= FadeIn && toast.message?.text == Words.Get(standing)) Hold(true);
            return;
        }
        if (waiting.TryDequeue(out var next) || (next = standing) != null)
        {
            toast.Show(Phrase.Of(next));
            shownFor = 0;
        }
    }

    void Place(RectTransform rect)
    {
        var (edge, y) = NoticeSpot.Current is { } spot ? (0f, spot.middleFromBottom) : (1f, -homeFromTop);
        if (rect.anchorMin.Y == edge && rect.anchoredPosition.Y == y) return;
        rect.anchorMin = rect.anchorMax = new System.Numerics.Vector2(0.5f, edge);
        rect.anchoredPosition = new System.Numerics.Vector2(0, y);
    }

    void Hold(bool held)
    {
        holding = held;
        if (toast?.animator != null) toast.animator.Enabled = !held;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
