using GlowStory.Game.Ads.Simulation;
using GlowStory.Game.Tests.ChapterPuzzle;
using GlowStory.Game.Tests.LevelMap;
using GlowStory.Game.Tests.MainMenu;
using GlowStory.Game.Tests.Studio;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Keyboard;

/// A desktop player's habits where popups and ads stack up: Enter presses the topmost popup's
/// main button even before Tab shows the ring, Esc backs out of the topmost only, and nothing
/// under an ad hears a key or a tap.
public sealed class KeysUnderAnAdTests
{
    /// The local network's interstitial, loaded and shown over whatever is up. Its canvas is
    /// made after the screen's, so it hears the keys after the screen does.
    static void ShowInterstitial(HeadlessHost host)
    {
        using var inWorld = host.Enter();
        var settings = AdSimulationSettings.Parse(Ads.AdSimulationTests.Settings(), host.World.Log)!;
        var ad = new SimulatedPrimaryNetwork(settings, new AdStage(new Random(1))).CreateInterstitial("local-sim/interstitial-game");
        ad.Load(new AdRequest());
        Assert.True(host.RunUntil(ad.IsLoaded, 5));
        ad.Show();
        host.Step();
        Assert.True(host.Shown("AdInterstitial"));
    }

    // With no ring shown, Enter is the topmost popup's main button, pressed as a click would.
    [Theory]
    [InlineData(false, "enterNameFirstPanel", "ProfileSelectionPanel")]
    [InlineData(true, "AdInterstitial", "enterNameFirstPanel")]
    public void Enter_without_the_ring_presses_the_topmost_popups_main_button(bool ad, string gone, string shown)
    {
        using var host = MenuHost.Start();
        using var inWorld = host.Enter();
        host.RunSeconds(1);
        if (ad) ShowInterstitial(host);
        Assert.Null(host.Focused());

        host.PressKey(Key.Enter);
        host.RunSeconds(0.5f);

        Assert.False(host.Shown(gone), $"{gone} is still shown");
        Assert.True(host.Shown(shown), $"{shown} is not shown");
    }

    [Fact]
    public void Under_an_ad_the_board_takes_no_arrow_no_pick_and_no_swap()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.ScoreGoal)).Playing();
        ShowInterstitial(p.Host);

        p.MakeRedRow();
        p.Host.RunSeconds(1);
        Assert.Equal((0, 5), (p.Board.gameState.score, p.Board.currentLimit));
        // The arrow is the ring's, on the ad's own button.
        p.Host.PressKey(Key.Right);
        Assert.False(p.Board.CursorShown);
        Assert.Equal("AdCloseButton", p.Host.Focused());

        // Esc closes the ad, not the level: no pause menu opens under it.
        p.Host.PressKey(Key.Escape);
        p.Host.Step();
        Assert.False(p.Host.Shown("AdInterstitial"));
        Assert.Equal("", p.TopPopup);
        p.Host.PressKey(Key.Right);
        Assert.True(p.Board.CursorShown);
    }

    // On the map Enter opens the next level's popup; at an ad it only closes the ad.
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void A_key_at_an_ad_over_the_map_is_the_ads_alone(Key key)
    {
        using var map = new LevelMapHost();
        map.Host.RunSeconds(1);
        ShowInterstitial(map.Host);

        map.Host.PressKey(key);
        map.Host.RunSeconds(1);

        Assert.False(map.Host.Shown("AdInterstitial"));
        Assert.DoesNotContain(map.Host.World.AllNodes, n => n.Name.StartsWith("StartGamePopup") && n.ActiveInHierarchy);
        Assert.Equal(LevelMapHost.MapScene, map.Host.ActiveScene!.BuildIndex);
    }

    // The studio and its result panel hear Esc and Enter only when nothing drawn above them
    // has keys of its own, whatever heard the key first.
    [Theory]
    [InlineData(false, Key.Escape)]
    [InlineData(false, Key.Enter)]
    [InlineData(true, Key.Escape)]
    [InlineData(true, Key.Enter)]
    public void A_key_at_an_ad_over_the_studio_is_the_ads_alone(bool result, Key key)
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.Click("ObjectiveGo");
        studio.Run(1);
        if (result)
        {
            studio.OpenMakeup();
            studio.Click("submitBtn");
            studio.Run(3);
            Assert.True(studio.Shown("ClaimReward"));
        }
        ShowInterstitial(studio.Host);

        studio.Host.PressKey(key);
        studio.Run(1);

        Assert.False(studio.Shown("AdInterstitial"));
        Assert.Equal(2, studio.Host.ActiveScene!.BuildIndex);
        Assert.Equal(result, studio.Shown("ClaimReward"));
    }
}
