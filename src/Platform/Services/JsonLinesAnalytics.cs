using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace GlowStory.Platform;

/// Analytics events as JSON lines {time, kind, name} appended to a file. The frame only queues a
/// line; a writer thread of its own appends the lines in order and syncs them to disk, and the
/// queue is written out in full when the service is disposed at exit. A write that failed half
/// way (a full disk) or a crash can leave a torn last line; it is cut back to the last whole
/// line before anything more is appended, so no event is ever glued to a torn one.
public sealed class JsonLinesAnalytics : IAnalyticsService, IDisposable
{
    const int ScanBlock = 64 * 1024;
    /// How long an exit waits for the last events when the disk hangs.
    static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(5);

    readonly string path;
    readonly ILogSink log;
    readonly Func<DateTimeOffset> clock;
    readonly BlockingCollection<byte[]> queue = new();
    readonly Thread writer;
    readonly object idle = new();
    int unwritten;
    bool mayBeTorn = true, failureLogged;

    public JsonLinesAnalytics(string path, ILogSink log, Func<DateTimeOffset>? clock = null)
    {
        this.path = path;
        this.log = log;
        this.clock = clock ?? (() => DateTimeOffset.Now);
        writer = new Thread(WriteQueued) { IsBackground = true, Name = "analytics writer" };
        writer.Start();
    }

    public void LevelStart(string levelName) => Append(AnalyticsKinds.LevelStart, levelName);
    public void LevelComplete(string levelName) => Append(AnalyticsKinds.LevelComplete, levelName);
    public void LevelFail(string levelName) => Append(AnalyticsKinds.LevelFail, levelName);
    public void CustomEvent(string eventName) => Append(AnalyticsKinds.Custom, eventName);

    void Append(string kind, string name)
    {
        var line = JsonSerializer.Serialize(new AnalyticsLine(clock().ToString("o"), kind, name)) + "\n";
        Interlocked.Increment(ref unwritten);
        if (!queue.TryAdd(Encoding.UTF8.GetBytes(line))) Done(1);
    }

    /// Waits until every event queued so far is on disk (or given up on).
    public void Flush()
    {
        lock (idle) while (Volatile.Read(ref unwritten) > 0) Monitor.Wait(idle);
    }

    /// Writes out what is queued and stops the writer.
    public void Dispose()
    {
        queue.CompleteAdding();
        writer.Join(ExitPatience);
    }

    void WriteQueued()
    {
        foreach (var first in queue.GetConsumingEnumerable())
        {
            var batch = new List<byte[]> { first };
            while (queue.TryTake(out var more)) batch.Add(more);
            Guard(() => Write(batch));
            Done(batch.Count);
        }
    }

    void Done(int count)
    {
        lock (idle)
        {
            Interlocked.Add(ref unwritten, -count);
            Monitor.PulseAll(idle);
        }
    }

    void Write(List<byte[]> lines)
    {
        // Until the lines are synced, a failure may leave part of them behind.
        bool cut = mayBeTorn;
        mayBeTorn = true;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (PlainFile.Inspect(path, long.MaxValue) == PlainFile.Kind.NotAFile) throw new IOException("it is not a regular file");
        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        if (cut) CutTornEnd(file);
        file.Seek(0, SeekOrigin.End);
        foreach (var line in lines) file.Write(line);
        file.Flush(flushToDisk: true);
        mayBeTorn = false;
    }

    /// Drops everything after the last complete line, reading backwards in blocks.
    void CutTornEnd(FileStream file)
    {
        long length = file.Length, keep = LastLineEnd(file);
        if (keep == length) return;
        log.Warning($"Analytics file {path} ended in a torn line; cut {length - keep} bytes");
        file.SetLength(keep);
        file.Flush(flushToDisk: true);
    }

    static long LastLineEnd(FileStream file)
    {
        var block = new byte[ScanBlock];
        for (long end = file.Length; end > 0;)
        {
            int size = (int)Math.Min(ScanBlock, end);
            file.Position = end - size;
            file.ReadExactly(block, 0, size);
            int at = Array.LastIndexOf(block, (byte)'\n', size - 1, size);
            if (at >= 0) return end - size + at + 1;
            end -= size;
        }
        return 0;
    }

    /// The service's own failures never reach the game: the first one is logged, the events are lost.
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
