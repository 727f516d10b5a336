using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Desktop;

/// Rasterises the boot screen's pictures at the window's first size into a folder of disk-cache
/// entries, when the game is built. A first start then draws its first frame from them without
/// loading the SVG reader. The boot scene is built on the headless host; no window is opened.
public static class BootArtBaker
{
    const int BootFrames = 80;

    public static int Bake(string folder, TextWriter output)
    {
        var log = new ConsoleLog();
        // The outside services as the window has them (the simulated ads draw the banner);
        // what they write goes to a folder thrown away afterwards.
        var scratch = Directory.CreateTempSubdirectory("glowstory-bake-");
        try { return Bake(folder, scratch.FullName, log, output); }
        finally { scratch.Delete(recursive: true); }
    }

    static int Bake(string folder, string scratch, ILogSink log, TextWriter output)
    {
        void SetUp(World world)
        {
            DesktopServices.Register(world, device: null, scratch);
            GameScenes.Register(world);
        }
        using var host = new HeadlessHost(SetUp, width: DesktopHost.DefaultWidth, height: DesktopHost.DefaultHeight);
        host.Start(0);
        var placement = ViewPlacement.InWindow(Letterbox.Fit(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight, 1));
        // What the boot screen shows before it moves on: the banner joins it 0.8 s in.
        var wanted = new HashSet<(string art, float width, float height)>();
        for (int frame = 0; frame < BootFrames; frame++)
        {
            host.Step();
            wanted.UnionWith(DrawListRenderer.ArtSizes(host.Draw(), placement));
        }
        var disk = new RasterDiskCache(folder, host.World.Assets.Art, log);
        using (var art = new SvgArtCache(host.World.Assets.Art, disk, log)) art.Prepare(wanted);
        disk.WaitForWrites();
        output.WriteLine($"Boot art: {wanted.Count} pictures rasterised into {folder}");
        return 0;
    }
}
