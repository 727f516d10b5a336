using GlowStory.Platform;

/// The one gateway to the analytics service; it only forwards, the callers build the names.
public sealed class Analyticsmanager : Component
{
    static Analyticsmanager? survivor;
    public static Analyticsmanager? instance => survivor;

    static IAnalyticsService? Service => World.Current.Services.Get<IAnalyticsService>();

    protected override void Awake()
    {
        KeepAsSurvivor(ref survivor);
    }

    protected override void OnDestroy()
    {
        if (survivor == this) survivor = null;
    }

    public void LevelStartEvent(string _levelNumber) => Service?.LevelStart(_levelNumber);
    public void LevelCompleteEvent(string _levelNumber) => Service?.LevelComplete(_levelNumber);
    public void LevelFailedEvent(string _levelNumber) => Service?.LevelFail(_levelNumber);
    public void CustomEvent(string combination) => Service?.CustomEvent(combination);
}
