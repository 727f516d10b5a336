/*
 * Stands in for the ad networks and a reward target, so tests can decide when an ad loads, opens,
 * rewards or closes. Calls from the game are only counted or listed; apart from Initialize, which
 * completes at once, no callback or event is raised until the test calls a method such as
 * LoadSucceeds or Ends. The primary network keeps each ad it creates, which lets a test find it
 * again and drive it. Interstitials also hold on to their network, so its Broken switch reaches
 * ads that already exist.
 */
using GlowStory.Platform;

namespace GlowStory.Game.Tests.Ads;

/// A primary ad network whose every ad does only what the test tells it to.
public sealed class ScriptedPrimaryNetwork : IPrimaryAdNetwork
{
    public int InitializeCount { get; private set; }
    public List<ScriptedBanner> Banners { get; } = new();
    public List<ScriptedInterstitial> Interstitials { get; } = new();
    public ScriptedRewardedVideo Video { get; } = new();
    /// Makes every call into the network throw, as a broken client library would.
    public bool Broken { get; set; }

    public void Initialize(Action onComplete)
    {
        // Comes before the count and the callback, so a broken network records no initialization
        // and never completes.
        Fail();
        InitializeCount++;
        onComplete();
    }

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        Fail();
        var banner = new ScriptedBanner(adUnitId, size, position);
        Banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        Fail();
        var ad = new ScriptedInterstitial(adUnitId, this);
        Interstitials.Add(ad);
        return ad;
    }

    /// <summary>
    /// The getter throws while Broken is set; a test can still reach the same object through Video.
    /// </summary>
    public IRewardedVideoAd RewardedVideo { get { Fail(); return Video; } }

    /// <summary>
    /// Called by Initialize, both create methods, the RewardedVideo getter, and an interstitial's
    /// IsLoaded and Show.
    /// </summary>
    internal void Fail()
    {
        if (Broken) throw new InvalidOperationException("ad client crashed");
    }

    /// The newest interstitial created for an ad unit.
    public ScriptedInterstitial Last(string adUnitId) => Interstitials.Last(i => i.AdUnitId == adUnitId);

    /// Everything the game asked to be shown, in order.
    public int ShowCount => Banners.Sum(b => b.ShowCount) + Interstitials.Sum(i => i.ShowCount) + Video.ShowCount;
    /// <summary>
    /// Banners and interstitials count once when created, however often they load, while the
    /// rewarded video counts each load. One banner, two interstitials and three video loads make 6.
    /// </summary>
    public int RequestCount => Banners.Count + Interstitials.Count + Video.Loads.Count;
}

public sealed class ScriptedBanner(string adUnitId, AdSize size, AdPosition position) : IBannerAd
{
    public string AdUnitId { get; } = adUnitId;
    public AdSize Size { get; } = size;
    public AdPosition Position { get; private set; } = position;
    public int LoadCount { get; private set; }
    public int ShowCount { get; private set; }
    public int HideCount { get; private set; }
    public bool Destroyed { get; private set; }
    public void Load(AdRequest request) => LoadCount++;
    public void Show() => ShowCount++;
    public void Hide() => HideCount++;
    public void SetPosition(AdPosition position) => Position = position;
    public void Destroy() => Destroyed = true;
}

public sealed class ScriptedInterstitial(string adUnitId, ScriptedPrimaryNetwork network) : IInterstitialAd
{
    /// <summary>
    /// Changed only by LoadSucceeds, LoadFails and Opens; Load and Show leave it alone.
    /// </summary>
    bool loaded;
    public string AdUnitId { get; } = adUnitId;
    public int LoadCount { get; private set; }
    public int ShowCount { get; private set; }
    public bool Destroyed { get; private set; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    public void Load(AdRequest request) => LoadCount++;
    public bool IsLoaded() { network.Fail(); return loaded; }
    public void Show() { network.Fail(); ShowCount++; }
    public void Destroy() => Destroyed = true;

    /// <summary>
    /// The flag is set before the event, so a handler that asks IsLoaded already sees true.
    /// </summary>
    public void LoadSucceeds() { loaded = true; OnAdLoaded?.Invoke(); }
    public void LoadFails() { loaded = false; OnAdFailedToLoad?.Invoke("No fill"); }
    /// <summary>
    /// Opening uses the ad up: IsLoaded is false from here until the test lets another load
    /// succeed.
    /// </summary>
    public void Opens() { loaded = false; OnAdOpening?.Invoke(); }
    public void Closes() => OnAdClosed?.Invoke();
}

public sealed class ScriptedRewardedVideo : IRewardedVideoAd
{
    bool loaded;
    /// <summary>
    /// One ad unit id per load request, in order, so its Count is also the number of loads.
    /// </summary>
    public List<string> Loads { get; } = new();
    public int ShowCount { get; private set; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action<AdReward>? OnAdRewarded;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public void Load(AdRequest request, string adUnitId) => Loads.Add(adUnitId);
    public bool IsLoaded() => loaded;
    public void Show() => ShowCount++;

    public void LoadSucceeds() { loaded = true; OnAdLoaded?.Invoke(); }
    public void LoadFails(string message) { loaded = false; OnAdFailedToLoad?.Invoke(message); }
    /// <summary>
    /// Clears the flag, then raises opening before started. Rewards and Closes stay separate, so a
    /// test can close a video without a reward or choose the order of the two.
    /// </summary>
    public void Plays() { loaded = false; OnAdOpening?.Invoke(); OnAdStarted?.Invoke(); }
    public void Rewards(AdReward reward) => OnAdRewarded?.Invoke(reward);
    public void Closes() => OnAdClosed?.Invoke();
    public void LeavesApplication() => OnAdLeavingApplication?.Invoke();
}

/// A video-ad network with placements made ready by the test; shows are recorded with their callbacks.
public sealed class ScriptedVideoNetwork : IVideoAdNetwork
{
    public const string DefaultPlacement = "video";
    public string? GameId { get; private set; }
    public HashSet<string> Ready { get; } = new();
    public List<(string Placement, Action<ShowResult>? Callback)> Shows { get; } = new();

    public void Initialize(string gameId) => GameId = gameId;
    /// <summary>
    /// Without a placement id the question is about "video", so a test must add that name to Ready
    /// for it to be true.
    /// </summary>
    public bool IsReady(string? placementId = null) => Ready.Contains(placementId ?? DefaultPlacement);
    /// <summary>
    /// Stored with a null callback, which Ends skips.
    /// </summary>
    public void Show(string placementId) => Shows.Add((placementId, null));
    public void Show(string placementId, Action<ShowResult> resultCallback) => Shows.Add((placementId, resultCallback));

    /// Reports how the shown videos ended to every result callback.
    public void Ends(ShowResult result)
    {
        // Loops over a copy because a callback may show another video, and adding to Shows during
        // the loop would throw. Shows is not emptied, so a second call reports to the earlier
        // callbacks again.
        foreach (var (_, callback) in Shows.ToList()) callback?.Invoke(result);
    }
}

/// A wardrobe standing in for the one that asked for a video: it records each reward step.
/// It registers in the world entered at the time and goes with that world.
public sealed class RecordingRewardTarget : IRewardTarget
{
    public List<(int VideoQty, int Index, Button Btn, Action FunctionName)> Rewards { get; } = new();

    /// <summary>
    /// Registers on construction, so the test must have entered the world before creating it.
    /// </summary>
    public RecordingRewardTarget(string className) => RewardTargets.Register(className, this);

    public void RewardVideo(int videoQty, int index, Button btn, Action functionName) => Rewards.Add((videoQty, index, btn, functionName));
}
