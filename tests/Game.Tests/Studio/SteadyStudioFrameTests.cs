/*
 * Checks that stepping the studio and building its draw list during a lipstick application
 * allocates no managed memory on the test's thread.
 */
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

public class SteadyStudioFrameTests
{
    [Fact]
    public void A_studio_frame_while_the_lipstick_goes_on_allocates_nothing()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        var host = studio.Host;
        host.Step(10);
        GameManager.instance!.hideLevelsObjectivePanel();
        GameManager.instance!.showMakeupItems();
        host.Step(40);
        listSubCategoryManager.instance!.lipstick1(9);
        var drawList = new DrawList();
        void Frame()
        {
            host.Step();
            drawList.Build(host.World);
        }
        // Warm-up frames take the one-time costs, such as compiling methods and growing buffers,
        // so the measured thirty show the steady state.
        for (int i = 0; i < 30; i++) Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
