using System.Diagnostics;
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace GlowStory.Desktop;

/// The real frame loop: a resizable window with the portrait view letterboxed inside it,
/// mouse and keyboard in, the draw list out, sound, and the store flushed on the way out.
public sealed class DesktopHost : IDisposable
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    /// Under the assets folder: the first screens' pictures, rasterised when the game is built.
    public const string BakedArtFolder = "art-baked";
    const int DefaultFrameRate = 60;
    // Below this the menu's smallest captions stop being readable.
    const int MinimumWidth = 360, MinimumHeight = 640;
    const float LongestFrame = 0.25f;
    static readonly RColor Pad = new(34, 9, 30, 255);
    static readonly GlowStory.Platform.Color PadColor = new(34 / 255f, 9 / 255f, 30 / 255f);

    readonly ToolOptions options;
    readonly ILogSink log;
    readonly World world;
    readonly DesktopDevice device;
    readonly RaylibAudioDevice audio;
    readonly RasterDiskCache disk;
    readonly SvgArtCache art;
    readonly FontSet fonts;
    readonly DrawListRenderer renderer;
    readonly DrawList drawList = new();
    readonly FrameStats stats = new();
    readonly DesktopInput input = new();
    RenderTexture2D target;
    (int items, int sprites)? firstFrame, lastFrame;
    // Saving a screenshot is tooling, not drawing: its time is left out of the frame's.
    double screenshotMs;
    // The frame being drawn and the last frame drawn whole, which is shown again while the
    // next scene's pictures are rasterised. The host keeps its own copies of the items, since
    // the world's draw list is rebuilt every frame.
    Frame building = new(), shown = new();

    sealed class Frame
    {
        public readonly List<DrawItem> Items = new();
        public object? Scene;
    }
    volatile bool stopRequested;

    public DesktopHost(ToolOptions options, SaveFolder save, PlayerNotices notices, ILogSink log)
    {
        this.options = options;
        this.log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var assets = new AssetStore(AssetStore.LocateRoot(), log);
        disk = new RasterDiskCache(RasterDiskCache.DefaultFolder(), assets.Art, log, assets.PathOf(BakedArtFolder));
        art = new SvgArtCache(assets.Art, disk, log);
        fonts = new FontSet(assets.PathOf("fonts"), log);
        renderer = new DrawListRenderer(art, fonts);
        audio = new RaylibAudioDevice(log);
        device = new DesktopDevice(log);

        // The game builds its first scene and the first screens' text faces are made while the
        // window opens; none of them needs the others.
        var building = Task.Run(() => BuildWorld(assets, save, notices));
        fonts.WarmUp();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Glow Story");
        world = building.GetAwaiter().GetResult();
        world.Services.Register<INodePictures>(new DesktopNodePictures(world, renderer));
        new SceneWarmUp(log).Listen(world.Scenes);
        if (!Raylib.IsWindowReady()) throw new NoWindowException();
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        // Escape belongs to the game (it closes popups and fields), not to raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    World BuildWorld(AssetStore assets, SaveFolder save, PlayerNotices notices)
    {
        var prefs = new PrefsStore(save.Backend(log, notices));
        var built = new World(prefs, audio, device, log, assets);
        using var entered = built.Enter();
        built.Services.Register(notices);
        DesktopServices.Register(built, device, save.Folder);
        // The window's size is not known yet; the first frame corrects it.
        built.Screen.Width = DefaultWidth;
        built.Screen.Height = DefaultHeight;
        GameScenes.Register(built);
        built.Scenes.LoadNow(built.Scenes.Entry(0));
        art.Prepare(DrawListRenderer.ArtSizes(DrawList.Snapshot(built), ViewPlacement.InWindow(Letterbox.Fit(DefaultWidth, DefaultHeight, 1))));
        return built;
    }

    /// Asks the loop to end after the current frame (Ctrl+C, SIGTERM).
    public void RequestStop() => stopRequested = true;

    public void Run()
    {
        // The window runs one game: its world stays entered on this thread while it is open.
        using var entered = world.Enter();
        var pacer = new FramePacer();
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !device.QuitRequested && !stopRequested)
        {
            float dt = pacer.BeginFrame(1f / DefaultFrameRate, LongestFrame);
            var box = CurrentLetterbox();
            input.Sample(world, box);
            for (int toggles = input.TakeFullscreenToggles(); toggles > 0; toggles--) Raylib.ToggleBorderlessWindowed();
            box = CurrentLetterbox();
            world.Screen.Width = box.PixelWidth;
            world.Screen.Height = box.PixelHeight;

            long t0 = Stopwatch.GetTimestamp();
            world.RunFrame(dt);
            long t1 = Stopwatch.GetTimestamp();
            frames++;
            bool last = options.Frames is int n && frames >= n;
            Draw(box, last ? options.ScreenshotPath : null);
            long t2 = Stopwatch.GetTimestamp();
            stats.AddFrame(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds - screenshotMs,
                renderer.DrawCalls, renderer.TextureSwitches, renderer.ViewsFilled);
            if (last) break;
            pacer.WaitForNextFrame(world.Screen.TargetFrameRate > 0 ? world.Screen.TargetFrameRate : DefaultFrameRate, PollInput);
        }
        // Closed before the frame count (or without one): the screenshot shows the final state.
        if (options.ScreenshotPath != null && !(options.Frames is int count && frames >= count))
            Draw(CurrentLetterbox(), options.ScreenshotPath);
        world.Shutdown();
        if (options.Stats)
            stats.Print(Console.Out, $"; first frame: {Described(firstFrame)}; last frame: {Described(lastFrame)}; atlas at exit: {art.PageCount} pages, {art.AtlasBytes / (1 << 20)} MB, {art.AtlasUsedBytes / (1 << 20)} MB of it used, {art.GenerationCount} generation(s)");
    }

    /// Between frames: takes what the last poll brought, then polls again.
    void PollInput()
    {
        input.Sample(world, CurrentLetterbox());
        Raylib.PollInputEvents();
    }

    static string Described((int items, int sprites)? frame) =>
        frame is var (items, sprites) ? $"{items} draw items, {sprites} of them sprites" : "none";

    static Letterbox CurrentLetterbox() =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowScaleDPI().X);

    /// At full resolution the view is drawn straight into the window. When the game lowers its
    /// render scale (it does on devices with little memory), the view is drawn into a render
    /// target of the view's size times that scale, and the smaller picture is stretched into
    /// the letterbox, so the window keeps its size while the game draws fewer pixels.
    void Draw(Letterbox box, string? screenshotPath)
    {
        var built = drawList.Build(world);
        // The frame keeps its own copy: the last whole frame is drawn again while pictures load.
        var items = new List<DrawItem>(built.Count + 1);
        items.AddRange(built);
        lastFrame = (items.Count, items.Count(i => i.Kind == DrawKind.Sprite));
        firstFrame ??= lastFrame;
        // The view's background is an opaque panel under everything, so a backdrop that covers
        // the view hides it and the frame fills each pixel once.
        var background = Camera.main is { } camera ? camera.backgroundColor with { a = 1 } : PadColor;
        var frame = building;
        frame.Items.Clear();
        frame.Items.Add(new DrawItem(DrawKind.Panel, new GlowStory.Platform.Rect(0, 0, box.PixelWidth, box.PixelHeight), background));
        frame.Items.AddRange(items);
        frame.Scene = (object?)world.Scenes.Active ?? world;
        float renderScale = world.Screen.RenderScale;
        if (renderScale < 1)
        {
            var size = (w: Math.Max(1, (int)MathF.Ceiling(box.PixelWidth * renderScale)), h: Math.Max(1, (int)MathF.Ceiling(box.PixelHeight * renderScale)));
            EnsureTarget(size.w, size.h);
            Raylib.BeginTextureMode(target);
            Render(frame, ViewPlacement.InTarget(box, size.w));
            Raylib.EndTextureMode();
        }

        Raylib.BeginDrawing();
        bool viewFillsWindow = box.X < 0.5f && box.Y < 0.5f;
        if (renderScale < 1 || !viewFillsWindow) Raylib.ClearBackground(Pad);
        if (renderScale < 1)
        {
            // Render textures are stored bottom-up, hence the negative source height.
            var view = new Rectangle(box.X, box.Y, box.Width, box.Height);
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), view, default, 0, RColor.White);
        }
        else Render(frame, ViewPlacement.InWindow(box));
        if (screenshotPath != null)
        {
            long start = Stopwatch.GetTimestamp();
            SaveScreenshot(screenshotPath);
            screenshotMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Raylib.EndDrawing();
    }

    /// Draws the frame, or the last whole frame while this one's pictures are still being made.
    void Render(Frame frame, ViewPlacement placement)
    {
        if (renderer.Render(frame.Items, placement, frame.Scene!, mayHold: shown.Scene != null))
        {
            (building, shown) = (shown, frame);
            return;
        }
        renderer.Render(shown.Items, placement, shown.Scene!, mayHold: false);
    }

    void EnsureTarget(int w, int h)
    {
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// Reads the finished frame back before it is shown, so the picture is the whole window.
    void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        if (!Raylib.ExportImage(image, path)) log.Error($"Could not save the screenshot to {path}");
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        // The last analytics events are written out before the program ends.
        (world.Services.Get<IAnalyticsService>() as IDisposable)?.Dispose();
        audio.Dispose();
        art.Dispose();
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
    }
}

public sealed class NoWindowException() : Exception("No window could be opened; is a display available (DISPLAY or WAYLAND_DISPLAY)?");
