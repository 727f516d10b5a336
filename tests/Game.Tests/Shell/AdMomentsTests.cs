/*
 * Checks the order and timing of ad calls while screens start and buttons are clicked. Start fills
 * a preferences store before the scene runs, and AdCalls then filters the host's log down to the
 * ad controller's lines, so no ad network is needed for these tests. The last test goes one level
 * deeper and plugs in a scripted network, to follow a single interstitial from its load to its
 * showing.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Ads;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

/// Which ad call each screen makes, and when: read from the ad controller's own log lines.
public class AdMomentsTests
{
    const string HideLarge = "<color=green>Calling :- HideAdMobBannerLarge </color>";
    const string ShowSmall = "<color=green>Calling :- ShowAdMobBanner </color>Bottom";
    const string ShowMain = "<color=green>Calling :- ShowAdMobInterstial </color>";

    /// <summary>
    /// Whatever the log puts in front of the colour tag is cut off, while the text after it is
    /// kept, so an expected line must also match its ending, such as the banner position.
    /// </summary>
    static List<string> AdCalls(HeadlessHost host, int from) =>
        host.Log.Lines.Skip(from).Where(l => l.Contains("<color=green>Calling")).Select(l => l[l.IndexOf("<color")..]).ToList();

    static HeadlessHost Start(int scene, params (string key, int value)[] saved)
    {
        var store = new MemoryPrefsBackend();
        store.Saved["PlayerName"] = PrefValue.Of("Mia");
        foreach (var (key, value) in saved) store.Saved[key] = PrefValue.Of(value);
        var host = TestGame.Create().Over(store).Build().Host;
        host.Start(scene);
        return host;
    }

    [Fact]
    public void The_boot_hides_the_large_banner_half_a_second_in_and_switches_scene_at_one_and_a_half()
    {
        // The saved tutorial_menu key makes the boot lead to scene 1 and not to the intro.
        using var host = Start(0, ("tutorial_menu", 0));
        using var inWorld = host.Enter();
        // The running totals are 0.49, 0.52, 1.49 and 1.52 seconds, one check just before and one
        // just after each of the two moments.
        host.RunSeconds(0.49f);
        Assert.Empty(AdCalls(host, 0));
        host.RunSeconds(0.03f);
        Assert.Equal([HideLarge], AdCalls(host, 0));
        host.RunSeconds(0.97f);
        Assert.Equal(0, host.ActiveScene!.BuildIndex);
        host.RunSeconds(0.03f);
        Assert.Equal(1, host.ActiveScene!.BuildIndex);
    }

    /// <summary>
    /// A row holds a name, the scene, the saved numbers, the clicks and the calls expected since
    /// the scene started, so the menu rows all begin with the menu's own two. With subChapters at
    /// 2, Level2 adds an interstitial and Level5 adds nothing; at 5, PlayButton alone already
    /// brings one.
    /// </summary>
    public static TheoryData<string, int, (string, int)[], string[], string[]> Moments => new()
    {
        { "menu start", 1, [], [], [HideLarge, ShowSmall] },
        { "intro start", 3, [], [], [HideLarge] },
        { "intro skip", 3, [], ["SkipButton"], [HideLarge, ShowMain] },
        { "play, chapter panel", 1, [("chapters", 0), ("subChapters", 2)], ["PlayButton"], [HideLarge, ShowSmall, HideLarge] },
        { "play at a puzzle gate", 1, [("chapters", 0), ("subChapters", 5)], ["PlayButton"], [HideLarge, ShowSmall, HideLarge, ShowMain] },
        { "open level", 1, [("chapters", 0), ("subChapters", 2)], ["PlayButton", "Chapter1", "Level2"], [HideLarge, ShowSmall, HideLarge, ShowMain] },
        { "locked level", 1, [("chapters", 0), ("subChapters", 2)], ["PlayButton", "Chapter1", "Level5"], [HideLarge, ShowSmall, HideLarge] },
        { "holiday level", 1, [("chapters", 0), ("subChapters", 2)], ["PlayButton", "HolidayChapter", "HolidayLevel1"], [HideLarge, ShowSmall, HideLarge, ShowMain] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_screen_asks_for_its_ads_at_its_moments(string moment, int scene, (string, int)[] saved, string[] clicks, string[] expected)
    {
        using var host = Start(scene, saved);
        using var inWorld = host.Enter();
        host.Step();
        foreach (var click in clicks) host.Click(click);
        // Comparing by hand instead of with Assert.Equal lets the failure message name the row and
        // list the real calls.
        Assert.True(expected.SequenceEqual(AdCalls(host, 0)), $"{moment}: {string.Join(" | ", AdCalls(host, 0))}");
    }

    [Fact]
    public void The_menu_start_asks_for_a_main_interstitial_and_a_level_button_shows_it()
    {
        var network = new ScriptedPrimaryNetwork();
        using var game = TestGame.Create().Saved("PlayerName", "Mia").Service<IPrimaryAdNetwork>(network).Entered().StartAt(1).Build();
        var host = game.Host;
        var main = network.Last(AdsController.Instance!.adIds!.interstitialMainId);
        Assert.Equal(1, main.LoadCount);

        // The ad is ready from here on, so the zero after PlayButton shows that this button does
        // not ask for it, not that nothing was loaded.
        main.LoadSucceeds();
        host.Click("PlayButton");
        Assert.Equal(0, main.ShowCount);
        host.Click("Chapter1");
        host.Click("Level1");
        Assert.Equal(1, main.ShowCount);
    }
}
