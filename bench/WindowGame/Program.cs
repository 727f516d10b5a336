using System.Diagnostics;
using GlowStory.Bench;

// "[seed] [--paced] [--shots DIR]": the whole game in the window, then its frame figures by
// scene. "kill [kills, default 50] [seed]": the same game in its window killed again and again.
if (KilledWindowRuns.IsChild(args)) return KilledWindowRuns.Child(args);
if (args.Length > 0 && args[0] == "kill")
    return KilledWindowRuns.Run(args.Length > 1 ? int.Parse(args[1]) : 50, args.Length > 2 ? int.Parse(args[2]) : 1);

int seed = 1;
bool paced = false;
string? shots = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--paced") paced = true;
    else if (args[i] == "--shots" && i + 1 < args.Length) shots = args[++i];
    else if (int.TryParse(args[i], out var n)) seed = n;
    else
    {
        Console.Error.WriteLine($"unknown option {args[i]} (known: [seed] [--paced] [--shots DIR], or kill [kills] [seed])");
        return 2;
    }
}

var clock = Stopwatch.StartNew();
using var run = new WindowRun(shots, paced);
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
Console.WriteLine($"the whole game, seed {seed}, {(paced ? "paced at 60 frames a second" : "unpaced")}: {clock.Elapsed.TotalSeconds:F0} s");
run.Figures.Print(Console.Out);
return 0;
