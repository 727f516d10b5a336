/*
 * Drives AdsController against fake networks that record calls and let a test decide when an ad
 * loads, opens, pays or closes. The tests follow three paths: startup, which brings up the
 * networks unless the device is offline or ads are off; show calls, which pick an ad by readiness
 * flags and fall back to another; and rewards, which go to the target recorded by the latest
 * rewarded request. Preferences hold the switch that turns ads off and the name of the wardrobe to
 * be paid. Some payments are deferred to the next frame, so tests step the host before counting
 * rewards. Controllers are reached within an entered host, and an interstitial handle goes stale
 * once its slot has been requested again.
 */
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Ads;

public sealed class AdsControllerTests
{
    /// <summary>
    /// Used both as the name a recording target answers to and as the stored class name; rewards
    /// arrive only when the two agree.
    /// </summary>
    const string Levels = RewardTargets.LevelsModel;

    /// Every operation that shows or requests an ad, by name.
    static readonly Dictionary<string, Action<AdsController, Button, Action>> ShowAndRequest = new()
    {
        ["Show_SmallBanner"] = (a, _, _) => a.Show_SmallBanner(),
        ["Show_LargeBanner"] = (a, _, _) => a.Show_LargeBanner(),
        ["RequestBanner"] = (a, _, _) => a.RequestBanner(),
        ["RequestLargeBanner"] = (a, _, _) => a.RequestLargeBanner(),
        ["Show_LargeBannerCustom"] = (a, _, _) => a.Show_LargeBannerCustom(AdPosition.Center),
        ["ShowRelatedToScreenSizeBanner"] = (a, _, _) => a.ShowRelatedToScreenSizeBanner(),
        ["RequestInterstitialMain"] = (a, _, _) => a.RequestInterstitialMain(),
        ["RequestInterstitialGame"] = (a, _, _) => a.RequestInterstitialGame(),
        ["RequestInterstitialRewarded"] = (a, _, _) => a.RequestInterstitialRewarded(),
        ["InitializeAdMobRewardedVideo"] = (a, _, _) => a.InitializeAdMobRewardedVideo(),
        ["RequestRewardBasedVideo"] = (a, _, _) => a.RequestRewardBasedVideo(),
        ["Show_Admob_InterstitialMain"] = (a, _, _) => a.Show_Admob_InterstitialMain(),
        ["Show_Admob_InterstitialGame"] = (a, _, _) => a.Show_Admob_InterstitialGame(),
        ["Show_Admob_InterstitialRewarded"] = (a, _, _) => a.Show_Admob_InterstitialRewarded(),
        ["Reel_InterstitialMain_Ad"] = (a, _, _) => a.Reel_InterstitialMain_Ad(),
        ["Reel_InterstitialGame_Ad"] = (a, _, _) => a.Reel_InterstitialGame_Ad(),
        ["ReelVideo_Ad"] = (a, _, _) => a.ReelVideo_Ad(),
        ["ReelRewarded"] = (a, _, _) => a.ReelRewarded(),
        ["ShowRewarded_VideoAd"] = (a, _, _) => a.ShowRewarded_VideoAd(),
        ["ShowRewardedVideo_InterstitialAd"] = (a, _, _) => a.ShowRewardedVideo_InterstitialAd(),
        ["ShowAdmobRewardedVideo"] = (a, _, _) => a.ShowAdmobRewardedVideo(),
        ["ReelInterstitialRewardedVideo_Ad"] = (a, b, f) => a.ReelInterstitialRewardedVideo_Ad(2, 7, b, f),
        ["Hide_SmallBanner"] = (a, _, _) => a.Hide_SmallBanner(),
    };

    /// <summary>
    /// Yields one test case per key, so an operation added to the table is covered by the ads-off
    /// test as well. Hide_LargeBanner is absent from the table because it still acts when ads are
    /// off.
    /// </summary>
    public static TheoryData<string> OperationNames => new(ShowAndRequest.Keys);

    /// Everything loaded and ready on both networks.
    static AdsHost Stocked()
    {
        var ads = new AdsHost();
        // The stocking runs inside the world and leaves it again, so callers enter the host
        // themselves afterwards.
        ads.Host.Run(() =>
        {
            ads.StudioStart();
            ads.Ads.RequestInterstitialMain();
            ads.Ads.RequestLargeBanner();
            // This must follow the requests above, since it completes only the interstitials that
            // exist by now. One requested later starts out unloaded.
            foreach (var i in ads.Primary.Interstitials) i.LoadSucceeds();
            ads.Primary.Video.LoadSucceeds();
            ads.Video.Ready.UnionWith(["video", "rewardedVideo"]);
        });
        return ads;
    }

    /// <summary>
    /// Sums up what the networks were asked to do, so that one comparison before and after an
    /// operation reveals any call. Hides are counted too, because the operation table includes
    /// Hide_SmallBanner.
    /// </summary>
    static (int Requests, int Shows, int Hides, int Videos) Activity(AdsHost ads) =>
        (ads.Primary.RequestCount, ads.Primary.ShowCount, ads.Primary.Banners.Sum(b => b.HideCount), ads.Video.Shows.Count);

    [Fact]
    public void Online_start_brings_up_both_networks_half_a_second_later_and_loads_the_small_banner()
    {
        // Startup waits 0.5 s. At 0.4 s nothing may have happened; the further 0.2 s brings the
        // time to 0.6 s and past the delay.
        using var ads = new AdsHost(warmUp: 0.4f);
        using var inWorld = ads.Host.Enter();
        Assert.Equal(0, ads.Primary.InitializeCount);
        Assert.Null(ads.Video.GameId);

        ads.Host.RunSeconds(0.2f);
        Assert.Equal(1, ads.Primary.InitializeCount);
        Assert.Equal(ads.Ads.adIds!.reelId, ads.Video.GameId);
        var banner = Assert.Single(ads.Primary.Banners);
        // The small banner is requested as part of startup, without a call from a scene, and
        // loaded exactly once. Other tests rely on this when they take Banners[0] as the small
        // banner.
        Assert.Equal((ads.Ads.adIds.admobBannerId, AdSize.Banner, AdPosition.Bottom, 1), (banner.AdUnitId, banner.Size, banner.Position, banner.LoadCount));
        Assert.Contains("<color=green> Ads Initialized </color>", ads.Log);
    }

    [Fact]
    public void The_controller_and_the_analytics_gateway_survive_scene_loads_and_later_copies_remove_themselves()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        var controller = ads.Ads;
        var gateway = Analyticsmanager.instance;
        SceneManager.LoadScene(1);
        // One second is longer than the 0.5 s startup delay, so a second controller that failed to
        // remove itself would have initialized the network again, making the count 2.
        ads.Host.RunSeconds(1);

        Assert.Same(controller, AdsController.Instance);
        Assert.Same(gateway, Analyticsmanager.instance);
        Assert.Single(ads.Host.World.Lifecycle.All.OfType<AdsController>());
        Assert.Single(ads.Host.World.Lifecycle.All.OfType<Analyticsmanager>());
        Assert.Equal(1, ads.Primary.InitializeCount);
    }

    /// <summary>
    /// Startup decides the availability flags from the connection it finds. Banners, rewarded
    /// videos and the video network stay off afterwards, whereas an interstitial's flag is set
    /// again by its own load result.
    /// </summary>
    [Fact]
    public void Offline_at_start_keeps_banners_rewarded_videos_and_the_video_network_off_for_the_run()
    {
        using var ads = new AdsHost(online: false, warmUp: 1);
        using var inWorld = ads.Host.Enter();
        Assert.Equal(0, ads.Primary.InitializeCount);
        Assert.Null(ads.Video.GameId);
        Assert.False(ads.Ads._isReelAds || ads.Ads._isAdmobBannerAdAvailable || ads.Ads._isAdmobRewardedAdAvailable
            || ads.Ads._isInterstialMainAdAvailable || ads.Ads._isInterstialGameAdAvailable);

        // The connection comes back: only the interstitials follow their load results again.
        ads.Host.Device.InternetReachable = true;
        var target = new RecordingRewardTarget(Levels);
        Prefs.SetString(AdsController.ClassNameKey, Levels);
        var (button, wear) = ads.ItemButton();
        ads.StudioStart();
        // Both rewarded sources are made ready on purpose, so that the zero shows below can only
        // come from the flags left off at startup.
        ads.Primary.Video.LoadSucceeds();
        ads.Video.Ready.Add("rewardedVideo");
        ads.Ads.ReelInterstitialRewardedVideo_Ad(1, 3, button, wear);
        ads.Ads.ReelRewarded();
        Assert.Empty(ads.Video.Shows);
        Assert.Equal(0, ads.Primary.Video.ShowCount);

        ads.Ads.RequestInterstitialMain();
        ads.Main.LoadSucceeds();
        Assert.True(ads.Ads._isInterstialMainAdAvailable);
        ads.Ads.Show_Admob_InterstitialMain();
        Assert.Equal(1, ads.Main.ShowCount);
    }

    /// <summary>
    /// Even explicit requests after startup must not reach a network. The video network's GameId
    /// stays null because it is set only by initialization.
    /// </summary>
    [Fact]
    public void With_ads_switched_off_from_the_start_no_network_is_brought_up()
    {
        using var ads = new AdsHost(noAds: true, warmUp: 1);
        using var inWorld = ads.Host.Enter();
        ads.StudioStart();
        ads.Ads.RequestInterstitialMain();
        Assert.Equal((0, 0), (ads.Primary.InitializeCount, ads.Primary.RequestCount));
        Assert.Null(ads.Video.GameId);
    }

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void With_ads_switched_off_no_operation_requests_shows_or_pays_anything(string operation)
    {
        using var ads = Stocked();
        using var inWorld = ads.Host.Enter();
        var target = new RecordingRewardTarget(Levels);
        Prefs.SetString(AdsController.ClassNameKey, Levels);
        // Ads are switched off after everything has been loaded. The operations must therefore
        // consult the preference on each call; a check made only at startup would let the stocked
        // ads through.
        Prefs.SetInt(AdsController.NoAdsKey, 1);
        var before = Activity(ads);
        var (button, wear) = ads.ItemButton();

        ShowAndRequest[operation](ads.Ads, button, wear);
        // Some rewards are paid a frame late, so without these steps a wrong payment could go
        // unseen.
        ads.Host.Step(2);

        Assert.Equal(before, Activity(ads));
        Assert.Empty(target.Rewards);
    }

    /// <summary>
    /// The quantity, index, button and callback are stored before any check that could end the
    /// call. A later reward is paid from these four fields, so they describe the latest request
    /// even if that request showed nothing.
    /// </summary>
    [Fact]
    public void A_rewarded_request_keeps_its_target_even_when_it_cannot_show_anything()
    {
        using var ads = new AdsHost(noAds: true);
        using var inWorld = ads.Host.Enter();
        var (button, wear) = ads.ItemButton();
        ads.Ads.ReelInterstitialRewardedVideo_Ad(2, 7, button, wear);
        Assert.Equal((2, 7, button, wear), (ads.Ads.videoQty, ads.Ads.index, ads.Ads.btn, ads.Ads.functionName));
    }

    /// <summary>
    /// Showing needs a connection, while hiding does not, so a banner can still be removed after
    /// the connection drops. With ads off, Hide_SmallBanner does nothing but Hide_LargeBanner still
    /// acts. A null line means that the call must leave the log empty.
    /// </summary>
    [Theory]
    [InlineData("Show_SmallBanner", false, false, true, "<color=green>Calling :- ShowAdMobBanner </color>Bottom")]
    [InlineData("Show_SmallBanner", true, false, false, null)]
    [InlineData("Show_LargeBanner", false, false, true, "<color=green> ShowAdMobLargeBanners </color>Top")]
    [InlineData("Show_LargeBanner", true, false, false, null)]
    [InlineData("Hide_SmallBanner", true, false, true, "<color=green>Calling :- HideAdMobBanner </color>")]
    [InlineData("Hide_SmallBanner", false, true, false, null)]
    [InlineData("Hide_LargeBanner", true, true, true, "<color=green>Calling :- HideAdMobBannerLarge </color>")]
    public void Banners_show_and_hide_with_their_checks_and_log_lines(string operation, bool offline, bool noAds, bool acts, string? line)
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        ads.Ads.RequestLargeBanner();
        // The small banner was created during startup and the large one by the request above,
        // which fixes their order in the list.
        var small = ads.Primary.Banners[0];
        var large = ads.Primary.Banners[1];
        Assert.Equal((AdSize.MediumRectangle, AdPosition.Top), (large.Size, large.Position));
        ads.Host.Device.InternetReachable = !offline;
        if (noAds) Prefs.SetInt(AdsController.NoAdsKey, 1);
        ads.Log.Clear();

        var banner = operation.Contains("Small") ? small : large;
        var (shows, hides) = (banner.ShowCount, banner.HideCount);
        // The method is found by its name, so renaming it on the controller breaks this test at
        // run time, not at compile time.
        typeof(AdsController).GetMethod(operation)!.Invoke(ads.Ads, null);

        // Counts are compared with those taken just before the call, because startup and loading
        // may already have touched the banners. One show or one hide makes the difference 1.
        int changed = banner.ShowCount - shows + banner.HideCount - hides;
        Assert.Equal(acts ? 1 : 0, changed);
        if (line != null) Assert.Equal([line], ads.Log);
        else Assert.Empty(ads.Log);
    }

    /// <summary>
    /// Only lines starting with a colour tag depend on showDebugs. The plain result line from
    /// HandleShowResult is written regardless.
    /// </summary>
    [Fact]
    public void The_coloured_lines_are_written_only_with_debugs_on_the_others_always()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        ads.Ads.showDebugs = false;
        ads.Log.Clear();
        ads.Ads.Show_SmallBanner();
        ads.Ads.HandleShowResult(ShowResult.Skipped);
        Assert.DoesNotContain(ads.Log, l => l.StartsWith("<color"));
        Assert.Contains("The ad was skipped before reaching the end.", ads.Log);
    }

    [Fact]
    public void The_custom_position_large_banner_is_made_then_moved_and_hidden_only_after_it_was_shown_that_way()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        // Nothing has been shown this way yet, so the call must be ignored. The hide count of 1 at
        // the end confirms it had no later effect.
        ads.Ads.Hide_LargeBannerCustom();
        ads.Ads.Show_LargeBannerCustom(AdPosition.Center);
        Assert.True(ads.Ads._bigBanner);
        var large = ads.Primary.Banners.Last();
        // The first custom show only creates and loads the banner, at Top, even though Center was
        // asked for. The position argument takes effect from the next call, which moves the banner
        // and shows it.
        Assert.Equal((AdSize.MediumRectangle, AdPosition.Top, 1), (large.Size, large.Position, large.LoadCount));

        ads.Ads.Show_LargeBannerCustom(AdPosition.BottomLeft);
        Assert.Equal((AdPosition.BottomLeft, 1), (large.Position, large.ShowCount));
        ads.Ads.Hide_LargeBannerCustom();
        // The first hide cleared _bigBanner, and that flag guards the second, so the count stays
        // at 1.
        ads.Ads.Hide_LargeBannerCustom();
        Assert.Equal(1, large.HideCount);
        Assert.False(ads.Ads._bigBanner);
    }

    [Fact]
    public void An_interstitial_is_shown_when_loaded_otherwise_a_fresh_one_is_requested()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        ads.Ads.RequestInterstitialMain();
        var first = ads.Main;
        Assert.Equal(1, first.LoadCount);

        // Showing an unloaded interstitial destroys it and requests a replacement in the same
        // slot. The old handle is then useless, which is why the test reads ads.Main again.
        ads.Ads.Show_Admob_InterstitialMain();
        Assert.Equal(0, first.ShowCount);
        var second = ads.Main;
        Assert.True(first.Destroyed);
        Assert.NotSame(first, second);

        second.LoadSucceeds();
        ads.Ads.Show_Admob_InterstitialMain();
        Assert.Equal(1, second.ShowCount);
        Assert.Contains("<color=green>Calling :- ShowAdMobInterstial </color>", ads.Log);

        second.Closes();
        Assert.False(ads.Ads._isInterstialMainAdAvailable);
        Assert.NotSame(second, ads.Main);
        // Closing refills the slot: the flag drops, and a new interstitial with one load under way
        // replaces the closed one. It becomes showable only when that load succeeds.
        Assert.Equal(1, ads.Main.LoadCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_main_and_in_game_interstitials_never_pay_a_pending_reward(bool inGame)
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        var target = new RecordingRewardTarget(Levels);
        Prefs.SetString(AdsController.ClassNameKey, Levels);
        ads.StudioStart();
        var (button, wear) = ads.ItemButton();
        // Nothing is loaded yet, so this shows no ad, but it leaves a complete reward target
        // behind. Without it, an empty reward list below would prove nothing.
        ads.Ads.ReelInterstitialRewardedVideo_Ad(1, 3, button, wear);
        ads.Ads.RequestInterstitialMain();
        var ad = inGame ? ads.Game : ads.Main;
        ad.LoadSucceeds();
        if (inGame) ads.Ads.Show_Admob_InterstitialGame();
        else ads.Ads.Show_Admob_InterstitialMain();
        Assert.Equal(1, ad.ShowCount);

        ad.Opens();
        // Opening the rewarded fallback interstitial pays one frame later. These frames give the
        // ordinary interstitials the chance to make the same payment wrongly.
        ads.Host.Step(2);
        ad.Closes();
        ads.Host.Step(2);
        Assert.Empty(target.Rewards);
    }

    [Fact]
    public void A_failed_load_clears_the_slot_flag_so_the_next_show_asks_again()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        ads.Ads.RequestInterstitialGame();
        var game = ads.Game;
        // A failed load only clears the flag; it does not start another attempt. The retry comes
        // from the next show call, which adds one new interstitial and shows none.
        game.LoadFails();
        Assert.False(ads.Ads._isInterstialGameAdAvailable);
        int made = ads.Primary.Interstitials.Count;
        ads.Ads.Show_Admob_InterstitialGame();
        Assert.Equal((0, made + 1), (game.ShowCount, ads.Primary.Interstitials.Count));
    }

    /// <summary>
    /// The turn is remembered between calls. The first shuffle goes to the video network, with one
    /// Show for each of the two placements, and the second to the primary interstitial, leaving the
    /// video count at 2.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shuffles_alternate_which_network_goes_first(bool inGame)
    {
        using var ads = Stocked();
        using var inWorld = ads.Host.Enter();
        Action shuffle = inGame ? ads.Ads.Reel_InterstitialGame_Ad : ads.Ads.Reel_InterstitialMain_Ad;
        var interstitial = inGame ? ads.Game : ads.Main;

        shuffle();
        Assert.Equal(["video", "rewardedVideo"], ads.Video.Shows.Select(s => s.Placement));
        Assert.Equal(0, interstitial.ShowCount);

        shuffle();
        Assert.Equal(2, ads.Video.Shows.Count);
        Assert.Equal(1, interstitial.ShowCount);
    }

    [Fact]
    public void A_shuffle_falls_back_to_the_other_network_when_its_first_choice_has_nothing()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        ads.Ads.RequestInterstitialMain();
        ads.Main.LoadSucceeds();
        // The first turn belongs to the video network, which has nothing ready, so the loaded
        // interstitial is shown instead.
        ads.Ads.Reel_InterstitialMain_Ad();
        Assert.Equal(1, ads.Main.ShowCount);

        // The second turn belongs to the interstitial. Requesting a new one leaves the slot
        // unloaded, and this forces the fallback in the opposite direction.
        ads.Ads.RequestInterstitialMain();
        ads.Video.Ready.Add("video");
        ads.Ads.Reel_InterstitialMain_Ad();
        Assert.Equal("video", ads.Video.Shows[0].Placement);
    }

    /// <summary>
    /// A skipped plain video still pays the last target; only a failed one does not. This is looser
    /// than the rewarded entries, which pay for Finished alone.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Failed, 0, "error: The ad failed to be shown.")]
    [InlineData(ShowResult.Skipped, 1, "The ad was skipped before reaching the end.")]
    [InlineData(ShowResult.Finished, 1, "The ad was successfully shown.")]
    public void The_plain_video_reports_its_result_and_pays_the_last_target_unless_it_failed(ShowResult result, int rewards, string line)
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        var target = new RecordingRewardTarget(Levels);
        Prefs.SetString(AdsController.ClassNameKey, Levels);
        var (button, wear) = ads.ItemButton();
        ads.Ads.ReelInterstitialRewardedVideo_Ad(1, 4, button, wear);
        ads.Video.Ready.Add("video");

        ads.Ads.ReelVideo_Ad();
        // One operation makes two Show calls, and only the second carries a callback. The result
        // is thus handled once, although two placements were asked for.
        Assert.Equal([("video", false), ("rewardedVideo", true)], ads.Video.Shows.Select(s => (s.Placement, s.Callback != null)));
        ads.Video.Ends(result);

        Assert.Equal(rewards, target.Rewards.Count);
        Assert.Contains(line, ads.Log);
        Assert.Contains("<color=green> Reel-Video </color>", ads.Log);
    }

    /// <summary>
    /// The rows walk down the chain. In the second the video network is ready but its flag is off,
    /// so readiness alone is not enough. In the last nothing is loaded, and the fallback
    /// interstitial is destroyed and requested again instead of being shown.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "video network")]
    [InlineData(true, false, true, true, "primary video")]
    [InlineData(false, true, true, true, "primary video")]
    [InlineData(false, true, false, true, "fallback interstitial")]
    [InlineData(false, true, false, false, "fallback requested")]
    public void A_rewarded_request_tries_the_video_network_then_the_primary_video_then_the_fallback_interstitial(
        bool reelReady, bool reelAllowed, bool primaryLoaded, bool fallbackLoaded, string expected)
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        ads.StudioStart();
        if (primaryLoaded) ads.Primary.Video.LoadSucceeds();
        if (fallbackLoaded) ads.RewardedFallback.LoadSucceeds();
        if (reelReady) ads.Video.Ready.Add("rewardedVideo");
        ads.Ads._isReelAds = reelAllowed;
        // Taken before the request, because the request may replace the slot; comparing the old
        // object with the new one is how "fallback requested" is recognized.
        var fallback = ads.RewardedFallback;
        var (button, wear) = ads.ItemButton();

        ads.Ads.ReelInterstitialRewardedVideo_Ad(2, 5, button, wear);

        var shown = ads.Video.Shows.Count > 0 ? "video network"
            : ads.Primary.Video.ShowCount > 0 ? "primary video"
            : fallback.ShowCount > 0 ? "fallback interstitial"
            : fallback.Destroyed && ads.RewardedFallback != fallback ? "fallback requested"
            : "nothing";
        Assert.Equal(expected, shown);
        Assert.Contains("<color=green> Reel Game + Admob Rewarded </color>", ads.Log);
        if (expected == "video network")
            Assert.Equal([("rewardedVideo", false), ("rewardedVideo", true)], ads.Video.Shows.Select(s => (s.Placement, s.Callback != null)));
    }

    [Fact]
    public void The_primary_rewarded_video_pays_in_the_next_frame_and_is_not_reloaded_after_showing()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        var target = new RecordingRewardTarget(Levels);
        Prefs.SetString(AdsController.ClassNameKey, Levels);
        ads.StudioStart();
        var video = ads.Primary.Video;
        Assert.Equal([ads.Ads.adIds!.admobRewardedVideoId], video.Loads);
        video.LoadSucceeds();
        var (button, wear) = ads.ItemButton();

        ads.Ads.ReelInterstitialRewardedVideo_Ad(2, 7, button, wear);
        Assert.Equal(1, video.ShowCount);
        video.Plays();
        video.Rewards(new AdReward("unlock", 1.5));
        // The reward event only marks the payment as due. The target is called when the next frame
        // runs, so code that reads the result straight after the event would find nothing.
        Assert.Empty(target.Rewards);
        ads.Host.Step();
        // The target gets the 2 and 7 of the request. The network's own amount, 1.5 here, appears
        // only in the log line and does not change what is paid.
        Assert.Equal([(2, 7, button, wear)], target.Rewards);
        video.Closes();
        video.LeavesApplication();
        ads.Host.Step();

        Assert.Single(target.Rewards);
        // The single load is the one made at studio start. Closing the video starts no new one,
        // unlike the interstitials, which refill their slot.
        Assert.Single(video.Loads);
        Assert.Equal(new[]
        {
            "HandleRewardBasedVideoLoaded event received",
            "HandleRewardBasedVideoOpened event received",
            "HandleRewardBasedVideoStarted event received",
            "HandleRewardBasedVideoRewarded event received for 1.5 unlock",
            "HandleRewardBasedVideoClosed event received",
            "HandleRewardBasedVideoLeftApplication event received",
        }, ads.Log.Where(l => l.StartsWith("HandleRewardBasedVideo")));
    }

    /// <summary>
    /// Two studio starts ask for two loads, but the controller must attach its handlers to the
    /// shared video object only once. One failure giving one log line proves this; with doubled
    /// handlers, a reward event would be handled twice.
    /// </summary>
    [Fact]
    public void Asking_for_the_rewarded_video_at_every_studio_start_still_counts_each_reward_once()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        ads.StudioStart();
        ads.StudioStart();
        ads.Primary.Video.LoadFails("No fill");
        Assert.Equal(2, ads.Primary.Video.Loads.Count);
        Assert.Single(ads.Log, l => l == "HandleRewardBasedVideoFailedToLoad event received with message: No fill");
    }

    [Fact]
    public void The_rewarded_fallback_interstitial_pays_once_the_frame_after_it_opens_and_once_when_it_closes()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        var target = new RecordingRewardTarget(Levels);
        Prefs.SetString(AdsController.ClassNameKey, Levels);
        ads.StudioStart();
        var fallback = ads.RewardedFallback;
        fallback.LoadSucceeds();
        var (button, wear) = ads.ItemButton();
        ads.Ads.ReelInterstitialRewardedVideo_Ad(2, 1, button, wear);
        Assert.Equal(1, fallback.ShowCount);

        fallback.Opens();
        Assert.Empty(target.Rewards);
        // Opening marks the payment as due and this frame makes it.
        ads.Host.Step();
        Assert.Single(target.Rewards);

        fallback.Closes();
        // Closing pays at once, with no frame in between, so one fallback interstitial that is
        // opened and closed brings two rewards for the same request.
        Assert.Equal(2, target.Rewards.Count);
        Assert.False(ads.Ads._isInterstialRewardedAdAvailable);
        Assert.NotSame(fallback, ads.RewardedFallback);
        ads.Host.Step();
        Assert.False(ads.Ads._Skip);
    }

    /// <summary>
    /// The missing fallback is requested but not shown, and the request does not stay queued: the
    /// player has to ask again once it has loaded. The three frames would expose a deferred
    /// payment.
    /// </summary>
    [Fact]
    public void A_rewarded_request_with_nothing_loaded_asks_for_a_fallback_interstitial_and_pays_nothing()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        var target = new RecordingRewardTarget(Levels);
        Prefs.SetString(AdsController.ClassNameKey, Levels);
        var (button, wear) = ads.ItemButton();
        ads.Ads.ReelInterstitialRewardedVideo_Ad(1, 1, button, wear);
        ads.Host.Step(3);
        var fallback = Assert.Single(ads.Primary.Interstitials);
        Assert.Equal((1, 0), (fallback.LoadCount, fallback.ShowCount));
        Assert.Empty(target.Rewards);
    }

    /// <summary>
    /// The stored class name selects the target at the moment of payment, not when the ad was
    /// requested. A name that matches neither wardrobe pays nobody and raises no error.
    /// </summary>
    [Theory]
    [InlineData(RewardTargets.LevelsModel, 1, 0)]
    [InlineData(RewardTargets.ChaptersModel, 0, 1)]
    [InlineData("SHOP", 0, 0)]
    [InlineData("", 0, 0)]
    public void The_reward_goes_to_the_wardrobe_named_by_className(string className, int levelRewards, int chapterRewards)
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        var levels = new RecordingRewardTarget(RewardTargets.LevelsModel);
        // Both wardrobes exist at once, so a payment to the wrong one would be counted. Creating a
        // target is enough for the controller to find it; no call hands it over.
        var chapters = new RecordingRewardTarget(RewardTargets.ChaptersModel);
        Prefs.SetString(AdsController.ClassNameKey, className);
        var (button, wear) = ads.ItemButton();
        ads.Ads.ReelInterstitialRewardedVideo_Ad(2, 9, button, wear);

        ads.Ads.OncompleteRewarded();

        Assert.Equal((levelRewards, chapterRewards), (levels.Rewards.Count, chapters.Rewards.Count));
        Assert.All(levels.Rewards.Concat(chapters.Rewards), r => Assert.Equal((2, 9, button, wear), r));
    }

    /// <summary>
    /// Two halves are tested in turn. The first call finds no wardrobe at all; the second finds
    /// one, but no rewarded request has filled in the quantity, index, button and callback.
    /// </summary>
    [Fact]
    public void A_reward_with_no_wardrobe_or_no_request_behind_it_changes_nothing()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        Prefs.SetString(AdsController.ClassNameKey, Levels);
        ads.Ads.OncompleteRewarded();
        var target = new RecordingRewardTarget(Levels);
        ads.Ads.OncompleteRewarded();
        Assert.Empty(target.Rewards);
    }

    [Fact]
    public void The_video_first_entries_pay_only_a_finished_video()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        var target = new RecordingRewardTarget(Levels);
        Prefs.SetString(AdsController.ClassNameKey, Levels);
        var (button, wear) = ads.ItemButton();
        // Sets the target for the rewards below. It runs before the video network has anything
        // ready, so it shows no video there.
        ads.Ads.ReelInterstitialRewardedVideo_Ad(1, 2, button, wear);
        ads.Video.Shows.Clear();
        ads.Video.Ready.Add("rewardedVideo");

        ads.Ads.ShowRewarded_VideoAd();
        Assert.Equal([("rewardedVideo", true)], ads.Video.Shows.Select(s => (s.Placement, s.Callback != null)));
        ads.Video.Ends(ShowResult.Skipped);
        Assert.Empty(target.Rewards);
        // The fake lets the same show end twice, so one callback is tried with both results:
        // Skipped leaves the list empty and Finished adds the first reward.
        ads.Video.Ends(ShowResult.Finished);
        Assert.Single(target.Rewards);

        ads.Video.Shows.Clear();
        ads.Ads.ReelRewarded();
        Assert.Equal([("rewardedVideo", true)], ads.Video.Shows.Select(s => (s.Placement, s.Callback != null)));
        ads.Video.Ends(ShowResult.Finished);
        Assert.Equal(2, target.Rewards.Count);
    }

    /// <summary>
    /// Both sources are ready, so the choice comes from the order of preference alone. The fake
    /// video stays loaded after a show, which lets both entries use it without another load.
    /// </summary>
    [Fact]
    public void The_primary_first_entries_prefer_the_primary_video()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        ads.StudioStart();
        ads.Primary.Video.LoadSucceeds();
        ads.Video.Ready.Add("rewardedVideo");
        ads.Ads.ShowRewarded_VideoAd();
        ads.Ads.ShowRewardedVideo_InterstitialAd();
        Assert.Equal(2, ads.Primary.Video.ShowCount);
        Assert.Empty(ads.Video.Shows);
    }

    [Fact]
    public void The_interstitial_entry_falls_back_to_the_interstitial_then_to_the_video_network_unasked()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        ads.StudioStart();
        var fallback = ads.RewardedFallback;
        fallback.LoadSucceeds();
        ads.Ads.ShowRewardedVideo_InterstitialAd();
        Assert.Equal(1, fallback.ShowCount);

        // A failed load clears the fallback's flag, so the next call moves on to the video
        // network. Its Ready set is empty here, yet Show is called: this last step does not ask
        // whether a video is there.
        fallback.LoadFails();
        ads.Ads.ShowRewardedVideo_InterstitialAd();
        Assert.Equal([("rewardedVideo", true)], ads.Video.Shows.Select(s => (s.Placement, s.Callback != null)));
    }

    /// <summary>
    /// The listener calls set _isReelAds, which the rewarded entries consult. A ready placement
    /// alone does not make IsReelRewardedVideoReady true, so an error report keeps the network out
    /// of use until a ready report arrives.
    /// </summary>
    [Fact]
    public void The_video_network_listener_calls_switch_it_on_and_off()
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        ads.Ads.OnReelAdsDidError("no connection");
        Assert.False(ads.Ads._isReelAds);
        ads.Ads.OnReelAdsReady("rewardedVideo");
        Assert.True(ads.Ads._isReelAds);
        ads.Video.Ready.Add("rewardedVideo");
        Assert.True(ads.Ads.IsReelRewardedVideoReady());
    }

    /// <summary>
    /// Ads are stocked before the primary network is broken, so the operations get past their
    /// readiness checks and really call the failing client. An escaping exception would fail the
    /// test; the controller must catch it and log a warning instead.
    /// </summary>
    [Fact]
    public void A_crashing_network_client_never_stops_the_game()
    {
        using var ads = Stocked();
        using var inWorld = ads.Host.Enter();
        ads.Primary.Broken = true;
        var (button, wear) = ads.ItemButton();
        foreach (var operation in ShowAndRequest.Values) operation(ads.Ads, button, wear);
        ads.Host.Step(2);
        Assert.Contains(ads.Log, l => l.StartsWith("warning: Ad network error ignored"));
    }

    [Fact]
    public void Without_networks_every_operation_does_nothing()
    {
        using var ads = new AdsHost(withServices: false);
        using var inWorld = ads.Host.Enter();
        var (button, wear) = ads.ItemButton();
        foreach (var operation in ShowAndRequest.Values) operation(ads.Ads, button, wear);
        // Called separately because the operation table does not contain it.
        ads.Ads.Hide_LargeBanner();
        ads.Host.Step(2);
        // A game without ad networks is a supported setup, so the operations must return quietly,
        // not run into an error that is then caught and logged.
        Assert.DoesNotContain(ads.Log, l => l.StartsWith("warning") || l.StartsWith("error"));
    }
}
