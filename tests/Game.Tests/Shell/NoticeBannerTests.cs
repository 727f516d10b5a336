using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

public class NoticeBannerTests
{
    [Fact]
    public void Notices_show_one_after_another_above_every_scene_and_each_only_once()
    {
        using var host = new HeadlessHost(GameScenes.Register);
        var notices = new PlayerNotices();
        host.World.Services.Register(notices);
        notices.Post("Saving is off.");
        notices.Post("Second notice.");
        notices.Post("Saving is off.");
        host.Start(0);

        var message = () => host.Get("NoticeCanvas").GetComponentInChildren<Text>()!.text;
        var shown = () => host.Get("NoticeCanvas").GetComponentInChildren<CanvasGroup>()!.alpha;
        host.RunSeconds(1);
        Assert.Equal("Saving is off.", message());
        Assert.Equal(1f, shown());
        host.RunSeconds(NoticeBanner.SecondsEach);
        Assert.Equal("Second notice.", message());
        Assert.True(host.RunUntil(() => host.ActiveScene!.BuildIndex != 0));
        host.RunSeconds(NoticeBanner.SecondsEach);
        Assert.Equal("Second notice.", message());
        Assert.Equal(0f, shown());
    }

    [Fact]
    public void A_standing_notice_stays_up_over_scene_changes_until_it_is_dropped()
    {
        using var host = new HeadlessHost(GameScenes.Register);
        var notices = new PlayerNotices();
        host.World.Services.Register(notices);
        notices.Hold(JsonFilePrefsBackend.SavingOffNotice);
        host.Start(0);

        var message = () => host.Get("NoticeCanvas").GetComponentInChildren<Text>()!.text;
        var shown = () => host.Get("NoticeCanvas").GetComponentInChildren<CanvasGroup>()!.alpha;
        Assert.True(host.RunUntil(() => host.ActiveScene!.BuildIndex != 0));
        host.RunSeconds(3 * NoticeBanner.SecondsEach);
        Assert.Equal(("Your progress cannot be saved right now. The game keeps trying.", 1f), (message(), shown()));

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
