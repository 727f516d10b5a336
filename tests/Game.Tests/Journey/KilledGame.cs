using System.Diagnostics;
using GlowStory.Platform;

namespace GlowStory.Game.Tests.Journey;

/// When a run is killed: as soon as it has reported its given save (none: only the clock
/// counts), and at the latest after the delay from its start.
public readonly record struct KillMoment(TimeSpan Latest, int AtSave = 0)
{
    public override string ToString() => AtSave > 0 ? $"at save {AtSave}" : $"after {Latest.TotalMilliseconds:F0} ms";
}

/// One run of the child: whether it was killed or stopped by itself, whether it reached the
/// story's end, how many saves it reported, what had been saved by the time it stopped (before
/// it and by it), and what the file then read back as, with the reader's warnings and the
/// child's own last error lines.
public sealed record KilledRun(int Number, KillMoment Moment, bool Killed, bool Over, int Saves, Progress Saved, Progress OnDisk,
    IReadOnlyList<string> Complaints, string ChildErrors)
{
    /// What this run shows wrong with the saved file or the child; empty when all is well.
    public IEnumerable<string> Faults()
    {
        if (Complaints.Count > 0) yield return $"{this}: the file read back with {string.Join("; ", Complaints)}";
        if (!OnDisk.AtLeast(Saved)) yield return $"{this}: the child had saved {Saved}, the file holds {OnDisk}";
        if (!Killed && !Over) yield return $"{this}: the child stopped by itself before the story's end: {ChildErrors}";
    }

    public override string ToString() => $"{(Killed ? "killed" : "finished")} run {Number} ({Moment})";
}

/// A game played in child processes over one saved file on disk and killed at given moments,
/// again and again: each child plays on from whatever the file holds, as a returning player
/// would, and tells after each save what the file holds (the lines of `Progress`). After every
/// run the file must read back cleanly and hold every chapter, level and holiday level the
/// child had reported saved. A child that reaches the story's end starts the next story from a
/// fresh record. Which child runs is the caller's: it makes the start of a child for a file and
/// a board seed.
public sealed class KilledGame(Func<string, int, ProcessStartInfo> child, int firstSeed) : IDisposable
{
    const int ErrorLinesKept = 20;

    readonly string folder = Directory.CreateTempSubdirectory("glowstory-kill-").FullName;
    Progress saved = Progress.None;

    public string SavedFile => Path.Combine(folder, "prefs.json");
    public List<KilledRun> Runs { get; } = new();
    public int Kills => Runs.Count(r => r.Killed);
    public int Stories => Runs.Count(r => r.Over);

    /// Runs children until the given number has been killed, telling each run as it ends. A
    /// child that stops by itself before the story's end ends the play, as the next would too.
    public void Play(int kills, Func<KillMoment> nextMoment, Action<KilledRun>? told = null)
    {
        while (Kills < kills)
        {
            var run = PlayOnce(nextMoment());
            told?.Invoke(run);
            if (!run.Killed && !run.Over) return;
        }
    }

    KilledRun PlayOnce(KillMoment moment)
    {
        var (reported, saves, over, killed, errors) = PlayAndMaybeKill(child(SavedFile, firstSeed + Runs.Count), moment);
        if (reported.AtLeast(saved)) saved = reported;
        var log = new RecordingLog();
        var onDisk = Progress.Of(new JsonFilePrefsBackend(SavedFile, log).Load());
        var complaints = log.Lines.Where(l => l.StartsWith("warning") || l.StartsWith("error")).ToList();
        var run = new KilledRun(Runs.Count + 1, moment, killed, over, saves, saved, onDisk, complaints, errors);
        Runs.Add(run);
        saved = onDisk;
        if (over)
        {
            File.Delete(SavedFile);
            saved = Progress.None;
        }
        return run;
    }

    static (Progress reported, int saves, bool over, bool killed, string errors) PlayAndMaybeKill(ProcessStartInfo start, KillMoment moment)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        var gate = new object();
        var reported = Progress.None;
        int saves = 0;
        bool over = false;
        bool killed = false;
        var errors = new Queue<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (gate)
            {
                if (e.Data == Progress.StoryOver) over = true;
                else if (Progress.Parse(e.Data) is { } p)
                {
                    reported = p;
                    // Killed from here, before the child gets much further than that save.
                    if (++saves == moment.AtSave) Kill(process, ref killed);
                }
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (gate)
            {
                errors.Enqueue(e.Data);
                if (errors.Count > ErrorLinesKept) errors.Dequeue();
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(moment.Latest)) lock (gate) Kill(process, ref killed);
        process.WaitForExit();
        lock (gate) return (reported, saves, over, killed, string.Join("\n", errors));
    }

    static void Kill(Process process, ref bool killed)
    {
        if (killed || process.HasExited) return;
        process.Kill(entireProcessTree: true);
        killed = true;
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
