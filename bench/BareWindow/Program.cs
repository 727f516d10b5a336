using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using GlowStory.Bench;
using GlowStory.Desktop;
using Raylib_cs;

// The same window the game opens, drawing N plain textured sprites a frame and nothing else:
// the first is an opaque backdrop that fills the view, as the game's are, the others are
// see-through tiles spread evenly over the view, sized so that the frame fills the views asked.
// Like the game, it draws its opaque bottom layer without blending and counts draw calls with
// the game's counter; --pages N spreads the tiles over N textures, as the game's atlas pages.
// SIGTERM or Ctrl+C ends it like closing the window, and the figures are printed.
// Usage: BareWindow --sprites N [--views V] [--pages N] [--frames N] [--screenshot PATH] [--stats]
StartupPhases.Begin();
int sprites = 10, pages = 1;
float? views = null;
var rest = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--sprites" && i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n >= 0) { sprites = n; i++; }
    else if (args[i] == "--views" && i + 1 < args.Length && float.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var v) && v >= 0) { views = v; i++; }
    else if (args[i] == "--pages" && i + 1 < args.Length && int.TryParse(args[i + 1], out var p) && p >= 1) { pages = p; i++; }
    else rest.Add(args[i]);
}
var options = ToolOptions.Parse(rest.ToArray(), Console.Error);

bool stop = false;
void Stop(PosixSignalContext context)
{
    context.Cancel = true;
    stop = true;
}
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
Raylib.InitWindow(540, 960, "Bare window");
StartupPhases.Mark("window opened");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("No window could be opened (is there a display?)");
    return 1;
}
var textures = new Texture2D[pages];
for (int t = 0; t < pages; t++) textures[t] = BarePage.Load();
StartupPhases.Mark("textures loaded");

var stats = new FrameStats();
var calls = new DrawCallCounter();
var pacer = new FramePacer();
int frames = 0;
while (!Raylib.WindowShouldClose() && !Volatile.Read(ref stop))
{
    pacer.BeginFrame(1f / 60, 0.25f);
    long t0 = Stopwatch.GetTimestamp();
    long bytes0 = GC.GetAllocatedBytesForCurrentThread();
    int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
    var layout = new BareLayout(width, height, sprites, views);
    Raylib.BeginDrawing();
    Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    calls.BeginFrame();
    double filled = 0;
    for (int s = 0; s < sprites; s++)
    {
        var texture = textures[(long)s * pages / Math.Max(1, sprites)];
        var place = layout.Place(s);
        if (s == 0) Rlgl.DisableColorBlend();
        if (s == 1)
        {
            Rlgl.DrawRenderBatchActive();
            calls.Flush();
            Rlgl.EnableColorBlend();
        }
        calls.Use(texture.Id);
        Raylib.DrawTexturePro(texture, s == 0 ? BarePage.Backdrop : BarePage.Tile, place, Vector2.Zero, 0, Color.White);
        filled += layout.Covered(place);
    }
    if (sprites == 1) Rlgl.EnableColorBlend();
    Raylib.EndBlendMode();
    calls.Flush();
    frames++;
    bool last = options.Frames is int max && frames >= max;
    if (last && options.ScreenshotPath != null)
    {
        Rlgl.DrawRenderBatchActive();
        var shot = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(shot, options.ScreenshotPath);
        Raylib.UnloadImage(shot);
    }
    Raylib.EndDrawing();
    long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes0;
    stats.AddFrame(0, Stopwatch.GetElapsedTime(t0).TotalMilliseconds, calls.Calls, calls.Switches, filled / ((double)width * height), allocated);
    if (frames == 1) StartupPhases.FirstWholeFrame(options.Stats);
    if (last) break;
    pacer.WaitForNextFrame(60, Raylib.PollInputEvents);
}
foreach (var texture in textures) Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
if (options.Stats)
{
    stats.Print(Console.Out, $"; sprites per frame: {sprites}; pages: {pages}");
    StartupPhases.Print(Console.Out);
}
return 0;
