namespace GlowStory.Platform;

/// The analytics service: level progress events with a level name, and named custom events.
/// Its own failures never reach the game.
public interface IAnalyticsService
{
    void LevelStart(string levelName);
    void LevelComplete(string levelName);
    void LevelFail(string levelName);
    void CustomEvent(string eventName);
}

/// Event kinds as they are written down.
public static class AnalyticsKinds
{
    public const string LevelStart = "level_start", LevelComplete = "level_complete", LevelFail = "level_fail", Custom = "custom";
}

/// Keeps every event in memory, for tests.
public sealed class MemoryAnalytics : IAnalyticsService
{
    public List<(string Kind, string Name)> Events { get; } = new();
    public void LevelStart(string levelName) => Events.Add((AnalyticsKinds.LevelStart, levelName));
    public void LevelComplete(string levelName) => Events.Add((AnalyticsKinds.LevelComplete, levelName));
    public void LevelFail(string levelName) => Events.Add((AnalyticsKinds.LevelFail, levelName));
    public void CustomEvent(string eventName) => Events.Add((AnalyticsKinds.Custom, eventName));
}
