namespace GlowStory.Platform;

/// Where the game's debug log lines go. None of them is shown to the player.
public interface ILogSink
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}

/// Writes the log to the standard error stream.
public sealed class ConsoleLog : ILogSink
{
    public void Info(string message) => Console.Error.WriteLine(message);
    public void Warning(string message) => Console.Error.WriteLine("warning: " + message);
    public void Error(string message) => Console.Error.WriteLine("error: " + message);
}

/// Keeps every line, for tests.
public sealed class RecordingLog : ILogSink
{
    public List<string> Lines { get; } = new();
    public void Info(string message) => Lines.Add(message);
    public void Warning(string message) => Lines.Add("warning: " + message);
    public void Error(string message) => Lines.Add("error: " + message);
}

/// The log of the world whose frame is running, looked up at each line, for code that may
/// also run with no world (a parser called on its own) as long as it has nothing to say.
public sealed class CurrentWorldLog : ILogSink
{
    public static readonly CurrentWorldLog Instance = new();
    public void Info(string message) => World.Current.Log.Info(message);
    public void Warning(string message) => World.Current.Log.Warning(message);
    public void Error(string message) => World.Current.Log.Error(message);
}

public static class Debug
{
    public static void Log(string message) => World.Current.Log.Info(message);
    public static void LogWarning(string message) => World.Current.Log.Warning(message);
    public static void LogError(string message) => World.Current.Log.Error(message);
}
