namespace GlowStory.Platform;

/// Whether the game's window is in front. A window minimised, or behind another after it had
/// been in front, holds the game still: no frame of the game runs (board, countdowns, tweens,
/// routines, videos), the input waits, and the sound fades out. Back in front, the sound fades
/// in and the game goes on where it stood. The player may choose to keep playing behind other
/// windows; that choice is kept by the host beside the saved data, never in it.
public sealed class WindowFocus
{
    public const float FadeSeconds = 0.5f;
    /// A gap this long between two frames means the window could not draw (a minimised window
    /// on some desktops stops the frame loop until it is shown again), or the machine slept.
    public const float AwaySeconds = 2f;
    bool hadFocus;

    /// False while the window is minimised or behind another one.
    public bool InFront { get; private set; } = true;
    /// Off by default: the settings' "Play in background".
    public bool PlayInBackground { get; set; }
    public bool HoldsGameStill => !InFront && !PlayInBackground;
    /// How many times the player has been away so far (the game held still, or the frame loop
    /// stopped): a screen that sees it change knows the player was away since its last frame.
    public int TimesAway { get; private set; }
    /// How loud the sound is, from 1 in front to 0 held still, fading between them.
    public float SoundLevel { get; private set; } = 1f;

    /// The host tells what the window is. A window that has never had the focus (a desktop
    /// without a window manager, or one that starts it behind) counts as in front until it has.
    public void Observe(bool focused, bool minimised)
    {
        bool wasHeld = HoldsGameStill;
        hadFocus |= focused;
        InFront = !minimised && (focused || !hadFocus);
        if (HoldsGameStill && !wasHeld) TimesAway++;
    }

    /// The host tells how long the last frame took in real time; a stopped loop counts as away.
    public void ObserveFrameGap(double realSeconds)
    {
        if (realSeconds >= AwaySeconds) TimesAway++;
    }

    internal void Step(float realSeconds)
    {
        float target = HoldsGameStill ? 0f : 1f;
        float step = FadeSeconds > 0 ? realSeconds / FadeSeconds : 1f;
        SoundLevel = target > SoundLevel ? MathF.Min(target, SoundLevel + step) : MathF.Max(target, SoundLevel - step);
    }
}
