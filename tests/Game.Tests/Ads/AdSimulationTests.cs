/*
 * Plays the simulated ad networks on a headless host, where ads are nodes in the world and time
 * passes only through Step and RunSeconds. A test builds a network from JSON settings, loads an
 * ad, lets the load time go by, shows it and then closes it by click or key. Showing uses up a
 * load, so an ad must be loaded again before it can be shown again; the video network does that by
 * itself. What the game would be told is gathered from events and callbacks, and what the player
 * would see is looked up by node name.
 */
using GlowStory.Game.Ads.Simulation;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Ads;

/// The local networks the desktop game uses, played through the real frame loop and clicks.
public sealed class AdSimulationTests : IDisposable
{
    readonly HeadlessHost host;
    /// <summary>
    /// Filled by the ad's handlers in the order they fire. xUnit builds a new instance of the class
    /// for each test, so it starts empty.
    /// </summary>
    readonly List<string> events = new();

    public AdSimulationTests()
    {
        // The scene holds one plain node, so any ad node that a test finds was put there by the
        // networks.
        host = TestGame.Create().WithoutGameScenes().Scene(0, "Empty", () => new Node("Scene")).Build().Host;
        inWorld = host.Enter();
        host.Start(0);
    }

    /// <summary>
    /// Keeps the world entered for the whole test, from the constructor to Dispose. Tests that
    /// enter it again do so inside this one.
    /// </summary>
    readonly World.Entered inWorld;

    public void Dispose()
    {
        // The world is left before its host is disposed, the reverse of the order in the
        // constructor.
        inWorld.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The waits in the tests rest on these times: a load takes 0.5 s, a failed video load is tried
    /// again after 2 s, and a video lasts 3 s. One rate serves all four kinds of ad, so 1 makes
    /// loads succeed and 0 makes them fail. With two dollar signs single braces stay JSON and
    /// double ones are filled in.
    /// </summary>
    internal static string Settings(double rate = 1, bool reachable = true) => $$"""
        {
          "deviceReachable": {{(reachable ? "true" : "false")}},
          "loadSuccess": { "banner": {{rate}}, "interstitial": {{rate}}, "rewardedVideo": {{rate}}, "videoNetwork": {{rate}} },
          "loadSeconds": 0.5, "videoNetworkRetrySeconds": 2, "videoSeconds": 3,
          "videoPlacements": ["video", "rewardedVideo"], "defaultPlacement": "video",
          "rewardType": "unlock", "rewardAmount": 1
        }
        """;

    /// <summary>
    /// A new network with its own stage on each call, so a test that needs two ads to share a stage
    /// must keep the network. The fixed seed makes runs repeat.
    /// </summary>
    SimulatedPrimaryNetwork Primary(double rate = 1, bool reachable = true) =>
        new(AdSimulationSettings.Parse(Settings(rate, reachable), host.Log)!, new AdStage(new Random(7)));

    SimulatedVideoNetwork VideoNetwork(double rate = 1) =>
        new(AdSimulationSettings.Parse(Settings(rate), host.Log)!, new AdStage(new Random(7)));

    /// <summary>
    /// Attaches the handlers before it starts the load, so no report is missed. The ad it returns
    /// is still loading: IsLoaded turns true only after 0.5 s of host time.
    /// </summary>
    IInterstitialAd Interstitial(SimulatedPrimaryNetwork network, string unit = "unit/interstitial")
    {
        var ad = network.CreateInterstitial(unit);
        ad.OnAdLoaded += () => events.Add("loaded");
        ad.OnAdFailedToLoad += m => events.Add("failed: " + m);
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnAdClosed += () => events.Add("closed");
        ad.Load(new AdRequest());
        return ad;
    }

    /// <summary>
    /// The third case shows that the primary network's test unit loads even at a rate of 0, and the
    /// last that an unreachable device fails the load even at a rate of 1.
    /// </summary>
    [Theory]
    [InlineData(1.0, true, "unit/interstitial", "loaded")]
    [InlineData(0.0, true, "unit/interstitial", "failed: No fill")]
    [InlineData(0.0, true, PrimaryAdTestUnits.Interstitial, "loaded")]
    [InlineData(1.0, false, "unit/interstitial", "failed: Network error: the device is offline")]
    public void A_load_reports_after_a_moment_as_the_settings_say(double rate, bool reachable, string unit, string expected)
    {
        using var inWorld = host.Enter();
        var ad = Interstitial(Primary(rate, reachable), unit);
        // 0.3 s is short of the 0.5 s load and 0.6 s is past it, so the report must fall between
        // the two checks.
        host.RunSeconds(0.3f);
        Assert.Empty(events);
        host.RunSeconds(0.3f);
        Assert.Equal([expected], events);
        Assert.Equal(expected == "loaded", ad.IsLoaded());
    }

    [Fact]
    public void An_interstitial_covers_the_view_until_its_close_button_is_pressed()
    {
        using var inWorld = host.Enter();
        var ad = Interstitial(Primary());
        host.RunSeconds(0.6f);
        ad.Show();
        host.Step();
        Assert.NotNull(host.Find("AdInterstitial"));
        // Showing uses up the load, so the ad is no longer ready even while it is on screen.
        Assert.False(ad.IsLoaded());

        host.Click("AdCloseButton");
        Assert.Null(host.Find("AdInterstitial"));
        Assert.Equal(["loaded", "opening", "closed"], events);
    }

    [Fact]
    public void An_interstitial_shows_only_when_loaded_and_only_once_at_a_time()
    {
        var ad = Interstitial(Primary());
        // Still loading, so this Show is dropped: no node appears and no opening is reported.
        ad.Show();
        host.Step();
        Assert.Null(host.Find("AdInterstitial"));
        host.RunSeconds(0.6f);
        ad.Show();
        // A second Show before the next frame must not add another node or another opening event.
        ad.Show();
        host.Step();
        Assert.Single(host.World.AllNodes, n => n.Name == "AdInterstitial");
        Assert.Equal(["loaded", "opening"], events);
    }

    [Fact]
    public void An_ad_destroyed_before_its_load_ends_never_reports_it()
    {
        var network = Primary();
        var ad = Interstitial(network);
        // Destroyed while the load is under way. The run of 0.6 s below goes past the moment when
        // it would have reported.
        ad.Destroy();
        // No handler is attached to the banner, so the check for its node has to show that the
        // load came to nothing.
        var banner = network.CreateBanner("unit/banner", AdSize.Banner, AdPosition.Bottom);
        banner.Load(new AdRequest());
        banner.Destroy();
        host.RunSeconds(0.6f);
        Assert.Empty(events);
        Assert.False(ad.IsLoaded());
        Assert.Null(host.Find("AdSmallBanner"));
    }

    [Fact]
    public void An_interstitial_destroyed_on_screen_stays_until_closed_and_still_reports_its_close()
    {
        using var inWorld = host.Enter();
        var ad = Interstitial(Primary());
        host.RunSeconds(0.6f);
        ad.Show();
        // The game lets go of the ad while the player still sees it. The node and the handlers
        // have to outlive this call, or the closed event would not reach the game.
        ad.Destroy();
        host.Step();
        Assert.NotNull(host.Find("AdInterstitial"));
        Assert.False(ad.IsLoaded());

        host.Click("AdCloseButton");
        Assert.Null(host.Find("AdInterstitial"));
        Assert.Equal(["loaded", "opening", "closed"], events);
    }

    [Fact]
    public void Esc_closes_an_interstitial_like_its_close_button()
    {
        using var inWorld = host.Enter();
        var ad = Interstitial(Primary());
        host.RunSeconds(0.6f);
        ad.Show();
        // The key is acted on in the next frame, so a Step has to follow; Click is checked without
        // one.
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Null(host.Find("AdInterstitial"));
        Assert.Equal(["loaded", "opening", "closed"], events);
    }

    [Fact]
    public void The_rewarded_video_waits_while_the_window_is_behind_other_windows()
    {
        using var inWorld = host.Enter();
        var video = Primary().RewardedVideo;
        video.OnAdRewarded += r => events.Add("rewarded");
        video.Load(new AdRequest(), "unit/rewarded");
        host.RunSeconds(0.6f);
        video.Show();
        host.RunSeconds(1.1f);
        // Behind other windows the video's time stands still: 1.1 s of 3 have played and 1.9 s are
        // left, shown rounded up as 2, and the ten seconds that follow change nothing.
        host.SendWindowBehind(minimised: true);
        host.RunSeconds(10);
        Assert.Equal("Reward in 2 s", host.Get("AdCountdown").GetComponent<Text>()!.text);
        Assert.Empty(events);

        host.BringWindowToFront();
        // 1.1 + 2.1 = 3.2 s of playing time in front, which is past the end of the 3 s video.
        host.RunSeconds(2.1f);
        Assert.Equal("Reward earned!", host.Get("AdCountdown").GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Skipping goes from started straight to closed. Watching to the end puts the reward before
    /// the close, with the type and amount from the settings.
    /// </summary>
    [Theory]
    [InlineData(false, "opening,started,closed")]
    [InlineData(true, "opening,started,rewarded unlock 1,closed")]
    public void The_rewarded_video_counts_down_and_pays_only_when_watched_to_the_end(bool watch, string expected)
    {
        using var inWorld = host.Enter();
        var video = Primary().RewardedVideo;
        video.OnAdOpening += () => events.Add("opening");
        video.OnAdStarted += () => events.Add("started");
        video.OnAdRewarded += r => events.Add($"rewarded {r.Type} {r.Amount}");
        video.OnAdClosed += () => events.Add("closed");
        video.Load(new AdRequest(), "unit/rewarded");
        host.RunSeconds(0.6f);
        Assert.True(video.IsLoaded());
        video.Show();
        host.RunSeconds(1.1f);
        Assert.Equal("Reward in 2 s", host.Get("AdCountdown").GetComponent<Text>()!.text);

        if (watch)
        {
            // Brings the playing time to 3.1 s. From the end of the video the skip button is gone
            // and the close button takes its place.
            host.RunSeconds(2f);
            Assert.Null(host.Find("AdSkipButton"));
            Assert.Equal("Reward earned!", host.Get("AdCountdown").GetComponent<Text>()!.text);
            host.Click("AdCloseButton");
        }
        else host.Click("AdSkipButton");

        Assert.Equal(expected, string.Join(",", events));
        Assert.Null(host.Find("AdRewardedVideo"));
    }

    [Fact]
    public void The_rewarded_video_shows_only_once_loaded_and_plays_one_video_at_a_time()
    {
        var video = Primary().RewardedVideo;
        int opened = 0;
        video.OnAdOpening += () => opened++;
        // Nothing is loaded yet, so this Show must pass without an opening.
        video.Show();
        Assert.Equal(0, opened);
        video.Load(new AdRequest(), "unit/rewarded");
        host.RunSeconds(0.6f);
        video.Show();
        // A load asked for while the video plays is dropped: the slot is not ready again.
        video.Load(new AdRequest(), "unit/rewarded");
        host.RunSeconds(0.6f);
        Assert.False(video.IsLoaded());
        // With the second load dropped there is nothing to show, so the count of openings stays at
        // one.
        video.Show();
        Assert.Equal(1, opened);
        Assert.Single(host.World.AllNodes, n => n.Name == "AdRewardedVideo");
    }

    [Fact]
    public void A_plain_video_counts_down_without_promising_a_reward_and_its_bar_fills_with_time()
    {
        var network = VideoNetwork();
        network.Initialize("game");
        // Starting the network a second time must do no harm: the steps below expect the same
        // single video and single result.
        network.Initialize("game");
        host.RunSeconds(0.6f);
        var results = new List<ShowResult>();
        network.Show("video", results.Add);
        // After one frame slightly less than 3 s is left; rounding up still shows 3.
        host.Step();
        Assert.Equal("Video ends in 3 s", host.Get("AdCountdown").GetComponent<Text>()!.text);
        host.RunSeconds(1.5f);
        // 1.5 of 3 s gives 0.5. The tolerance of 0.03 is about 0.09 s of video, which leaves room
        // for the frames already stepped.
        Assert.Equal(0.5f, host.Get("AdProgress").GetComponent<Image>()!.fillAmount, 0.03f);
        host.RunSeconds(1.6f);
        Assert.Equal("Thanks for watching", host.Get("AdCountdown").GetComponent<Text>()!.text);
        host.Click("AdCloseButton");
        Assert.Equal([ShowResult.Finished], results);
        // The next load starts without being asked for and takes 0.5 s, so the placement is not
        // ready at once but is 0.6 s later.
        Assert.False(network.IsReady("video"));
        host.RunSeconds(0.6f);
        Assert.True(network.IsReady("video"));
    }

    [Fact]
    public void The_local_networks_join_the_world_from_the_packaged_settings()
    {
        // Takes its settings from the world's own assets and puts both networks into the world's
        // services, where the two lines below look them up by interface.
        Assert.NotNull(GlowStory.Game.Ads.Simulation.LocalAdNetworks.Register(host.World, new Random(3)));
        Assert.IsType<SimulatedPrimaryNetwork>(host.World.Services.Get<IPrimaryAdNetwork>());
        Assert.IsType<SimulatedVideoNetwork>(host.World.Services.Get<IVideoAdNetwork>());
    }

    /// <summary>
    /// How the video is closed makes no difference; only whether it ran to its end decides between
    /// Finished and Skipped.
    /// </summary>
    [Theory]
    [InlineData(false, false, ShowResult.Skipped)]
    [InlineData(true, false, ShowResult.Finished)]
    [InlineData(false, true, ShowResult.Skipped)]
    [InlineData(true, true, ShowResult.Finished)]
    public void A_video_network_placement_reports_how_it_ended_to_every_show_that_joined_it(bool watch, bool byEsc, ShowResult expected)
    {
        using var inWorld = host.Enter();
        var network = VideoNetwork();
        // Loads begin with Initialize, so no placement can be ready before it.
        Assert.False(network.IsReady());
        network.Initialize("game");
        host.RunSeconds(0.6f);
        Assert.True(network.IsReady() && network.IsReady("rewardedVideo"));

        var results = new List<ShowResult>();
        network.Show("rewardedVideo");
        // Joins the video that the line above started instead of opening another. The first Show
        // has no callback, so the list gets exactly one result.
        network.Show("rewardedVideo", results.Add);
        Assert.False(network.IsReady("rewardedVideo"));
        if (watch) host.RunSeconds(3.1f);
        // The button depends on the state: skip while the video runs, close once it has ended. Esc
        // stands for either.
        if (byEsc) { host.PressKey(Key.Escape); host.Step(); }
        else host.Click(watch ? "AdCloseButton" : "AdSkipButton");

        Assert.Equal([expected], results);
        host.RunSeconds(0.6f);
        Assert.True(network.IsReady("rewardedVideo"));
    }

    [Fact]
    public void A_placement_without_a_video_fails_at_once_and_keeps_retrying_its_load()
    {
        using var inWorld = host.Enter();
        var network = VideoNetwork(rate: 0);
        network.Initialize("game");
        // Long enough for the first load to fail at 0.5 s and for the 2 s pause after it to end,
        // so retries are under way when Show is called.
        host.RunSeconds(3);
        var results = new List<ShowResult>();
        // The failure is told inside the call: the list is checked without a frame in between.
        network.Show("rewardedVideo", results.Add);
        Assert.Equal([ShowResult.Failed], results);
        Assert.Null(host.Find("AdVideo"));
        Assert.False(network.IsReady());
    }

    [Fact]
    public void A_banner_appears_at_its_position_once_loaded_and_hides_on_request()
    {
        using var inWorld = host.Enter();
        var banner = Primary().CreateBanner("unit/banner", AdSize.Banner, AdPosition.Bottom);
        banner.Load(new AdRequest());
        // One frame is far less than the 0.5 s load, so the banner may not be there yet.
        host.Step();
        Assert.Null(host.Find("AdSmallBanner"));
        host.RunSeconds(0.6f);
        var node = host.Get("AdSmallBanner");
        var rect = node.Rect!.CanvasRectScaled;
        // A y of 0 is the bottom edge of the canvas, and 540 is the middle of its 1080 width.
        Assert.Equal((0f, 540f), (rect.y, rect.center.X));
        Assert.Equal("Ad", node.Find("AdTag")!.Find("Text")!.GetComponent<Text>()!.text);
        // With no graphic as a raycast target the banner takes no clicks, so the buttons under it
        // can still be pressed.
        Assert.All(node.GetComponentsInChildren<Graphic>(), g => Assert.False(g.raycastTarget));

        banner.Hide();
        // Hide and Show are checked without a frame in between, while a Step follows Destroy
        // below.
        Assert.Null(host.Find("AdSmallBanner"));
        banner.Show();
        Assert.NotNull(host.Find("AdSmallBanner"));
        banner.Destroy();
        host.Step();
        Assert.Null(host.Find("AdSmallBanner"));
    }

    /// <summary>
    /// Rates must lie from 0 to 1, the video and retry times must be above 0, and the load time may
    /// be 0 but not less. In the sixth case it is therefore the retry time that is refused. The
    /// default placement must be one of those listed, which an empty list cannot meet. One broken
    /// value gives null for the whole of the settings, not a default in its place.
    /// </summary>
    [Theory]
    [InlineData("""{ "loadSuccess": { "banner": 1.5 }, "loadSeconds": 1, "videoNetworkRetrySeconds": 1, "videoSeconds": 1, "videoPlacements": ["video"], "defaultPlacement": "video" }""", "between 0 and 1")]
    [InlineData("""{ "loadSeconds": 1, "videoNetworkRetrySeconds": 1, "videoSeconds": 0, "videoPlacements": ["video"], "defaultPlacement": "video" }""", "must be positive")]
    [InlineData("""{ "loadSeconds": 1, "videoNetworkRetrySeconds": 1, "videoSeconds": 1, "videoPlacements": ["video"], "defaultPlacement": "other" }""", "defaultPlacement")]
    [InlineData("""{ "loadSuccess": { "interstitial": -0.1 }, "loadSeconds": 1, "videoNetworkRetrySeconds": 1, "videoSeconds": 1, "videoPlacements": ["video"], "defaultPlacement": "video" }""", "between 0 and 1")]
    [InlineData("""{ "loadSeconds": -1, "videoNetworkRetrySeconds": 1, "videoSeconds": 1, "videoPlacements": ["video"], "defaultPlacement": "video" }""", "must not be negative")]
    [InlineData("""{ "loadSeconds": 0, "videoNetworkRetrySeconds": 0, "videoSeconds": 1, "videoPlacements": ["video"], "defaultPlacement": "video" }""", "must be positive")]
    [InlineData("""{ "loadSeconds": 1, "videoNetworkRetrySeconds": 1, "videoSeconds": 1, "videoPlacements": [], "defaultPlacement": "" }""", "defaultPlacement")]
    [InlineData("null", "the file holds null")]
    [InlineData("[1, 2", "cannot be read")]
    public void Broken_simulation_settings_are_logged_and_give_no_networks(string json, string message)
    {
        Assert.Null(AdSimulationSettings.Parse(json, host.Log));
        Assert.Contains(host.Log.Lines, l => l.StartsWith("error: Ad simulation settings") && l.Contains(message));
    }

    [Fact]
    public void Settings_that_start_loads_at_once_are_valid()
    {
        // The lower bound of loadSeconds. The text also has no loadSuccess, so success rates may
        // be left out without a log line.
        Assert.NotNull(AdSimulationSettings.Parse("""{ "loadSeconds": 0, "videoNetworkRetrySeconds": 1, "videoSeconds": 1, "videoPlacements": ["video"], "defaultPlacement": "video" }""", host.Log));
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void The_packaged_simulation_settings_are_valid()
    {
        Assert.NotNull(AdSimulationSettings.Load(host.World.Assets, host.Log));
        // Load could succeed and still write to the log; an empty log shows that the packaged file
        // gives nothing to report.
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void A_closed_interstitial_or_video_can_be_loaded_and_shown_again()
    {
        var network = Primary();
        var ad = Interstitial(network);
        host.RunSeconds(0.6f);
        ad.Show();
        host.Click("AdCloseButton");
        // The same ad object is loaded again, with its handlers still attached, which is why the
        // events run on in one list.
        ad.Load(new AdRequest());
        host.RunSeconds(0.6f);
        ad.Show();
        host.Step();
        Assert.NotNull(host.Find("AdInterstitial"));
        Assert.Equal(["loaded", "opening", "closed", "loaded", "opening"], events);
        host.Click("AdCloseButton");

        var video = network.RewardedVideo;
        // The property must hand back one object, or handlers attached through one read would miss
        // what happens through the next.
        Assert.Same(video, network.RewardedVideo);
        int opened = 0;
        video.OnAdOpening += () => opened++;
        for (int round = 0; round < 2; round++)
        {
            // Needed in each round, since showing the video used up the load before; without it
            // the count would stop at one.
            video.Load(new AdRequest(), "unit/rewarded");
            host.RunSeconds(0.6f);
            video.Show();
            host.Click("AdSkipButton");
        }
        Assert.Equal(2, opened);
    }

    [Fact]
    public void A_rewarded_video_that_finds_no_fill_says_so()
    {
        var video = Primary(rate: 0).RewardedVideo;
        var failures = new List<string>();
        bool loaded = false;
        video.OnAdFailedToLoad += failures.Add;
        // Set by the event and checked along with IsLoaded, so a failed load may neither report
        // success nor leave the video ready.
        video.OnAdLoaded += () => loaded = true;
        video.Load(new AdRequest(), "unit/rewarded");
        host.RunSeconds(0.6f);
        Assert.Equal(["No fill"], failures);
        Assert.False(loaded || video.IsLoaded());
    }

    [Fact]
    public void A_banner_moved_while_shown_goes_to_its_new_place_and_banners_take_turns_with_the_house_ads()
    {
        var network = Primary();
        var first = network.CreateBanner("unit/banner", AdSize.Banner, AdPosition.Bottom);
        first.Load(new AdRequest());
        host.RunSeconds(0.6f);
        // Moved after it has appeared, and checked at once without a frame in between.
        first.SetPosition(AdPosition.Top);
        var rect = host.Get("AdSmallBanner").Rect!.CanvasRectScaled;
        // The top is the largest y on this canvas. The edge is compared with that of the node that
        // holds the simulation, to within one unit.
        Assert.Equal(host.Get("AdSimulation").Rect!.CanvasRectScaled.yMax, rect.yMax, 1f);

        // Comes from the same network as the first banner, so the two share a stage; that lets the
        // second get a different house ad.
        var second = network.CreateBanner("unit/large", AdSize.MediumRectangle, AdPosition.Center);
        second.Load(new AdRequest());
        host.RunSeconds(0.6f);
        string Headline(string banner) => host.Get(banner).Find("AdHeadline")!.GetComponent<Text>()!.text;
        Assert.NotEqual(Headline("AdSmallBanner"), Headline("AdLargeBanner"));
    }

    [Fact]
    public void Videos_play_one_after_another_and_each_result_is_told_once()
    {
        var network = VideoNetwork();
        network.Initialize("game");
        host.RunSeconds(0.6f);
        var first = new List<ShowResult>();
        var second = new List<ShowResult>();
        network.Show("rewardedVideo", first.Add);
        host.Click("AdSkipButton");
        // Another placement, shown once the first video is closed. Its result must go to its own
        // callback only, so both lists end with a single entry.
        network.Show("video", second.Add);
        host.Step();
        Assert.NotNull(host.Find("AdVideo"));
        host.Click("AdSkipButton");
        Assert.Equal([ShowResult.Skipped], first);
        Assert.Equal([ShowResult.Skipped], second);
    }

    [Fact]
    public void A_placement_without_fill_keeps_trying_until_a_video_comes()
    {
        // Built here and not through the helper, because the test needs to hold the settings
        // object and change it while the network runs.
        var settings = AdSimulationSettings.Parse(Settings(rate: 0), host.Log)!;
        var network = new SimulatedVideoNetwork(settings, new AdStage(new Random(7)));
        network.Initialize("game");
        host.RunSeconds(1f);
        Assert.False(network.IsReady("video"));
        // The network reads the rate from this object when it loads, so the change counts from the
        // next try on.
        settings.loadSuccess.videoNetwork = 1;
        // Even with a full pause and another load after the first failure, 0.5 + 2 + 0.5 = 3.0 s,
        // which lies within the 3.1 s run by then.
        host.RunSeconds(2.1f);
        Assert.True(network.IsReady("video"));
    }
}
