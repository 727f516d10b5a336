/*
 * Applies makeup through the studio's tabs and cards and checks the layer's sprite and colour, the
 * stored number, the lock, the tools and the analytics text. Makeup opens the panel with a fixed
 * frame length, which the timing checks rely on. Timelines lists when each tool-driven kind
 * changes its alpha, and one theory steps through it frame by frame. Other tests cut an
 * application short, undo it or leave the panel midway, and the last ones cover items without a
 * timed routine, reporting and unknown input.
 */
using GlowStory.Game.Tests.Keyboard;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

public class MakeupTests
{
    // A binary-exact frame, so that waits end on the frame their time is reached; each wait of a
    // routine may still end up to one frame late, as waits are counted in whole frames.
    const float Frame = 1f / 64;
    /// <summary>
    /// How far before a change the earlier value must still stand. It is slightly more than three
    /// frames of 1/64 second, so a check that lands a frame late is still ahead of the change.
    /// </summary>
    const float Margin = 0.05f;

    static StudioHost Makeup(int chapter = 0, int level = 0)
    {
        var studio = new StudioHost(StudioHost.Normal(chapter, level));
        // Set before the panel opens, so that everything timed afterwards uses these frames.
        studio.Host.FrameTime = Frame;
        studio.OpenMakeup();
        return studio;
    }

    /// One kind's application: its tab, the item pressed, its layer and key, the tool's motion,
    /// the alpha from each point of time on, and when the routine ends.
    public sealed record Timeline(string Kind, int Tab, int Item, string Layer, string Key, string State, (float at, float alpha)[] Steps, float End)
    {
        /// <summary>
        /// Only the kind appears in the test's name, not the whole record with its array.
        /// </summary>
        public override string ToString() => Kind;
    }

    /// <summary>
    /// The first step of each row is the alpha right after the press: 0 for most kinds, 0.3 for
    /// blush and contour. End is either the time of the last step, as for the liner, or later, as
    /// for lipstick, which reaches full alpha at 3 and ends at 4.
    /// </summary>
    public static TheoryData<Timeline> Timelines => new()
    {
        new("lipstick", 1, 9, "lipsticks", "lipstick", "applyLipstick", [(0, 0), (1, 0.4f), (2, 0.7f), (3, 1)], 4),
        new("foundation", 9, 2, "foundation", "foundation", "applyFoundation", [(0, 0), (2.5f, 0.4f), (4.5f, 0.7f), (6.2f, 1)], 6.6f),
        new("blush", 7, 2, "blush", "blush", "dragBlushBrush", [(0, 0.3f), (1.4f, 0.5f), (2.7f, 0.8f), (3.9f, 1)], 4.1f),
        new("contour", 8, 1, "contour", "contour", "dragContourBrush", [(0, 0.3f), (1.4f, 0.5f), (2.7f, 0.8f), (3.9f, 1)], 4.1f),
        new("liner", 2, 3, "eyeLiners", "eyeLiners", "dragLiner", [(0, 0), (1, 0.4f), (2, 0.8f), (3, 1)], 3),
        new("eye shadow", 3, 4, "eyeShadow", "eyeShadow", "dragEyeShadow", [(0, 0), (1, 0.4f), (2, 0.8f), (3, 1)], 3),
        new("lashes", 5, 2, "eyeLashes", "eyeLashes", "dragMascara", [(0, 0), (1.3f, 0.4f), (2.6f, 0.8f), (4, 1)], 4),
        new("eyebrows", 6, 1, "eyeBrows", "eyeBrows", "dragEyeBrows", [(0, 0), (1, 0.4f), (2, 0.8f), (3, 1)], 3),
    };

    /// <summary>
    /// Each change is checked from both sides, not yet made just before its time and made just
    /// after, so a routine that runs early fails as well as one that runs late.
    /// </summary>
    [Theory]
    [MemberData(nameof(Timelines))]
    public void A_tool_driven_item_fades_its_layer_in_step_by_step_and_the_lock_lifts_exactly_at_the_end(Timeline t)
    {
        using var studio = Makeup();
        studio.Tab(t.Tab);
        studio.ClickItem(t.Kind == "foundation" ? "foundationList" : ListOf(t.Tab), t.Item);
        var layer = studio.Layer(t.Layer);
        Assert.Equal(t.Item, Prefs.GetInt(t.Key));
        Assert.NotNull(layer.sprite);
        Assert.Equal(t.State, studio.Get("dropArea").GetComponent<Animator>()!.CurrentState);
        Assert.True(studio.Shown("buttonLock2"));
        Assert.True(studio.Shown("lipstickBg"));

        // Times count from the press, on the world's own clock.
        float pressed = Time.time;
        // Stops on the first frame at or past the given time. The small tolerance keeps a rounding
        // error in the float sum from costing an extra frame.
        void RunTo(float time) { while (Time.time < pressed + time - 1e-4f) studio.Host.Step(); }
        Assert.Equal(t.Steps[0].alpha, layer.color.a, 3);
        // Counts the waits passed so far, since each may add a frame of delay to everything after
        // it.
        int waits = 0;
        foreach (var (at, alpha) in t.Steps.Skip(1))
        {
            RunTo(at - Margin);
            Assert.NotEqual(alpha, layer.color.a, 3);
            // For lipstick's second change this is 2 seconds plus 2 frames, about 2.031.
            RunTo(at + ++waits * Frame);
            Assert.Equal(alpha, layer.color.a, 3);
        }
        // When the routine ends later than its last change there is one more wait, during which
        // the lock must still be up. When both times are equal, nothing more is waited for and the
        // lock must already be down.
        if (t.End > t.Steps[^1].at)
        {
            RunTo(t.End - Margin);
            Assert.True(studio.Shown("buttonLock2"));
            waits++;
        }
        // Lipstick has four waits in all, so the end is checked at 4 + 4/64 = 4.0625 seconds.
        RunTo(t.End + waits * Frame);
        Assert.False(studio.Shown("buttonLock2"));
        Assert.False(studio.Shown("lipstickBg"));
        Assert.DoesNotContain(studio.Get("Tools").Children, tool => tool.ActiveSelf);
        Assert.False(studio.Get("dropArea").GetComponent<Animator>()!.Enabled);
    }

    /// <summary>
    /// Translates a tab number into the name of its list; the numbers follow the tabs and not the
    /// order of the kinds, and 9 falls to the default.
    /// </summary>
    static string ListOf(int tab) => tab switch
    {
        1 => "lipstickList", 2 => "eyeLinerList", 3 => "eyeShadowList", 5 => "eyeLashesList", 6 => "eyeBrowsList",
        7 => "blushList", 8 => "contourList", _ => "foundationList",
    };

    [Theory]
    [InlineData(1, "lipstickList", 9, "lipsticks", 0.9245383f, 0f, 0f)]
    [InlineData(1, "lipstickList", 12, "lipsticks", 0.1981132f, 0.1485849f, 0.1572523f)]
    [InlineData(9, "foundationList", 2, "foundation", 1f, 0.8823529f, 0.9098039f)]
    [InlineData(9, "foundationList", 3, "foundation", 1f, 0.9137255f, 0.8470588f)]
    public void Lipstick_and_foundation_replace_the_layers_tint_with_the_items_colour(int tab, string list, int item, string layer, float r, float g, float b)
    {
        using var studio = Makeup();
        studio.Tab(tab);
        studio.ClickItem(list, item);
        // Only red, green and blue are compared, because the alpha is still at the start of its
        // fade.
        var colour = studio.Layer(layer).color;
        Assert.Equal((r, g, b), (colour.r, colour.g, colour.b));
    }

    // Her face in the makeup framing, clear of the bars and the panel.
    static readonly System.Numerics.Vector2 Face = new(540, 880);

    /// <summary>
    /// After half a second none of these applications is finished, so full alpha and a lowered lock
    /// can only come from the tap or key.
    /// </summary>
    [Theory]
    [InlineData(9, "foundationList", 1, "foundation", "foundation#girl1", "tap")]
    [InlineData(1, "lipstickList", 9, "lipsticks", "lips", "space")]
    [InlineData(6, "eyeBrowsList", 1, "eyeBrows", "brows#soft", "enter")]
    [InlineData(8, "contourList", 3, "contour", "contour_bronze#girl1", "tap")]
    public void A_tap_Space_or_Enter_finishes_the_application_at_once(int tab, string list, int item, string layer, string look, string how)
    {
        using var studio = Makeup();
        studio.Tab(tab);
        studio.ClickItem(list, item);
        studio.Run(0.5f);
        Assert.True(studio.Shown("buttonLock2"));
        switch (how)
        {
            case "tap": studio.Host.ClickAt(Face); break;
            case "space": studio.Host.PressKey(Key.Space); break;
            default: studio.Host.PressKey(Key.Enter); break;
        }
        // The finished look must be the same as after the full time: right sprite, alpha 1, lock
        // down and tools away.
        var shown = studio.Layer(layer);
        Assert.Equal((look, 1f), (shown.sprite!.name, shown.color.a));
        Assert.False(studio.Shown("buttonLock2"));
        Assert.False(studio.Shown("lipstickBg"));
        Assert.DoesNotContain(studio.Get("Tools").Children, tool => tool.ActiveSelf);
        // New eyebrows also have to hide her own, so the shortcut must finish that second fade
        // too.
        if (layer == "eyeBrows") Assert.Equal(0, studio.Layer("eyeBrowsDefault").color.a);
        // The next item takes its whole time again.
        studio.ClickItem(list, item);
        studio.Run(0.5f);
        Assert.True(studio.Shown("buttonLock2"));
    }

    [Fact]
    public void With_the_focus_ring_on_the_item_Enter_puts_it_on_and_Enter_again_finishes_the_tool()
    {
        using var studio = Makeup();
        studio.Tab(9);
        using var inWorld = studio.Host.Enter();
        // TabTo returns whether the focus reached the item labelled "1"; without it Enter would
        // not press the foundation card.
        Assert.True(studio.Host.TabTo("1"));
        studio.Host.PressKey(Key.Enter);
        studio.Run(0.5f);
        Assert.True(studio.Shown("buttonLock2"));
        // The same key now has another meaning: while the tool is at work, Enter finishes it
        // instead of pressing the focused card again.
        studio.Host.PressKey(Key.Enter);
        Assert.Equal(1f, studio.Layer("foundation").color.a);
        Assert.False(studio.Shown("buttonLock2"));
    }

    [Fact]
    public void Blush_keeps_the_tint_its_layer_has_and_changes_only_the_alpha()
    {
        using var studio = Makeup();
        var blush = studio.Layer("blush");
        // An unusual tint is given beforehand, because with white a routine that overwrote the
        // colour would go unnoticed.
        blush.color = new Color(0.9f, 0.8f, 0.8f, 1);
        studio.Tab(7);
        studio.ClickItem("blushList", 2);
        Assert.Equal(("blush#rose", 0.3f), (blush.sprite!.name, blush.color.a));
        // At 1.5 seconds blush has passed its change at 1.4, so the alpha is 0.5 and the tint
        // unchanged.
        studio.Run(1.5f);
        Assert.Equal((0.9f, 0.8f, 0.8f, 0.5f), (blush.color.r, blush.color.g, blush.color.b, blush.color.a));
    }

    [Fact]
    public void New_eyebrows_fade_in_while_her_own_fade_out_and_removing_them_brings_hers_back()
    {
        using var studio = Makeup();
        var own = studio.Layer("eyeBrowsDefault");
        studio.Tab(6);
        studio.ClickItem("eyeBrowsList", 1);
        var seen = new List<float> { own.color.a };
        // A small offset puts each later reading just after a change: about 1.05, 2.05 and 3.05
        // seconds.
        studio.Run(Margin);
        for (int s = 0; s < 3; s++)
        {
            studio.Run(1);
            seen.Add(own.color.a);
        }
        // Her own brows go 1, 0.7, 0.3, 0 while the new ones rise. Rounding to two decimals
        // absorbs float error.
        Assert.Equal(new[] { 1f, 0.7f, 0.3f, 0f }, seen.Select(a => MathF.Round(a, 2)));
        // The routine must have ended and the lock be down before the removal card can be pressed.
        studio.Run(0.2f);
        studio.ClickItem("eyeBrowsList", 0);
        Assert.Null(studio.Layer("eyeBrows").sprite);
        Assert.Equal(1, own.color.a);
        Assert.Equal(0, Prefs.GetInt("eyeBrows", -1));
    }

    // Undo in the middle of the eyebrow routine used to let the routine fade her own eyebrows
    // out afterwards, leaving her with none at all.
    [Fact]
    public void Undo_while_the_eyebrows_go_on_keeps_her_own_eyebrows_and_still_lifts_the_lock()
    {
        using var studio = Makeup();
        studio.Tab(6);
        studio.ClickItem("eyeBrowsList", 2);
        // At 1.2 seconds the first change is past and two are still to come.
        studio.Run(1.2f);
        studio.Click("UndoButton");
        // This runs to 3.7 seconds, past the routine's end at 3, so a late fade of her own brows
        // would show.
        studio.Run(2.5f);
        Assert.Null(studio.Layer("eyeBrows").sprite);
        Assert.Equal(1, studio.Layer("eyeBrowsDefault").color.a);
        Assert.False(studio.Shown("buttonLock2"));
        Assert.Equal(0, Prefs.GetInt("eyeBrows", -1));
    }

    [Fact]
    public void Leaving_the_makeup_panel_mid_routine_still_finishes_it_and_lifts_the_lock()
    {
        using var studio = Makeup();
        studio.Tab(1);
        studio.ClickItem("lipstickList", 4);
        studio.Click("dressupBtn");
        // The tool is hidden with the panel, but the routine has to go on, or the lock would stay
        // up for good.
        Assert.False(studio.Shown("LipstickTool"));
        // Lipstick ends at 4 seconds; the extra 0.2 covers the frames lost by its waits.
        studio.Run(4.2f);
        Assert.Equal(1, studio.Layer("lipsticks").color.a);
        Assert.False(studio.Shown("buttonLock2"));
    }

    [Theory]
    [InlineData(12, "hairsList", 3, "hairs", "hairs", "W")]
    [InlineData(4, "lensList", 5, "lens", "lens", "LNS")]
    [InlineData(22, "nosePinList", 2, "nosepin", "nosepin", "NP")]
    public void Lenses_hair_styles_and_nose_pins_go_on_at_once_and_item_0_takes_them_off(int tab, string list, int item, string layer, string key, string code)
    {
        using var studio = Makeup(chapter: 0, level: 3);
        studio.Tab(tab);
        studio.ClickItem(list, item);
        Assert.Equal(item, Prefs.GetInt(key));
        Assert.NotNull(studio.Layer(layer).sprite);
        // No routine runs for these kinds, so the lock must be down straight after the press.
        Assert.False(studio.Shown("buttonLock2"));
        // Only a hair style hides another layer, her default hair, which has to return when the
        // style is removed.
        if (key == "hairs") Assert.False(studio.Get("hairsDefault").ActiveSelf);
        studio.ClickItem(list, 0);
        Assert.Null(studio.Layer(layer).sprite);
        Assert.Equal(0, Prefs.GetInt(key, -1));
        if (key == "hairs") Assert.True(studio.Get("hairsDefault").ActiveSelf);
        // Taking an item off is reported too, as number 0: hair style 3 gives "C0L3W3" and then
        // "C0L3W0". Earlier events are left out by looking at the last two.
        Assert.Equal(new[] { $"C0L3{code}{item}", $"C0L3{code}0" }, studio.Analytics.Events.Where(e => e.Kind == "custom").Select(e => e.Name).TakeLast(2));
    }

    [Theory]
    [InlineData(0, 3, 7, "blushList", 2, "C0L3BO2")]
    [InlineData(4, 22, 1, "lipstickList", 11, "C4L22L11")]
    public void A_makeup_choice_is_reported_with_the_stored_chapter_and_level(int chapter, int level, int tab, string list, int item, string text)
    {
        // The text joins chapter, level, kind and item, so chapter 4, level 22, lipstick 11 reads
        // "C4L22L11".
        using var studio = Makeup(chapter, level);
        studio.Tab(tab);
        studio.ClickItem(list, item);
        Assert.Contains((AnalyticsKinds.Custom, text), studio.Analytics.Events);
    }

    [Fact]
    public void A_lipstick_number_without_a_colour_starts_no_routine_is_reported_and_lets_the_lock_down_and_an_unknown_tool_does_nothing()
    {
        using var studio = Makeup();
        // As a thirteenth lipstick button would: the tool and the lock go up, and come down again.
        listSubCategoryManager.instance!.lipstick1(13);
        Assert.Null(studio.Layer("lipsticks").sprite);
        // The choice is reported even though no colour exists for it and no sprite is put on.
        Assert.Contains((AnalyticsKinds.Custom, "C0L0L13"), studio.Analytics.Events);
        Assert.False(studio.Shown("buttonLock2"));
        Assert.False(studio.Shown("lipstickBg"));
        Assert.False(studio.Shown("LipstickTool"));
        Assert.Contains(studio.Host.Log.Lines, l => l.Contains("No colour for lipstick 13"));

        // Counted after the lipstick's report, so that an equal count later shows the unknown tool
        // reported nothing.
        int reported = studio.Analytics.Events.Count;
        // onDragEnded takes no argument and reads the tool from this preference, so the unknown
        // name is stored before the call.
        Prefs.SetString("selectedObject", "glitter");
        dropArea.instance!.onDragEnded();
        Assert.Equal(reported, studio.Analytics.Events.Count);
        Assert.False(studio.Get("dropArea").GetComponent<Animator>()!.Enabled);
    }
}
