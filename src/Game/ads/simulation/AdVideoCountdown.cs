using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Game.Ads.Simulation;

/// A video ad played as a countdown of real time. The player may skip it before the end, or
/// watch it out and close it; the view reports which.
public sealed class AdVideoCountdown : Component
{
    const string RewardedWaiting = "ad.rewardIn", RewardedDone = "ad.rewardEarned";
    const string PlainWaiting = "ad.videoEndsIn", PlainDone = "ad.thanks";

    public float SecondsLeft { get; private set; }
    public bool Finished { get; private set; }
    bool gone;
    Text label = null!;
    Image bar = null!;
    float length;
    string waitingText = "", doneText = "";
    Node skip = null!, close = null!;
    Action onFinished = null!;
    Action<bool> onClosed = null!;

    /// Opens the view. onFinished runs when the countdown reaches zero; onClosed(watched) when
    /// the view goes, after a skip (false) or a close at the end (true).
    public static AdVideoCountdown Play(AdStage stage, string name, Phrase? headline, float seconds, bool rewarded,
        Action onFinished, Action<bool> onClosed)
    {
        var (view, card) = stage.FullView(name, headline);
        var track = Kit.Panel("AdProgressTrack", card, Kit.Blush, radius: 18, shadow: Kit.Shadow.None).At(0.5f, 0.5f, 0, -330, 760, 36);
        var fill = Kit.Panel("AdProgress", track, Kit.Rose, radius: 18, shadow: Kit.Shadow.None).Fill();
        var bar = fill.GetComponent<Image>()!;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0;
        var label = Kit.Label("AdCountdown", card, "", 52, Kit.Plum);
        label.Node.At(0.5f, 0.5f, 0, -420, 800, 90);
        var skip = AdStage.CardButton(card, "AdSkipButton", Phrase.Of("ad.skip"), Kit.Style.Quiet);
        var close = AdStage.CardButton(card, "AdCloseButton", Phrase.Of("common.close"), Kit.Style.Primary);
        close.Node.SetActive(false);

        var countdown = view.AddComponent<AdVideoCountdown>();
        countdown.length = countdown.SecondsLeft = seconds;
        countdown.label = label;
        countdown.bar = bar;
        countdown.skip = skip.Node;
        countdown.close = close.Node;
        countdown.waitingText = rewarded ? RewardedWaiting : PlainWaiting;
        countdown.doneText = rewarded ? RewardedDone : PlainDone;
        countdown.onFinished = onFinished;
        countdown.onClosed = onClosed;
        countdown.ShowTime();
        skip.onClick.AddListener(() => countdown.Leave(false));
        close.onClick.AddListener(() => countdown.Leave(true));
        // Enter is the close button once the video has played; before that it does nothing.
        BackKey.On(view, countdown.Back, () => { if (close.IsActiveAndEnabled) close.onClick.Invoke(); });
        return countdown;
    }

    protected override void Update()
    {
        if (Finished) return;
        SecondsLeft = MathF.Max(0, SecondsLeft - Time.unscaledDeltaTime);
        ShowTime();
        if (SecondsLeft > 0) return;
        Finished = true;
        label.Say(doneText);
        skip.SetActive(false);
        close.SetActive(true);
        onFinished();
    }

    void ShowTime()
    {
        label.Say(waitingText, (int)MathF.Ceiling(SecondsLeft));
        bar.fillAmount = length <= 0 ? 1 : 1 - SecondsLeft / length;
    }

    /// The way out the player sees: Skip while it runs, Close once it is over.
    public void Back() => Leave(Finished);

    void Leave(bool watched)
    {
        if (gone) return;
        gone = true;
        Destroy(Node);
        onClosed(watched);
    }
}
