using System.Diagnostics;
using GlowStory.Game.Tests.Journey;
using GlowStory.Platform;

namespace GlowStory.Bench;

/// Plays the whole game in a child process over a saved file on disk and kills it at random
/// moments, again and again; after every kill the file must read back cleanly and hold every
/// level and chapter the child had reported saved. A child that reaches the end of the story
/// starts the next one from a fresh record.
static class KillRuns
{
    const string ChildCommand = "kill-game-child";

    public static int Run(string[] args)
    {
        int kills = args.Length > 0 ? int.Parse(args[0]) : 60;
        int seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        var dice = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("glowstory-kill-").FullName;
        var path = Path.Combine(folder, "prefs.json");
        int killed = 0, stories = 0, faults = 0, run = 0;
        var saved = Progress.None;
        var clock = Stopwatch.StartNew();
        while (killed < kills)
        {
            var (reported, over, exited) = PlayAndMaybeKill(path, seed + run++, TimeSpan.FromMilliseconds(dice.Next(150, 4000)));
            if (reported.AtLeast(saved)) saved = reported;
            if (!exited) killed++;
            var log = new RecordingLog();
            var onDisk = Progress.Of(new JsonFilePrefsBackend(path, log).Load());
            var complaints = log.Lines.Where(l => l.StartsWith("warning") || l.StartsWith("error")).ToList();
            if (complaints.Count > 0 || !onDisk.AtLeast(saved))
            {
                faults++;
                Console.WriteLine($"FAULT after kill {killed}: reported {saved}, on disk {onDisk}; {string.Join("; ", complaints)}");
            }
            saved = onDisk;
            if (exited && !over)
            {
                Console.WriteLine($"the child stopped by itself before the story's end: {onDisk}");
                return 1;
            }
            if (over)
            {
                stories++;
                File.Delete(path);
                saved = Progress.None;
            }
            Console.WriteLine($"{(exited ? "finished" : "killed")} run {run}: {onDisk}");
        }
        Console.WriteLine($"{killed} kills over {run} runs, {stories} whole stories, {faults} faults, {clock.Elapsed.TotalSeconds:F0} s");
        Directory.Delete(folder, recursive: true);
        return faults == 0 ? 0 : 1;
    }

    /// The child's side: play on from the saved file to the story's end, telling after each save
    /// what the file now holds.
    public static int Child(string[] args)
    {
        var backend = new ReportingBackend(new JsonFilePrefsBackend(args[0], new RecordingLog()));
        using var road = new WholeGameRoad(int.Parse(args[1]), backend);
        road.PlayOnFromTheRecord();
        Console.WriteLine("story over");
        return 0;
    }

    public static bool IsChild(string[] args) => args.Length > 0 && args[0] == ChildCommand;

    static (Progress reported, bool over, bool exited) PlayAndMaybeKill(string path, int seed, TimeSpan killAfter)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { ChildCommand, path, seed.ToString() }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var reported = Progress.None;
        bool over = false;
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (e.Data == "story over") over = true;
            else if (Progress.Parse(e.Data) is { } p) lock (start) reported = p;
        };
        child.BeginOutputReadLine();
        bool exited = child.WaitForExit(killAfter);
        if (!exited) child.Kill(entireProcessTree: true);
        child.WaitForExit();
        lock (start) return (reported, over, exited);
    }

    /// The finished work a record holds: chapter puzzles won, normal and holiday levels done.
    readonly record struct Progress(int Chapters, int Levels, int Holiday)
    {
        public static readonly Progress None = new(0, 0, 0);
        const string Mark = "saved ";

        public bool AtLeast(Progress other) => Chapters >= other.Chapters && Levels >= other.Levels && Holiday >= other.Holiday;

        public static Progress Of(IReadOnlyDictionary<string, PrefValue> values)
        {
            int Get(string key) => values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : 0;
            return new(Get(PrefsStringConst.chapters), Get(PrefsStringConst.subChapters), Get(PrefsStringConst.subChaptersHoliday));
        }

        public string Line() => $"{Mark}{Chapters} {Levels} {Holiday}";

        public static Progress? Parse(string line)
        {
            if (!line.StartsWith(Mark)) return null;
            var n = line[Mark.Length..].Split(' ').Select(int.Parse).ToArray();
            return new(n[0], n[1], n[2]);
        }

        public override string ToString() => $"{Chapters} chapters, {Levels} levels, {Holiday} holiday levels";
    }

    /// The real saved file, telling the parent what each successful save holds.
    sealed class ReportingBackend(JsonFilePrefsBackend file) : IPrefsBackend
    {
        Progress last = Progress.None;

        public Dictionary<string, PrefValue> Load() => file.Load();

        public bool Save(IReadOnlyDictionary<string, PrefValue> values)
        {
            if (!file.Save(values)) return false;
            var now = Progress.Of(values);
            if (now != last) Console.WriteLine(now.Line());
            last = now;
            return true;
        }
    }
}
