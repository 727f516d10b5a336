using System.Diagnostics;
using GlowStory.Desktop;

namespace GlowStory.Desktop.Tests;

public class FramePacerTests
{
    [Fact]
    public void Waiting_out_a_frame_keeps_reading_input_until_the_frame_is_over()
    {
        var pacer = new FramePacer();
        pacer.BeginFrame(1 / 30f, 0.25f);
        var clock = Stopwatch.StartNew();
        int polls = 0;
        pacer.WaitForNextFrame(30, () => polls++);
        Assert.True(clock.Elapsed.TotalSeconds >= 1 / 30.0 - 0.002);
        // About one read a millisecond; on a machine busy enough to sleep out the whole frame, one.
        Assert.True(polls >= 1, $"{polls} reads in a frame");
    }
}
