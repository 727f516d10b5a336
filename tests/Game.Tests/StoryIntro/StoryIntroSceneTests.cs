/*
 * Plays the story intro through a headless host, from the first typed caption to the main menu or
 * the studio. Intro builds the real scene, while IntroWithStory swaps in a story file to test the
 * fallback. The tests click buttons or let game time pass, then read captions, panels, played
 * sounds and saved keys. Skipping goes to scene 1 and saves no level; finishing the story goes to
 * scene 2 and saves level 0.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.StoryIntro;

/// The story intro as the player meets it on a first launch: typed panels, the speed
/// buttons, the skip button and the way into the studio.
public sealed class StoryIntroSceneTests
{
    /// <summary>
    /// The default is sixty frames a second; tests that measure typing pace pass a one-millisecond
    /// frame so that rounding to whole frames stays small.
    /// </summary>
    static TestGameBuilder IntroOptions(float frameTime = 1f / 60f) => TestGame.Create().FrameTime(frameTime).StartAt(SceneIndex.StoryIntro);

    static HeadlessHost Intro(float frameTime = 1f / 60f) => IntroOptions(frameTime).Build().Host;

    /// The intro with no asset but a story file of the test's own (null: none at all).
    static TestGame IntroWithStory(string? story) => IntroOptions().OnlyOwnAssets().AssetFile("data/story.json", story).Entered().Build();

    /// <summary>
    /// Must also find panels that are not active yet, because tests ask whether a later page is
    /// still hidden.
    /// </summary>
    static Node Panel(HeadlessHost host, int number) => host.Get("Canvas").Find($"Panels/Panel{number}")!;
    static Text Caption(HeadlessHost host, int number) => Panel(host, number).Find("Caption/StoryText")!.GetComponent<Text>()!;
    /// <summary>
    /// Gives the latest voice of the clip, or null when it has not been played, which some tests
    /// use to prove a sound has not started.
    /// </summary>
    static RecordingAudioDevice.Voice? LastPlay(HeadlessHost host, string clip) => host.Audio.Played.LastOrDefault(v => v.Clip.name == clip);

    [Theory]
    [InlineData("Speed1x", 0.1f)]
    [InlineData("Speed2x", 0.05f)]
    [InlineData("Speed3x", 0.03f)]
    [InlineData("Speed4x", 0.01f)]
    public void A_speed_button_sets_the_typing_pace_and_lights_up(string button, float delay)
    {
        using var host = Intro(frameTime: 0.001f);
        using var inWorld = host.Enter();
        host.Click(button);
        Assert.Equal(delay, typing.delay);
        // Exactly one button may be gold; the three others must be cream, including the one lit at
        // the start.
        foreach (var other in new[] { "Speed1x", "Speed2x", "Speed3x", "Speed4x" })
            Assert.Equal(other == button ? Kit.Gold : Kit.Cream, host.Get(other).GetComponent<Image>()!.color);

        var caption = Caption(host, 1);
        int before = caption.text.Length;
        host.RunSeconds(0.5f);
        // A wait ends on a frame boundary, so allow a little slack at the fastest pace.
        float expected = 0.5f / delay;
        // At 0.01 the half second should type 50 characters and 45 to 51 pass; at 0.1 it should
        // type 5 and 3.6 to 6 pass.
        Assert.InRange(caption.text.Length - before, expected * 0.92f - 1, expected + 1);
    }

    [Fact]
    public void The_first_panel_types_its_story_with_the_looping_typing_sound_at_three_times_speed()
    {
        using var host = Intro(frameTime: 0.001f);
        using var inWorld = host.Enter();
        Assert.Equal(Kit.Gold, host.Get("Speed3x").GetComponent<Image>()!.color);
        var typer = Panel(host, 1).GetComponentInChildren<typing>()!;
        Assert.StartsWith("In a little town", typer.fullText);
        var sound = LastPlay(host, "typingSound");
        Assert.NotNull(sound);
        Assert.True(sound.Loop);

        var caption = Caption(host, 1);
        // The list must begin with the empty caption, since entry i is later compared with the
        // first i characters. That makes one entry more than the text has characters.
        var seen = new List<string> { caption.text };
        while (caption.text != typer.fullText && seen.Count < 100_000)
        {
            host.Step();
            if (caption.text != seen[^1]) seen.Add(caption.text);
        }
        // One character at a time, in order, each a beginning of the story.
        Assert.Equal(typer.fullText.Length + 1, seen.Count);
        Assert.All(seen, (s, i) => Assert.Equal(typer.fullText[..i], s));
        // The sound runs on for one more delay after the last character, 0.03 seconds at this
        // speed, so 0.05 is enough to see it stop.
        Assert.True(sound.IsPlaying);
        host.RunSeconds(0.05f);
        Assert.False(sound.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skip_or_Esc_marks_the_intro_seen_and_goes_to_the_main_menu_without_choosing_a_level(bool byEsc)
    {
        using var host = Intro();
        using var inWorld = host.Enter();
        host.RunSeconds(0.5f);
        // Counted beforehand so that exactly one new click sound is required, whichever way the
        // player leaves.
        int clicks = host.Audio.Played.Count(v => v.Clip.name == "forwardButtonClick");
        if (byEsc) host.PressKey(Key.Escape);
        else host.Click("SkipButton");
        host.Step();
        Assert.Equal(1, host.ActiveScene!.BuildIndex);
        // Reading with -1 as default proves that a 0 was really stored, not just missing.
        Assert.Equal(0, host.World.Prefs.GetInt("tutorial_menu", -1));
        // The key must not exist at all, unlike at the end of the story, where level 0 is saved.
        Assert.False(host.World.Prefs.HasKey(PrefsStringConst.selectedlevel));
        Assert.Equal(clicks + 1, host.Audio.Played.Count(v => v.Clip.name == "forwardButtonClick"));
    }

    [Fact]
    public void A_tap_finishes_the_line_and_a_second_tap_turns_the_page()
    {
        using var host = Intro();
        // At 0.03 seconds a character this types about six, so the first tap meets an unfinished
        // line.
        host.RunSeconds(0.2f);
        var typer = Panel(host, 1).GetComponentInChildren<typing>()!;
        Assert.NotEqual(typer.fullText, Caption(host, 1).text);

        host.Click("TapArea");
        Assert.Equal(typer.fullText, Caption(host, 1).text);
        Assert.False(LastPlay(host, "typingSound")!.IsPlaying);
        // The finished line must not turn the page on its own this soon, so the page change below
        // can only come from the second tap.
        host.RunSeconds(0.5f);
        Assert.False(Panel(host, 2).ActiveInHierarchy);

        host.Click("TapArea");
        Assert.True(Panel(host, 2).ActiveInHierarchy);
        // The second tap must only open the page; the new caption still has to type itself.
        Assert.NotEqual(Panel(host, 2).GetComponentInChildren<typing>()!.fullText, Caption(host, 2).text);
    }

    [Fact]
    public void At_four_times_speed_a_frame_types_as_many_characters_as_its_time_allows()
    {
        using var host = Intro();
        host.Click("Speed4x");
        var caption = Caption(host, 1);
        int before = caption.text.Length;
        host.RunSeconds(0.5f);
        // A frame here lasts about 0.017 seconds, longer than the 0.01 delay. One character a
        // frame would give only 30 in half a second, so reaching about 50 needs several in some
        // frames.
        Assert.InRange(caption.text.Length - before, 48, 51);
    }

    [Fact]
    public void The_third_caption_stays_while_the_plane_flies()
    {
        using var host = Intro();
        host.Click("Speed4x");
        var plane = host.Get("Canvas").Find("Sky/Plane")!;
        // The plane's animator is switched on only when the flight begins, so this waits for the
        // take-off itself.
        Assert.True(host.RunUntil(() => plane.GetComponent<Animator>()!.Enabled, 40));
        host.RunSeconds(2f);
        Assert.Contains(host.Draw(), i => i.Text == Panel(host, 3).GetComponentInChildren<typing>()!.fullText);
    }

    [Fact]
    public void The_whole_story_turns_its_eight_pages_in_order_and_ends_in_the_first_studio_level()
    {
        using var host = Intro();
        using var inWorld = host.Enter();
        host.Click("Speed4x");
        var pages = new List<int>();
        // This condition runs as the game advances, so it also records the pages and checks that
        // the intro is not marked as seen too early. It ends the run once scene 3 is left.
        bool done = host.RunUntil(() =>
        {
            if (host.ActiveScene!.BuildIndex != 3) return true;
            Assert.False(host.World.Prefs.HasKey("tutorial_menu"));
            // Earlier panels can stay active under later ones, so the highest active number is the
            // current page. Page 1 always counts, which keeps Last from finding nothing.
            var newest = Enumerable.Range(1, 8).Last(n => n == 1 || Panel(host, n).ActiveInHierarchy);
            if (pages.Count == 0 || pages[^1] != newest) pages.Add(newest);
            return false;
        }, maxSeconds: 90);

        Assert.True(done);
        Assert.Equal(Enumerable.Range(1, 8), pages);
        Assert.Equal(2, host.ActiveScene!.BuildIndex);
        Assert.Equal(0, host.World.Prefs.GetInt("tutorial_menu", -1));
        Assert.Equal(0, host.World.Prefs.GetInt(PrefsStringConst.selectedlevel, -1));
    }

    [Fact]
    public void The_second_page_hands_over_to_the_third_with_the_menu_music_on_a_loop()
    {
        using var host = Intro();
        using var inWorld = host.Enter();
        host.Click("Speed4x");
        Assert.True(host.RunUntil(() => Panel(host, 2).ActiveInHierarchy, 20));
        // The music must not start with the second page; it is expected only once the third has
        // opened.
        Assert.Null(LastPlay(host, "mainMenuMusic"));
        Assert.True(host.RunUntil(() => Panel(host, 3).ActiveInHierarchy, 20));
        var music = LastPlay(host, "mainMenuMusic");
        Assert.NotNull(music);
        Assert.True(music.Loop);
    }

    [Fact]
    public void After_the_third_page_the_plane_waits_a_second_flies_with_its_sound_fades_and_the_fourth_page_follows()
    {
        using var host = Intro();
        using var inWorld = host.Enter();
        host.Click("Speed4x");
        var plane = host.Get("Canvas").Find("Sky/Plane")!;
        Assert.True(host.RunUntil(() => plane.ActiveSelf, 40));
        var flight = plane.GetComponent<Animator>()!;
        // The plane is on screen before it moves: its node is active while its animator and its
        // sound are still off.
        Assert.False(flight.Enabled);
        Assert.Null(LastPlay(host, "planeSound"));

        // Slightly more than the one-second wait, to leave room for frame rounding.
        host.RunSeconds(1.02f);
        Assert.True(flight.Enabled);
        var engine = LastPlay(host, "planeSound");
        Assert.NotNull(engine);
        Assert.True(engine.Loop && engine.IsPlaying);
        Assert.Equal(1f, engine.Volume);

        host.RunSeconds(3f);
        // Half volume catches the fade midway; within the next half second the engine must be
        // silent and the fourth page open.
        Assert.Equal(0.5f, engine.Volume);
        Assert.False(Panel(host, 4).ActiveInHierarchy);

        host.RunSeconds(0.5f);
        Assert.False(engine.IsPlaying);
        Assert.True(Panel(host, 4).ActiveInHierarchy);
        // The plane and the third page are cleared away after the fourth has opened, so they are
        // checked a second later.
        host.RunSeconds(1f);
        Assert.False(plane.ActiveSelf);
        Assert.False(Panel(host, 3).ActiveInHierarchy);
    }

    [Fact]
    public void The_intro_opens_with_its_sparkle_and_its_sounds_take_the_stored_effects_volume()
    {
        var store = new MemoryPrefsBackend();
        // Stored before the game is built, so the sounds pick the volume up from the save and not
        // from a later change.
        store.Saved["sound_sfx"] = PrefValue.Of(0.25f);
        using var host = TestGame.Create().Over(store).Build().Host;
        using var inWorld = host.Enter();
        host.Start(3);
        host.Step();
        var cutScene = soundManager.instance!.cutSceneSounds;
        // The named sounds must be present, but others may be in the list as well.
        Assert.Superset(new HashSet<string> { "typingSound", "planeSound", "unicornSound", "mainMenuSound" }, cutScene.Select(s => s.Node.Name).ToHashSet());
        Assert.All(cutScene, s => Assert.Equal(0.25f, s.volume));
        Assert.Equal(0.25f, LastPlay(host, "unicornSound")!.Volume);
        Assert.Equal(0.25f, LastPlay(host, "typingSound")!.Volume);
    }

    /// <summary>
    /// The first value only names the case in the failure message. A null story means no file; the
    /// last two cases are valid JSON with two texts instead of eight, and with the fourth text
    /// null.
    /// </summary>
    public static TheoryData<string, string?> BrokenFiles() => new()
    {
        { "missing", null },
        { "not json", "{ panels: [" },
        { "no list", "{\"title\": \"story\"}" },
        { "too few texts", "{\"panels\": [\"one\", \"two\"]}" },
        { "a text missing", "{\"panels\": [\"1\", \"2\", \"3\", null, \"5\", \"6\", \"7\", \"8\"]}" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_missing_or_broken_story_file_is_logged_and_the_intro_still_welcomes_and_finishes(string problem, string? story)
    {
        using var game = IntroWithStory(story);
        var host = game.Host;
        // The log must name the file, so that a bad story can be traced although the player sees
        // only a welcome.
        Assert.True(host.Log.Lines.Any(l => l.StartsWith("error: Story texts in assets/data/story.json")), $"no clear log line when the file is {problem}");
        var typer = host.Get("StoryText").GetComponent<typing>()!;
        const string welcome = "Welcome to the Glow Studio! Your first makeover is waiting.";
        Assert.Equal(welcome, typer.fullText);
        Assert.True(host.RunUntil(() => host.Get("StoryText").GetComponent<Text>()!.text == welcome, 10));
        Assert.Contains(host.Draw(), i => i.Text == welcome);

        // The single welcome page ends like the full story: the studio opens, the intro is marked
        // as seen and level 0 is saved.
        Assert.True(host.RunUntil(() => host.ActiveScene!.BuildIndex == 2, 10));
        Assert.Equal(0, host.World.Prefs.GetInt("tutorial_menu", -1));
        Assert.Equal(0, host.World.Prefs.GetInt(PrefsStringConst.selectedlevel, -1));
    }

    [Fact]
    public void Without_a_story_file_the_player_can_still_skip()
    {
        using var game = IntroWithStory(null);
        var host = game.Host;
        host.Click("SkipButton");
        host.Step();
        // Skipping does not depend on the story texts; it still leads to the main menu and marks
        // the intro as seen.
        Assert.Equal(1, host.ActiveScene!.BuildIndex);
        Assert.Equal(0, host.World.Prefs.GetInt("tutorial_menu", -1));
    }
}
