/*
 * Each test opens a named screen with Open, enters its world, sends keys through the headless host
 * and then reads the focus ring, the node tree or the saved keys. TabOrders feeds both the Tab and
 * the Shift+Tab test, so one changed row alters what both expect. Presses holds key sequences
 * whose expected result is a short string that its test splits into a kind of check and a name.
 * The remaining tests cover the ring's dealings with the board cursor, scrolling, the mouse and
 * text entry. Focused, TabCycle and TabTo come from FocusRing.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.ChapterPuzzle;
using GlowStory.Game.Tests.Harness;
using GlowStory.Game.Tests.LevelMap;
using GlowStory.Game.Tests.MainMenu;
using GlowStory.Game.Tests.Studio;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Keyboard;

/// Every screen by keyboard: the buttons Tab reaches, in order, on each screen and popup, and
/// what Enter, the arrows and Esc then do, through the real scenes.
public sealed class EveryScreenByKeyboardTests
{
    /// A screen of the game as a player reaches it, with whatever hosts it.
    sealed class Screen(HeadlessHost host, IDisposable owner) : IDisposable
    {
        /// <summary>
        /// The host is what a test drives, but the owner is what gets disposed: for the intro and
        /// the menu they are the same object, while the studio, map and puzzle fixtures wrap a host
        /// and are disposed in its place.
        /// </summary>
        public HeadlessHost Host { get; } = host;
        public void Dispose() => owner.Dispose();
    }

    /// <summary>
    /// The names accepted here are the ones the rows of TabOrders, Presses and the ring shape test
    /// use, so a new row needs a case here first. Later screens are reached through earlier ones,
    /// with game time run after the clicks, and the caller owns the Screen returned.
    /// </summary>
    static Screen Open(string screen)
    {
        switch (screen)
        {
            case "story intro":
            {
                // The intro is started directly as scene 3 over the named record, without going
                // through the boot scene.
                var host = TestGame.Create().Over(MenuHost.Named()).Build().Host;
                host.Start(3);
                host.Step(5);
                return new Screen(host, host);
            }
            case "menu" or "settings" or "meet the girls" or "chapters" or "levels":
            {
                var host = MenuHost.Start(MenuHost.Named());
                host.RunSeconds(1);
                if (screen == "settings") host.Click("SettingsButton");
                if (screen == "meet the girls") host.Click("MeetTheGirls");
                // Chapters and levels share this step, since the level list is only reached by
                // choosing a chapter on the panel that Play opens; the next line must therefore
                // stay after it.
                if (screen is "chapters" or "levels") { host.Click("PlayButton"); host.RunSeconds(1); }
                if (screen == "levels") { host.Click("Chapter1"); host.RunSeconds(1); }
                return new Screen(host, host);
            }
            case "studio brief" or "studio" or "makeup" or "dress up" or "preview" or "result":
            {
                var studio = new StudioHost(StudioHost.Normal(0, 0));
                studio.Run(1);
                if (screen == "studio") { studio.Click("ObjectiveGo"); studio.Run(1); }
                // Preview and result are both reached with the makeup panel already open, so this
                // comes before the clicks that open them. The name "studio brief" matches none of
                // these conditions and leaves the brief up.
                if (screen is "makeup" or "preview" or "result") studio.OpenMakeup();
                if (screen == "dress up") studio.OpenDressUp();
                if (screen == "preview") { studio.Click("previewBtn"); studio.Run(1); }
                if (screen == "result") { studio.Click("submitBtn"); studio.Run(3); }
                return new Screen(studio.Host, studio);
            }
            case "map" or "coin shop":
            {
                var map = new LevelMapHost();
                map.Host.RunSeconds(1);
                if (screen == "coin shop") { map.Host.Click("BuyCoinsButton"); map.Host.RunSeconds(1); }
                return new Screen(map.Host, map);
            }
            case "puzzle" or "pause":
            {
                var puzzle = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal)).Playing();
                // Pause is opened with a key, not a click, and the Tab test still expects no ring
                // on the popup before its first Tab.
                if (screen == "pause") { puzzle.Host.PressKey(Key.Escape); puzzle.Host.RunSeconds(1); }
                return new Screen(puzzle.Host, puzzle);
            }
        }
        // A misspelt screen name ends here, so its row fails instead of quietly testing another
        // screen.
        throw new ArgumentException(screen);
    }

    /// <summary>
    /// Both ends are included, and by must be 1 or -1 in the direction of travel, because the count
    /// comes from the distance alone. Levels(30, 1, -1) makes 29 + 1 = 30 names, from Level30 down
    /// to 30 - 29 = Level1.
    /// </summary>
    static string[] Levels(int from, int to, int by) =>
        Enumerable.Range(0, Math.Abs(to - from) + 1).Select(i => "Level" + (from + i * by)).ToArray();

    /// <summary>
    /// Each array is one full round, compared name by name, so a missing, extra or swapped button
    /// fails. TabCycle ends its round on meeting the first widget again, not the first name, which
    /// is why IapRow can stand six times. The longest row, the map, has 2 + 30 + 4 = 36 entries,
    /// well within the 80 presses TabCycle allows.
    /// </summary>
    public static TheoryData<string, string[]> TabOrders() => new()
    {
        { "story intro", new[] { "SkipButton", "TapArea", "Speed1x", "Speed2x", "Speed3x", "Speed4x" } },
        { "menu", new[] { "ProfileChip", "PrevCharacter", "NextCharacter", "MeetTheGirls", "PlayButton", "SettingsButton", "StoryButton", "RateUsButton", "MoreButton", "MiniGameButton", "ExitButton" } },
        { "settings", new[] { "CloseSettings", "MusicSlider", "SfxSlider", "PlayInBackgroundSwitch", "LanguageButton" } },
        { "meet the girls", new[] { "CharacterCard0", "CharacterCard1", "CharacterCard2", "CharactersBack", "CharactersContinue" } },
        { "chapters", new[] { "BackButton", "Chapter1", "Chapter2", "Chapter3", "Chapter4", "Chapter5", "Chapter6", "HolidayChapter" } },
        { "levels", new[] { "BackButton", "Level1", "Level2", "Level3", "Level4", "Level5" } },
        // While the client's brief is up, its button is the only one.
        { "studio brief", new[] { "ObjectiveGo" } },
        { "studio", new[] { "HomeButton", "SettingsButton", "UndoButton", "previewBtn", "makeupBtn", "submitBtn", "dressupBtn" } },
        // The tools' tabs in the order they sit, then the open tab's items.
        { "makeup", new[] { "HomeButton", "SettingsButton", "UndoButton", "previewBtn", "makeupBtn", "submitBtn", "dressupBtn", "0", "1", "2", "3", "Tab9", "Tab7", "Tab8", "Tab1", "Tab3", "Tab2", "Tab5", "Tab6", "Tab4", "Tab12", "Tab22" } },
        { "dress up", new[] { "HomeButton", "SettingsButton", "UndoButton", "previewBtn", "makeupBtn", "submitBtn", "dressupBtn", "13", "14", "15", "16", "TopReset", "Tab0", "Tab11", "Tab10", "Tab17", "Tab18", "Tab20" } },
        { "preview", new[] { "ClosePreview", "SaveLook" } },
        { "result", new[] { "ClaimReward", "ResultHome" } },
        // The map's thirty levels are read down the path as it is drawn, scrolled into sight in turn.
        { "map", new[] { "BuyLivesButton", "BuyCoinsButton" }.Concat(Levels(30, 1, -1)).Concat(new[] { "BackButton", "SoundButton", "MusicButton", "SettingsButton" }).ToArray() },
        { "coin shop", new[] { "CloseButton", "IapRow", "IapRow", "IapRow", "IapRow", "IapRow", "IapRow" } },
        { "puzzle", new[] { "SettingsButton", "LollipopBooster", "BombBooster", "SwitchBooster", "Color bombBooster" } },
        { "pause", new[] { "SettingsButton", "CloseButton", "SoundButton", "MusicButton", "Quick playButton", "ResumeButton", "ExitButton" } },
    };

    /// <summary>
    /// No ring may show before the first key. TabCycle then presses Tab until the ring is back on
    /// its first widget or disappears, as it does on the puzzle board after the last booster.
    /// </summary>
    [Theory]
    [MemberData(nameof(TabOrders))]
    public void Tab_goes_round_the_buttons_a_player_could_press_in_reading_order(string screen, string[] order)
    {
        using var s = Open(screen);
        // Declared after the screen, so it is disposed first: the world is left before the owner
        // that holds it is torn down.
        using var inWorld = s.Host.Enter();
        Assert.Null(s.Host.Focused());
        Assert.Equal(order, s.Host.TabCycle());
    }

    /// <summary>
    /// With no ring showing, the first press must land on the last button of the order and the
    /// second on the one before it. On the preview that is SaveLook, then ClosePreview.
    /// </summary>
    [Theory]
    [MemberData(nameof(TabOrders))]
    public void Shift_tab_goes_round_the_other_way(string screen, string[] order)
    {
        using var s = Open(screen);
        using var inWorld = s.Host.Enter();
        s.Host.PressKey(Key.TabBack);
        Assert.Equal(order[^1], s.Host.Focused());
        // The studio brief has a single button, for which order[^2] would be out of range.
        if (order.Length > 1)
        {
            s.Host.PressKey(Key.TabBack);
            Assert.Equal(order[^2], s.Host.Focused());
        }
    }

    /// From the screen, the keys a player presses, and what then shows.
    public static TheoryData<string, Key[], string> Presses() => new()
    {
        // The first arrow shows the ring on the screen's first button; later ones move it.
        { "menu", new[] { Key.Down }, "ring ProfileChip" },
        { "menu", new[] { Key.Down, Key.Down, Key.Down, Key.Enter }, "shown SettingsPanel" },
        { "menu", new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Enter }, "shown chapterSelectionPanel" },
        { "settings", new[] { Key.Tab, Key.Tab, Key.Left, Key.Left }, "music 0.8" },
        { "settings", new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Enter }, "plays in background" },
        { "settings", new[] { Key.Tab, Key.Enter }, "hidden SettingsPanel" },
        { "meet the girls", new[] { Key.Right, Key.Right, Key.Right }, "ring CharacterCard2" },
        { "meet the girls", new[] { Key.Right, Key.Down }, "ring CharactersBack" },
        { "chapters", new[] { Key.Tab, Key.Tab, Key.Enter }, "shown subChapterSelectionPanel" },
        { "chapters", new[] { Key.Tab, Key.Escape }, "hidden chapterSelectionPanel" },
        { "studio brief", new[] { Key.Tab, Key.Enter }, "hidden levelsObjectivePanel" },
        { "studio", new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Enter }, "shown makeupItemList" },
        { "makeup", new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Enter }, "worn foundation" },
        { "preview", new[] { Key.Tab, Key.Enter }, "hidden previewPanel" },
        { "map", new[] { Key.TabBack, Key.TabBack, Key.TabBack, Key.TabBack, Key.TabBack, Key.Enter }, "popup StartGamePopup" },
        { "pause", new[] { Key.TabBack, Key.TabBack, Key.Enter }, "no popup" },
    };

    /// <summary>
    /// The key counts follow from TabOrders. On the makeup panel nine Tabs pass seven buttons and
    /// item 0 to reach item 1, and Enter puts it on; on the map five Shift+Tabs pass the four
    /// bottom buttons and reach Level1. A change in an order can therefore break rows here too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void The_keys_reach_and_press_each_screens_buttons(string screen, Key[] keys, string expected)
    {
        using var s = Open(screen);
        using var inWorld = s.Host.Enter();
        foreach (var key in keys) s.Host.PressKey(key);
        s.Host.RunSeconds(1);
        // The split is at the first space: "shown SettingsPanel" gives the check "shown" and the
        // name "SettingsPanel", while "no popup" gives "no" and a name that goes unused. An
        // expectation without a space throws on the slice.
        var (what, name) = (expected[..expected.IndexOf(' ')], expected[(expected.IndexOf(' ') + 1)..]);
        switch (what)
        {
            case "ring": Assert.Equal(name, s.Host.Focused()); break;
            case "shown": Assert.True(s.Host.Find(name)?.ActiveInHierarchy == true, $"{name} is not shown"); break;
            // A node that cannot be found counts as hidden too, whereas "shown" needs it both
            // present and active.
            case "hidden": Assert.False(s.Host.Find(name)?.ActiveInHierarchy == true, $"{name} is still shown"); break;
            // The invariant culture makes "0.8" parse alike on machines that write a decimal
            // comma, and comparing to 3 decimals absorbs float error from the slider's steps.
            case "music": Assert.Equal(float.Parse(name, System.Globalization.CultureInfo.InvariantCulture), Prefs.GetFloat("music_mus"), 3); break;
            case "plays": Assert.True(s.Host.World.Focus.PlayInBackground); break;
            case "worn": Assert.NotEqual(0, Prefs.GetInt(name)); break;
            // Matching by prefix accepts a popup whose node name carries something after the
            // expected name.
            case "popup": Assert.Contains(s.Host.World.AllNodes, n => n.Name.StartsWith(name) && n.ActiveInHierarchy); break;
            case "no": Assert.DoesNotContain(s.Host.World.FindObjectOfType<Sweetfold.Game.Scenes.GameScene>()!.currentPopups, p => p.ActiveInHierarchy); break;
            default: throw new ArgumentException(expected);
        }
    }

    [Fact]
    public void On_the_board_the_arrows_move_the_cursor_until_tab_takes_them_to_the_buttons_and_back()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal)).Playing();
        p.Host.PressKey(Key.Right);
        Assert.True(p.Board.CursorShown);
        Assert.Null(p.Host.Focused());
        // Kept for two checks: the cursor must stay on this cell while the ring has the arrows,
        // and move from it once they return to the board.
        int cell = p.Board.cursorCell;

        p.Host.PressKey(Key.Tab);
        p.Host.PressKey(Key.Tab);
        Assert.Equal("LollipopBooster", p.Host.Focused());
        p.Host.PressKey(Key.Right);
        Assert.Equal("BombBooster", p.Host.Focused());
        Assert.Equal(cell, p.Board.cursorCell);

        // Past the last button the ring goes and the arrows are the board's again.
        for (int i = 0; i < 3; i++) p.Host.PressKey(Key.Tab);
        // From BombBooster, third of five, the three Tabs go to SwitchBooster, to Color
        // bombBooster and then off the end.
        Assert.Null(p.Host.Focused());
        p.Host.PressKey(Key.Left);
        Assert.Equal(cell - 1, p.Board.cursorCell);
    }

    /// <summary>
    /// Level30 and Level1 are the two ends of the map's path. Each level's rectangle is read only
    /// after TabTo, since scrolling moves it, and its centre must lie within the height of the
    /// view.
    /// </summary>
    [Fact]
    public void A_level_the_map_has_scrolled_away_scrolls_into_sight_with_the_ring()
    {
        using var s = Open("map");
        using var inWorld = s.Host.Enter();
        var view = s.Host.World.FindObjectOfType<ScrollRect>()!.Node.Rect!.CanvasRectScaled;
        Assert.True(s.Host.TabTo("Level30"));
        var level = s.Host.Get("Level30").Rect!.CanvasRectScaled;
        Assert.InRange(level.center.Y, view.y, view.yMax);
        Assert.True(s.Host.TabTo("Level1"));
        Assert.InRange(s.Host.Get("Level1").Rect!.CanvasRectScaled.center.Y, view.y, view.yMax);
    }

    // Round on the map's level stones; on the studio's category tabs and item cards, rounded
    // like the card it sits round.
    [Theory]
    [InlineData("map", "Level1", true)]
    [InlineData("makeup", "Tab9", false)]
    [InlineData("makeup", "1", false)]
    public void The_ring_takes_the_shape_of_its_widget(string screen, string widget, bool round)
    {
        using var s = Open(screen);
        using var inWorld = s.Host.Enter();
        Assert.True(s.Host.TabTo(widget));
        var (ring, radius) = s.Host.World.Navigation.Ring()!.Value;
        // A round ring has a radius of half its width, within 0.5. A rounded one stays between 1
        // and a third of its height, so a ring 90 high may have a radius up to 30, and a fully
        // rounded 45 fails.
        if (round) Assert.Equal(ring.width / 2, radius, 0.5f);
        else Assert.InRange(radius, 1, ring.height / 3);
    }

    [Fact]
    public void The_mouse_hides_the_ring_and_the_next_key_brings_it_back_where_it_was()
    {
        using var s = Open("menu");
        using var inWorld = s.Host.Enter();
        s.Host.TabTo("PlayButton");
        s.Host.ClickAt(s.Host.ScreenCenterOf(s.Host.Get("CharacterStage")));
        Assert.Null(s.Host.Focused());
        // This key only brings the ring back; had it also moved it, another name would be focused.
        s.Host.PressKey(Key.Up);
        Assert.Equal("PlayButton", s.Host.Focused());
    }

    /// <summary>
    /// On the menu a first Tab or Down would normally put the ring on a button, so an empty focus
    /// after both shows that the name field kept them.
    /// </summary>
    [Fact]
    public void Typing_a_name_keeps_the_keys_for_the_field()
    {
        using var s = Open("menu");
        using var inWorld = s.Host.Enter();
        s.Host.Click("ProfileChip");
        s.Host.RunSeconds(0.5f);
        s.Host.Click("enterName");
        s.Host.PressKey(Key.Tab);
        s.Host.PressKey(Key.Down);
        Assert.Null(s.Host.Focused());
    }
}
