namespace GlowStory.Desktop;

/// Command-line switches for tooling; none of them changes how the game plays.
/// --frames N: run N frames and exit. --screenshot PATH: save the last frame as PNG.
/// --stats: print frame times, start-up time and peak memory at exit.
/// --bake-art DIR: rasterise the first screens' pictures into DIR and exit (the build does this).
/// --icons DIR: draw the game's icon at the desktop's sizes into DIR and exit (the package does this).
public sealed record ToolOptions(int? Frames, string? ScreenshotPath, bool Stats, string? BakeFolder = null, string? IconFolder = null)
{
    public static ToolOptions Parse(string[] args, TextWriter errors)
    {
        int? frames = null;
        string? screenshot = null;
        bool stats = false;
        string? bake = null;
        string? icons = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0:
                    frames = n;
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--stats":
                    stats = true;
                    break;
                case "--bake-art" when i + 1 < args.Length:
                    bake = args[++i];
                    break;
                case "--icons" when i + 1 < args.Length:
                    icons = args[++i];
                    break;
                default:
                    errors.WriteLine($"Ignoring unknown or incomplete option \"{args[i]}\" (known: --frames N, --screenshot PATH, --stats, --bake-art DIR, --icons DIR)");
                    break;
            }
        }
        return new ToolOptions(frames, screenshot, stats, bake, icons);
    }
}
