using BenchmarkDotNet.Running;

// "soak [actions] [seed]" plays the board for a long time; "whole-game [runs] [first seed]" plays
// the whole game from a fresh record again and again; "kill-game [kills] [seed]" kills it at
// random moments and checks the saved file after each kill; "level-curve [seeds] [first seed]
// [levels]" plays every map level once per seed and prints how hard each one is, "rules-curve"
// (same arguments) the same on the puzzle's rules alone; "set-ups" runs every benchmark's
// set-up and each benchmark once, unmeasured; anything else goes to BenchmarkDotNet (no
// arguments runs every benchmark).
if (args.Length > 0 && args[0] == "soak")
    return GlowStory.Bench.LongSoak.Run(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "kill-game")
    return GlowStory.Bench.KillRuns.Run(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "whole-game")
    return GlowStory.Bench.WholeGameRuns.Run(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "set-ups")
    return GlowStory.Bench.SetUpCheck.Run(Console.Out);
if (args.Length > 0 && args[0] == "level-curve")
    return GlowStory.Bench.LevelCurve.Run(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "rules-curve")
    return GlowStory.Bench.RulesCurve.Run(args.Skip(1).ToArray());
BenchmarkSwitcher.FromAssembly(typeof(GlowStory.Bench.FrameBenchmarks).Assembly).Run(args.Length == 0 ? new[] { "--filter", "*" } : args);
return 0;
