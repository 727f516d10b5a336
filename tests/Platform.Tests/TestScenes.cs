using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// Tiny scenes built inline, run on the headless host.
static class TestScenes
{
    /// A host whose scene 0 is built by the given builder, already loaded.
    public static HeadlessHost Run(Action build, MemoryPrefsBackend? store = null, int width = 1080, int height = 1920)
    {
        var host = new HeadlessHost(w => w.Scenes.Register(new SceneEntry(0, "Test", build)), store, width: width, height: height);
        host.Start(0);
        return host;
    }

    /// A host with several scenes by index; none is loaded yet.
    public static HeadlessHost WithScenes(params (string name, Action build)[] scenes)
    {
        return new HeadlessHost(w =>
        {
            for (int i = 0; i < scenes.Length; i++) w.Scenes.Register(new SceneEntry(i, scenes[i].name, scenes[i].build));
        });
    }
}

/// The lifecycle calls of every probe in a world, in the order they came.
sealed class Journal : List<string>
{
    public static Journal Of(World world)
    {
        var j = world.Services.Get<Journal>();
        if (j == null) world.Services.Register(j = new Journal());
        return j;
    }
}

/// Notes each lifecycle call it receives in the world's journal, as "node.Call".
class Probe : Component
{
    void Note(string call) => Journal.Of(World.Current).Add($"{Node.Name}.{call}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

/// Runs whatever routine a test hands it, from Start, and counts how often a delayed call fired.
class RoutineRunner : Component
{
    public Func<RoutineRunner, System.Collections.IEnumerator>? OnStart;
    public Routine? Running;
    public int Fired;

    protected override void Start()
    {
        if (OnStart != null) Running = StartCoroutine(OnStart(this));
    }

    void Ring() => Fired++;
}
