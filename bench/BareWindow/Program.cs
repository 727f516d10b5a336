using System.Diagnostics;
using System.Numerics;
using GlowStory.Desktop;
using Raylib_cs;

// The same window the game opens, drawing N plain textured sprites a frame and nothing else:
// the first fills the view, as the game's backdrops do, the others are small tiles.
// Usage: BareWindow --sprites N [--frames N] [--screenshot PATH] [--stats]
int sprites = 10;
var rest = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--sprites" && i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n >= 0) { sprites = n; i++; }
    else rest.Add(args[i]);
}
var options = ToolOptions.Parse(rest.ToArray(), Console.Error);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
Raylib.InitWindow(540, 960, "Bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("No window could be opened (is there a display?)");
    return 1;
}
var picture = Raylib.GenImageGradientRadial(128, 128, 0.2f, Color.Pink, Color.Purple);
var texture = Raylib.LoadTextureFromImage(picture);
Raylib.UnloadImage(picture);
Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

var stats = new FrameStats();
var pacer = new FramePacer();
int frames = 0;
while (!Raylib.WindowShouldClose())
{
    pacer.BeginFrame(1f / 60, 0.25f);
    long t0 = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(34, 9, 30, 255));
    for (int s = 0; s < sprites; s++)
    {
        var at = new Vector2(20 + s % 4 * 130, 20 + s / 4 % 7 * 135);
        var place = s == 0 ? new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) : new Rectangle(at.X, at.Y, 120, 120);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 128, 128), place, Vector2.Zero, 0, Color.White);
    }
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
    // One texture and no clip or blend change: the whole frame is one draw call; the backdrop
    // fills the view once and each tile 120 x 120 pixels more.
    float view = Raylib.GetScreenWidth() * (float)Raylib.GetScreenHeight();
    stats.AddFrame(0, Stopwatch.GetElapsedTime(t0).TotalMilliseconds, drawCalls: 1, textureSwitches: 0,
        viewsFilled: sprites == 0 ? 0 : 1 + (sprites - 1) * 120 * 120 / view);
    if (last) break;
    pacer.WaitForNextFrame(60, Raylib.PollInputEvents);
}
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
if (options.Stats) stats.Print(Console.Out, $"; sprites per frame: {sprites}");
return 0;
