using System.Diagnostics;
using GlowStory.Desktop;
using GlowStory.Game.Tests.Journey;
using GlowStory.Platform;

namespace GlowStory.Bench;

/// The whole game in the window, killed again and again: the child is this program playing on
/// from a saved file on disk in its own window, killed at a random moment or just after one of
/// its next saves of finished work, and started again from the file; after every kill the file
/// must read back cleanly and hold everything the child had reported saved (the suite's kill
/// test does the same with the headless game).
static class KilledWindowRuns
{
    const string ChildCommand = "kill-child";

    public static bool IsChild(string[] args) => args.Length > 0 && args[0] == ChildCommand;

    public static int Run(int kills, int seed)
    {
        var dice = new Random(seed);
        var clock = Stopwatch.StartNew();
        using var game = new KilledGame(ChildStart, firstSeed: seed);
        int faults = game.PlayTelling(kills, () => Pick(dice), Console.Out);
        Console.WriteLine($"{game.Kills} kills of the game in its window over {game.Runs.Count} runs, {game.Stories} whole stories, {faults} faults, {clock.Elapsed.TotalSeconds:F0} s");
        return faults == 0 && game.Kills == kills ? 0 : 1;
    }

    /// Half the kills at a moment from the window opening to a few seconds of play; half at one
    /// of the next five saves of finished work, right after it is written or while it is being
    /// written, which also keeps the story moving on.
    static KillMoment Pick(Random dice)
    {
        if (dice.Next(2) == 0) return new KillMoment(TimeSpan.FromMilliseconds(dice.Next(300, 6000)));
        bool whileWriting = dice.Next(2) == 0;
        return new KillMoment(TimeSpan.FromSeconds(60), AtSave: dice.Next(1, 6), whileWriting,
            Then: whileWriting ? TimeSpan.FromMilliseconds(2 * dice.NextDouble()) : TimeSpan.Zero);
    }

    /// This program again, in kill-child mode; it inherits the display.
    static ProcessStartInfo ChildStart(string savedFile, int seed)
    {
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host);
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(KilledWindowRuns).Assembly.Location);
        foreach (var a in new[] { ChildCommand, savedFile, seed.ToString() }) start.ArgumentList.Add(a);
        return start;
    }

    /// The child's side: the window run played on from the saved file to the story's end,
    /// telling the parent about each save.
    public static int Child(string[] args)
    {
        var saves = new ReportingBackend(new JsonFilePrefsBackend(args[1], new ConsoleLog()), Console.Out);
        using var run = new WindowRun(shotsFolder: null, paced: false, (DesktopHost.DefaultWidth, DesktopHost.DefaultHeight));
        using var road = new WholeGameRoad(int.Parse(args[2]), saves);
        run.PlayOn(road);
        Console.WriteLine(Progress.StoryOver);
        return 0;
    }
}
