namespace GlowStory.Platform;

/// Where the primary network places a banner on the screen.
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// The banner sizes the game uses: the standard strip and the medium rectangle.
public enum AdSize { Banner, MediumRectangle }

/// Targeting details of an ad request; the game always sends an empty one.
public sealed class AdRequest { }

/// What a watched rewarded video grants, as the network reports it.
public sealed record AdReward(string Type, double Amount);

public interface IBannerAd
{
    void Load(AdRequest request);
    void Show();
    void Hide();
    void SetPosition(AdPosition position);
    void Destroy();
}

public interface IInterstitialAd
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdClosed;
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}

/// The network's one shared rewarded-video slot.
public interface IRewardedVideoAd
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdStarted;
    event Action<AdReward>? OnAdRewarded;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;
    void Load(AdRequest request, string adUnitId);
    bool IsLoaded();
    void Show();
}

/// The client of the primary ad network: banners, interstitials and its rewarded video.
public interface IPrimaryAdNetwork
{
    void Initialize(Action onComplete);
    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);
    IInterstitialAd CreateInterstitial(string adUnitId);
    IRewardedVideoAd RewardedVideo { get; }
}

/// Ad units the primary network always fills, for trying the game out.
public static class PrimaryAdTestUnits
{
    public const string Banner = "test-unit/banner";
    public const string Interstitial = "test-unit/interstitial";
    public const string RewardedVideo = "test-unit/rewarded-video";

    public static bool IsTestUnit(string adUnitId) => adUnitId is Banner or Interstitial or RewardedVideo;
}
