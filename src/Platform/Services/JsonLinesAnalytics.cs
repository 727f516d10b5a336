using System.Text;
using System.Text.Json;

namespace GlowStory.Platform;

/// Analytics events as JSON lines {time, kind, name} appended to a file. Each line goes out in
/// one write and is flushed to disk, so a crash can tear at most the line being written; a torn
/// last line left by an earlier crash is cut off when the file is opened again.
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    readonly string path;
    readonly ILogSink log;
    readonly Func<DateTimeOffset> clock;
    bool failureLogged;

    public JsonLinesAnalytics(string path, ILogSink log, Func<DateTimeOffset>? clock = null)
    {
        this.path = path;
        this.log = log;
        this.clock = clock ?? (() => DateTimeOffset.Now);
        Guard(RepairTornEnd);
    }

    public void LevelStart(string levelName) => Append(AnalyticsKinds.LevelStart, levelName);
    public void LevelComplete(string levelName) => Append(AnalyticsKinds.LevelComplete, levelName);
    public void LevelFail(string levelName) => Append(AnalyticsKinds.LevelFail, levelName);
    public void CustomEvent(string eventName) => Append(AnalyticsKinds.Custom, eventName);

    void Append(string kind, string name)
    {
        var line = JsonSerializer.Serialize(new AnalyticsLine(clock().ToString("o"), kind, name)) + "\n";
        var bytes = Encoding.UTF8.GetBytes(line);
        Guard(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        });
    }

    /// Drops everything after the last complete line.
    void RepairTornEnd()
    {
        if (!File.Exists(path)) return;
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
        if (file.Length == 0) return;
        long keep = file.Length;
        var one = new byte[1];
        while (keep > 0)
        {
            file.Position = keep - 1;
            file.ReadExactly(one);
            if (one[0] == (byte)'\n') break;
            keep--;
        }
        if (keep == file.Length) return;
        log.Warning($"Analytics file {path} ended in a torn line from an earlier run; cut {file.Length - keep} bytes");
        file.SetLength(keep);
        file.Flush(flushToDisk: true);
    }

    /// The service's own failures never reach the game: the first one is logged, the event is lost.
    void Guard(Action io)
    {
        try { io(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureLogged) return;
            failureLogged = true;
            log.Warning($"Analytics events cannot be written to {path}: {e.Message}");
        }
    }

    sealed record AnalyticsLine(string time, string kind, string name);
}
