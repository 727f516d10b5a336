/*
 * Runs the game headless and reads back the player notice's text, opacity and place on the screen.
 * The tests register a PlayerNotices with the game before it starts, then post, hold or drop
 * notices and let game time pass. The first class follows which notice shows and for how long,
 * through the Text and CanvasGroup under NoticeCanvas. The second compares screen rectangles,
 * using Over to build a game that already holds the saving notice.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using GlowStory.Game.Tests.ChapterPuzzle;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

public class NoticeBannerTests
{
    [Fact]
    public void Notices_show_one_after_another_above_every_scene_and_each_only_once()
    {
        using var host = TestGame.Create().Build().Host;
        var notices = new PlayerNotices();
        host.World.Services.Register(notices);
        notices.Post("Saving is off.");
        notices.Post("Second notice.");
        // Repeats the first text, which must not earn a third turn: after two turns the banner is
        // expected to be gone.
        notices.Post("Saving is off.");
        host.Start(0);

        // Both lambdas look the nodes up again on every call, so they give the current state even
        // after a scene change.
        var message = () => host.Get("NoticeCanvas").GetComponentInChildren<Text>()!.text;
        var shown = () => host.Get("NoticeCanvas").GetComponentInChildren<CanvasGroup>()!.alpha;
        host.RunSeconds(1);
        Assert.Equal("Saving is off.", message());
        Assert.Equal(1f, shown());
        host.RunSeconds(NoticeBanner.SecondsEach);
        Assert.Equal("Second notice.", message());
        // The boot scene gives way to another while the second notice is in use, so the banner has
        // to outlive the scene it started in.
        Assert.True(host.RunUntil(() => host.ActiveScene!.BuildIndex != 0));
        host.RunSeconds(NoticeBanner.SecondsEach);
        // The text stays in place after the notice fades, so only the alpha of 0 tells that
        // nothing is showing.
        Assert.Equal("Second notice.", message());
        Assert.Equal(0f, shown());
    }

    [Fact]
    public void A_standing_notice_stays_up_over_scene_changes_until_it_is_dropped()
    {
        using var host = TestGame.Create().Build().Host;
        var notices = new PlayerNotices();
        host.World.Services.Register(notices);
        notices.Hold(JsonFilePrefsBackend.SavingOffNotice);
        host.Start(0);

        var message = () => host.Get("NoticeCanvas").GetComponentInChildren<Text>()!.text;
        var shown = () => host.Get("NoticeCanvas").GetComponentInChildren<CanvasGroup>()!.alpha;
        Assert.True(host.RunUntil(() => host.ActiveScene!.BuildIndex != 0));
        // Three turns would use up a posted notice, so still being at full alpha shows that a held
        // one does not expire.
        host.RunSeconds(3 * NoticeBanner.SecondsEach);
        Assert.Equal(("Your progress cannot be saved right now. The game keeps trying.", 1f), (message(), shown()));

        // A posted notice takes the banner for one turn, then the held text must come back by
        // itself.
        notices.Post("Another notice.");
        host.RunSeconds(1);
        Assert.Equal("Another notice.", message());
        host.RunSeconds(NoticeBanner.SecondsEach);
        Assert.Equal(("Your progress cannot be saved right now. The game keeps trying.", 1f), (message(), shown()));

        notices.Drop(JsonFilePrefsBackend.SavingOffNotice);
        host.RunSeconds(NoticeBanner.SecondsEach);
        Assert.Equal(0f, shown());
    }
}

/// The saving notice stands where it covers nothing the player needs: on the puzzle clear of
/// the top display, the board and the boosters; elsewhere under the top edge.
public class NoticeBannerPlaceTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(540, 1200)]
    public void On_the_puzzle_the_notice_stands_clear_of_the_display_the_board_and_the_boosters(int width, int height)
    {
        using var game = Over(PrefsStringConst.lastSelectedLevel, 8, width, height);
        game.Start(SceneIndex.ChapterPuzzle);
        game.Host.RunSeconds(Sweetfold.Game.Popups.LevelGoalsPopup.ShowTime + 1);

        var notice = ScreenRects.Of(game.Host.Get("NoticeToast"));
        var board = game.Host.World.FindObjectOfType<Sweetfold.Game.UI.BoardFrame>()!.CanvasRect();
        foreach (var part in new[] { ScreenRects.Of(game.Host.Get("TopPanel")), ScreenRects.Of(game.Host.Get("BoosterBar")), board })
            Assert.False(ScreenRects.Overlap(notice, part), $"the notice {notice} covers {part}");
        // A notice pushed below the screen would pass the overlap checks too, so its lower edge is
        // checked separately.
        Assert.True(notice.y >= 0, "the notice stays on the screen");
    }

    [Fact]
    public void Away_from_the_puzzle_the_notice_goes_back_under_the_top_edge()
    {
        using var game = Over(PrefsStringConst.lastSelectedLevel, 8, 540, 960);
        game.Start(SceneIndex.ChapterPuzzle);
        game.Host.RunSeconds(1);
        float onPuzzle = ScreenRects.Of(game.Host.Get("NoticeToast")).center.Y;
        game.Start(SceneIndex.MainMenu);
        game.Host.RunSeconds(1);
        var notice = ScreenRects.Of(game.Host.Get("NoticeToast"));
        Assert.True(notice.center.Y > onPuzzle);
        // Y grows upwards, so 280 units below the reference height is a place near the top. The
        // last argument compares to one decimal place.
        Assert.Equal(Canvas.ReferenceHeight - 280, notice.center.Y, 1);
    }

    /// <summary>
    /// Builds a game with one saved value and the held notice. The screen size is set after the
    /// build but before the caller starts a scene, so the layout under test begins at that size.
    /// The caller disposes the result.
    /// </summary>
    static TestGame Over(string key, int value, int width, int height)
    {
        var notices = new PlayerNotices();
        notices.Hold(JsonFilePrefsBackend.SavingOffNotice);
        var game = TestGame.Create().NoAds().NamedProfile().Saved(key, value).Service(notices).Entered().Build();
        (game.Host.World.Screen.Width, game.Host.World.Screen.Height) = (width, height);
        return game;
    }
}
