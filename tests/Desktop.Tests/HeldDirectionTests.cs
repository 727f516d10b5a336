/*
 * Feeds timed samples of the held button to HeldDirection and adds up the presses it reports. The
 * object keeps state between samples, so each case gets a new one and its times must run forward.
 */
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

/// A direction held on a gamepad repeats as a held arrow key does.
public class HeldDirectionTests
{
    /// <summary>
    /// The cases fit a pause of 0.4 seconds and then a repeat each 0.12: held from 0 to 0.64 gives
    /// the first press and repeats at 0.4, 0.52 and 0.64, four in all, even when one long frame
    /// covers them.
    /// </summary>
    public static TheoryData<string, (PadButton? held, double at)[], int> Holds() => new()
    {
        { "a tap is one press", new (PadButton?, double)[] { (PadButton.Up, 0), (null, 0.1) }, 1 },
        { "no repeat before the pause", new (PadButton?, double)[] { (PadButton.Up, 0), (PadButton.Up, 0.39) }, 1 },
        { "repeats after the pause", new (PadButton?, double)[] { (PadButton.Up, 0), (PadButton.Up, 0.4), (PadButton.Up, 0.52), (PadButton.Up, 0.64) }, 4 },
        { "a long frame catches up", new (PadButton?, double)[] { (PadButton.Up, 0), (PadButton.Up, 0.64) }, 4 },
        { "a new direction starts afresh", new (PadButton?, double)[] { (PadButton.Up, 0), (PadButton.Left, 0.3), (PadButton.Left, 0.6) }, 2 },
        { "let go and pressed again", new (PadButton?, double)[] { (PadButton.Up, 0), (null, 0.2), (PadButton.Up, 0.3) }, 2 },
        { "nothing held", new (PadButton?, double)[] { (null, 0), (null, 5) }, 0 },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_held_direction_presses_once_then_repeats_while_held(string because, (PadButton? held, double at)[] samples, int presses)
    {
        var direction = new HeldDirection();
        int total = samples.Sum(s => direction.Sample(s.held, s.at));
        Assert.True(presses == total, $"{because}: {total} presses");
    }
}
