/*
 * Plays a video ad as a timed view built on an AdStage. Play lays out the card, progress bar and
 * two buttons, then attaches this component to the view's root, and Update counts down from there.
 * At zero it swaps Skip for Close and calls onFinished, but the view stays until a button calls
 * Leave, which destroys it and calls onClosed.
 */
namespace GlowStory.Platform;

/// A video ad played as a countdown of real time. The player may skip it before the end, or
/// watch it out and close it; the view reports which.
public sealed class AdVideoCountdown : Component
{
    public float SecondsLeft { get; private set; }
    public bool Finished { get; private set; }
    Text label = null!;
    Image bar = null!;
    float length;
    string waitingText = "", doneText = "";
    Node skip = null!, close = null!;
    Action onFinished = null!;
    Action<bool> onClosed = null!;

    /// Opens the view. onFinished runs when the countdown reaches zero; onClosed(watched) when
    /// the view goes, after a skip (false) or a close at the end (true).
    public static AdVideoCountdown Play(AdStage stage, string name, string headline, float seconds, bool rewarded,
        Action onFinished, Action<bool> onClosed)
    {
        var (view, card) = stage.FullView(name, headline);
        var track = Node.Ui("AdProgressTrack", card);
        track.Rect!.At(0.5f, 0.5f, 0, -300, 760, 36);
        var trackFace = track.AddComponent<Image>();
        trackFace.color = Color.Hex("#ffd9e8");
        trackFace.cornerRadius = 18;
        var fill = Node.Ui("AdProgress", track);
        fill.Rect!.Stretch();
        var bar = fill.AddComponent<Image>();
        bar.color = Color.Hex("#ff5fa2");
        bar.cornerRadius = 18;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        // The fill starts empty and grows with the time watched, so it runs opposite to
        // SecondsLeft.
        bar.fillAmount = 0;
        var label = stage.Label(card, "AdCountdown", "", 52, Color.Hex("#5b1f4d"));
        label.Node.Rect!.At(0.5f, 0.5f, 0, -400, 800, 90);
        var skip = stage.Button(card, "AdSkipButton", "Skip", 0, 110, accent: false);
        var close = stage.Button(card, "AdCloseButton", "Close", 0, 110, accent: true);
        // Skip and Close occupy the same spot on the card, so only one of them is active at a
        // time.
        close.Node.SetActive(false);

        var countdown = view.AddComponent<AdVideoCountdown>();
        countdown.length = countdown.SecondsLeft = seconds;
        countdown.label = label;
        countdown.bar = bar;
        countdown.skip = skip.Node;
        countdown.close = close.Node;
        countdown.waitingText = rewarded ? "Reward in {0} s" : "Video ends in {0} s";
        countdown.doneText = rewarded ? "Reward earned!" : "Thanks for watching";
        countdown.onFinished = onFinished;
        countdown.onClosed = onClosed;
        // The label was created empty, so this shows the full time before the first Update.
        countdown.ShowTime();
        skip.onClick.AddListener(() => countdown.Leave(false));
        close.onClick.AddListener(() => countdown.Leave(true));
        return countdown;
    }

    protected override void Update()
    {
        if (Finished) return;
        SecondsLeft = MathF.Max(0, SecondsLeft - Time.unscaledDeltaTime);
        ShowTime();
        if (SecondsLeft > 0) return;
        // Set before onFinished is called, so later frames return early and the callback runs
        // once.
        Finished = true;
        label.text = doneText;
        skip.SetActive(false);
        close.SetActive(true);
        onFinished();
    }

    void ShowTime()
    {
        // Rounding up keeps the last second visible: 4.2 left reads 5, 0.3 reads 1, and 0 appears
        // only at the end.
        label.text = string.Format(waitingText, (int)MathF.Ceiling(SecondsLeft));
        // With a length of 5 and 4 left the bar is 0.2 full; a length of zero or less shows a full
        // bar and avoids dividing by zero.
        bar.fillAmount = length <= 0 ? 1 : 1 - SecondsLeft / length;
    }

    void Leave(bool watched)
    {
        // A second tap after the view is marked for destruction stops here, so onClosed runs once.
        if (Node.DestroyPending || Node.IsDestroyed) return;
        Node.Destroy(Node);
        onClosed(watched);
    }
}
