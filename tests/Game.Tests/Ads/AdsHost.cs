using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;

namespace GlowStory.Game.Tests.Ads;

/// Two small scenes that each build the ad survivors over scripted networks, started and run
/// past the controller's delayed network start.
public sealed class AdsHost : IDisposable
{
    public ScriptedPrimaryNetwork Primary { get; } = new();
    public ScriptedVideoNetwork Video { get; } = new();
    public MemoryAnalytics Analytics { get; } = new();
    public HeadlessHost Host { get; }

    public AdsHost(bool online = true, bool noAds = false, bool withServices = true, float warmUp = 0.6f)
    {
        var game = TestGame.Create().WithoutGameScenes()
            .Scene(0, "First", AdsSetup.Build)
            .Scene(1, "Second", AdsSetup.Build);
        if (noAds) game.NoAds();
        if (withServices) game.Service<IPrimaryAdNetwork>(Primary).Service<IVideoAdNetwork>(Video).Service<IAnalyticsService>(Analytics);
        Host = game.Build().Host;
        Host.Device.InternetReachable = online;
        Host.Start(0);
        Host.RunSeconds(warmUp);
    }

    public AdsController Ads => AdsController.Instance ?? throw new InvalidOperationException("no ad controller");
    public List<string> Log => Host.Log.Lines;

    public ScriptedInterstitial Main => Primary.Last(Ads.adIds!.interstitialMainId);

    /// The in-game and rewarded-fallback interstitials share an ad unit; they are told apart by order.
    public ScriptedInterstitial Game => Primary.Interstitials.Last(i => i == Ads._interstitialGame);
    public ScriptedInterstitial RewardedFallback => Primary.Interstitials.Last(i => i == Ads._interstitialRewarded);

    /// The studio's start: rewarded video, in-game and rewarded-fallback interstitials.
    public void StudioStart()
    {
        Ads.InitializeAdMobRewardedVideo();
        Ads.RequestInterstitialGame();
        Ads.RequestInterstitialRewarded();
    }

    /// An item button and its wear action, as a wardrobe hands them over.
    public (Button Button, Action Wear) ItemButton() => (new Node("ItemButton").AddComponent<Button>(), () => { });

    public void Dispose() => Host.Dispose();
}
