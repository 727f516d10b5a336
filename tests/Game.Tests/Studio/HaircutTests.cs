/*
 * Plays the holiday level that has the haircut and checks the stored choice, the hair layers, the
 * scissors animation and the lock over time. Salon opens that level, passes its objective and
 * selects the haircut tab; WithBrush goes on to take up the brush. Most tests then press a card in
 * hairCutList and run the clock to either side of the 3.9 seconds a cut lasts. The brush tests
 * send pointer events to the host and count the line renderers and points that result.
 */
using System.Numerics;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

/// The haircut level: its start, the three cuts with their scissors, removing and undoing a
/// cut, and the glitter brush.
public class HaircutTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it. The objective is dismissed first,
    /// and half a second passes before the haircut tab is pressed.
    /// </summary>
    static StudioHost Salon()
    {
        var studio = new StudioHost(StudioHost.Holiday(4));
        studio.Click("ObjectiveGo");
        studio.Run(0.5f);
        studio.Tab(23);
        return studio;
    }

    static Animator Cutting(StudioHost studio) => studio.Get("hairCutObject").GetComponent<Animator>()!;
    /// <summary>
    /// Single makes the test fail if the lock ever carries more or fewer than one text.
    /// </summary>
    static string LockNote(StudioHost studio) => studio.Get("buttonLock2").GetComponentsInChildren<Text>().Single().text;

    [Fact]
    public void After_a_cut_the_lock_says_applying_again_for_makeup()
    {
        using var studio = Salon();
        studio.ClickItem("hairCutList", 2);
        // 4.2 seconds is past the end of the cut, so the lock seen below belongs to the lipstick
        // and its note must have changed from the cut's.
        studio.Run(4.2f);
        studio.Tab(1);
        studio.ClickItem("lipstickList", 3);
        Assert.True(studio.Shown("buttonLock2"));
        Assert.Equal("Applying…", LockNote(studio));
    }

    [Fact]
    public void The_haircut_level_opens_the_makeup_panel_itself_and_swaps_in_its_own_buttons()
    {
        var store = StudioHost.Holiday(4);
        // A cut left over from an earlier visit is stored before the studio opens, to show that
        // this level starts by resetting it to 0.
        store.Saved["hairCut"] = PrefValue.Of(2);
        using var studio = new StudioHost(store);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal((0, 1, 1), (Prefs.GetInt("hairCut", -1), Prefs.GetInt("makeupBtnClicked"), Prefs.GetInt("currentPanel")));
        Assert.True(studio.Shown("makeupItemList"));
        Assert.False(studio.Shown("dressupBtn"));
        Assert.False(studio.Get("Tab12").ActiveSelf);
        Assert.True(studio.Get("Tab23").ActiveSelf);
        Assert.True(studio.Shown("BrushButton"));
        Assert.True(studio.Shown("defaultHair"));
        // Her face, makeup and jewellery stay with her in the salon cape.
        Assert.True(studio.Shown("Body"));
        Assert.True(studio.Shown("Features"));
        Assert.True(studio.Shown("lipsticks"));
    }

    [Fact]
    public void Other_levels_keep_the_haircut_set_up_hidden()
    {
        // An ordinary level is the counterpart: the dress-up button is there and the haircut tab
        // is not.
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        Assert.False(studio.Shown("hairCutlook"));
        Assert.True(studio.Shown("dressupBtn"));
        Assert.False(studio.Get("Tab23").ActiveSelf);
    }

    [Theory]
    [InlineData(1, "hairCutting", "cut_layers#girl1")]
    [InlineData(2, "hairCutBob", "cut_bob#girl1")]
    [InlineData(3, "hairCutForehead", "cut_fringe#girl1")]
    public void A_cut_shows_its_new_hair_at_once_and_its_scissors_snip_for_three_point_nine_seconds(int cut, string state, string look)
    {
        // The state, the new hair and the event are checked before any time has run, so they have
        // to be set by the press itself.
        using var studio = Salon();
        studio.ClickItem("hairCutList", cut);
        Assert.Equal(cut, Prefs.GetInt("hairCut"));
        Assert.Equal(state, Cutting(studio).CurrentState);
        Assert.Equal(look, studio.Layer("newHairs").sprite!.name);
        Assert.Contains((AnalyticsKinds.LevelStart, "CHolidayL4HC" + cut), studio.Analytics.Events);
        // Well inside the cut, her old hair must be partly faded and at least one of the six
        // falling locks visible.
        studio.Run(1.5f);
        Assert.True(studio.Shown("buttonLock2"));
        Assert.Equal("Snip, snip…", LockNote(studio));
        Assert.True(studio.Shown("Scissors"));
        Assert.InRange(studio.Layer("defaultHair").color.a, 0.05f, 0.95f);
        Assert.Contains(Enumerable.Range(0, 6), i => studio.Shown("Lock" + i));
        // This brings the time to 3.8 seconds, just before the end, with the lock still up.
        studio.Run(2.3f);
        Assert.True(studio.Shown("buttonLock2"));
        // At 3.95 seconds the cut is over: the lock is down, the animator is disabled and her old
        // hair is fully transparent.
        studio.Run(0.15f);
        Assert.False(studio.Shown("buttonLock2"));
        Assert.False(Cutting(studio).Enabled);
        Assert.False(studio.Shown("Scissors"));
        Assert.False(studio.Shown("lipstickBg"));
        Assert.Equal(0f, studio.Layer("defaultHair").color.a, 3);
    }

    [Fact]
    public void The_lock_keeps_a_second_cut_from_starting_and_a_later_cut_replaces_the_first()
    {
        using var studio = Salon();
        studio.ClickItem("hairCutList", 1);
        studio.Run(1);
        // Only one second in, this press lands while the lock is up, so the stored cut must stay
        // 1.
        studio.ClickItem("hairCutList", 2);
        Assert.Equal(1, Prefs.GetInt("hairCut"));
        // Four seconds after the first press the lock is down and the same card works.
        studio.Run(3);
        studio.ClickItem("hairCutList", 2);
        Assert.Equal((2, "hairCutBob", "cut_bob#girl1"), (Prefs.GetInt("hairCut"), Cutting(studio).CurrentState, studio.Layer("newHairs").sprite!.name));
    }

    [Fact]
    public void Removing_the_cut_brings_back_her_own_hair_and_reports_nothing()
    {
        using var studio = Salon();
        studio.ClickItem("hairCutList", 1);
        studio.Run(4);
        // The count is taken after the cut has reported itself, so any further event would come
        // from the removal.
        int events = studio.Analytics.Events.Count;
        studio.ClickItem("hairCutList", 0);
        Assert.Equal(0, Prefs.GetInt("hairCut", -1));
        Assert.Null(studio.Layer("newHairs").sprite);
        // The cut had faded her own hair to nothing, so the removal has to restore the colour of
        // this layer as well as clear the new one.
        Assert.Equal(Color.white, studio.Layer("defaultHair").color);
        Assert.Equal(Color.white, studio.Layer("Back").color);
        Assert.Equal(events, studio.Analytics.Events.Count);
    }

    /// <summary>
    /// Undo must also stop the running cut from touching the hair afterwards, yet leave the lock to
    /// come down. The check on her hair is therefore repeated a second later.
    /// </summary>
    [Fact]
    public void Undo_mid_cut_takes_the_cut_its_tick_and_the_strokes_off_and_still_lowers_the_lock()
    {
        using var studio = Salon();
        studio.Click("BrushButton");
        studio.Host.PointerDown(Stage);
        studio.Host.PointerMove(Stage + new Vector2(40, 10));
        studio.Host.PointerUp(Stage + new Vector2(40, 10));
        Assert.NotEmpty(Strokes(studio));
        // The brush is put down again before the cut, leaving its stroke on the stage for undo to
        // remove.
        studio.Click("BrushButton");
        studio.ClickItem("hairCutList", 3);
        // The chosen card's sprite is checked first, so that the plain one after undo proves a
        // change.
        Assert.Equal("item_card_chosen", studio.Item("hairCutList", 3).GetComponent<Image>()!.sprite!.name);
        studio.Run(1.5f);
        studio.Click("UndoButton");
        studio.Run(0.1f);
        // A bare look after undo earns no haircut star.
        Assert.Equal(0, Prefs.GetInt("hairCut", -1));
        Assert.Equal(1, starsScript.Rate());
        Assert.Empty(Strokes(studio));
        Assert.Equal("item_card", studio.Item("hairCutList", 3).GetComponent<Image>()!.sprite!.name);
        Assert.Null(studio.Layer("newHairs").sprite);
        Assert.Equal(Color.white, studio.Layer("defaultHair").color);
        Assert.False(studio.Shown("Scissors"));
        studio.Run(1);
        Assert.Equal(Color.white, studio.Layer("defaultHair").color);
        // Together the waits come to 4.2 seconds since the press, beyond the cut's 3.9.
        studio.Run(1.6f);
        Assert.False(studio.Shown("buttonLock2"));
    }

    [Fact]
    public void Undo_on_another_holiday_level_gives_her_own_hair_back_and_takes_no_cut_off()
    {
        var store = StudioHost.Holiday(2);
        // Holiday level 2 has no haircut, so a stored cut of 2 is not this level's to clear and
        // must survive both opening and undo.
        store.Saved["hairCut"] = PrefValue.Of(2);
        using var studio = new StudioHost(store);
        studio.OpenMakeup();
        studio.Tab(12);
        studio.ClickItem("hairsList", 2);
        Assert.False(studio.Shown("hairsDefault"));
        studio.Click("UndoButton");
        Assert.True(studio.Shown("hairsDefault"));
        Assert.Null(studio.Layer("hairs").sprite);
        // Undo clears the hair style to 0 but leaves the haircut key at 2.
        Assert.Equal((0, 2), (Prefs.GetInt("hairs", -1), Prefs.GetInt("hairCut", -1)));
        Assert.False(studio.Shown("hairCutlook"));
    }

    // ---- the brush ----

    static readonly Vector2 Stage = new(540, 1000);

    /// <summary>
    /// Strokes are found by node name over the whole world, so they are counted wherever the brush
    /// puts them.
    /// </summary>
    static LineRenderer[] Strokes(StudioHost studio) =>
        studio.Host.World.AllNodes.Where(n => n.Name == "Stroke").Select(n => n.GetComponent<LineRenderer>()!).ToArray();

    static StudioHost WithBrush()
    {
        var studio = Salon();
        studio.Click("BrushButton");
        return studio;
    }

    [Fact]
    public void A_held_pointer_draws_one_point_per_frame_it_moved_and_none_while_it_rests()
    {
        using var studio = WithBrush();
        var host = studio.Host;
        host.PointerDown(Stage);
        var line = Assert.Single(Strokes(studio));
        // A press alone gives two equal points, a line with no length yet.
        Assert.Equal(2, line.positionCount);
        Assert.Equal(line.GetPosition(0), line.GetPosition(1));
        // The first held frame takes the start as the last point drawn; resting adds no more.
        host.Step(3);
        Assert.Equal(3, line.positionCount);
        host.PointerMove(Stage + new Vector2(40, 10));
        host.PointerMove(Stage + new Vector2(80, 30));
        // Two moves add one point each to the three already there.
        Assert.Equal(5, line.positionCount);
        host.Step(2);
        Assert.Equal(5, line.positionCount);
        host.PointerUp(Stage + new Vector2(80, 30));
        // Letting go drops the brush's current line, so the next press starts a new one.
        Assert.Null(studio.Get("brush").GetComponent<Draw>()!.currentLineRenderer);

        // A new stroke whose first move ends where the last one did adds no point then.
        host.PointerDown(Stage + new Vector2(0, -100));
        host.PointerMove(Stage + new Vector2(80, 30));
        var second = Strokes(studio).Last();
        // The last point drawn is remembered across strokes, which is why this move adds nothing
        // although the new stroke began elsewhere; the next move, 10 units further, does.
        Assert.Equal(2, second.positionCount);
        host.PointerMove(Stage + new Vector2(90, 30));
        Assert.Equal(3, second.positionCount);
        host.PointerUp(Stage);
        // Strokes stay.
        Assert.Equal(2, Strokes(studio).Length);
    }

    [Fact]
    public void The_brush_never_starts_on_a_button_or_a_panel_nor_from_a_press_made_before_it_was_taken_up()
    {
        using var studio = Salon();
        var host = studio.Host;
        // The pointer is already down when the brush is activated, so the moves that follow belong
        // to a press it did not see begin.
        host.PointerDown(Stage);
        studio.Get("brush").SetActive(true);
        host.PointerMove(Stage + new Vector2(50, 0));
        host.PointerMove(Stage + new Vector2(90, 0));
        host.PointerUp(Stage);
        Assert.Empty(Strokes(studio));

        // The press is made at the centre of each widget and then dragged a little, since a stroke
        // might otherwise show only on the move.
        foreach (var widget in new[] { "BrushButton", "Tab23", "previewBtn" })
        {
            var at = host.ScreenCenterOf(studio.Get(widget));
            host.PointerDown(at);
            host.PointerMove(at + new Vector2(5, 5));
            host.PointerUp(at);
        }
        Assert.Empty(Strokes(studio));
    }

    [Fact]
    public void The_brush_button_takes_the_brush_up_and_puts_it_down()
    {
        using var studio = Salon();
        Assert.False(studio.Get("brush").ActiveSelf);
        studio.Click("BrushButton");
        Assert.True(studio.Get("brush").ActiveSelf);
        studio.Click("BrushButton");
        Assert.False(studio.Get("brush").ActiveSelf);
        // With the brush put down, a press on the open stage that would have drawn must leave
        // nothing.
        studio.Host.PointerDown(Stage);
        studio.Host.PointerUp(Stage);
        Assert.Empty(Strokes(studio));
    }
}
