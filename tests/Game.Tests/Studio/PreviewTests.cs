/*
 * Presses the studio's preview, close, submit and makeup buttons and checks the girl's animation
 * state, the visible panels, the progress keys, the log and the reported events. The preview tests
 * vary the chapter mode, the holiday level and the open panel; the submission tests vary the level
 * against the completion counter. Each test seeds its store, builds a StudioHost on it, opens a
 * panel, clicks, and then runs the clock before it asserts, because animations and delayed steps
 * need time to pass. Counts of log lines and events are taken before the click and compared
 * afterwards.
 */
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

/// The preview and the submission of a look, through the studio's own buttons.
public class PreviewTests
{
    /// <summary>
    /// Part of the log line that an interstitial request writes, matched letter for letter. If the
    /// logged text changed, the comparisons here would see zero before and after and pass without
    /// checking anything.
    /// </summary>
    const string InterstitialLine = "ShowAdMobInterstial";

    static string? GirlState(StudioHost studio) => studio.Get("girl").GetComponent<Animator>()!.CurrentState;

    /// <summary>
    /// A null boyLook means that his sprite stays as it was. Holiday levels 0 to 2 have a look and
    /// a backdrop of their own; level 4 previews her alone, and level 7 still brings the boy in but
    /// with his old sprite and the plain studio backdrop.
    /// </summary>
    [Theory]
    [InlineData("Normal", 0, false, "preview", null, "backdrop#studio")]
    [InlineData("Normal", 0, true, "previewMakeup", null, "backdrop#studio")]
    [InlineData("holiday", 0, false, "previewWithBoy", "boy#look0", "backdrop#holiday0")]
    [InlineData("holiday", 1, true, "previewWithBoyMakeup", "boy#look1", "backdrop#holiday1")]
    [InlineData("holiday", 2, false, "previewWithBoy", "boy#look2", "backdrop#holiday2")]
    [InlineData("holiday", 4, true, "previewMakeup", null, "backdrop#studio")]
    [InlineData("holiday", 7, false, "previewWithBoy", null, "backdrop#studio")]
    public void The_preview_shows_her_alone_or_with_the_boy_by_level_and_panel(string mode, int level, bool makeup, string state, string? boyLook, string backdrop)
    {
        var store = StudioHost.Normal(0, 0);
        store.Saved["ChapterMode"] = PrefValue.Of(mode);
        store.Saved["selectedHolidaylevel"] = PrefValue.Of(level);
        using var studio = new StudioHost(store);
        // Level 4 goes through the makeup panel whatever the row's flag says.
        if (makeup || level == 4) studio.OpenMakeup();
        else studio.OpenDressUp();
        var boy = studio.Layer("boy");
        // Taken before the preview can change it, as the rows without a boyLook compare against
        // this sprite.
        var before = boy.sprite;
        studio.Click("previewBtn");
        studio.Run(0.6f);
        Assert.Equal(state, GirlState(studio));
        Assert.Equal(1, Prefs.GetInt("previewBtnClicked"));
        Assert.False(studio.Shown("Canvas"));
        Assert.True(studio.Shown("backgroundPreview"));
        Assert.Equal(backdrop, studio.Layer("backgroundPreview").sprite!.name);
        // Visibility is derived from the state name, so previewWithBoy expects him and
        // previewMakeup does not.
        Assert.Equal(state.Contains("Boy"), boy.Node.ActiveInHierarchy);
        Assert.Equal(boyLook ?? before!.name, boy.sprite!.name);
        Assert.Contains("forwardButtonClick", studio.Host.Audio.PlayedNames);
    }

    [Fact]
    public void The_new_years_preview_on_the_makeup_panel_hides_the_gifts_and_the_tools_and_closing_brings_them_back()
    {
        using var studio = new StudioHost(StudioHost.Holiday(3));
        studio.OpenMakeup();
        // The list keeps the nodes themselves, so the same three gifts are checked when shown,
        // hidden and shown again.
        var gifts = studio.Host.World.AllNodes.Where(n => n.Name.StartsWith("Gift")).ToList();
        Assert.Equal(3, gifts.Count);
        Assert.All(gifts, g => Assert.True(g.ActiveInHierarchy));
        // Switched on by hand so that finding it inactive later shows the preview's doing and not
        // its starting state.
        studio.Get("LipstickTool").SetActive(true);
        studio.Click("previewBtn");
        studio.Run(0.6f);
        Assert.All(gifts, g => Assert.False(g.ActiveInHierarchy));
        Assert.Equal("boy#look3", studio.Layer("boy").sprite!.name);
        Assert.Equal("previewWithBoyMakeup", GirlState(studio));
        Assert.False(studio.Get("LipstickTool").ActiveSelf);
        Assert.False(studio.Shown("lipstickBg"));

        studio.Click("ClosePreview");
        studio.Run(0.6f);
        Assert.All(gifts, g => Assert.True(g.ActiveInHierarchy));
        // She glides back to her face close-up from the preview, not via a snap to her whole figure.
        Assert.Equal("hidePreviewMakeup", GirlState(studio));
        Assert.True(studio.Shown("foundationList"));
        Assert.False(studio.Shown("backgroundPreview"));
        Assert.False(studio.Shown("boy"));
        Assert.Contains("backButtonClick", studio.Host.Audio.PlayedNames);
    }

    /// <summary>
    /// A single Esc must be used up by the preview: the girl's state turns to hidePreview while the
    /// active scene remains Game.
    /// </summary>
    [Fact]
    public void Esc_closes_the_preview_back_to_the_dress_up_panel_and_not_the_studio()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.OpenDressUp();
        studio.Click("previewBtn");
        studio.Run(0.6f);
        studio.Host.PressKey(Key.Escape);
        studio.Run(0.6f);
        Assert.Equal("Game", studio.Host.ActiveScene!.Name);
        Assert.True(studio.Shown("shirtList"));
        Assert.Equal("hidePreview", GirlState(studio));
        Assert.True(studio.Shown("TopBar"));
    }

    /// <summary>
    /// Progress moves only when the level played equals the counter. Level 4 with counter 4 writes
    /// levelsCompleted 4 and raises subChapters to 5; level 2 with counter 7 is a replay, so
    /// levelsCompleted stays missing and reads -1. A normal submission still selects the next
    /// level, 2 to 3, while a holiday one leaves selectedHolidaylevel alone. Event names count
    /// levels from one, so level 4 is L5.
    /// </summary>
    public static TheoryData<string, int, int, int, (string, int)[], (string, string)> Submissions => new()
    {
        // mode, level, completion counter, chapter: the keys afterwards and the event
        { "Normal", 4, 4, 0, new[] { ("levelsCompleted", 4), ("subChapters", 5), ("selectedlevel", 5) }, (AnalyticsKinds.LevelComplete, "C0L5") },
        { "Normal", 6, 6, 1, new[] { ("levelsCompleted", 6), ("subChapters", 7), ("selectedlevel", 7) }, (AnalyticsKinds.LevelComplete, "C1L7") },
        { "Normal", 2, 7, 0, new[] { ("levelsCompleted", -1), ("subChapters", 7), ("selectedlevel", 3) }, (AnalyticsKinds.LevelComplete, "C0L3") },
        { "holiday", 2, 2, 0, new[] { ("levelsHolidayCompleted", 2), ("subChaptersHoliday", 3), ("selectedHolidaylevel", 2) }, (AnalyticsKinds.LevelStart, "CHolidayL3") },
        { "holiday", 1, 4, 0, new[] { ("levelsHolidayCompleted", -1), ("subChaptersHoliday", 4), ("selectedHolidaylevel", 1) }, (AnalyticsKinds.LevelStart, "CHolidayL2") },
    };

    [Theory]
    [MemberData(nameof(Submissions))]
    public void Submitting_records_the_level_once_shows_the_result_and_reports_it(string mode, int level, int done, int chapter,
        (string, int)[] after, (string, string) reported)
    {
        // Both tracks get the same counter and level, which leaves ChapterMode alone to decide
        // which set of keys changes.
        var store = StudioHost.Normal(chapter, level, ("subChapters", done), ("subChaptersHoliday", done));
        store.Saved["ChapterMode"] = PrefValue.Of(mode);
        store.Saved["selectedHolidaylevel"] = PrefValue.Of(level);
        using var studio = new StudioHost(store);
        studio.OpenMakeup();
        int asked = studio.Host.Log.Lines.Count(l => l.Contains(InterstitialLine));
        // An equal event may already have been reported while the studio opened, so only the
        // growth after the press is compared.
        int reports = studio.Analytics.Events.Count(e => e == reported);
        studio.Click("submitBtn");
        // A second press while the result comes up records nothing more.
        studio.Get("submitBtn").GetComponent<Button>()!.onClick.Invoke();
        studio.Run(0.5f);
        // Pairing the value with its key makes a failed comparison name the key.
        foreach (var (key, value) in after) Assert.Equal((key, value), (key, Prefs.GetInt(key, -1)));
        Assert.True(studio.Shown("playResult"));
        // Growth of exactly one, after two presses, is what shows that the second was ignored.
        Assert.Equal(reports + 1, studio.Analytics.Events.Count(e => e == reported));
        // The interstitial waits for Claim: it would hide the stars filling in.
        Assert.Equal(asked, studio.Host.Log.Lines.Count(l => l.Contains(InterstitialLine)));
        Assert.Single(studio.Host.Audio.PlayedNames, n => n == "levelComplete");
        Assert.False(studio.Get("submitBtn").GetComponent<Animator>()!.Enabled);
        Assert.Equal(1, Prefs.GetInt("makeupBtnClicked"));
        // The makeup flag is cleared with a delay: it is still 1 half a second after the press and
        // 0 after a full second.
        studio.Run(0.5f);
        Assert.Equal(0, Prefs.GetInt("makeupBtnClicked"));
    }

    [Fact]
    public void Without_the_makeup_panel_the_submit_button_asks_for_makeup_and_records_nothing()
    {
        // Level and counter are both 3, so an accepted submission would raise both to 4; finding
        // them unchanged shows that nothing was recorded.
        using var studio = new StudioHost(StudioHost.Normal(0, 3, ("subChapters", 3)));
        studio.OpenDressUp();
        int asked = studio.Host.Log.Lines.Count(l => l.Contains(InterstitialLine));
        int events = studio.Analytics.Events.Count;
        studio.Click("submitBtn");
        studio.Run(0.3f);
        Assert.Equal("You haven't applied makeup yet...!", studio.Get("PreviewCanvas").GetComponentInChildren<Toast>()!.message!.text);
        Assert.True(studio.Shown("Toast"));
        Assert.Equal((3, 3), (Prefs.GetInt("selectedlevel"), Prefs.GetInt("subChapters")));
        Assert.False(studio.Shown("playResult"));
        Assert.Equal(events, studio.Analytics.Events.Count);
        Assert.Equal(asked, studio.Host.Log.Lines.Count(l => l.Contains(InterstitialLine)));
        Assert.DoesNotContain("levelComplete", studio.Host.Audio.PlayedNames);
        Assert.False(studio.Get("submitBtn").GetComponent<Animator>()!.Enabled);

        // Once the makeup panel has been opened the same button submits.
        studio.Click("makeupBtn");
        studio.Run(0.5f);
        studio.Click("submitBtn");
        // The same level now counts, and selectedlevel goes from 3 to 4.
        Assert.Equal(4, Prefs.GetInt("selectedlevel"));
        Assert.True(studio.Shown("playResult"));
    }

    /// <summary>
    /// Throws only on LevelComplete, the call a normal-mode submission makes, so opening the studio
    /// and its panels is not disturbed by it.
    /// </summary>
    sealed class BrokenAnalytics : IAnalyticsService
    {
        public void LevelStart(string levelName) { }
        public void LevelComplete(string levelName) => throw new InvalidOperationException("analytics down");
        public void LevelFail(string levelName) { }
        public void CustomEvent(string eventName) { }
    }

    [Fact]
    public void A_failing_analytics_service_is_logged_and_the_recorded_submission_still_shows_its_result()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 1, ("subChapters", 1)));
        // Registered once the studio is built but before the submission, which therefore has to
        // reach this service when it reports.
        studio.Host.World.Services.Register<IAnalyticsService>(new BrokenAnalytics());
        studio.OpenMakeup();
        studio.Click("submitBtn");
        studio.Run(0.2f);
        Assert.Contains(studio.Host.Log.Lines, l => l.Contains("analytics down"));
        Assert.True(studio.Shown("playResult"));
        // Level 1 became 2, so the progress was written even though the report threw.
        Assert.Equal(2, Prefs.GetInt("selectedlevel"));
        Assert.Contains("levelComplete", studio.Host.Audio.PlayedNames);
    }
}
