using System.Diagnostics;
using GlowStory.Bench;
using GlowStory.Desktop;

// "[seed] [--paced] [--shots DIR] [--size WxH]": the whole game in the window (540 x 960 unless
// said), then its frame figures by
// scene. "kill [kills, default 50] [seed]": the same game in its window killed again and again.
// The game's own malloc settings, so its memory is measured as the game holds it.
MallocTuning.Apply();
if (KilledWindowRuns.IsChild(args)) return KilledWindowRuns.Child(args);
if (args.Length > 0 && args[0] == "kill")
    return KilledWindowRuns.Run(args.Length > 1 ? int.Parse(args[1]) : 50, args.Length > 2 ? int.Parse(args[2]) : 1);

int seed = 1;
bool paced = false;
string? shots = null;
(int w, int h) size = (DesktopHost.DefaultWidth, DesktopHost.DefaultHeight);
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--paced") paced = true;
    else if (args[i] == "--shots" && i + 1 < args.Length) shots = args[++i];
    else if (args[i] == "--size" && i + 1 < args.Length && args[++i].Split('x') is [var w, var h] && int.TryParse(w, out var sw) && int.TryParse(h, out var sh) && sw > 0 && sh > 0)
        size = (sw, sh);
    else if (int.TryParse(args[i], out var n)) seed = n;
    else
    {
        Console.Error.WriteLine($"unknown option {args[i]} (known: [seed] [--paced] [--shots DIR] [--size WxH], or kill [kills] [seed])");
        return 2;
    }
}

var clock = Stopwatch.StartNew();
using var run = new WindowRun(shots, paced, size);
try
{
    run.PlayTheWholeGame(seed);
}
catch (Exception e)
{
    Console.WriteLine($"the run failed after {clock.Elapsed.TotalSeconds:F0} s: {e.Message}");
    run.Figures.Print(Console.Out);
    return 1;
}
Console.WriteLine($"the whole game, seed {seed}, {(paced ? "paced at 60 frames a second" : "unpaced")}, {size.w} x {size.h}: {clock.Elapsed.TotalSeconds:F0} s, peak resident {FrameStats.PeakResidentMB():F0} MB");
run.Figures.Print(Console.Out);
return 0;
