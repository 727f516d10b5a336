/*
 * Follows a locked item from its badge through a rewarded video to the stored unlock, using a
 * scripted ad network and a small wardrobe. Studio builds the scene, WatchFor plays one video
 * through to its reward, and Badge reads what the button then shows. Progress lives in Prefs under
 * keys made of a prefix, the item number and the level or chapter id, such as dressLocked1lvlV.
 * Reenter starts the scene again over the same record to show what survives a visit.
 */
using GlowStory.Platform;
using Xunit;
using static GlowStory.Game.Tests.Studio.StudioFixture;

namespace GlowStory.Game.Tests.Studio;

public class VideoUnlockTests
{
    // Shoes 0-1 (1 locked), full dresses 2-4 (last two locked, the last needs two videos),
    // shirts 5-6 (the last needs two videos); the chapter's second necklace is locked.
    static readonly object Wardrobe = Everywhere(
        new
        {
            id = "lvlV", shoes = List("shoes_heels", 2, locked: 1), fullDressMid = List("dress_a", 3, locked: 2, locked2Ads: 1),
            shirtTop = List("shirt_tee", 2, locked: 1, locked2Ads: 1),
        },
        new { id = "chpV", necklaces = List("necklace_pendant", 2, locked: 1), earrings = List("earring_hoops", 1) });

    /// <summary>
    /// The warm start brings the ad networks up before the visit under test, so a locked item can
    /// ask for a video at once.
    /// </summary>
    static StudioHost Studio(MemoryPrefsBackend? store = null) => new(store ?? StudioHost.Normal(0, 0), WithWardrobe(Wardrobe), warm: true);

    /// Presses an item and lets the primary network's rewarded video play to its reward.
    static void WatchFor(StudioHost studio, string list, int item)
    {
        // The order matters: the video is loaded before the press that asks for it, the reward
        // comes while it plays, and the step lets the game handle the reward before the video
        // closes.
        var video = studio.Primary.Video;
        video.LoadSucceeds();
        studio.ClickItem(list, item);
        video.Plays();
        video.Rewards(new AdReward("unlock", 1));
        studio.Host.Step();
        video.Closes();
    }

    static string Badge(StudioHost studio, string list, int item)
    {
        var button = studio.Item(list, item);
        // ActiveSelf ignores hidden parents, so an item in a closed list is not mistaken for an
        // open one. A locked item reads as videos watched over videos needed, such as 1/2.
        return ItemButton.Badge(button)!.ActiveSelf ? ItemButton.Counter(button)!.text : "open";
    }

    [Fact]
    public void One_video_opens_a_locked_shoe_which_is_then_worn_by_a_press()
    {
        using var studio = Studio();
        studio.OpenDressUp();
        studio.Tab(17);
        Assert.Equal("0/1", Badge(studio, "shoeWedgeList", 1));
        studio.ClickItem("shoeWedgeList", 0);
        var worn = studio.Layer("shoes").sprite;
        WatchFor(studio, "shoeWedgeList", 1);
        Assert.Equal("LEVELS_MODEL", Prefs.GetString("className"));
        Assert.Equal("open", Badge(studio, "shoeWedgeList", 1));
        // The default of -1 shows that the lock was written as 0 and is not just missing.
        Assert.Equal(0, Prefs.GetInt("dressLocked1lvlV", -1));
        // The unlock does not dress her; the next press does.
        Assert.Same(worn, studio.Layer("shoes").sprite);
        studio.ClickItem("shoeWedgeList", 1);
        // The worn shoe is stored one higher than its item number: item 1 is saved as 2.
        Assert.Equal(2, Prefs.GetInt("shoes"));
        Assert.NotSame(worn, studio.Layer("shoes").sprite);
        // The tick moves to what she now wears.
        Assert.Equal(("item_card", "item_card_chosen"), (Card(studio, "shoeWedgeList", 0), Card(studio, "shoeWedgeList", 1)));
    }

    static string Card(StudioHost studio, string list, int item) => studio.Item(list, item).GetComponent<Image>()!.sprite!.name;

    /// <summary>
    /// Both rows store one watched video, yet after a new visit the dress shows 1/2 and the shirt
    /// 0/2. The stored count is kept either way, so one more video brings it to 2 and opens both.
    /// </summary>
    [Theory]
    [InlineData("fullDressesList", 10, 4, "1/2")]
    [InlineData("shirtList", 0, 6, "0/2")]
    public void Two_videos_open_an_item_and_the_badge_after_reentry_depends_on_the_category(string list, int tab, int item, string afterReentry)
    {
        using var studio = Studio();
        studio.OpenDressUp();
        studio.Tab(tab);
        Assert.Equal("0/2", Badge(studio, list, item));
        WatchFor(studio, list, item);
        Assert.Equal("1/2", Badge(studio, list, item));
        Assert.Equal(1, Prefs.GetInt("dressReward" + item + "lvlV"));

        studio.Reenter();
        studio.OpenDressUp();
        studio.Tab(tab);
        Assert.Equal(afterReentry, Badge(studio, list, item));
        WatchFor(studio, list, item);
        Assert.Equal("open", Badge(studio, list, item));
        Assert.Equal((0, 2), (Prefs.GetInt("dressLocked" + item + "lvlV"), Prefs.GetInt("dressReward" + item + "lvlV")));
    }

    [Fact]
    public void A_chapter_accessory_opens_with_one_video_and_stays_open_on_the_next_visit()
    {
        using var studio = Studio();
        studio.OpenDressUp();
        studio.Tab(18);
        Assert.Equal("0/1", Badge(studio, "NecklaceList", 1));
        WatchFor(studio, "NecklaceList", 1);
        Assert.Equal("CHAP_MODEL", Prefs.GetString("className"));
        // Chapter items use the shoeLocked and shoeReward prefixes with the chapter's id, even for
        // a necklace. Their reward count ends at 0, unlike a level item's, which stays at the
        // number of videos watched.
        Assert.Equal((0, 0), (Prefs.GetInt("shoeLocked1chpV", -1), Prefs.GetInt("shoeReward1chpV", -1)));
        studio.Reenter();
        // The panel is not opened again here: the badge can be read from a hidden list.
        Assert.Equal("open", Badge(studio, "NecklaceList", 1));
    }

    [Fact]
    public void With_ads_switched_off_a_locked_item_stays_locked()
    {
        using var studio = Studio(StudioHost.Normal(0, 0, ("DoNotShowAds", 1)));
        studio.OpenDressUp();
        studio.Tab(17);
        WatchFor(studio, "shoeWedgeList", 1);
        Assert.Equal("0/1", Badge(studio, "shoeWedgeList", 1));
        // The video is loaded and the script still sends a reward, so it is the switch that keeps
        // the ad from being shown and the lock in place.
        Assert.Equal(0, studio.Primary.Video.ShowCount);
    }

    // The ad controller outlives the studio: a video asked for on one visit and paid on the next
    // must not open an item through a button the new visit never built.
    [Fact]
    public void A_reward_that_arrives_after_the_studio_was_left_opens_nothing()
    {
        using var studio = Studio();
        studio.OpenDressUp();
        studio.Tab(17);
        var video = studio.Primary.Video;
        video.LoadSucceeds();
        studio.ClickItem("shoeWedgeList", 1);
        video.Plays();
        // The new visit starts between the play and the reward, so the reward belongs to a button
        // that has been replaced.
        studio.Reenter();
        video.Rewards(new AdReward("unlock", 1));
        studio.Host.Step();
        // Both the record and the new button have to stay locked; checking only the badge would
        // miss an unlock that shows on the next visit.
        Assert.Equal(1, Prefs.GetInt("dressLocked1lvlV"));
        Assert.Equal("0/1", Badge(studio, "shoeWedgeList", 1));
    }
}
