/*
 * Passes level and custom events to the world's analytics service, looked up afresh on each call,
 * so an event sent while the lookup yields none is silently dropped.
 */
using GlowStory.Platform;

/// The one gateway to the analytics service; it only forwards, the callers build the names.
public sealed class Analyticsmanager : Component
{
    public static Analyticsmanager? instance => Instances.Get<Analyticsmanager>();

    static IAnalyticsService? Service => World.Current.Services.Get<IAnalyticsService>();

    protected override void Awake()
    {
        KeepAsSurvivor<Analyticsmanager>();
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the slot, so destroying another copy leaves the
        // registration intact.
        if (instance == this) Instances.Set<Analyticsmanager>(null);
    }

    public void LevelStartEvent(string _levelNumber) => Service?.LevelStart(_levelNumber);
    public void LevelCompleteEvent(string _levelNumber) => Service?.LevelComplete(_levelNumber);
    public void LevelFailedEvent(string _levelNumber) => Service?.LevelFail(_levelNumber);
    public void CustomEvent(string combination) => Service?.CustomEvent(combination);
}
