using GlowStory.Desktop;
using GlowStory.Game.Language;
using GlowStory.Platform;

StartupPhases.Begin();
MallocTuning.Apply();
var options = ToolOptions.Parse(args, Console.Error);
if (options.BakeFolder != null) return ArtBaker.Bake(options.BakeFolder, Console.Out);
var log = new ConsoleLog();
if (options.IconFolder != null)
    return GameIcon.WritePackageIcons(new AssetStore(AssetStore.LocateRoot(), log).Art, options.IconFolder, "glowstory", log, Console.Out) ? 0 : 1;
var notices = new PlayerNotices();

// The saved data belongs to one copy of the game; a second one says so and leaves it alone.
using var save = SaveFolder.Open(UserFolders.Data(), log, notices);
bool display = DisplayProbe.Reachable();
StartupPhases.Mark("save folder opened, display probed");
if (save.HeldByAnotherCopy)
{
    if (display)
        MessageWindow.Show(Words.BeforeStart(new AssetStore(AssetStore.LocateRoot(), log), log, Languages.SystemLocale(Environment.GetEnvironmentVariable), "notice.alreadyRunning"), log);
    return 2;
}
if (!display)
{
    Console.Error.WriteLine(new NoWindowException().Message);
    return 1;
}

DesktopHost host;
try
{
    host = new DesktopHost(options, save, notices, log);
}
catch (NoWindowException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
// Ctrl+C, a terminal hang-up and SIGTERM end the loop like closing the window, so the store is
// flushed; a frame that does not let go in time is not waited for.
using var signals = new StopOnSignal(host.RequestStop, log);
using (host) host.Run();
signals.Released();
return 0;
