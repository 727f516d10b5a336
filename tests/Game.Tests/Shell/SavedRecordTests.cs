/*
 * Checks what StoryProgress and LookRecord leave in the saved store, with no game scene loaded.
 * Bare seeds a memory store with integers and builds a host over it; a test then runs one
 * operation inside that host's world and reads the raw keys back through Prefs. The key names and
 * the kind of value, text or integer, are therefore part of what is tested.
 */
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

/// The look and the story's progress as the typed records write them into the saved store.
public class SavedRecordTests
{
    /// <summary>
    /// Keys that are not passed in stay absent from the store, so a read of one returns the
    /// caller's default.
    /// </summary>
    static HeadlessHost Bare(params (string key, int value)[] saved)
    {
        var store = new MemoryPrefsBackend();
        foreach (var (key, value) in saved) store.Saved[key] = PrefValue.Of(value);
        return TestGame.Create().WithoutGameScenes().Over(store).Build().Host;
    }

    // A replayed level neither counts again nor copies the count.
    [Theory]
    [InlineData(3, 3, 4, 3)]
    [InlineData(1, 3, 3, -1)]
    [InlineData(29, 29, 30, 29)]
    public void Handing_in_a_normal_look_moves_the_level_on_and_counts_a_new_one(int level, int done, int doneAfter, int copied)
    {
        using var host = Bare(("selectedlevel", level), ("subChapters", done));
        host.Run(StoryProgress.HandInNormalLook);
        Assert.Equal(level + 1, host.Run(() => Prefs.GetInt("selectedlevel")));
        Assert.Equal(doneAfter, host.Run(() => Prefs.GetInt("subChapters")));
        // With level 3 and 3 done, the count becomes 4 and the copy keeps the earlier 3. With
        // level 1 and 3 done, only the level moves on; the copy is not written, so the read falls
        // back to -1.
        Assert.Equal(copied, host.Run(() => Prefs.GetInt("levelsCompleted", -1)));
    }

    [Fact]
    public void The_wardrobe_opens_with_the_text_default_where_integer_readers_see_nothing_worn()
    {
        using var host = Bare(("dresses", 4), ("defaultShirt", 2), ("defaultPant", 3));
        host.Run(LookRecord.OpenWardrobe);
        Assert.Equal("default", host.Run(() => Prefs.GetString("dresses")));
        Assert.Equal("default", host.Run(() => Prefs.GetString("dressesShirt")));
        Assert.Equal("default", host.Run(() => Prefs.GetString("dressesPants")));
        Assert.False(host.Run(() => LookRecord.Outfit));
        // The key now holds text, and reading it as a number gives 0, not the 4 it was seeded
        // with.
        Assert.Equal(0, host.Run(() => LookRecord.Dress));
    }

    [Fact]
    public void Taking_the_whole_look_off_zeroes_every_worn_kind_and_nothing_else()
    {
        string[] worn =
        {
            "dresses", "defaultShirt", "defaultPant", "shoes", "foundation", "blush", "contour", "lipstick", "eyeShadow",
            "eyeLiners", "eyeLashes", "lens", "eyeBrows", "hairs", "earrings", "necklaces", "nosepin",
        };
        using var host = Bare([.. worn.Select(k => (k, 5)), ("hairCut", 2), ("makeupBtnClicked", 1)]);
        host.Run(LookRecord.TakeAllOff);
        // The default of -1 separates a stored zero from a key that was deleted, which would also
        // read as 0 without it.
        Assert.All(worn, key => Assert.Equal(0, host.Run(() => Prefs.GetInt(key, -1))));
        Assert.Equal(2, host.Run(() => Prefs.GetInt("hairCut")));
        Assert.True(host.Run(() => LookRecord.MakeupOpened));
    }

    /// <summary>
    /// Both conditions must hold: the mode is the text holiday and the level, counted from zero, is
    /// 4.
    /// </summary>
    [Theory]
    [InlineData("holiday", 4, true)]
    [InlineData("holiday", 3, false)]
    [InlineData("Normal", 4, false)]
    [InlineData("", 4, false)]
    public void Only_the_fifth_holiday_level_is_the_haircut_level(string mode, int holidayLevel, bool haircut)
    {
        using var host = Bare(("selectedHolidaylevel", holidayLevel));
        host.Run(() => Prefs.SetString("ChapterMode", mode));
        Assert.Equal(haircut, host.Run(() => StoryProgress.OnHaircutLevel));
    }
}
