using System.Diagnostics;
using GlowStory.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace GlowStory.Desktop;

/// Draws a world's frames into the open window: the pictures and text faces, the last whole
/// frame shown again while the next scene's pictures are made, the smaller target of a lowered
/// render scale, and screenshots. The desktop loop draws the game with it, and the bench's
/// window runs draw the scripted game the same way.
public sealed class WorldView : IDisposable
{
    static readonly RColor Pad = new(34, 9, 30, 255);
    static readonly GlowStory.Platform.Color PadColor = new(34 / 255f, 9 / 255f, 30 / 255f);

    readonly ILogSink log;
    readonly SvgArtCache art;
    readonly FontSet fonts;
    readonly DrawListRenderer renderer;
    readonly DrawList drawList = new();
    RenderTexture2D target;
    // The frame being drawn and the last frame drawn whole, which is shown again while the
    // next scene's pictures are rasterised. The view keeps its own copies of the items, since
    // the world's draw list is rebuilt every frame.
    Frame building = new(), shown = new();
    // The view's background alone, drawn until the first frame has its pictures.
    readonly List<DrawItem> background = new(1);

    sealed class Frame
    {
        public readonly List<DrawItem> Items = new();
        public object? Scene;
    }

    public WorldView(AssetStore assets, string bakedArtFolder, ILogSink log)
    {
        this.log = log;
        var cacheFolder = RasterDiskCache.DefaultFolder();
        var disk = ArtOnDisk = new RasterDiskCache(cacheFolder, assets.Art, log, assets.PathOf(bakedArtFolder));
        var budgets = new AtlasBudgets(cacheFolder == null ? null : Path.Combine(cacheFolder, AtlasBudgets.FileName), log);
        var scenePictures = new ScenePictures(cacheFolder == null ? null : Path.Combine(cacheFolder, ScenePictures.FileName), log);
        art = new SvgArtCache(assets.Art, disk, log, budgets, scenePictures);
        fonts = new FontSet(assets.PathOf("fonts"), log);
        renderer = new DrawListRenderer(art, fonts);
    }

    public DrawListRenderer Renderer => renderer;
    /// The rasterised pictures kept between starts (and those baked with the game).
    public RasterDiskCache ArtOnDisk { get; }

    /// A scene announced before its switch has its pictures made and copied in meanwhile.
    public void Follow(SceneDirector scenes) => scenes.SceneComing += entry => art.Expect(entry.Name);
    public (int items, int sprites)? FirstFrame { get; private set; }
    public (int items, int sprites)? LastFrame { get; private set; }
    /// Whether the last call showed the last whole frame again, and why.
    public FrameHold LastHold { get; private set; }
    /// Saving a screenshot is tooling, not drawing: the frame's time leaves it out.
    public double ScreenshotMs { get; private set; }
    /// Of the last frame's drawing: the time spent laying it out and handing it to the driver
    /// (the rest is the driver drawing it and showing it).
    public double RenderMs { get; private set; }

    /// The first screens' text faces, made while the window opens.
    public void WarmUpText() => fonts.WarmUp();

    /// Rasterises a world's first scene's pictures and makes its text faces before the window
    /// has drawn anything, so that the first frame is drawn whole. Not on the frame thread.
    public void Prepare(World world, Letterbox box)
    {
        var items = DrawList.Snapshot(world);
        var placement = ViewPlacement.InWindow(box);
        var faces = DrawListRenderer.TextSizes(items, placement).Select(t => fonts.Prepare(t.bold, t.pixels)).ToArray();
        art.Prepare(DrawListRenderer.ArtSizes(items, placement));
        Task.WaitAll(faces);
    }

    public string AtlasSummary =>
        $"{art.PageCount} pages, {art.AtlasBytes / (1 << 20)} MB, {art.AtlasUsedBytes / (1 << 20)} MB of it used, {art.GenerationCount} generation(s)";

    /// At full resolution the view is drawn straight into the window. When the game lowers its
    /// render scale (it does on devices with little memory), the view is drawn into a render
    /// target of the view's size times that scale, and the smaller picture is stretched into
    /// the letterbox, so the window keeps its size while the game draws fewer pixels.
    /// Runs inside the world.
    public void Draw(World world, Letterbox box, string? screenshotPath)
    {
        var built = drawList.Build(world);
        int sprites = 0;
        for (int i = 0; i < built.Count; i++)
            if (built[i].Kind == DrawKind.Sprite) sprites++;
        LastFrame = (built.Count, sprites);
        FirstFrame ??= LastFrame;
        // The view's background is an opaque panel under everything, so a backdrop that covers
        // the view hides it and the frame fills each pixel once.
        var background = Camera.main is { } camera ? camera.backgroundColor with { a = 1 } : PadColor;
        var frame = building;
        frame.Items.Clear();
        frame.Items.Add(new DrawItem(DrawKind.Panel, new GlowStory.Platform.Rect(0, 0, box.PixelWidth, box.PixelHeight), background));
        frame.Items.AddRange(built);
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
        StartupPhases.Mark("frame: drawn");
        ScreenshotMs = 0;
        if (screenshotPath != null)
        {
            long start = Stopwatch.GetTimestamp();
            SaveScreenshot(screenshotPath);
            ScreenshotMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Raylib.EndDrawing();
    }

    /// Draws the frame, or the last whole frame while this one's pictures are still being made;
    /// before the first whole frame, only the view's background. The frame thread never waits
    /// for a picture.
    void Render(Frame frame, ViewPlacement placement)
    {
        long start = Stopwatch.GetTimestamp();
        RenderOrHold(frame, placement);
        RenderMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void RenderOrHold(Frame frame, ViewPlacement placement)
    {
        bool whole = renderer.Render(frame.Items, placement, frame.Scene!, mayHold: true, spreadUploads: shown.Scene != null);
        LastHold = whole ? FrameHold.None : ReferenceEquals(shown.Scene, frame.Scene) ? FrameHold.NewPicture : FrameHold.NewScene;
        if (whole)
        {
            (building, shown) = (shown, frame);
            return;
        }
        if (shown.Scene != null)
        {
            renderer.Render(shown.Items, placement, shown.Scene, mayHold: false, spreadUploads: false);
            return;
        }
        background.Clear();
        background.Add(frame.Items[0]);
        renderer.Render(background, placement, frame.Scene!, mayHold: false, spreadUploads: false);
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
        art.Dispose();
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
    }
}

/// Why a frame showed the last whole frame again: the scene just changed and its pictures are
/// still being made, or a large picture new to the scene is.
public enum FrameHold { None, NewScene, NewPicture }
