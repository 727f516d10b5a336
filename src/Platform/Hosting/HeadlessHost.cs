using System.Numerics;

namespace GlowStory.Platform;

/// The frame loop without a window: fixed frame time, scripted pointer and keyboard, a silent
/// recording sound device and an in-memory store. Tests drive the real game through it.
public sealed class HeadlessHost : IDisposable
{
    public World World { get; }
    public RecordingAudioDevice Audio { get; } = new();
    public FakeDevice Device { get; } = new();
    public RecordingLog Log { get; } = new();
    readonly IPrefsBackend backend;
    /// The in-memory store the host's values are saved to.
    public MemoryPrefsBackend Store => backend as MemoryPrefsBackend ?? throw new InvalidOperationException("this host saves to a store of its caller's");
    public float FrameTime { get; set; } = 1f / 60f;
    /// Wraps every frame the host runs: a window that times and draws each frame sets it.
    public Action<Action>? EachFrame { get; set; }
    readonly Action runFrame;

    public HeadlessHost(Action<World> setUp, MemoryPrefsBackend? store = null, string? assetsRoot = null, int width = 1080, int height = 1920)
        : this(setUp, (IPrefsBackend)(store ?? new MemoryPrefsBackend()), assetsRoot, width, height) { }

    /// Over a store of the caller's, such as a saved file on disk.
    public HeadlessHost(Action<World> setUp, IPrefsBackend backend, string? assetsRoot = null, int width = 1080, int height = 1920)
    {
        this.backend = backend;
        World = new World(new PrefsStore(backend), Audio, Device, Log, new AssetStore(assetsRoot ?? AssetStore.LocateRoot(), Log));
        runFrame = () => World.RunFrame(FrameTime);
        World.Screen.Width = width;
        World.Screen.Height = height;
        World.Run(() => setUp(World));
    }

    /// The store of this host's world, for a test to read or seed between frames.
    public PrefsStore Prefs => World.Prefs;

    /// Runs work inside this host's world, for a test that builds nodes or reads the game's
    /// static names (`Prefs`, `X.instance`) between frames.
    public void Run(Action work) => World.Run(work);
    public T Run<T>(Func<T> work) => World.Run(work);
    /// Enters this host's world for the rest of a scope: `using var inWorld = host.Enter();`.
    public World.Entered Enter() => World.Enter();

    public void Start(int sceneIndex) => Run(() => World.Scenes.LoadNow(World.Scenes.Entry(sceneIndex)));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (EachFrame is { } wrap) wrap(runFrame);
            else runFrame();
        }
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// Steps until the condition holds; false when it never did within the time given.
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10)
    {
        for (float t = 0; t < maxSeconds; t += FrameTime)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public Scene? ActiveScene => World.Scenes.Active;

    public Node? Find(string name) => World.Find(name);

    public Node Get(string name) => Find(name) ?? throw new InvalidOperationException($"No active node named {name} in scene {ActiveScene?.Name}");

    /// Screen point at the middle of a node: its UI rectangle, or its sprite or collider in the camera.
    public Vector2 ScreenCenterOf(Node node)
    {
        using var _ = World.Enter();
        if (node.Rect != null) return Canvas.CanvasToScreen(node.Rect.CanvasRectScaled.center);
        var camera = Camera.main ?? throw new InvalidOperationException("No camera to aim at a world node");
        var world = node.GetComponent<SpriteRenderer>() is { sprite: not null } sr ? new Vector3(sr.bounds.center, 0) : node.Position;
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// Clicks a node by name the way a player does: down and up over its middle, through the
    /// real hit tests, so whatever lies on top of it gets the click instead.
    public void Click(string name) => ClickAt(ScreenCenterOf(Get(name)));

    public void ClickAt(Vector2 screen)
    {
        World.LastInput = InputKind.Pointer;
        World.Pointer.Press(screen);
        Step();
        World.Pointer.Release(screen);
        Step();
    }

    public void PointerDown(Vector2 screen) { World.LastInput = InputKind.Pointer; World.Pointer.Press(screen); Step(); }
    public void PointerMove(Vector2 screen) { World.Pointer.MoveTo(screen); Step(); }
    public void PointerUp(Vector2 screen) { World.Pointer.Release(screen); Step(); }

    /// Presses at one point, moves in even steps to another and lets go.
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        PointerDown(from);
        for (int i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, (float)i / steps));
        PointerUp(to);
    }

    public void Type(string text)
    {
        foreach (var c in text) World.Keyboard.Type(c);
        Step();
    }

    public void PressKey(Key key)
    {
        World.LastInput = InputKind.Keyboard;
        World.Keyboard.Press(key);
        Step();
    }

    /// A press of a gamepad's button, as the window's gamepad reading hands it over.
    public void PressPad(PadButton button)
    {
        Gamepad.Press(World, button);
        Step();
    }

    /// The player puts the window behind another one, or minimises it.
    public void SendWindowBehind(bool minimised = false)
    {
        World.Focus.Observe(focused: true, minimised: false);
        World.Focus.Observe(focused: false, minimised);
    }

    public void BringWindowToFront() => World.Focus.Observe(focused: true, minimised: false);

    public List<DrawItem> Draw() => Run(() => DrawList.Snapshot(World));

    public void Dispose() => World.Shutdown();
}
