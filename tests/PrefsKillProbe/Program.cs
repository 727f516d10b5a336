using GlowStory.Platform;

// Plays frames as fast as it can; every frame writes to the saved data, and once a frame's
// save is done its number goes to the standard output. It gives up by itself after a minute,
// so a test that fails to kill it leaves nothing running. SIGTERM and Ctrl+C stop it as they
// stop the game; with "slow-build" the 30th frame starts a scene whose build takes a minute.
// Usage: PrefsKillProbe <prefs.json> [slow-build]
var log = new ConsoleLog();
var world = new World(new PrefsStore(new JsonFilePrefsBackend(args[0], log)), new RecordingAudioDevice(), new FakeDevice(), log,
    new AssetStore(AppContext.BaseDirectory, log));
using var entered = world.Enter();
world.Scenes.Register(new SceneEntry(0, "Play", () => new Node("Counter").AddComponent<FrameCounter>()));
world.Scenes.Register(new SceneEntry(1, "Slow", () => Thread.Sleep(TimeSpan.FromMinutes(1))));
world.Scenes.LoadNow(world.Scenes.Entry(0));
bool slowBuild = args.Length > 1 && args[1] == "slow-build";
bool stop = false;
using var signals = new StopOnSignal(() => stop = true, log);
var clock = System.Diagnostics.Stopwatch.StartNew();
while (!stop && clock.Elapsed < TimeSpan.FromMinutes(1))
{
    world.RunFrame(1f / 60f);
    Console.WriteLine(Prefs.GetInt(FrameCounter.Key));
    if (slowBuild && Prefs.GetInt(FrameCounter.Key) == 30)
    {
        Console.WriteLine("building");
        world.Scenes.LoadNow(world.Scenes.Entry(1));
    }
}
world.Shutdown();
signals.Released();

/// Counts frames on from where the last run stopped, and leaves one entry per frame.
sealed class FrameCounter : Component
{
    public const string Key = "frame";

    public static string EntryText(int frame) => $"played frame {frame} ✨";

    protected override void Update()
    {
        int frame = Prefs.GetInt(Key) + 1;
        Prefs.SetInt(Key, frame);
        Prefs.SetString(Key + "_" + frame, EntryText(frame));
    }
}
