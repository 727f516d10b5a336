using GlowStory.Platform;
using Xunit;

namespace GlowStory.Platform.Tests;

/// Play stands still while anything holds it, and runs again only when the last holder lets go.
public class PlayPauseTests
{
    [Fact]
    public void Each_holder_lets_go_of_its_own_hold_only()
    {
        using var host = TestScenes.Run(() => { });
        using var inWorld = host.Enter();
        object menu = new(), lesson = new();
        PlayPause.Hold(lesson);
        PlayPause.Hold(menu);
        PlayPause.Hold(menu);
        Assert.Equal(0, Time.timeScale);
        PlayPause.Release(menu);
        Assert.True(PlayPause.IsHeld);
        Assert.Equal(0, Time.timeScale);
        // Letting go twice, or of a hold never taken, changes nothing.
        PlayPause.Release(menu);
        PlayPause.Release(new object());
        Assert.True(PlayPause.IsHeldBy(lesson));
        PlayPause.Release(lesson);
        Assert.False(PlayPause.IsHeld);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void Two_games_hold_their_own_play()
    {
        using var first = TestScenes.Run(() => { });
        using var second = TestScenes.Run(() => { });
        first.Run(() => PlayPause.Hold("menu"));
        Assert.True(first.Run(() => PlayPause.IsHeld));
        Assert.False(second.Run(() => PlayPause.IsHeld));
        Assert.Equal(1, second.Run(() => Time.timeScale));
    }
}
