namespace GlowStory.Platform;

/// Messages the player must see whatever screen is up (saving is off, ...). The host and the
/// store post them, from any thread; the game's notice banner takes and shows them.
public sealed class PlayerNotices
{
    readonly object gate = new();
    readonly List<string> pending = new();
    readonly HashSet<string> posted = new(StringComparer.Ordinal);

    /// Queues a message; the same message is shown once per run.
    public void Post(string message)
    {
        lock (gate) if (posted.Add(message)) pending.Add(message);
    }

    public IReadOnlyList<string> TakeAll()
    {
        lock (gate)
        {
            var taken = pending.ToArray();
            pending.Clear();
            return taken;
        }
    }
}
