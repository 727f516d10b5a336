using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Game.Ads.Simulation;

/// The primary ad network played out locally: banners drawn at their positions, interstitials
/// over the whole view with a close button, and a rewarded video as a countdown. Each load
/// takes a moment and succeeds as often as the settings say; test units always fill.
public sealed class SimulatedPrimaryNetwork(AdSimulationSettings settings, AdStage stage) : IPrimaryAdNetwork
{
    SimulatedRewardedVideo? rewardedVideo;

    public void Initialize(Action onComplete) => onComplete();

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new SimulatedBanner(this, adUnitId, size, position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new SimulatedInterstitial(this, adUnitId);

    public IRewardedVideoAd RewardedVideo => rewardedVideo ??= new SimulatedRewardedVideo(this);

    internal AdSimulationSettings Settings => settings;
    internal AdStage Stage => stage;

    /// Reports a load after the configured delay: null when it filled, else why it did not.
    internal void LoadLater(string adUnitId, double successRate, Func<bool> stillWanted, Action<string?> done)
    {
        stage.After(settings.loadSeconds, () =>
        {
            if (!stillWanted()) return;
            if (!settings.Online) done("Network error: the device is offline");
            else if (PrimaryAdTestUnits.IsTestUnit(adUnitId) || stage.Random.NextDouble() < successRate) done(null);
            else done("No fill");
        });
    }
}

sealed class SimulatedBanner(SimulatedPrimaryNetwork network, string adUnitId, AdSize size, AdPosition position) : IBannerAd
{
    Node? view;
    bool loaded, hidden, destroyed;
    int loadNumber;

    public void Load(AdRequest request)
    {
        int mine = ++loadNumber;
        network.LoadLater(adUnitId, network.Settings.loadSuccess.banner, () => !destroyed && mine == loadNumber, failure =>
        {
            loaded = failure == null;
            Refresh();
        });
    }

    // A loaded banner shows itself unless the game hid it.
    public void Show() { hidden = false; Refresh(); }
    public void Hide() { hidden = true; Refresh(); }

    public void SetPosition(AdPosition newPosition)
    {
        position = newPosition;
        if (view != null && !view.IsDestroyed) AdStage.Place(view, position, view.Rect!.sizeDelta.X, view.Rect.sizeDelta.Y);
    }

    public void Destroy()
    {
        destroyed = true;
        if (view != null) Node.Destroy(view);
        view = null;
    }

    void Refresh()
    {
        if (destroyed) return;
        if (view == null || view.IsDestroyed)
        {
            if (!loaded) return;
            view = network.Stage.Banner(size == AdSize.Banner ? "AdSmallBanner" : "AdLargeBanner", size, position);
        }
        view.SetActive(loaded && !hidden);
    }
}

/// An interstitial destroyed while it is on screen stays until the player closes it, and its
/// close is reported as always, so a reward paid on close is never lost.
sealed class SimulatedInterstitial(SimulatedPrimaryNetwork network, string adUnitId) : IInterstitialAd
{
    bool loaded, showing, destroyed;
    Node? view;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    public void Load(AdRequest request) =>
        network.LoadLater(adUnitId, network.Settings.loadSuccess.interstitial, () => !destroyed, failure =>
        {
            loaded = failure == null;
            if (failure == null) OnAdLoaded?.Invoke();
            else OnAdFailedToLoad?.Invoke(failure);
        });

    public bool IsLoaded() => loaded && !destroyed;

    public void Show()
    {
        if (!IsLoaded() || showing) return;
        loaded = false;
        showing = true;
        var (full, card) = network.Stage.FullView("AdInterstitial");
        view = full;
        var close = AdStage.CardButton(card, "AdCloseButton", Phrase.Of("common.close"), Kit.Style.Primary);
        close.onClick.AddListener(Close);
        BackKey.For(full, close, close);
        OnAdOpening?.Invoke();
    }

    void Close()
    {
        if (!showing) return;
        showing = false;
        if (view != null) Node.Destroy(view);
        view = null;
        OnAdClosed?.Invoke();
    }

    public void Destroy()
    {
        destroyed = true;
        loaded = false;
    }
}

sealed class SimulatedRewardedVideo(SimulatedPrimaryNetwork network) : IRewardedVideoAd
{
    bool loaded, showing;
    int loadNumber;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action<AdReward>? OnAdRewarded;
    public event Action? OnAdClosed;
    // The local video never sends the player out of the game.
    public event Action? OnAdLeavingApplication { add { } remove { } }

    public void Load(AdRequest request, string adUnitId)
    {
        int mine = ++loadNumber;
        network.LoadLater(adUnitId, network.Settings.loadSuccess.rewardedVideo, () => mine == loadNumber && !showing, failure =>
        {
            loaded = failure == null;
            if (failure == null) OnAdLoaded?.Invoke();
            else OnAdFailedToLoad?.Invoke(failure);
        });
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded || showing) return;
        loaded = false;
        showing = true;
        var settings = network.Settings;
        AdVideoCountdown.Play(network.Stage, "AdRewardedVideo", Phrase.Of("ad.watchToUnlock"), settings.videoSeconds, rewarded: true,
            onFinished: () => OnAdRewarded?.Invoke(new AdReward(settings.rewardType, settings.rewardAmount)),
            onClosed: _ =>
            {
                showing = false;
                OnAdClosed?.Invoke();
            });
        OnAdOpening?.Invoke();
        OnAdStarted?.Invoke();
    }
}
