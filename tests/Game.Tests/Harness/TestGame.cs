using GlowStory.Platform;

namespace GlowStory.Game.Tests.Harness;

/// The real game on the headless host, as a builder put it together. It owns the temporary
/// asset folder of the test's own level files and, when asked to, keeps its world entered
/// (for tests that read scene objects between frames) until it is disposed.
sealed class TestGame : IDisposable
{
    readonly string? root;
    readonly World.Entered? inWorld;

    public HeadlessHost Host { get; }
    /// The saved record, when the game saves to memory.
    public MemoryPrefsBackend Store => Host.Store;

    internal TestGame(HeadlessHost host, string? root, bool enter)
    {
        (Host, this.root) = (host, root);
        if (enter) inWorld = host.Enter();
    }

    public static TestGameBuilder Create() => new();

    /// Loads a scene and runs its first frame.
    public void Start(int scene)
    {
        Host.Start(scene);
        Host.Step();
    }

    public void Dispose()
    {
        inWorld?.Dispose();
        Host.Dispose();
        if (root == null) return;
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
