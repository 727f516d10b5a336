/*
 * Drives the chapter and level panels on a headless host with saved records, clicks and frame
 * steps, then reads the outcome from the preferences, node states, sprites, sounds and log. Saved
 * values go into the fixture's constructor, because the scene has already started and run a frame
 * when it returns. Two modes share the panels: normal progress lives in chapters, subChapters and
 * selectedlevel, holiday progress in subChaptersHoliday and selectedHolidaylevel, and ChapterMode
 * holds the current mode. Saved indexes start at zero while button names start at one, so pressing
 * "Level6" stores 5.
 */
using GlowStory.Platform;
using Xunit;
using static GlowStory.Platform.PrefValue;

namespace GlowStory.Game.Tests.ChapterSelection;

public class ChapterSelectionTests
{
    [Fact]
    public void A_fresh_record_gets_its_first_run_values_and_shows_only_chapter_one_open()
    {
        using var f = new ChapterSelectionFixture();
        using var inWorld = f.Host.Enter();
        Assert.Equal(1100, f.Int("coins"));
        Assert.Equal(0, f.Int("chapters"));
        Assert.Equal(0, f.Int("subChapters"));
        Assert.Equal("holiday", f.Host.World.Prefs.GetString("ChapterMode"));
        Assert.Equal("000000", f.CoinLabel);
        Assert.False(f.LockShown(f.Manager.chapters[0]));
        Assert.All(f.Manager.chapters.Skip(1), c => Assert.True(f.LockShown(c)));
    }

    /// <summary>
    /// The first-run balance of 1100 shows the same zeros as an empty one. Other amounts print
    /// without padding, so 250 gives "250" and not "000250".
    /// </summary>
    [Theory]
    [InlineData(1100, "000000")]
    [InlineData(0, "000000")]
    [InlineData(250, "250")]
    [InlineData(1, "1")]
    public void The_coin_label_hides_an_untouched_or_spent_balance(int coins, string label)
    {
        using var f = new ChapterSelectionFixture(("coins", Of(coins)));
        using var inWorld = f.Host.Enter();
        Assert.Equal(label, f.CoinLabel);
    }

    [Theory]
    [InlineData("Chapter2")]
    [InlineData("Chapter6")]
    public void A_locked_chapter_only_shows_the_chapters_toast(string button)
    {
        // Starting in holiday mode lets the later check for "Normal" prove that even a refused
        // press on a normal chapter switches the mode.
        using var f = new ChapterSelectionFixture(("ChapterMode", Of("holiday")));
        using var inWorld = f.Host.Enter();
        // Counted just before the click, so that skipping this many leaves only the sounds of the
        // click and drops those of the start-up.
        int played = f.Host.Audio.Played.Count;
        f.Host.Click(button);
        Assert.Equal(["selectButtonClick"], f.Host.Audio.PlayedNames.Skip(played));
        Assert.Equal("You need to complete previous chapters in order to unlock this...!", f.ToastText);
        Assert.Equal("Normal", f.Host.World.Prefs.GetString("ChapterMode"));
        Assert.True(f.ChapterPanel.ActiveSelf);
        Assert.False(f.LevelPanel.ActiveSelf);
        // No coins were saved, so this is the first-run balance: a refused press charges nothing.
        Assert.Equal(1100, f.Int("coins"));
    }

    [Fact]
    public void A_toast_stands_clear_of_the_pressed_card_and_goes_after_its_show()
    {
        using var f = new ChapterSelectionFixture();
        using var inWorld = f.Host.Enter();
        var toast = f.Manager.toastmessage!;
        // A card in the upper half gets the toast just below it, one in the lower half just above.
        foreach (var (card, below) in new[] { ("Chapter2", true), ("Chapter6", false) })
        {
            f.Host.Click(card);
            var (t, c) = (toast.Rect!.CanvasRectScaled, f.Host.Get(card).Rect!.CanvasRectScaled);
            // Canvas y grows upward, so a toast below the card has its top edge (yMax) under the
            // card's bottom edge (y). A gap of 0 to 60 rules out an overlap as well as a toast
            // that strays too far.
            Assert.InRange(below ? c.y - t.yMax : t.y - c.yMax, 0f, 60f);
        }
        // A badge low on the screen gets the toast above it.
        f.Host.Click("Chapter1");
        // With no level won yet Level5 is locked, so the press raises a toast instead of loading
        // the studio.
        f.Host.Click("Level5");
        Assert.True(toast.Rect!.CanvasRectScaled.y >= f.Host.Get("Level5").Rect!.CanvasRectScaled.yMax);
        var group = toast.GetComponent<CanvasGroup>()!;
        // The toast must still be opaque after 1.9 s and gone 0.6 s later, so its show time and
        // its fade together have to end inside that window.
        f.Host.RunSeconds(1.9f);
        Assert.Equal(1f, group.alpha, 0.01f);
        f.Host.RunSeconds(0.6f);
        Assert.Equal(0f, group.alpha, 0.01f);
    }

    [Fact]
    public void The_first_opening_of_chapter_one_charges_the_coins_once()
    {
        using var f = new ChapterSelectionFixture();
        int played = f.Host.Audio.Played.Count;
        f.Host.Click("Chapter1");
        Assert.Equal(["selectButtonClick"], f.Host.Audio.PlayedNames.Skip(played));
        // The whole first-run balance of 1100 goes, not a fixed price taken from it.
        Assert.Equal(0, f.Int("coins"));
        Assert.Equal(0, f.Int("freeLevels"));
        Assert.Equal("000000", f.CoinLabel);
        Assert.Equal(0, f.Int("selectedChapters"));
        Assert.True(f.LevelPanel.ActiveSelf);
        Assert.True(f.LevelPanel.Find("Chapter1Levels")!.ActiveSelf);
        Assert.False(f.LevelPanel.Find("Chapter2Levels")!.ActiveSelf);
        Assert.False(f.LockShown(f.Manager.subChaptersButtons[0].Node));
        Assert.True(f.LockShown(f.Manager.subChaptersButtons[1].Node));

        // Opening the chapter again with nothing left must keep the balance at 0: it neither drops
        // below zero nor returns to the first-run 1100.
        f.Host.World.Prefs.SetInt("coins", 0);
        f.Manager.openSubLevelsSelectionPanel(0);
        Assert.Equal(0, f.Int("coins"));
    }

    /// <summary>
    /// Both rows start with 400 coins and freeLevels at 1. Opening chapter index 0 keeps the 400,
    /// while opening index 1, the one freeLevels holds, takes the balance to 0 and the label back
    /// to zeros.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 400)]
    [InlineData(1, 1, 0)]
    public void After_a_won_puzzle_only_the_newly_opened_chapter_spends_the_reward(int opened, int chapter, int coinsAfter)
    {
        using var f = new ChapterSelectionFixture(("chapters", Of(1)), ("freeLevels", Of(opened)), ("coins", Of(400)));
        using var inWorld = f.Host.Enter();
        Assert.Equal("400", f.CoinLabel);
        f.Manager.openSubLevelsSelectionPanel(chapter);
        Assert.Equal(coinsAfter, f.Int("coins"));
        Assert.Equal(coinsAfter == 0 ? "000000" : "400", f.CoinLabel);
        Assert.Equal(f.Manager.selectedBgChpter, f.Manager.chapters[chapter].GetComponent<Image>()!.sprite);
        // Together with the line above, this proves that the opened card has the selected picture
        // and that no other card has it too.
        Assert.Single(f.Manager.chapters, c => c.GetComponent<Image>()!.sprite == f.Manager.selectedBgChpter);
        Assert.Equal(chapter, f.Int("selectedChapters"));
    }

    [Fact]
    public void A_locked_level_shows_the_levels_toast_and_an_open_one_loads_the_studio_after_0_4_s()
    {
        // With subChapters at 5 the level indexes up to 5 are open, so "Level6" (index 5) is the
        // last open one and "Level8" (index 7) is locked. The saved selectedlevel of 2 is neither
        // of them, which lets the test see whether a press changed it.
        using var f = new ChapterSelectionFixture(("chapters", Of(1)), ("subChapters", Of(5)), ("freeLevels", Of(0)), ("coins", Of(0)),
            ("ChapterMode", Of("Normal")), ("selectedlevel", Of(2)));
        f.Manager.openSubLevelsSelectionPanel(1);
        f.Host.Step();
        int played = f.Host.Audio.Played.Count;
        f.Host.Click("Level8");
        Assert.Equal("You need to complete previous levels in order to unlock this...!", f.ToastText);
        // A refused press must leave the saved selection alone, since only an open level may
        // replace it.
        Assert.Equal(2, f.Int("selectedlevel"));
        Assert.False(f.Manager.loadingPanel!.ActiveSelf);
        Assert.Equal(["selectButtonClick"], f.Host.Audio.PlayedNames.Skip(played));

        played = f.Host.Audio.Played.Count;
        var announced = new List<int>();
        // Subscribed after the locked press and before the open one, so the list holds just what
        // the press on "Level6" announces.
        f.Host.World.Scenes.SceneComing += entry => announced.Add(entry.BuildIndex);
        f.Host.Click("Level6");
        // The studio is announced at the press, so the window can get it ready in the wait.
        Assert.Equal([2], announced);
        Assert.Equal(["selectButtonClick"], f.Host.Audio.PlayedNames.Skip(played));
        Assert.Equal(5, f.Int("selectedlevel"));
        Assert.True(f.Manager.loadingPanel!.ActiveSelf);
        // A single badge has the selected picture, and the next check shows that it is the pressed
        // one.
        Assert.Single(f.Manager.subChaptersButtons, b => b.Node.GetComponent<Image>()!.sprite == f.Manager.selectedBgSubChpter);
        Assert.Equal(f.Manager.selectedBgSubChpter, f.Host.Get("Level6").GetComponent<Image>()!.sprite);
        Assert.Contains(f.Host.Log.Lines, l => l.Contains("Calling :- ShowAdMobInterstial"));
        // The studio loads 0.4 s after the press, to the frame, as the loading bar fills.
        var bar = f.Manager.loadingPanel.FindDeep("Bar")!.GetComponent<Slider>()!;
        // The frame counts pin the wait down: after 11 frames the bar is about half full, after 12
        // more it is nearly full with scene 1 still active, and one further frame must bring scene
        // 2. A wait that ends a frame early or late fails here.
        f.Host.Step(11);
        Assert.Equal(0.5f, bar.value, 0.05f);
        f.Host.Step(12);
        Assert.InRange(bar.value, 0.95f, 1f);
        Assert.Equal(1, f.Host.ActiveScene!.BuildIndex);
        f.Host.Step();
        Assert.Equal(2, f.Host.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void The_level_path_marks_the_next_level_veils_the_locked_ones_and_shows_earned_stars()
    {
        // Two levels are won, so index 2 ("Level3") is next, the badges before it show stars and
        // those after it are locked. The story_stars_ keys end in the zero-based level index, so
        // story_stars_0 belongs to "Level1".
        using var f = new ChapterSelectionFixture(("subChapters", Of(2)), ("story_stars_0", Of(3)), ("story_stars_1", Of(1)));
        f.Host.Click("Chapter1");
        var badges = f.Manager.subChaptersButtons.Take(5).Select(b => b.Node).ToArray();
        Assert.Equal([false, false, true, false, false], badges.Select(b => b.Find(LevelPath.NextTag)!.ActiveSelf));
        Assert.NotNull(f.Host.Find("Level3" + LevelPath.GlowSuffix));
        Assert.Null(f.Host.Find("Level2" + LevelPath.GlowSuffix));
        Assert.Equal([false, false, false, true, true], badges.Select(b => f.LockShown(b)));
        Assert.Equal([true, true, false, false, false], badges.Select(b => b.Find(LevelPath.Stars)!.ActiveSelf));

        // Counts the fully opaque pictures in the badge's star row, so a star drawn with a lower
        // alpha is not taken as earned.
        int Earned(Node badge) => badge.Find(LevelPath.Stars)!.Children.Count(s => s.GetComponent<Image>()!.color.a == 1);
        Assert.Equal((3, 1), (Earned(badges[0]), Earned(badges[1])));
    }

    [Fact]
    public void The_holiday_chapter_is_never_locked_and_its_levels_open_one_by_one()
    {
        // One holiday level is won, so holiday indexes 0 and 1 are open and index 2 is locked. No
        // normal progress is saved, which shows that the holiday card does not depend on it.
        using var f = new ChapterSelectionFixture(("subChaptersHoliday", Of(1)));
        // A normal chapter first hides the holiday levels; the holiday chapter brings them back.
        f.Host.Click("Chapter1");
        Assert.False(f.Manager.holidayLevels!.ActiveSelf);
        Assert.All(f.Manager.HolidayLevelsBtn, b => Assert.False(b.Node.ActiveSelf));
        // Goes back to the chapter panel by hand, because the holiday card can only be pressed
        // while that panel is shown.
        f.LevelPanel.SetActive(false);
        f.ChapterPanel.SetActive(true);
        int played = f.Host.Audio.Played.Count;
        f.Host.Click("HolidayChapter");
        Assert.Equal(["selectButtonClick"], f.Host.Audio.PlayedNames.Skip(played));
        Assert.All(f.Manager.HolidayLevelsBtn, b => Assert.True(b.Node.ActiveSelf));
        Assert.Equal("holiday", f.Host.World.Prefs.GetString("ChapterMode"));
        Assert.True(f.Manager.holidayLevels!.ActiveSelf);
        Assert.All(f.Manager.subChapters, g => Assert.False(g.ActiveSelf));
        Assert.False(f.LockShown(f.Manager.HolidayLevelsBtn[1].Node));
        Assert.True(f.LockShown(f.Manager.HolidayLevelsBtn[2].Node));

        played = f.Host.Audio.Played.Count;
        // Index 1 is the first level not yet won, so "HolidayLevel2" has the tag, and
        // "HolidayLevel3" after it must refuse the press.
        Assert.True(f.Host.Get("HolidayLevel2").Find(LevelPath.NextTag)!.ActiveSelf);
        f.Host.Click("HolidayLevel3");
        Assert.Equal("You need to complete previous levels in order to unlock this...!", f.ToastText);
        Assert.Equal(["selectButtonClick"], f.Host.Audio.PlayedNames.Skip(played));
        f.Host.Click("HolidayLevel2");
        // The holiday choice is saved zero-based under its own key, so "HolidayLevel2" gives 1.
        Assert.Equal(1, f.Int("selectedHolidaylevel"));
        Assert.Equal(f.Manager.selectedBgSubChpter, f.Host.Get("HolidayLevel2").GetComponent<Image>()!.sprite);
        // Just longer than the 0.4 s wait between the press and the load of the studio.
        f.Host.RunSeconds(0.45f);
        Assert.Equal(2, f.Host.ActiveScene!.BuildIndex);
    }

    /// <summary>
    /// Index 4 is the highest one kept: a stored 5 becomes 4, while 4 and 2 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(4, 4)]
    [InlineData(2, 2)]
    public void Holiday_mode_pulls_the_holiday_level_back_to_the_last_one(int stored, int after)
    {
        using var f = new ChapterSelectionFixture(("ChapterMode", Of("holiday")), ("selectedHolidaylevel", Of(stored)), ("selectedChapters", Of(0)));
        // Read from the preferences right after the start, so the corrected index has been written
        // back and not just used for display.
        Assert.Equal(after, f.Int("selectedHolidaylevel"));
        // Holiday mode highlights no normal chapter or level.
        Assert.DoesNotContain(f.Manager.chapters, c => c.GetComponent<Image>()!.sprite == f.Manager.selectedBgChpter);
        Assert.DoesNotContain(f.Manager.subChaptersButtons, b => b.Node.GetComponent<Image>()!.sprite == f.Manager.selectedBgSubChpter);
    }

    /// <summary>
    /// Indexes past the end highlight the last button: chapter 6 falls back to button 5 and level
    /// 31 to button 29, while values in range, zero included, pick their own button.
    /// </summary>
    [Theory]
    [InlineData(6, 12, 5, 12)]
    [InlineData(2, 31, 2, 29)]
    [InlineData(0, 0, 0, 0)]
    public void Normal_mode_highlights_the_current_chapter_and_level(int selectedChapter, int selectedLevel, int chapterButton, int levelButton)
    {
        using var f = new ChapterSelectionFixture(("ChapterMode", Of("Normal")), ("selectedChapters", Of(selectedChapter)), ("selectedlevel", Of(selectedLevel)));
        using var inWorld = f.Host.Enter();
        Assert.Equal(f.Manager.selectedBgChpter, f.Manager.chapters[chapterButton].GetComponent<Image>()!.sprite);
        // The highlight must also be the only one among the chapters, so a fallback to the last
        // card cannot leave a second card marked.
        Assert.Single(f.Manager.chapters, c => c.GetComponent<Image>()!.sprite == f.Manager.selectedBgChpter);
        Assert.Equal(f.Manager.selectedBgSubChpter, f.Manager.subChaptersButtons[levelButton].Node.GetComponent<Image>()!.sprite);
    }
}
