using System.Diagnostics;

namespace GlowStory.Desktop;

/// Keeps frames at a target rate: sleeps most of the time left, then spins the last moment,
/// so frame times measure the work alone and the pace stays even.
public sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStart, previousStart = double.NaN;

    /// Marks the start of a frame and returns the real seconds since the last one (at most maxDelta).
    public float BeginFrame(float firstDelta, float maxDelta)
    {
        frameStart = clock.Elapsed.TotalSeconds;
        float dt = double.IsNaN(previousStart) ? firstDelta : (float)Math.Min(frameStart - previousStart, maxDelta);
        previousStart = frameStart;
        return dt;
    }

    /// Waits out the frame, calling poll about every millisecond meanwhile (input is read then).
    public void WaitForNextFrame(int framesPerSecond, Action poll)
    {
        double until = frameStart + 1.0 / Math.Max(1, framesPerSecond);
        for (double left = until - clock.Elapsed.TotalSeconds; left > 0; left = until - clock.Elapsed.TotalSeconds)
        {
            poll();
            if (left > 0.002) Thread.Sleep(1);
            else Thread.SpinWait(64);
        }
    }
}
