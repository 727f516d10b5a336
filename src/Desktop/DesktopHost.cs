using System.Diagnostics;
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Raylib_cs;
using SkiaSharp;

namespace GlowStory.Desktop;

/// The real frame loop: a resizable window with the portrait view letterboxed inside it,
/// mouse and keyboard in, the draw list out, sound, and the store flushed on the way out.
public sealed class DesktopHost : IDisposable
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    /// Under the assets folder: the first screens' pictures, rasterised when the game is built.
    public const string BakedArtFolder = "art-baked";
    const int DefaultFrameRate = 60, HeldStillFrameRate = 10;
    // Below this the menu's smallest captions stop being readable.
    const int MinimumWidth = 360, MinimumHeight = 640;
    const float LongestFrame = 0.25f;

    readonly ToolOptions options;
    readonly World world;
    readonly DesktopDevice device;
    readonly RaylibAudioDevice audio;
    readonly WorldView view;
    readonly FrameStats stats = new();
    readonly DesktopInput input;
    readonly WindowKeeper window;
    readonly ILogSink log;
    // The window's icon, drawn while the game starts and set once ready.
    Task<List<SKBitmap>>? windowIcons;
    volatile bool stopRequested;
    // Made once: a method handed over as a delegate every frame would be a new one each time.
    readonly Action pollInput;

    public DesktopHost(ToolOptions options, SaveFolder save, PlayerNotices notices, ILogSink log)
    {
        this.options = options;
        this.log = log;
        pollInput = PollInput;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var assets = new AssetStore(AssetStore.LocateRoot(), log);
        StartupPhases.Mark("asset store");
        view = new WorldView(assets, BakedArtFolder, log);
        StartupPhases.Mark("view: art disk cache, atlas budgets, fonts");
        audio = new RaylibAudioDevice(log);
        StartupPhases.Mark("audio device");
        device = new DesktopDevice(log);
        window = new WindowKeeper(save.Folder, log);
        input = new DesktopInput(log);
        StartupPhases.Mark("device, window keeper, input");

        // The game builds its first scene and the first screens' text faces are made while the
        // window opens; none of them needs the others.
        var building = Task.Run(() => BuildWorld(assets, save, notices, log));
        windowIcons = Task.Run(() => GameIcon.DrawForWindow(assets.Art, view.ArtOnDisk, log));
        view.WarmUpText();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        var (openWidth, openHeight) = window.OpeningSize(MinimumWidth, MinimumHeight);
        StartupPhases.Mark("world building and text faces started");
        Raylib.InitWindow(openWidth, openHeight, "Glow Story");
        StartupPhases.Mark("window opened");
        world = building.GetAwaiter().GetResult();
        StartupPhases.Mark("world awaited");
        world.Services.Register<INodePictures>(new DesktopNodePictures(world, view.Renderer));
        new SceneWarmUp(log).Listen(world.Scenes);
        view.Follow(world.Scenes);
        if (!Raylib.IsWindowReady()) throw new NoWindowException();
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        window.Restore(world, MinimumWidth, MinimumHeight);
        // Escape belongs to the game (it closes popups and fields), not to raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        StartupPhases.Mark("host ready");
    }

    World BuildWorld(AssetStore assets, SaveFolder save, PlayerNotices notices, ILogSink log)
    {
        var prefs = new PrefsStore(save.Backend(log, notices));
        StartupPhases.Mark("prefs read");
        var built = new World(prefs, audio, device, log, assets);
        StartupPhases.Mark("world made");
        using var entered = built.Enter();
        built.Services.Register(notices);
        DesktopServices.Register(built, device, save.Folder);
        // The window's size is not known yet; the first frame corrects it.
        built.Screen.Width = DefaultWidth;
        built.Screen.Height = DefaultHeight;
        GameScenes.Register(built);
        StartupPhases.Mark("services and scenes registered");
        built.Scenes.LoadNow(built.Scenes.Entry(SceneIndex.Loading));
        StartupPhases.Mark("first scene built");
        view.Prepare(built, Letterbox.Fit(DefaultWidth, DefaultHeight, 1));
        StartupPhases.Mark("first scene's pictures and text faces ready");
        return built;
    }

    /// Asks the loop to end after the current frame (Ctrl+C, SIGTERM, the close button).
    public void RequestStop() => stopRequested = true;

    public void Run()
    {
        // The window runs one game: its world stays entered on this thread while it is open.
        using var entered = world.Enter();
        var pacer = new FramePacer();
        int frames = 0;
        bool firstWholeDrawn = false;
        while (!Raylib.WindowShouldClose() && !device.QuitRequested && !stopRequested)
        {
            float dt = pacer.BeginFrame(1f / DefaultFrameRate, LongestFrame);
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            window.Watch(world);
            var box = CurrentLetterbox();
            input.Sample(world, box);
            for (int toggles = input.TakeFullscreenToggles(); toggles > 0; toggles--) Raylib.ToggleBorderlessWindowed();
            box = CurrentLetterbox();
            world.Screen.Width = box.PixelWidth;
            world.Screen.Height = box.PixelHeight;

            long t0 = Stopwatch.GetTimestamp();
            world.RunFrame(dt);
            window.Sound(world);
            SetIconOnceDrawn();
            long t1 = Stopwatch.GetTimestamp();
            frames++;
            if (frames == 1) StartupPhases.Mark("first frame updated");
            bool last = options.Frames is int n && frames >= n;
            view.Draw(world, box, last ? options.ScreenshotPath : null);
            long t2 = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (frames == 1) StartupPhases.Mark("first frame drawn");
            if (!firstWholeDrawn && view.LastHold == FrameHold.None)
            {
                firstWholeDrawn = true;
                StartupPhases.FirstWholeFrame(options.Stats);
            }
            stats.AddFrame(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds - view.ScreenshotMs,
                view.Renderer.DrawCalls, view.Renderer.TextureSwitches, view.Renderer.ViewsFilled, allocated, whole: view.LastHold == FrameHold.None);
            if (last) break;
            // A game held still behind other windows draws a few frames a second, not sixty.
            int rate = world.Focus.HoldsGameStill && world.Focus.SoundLevel == 0 ? HeldStillFrameRate
                : world.Screen.TargetFrameRate > 0 ? world.Screen.TargetFrameRate : DefaultFrameRate;
            pacer.WaitForNextFrame(rate, pollInput);
        }
        // Closed before the frame count (or without one): the screenshot shows the final state.
        if (options.ScreenshotPath != null && !(options.Frames is int count && frames >= count))
            view.Draw(world, CurrentLetterbox(), options.ScreenshotPath);
        window.Save(world);
        world.Shutdown();
        if (options.Stats)
        {
            stats.Print(Console.Out, $"; first frame: {Described(view.FirstFrame)}; last frame: {Described(view.LastFrame)}; atlas at exit: {view.AtlasSummary}");
            StartupPhases.Print(Console.Out);
        }
    }

    /// Between frames: takes what the last poll brought, then polls again.
    void PollInput()
    {
        input.Sample(world, CurrentLetterbox());
        Raylib.PollInputEvents();
        // Every poll reads the close button afresh, so a press seen between frames is kept here.
        if (Raylib.WindowShouldClose()) stopRequested = true;
    }

    void SetIconOnceDrawn()
    {
        if (windowIcons is not { IsCompleted: true } drawn) return;
        windowIcons = null;
        if (drawn.IsCompletedSuccessfully) GameIcon.ApplyTo(drawn.Result);
        else log.Error($"The game's icon could not be drawn: {drawn.Exception?.GetBaseException().Message}");
    }

    static string Described((int items, int sprites)? frame) =>
        frame is var (items, sprites) ? $"{items} draw items, {sprites} of them sprites" : "none";

    static Letterbox CurrentLetterbox() =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowScaleDPI().X);

    public void Dispose()
    {
        // The last analytics events are written out before the program ends.
        (world.Services.Get<IAnalyticsService>() as IDisposable)?.Dispose();
        audio.Dispose();
        view.Dispose();
        Raylib.CloseWindow();
    }
}

public sealed class NoWindowException() : Exception("No window could be opened; is a display available (DISPLAY or WAYLAND_DISPLAY)?");
