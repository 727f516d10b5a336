/*
 * Submits looks in the real studio and follows the result panel from its rating to the scene it
 * leads to. Submit opens the makeup panel, writes the worn items straight into Prefs and presses
 * the submit button; the tests then read the stars, their sounds and the stored best, or press
 * Claim or Home and check the scene and the selection keys. Ratings depend on the chapter mode,
 * the level and the recorded keys. Timing matters throughout: stars appear in turn, and a claim
 * fades the screen before the next scene loads.
 */
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

/// The result panel after a submitted look: its stars, where claiming leads, home and the
/// double-reward button, each through the real studio.
public class StageClearTests
{
    /// <summary>
    /// Must match the logged text exactly, since ad requests are counted by searching the log for
    /// it.
    /// </summary>
    const string InterstitialLine = "ShowAdMobInterstial";

    /// <summary>
    /// Makeup keys that the tables add together with With; each is recorded as 1, which is enough
    /// to count as worn.
    /// </summary>
    static readonly string[] AllMakeup = { "foundation", "blush", "contour", "lipstick", "eyeShadow", "eyeLiners", "eyeLashes", "lens", "eyeBrows" };

    /// Opens the makeup panel, puts the look on the record and submits it.
    static void Submit(StudioHost studio, params string[] worn)
    {
        // The panel has to be opened first, because without it the submit button only asks for
        // makeup and no result appears.
        studio.OpenMakeup();
        foreach (var key in worn) Prefs.SetInt(key, 1);
        studio.Click("submitBtn");
        // Long enough for the three stars to finish, so callers press the result's buttons on a
        // settled panel.
        studio.Run(2.5f);
    }

    static string[] With(params string[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>
    /// Pairs of rows show what tips a rating. With full makeup and accessories, a shirt without
    /// pants gives 2 stars and adding defaultPant gives 3; a full dress does the work of both.
    /// Shoes alone earn a second star on the normal track but not on holiday level 1. On holiday
    /// level 4 it is hairCut that lifts 2 to 3.
    /// </summary>
    public static TheoryData<string, int, string[], int> Looks => new()
    {
        { "Normal", 0, Array.Empty<string>(), 1 },
        { "Normal", 0, new[] { "shoes" }, 2 },
        { "holiday", 1, new[] { "shoes" }, 1 },
        { "holiday", 2, new[] { "nosepin", "defaultShirt", "defaultPant", "shoes" }, 2 },
        { "holiday", 0, new[] { "nosepin", "defaultShirt", "shoes" }, 1 },
        { "Normal", 0, With(AllMakeup, new[] { "hairs", "earrings", "necklaces", "nosepin", "shoes", "defaultShirt" }), 2 },
        { "Normal", 0, With(AllMakeup, new[] { "hairs", "earrings", "necklaces", "nosepin", "shoes", "defaultShirt", "defaultPant" }), 3 },
        { "holiday", 3, With(AllMakeup, new[] { "hairs", "earrings", "necklaces", "nosepin", "shoes", "dresses" }), 3 },
        { "holiday", 4, With(AllMakeup, new[] { "nosepin", "necklaces", "earrings" }), 2 },
        { "holiday", 4, With(AllMakeup, new[] { "nosepin", "necklaces", "earrings", "hairCut" }), 3 },
        { "holiday", 4, new[] { "shoes", "hairs" }, 1 },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_stars_rate_the_look_by_its_track_and_fill_one_after_another(string mode, int level, string[] worn, int stars)
    {
        // The level is stored for both tracks, so ChapterMode alone picks the rules and the key
        // for the best rating.
        var store = StudioHost.Normal(0, level);
        store.Saved["ChapterMode"] = PrefValue.Of(mode);
        store.Saved["selectedHolidaylevel"] = PrefValue.Of(level);
        using var studio = new StudioHost(store);
        studio.OpenMakeup();
        foreach (var key in worn) Prefs.SetInt(key, 1);
        studio.Click("submitBtn");
        studio.Run(0.3f);
        var shown = Enumerable.Range(0, 3).Select(i => studio.Get("Star" + i).GetComponent<Image>()!.sprite!.name).ToArray();
        // The sprites are already final at 0.3 s, before the last star has grown from zero, so the
        // rating is fixed ahead of the animation.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars ? "star#filled" : "star#empty"), shown);
        // Each star pops in after the one before it.
        Assert.Equal(0f, studio.Get("Star2").LocalScale.X, 3);
        studio.Run(2.5f);
        // Empty stars grow to full size too; only their sprite sets them apart.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(1f, studio.Get("Star" + i).LocalScale.X, 3));
        var best = mode == "holiday" ? PrefsStringConst.holidayLevelStars(level) : PrefsStringConst.storyLevelStars(level);
        Assert.Equal(stars, Prefs.GetInt(best));
    }

    // The holiday track's own second star: on levels 0 to 3 a nose pin with a shirt, pants and
    // shoes is a look, without the shoes it is not; on the haircut level makeup alone is one.
    public static TheoryData<int, string[], int> HolidayLooks()
    {
        var looks = new TheoryData<int, string[], int>();
        // Adds two rows for each of levels 0 to 3, eight in all, and the haircut level adds two
        // more below.
        for (int level = 0; level < 4; level++)
        {
            looks.Add(level, new[] { "nosepin", "defaultShirt", "defaultPant", "shoes" }, 2);
            looks.Add(level, new[] { "nosepin", "defaultShirt", "defaultPant" }, 1);
        }
        looks.Add(4, AllMakeup, 2);
        looks.Add(4, new[] { "lipstick" }, 2);
        return looks;
    }

    [Theory]
    [MemberData(nameof(HolidayLooks))]
    public void Holiday_levels_rate_by_their_own_rules(int level, string[] worn, int stars)
    {
        // Rate reads its input from Prefs, so an entered host is enough and no studio has to be
        // played. The world is left before the host is disposed, as using declarations unwind in
        // reverse.
        using var host = TestGame.Create().WithoutGameScenes().Build().Host;
        using var inWorld = host.Enter();
        Prefs.SetString("ChapterMode", "holiday");
        Prefs.SetInt("selectedHolidaylevel", level);
        foreach (var key in worn) Prefs.SetInt(key, 1);
        Assert.Equal(stars, starsScript.Rate());
    }

    [Fact]
    public void A_replay_with_fewer_stars_keeps_the_levels_best()
    {
        // The stored best is 3 and the bare look rates 1, so the panel must show 1 while the
        // record stays at 3.
        using var studio = new StudioHost(StudioHost.Normal(0, 2, ("story_stars_2", 3)));
        Submit(studio);
        Assert.Equal(1, studio.Get("playResult").GetComponent<starsScript>()!.Rating);
        Assert.Equal(3, Prefs.GetInt(PrefsStringConst.storyLevelStars(2)));
    }

    /// <summary>
    /// One chime for each filled star, in order; empty stars stay silent.
    /// </summary>
    public static TheoryData<string[], string[]> Chimes => new()
    {
        { Array.Empty<string>(), new[] { "starFill1" } },
        { new[] { "shoes" }, new[] { "starFill1", "starFill2" } },
        { With(AllMakeup, new[] { "hairs", "earrings", "necklaces", "nosepin", "shoes", "defaultShirt", "defaultPant" }), new[] { "starFill1", "starFill2", "starFill3" } },
    };

    [Theory]
    [MemberData(nameof(Chimes))]
    public void Each_filled_star_chimes_as_it_lands_after_the_level_complete_sound_of_the_submission(string[] worn, string[] chimes)
    {
        var store = StudioHost.Normal(0, 0);
        // Half volume rather than full, so that a chime played without regard to the setting would
        // be noticed.
        store.Saved["sound_sfx"] = PrefValue.Of(0.5f);
        using var studio = new StudioHost(store);
        studio.OpenMakeup();
        foreach (var key in worn) Prefs.SetInt(key, 1);
        var played = studio.Host.Audio.Played;
        int before = played.Count;
        studio.Click("submitBtn");
        // The click is the zero point of the times below, because the panel shows at once.
        float shown = Time.time;
        Assert.Contains("levelComplete", played.Skip(before).Select(v => v.Clip.name));
        var heard = new List<(string clip, float at)>();
        // The count is refreshed before each frame, so Skip(seen) yields only the sounds that
        // frame started. The three-second window reaches well past the last landing at 1.76 s.
        for (int seen = played.Count; Time.time < shown + 3; seen = played.Count)
        {
            studio.Host.Step();
            heard.AddRange(played.Skip(seen).Where(v => v.Clip.name.StartsWith("starFill")).Select(v => (v.Clip.name, Time.time - shown)));
        }
        Assert.Equal(chimes, heard.Select(h => h.clip));
        // A star lands 0.45 s after the card shows, and then every 0.55 s, 0.21 s into its pop.
        var lands = new[] { 0.66f, 1.21f, 1.76f };
        // The first landing is 0.45 + 0.21 = 0.66 s and each later one adds 0.55. A sound is
        // noticed only after its frame ends, hence up to one frame of lateness; the 1e-3 absorbs
        // float rounding.
        Assert.All(heard.Select((h, i) => (h.at, lands[i])), c => Assert.InRange(c.at, c.Item2 - 1e-3f, c.Item2 + studio.Host.FrameTime + 1e-3f));
        // The chimes play at the effects volume.
        Assert.All(heard, h => Assert.Equal(0.5f, played.Last(v => v.Clip.name == h.clip).Volume, 3));
    }

    /// <summary>
    /// Level 4 ends the first chapter of five: with chapters at 0 the puzzle comes next, and with 1
    /// the second chapter opens at once. Level 29 is the last, so once chapters is 6 the claim goes
    /// to Loading. Selectedlevel is already one higher because the submission raised it.
    /// </summary>
    public static TheoryData<string, int, int, int, string, string, int, int, int> Claims => new()
    {
        // mode, level played, chapters, selectedChapters: scene reached, mode after, selectedlevel, selectedHolidaylevel, selectedChapters
        { "Normal", 4, 0, 0, "ChapterPuzzle", "Normal", 5, 0, 0 },
        { "Normal", 4, 1, 0, "Game", "Normal", 5, 0, 1 },
        { "Normal", 2, 0, 0, "Game", "Normal", 3, 0, 0 },
        { "Normal", 29, 5, 5, "ChapterPuzzle", "Normal", 30, 0, 5 },
        { "Normal", 29, 6, 5, "Loading", "Normal", 30, 0, 5 },
        { "holiday", 1, 6, 5, "Game", "holiday", 7, 2, 5 },
        // The holiday track's end leads back to level 1, which is in the first chapter.
        { "holiday", 4, 6, 5, "Game", "Normal", 0, 5, 0 },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void Claiming_leads_on_as_the_track_and_the_gate_decide(string mode, int level, int chapters, int chapter,
        string scene, string modeAfter, int selectedLevel, int holidayLevel, int chapterAfter)
    {
        // Holiday rows store 7 as the normal level, a value no claim would produce, so it shows
        // whether that track was left alone or set back to 0.
        var store = StudioHost.Normal(chapter, mode == "holiday" ? 7 : level, ("chapters", chapters));
        store.Saved["ChapterMode"] = PrefValue.Of(mode);
        store.Saved["selectedHolidaylevel"] = PrefValue.Of(mode == "holiday" ? level : 0);
        using var studio = new StudioHost(store);
        Submit(studio);
        studio.Click("ClaimReward");
        // A second press before the load changes nothing more.
        if (studio.Find("ClaimReward") is { } claim) studio.Host.ClickAt(studio.Host.ScreenCenterOf(claim));
        // Covers the fade and the load; after 0.5 s the old scene is still active.
        studio.Run(1.2f);
        Assert.Equal(scene, studio.Host.ActiveScene!.Name);
        Assert.Equal(modeAfter, Prefs.GetString("ChapterMode"));
        Assert.Equal((selectedLevel, holidayLevel, chapterAfter),
            (Prefs.GetInt("selectedlevel"), Prefs.GetInt("selectedHolidaylevel"), Prefs.GetInt("selectedChapters")));
        Assert.Contains("selectButtonClick", studio.Host.Audio.PlayedNames);
    }

    [Fact]
    public void The_screen_fades_before_the_studio_comes_back()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 1));
        Submit(studio);
        studio.Click("ClaimReward");
        studio.Run(0.5f);
        Assert.Equal("screenFade", studio.Get("playResult").GetComponent<Animator>()!.CurrentState);
        Assert.True(studio.Shown("ScreenFade"));
        Assert.Equal("Game", studio.Host.ActiveScene!.Name);
        // The button is locked during the fade, so a second press cannot claim again before the
        // load.
        Assert.False(studio.Get("ClaimReward").GetComponent<Button>()!.IsInteractable());
    }

    [Fact]
    public void Claim_asks_for_the_interstitial_only_once_the_stars_have_been_seen()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 1));
        // Counted before the submission, so the first comparison covers the submission and the
        // second only the claim.
        int asked = studio.Host.Log.Lines.Count(l => l.Contains(InterstitialLine));
        Submit(studio);
        Assert.Equal(asked, studio.Host.Log.Lines.Count(l => l.Contains(InterstitialLine)));
        studio.Click("ClaimReward");
        Assert.Equal(asked + 1, studio.Host.Log.Lines.Count(l => l.Contains(InterstitialLine)));
    }

    [Fact]
    public void Home_leaves_for_the_boot_scene_with_the_interstitial_and_no_button_promises_a_double_reward()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 1));
        Submit(studio);
        // Counted after the submission; the one added line at the end must therefore come from
        // Home, with none from the reward call.
        int asked = studio.Host.Log.Lines.Count(l => l.Contains(InterstitialLine));
        Assert.Null(studio.Find("DoubleReward"));
        // Called directly, as no button leads to it. Selectedlevel is 2 from the submission, and
        // the call neither changes it nor leaves the scene.
        studio.Get("playResult").GetComponent<stageClear>()!.watchAdtoClaimDoubleReward();
        Assert.Contains(studio.Host.Log.Lines, l => l.Contains("Ad loaded"));
        Assert.Equal(2, Prefs.GetInt("selectedlevel"));
        Assert.Equal("Game", studio.Host.ActiveScene!.Name);
        studio.Click("ResultHome");
        Assert.Equal("Loading", studio.Host.ActiveScene!.Name);
        Assert.Equal(asked + 1, studio.Host.Log.Lines.Count(l => l.Contains(InterstitialLine)));
    }

    [Theory]
    [InlineData(Key.Enter, "Game", 1)]
    [InlineData(Key.Escape, "Loading", 0)]
    public void Enter_claims_and_Esc_goes_home_from_the_result(Key key, string scene, int chapterAfter)
    {
        // The second chapter is already open, so claiming moves selectedChapters from 0 to 1 and
        // going home leaves it at 0.
        using var studio = new StudioHost(StudioHost.Normal(0, 4, ("chapters", 1)));
        Submit(studio);
        studio.Host.PressKey(key);
        studio.Run(1.2f);
        Assert.Equal(scene, studio.Host.ActiveScene!.Name);
        Assert.Equal(chapterAfter, Prefs.GetInt("selectedChapters"));
    }
}
