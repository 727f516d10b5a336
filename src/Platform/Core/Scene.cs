namespace GlowStory.Platform;

/// A loaded scene: its build index, name and root nodes.
public sealed class Scene
{
    public int BuildIndex { get; }
    public string Name { get; }
    internal readonly List<Node> Roots = new();
    public IReadOnlyList<Node> RootNodes => Roots;

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }
}

/// One row of the scene table: build index, name and the builder that lays out its nodes.
public sealed record SceneEntry(int BuildIndex, string Name, Action Build);

/// A background scene load: progress climbs to 0.9 while loading, then the switch waits
/// for AllowSceneActivation; progress is 1 and IsDone true once the scene is in.
public sealed class AsyncOperation
{
    internal readonly SceneEntry Entry;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal AsyncOperation(SceneEntry entry) => Entry = entry;
}

/// Scene table and scene changes. Loads take effect at the end of the frame.
public sealed class SceneDirector
{
    /// Frames a background load takes before it is ready to switch.
    public const int BackgroundLoadFrames = 3;
    readonly World world;
    readonly Dictionary<int, SceneEntry> table = new();
    SceneEntry? pending;
    AsyncOperation? background;
    int backgroundFrames;

    internal SceneDirector(World world) => this.world = world;

    public Scene? Active { get; private set; }
    public IEnumerable<SceneEntry> Table => table.Values.OrderBy(e => e.BuildIndex);
    public event Action<Scene>? SceneLoaded;
    /// Raised when a scene is announced as the one about to load (a level press loads the
    /// studio a moment later), so a host can get ready for it before the switch.
    public event Action<SceneEntry>? SceneComing;
    /// Builds what the player sees in place of a scene whose build threw: the game's own error
    /// screen. Without one the scene stays empty; the fault is in the log either way.
    public Action<SceneEntry, Exception>? FaultScreen { get; set; }

    public void Register(SceneEntry entry) => table[entry.BuildIndex] = entry;

    public SceneEntry Entry(int index) =>
        table.TryGetValue(index, out var e) ? e : throw new ArgumentException($"No scene with build index {index}");

    public SceneEntry Entry(string name) =>
        table.Values.FirstOrDefault(e => e.Name == name) ?? throw new ArgumentException($"No scene named \"{name}\"");

    public void Load(int index) => pending = Entry(index);
    public void Announce(int index) => SceneComing?.Invoke(Entry(index));
    public void Announce(string name) => SceneComing?.Invoke(Entry(name));
    public void Load(string name) => pending = Entry(name);

    /// A background load announces its scene as it starts.
    public AsyncOperation LoadAsync(int index)
    {
        background = new AsyncOperation(Entry(index));
        backgroundFrames = 0;
        SceneComing?.Invoke(background.Entry);
        return background;
    }

    /// Loads a scene now; used by hosts at start and inside the end-of-frame step.
    public void LoadNow(SceneEntry entry)
    {
        if (Active != null)
        {
            foreach (var root in Active.Roots.ToList()) world.Lifecycle.DestroyNow(root);
        }
        var scene = new Scene(entry.BuildIndex, entry.Name);
        Active = scene;
        try { world.Lifecycle.Batch(() => { entry.Build(); return 0; }); }
        catch (Exception fault)
        {
            Faults.Report(world, $"Building the scene \"{entry.Name}\"", fault);
            ShowFaultScreen(scene, entry, fault);
        }
        SceneLoaded?.Invoke(scene);
    }

    // Half a scene is worse than none: what the build made goes, the error screen comes.
    void ShowFaultScreen(Scene scene, SceneEntry entry, Exception fault)
    {
        foreach (var root in scene.Roots.ToList()) world.Lifecycle.DestroyNow(root);
        if (FaultScreen is not { } build) return;
        try { world.Lifecycle.Batch(() => { build(entry, fault); return 0; }); }
        catch (Exception e) { Faults.Report(world, "Building the error screen", e); }
    }

    internal void EndOfFrame()
    {
        if (background != null)
        {
            backgroundFrames++;
            background.Progress = MathF.Min(0.9f, 0.9f * backgroundFrames / BackgroundLoadFrames);
            if (background.Progress >= 0.9f && background.AllowSceneActivation)
            {
                var done = background;
                background = null;
                pending = null;
                LoadNow(done.Entry);
                done.Progress = 1f;
                done.IsDone = true;
                return;
            }
        }
        if (pending != null)
        {
            var entry = pending;
            pending = null;
            background = null;
            LoadNow(entry);
        }
    }
}

/// The game's view of scene loading.
public static class SceneManager
{
    public static void LoadScene(int buildIndex) => World.Current.Scenes.Load(buildIndex);
    /// Says which scene will load next, before the load is asked for.
    public static void AnnounceScene(int buildIndex) => World.Current.Scenes.Announce(buildIndex);
    public static void AnnounceScene(string name) => World.Current.Scenes.Announce(name);
    public static void LoadScene(string name) => World.Current.Scenes.Load(name);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => World.Current.Scenes.LoadAsync(buildIndex);
    public static Scene? GetActiveScene() => World.Current.Scenes.Active;
}
