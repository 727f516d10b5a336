namespace GlowStory.Platform;

/// Everything one running game owns: its scenes, nodes, time, routines and services.
/// The game's static facades (`Prefs`, `Time`, `X.instance`) read the world entered on this
/// thread. A host enters its world for everything it does and leaves it after, so two games
/// in one process never see each other; code that works on a world from outside its host's
/// calls enters it first: `using (world.Enter()) ...` or `world.Run(() => ...)`. The entered
/// world belongs to the thread, so a scope never spans an `await`.
public sealed class World
{
    [ThreadStatic] static World? current;
    public static World Current => current ?? throw new InvalidOperationException(
        "No game world is entered on this thread; enter one with world.Enter() or host.Run(...)");
    public static bool HasCurrent => current != null;

    /// Makes this the running world until the scope ends; then the world entered before is back.
    public Entered Enter()
    {
        var before = current;
        current = this;
        return new Entered(before);
    }

    public void Run(Action work)
    {
        using var _ = Enter();
        work();
    }

    public T Run<T>(Func<T> work)
    {
        using var _ = Enter();
        return work();
    }

    /// The time this world is entered; disposing it gives the thread back to the world before.
    public readonly struct Entered : IDisposable
    {
        readonly World? before;
        internal Entered(World? before) => this.before = before;
        public void Dispose() => current = before;
    }

    internal readonly List<Node> Survivors = new();

    public TimeState Time { get; } = new();
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public SceneDirector Scenes { get; }
    public Tweens Tweens { get; }
    public PointerState Pointer { get; } = new();
    public KeyboardState Keyboard { get; } = new();
    public WindowFocus Focus { get; } = new();
    /// What the player last pressed with; the host says so as input comes in.
    public InputKind LastInput { get; set; } = InputKind.Pointer;
    public EventSystem Events { get; }
    public ButtonNavigation Navigation { get; }
    public PrefsStore Prefs { get; }
    public IAudioDevice Audio { get; }
    public IDeviceServices Device { get; }
    public ILogSink Log { get; }
    public ScreenState Screen { get; } = new();
    public AssetStore Assets { get; }
    public Random Random { get; set; } = new();
    public ServiceRegistry Services { get; } = new();
    /// The game's scene-wide instances (`X.instance`), one set per world.
    public SingletonSlots Singletons { get; } = new();

    public World(PrefsStore prefs, IAudioDevice audio, IDeviceServices device, ILogSink log, AssetStore assets)
    {
        Prefs = prefs;
        Audio = audio;
        Device = device;
        Log = log;
        Assets = assets;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneDirector(this);
        Tweens = new Tweens(this);
        Events = new EventSystem(this);
        Navigation = new ButtonNavigation(this);
    }

    internal void AddRoot(Node node)
    {
        var scene = Scenes.Active;
        node.SetScene(scene);
        if (scene != null) scene.Roots.Add(node);
        else Survivors.Add(node);
    }

    internal void RemoveRoot(Node node)
    {
        if (!Survivors.Remove(node)) node.Scene?.Roots.Remove(node);
    }

    internal void MakeSurvivor(Node node)
    {
        var root = node;
        while (root.Parent != null) root = root.Parent;
        if (Survivors.Contains(root)) return;
        root.Scene?.Roots.Remove(root);
        root.SetScene(null);
        Survivors.Add(root);
    }

    /// Root nodes in drawing and search order: the active scene first, then the survivors.
    public IEnumerable<Node> Roots
    {
        get
        {
            var roots = new List<Node>(RootCount);
            for (int i = 0; i < RootCount; i++) roots.Add(RootAt(i));
            return roots;
        }
    }

    /// The roots one by one, in the order of Roots, for the frame's walks that make no list.
    public int RootCount => (Scenes.Active?.Roots.Count ?? 0) + Survivors.Count;

    public Node RootAt(int index)
    {
        int inScene = Scenes.Active?.Roots.Count ?? 0;
        return index < inScene ? Scenes.Active!.Roots[index] : Survivors[index - inScene];
    }

    public IEnumerable<Node> AllNodes => Roots.SelectMany(r => r.SelfAndDescendants());

    /// Finds an active node by name anywhere in the loaded scenes.
    public Node? Find(string name) => AllNodes.FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < RootCount; i++)
            if (RootAt(i).GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// One frame, the same for every host, so the window and the tests cannot drift apart.
    /// The host has put this frame's input in; inside the world, time steps, the pointer reaches
    /// its widget, the keys move the focus ring, components update, routines, tweens and animators run, then the end-of-frame
    /// work (destroys, scene loads, store flush), the sound advances by the real frame time and
    /// this frame's pointer and key edges are cleared.
    /// While the window holds the game still only the sound goes on, fading out; the input
    /// waits for the first frame that runs again.
    public void RunFrame(float unscaledDeltaTime)
    {
        using var _ = Enter();
        Focus.Step(unscaledDeltaTime);
        if (Focus.HoldsGameStill)
        {
            Prefs.FlushIfChanged();
            Audio.Advance(unscaledDeltaTime);
            return;
        }
        Time.Advance(unscaledDeltaTime);
        Events.Process();
        Navigation.Process();
        Lifecycle.UpdateAll();
        Routines.Step();
        Tweens.Step();
        Lifecycle.StepAnimators(Time.DeltaTime, Time.UnscaledDeltaTime);
        Lifecycle.FlushDestroys();
        Scenes.EndOfFrame();
        Lifecycle.FlushDestroys();
        Prefs.FlushIfChanged();
        Audio.Advance(unscaledDeltaTime);
        Pointer.EndFrame();
        Keyboard.EndFrame();
    }

    /// Destroys every node, survivors included, so the game's static instances let go.
    public void Shutdown()
    {
        using var _ = Enter();
        foreach (var root in Roots.ToList()) Lifecycle.DestroyNow(root);
        Prefs.FlushIfChanged(closing: true);
    }
}
