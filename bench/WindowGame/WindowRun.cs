using System.Diagnostics;
using GlowStory.Desktop;
using GlowStory.Game.Tests.Journey;
using GlowStory.Platform;
using Raylib_cs;

namespace GlowStory.Bench;

/// The whole game played by the scripted player in the real window: every frame the road runs
/// is drawn by the game's own view, timed and counted to its scene. Unpaced, the frames follow
/// each other as fast as they are drawn (the game's clock still moves 1/60 s a frame); paced,
/// they keep the game's 60 frames a second.
sealed class WindowRun : IDisposable
{
    // A scene's picture is saved once it has had time to settle.
    const int ShotAfterFrames = 60;
    // The level map is the road's last stop; it stays a while so that its frames count too.
    const float LastLook = 3;
    // A frame drawn slower than this is told of as it happens, with where its time went.
    const double SlowDrawMs = 40;
    // So is a frame of more draw calls than this (the first few dozen).
    const int ManyCalls = 16;
    int manyCallsTold;

    readonly ILogSink log = new ConsoleLog();
    readonly WorldView view;
    readonly Letterbox box;
    readonly SceneFigures figures = new();
    readonly FramePacer? pacer;
    readonly string? shotsFolder;
    readonly HashSet<string> shot = new();
    Scene? scene;
    int framesInScene;

    public WindowRun(string? shotsFolder, bool paced, (int w, int h) size)
    {
        this.shotsFolder = shotsFolder;
        pacer = paced ? new FramePacer() : null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(size.w, size.h, "Glow Story: the whole game");
        if (!Raylib.IsWindowReady()) throw new NoWindowException();
        view = new WorldView(new AssetStore(AssetStore.LocateRoot(), log), DesktopHost.BakedArtFolder, log);
        box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowScaleDPI().X);
    }

    public SceneFigures Figures => figures;

    /// The road of the test suite, from a fresh record to its checked end, in the window.
    public void PlayTheWholeGame(int seed)
    {
        using var road = new WholeGameRoad(seed);
        Watch(road);
        road.PlayFromAFreshRecord();
        road.CheckTheEnd();
        road.Host.RunSeconds(LastLook);
        Report(road.Host.Log);
    }

    /// Plays on from a saved record to the story's end, as a restarted game does.
    public void PlayOn(WholeGameRoad road)
    {
        Watch(road);
        road.PlayOnFromTheRecord();
        Report(road.Host.Log);
    }

    void Watch(WholeGameRoad road)
    {
        var world = road.Host.World;
        world.Screen.Width = box.PixelWidth;
        world.Screen.Height = box.PixelHeight;
        new SceneWarmUp(log).Listen(world.Scenes);
        view.Follow(world.Scenes);
        road.Host.EachFrame = run => Frame(world, run);
    }

    void Frame(World world, Action run)
    {
        pacer?.BeginFrame(1f / 60, 0.25f);
        long t0 = Stopwatch.GetTimestamp();
        run();
        long t1 = Stopwatch.GetTimestamp();
        var active = world.Scenes.Active;
        var name = active?.Name ?? "(none)";
        bool newVisit = active != scene;
        framesInScene = newVisit ? 0 : framesInScene + 1;
        scene = active;
        long pages = ArtAtlas.PagesOpened, copied = ArtAtlas.BytesCopied, opening = ArtAtlas.OpeningTicks;
        var shotPath = ShotPath(name);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        view.Draw(world, box, shotPath);
        long t2 = Stopwatch.GetTimestamp();
        long drawAllocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        double drawMs = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds - view.ScreenshotMs;
        if (drawMs > SlowDrawMs)
            Console.WriteLine($"slow draw: {name} frame {framesInScene}, {drawMs:F0} ms, {view.RenderMs:F0} of it laying out and handing over; " +
                $"{ArtAtlas.PagesOpened - pages} page(s) opened in {Stopwatch.GetElapsedTime(opening, ArtAtlas.OpeningTicks).TotalMilliseconds:F0} ms, {(ArtAtlas.BytesCopied - copied) >> 10} KB copied in; {view.LastHold}");
        if (view.Renderer.DrawCalls > ManyCalls && manyCallsTold++ < 40)
            Console.WriteLine($"many calls: {name} frame {framesInScene}, {view.Renderer.DrawCalls} calls, {view.Renderer.TextureSwitches} texture switches; atlas {view.AtlasSummary}");
        figures.Add(name, newVisit, Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds - view.ScreenshotMs,
            view.Renderer.DrawCalls, view.Renderer.ViewsFilled, view.LastHold, drawAllocated);
        pacer?.WaitForNextFrame(60, Raylib.PollInputEvents);
        if (Raylib.WindowShouldClose()) throw new OperationCanceledException("the window was closed");
    }

    string? ShotPath(string name)
    {
        if (shotsFolder == null || framesInScene < ShotAfterFrames || view.LastHold != FrameHold.None || !shot.Add(name)) return null;
        return Path.Combine(shotsFolder, $"{shot.Count:00}-{name}.png");
    }

    /// What the game itself complained of during the run.
    void Report(RecordingLog gameLog)
    {
        foreach (var line in gameLog.Lines.Where(l => l.StartsWith("error") || l.StartsWith("warning")).Distinct().Take(20))
            Console.WriteLine("game log: " + line);
    }

    public void Dispose()
    {
        view.Dispose();
        Raylib.CloseWindow();
    }
}
