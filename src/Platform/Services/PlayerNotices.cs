namespace GlowStory.Platform;

/// Messages the player must see whatever screen is up (saving is off, ...), each named by its
/// key in the game's string tables. The host and the store post them, from any thread; the
/// game's notice banner takes them and shows them in the player's language.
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

    readonly List<string> standing = new();

    /// A message that stays up until it is dropped (saving is off until a write works).
    public void Hold(string message)
    {
        lock (gate) if (!standing.Contains(message)) standing.Add(message);
    }

    public void Drop(string message)
    {
        lock (gate) standing.Remove(message);
    }

    /// The message held up now, or null.
    public string? Standing
    {
        get { lock (gate) return standing.Count > 0 ? standing[0] : null; }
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
