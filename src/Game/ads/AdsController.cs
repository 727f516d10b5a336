using System.Globalization;
using GlowStory.Platform;

/// The one place that talks to the two ad networks: it keeps itself alive across scenes,
/// requests and shows banners, interstitials and rewarded videos, alternates or falls back
/// between the networks, and hands a watched video's reward to the wardrobe that asked.
/// The saved key "DoNotShowAds" switches all of it off.
public sealed class AdsController : Component
{
    public const string NoAdsKey = PrefsStringConst.DoNotShowAds;
    public const string ClassNameKey = PrefsStringConst.className;

    public Ad_Ids? adIds;
    public bool showDebugs;
    /// The networks' clients; taken from the world's services when the scene leaves them empty.
    public IPrimaryAdNetwork? primaryNetwork;
    public IVideoAdNetwork? videoNetwork;

    public bool _isReelAds = true;
    public string myPlacementId = "rewardedVideo";
    public string normalplacementId = "video";

    public IBannerAd? _bannerView, _largebannerView;
    public IInterstitialAd? _interstitialMain, _interstitialGame, _interstitialRewarded;
    public IRewardedVideoAd? rewardBasedVideo;

    public bool _isAdmobBannerAdAvailable = true;
    public bool _isInterstialMainAdAvailable = true;
    public bool _isInterstialGameAdAvailable = true;
    public bool _isInterstialRewardedAdAvailable = true;
    public bool _isAdmobRewardedAdAvailable = true;
    public bool _bigBanner;
    public bool _Complete;
    public bool _Skip;

    // The pending reward target: the item, how many videos it needs, its button and wear action.
    public int index;
    public int videoQty;
    public Button? btn;
    public Action? functionName;

    // Which network the in-game (_y) and main-menu (_z) shuffles try first next time.
    public int _y, _z;

    /// The single controller; found in the loaded scenes and kept alive when none is registered yet.
    public static AdsController? Instance
    {
        get
        {
            if (Instances.Get<AdsController>() is { } known) return known;
            var found = World.Current.FindObjectOfType<AdsController>();
            if (found == null) return null;
            Instances.Set(found);
            found.Node.DontDestroyOnLoad();
            return found;
        }
    }

    /// The same controller, by the name the other survivors use.
    public static AdsController? instance => Instance;

    static bool Online => Application.internetReachability != NetworkReachability.NotReachable;
    static bool AdsSwitchedOff => Prefs.HasKey(NoAdsKey);
    /// Showing and requesting need the device online, ads not switched off and the identifiers read.
    bool MayRequest => Online && !AdsSwitchedOff && adIds != null;

    protected override void Awake()
    {
        if (!KeepAsSurvivor<AdsController>()) return;
        primaryNetwork ??= World.Current.Services.Get<IPrimaryAdNetwork>();
        videoNetwork ??= World.Current.Services.Get<IVideoAdNetwork>();
    }

    protected override void OnDestroy()
    {
        if (Instances.Get<AdsController>() == this) Instances.Set<AdsController>(null);
    }

    protected override void Start()
    {
        if (Instances.Get<AdsController>() != this) return;
        Time.timeScale = 1;
        if (!Online)
        {
            // Offline at start: these networks stay off for the whole run.
            _isReelAds = false;
            _isAdmobBannerAdAvailable = false;
            _isInterstialMainAdAvailable = false;
            _isInterstialGameAdAvailable = false;
            _isAdmobRewardedAdAvailable = false;
            return;
        }
        if (!AdsSwitchedOff && adIds != null) Invoke(nameof(Intializating), 0.5f);
    }

    protected override void Update()
    {
        if (Instances.Get<AdsController>() != this) return;
        if (_Complete)
        {
            _Complete = false;
            OncompleteRewarded();
        }
        if (_Skip) _Skip = false;
    }

    public void Intializating()
    {
        if (adIds == null) return;
        var ids = adIds;
        Network(() => videoNetwork?.Initialize(ids.reelId));
        Network(() => primaryNetwork?.Initialize(() => { }));
        RequestBanner();
        Green("<color=green> Ads Initialized </color>");
    }

    // ---- banners ----

    public void RequestBanner()
    {
        if (!MayRequest) return;
        var ids = adIds!;
        Network(() =>
        {
            _bannerView?.Destroy();
            _bannerView = primaryNetwork?.CreateBanner(ids.admobBannerId, AdSize.Banner, ids.SmallBannerPosition);
            _bannerView?.Load(CreateAdRequest());
        });
    }

    public void RequestLargeBanner()
    {
        if (!MayRequest) return;
        var ids = adIds!;
        Network(() =>
        {
            _largebannerView?.Destroy();
            _largebannerView = primaryNetwork?.CreateBanner(ids.admobLargeBannerId, AdSize.MediumRectangle, ids.LargeBannerPosition);
            _largebannerView?.Load(CreateAdRequest());
        });
    }

    public void Show_SmallBanner()
    {
        if (!MayRequest) return;
        if (_isAdmobBannerAdAvailable && _bannerView != null) Network(() => _bannerView.Show());
        Green("<color=green>Calling :- ShowAdMobBanner </color>" + adIds!.bannerPosition);
    }

    public void Hide_SmallBanner()
    {
        if (AdsSwitchedOff) return;
        if (_isAdmobBannerAdAvailable && _bannerView != null) Network(() => _bannerView.Hide());
        Green("<color=green>Calling :- HideAdMobBanner </color>");
    }

    public void Show_LargeBanner()
    {
        if (!MayRequest) return;
        if (_isAdmobBannerAdAvailable && _largebannerView != null) Network(() => _largebannerView.Show());
        Green("<color=green> ShowAdMobLargeBanners </color>" + adIds!.largeBannerPosition);
    }

    public void Hide_LargeBanner()
    {
        if (_isAdmobBannerAdAvailable && _largebannerView != null) Network(() => _largebannerView.Hide());
        Green("<color=green>Calling :- HideAdMobBannerLarge </color>");
    }

    public void Show_LargeBannerCustom(AdPosition position)
    {
        if (!MayRequest) return;
        if (_largebannerView != null)
        {
            Network(() => _largebannerView.SetPosition(position));
            ShowRelatedToScreenSizeBanner();
            return;
        }
        _bigBanner = true;
        RequestLargeBanner();
    }

    public void ShowRelatedToScreenSizeBanner()
    {
        if (!MayRequest) return;
        if (!_isAdmobBannerAdAvailable || _largebannerView == null) return;
        _bigBanner = true;
        Network(() => _largebannerView.Show());
    }

    public void Hide_LargeBannerCustom()
    {
        if (!_bigBanner || !_isAdmobBannerAdAvailable) return;
        _bigBanner = false;
        if (_largebannerView != null) Network(() => _largebannerView.Hide());
    }

    // ---- interstitials ----

    public void RequestInterstitialMain()
    {
        if (!MayRequest) return;
        _interstitialMain = RequestInterstitial(_interstitialMain, adIds!.interstitialMainId,
            loaded => _isInterstialMainAdAvailable = loaded, RequestInterstitialMain, rewarded: false);
    }

    public void RequestInterstitialGame()
    {
        if (!MayRequest) return;
        _interstitialGame = RequestInterstitial(_interstitialGame, adIds!.interstitialGameId,
            loaded => _isInterstialGameAdAvailable = loaded, RequestInterstitialGame, rewarded: false);
    }

    public void RequestInterstitialRewarded()
    {
        if (!MayRequest) return;
        _interstitialRewarded = RequestInterstitial(_interstitialRewarded, adIds!.interstitialGameId,
            loaded => _isInterstialRewardedAdAvailable = loaded, RequestInterstitialRewarded, rewarded: true);
    }

    /// Replaces a slot's interstitial with a fresh one and loads it. Its load result sets the
    /// slot's flag; once closed it asks for the next one. The rewarded fallback pays a reward
    /// step on the frame after it opens and another when it closes.
    IInterstitialAd? RequestInterstitial(IInterstitialAd? old, string adUnitId, Action<bool> setAvailable, Action requestNext, bool rewarded)
    {
        IInterstitialAd? fresh = null;
        Network(() =>
        {
            old?.Destroy();
            fresh = primaryNetwork?.CreateInterstitial(adUnitId);
            if (fresh == null) return;
            fresh.OnAdLoaded += () => setAvailable(true);
            fresh.OnAdFailedToLoad += _ => setAvailable(false);
            if (rewarded) fresh.OnAdOpening += () => _Complete = true;
            fresh.OnAdClosed += () =>
            {
                setAvailable(false);
                requestNext();
                if (!rewarded) return;
                _Skip = true;
                OncompleteRewarded();
            };
            fresh.Load(CreateAdRequest());
        });
        return fresh;
    }

    public void Show_Admob_InterstitialMain()
    {
        if (!MayRequest) return;
        ShowOrRequest(_interstitialMain, _isInterstialMainAdAvailable, RequestInterstitialMain);
        Green("<color=green>Calling :- ShowAdMobInterstial </color>");
    }

    public void Show_Admob_InterstitialGame()
    {
        if (!MayRequest) return;
        ShowOrRequest(_interstitialGame, _isInterstialGameAdAvailable, RequestInterstitialGame);
        Green("<color=green>Calling :- ShowAdMobInterstial </color>");
    }

    public void Show_Admob_InterstitialRewarded()
    {
        if (!MayRequest) return;
        ShowOrRequest(_interstitialRewarded, _isInterstialRewardedAdAvailable, RequestInterstitialRewarded);
    }

    void ShowOrRequest(IInterstitialAd? ad, bool available, Action request)
    {
        if (IsLoaded(ad) && available) Network(() => ad!.Show());
        else request();
    }

    bool IsLoaded(IInterstitialAd? ad)
    {
        bool loaded = false;
        if (ad != null) Network(() => loaded = ad.IsLoaded());
        return loaded;
    }

    // ---- shuffles between the networks ----

    public void Reel_InterstitialMain_Ad()
    {
        if (!MayRequest) return;
        _z = Shuffle(_z, _interstitialMain, Show_Admob_InterstitialMain);
    }

    public void Reel_InterstitialGame_Ad()
    {
        if (!MayRequest) return;
        _y = Shuffle(_y, _interstitialGame, Show_Admob_InterstitialGame);
    }

    /// State 0 tries the video network first, state 1 the primary interstitial; returns the next state.
    int Shuffle(int state, IInterstitialAd? interstitial, Action showInterstitial)
    {
        if (state == 0)
        {
            if (VideoReady(null)) ReelVideo_Ad();
            else if (IsLoaded(interstitial)) showInterstitial();
            return 1;
        }
        if (IsLoaded(interstitial)) showInterstitial();
        else if (VideoReady(null)) ReelVideo_Ad();
        return 0;
    }

    // ---- the video-ad network ----

    bool VideoReady(string? placementId)
    {
        bool ready = false;
        if (videoNetwork != null) Network(() => ready = videoNetwork.IsReady(placementId));
        return ready;
    }

    public bool IsReelRewardedVideoReady() => VideoReady("rewardedVideo");

    public void ReelVideo_Ad()
    {
        if (!MayRequest) return;
        if (VideoReady(normalplacementId))
        {
            Network(() =>
            {
                videoNetwork!.Show(normalplacementId);
                videoNetwork.Show("rewardedVideo", HandleShowResult);
            });
        }
        Green("<color=green> Reel-Video </color>");
    }

    public void ReelRewarded()
    {
        if (!MayRequest) return;
        if (VideoReady(myPlacementId) && _isReelAds) Network(() => videoNetwork!.Show(myPlacementId, OnReelAdsDidFinish));
        Green("<color=green> Reel Rewarded </color>");
    }

    public void OnReelAdsReady(string placementId) => _isReelAds = true;
    public void OnReelAdsDidError(string message) => _isReelAds = false;

    /// Result of a rewarded placement: only a finished video pays.
    public void OnReelAdsDidFinish(ShowResult result)
    {
        if (result == ShowResult.Finished) OncompleteRewarded();
    }

    /// Result of the placement shown by the rewarded request and the plain video: a skipped video pays too.
    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Debug.Log("The ad was successfully shown.");
                OncompleteRewarded();
                break;
            case ShowResult.Skipped:
                Debug.Log("The ad was skipped before reaching the end.");
                OncompleteRewarded();
                break;
            default:
                Debug.LogError("The ad failed to be shown.");
                break;
        }
    }

    // ---- rewarded ads ----

    /// Keeps the reward target, then shows the first rewarded ad that can be shown: the video
    /// network's rewarded placement, the primary rewarded video, else the rewarded interstitial.
    public void ReelInterstitialRewardedVideo_Ad(int videoQty, int index, Button btn, Action functionName)
    {
        this.btn = btn;
        this.functionName = functionName;
        this.index = index;
        this.videoQty = videoQty;
        if (!MayRequest) return;
        if (VideoReady(myPlacementId) && _isReelAds)
        {
            Network(() =>
            {
                videoNetwork!.Show(myPlacementId);
                videoNetwork.Show("rewardedVideo", HandleShowResult);
            });
        }
        else if (RewardedVideoLoaded() && _isAdmobRewardedAdAvailable) ShowAdmobRewardedVideo();
        else Show_Admob_InterstitialRewarded();
        Green("<color=green> Reel Game + Admob Rewarded </color>");
    }

    public void ShowRewarded_VideoAd()
    {
        if (!MayRequest) return;
        if (RewardedVideoLoaded() && _isAdmobRewardedAdAvailable) ShowAdmobRewardedVideo();
        else if (VideoReady(myPlacementId) && _isReelAds) Network(() => videoNetwork!.Show(myPlacementId, OnReelAdsDidFinish));
        Green("<color=green> Reel Game + Admob Rewarded </color>");
    }

    public void ShowRewardedVideo_InterstitialAd()
    {
        if (!MayRequest) return;
        if (RewardedVideoLoaded() && _isAdmobRewardedAdAvailable) ShowAdmobRewardedVideo();
        else if (IsLoaded(_interstitialRewarded) && _isInterstialRewardedAdAvailable) Network(() => _interstitialRewarded!.Show());
        else if (videoNetwork != null) Network(() => videoNetwork.Show(myPlacementId, OnReelAdsDidFinish));
        Green("<color=green> Reel Game + Admob Rewarded </color>");
    }

    /// Shows the primary network's rewarded video when one is loaded.
    public void ShowAdmobRewardedVideo()
    {
        if (!MayRequest) return;
        if (RewardedVideoLoaded()) Network(() => rewardBasedVideo!.Show());
    }

    bool RewardedVideoLoaded()
    {
        bool loaded = false;
        if (rewardBasedVideo != null) Network(() => loaded = rewardBasedVideo.IsLoaded());
        return loaded;
    }

    /// Takes the primary network's shared rewarded video and loads one. The handlers are
    /// attached once, however often the studio asks, so one reward is never counted twice.
    public void InitializeAdMobRewardedVideo()
    {
        if (AdsSwitchedOff || adIds == null || primaryNetwork == null) return;
        if (rewardBasedVideo == null)
        {
            Network(() =>
            {
                var video = primaryNetwork.RewardedVideo;
                video.OnAdLoaded += () => Debug.Log("HandleRewardBasedVideoLoaded event received");
                video.OnAdFailedToLoad += message => Debug.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
                video.OnAdOpening += () => Debug.Log("HandleRewardBasedVideoOpened event received");
                video.OnAdStarted += () => Debug.Log("HandleRewardBasedVideoStarted event received");
                video.OnAdRewarded += HandleRewardBasedVideoRewarded;
                video.OnAdClosed += () => Debug.Log("HandleRewardBasedVideoClosed event received");
                video.OnAdLeavingApplication += () => Debug.Log("HandleRewardBasedVideoLeftApplication event received");
                rewardBasedVideo = video;
            });
        }
        RequestRewardBasedVideo();
    }

    void HandleRewardBasedVideoRewarded(AdReward reward)
    {
        _Complete = true;
        Debug.Log("HandleRewardBasedVideoRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
    }

    public void RequestRewardBasedVideo()
    {
        if (!MayRequest || rewardBasedVideo == null) return;
        var unit = adIds!.admobRewardedVideoId;
        Network(() => rewardBasedVideo.Load(CreateAdRequest(), unit));
    }

    public AdRequest CreateAdRequest() => new();

    /// Pays one reward step to the wardrobe named by "className", with the stored target.
    public void OncompleteRewarded()
    {
        var target = RewardTargets.Find(Prefs.GetString(ClassNameKey));
        if (target == null || btn == null || functionName == null) return;
        target.RewardVideo(videoQty, index, btn, functionName);
    }

    // ---- helpers ----

    void Green(string line)
    {
        if (showDebugs) Debug.Log(line);
    }

    /// Runs a call into a network client; the network's own errors never stop the game.
    static void Network(Action call)
    {
        try { call(); }
        catch (Exception e) { Debug.LogWarning("Ad network error ignored: " + e.Message); }
    }
}
