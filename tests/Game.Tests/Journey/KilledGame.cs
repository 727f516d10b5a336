using System.Diagnostics;
using GlowStory.Platform;

namespace GlowStory.Game.Tests.Journey;

/// When a run is killed: a moment after it reports its given save (none: only the clock
/// counts), either written or, to land in the middle of writing it, begun; and at the latest
/// after the delay from its start.
public readonly record struct KillMoment(TimeSpan Latest, int AtSave = 0, bool WhileWriting = false, TimeSpan Then = default)
{
    public override string ToString() => AtSave == 0 ? $"after {Latest.TotalMilliseconds:F0} ms"
        : $"{Then.TotalMilliseconds:F2} ms after save {AtSave} {(WhileWriting ? "began" : "was written")}";
}

/// How a run of the child ended.
public enum RunEnd { ByItself, KilledOnTheClock, KilledAtSave }

/// One run of the child: how it ended, whether it reached the story's end, what had been saved
/// by the time it stopped (before it and by it), and what the file then read back as, with the
/// reader's warnings and the child's own last error lines.
public sealed record KilledRun(int Number, KillMoment Moment, RunEnd End, bool Over, Progress Saved, Progress OnDisk,
    IReadOnlyList<string> Complaints, string ChildErrors)
{
    public bool Killed => End != RunEnd.ByItself;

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

    /// Plays as Play does, printing each run as it ends and every fault it shows; the number
    /// of faults.
    public int PlayTelling(int kills, Func<KillMoment> nextMoment, TextWriter output)
    {
        int faults = 0;
        Play(kills, nextMoment, run =>
        {
            foreach (var fault in run.Faults())
            {
                faults++;
                output.WriteLine("FAULT " + fault);
            }
            output.WriteLine($"{run}: {run.OnDisk}");
        });
        return faults;
    }

    KilledRun PlayOnce(KillMoment moment)
    {
        var (reported, end, over, errors) = PlayAndMaybeKill(child(SavedFile, firstSeed + Runs.Count), moment);
        if (reported.AtLeast(saved)) saved = reported;
        var log = new RecordingLog();
        var onDisk = Progress.Of(new JsonFilePrefsBackend(SavedFile, log).Load());
        var complaints = log.Lines.Where(l => l.StartsWith("warning") || l.StartsWith("error")).ToList();
        var run = new KilledRun(Runs.Count + 1, moment, end, over, saved, onDisk, complaints, errors);
        Runs.Add(run);
        saved = onDisk;
        if (over)
        {
            File.Delete(SavedFile);
            saved = Progress.None;
        }
        return run;
    }

    static (Progress reported, RunEnd end, bool over, string errors) PlayAndMaybeKill(ProcessStartInfo start, KillMoment moment)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        var gate = new object();
        var end = RunEnd.ByItself;
        bool gone = false;
        var errors = new Queue<string>();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (gate)
            {
                errors.Enqueue(e.Data);
                if (errors.Count > ErrorLinesKept) errors.Dequeue();
            }
        };
        process.BeginErrorReadLine();
        using var clock = new Timer(_ =>
        {
            lock (gate) if (!gone) Kill(process, ref end, RunEnd.KilledOnTheClock);
        }, null, moment.Latest, Timeout.InfiniteTimeSpan);

        // The child's lines are read here, as they come, so that a kill at a save lands while
        // the child is still at that save.
        var reported = Progress.None;
        int saves = 0, begun = 0;
        bool over = false;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == Progress.StoryOver) over = true;
            else if (line == Progress.Saving)
            {
                if (++begun == moment.AtSave && moment.WhileWriting) KillSoon(process, moment.Then, gate, ref end);
            }
            else if (Progress.Parse(line) is { } p)
            {
                reported = p;
                if (++saves == moment.AtSave && !moment.WhileWriting) KillSoon(process, moment.Then, gate, ref end);
            }
        }
        process.WaitForExit();
        lock (gate)
        {
            // A late tick of the clock finds the child gone.
            gone = true;
            return (reported, end, over, string.Join("\n", errors));
        }
    }

    /// The wait is too short for a timer; the lines that come meanwhile no longer matter.
    static void KillSoon(Process process, TimeSpan then, object gate, ref RunEnd end)
    {
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed < then) Thread.SpinWait(20);
        lock (gate) Kill(process, ref end, RunEnd.KilledAtSave);
    }

    /// The child alone: finding its whole process tree first takes milliseconds, by which time
    /// the child is long past the save it was to be killed in.
    static void Kill(Process process, ref RunEnd end, RunEnd how)
    {
        if (end != RunEnd.ByItself || process.HasExited) return;
        process.Kill();
        end = how;
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
