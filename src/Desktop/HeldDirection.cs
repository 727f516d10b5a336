using GlowStory.Platform;

namespace GlowStory.Desktop;

/// A direction held on a gamepad (the D-pad or the stick) repeats like a held arrow key: one
/// press at once, more after a pause while it is held, none once it is let go.
public sealed class HeldDirection
{
    public const double FirstRepeat = 0.4, RepeatEvery = 0.12;
    PadButton? held;
    double nextAt;

    /// The direction held now (null for none) at a moment in seconds; the presses it makes.
    public int Sample(PadButton? now, double seconds)
    {
        if (now != held)
        {
            held = now;
            nextAt = seconds + FirstRepeat;
            return now == null ? 0 : 1;
        }
        if (now == null || seconds < nextAt) return 0;
        int presses = 0;
        while (seconds >= nextAt) { presses++; nextAt += RepeatEvery; }
        return presses;
    }

    public PadButton? Held => held;
}
