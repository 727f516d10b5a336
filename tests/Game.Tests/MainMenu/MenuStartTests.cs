/*
 * Checks what the main menu writes, shows and plays as it starts, over empty records and over
 * filled ones, and how the profile name is edited and kept. Tests that span two launches share one
 * MemoryPrefsBackend and dispose the first host before they start the second, so what the second
 * shows comes from the record. Most go through MenuHost.Start, while MenuAlone builds a bare menu
 * scene for the case without a chapter selection. Tests that read the static Prefs enter the
 * host's world first.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Sweetfold.Core;
using Xunit;

namespace GlowStory.Game.Tests.MainMenu;

public class MenuStartTests
{
    [Fact]
    public void The_pointing_hands_show_on_the_first_visit_only()
    {
        // Outlives both hosts, so the second launch finds the handIndicator value that the first
        // one wrote.
        var store = new MemoryPrefsBackend();
        using (var first = MenuHost.Start(store))
        using (first.Enter())
        {
            Assert.True(first.Shown("leftHand"));
            Assert.True(first.Shown("rightHand"));
            // The default of -1 tells a stored 0 from a key that was never written.
            Assert.Equal(0, first.Prefs.GetInt("handIndicator", -1));
            // The hands wait under the arrows and bob up towards them.
            foreach (var (hand, arrow) in new[] { ("leftHand", "PrevCharacter"), ("rightHand", "NextCharacter") })
                Assert.True(first.Get(hand).Rect!.CanvasRectScaled.yMax <= first.Get(arrow).Rect!.CanvasRectScaled.y + 1, hand);
            // The hand moves up and down, so the moment of the second reading matters: 0.45
            // seconds on it must be above its starting height, while another moment could catch it
            // on its way back.
            float y0 = first.Get("leftHand").Rect!.anchoredPosition.Y;
            first.RunSeconds(0.45f);
            Assert.True(first.Get("leftHand").Rect!.anchoredPosition.Y > y0);
        }
        using var second = MenuHost.Start(store);
        Assert.False(second.Shown("leftHand"));
        Assert.False(second.Shown("rightHand"));
    }

    [Fact]
    public void The_first_start_writes_the_menus_first_run_values_and_keeps_existing_ones()
    {
        // Nothing is pressed here, so the start itself must have written all three values:
        // new_user 0, picture 0 and character 1.
        using (var fresh = MenuHost.Start())
        {
            Assert.Equal(0, fresh.Prefs.GetInt("new_user", -1));
            Assert.Equal(0, fresh.Prefs.GetInt("selectedProfilePic", -1));
            Assert.Equal(1, fresh.Prefs.GetInt("selectedCharacter", -1));
        }
        // Each stored value differs from its first-run value (3 against 0, 2 against 1, 5 against
        // 0), so a start that overwrote one would show.
        using var kept = MenuHost.Start(MenuHost.Named(("selectedProfilePic", 3), ("selectedCharacter", 2), ("new_user", 5)));
        using var inWorld = kept.Enter();
        Assert.Equal(3, kept.Prefs.GetInt("selectedProfilePic"));
        Assert.Equal(2, kept.Prefs.GetInt("selectedCharacter"));
        Assert.Equal(5, kept.Prefs.GetInt("new_user"));
        int played = kept.Audio.Played.Count;
        kept.Click("ProfileChip");
        Assert.Equal(["forwardButtonClick"], kept.Audio.PlayedNames.Skip(played));
        Assert.True(kept.Get("ProfilePic3").Find("Selected")!.ActiveSelf);
        Assert.False(kept.Get("ProfilePic0").Find("Selected")!.ActiveSelf);

        // Picking another picture moves the mark and changes the chip's picture at once.
        kept.Click("ProfilePic1");
        Assert.Equal(1, Prefs.GetInt("selectedProfilePic"));
        // Looks at all four marks, because the one on picture 3 has to go as the one on picture 1
        // appears.
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(i => kept.Get($"ProfilePic{i}").Find("Selected")!.ActiveSelf));
        Assert.Same(kept.Menu().profilePictures[1], kept.Get("ProfilePicture").GetComponent<Image>()!.sprite);
    }

    // The chapter selection is built, and so starts, before the menu: on a fresh record its
    // zeros are already written when the labels are computed. A menu without it (the other
    // start order) reads the labels' own default of 1.
    [Theory]
    [InlineData(true, "Chapter 1", "Level 1")]
    [InlineData(false, "Chapter 2", "Level 2")]
    public void A_fresh_record_labels_depend_on_whether_chapter_selection_started_first(bool withChapterSelection, string chapter, string level)
    {
        // A label shows one more than the number it reads: a written 0 gives Chapter 1, and the
        // default of 1 gives Chapter 2.
        using var host = withChapterSelection ? MenuHost.Start() : MenuAlone();
        Assert.Equal(chapter, host.Text("ChapterLabel"));
        Assert.Equal(level, host.Text("LevelLabel"));
    }

    [Fact]
    public void The_labels_show_the_next_chapter_and_level_of_the_record()
    {
        // Two different numbers, so a label reading the other's key would be noticed: 2 gives
        // Chapter 3 and 13 gives Level 14.
        using var host = MenuHost.Start(MenuHost.Named(("chapters", 2), ("subChapters", 13)));
        Assert.Equal("Chapter 3", host.Text("ChapterLabel"));
        Assert.Equal("Level 14", host.Text("LevelLabel"));
        Assert.Equal("Mia", host.Text("UserName"));
    }

    [Theory]
    [InlineData("subChapters", 0, "Before your first makeover, tell the studio your name.")]
    [InlineData("subChapters", 1, "Your clients love your looks. Tell the studio your name, so they know who styled them.")]
    [InlineData("subChaptersHoliday", 2, "Your clients love your looks. Tell the studio your name, so they know who styled them.")]
    public void The_name_prompt_speaks_of_a_first_makeover_only_before_there_was_one(string key, int done, string prompt)
    {
        // The record is built without a name, because a stored one keeps the prompt away. A count
        // of 1 or more under either key, the ordinary or the holiday one, is enough to change the
        // wording.
        var store = new MemoryPrefsBackend();
        store.Saved[key] = PrefValue.Of(done);
        using var host = MenuHost.Start(store);
        Assert.True(host.Shown("enterNameFirstPanel"));
        Assert.Equal(prompt, host.Text("NamePrompt"));
    }

    [Fact]
    public void A_typed_name_is_kept_across_launches()
    {
        var store = new MemoryPrefsBackend();
        using (var first = MenuHost.Start(store))
        {
            // With no name stored, the chip already shows the default behind the prompt.
            Assert.Equal("Profile 1", first.Text("UserName"));
            first.Click("EnterNameButton");
            Assert.False(first.Shown("enterNameFirstPanel"));
            // The field is locked until the pencil or the field itself is clicked, so typing
            // without this click would be lost.
            first.Click("EditName");
            first.Type("Lola");
            first.Click("SaveProfile");
            Assert.False(first.Shown("ProfileSelectionPanel"));
            Assert.Equal("Lola", first.Text("UserName"));
            Assert.Equal("selectButtonClick", first.Audio.PlayedNames.Last());
        }
        // The stored name must reach three places on the next launch: the chip, the edit field and
        // the check that decides whether to prompt.
        using var second = MenuHost.Start(store);
        Assert.Equal("Lola", second.Text("UserName"));
        Assert.Equal("Lola", second.Menu().enterName.text);
        Assert.False(second.Shown("enterNameFirstPanel"));
    }

    [Fact]
    public void A_saved_empty_name_stays_empty_in_the_record_and_the_chip_shows_the_default_name()
    {
        var store = MenuHost.Named();
        using (var first = MenuHost.Start(store))
        {
            first.Click("ProfileChip");
            first.Click("EditName");
            // One Backspace for each letter of the stored name leaves the field empty.
            for (int i = 0; i < "Mia".Length; i++) first.PressKey(Key.Backspace);
            first.Click("SaveProfile");
            Assert.Equal("Profile 1", first.Text("UserName"));
            // The key has to exist and hold the empty name; a missing key would return "unset"
            // instead. Profile 1 is only what the chip displays and isn't written to the record.
            Assert.True(first.Prefs.HasKey("PlayerName"));
            Assert.Equal("", first.Prefs.GetString("PlayerName", "unset"));
        }
        using var second = MenuHost.Start(store);
        Assert.Equal("Profile 1", second.Text("UserName"));
        Assert.Equal("", second.World.Prefs.GetString("PlayerName", "unset"));
    }

    /// <summary>
    /// Eleven characters still fit whole, as Marisol Ann shows. From twelve on, the first ten are
    /// kept, a space left at the end is dropped and the ellipsis is added: "Anastasia B." is cut to
    /// "Anastasia " and shown as "Anastasia…".
    /// </summary>
    [Theory]
    [InlineData("Mia", "Mia")]
    [InlineData("", "Profile 1")]
    [InlineData("Anastasia B.", "Anastasia…")]
    [InlineData("Łucja Wiśniewska", "Łucja Wiśn…")]
    [InlineData("Mari Josephine", "Mari Josep…")]
    [InlineData("Marisol Ann", "Marisol Ann")]
    public void The_profile_chip_shows_the_stored_name_cut_with_an_ellipsis_when_long(string stored, string shown)
    {
        var store = new MemoryPrefsBackend();
        store.Saved["PlayerName"] = PrefValue.Of(stored);
        using var host = MenuHost.Start(store);
        Assert.Equal(shown, host.Text("UserName"));
        // The cut is for display only, so the record keeps the full name.
        Assert.Equal(stored, host.World.Prefs.GetString("PlayerName", "unset"));
    }

    [Fact]
    public void The_field_says_when_the_name_reaches_its_limit()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        host.Click("ProfileChip");
        host.Click("enterName");
        // The field opens with Mia, so these twelve letters make 15 and must stay under the limit.
        // The five typed next would make 20 and must be held at the limit, so the test fits a
        // NameLimit from 16 to 20.
        host.Type("abcdefghijkl");
        Assert.False(host.Shown("NameLimitNote"));
        host.Type("mnopq");
        Assert.Equal(MainMenuScene.NameLimit, host.Menu().enterName.text.Length);
        Assert.True(host.Shown("NameLimitNote"));
        Assert.Equal($"{MainMenuScene.NameLimit} letters at most", host.Text("NameLimitNote"));
        // The note belongs to the full field, so one letter fewer is enough to hide it.
        host.PressKey(Key.Backspace);
        Assert.False(host.Shown("NameLimitNote"));
    }

    [Theory]
    [InlineData("EditName")]
    [InlineData("enterName")]
    public void The_name_field_takes_typing_only_after_a_click_on_it_or_the_pencil(string startButton)
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        host.Click("ProfileChip");
        // The panel is open but the field is still locked, so these letters must not arrive,
        // neither now nor after the unlocking click.
        host.Type("xyz");
        Assert.Equal("Mia", host.Menu().enterName.text);
        host.Click(startButton);
        // Typing goes on at the end of the stored name, so Mia and na make Miana.
        host.Type("na");
        Assert.Equal("Miana", host.Menu().enterName.text);
        // Leaving the field locks it again.
        host.Click("ProfilePic2");
        Assert.False(host.Menu().enterName.interactable);
        Assert.Equal(2, Prefs.GetInt("selectedProfilePic"));
    }

    [Fact]
    public void Closing_the_profile_without_saving_keeps_the_stored_name()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        host.Click("ProfileChip");
        host.Click("EditName");
        // The field now differs from the record, so finding Mia there afterwards shows that
        // closing didn't save.
        host.Type("!");
        host.Click("CloseProfile");
        Assert.False(host.Shown("ProfileSelectionPanel"));
        Assert.Equal("Mia", Prefs.GetString("PlayerName"));
        Assert.Contains("selectButtonClick", host.Audio.PlayedNames);
    }

    [Fact]
    public void Coming_home_the_menu_plays_its_music_stops_the_studio_and_puzzle_music_and_restarts_time()
    {
        // Built without a starting scene, because the test has to visit scene 4 and get music
        // playing before it goes to the menu.
        using var host = TestGame.Create().Over(MenuHost.Named()).Build().Host;
        using var inWorld = host.Enter();
        host.Start(4);
        // The puzzle screens carry its music, which survives the way home.
        AudioSetup.BuildPuzzle();
        host.Step();
        var sounds = soundManager.instance!;
        sounds.gamePlayMusic.Play();
        var puzzleMusic = BackgroundMusic.instance!.audioSource!;
        // Confirms that the puzzle music really plays, or its silence at the end would prove
        // nothing.
        Assert.True(puzzleMusic.isPlaying);
        // Stopped time must not follow the player home; the menu has to set the scale back to 1.
        Time.timeScale = 0;

        host.Start(MenuHost.MenuScene);
        host.Step();
        Assert.True(sounds.mainMenuMusic.isPlaying);
        Assert.False(sounds.gamePlayMusic.isPlaying);
        Assert.False(puzzleMusic.isPlaying);
        Assert.Equal(1f, Time.timeScale);
    }

    /// The menu on its own, started with no chapter selection in its scene.
    static HeadlessHost MenuAlone()
    {
        // Only the menu and the nodes assigned here exist in this scene, so nothing writes the
        // chapter zeros before the labels are computed. The label nodes carry the names by which
        // the test looks them up.
        var host = TestGame.Create().WithoutGameScenes().Scene(MenuHost.MenuScene, "MainMenu", () =>
        {
            var canvas = Canvas.Create("Canvas");
            var menu = canvas.AddComponent<MenuManager>();
            menu.leftHand = Node.Ui("leftHand", canvas);
            menu.rightHand = Node.Ui("rightHand", canvas);
            menu.chapter = Node.Ui("ChapterLabel", canvas).AddComponent<Text>();
            menu.subChapter = Node.Ui("LevelLabel", canvas).AddComponent<Text>();
            menu.UserName = Node.Ui("UserName", canvas).AddComponent<Text>();
            menu.enterName = Node.Ui("enterName", canvas).AddComponent<InputField>();
            menu.musicSlider = Node.Ui("MusicSlider", canvas).AddComponent<Slider>();
            menu.sfxSlider = Node.Ui("SfxSlider", canvas).AddComponent<Slider>();
        }).Build().Host;
        host.Start(MenuHost.MenuScene);
        host.Step();
        // Handed over still running; the caller's using declaration disposes it.
        return host;
    }
}
