/*
 * Drives the game through a headless host, clicking objects by name and running game time, and
 * tells where the player stands by the active scene's build index. The preferences store is
 * created outside the host, so one test can inspect what was saved and the other can hand it to a
 * second host. The order of clicks matters, since later ones use panels that earlier ones opened.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Journey;

/// A new player's first minutes, clicked through the real scenes.
public class NewPlayerJourneyTests
{
    [Fact]
    public void Boot_intro_skip_menu_chapter_one_and_level_one_reach_the_studio()
    {
        var store = new MemoryPrefsBackend();
        using var host = TestGame.Create().Over(store).Build().Host;
        host.Start(0);
        host.RunSeconds(1.6f);
        Assert.Equal(3, host.ActiveScene!.BuildIndex);

        host.Click("SkipButton");
        host.Step();
        Assert.Equal(1, host.ActiveScene!.BuildIndex);
        // Read from the store, not the running world's preferences, so it shows that skipping has
        // reached the backend.
        Assert.True(store.Saved.ContainsKey("tutorial_menu"));

        if (host.Find("LaterButton") != null) host.Click("LaterButton");
        host.Click("PlayButton");
        Assert.True(host.Get("chapterSelectionPanel").ActiveInHierarchy);

        host.Click("Chapter2");
        Assert.Equal("You need to complete previous chapters in order to unlock this...!", host.Get("Toast").Find(Toast.MessageName)!.GetComponent<Text>()!.text);

        host.Click("Chapter1");
        // The -1 default tells a stored 0 from a missing key.
        Assert.Equal(0, host.World.Prefs.GetInt("coins", -1));
        Assert.True(host.Get("Level1").ActiveInHierarchy);

        host.Click("BackButton");
        Assert.True(host.Get("chapterSelectionPanel").ActiveInHierarchy);
        Assert.Null(host.Find("subChapterSelectionPanel"));
        host.Click("BackButton");
        Assert.True(host.Get("MainMenuPanel").ActiveInHierarchy);
        Assert.Null(host.Find("chapterSelectionPanel"));
        host.Click("PlayButton");
        host.Click("Chapter1");

        host.Click("Level1");
        Assert.True(host.Get("LoadingPanel").ActiveInHierarchy);
        host.RunSeconds(0.45f);
        Assert.Equal(2, host.ActiveScene!.BuildIndex);
        // Level1 is stored as 0, so the index counts from zero.
        Assert.Equal(0, host.World.Prefs.GetInt("selectedlevel", -1));
    }

    [Fact]
    public void A_second_launch_goes_through_the_loading_bar_to_the_menu()
    {
        var store = new MemoryPrefsBackend();
        using (var first = TestGame.Create().Over(store).Build().Host)
        {
            first.Start(0);
            first.RunSeconds(1.6f);
            first.Click("SkipButton");
            first.Step();
        }
        // Only the store carries over; with it, the same 1.6 seconds end at scene 1 instead of 3.
        using var second = TestGame.Create().Over(store).Build().Host;
        second.Start(0);
        second.RunSeconds(1.6f);
        Assert.Equal(1, second.ActiveScene!.BuildIndex);
    }
}
