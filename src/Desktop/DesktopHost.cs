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
    const int DefaultWidth = 540, DefaultHeight = 960, DefaultFrameRate = 60;
    const float LongestFrame = 0.25f;
    static readonly RColor Pad = new(34, 9, 30, 255);

    readonly ToolOptions options;
    readonly ConsoleLog log = new();
    readonly World world;
    readonly DesktopDevice device;
    readonly RaylibAudioDevice audio;
    readonly SvgArtCache art;
    readonly FontSet fonts;
    readonly DrawListRenderer renderer;
    readonly FrameStats stats = new();
    RenderTexture2D target;
    volatile bool stopRequested;

    public DesktopHost(ToolOptions options)
    {
        this.options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Glow Story");
        Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
        // Escape belongs to the game (it closes popups and fields), not to raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);

        var assets = new AssetStore(AssetStore.LocateRoot(), log);
        art = new SvgArtCache(assets.PathOf("art"), log);
        fonts = new FontSet(assets.PathOf("fonts"), log);
        renderer = new DrawListRenderer(art, fonts);
        audio = new RaylibAudioDevice(log);
        device = new DesktopDevice(log);

        var dataFolder = JsonFilePrefsBackend.DefaultFolder();
        Directory.CreateDirectory(dataFolder);
        var prefs = new PrefsStore(new JsonFilePrefsBackend(Path.Combine(dataFolder, "prefs.json"), log));
        world = new World(prefs, audio, device, log, assets);
        World.SetCurrent(world);
        DesktopServices.Register(world, dataFolder);
        SizeScreen(CurrentLetterbox());
        GameScenes.Register(world);
        world.Scenes.LoadNow(world.Scenes.Entry(0));
    }

    /// Asks the loop to end after the current frame (Ctrl+C, SIGTERM).
    public void RequestStop() => stopRequested = true;

    public void Run()
    {
        var pacer = new FramePacer();
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !device.QuitRequested && !stopRequested)
        {
            float dt = pacer.BeginFrame(1f / DefaultFrameRate, LongestFrame);

            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            var box = CurrentLetterbox();
            SizeScreen(box);
            DesktopInput.Feed(world, box);

            long t0 = Stopwatch.GetTimestamp();
            World.SetCurrent(world);
            world.RunFrame(dt);
            audio.Advance(dt);
            long t1 = Stopwatch.GetTimestamp();
            frames++;
            bool last = options.Frames is int n && frames >= n;
            Draw(box, last ? options.ScreenshotPath : null);
            long t2 = Stopwatch.GetTimestamp();
            stats.AddFrame(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
            if (last) break;
            pacer.WaitForNextFrame(world.Screen.TargetFrameRate > 0 ? world.Screen.TargetFrameRate : DefaultFrameRate);
        }
        World.SetCurrent(world);
        world.Shutdown();
        if (options.Stats) stats.Print(Console.Out, $", art textures cached: {art.TextureCount}");
    }

    static Letterbox CurrentLetterbox() =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowScaleDPI().X);

    void SizeScreen(Letterbox box)
    {
        world.Screen.Width = box.PixelWidth;
        world.Screen.Height = box.PixelHeight;
    }

    /// The game renders into a target of the view's size times its render scale. On a device
    /// with little memory the game asks for a lower resolution; the window keeps its size and
    /// the smaller picture is stretched into the view.
    void Draw(Letterbox box, string? screenshotPath)
    {
        var items = DrawList.Build(world);
        float renderScale = world.Screen.RenderScale;
        int w = Math.Max(1, (int)MathF.Ceiling(box.PixelWidth * renderScale)), h = Math.Max(1, (int)MathF.Ceiling(box.PixelHeight * renderScale));
        if (target.Texture.Width != w || target.Texture.Height != h)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Camera.main is { } camera ? Opaque(camera.backgroundColor) : Pad);
        renderer.Render(items, box.PixelHeight, (float)w / box.PixelWidth);
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Pad);
        // Render textures are stored bottom-up, hence the negative source height.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(box.X, box.Y, box.Width, box.Height), default, 0, RColor.White);
        if (screenshotPath != null) SaveScreenshot(screenshotPath);
        Raylib.EndDrawing();
    }

    static RColor Opaque(GlowStory.Platform.Color c) =>
        new((byte)(Math.Clamp(c.r, 0, 1) * 255), (byte)(Math.Clamp(c.g, 0, 1) * 255), (byte)(Math.Clamp(c.b, 0, 1) * 255), (byte)255);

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
        audio.Dispose();
        art.Dispose();
        fonts.Dispose();
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        World.SetCurrent(null);
    }
}
