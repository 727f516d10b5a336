namespace GlowStory.Platform;

/// Frame time, scaled by the global time scale, and the local clock.
public sealed class TimeState
{
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// Seconds of game time since the start.
    public float Time { get; private set; }
    public float RealtimeSinceStartup { get; private set; }
    public long FrameCount { get; private set; }
    /// The moment now with the local clock's offset from UTC; tests may set a fixed clock, and
    /// one whose offset changes stands for a daylight-saving change.
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.Now;

    internal void Advance(float unscaled)
    {
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * TimeScale;
        Time += DeltaTime;
        RealtimeSinceStartup += unscaled;
        FrameCount++;
    }
}

/// The game's view of time, as the components read it.
public static class Time
{
    static TimeState S => World.Current.Time;
    public static float deltaTime => S.DeltaTime;
    public static float unscaledDeltaTime => S.UnscaledDeltaTime;
    public static float time => S.Time;
    public static float realtimeSinceStartup => S.RealtimeSinceStartup;
    public static long frameCount => S.FrameCount;
    public static float timeScale { get => S.TimeScale; set => S.TimeScale = value; }
    /// Local date and time, as the wall clock shows it.
    public static DateTime Now => S.Clock().DateTime;
    /// The same moment in UTC, which no daylight-saving change moves.
    public static DateTime UtcNow => S.Clock().UtcDateTime;
}
