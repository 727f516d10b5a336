/*
 * Checks how the ad identifiers are read and what the game does without them. Ad_Ids.Parse gives
 * an object, or null after logging an error that ends in "ads are off"; with no identifiers the
 * controller still exists but leaves the ad network alone. The scene's AdCallBack component passes
 * button calls on to AdsController.Instance and has to bear there being none. Scripted networks
 * count the calls that reach them, so the tests can tell a dropped request from a forwarded one.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Ads;

public sealed class AdIdsTests
{
    [Fact]
    public void The_packaged_identifiers_are_read_with_their_banner_positions()
    {
        using var ads = new AdsHost();
        // Declared after the host, so it is disposed first and the world is left before its host
        // goes.
        using var inWorld = ads.Host.Enter();
        var ids = ads.Ads.adIds!;
        Assert.Equal((Ad_Ids.SmallBanner.Bottom, Ad_Ids.LargeBanner.Top), (ids.bannerPosition, ids.largeBannerPosition));
        // An ad unit in the packaged file that does not start with local-sim fails here.
        Assert.All(new[] { ids.admobBannerId, ids.admobLargeBannerId, ids.interstitialMainId, ids.interstitialGameId, ids.admobRewardedVideoId, ids.reelId },
            id => Assert.StartsWith("local-sim", id));
    }

    /// <summary>
    /// The second case shows that all the missing identifiers are named in one message, and that
    /// admobAppId is not among those required. The third has all six but a large banner position
    /// that is not accepted, which spoils the whole file. The text null is valid JSON, so it needs
    /// a message of its own.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "cannot be read")]
    [InlineData("""{ "admobBannerId": "a", "bannerPosition": "Bottom" }""", "lack admobLargeBannerId, interstitialMainId, interstitialGameId, admobRewardedVideoId, reelId")]
    [InlineData("""{ "admobBannerId": "a", "admobLargeBannerId": "b", "interstitialMainId": "c", "interstitialGameId": "d", "admobRewardedVideoId": "e", "reelId": "f", "largeBannerPosition": "Bottom" }""", "cannot be read")]
    [InlineData("null", "holds null")]
    public void Broken_identifiers_are_logged_and_turn_ads_off(string json, string message)
    {
        using var ads = new AdsHost();
        using var inWorld = ads.Host.Enter();
        // Parse is given no log; its message is looked for in the log of the host whose world was
        // entered above.
        Assert.Null(Ad_Ids.Parse(json));
        Assert.Contains(ads.Log, l => l.StartsWith("error: Ad identifiers") && l.Contains(message) && l.EndsWith("ads are off"));
    }

    [Fact]
    public void Without_the_identifiers_file_the_game_runs_with_ads_off()
    {
        var primary = new ScriptedPrimaryNetwork();
        // The scene has the usual ad setup but the packaged assets are left out, which the error
        // about ads.json below confirms.
        using var game = TestGame.Create().WithoutGameScenes().OnlyOwnAssets()
            .Service<IPrimaryAdNetwork>(primary)
            .Scene(0, "First", AdsSetup.Build)
            .Entered().StartAt(0).Build();
        var host = game.Host;
        host.RunSeconds(1);
        var ads = AdsController.Instance!;
        // A request, a show and a hide all have to return quietly, and the network must see
        // neither a start nor a request.
        ads.RequestInterstitialMain();
        ads.Show_SmallBanner();
        ads.Hide_LargeBanner();

        Assert.Equal((0, 0), (primary.InitializeCount, primary.RequestCount));
        Assert.Contains(host.Log.Lines, l => l.StartsWith("error: Ad identifiers in assets/data/ads.json: the file is missing"));
    }

    [Fact]
    public void The_test_units_replace_the_five_primary_ad_units_only()
    {
        var ids = Ad_Ids.Parse("""
            { "admobAppId": "app", "admobBannerId": "a", "admobLargeBannerId": "b", "interstitialMainId": "c",
              "interstitialGameId": "d", "admobRewardedVideoId": "e", "reelId": "f" }
            """)!;
        // Changes the object in place. Both banners get the same test unit, and so do both
        // interstitials; the app id and reelId stay as they were.
        ids.CopyDataTestAds();
        Assert.Equal(
            ("app", PrimaryAdTestUnits.Banner, PrimaryAdTestUnits.Banner, PrimaryAdTestUnits.Interstitial, PrimaryAdTestUnits.Interstitial, PrimaryAdTestUnits.RewardedVideo, "f"),
            (ids.admobAppId, ids.admobBannerId, ids.admobLargeBannerId, ids.interstitialMainId, ids.interstitialGameId, ids.admobRewardedVideoId, ids.reelId));
    }

    [Fact]
    public void The_scene_callbacks_reach_the_controller_and_are_harmless_without_one()
    {
        // The block disposes this host before the next one is built, so its controller is not
        // there for the second half.
        using (var ads = new AdsHost())
        {
            using var adsWorld = ads.Host.Enter();
            var callbacks = new Node("Buttons").AddComponent<AdCallBack>();
            ads.Ads.RequestInterstitialMain();
            // The scripted network loads nothing by itself; without this call there would be no
            // interstitial for the callback to show.
            ads.Main.LoadSucceeds();
            callbacks.InterstitialAdMainmenu();
            callbacks.Banner();
            Assert.Equal((1, 1), (ads.Main.ShowCount, ads.Primary.Banners[0].ShowCount));
        }

        using var game = TestGame.Create().WithoutGameScenes().Scene(0, "Bare", () => new Node("Buttons").AddComponent<AdCallBack>()).Entered().Build();
        var bare = game.Host;
        bare.Start(0);
        var c = bare.World.FindObjectOfType<AdCallBack>()!;
        // Makes sure of the condition under test: with a controller present, the calls below would
        // prove nothing.
        Assert.Null(AdsController.Instance);
        Action[] all =
        [
            c.Banner, c.HideBanner, c.LargeBanner, c.HideLargeBanner, c.InterstitialAdMainmenu, c.InterstitialAdGamePlay,
            c.ShuffleReel_AdmobMain, c.ShuffleReel_AdmobGame, c.AdmobRewardedInterstitialAd, c.ReelRewardedAd, c.ReelVideo,
            c.ShowRewardedVideoAd, c.ShowRewardedVideoInterstitialAd,
        ];
        // There is nothing to assert afterwards; an exception from any of the calls fails the
        // test.
        foreach (var call in all) call();
    }
}
