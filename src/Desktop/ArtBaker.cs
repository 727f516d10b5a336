using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Desktop;

/// Rasterises the pictures of the screens a first launch shows (the boot screen, the story intro
/// and the main menu) at the window's first size, and the window's icons, into a folder of
/// disk-cache entries, when the game is built. A first start then draws its first frame and
/// sets its icon without loading the SVG reader, and its first scene changes find their
/// pictures ready. The scenes are built on the headless host; no window is opened.
public static class ArtBaker
{
    // Boot, story intro, main menu: each is watched for a little less than the boot screen's
    // 1.5 s, so the boot screen does not move on by itself; the banner joins 0.8 s in.
    static readonly int[] FirstScenes = { SceneIndex.Loading, SceneIndex.StoryIntro, SceneIndex.MainMenu };
    const int FramesPerScene = 80;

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
        var placement = ViewPlacement.InWindow(Letterbox.Fit(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight, 1));
        var wanted = new HashSet<(string art, float width, float height)>();
        foreach (var scene in FirstScenes)
        {
            host.Start(scene);
            for (int frame = 0; frame < FramesPerScene; frame++)
            {
                host.Step();
                wanted.UnionWith(DrawListRenderer.ArtSizes(host.Draw(), placement));
            }
        }
        wanted.UnionWith(GameIcon.WindowArt());
        var disk = new RasterDiskCache(folder, host.World.Assets.Art, log);
        using (var art = new SvgArtCache(host.World.Assets.Art, disk, log)) art.Prepare(wanted);
        disk.WaitForWrites();
        output.WriteLine($"First screens' art: {wanted.Count} pictures rasterised into {folder}");
        return 0;
    }
}
