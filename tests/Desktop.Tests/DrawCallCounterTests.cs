/*
 * Checks that DrawCallCounter counts a call for each unbroken run of one texture and a switch for
 * each change of texture, with BeginFrame clearing both.
 */
namespace GlowStory.Desktop.Tests;

public sealed class DrawCallCounterTests
{
    /// A frame as a script: a page number draws a quad from that page, "|" is a flush.
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("1 1 1 1", 1, 0)]
    [InlineData("1 2", 2, 1)]
    [InlineData("1 2 1 2", 4, 3)]
    [InlineData("1 1 | 1 1", 2, 0)]
    [InlineData("| | 1 | |", 1, 0)]
    [InlineData("1 | 2 2 | 2", 3, 1)]
    public void Calls_follow_texture_runs_and_flushes(string frame, int calls, int switches)
    {
        var counter = new DrawCallCounter();
        counter.BeginFrame();
        // Dropping empty entries makes "" a frame with no steps. In "1 | 2 2 | 2" the flushes
        // split the quads into three calls, but the texture changes only once.
        foreach (var step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "|") counter.Flush();
            else counter.Use(uint.Parse(step));
        }
        Assert.Equal(calls, counter.Calls);
        Assert.Equal(switches, counter.Switches);
    }

    [Fact]
    public void Each_frame_counts_from_nothing()
    {
        var counter = new DrawCallCounter();
        counter.BeginFrame();
        counter.Use(1);
        counter.Use(2);
        counter.BeginFrame();
        counter.Use(2);
        Assert.Equal((1, 0), (counter.Calls, counter.Switches));
    }
}
