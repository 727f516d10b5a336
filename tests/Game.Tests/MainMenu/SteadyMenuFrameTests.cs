/*
 * Steps a settled main menu, builds its draw list and raycasts at the Play button, and fails if
 * sixty such frames allocate even one managed byte on this thread.
 */
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.MainMenu;

public class SteadyMenuFrameTests
{
    [Fact]
    public void A_settled_menu_frame_and_its_draw_list_allocate_nothing()
    {
        using var host = MenuHost.Start(MenuHost.Named(("tutorial_menu", 0), ("handIndicator", 0)));
        using var inWorld = host.Enter();
        var drawList = new DrawList();
        var onPlay = host.ScreenCenterOf(host.Get("PlayButton"));
        void Frame()
        {
            host.Step();
            drawList.Build(host.World);
            host.World.Events.Raycast(onPlay);
        }
        // These frames let start-up work finish and reused lists reach their size before
        // measuring.
        for (int i = 0; i < 120; i++) Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
