/*
 * Runs the real studio scene headless over a saved record and checks what buttons, tabs, keys and
 * bad data leave behind in the nodes, the log and Prefs. Each test builds its own StudioHost,
 * whose constructor starts the scene, and disposes it at the end. The brief covers the studio at
 * the start, so tests that press its buttons close it first. A press is followed by a run of game
 * time before most checks, because panels, toasts and delayed list changes need frames to settle.
 */
using GlowStory.Game.Ads.Simulation;
using GlowStory.Platform;
using Xunit;
using static GlowStory.Game.Tests.Studio.StudioFixture;

namespace GlowStory.Game.Tests.Studio;

public class StudioPanelTests
{
    /// <summary>
    /// Get also finds hidden nodes, so this reads a text whether or not it is on screen; tests that
    /// care about visibility ask Shown as well.
    /// </summary>
    static string TextOf(StudioHost studio, string node) => studio.Get(node).GetComponent<Text>()!.text;

    [Fact]
    public void The_studio_start_wipes_the_last_look_and_starts_the_makeup_buttons_pulse()
    {
        // The saved values are all non-zero, so a 0 read afterwards can only come from the
        // studio's start. Level 4 counts from 0 and gives the L5 in the event name, while the
        // chapter stays 0.
        using var studio = new StudioHost(StudioHost.Normal(0, 4, ("lipstick", 5), ("shoes", 2), ("makeupBtnClicked", 1), ("currentPanel", 1), ("previewBtnClicked", 1)));
        // The default of -1 tells a stored 0 from a missing key: the start has to write the zeros,
        // and deleting the keys would fail here. defaultShirt is not in the record at all, yet
        // must exist afterwards.
        foreach (var key in new[] { "lipstick", "shoes", "makeupBtnClicked", "currentPanel", "previewBtnClicked", "defaultShirt" })
            Assert.Equal(0, Prefs.GetInt(key, -1));
        var pulse = studio.Get("makeupBtn").GetComponent<Animator>()!;
        Assert.True(pulse.Enabled);
        Assert.Equal("makeupButtonAnimation", pulse.CurrentState);
        Assert.Equal(1f, Time.timeScale);
        // Single also fails when the start is reported twice.
        Assert.Equal((AnalyticsKinds.LevelStart, "C0L5"), studio.Analytics.Events.Single(e => e.Kind == AnalyticsKinds.LevelStart));
    }

    // A holiday level names its own track in the header and shows its own brief, not the one
    // of the story level with its number.
    [Theory]
    [InlineData("Normal", 0, 0, "Chapter 1", "Level 1", "Lily's Big Interview", "C0L1", "Lily has her first job")]
    [InlineData("Normal", 2, 30, "Chapter 3", "Level 31", "Lily's Big Interview", "C2L31", "Lily has her first job")]
    [InlineData("Normal", 5, 29, "Chapter 6", "Level 30", "Fashion Week Finale", "C5L30", "The grand finale of fashi")]
    [InlineData("Normal", 0, -3, "Chapter 1", "Level -2", "Lily's Big Interview", "C0L-2", "Lily has her first job")]
    [InlineData("holiday", 0, 2, "Holiday", "Level 3", "Winter Wonderland Shoot", "CHolidayL3", "A photographer is shooting")]
    [InlineData("holiday", 0, 7, "Holiday", "Level 8", "Snowflake Ball", "CHolidayL8", "The Snowflake Ball is tonight")]
    public void The_headings_brief_and_level_name_follow_the_record_and_a_level_past_the_tables_reads_entry_0(
        string mode, int chapter, int level, string chapterHeading, string levelHeading, string name, string analytics, string briefOpens)
    {
        // Both tracks get the same level number, so only ChapterMode decides which one is read.
        // The headings add 1 to whatever is saved, even outside the tables: 30 gives Level 31 and
        // -3 gives Level -2, while the brief falls back to that of entry 0.
        var store = StudioHost.Normal(chapter, level);
        store.Saved["ChapterMode"] = PrefValue.Of(mode);
        store.Saved["selectedHolidaylevel"] = PrefValue.Of(level);
        using var studio = new StudioHost(store);
        Assert.Equal(chapterHeading, TextOf(studio, "chapter"));
        Assert.Equal(levelHeading, TextOf(studio, "subChapter"));
        Assert.Equal(name, TextOf(studio, "ObjectivesHeading"));
        Assert.Equal(name, TextOf(studio, "ObjectivesName"));
        // The brief is written to two nodes, which must carry the same text.
        Assert.Equal(TextOf(studio, "ObjectivesBody"), TextOf(studio, "Objectives"));
        Assert.StartsWith(briefOpens, TextOf(studio, "Objectives"));
        Assert.Contains((AnalyticsKinds.LevelStart, analytics), studio.Analytics.Events);
    }

    [Fact]
    public void The_makeup_button_opens_the_foundation_list_and_the_dress_up_button_the_tops()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.OpenMakeup();
        // The selection value 9 stands for the foundation list and 0 for the tops, as the lists
        // shown beside these checks confirm.
        Assert.Equal((1, 1, 9), (Prefs.GetInt("makeupBtnClicked"), Prefs.GetInt("currentPanel"), Prefs.GetInt("lastSelected")));
        Assert.True(studio.Shown("foundationList"));
        Assert.False(studio.Shown("dressupItemList"));
        Assert.Equal("zoomGirlFace", studio.Get("girl").GetComponent<Animator>()!.CurrentState);
        // The first press ends the pulse that the studio's start switched on.
        Assert.False(studio.Get("makeupBtn").GetComponent<Animator>()!.Enabled);

        studio.Click("dressupBtn");
        studio.Run(0.5f);
        // makeupBtnClicked stays 1 after the change of panel; only currentPanel and lastSelected
        // move.
        Assert.Equal((1, 0, 0), (Prefs.GetInt("makeupBtnClicked"), Prefs.GetInt("currentPanel"), Prefs.GetInt("lastSelected")));
        Assert.True(studio.Shown("shirtList"));
        Assert.False(studio.Shown("makeupItemList"));
        Assert.Equal("zoomOutGirlFace", studio.Get("girl").GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void A_tab_opens_its_list_at_once_and_records_it_a_tenth_of_a_second_later()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.OpenMakeup();
        // Called directly, with no time run between the two, so the second selection arrives while
        // the first one's delayed part is still waiting. Value 7 is the blush list and 12 the hair
        // list.
        studio.Studio.hideLastSelectedList(7);
        studio.Studio.hideLastSelectedList(12);
        Assert.True(studio.Shown("hairsList"));
        Assert.False(studio.Shown("blushList"));
        // Still the foundation's 9 from OpenMakeup: the visible list changes at once, the record
        // only after the delay.
        Assert.Equal(9, Prefs.GetInt("lastSelected"));
        studio.Run(0.12f);
        // Both delayed list operations run, in the order of the presses.
        Assert.Equal(12, Prefs.GetInt("lastSelected"));
        Assert.Equal("tab_selected", studio.Studio.categories[12]!.sprite!.name);
        // The array has empty slots, hence the null checks. Exactly one selected tab means the
        // delayed work for 7 left no second highlight behind.
        Assert.Single(studio.Studio.categories, tab => tab?.sprite?.name == "tab_selected");
    }

    [Theory]
    [InlineData(13)]
    [InlineData(19)]
    [InlineData(21)]
    [InlineData(24)]
    [InlineData(-1)]
    public void A_selection_value_of_no_category_closes_every_list_and_selects_no_tab(int value)
    {
        // The makeup panel is opened first so that a list and a tab are really selected and there
        // is something to close.
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.OpenMakeup();
        studio.Studio.hideLastSelectedList(value);
        studio.Run(0.2f);
        // ActiveSelf looks at the list itself; a list left on inside a hidden panel would still be
        // caught.
        Assert.All(studio.Studio.itemList, list => Assert.False(list!.ActiveSelf));
        Assert.All(studio.Studio.categories.Where(t => t != null), tab => Assert.Equal("tab_unselected", tab!.sprite!.name));
        Assert.False(studio.Shown("lipstickBg"));
    }

    [Fact]
    public void Tops_only_in_the_bottom_list_count_as_none_for_the_tab_and_the_toast_says_so()
    {
        // Two shirts, both in shirtBottom, and no shirtTop. Everywhere repeats this level in each
        // slot, so the saved level number does not matter.
        var level = new { id = "lvlT", shoes = List("shoes_heels", 1), shirtBottom = List("shirt_crop", 2), pantsTop = List("pants_jeans", 1) };
        using var studio = new StudioHost(StudioHost.Normal(0, 0), WithWardrobe(Everywhere(level)));
        studio.OpenDressUp();
        // The dress-up button counts all three lists and opens the tops, whose tab counts two.
        Assert.Equal("No Dress Available for this category.", TextOf(studio, "Message"));
        Assert.True(studio.Shown("Toast"));
        Assert.False(studio.Shown("shirtList"));
        // The tab is highlighted although its list stays closed, so the toast has a visible
        // category to refer to.
        Assert.Equal("tab_selected", studio.Studio.categories[0]!.sprite!.name);
        // Value 11 is the trousers, which have one item here, so this list does open.
        studio.Tab(11);
        Assert.True(studio.Shown("pantList"));
    }

    [Fact]
    public void Without_tops_or_dresses_the_dress_up_button_highlights_the_dresses_and_says_there_are_none()
    {
        // With neither shirts nor dresses the button falls through to value 10, the dresses,
        // instead of 0, the tops.
        var level = new { id = "lvlN", shoes = List("shoes_heels", 1), pantsTop = List("pants_jeans", 1) };
        using var studio = new StudioHost(StudioHost.Normal(0, 0), WithWardrobe(Everywhere(level)));
        studio.OpenDressUp();
        Assert.Equal("tab_selected", studio.Studio.categories[10]!.sprite!.name);
        Assert.Equal("No Dress Available for this category.", TextOf(studio, "Message"));
        Assert.False(studio.Shown("fullDressesList"));
    }

    [Fact]
    public void The_haircut_level_has_no_wardrobe_yet_its_tabs_and_undo_work()
    {
        using var studio = new StudioHost(StudioHost.Holiday(4));
        Assert.True(studio.Get("hairCutlook").ActiveSelf);
        Assert.False(studio.Get("defaultDress").ActiveSelf);
        // The level model is missing on this level while the chapter model exists, so code reached
        // from here must cope with a null LevelsModel.instance.
        Assert.Null(LevelsModel.instance);
        Assert.NotNull(ChaptersModel.instance);
        // The haircut level offers no dress-up button; its panel still copes when opened.
        Assert.False(studio.Shown("dressupBtn"));
        studio.Click("ObjectiveGo");
        studio.Run(0.5f);
        // Click needs a button on the screen, so the panel is opened through the manager instead.
        studio.Studio.showDressupItems();
        studio.Run(0.5f);
        // Tops, dresses and trousers, the three categories that answer with the toast; the shoes
        // at 17 open their list even without a wardrobe.
        foreach (var tab in new[] { 0, 10, 11 })
        {
            studio.Tab(tab);
            Assert.Equal("No Dress Available for this category.", TextOf(studio, "Message"));
        }
        studio.Tab(17);
        Assert.True(studio.Shown("shoeWedgeList"));
        studio.Click("UndoButton");
        // From now on the haircut owns her own hair: a hair style leaves it alone.
        listSubCategoryManager.instance!.hairs1(2);
        listSubCategoryManager.instance!.hairs1(0);
        Assert.False(studio.Get("hairsDefault").ActiveInHierarchy);
        // Leaving out the first letter matches both "Exception" and "exception" in the log.
        Assert.DoesNotContain(studio.Host.Log.Lines, l => l.Contains("xception"));
    }

    [Theory]
    [InlineData("Normal", 30, 6, "lvl0", "chp0")]
    [InlineData("Normal", 29, 5, "lvl29", "chp5")]
    [InlineData("Normal", -1, -2, "lvl0", "chp0")]
    [InlineData("holiday", 3, 0, "hol3", "chpHoliday")]
    [InlineData("holiday", 9, 0, "hol0", "chpHoliday")]
    public void A_level_or_chapter_past_the_catalogues_builds_the_first_ones(string mode, int level, int chapter, string levelNbr, string chpNbr)
    {
        // As with the headings, both tracks get the same level and the mode picks one. Level 29
        // and chapter 5 are the last valid indexes, so 30 and 6 are the first past the end and
        // build lvl0 and chp0. The holiday track has a single chapter and ignores the saved one.
        var store = StudioHost.Normal(chapter, level);
        store.Saved["ChapterMode"] = PrefValue.Of(mode);
        store.Saved["selectedHolidaylevel"] = PrefValue.Of(level);
        using var studio = new StudioHost(store);
        Assert.Equal(levelNbr, LevelsModel.instance!.levelNbr);
        Assert.Equal(chpNbr, ChaptersModel.instance!.chpNbr);
    }

    /// <summary>
    /// The first text does not parse at all; the second is valid JSON whose levels are a number
    /// instead of a list.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"levels\": 5}")]
    public void A_broken_wardrobe_file_is_logged_and_the_studio_opens_with_empty_wardrobes(string text)
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0), text);
        // The log line has to name the file, so that a broken wardrobe can be traced from the log
        // alone.
        Assert.Contains(studio.Host.Log.Lines, l => l.Contains("assets/data/wardrobe.json: "));
        studio.OpenDressUp();
        Assert.Equal("No Dress Available for this category.", TextOf(studio, "Message"));
        Assert.True(studio.Shown("Toast"));
    }

    /// <summary>
    /// A choice outside the girls falls back to girl1, not to girl0 as the level tables would: 7
    /// shows body#girl1.
    /// </summary>
    [Theory]
    [InlineData(0, "body#girl0")]
    [InlineData(2, "body#girl2")]
    [InlineData(7, "body#girl1")]
    public void The_studio_shows_the_girl_chosen_in_the_menu(int chosen, string body)
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0, ("selectedCharacter", chosen)));
        Assert.Equal(body, studio.Layer("Body").sprite!.name);
    }

    [Fact]
    public void Enter_takes_the_brief_away_and_Esc_then_goes_home()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.Host.PressKey(Key.Enter);
        studio.Run(0.5f);
        Assert.False(studio.Shown("levelsObjectivePanel"));
        // The same key does two jobs: with the brief gone it leaves for scene 0, while over an
        // open brief it would only close that.
        studio.Host.PressKey(Key.Escape);
        studio.Run(0.2f);
        Assert.Equal(0, studio.Host.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void Esc_over_the_brief_only_closes_it()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.Host.PressKey(Key.Escape);
        studio.Run(0.5f);
        Assert.False(studio.Shown("levelsObjectivePanel"));
        // 2 is the studio's own build index, so Esc has not left the scene.
        Assert.Equal(2, studio.Host.ActiveScene!.BuildIndex);
    }

    // The level's interstitial can open over the brief: keys pressed at the ad must not take
    // away a brief the player has not read yet.
    [Fact]
    public void Enter_and_Esc_at_an_ad_over_the_brief_leave_the_brief_for_after_it()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.Run(0.5f);
        Node ad;
        // Building nodes from a test needs the world entered, here and again for the Destroy
        // below. The fixed seed keeps the ad the same on each run.
        using (studio.Host.Enter()) ad = new AdStage(new Random(1)).FullView("Interstitial").View;
        studio.Host.PressKey(Key.Enter);
        studio.Host.PressKey(Key.Escape);
        studio.Run(0.5f);
        Assert.True(studio.Shown("levelsObjectivePanel"));
        Assert.Equal(2, studio.Host.ActiveScene!.BuildIndex);

        // Once the ad is gone the same Enter key must close the brief, which shows that the
        // earlier presses were held back by the ad and not lost for good.
        using (studio.Host.Enter()) Node.Destroy(ad);
        studio.Run(0.1f);
        studio.Host.PressKey(Key.Enter);
        studio.Run(0.5f);
        Assert.False(studio.Shown("levelsObjectivePanel"));
    }

    // Each press starts from where she stands: pressing Dress up first, pressing a panel's
    // button again or closing the preview never snaps her to the other framing to replay it.
    [Theory]
    [InlineData(new[] { "dressupBtn" }, null)]
    [InlineData(new[] { "makeupBtn", "makeupBtn" }, "zoomGirlFace")]
    [InlineData(new[] { "makeupBtn", "dressupBtn", "dressupBtn" }, "zoomOutGirlFace")]
    [InlineData(new[] { "makeupBtn", "previewBtn", "ClosePreview" }, "hidePreviewMakeup")]
    [InlineData(new[] { "makeupBtn", "dressupBtn", "previewBtn", "ClosePreview" }, "hidePreview")]
    public void The_face_zoom_plays_only_from_the_other_framing(string[] presses, string? finalState)
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.Click("ObjectiveGo");
        studio.Run(0.5f);
        var girl = studio.Get("girl");
        foreach (var press in presses)
        {
            // Her scale is compared right before and right after the press, before any further
            // time is run. A clip restarted from the wrong framing would show here as a jump,
            // while one that starts where she stands changes it by less than 0.2.
            float before = girl.LocalScale.X;
            studio.Click(press);
            float jump = Math.Abs(girl.LocalScale.X - before);
            Assert.True(jump < 0.2f, $"{press}: her scale jumped from {before} by {jump}");
            // A second between presses lets the clip play on, so the next press starts from a
            // framing she has reached.
            studio.Run(1);
        }
        Assert.Equal(finalState, girl.GetComponent<Animator>()!.CurrentState);
    }
}
