namespace GlowStory.Desktop;

/// The pictures asked for and the few threads that make them, with a cap on the pixels made
/// and not yet let go (copied into the atlas or dropped). A job waits in the queue, not in a
/// worker, until it fits under the cap; when nothing is held the first job is taken whatever
/// its size. A worker waits only before it takes a job, holding nothing, so a job bigger than
/// the cap, or many of them, can never stop the workers for good: whatever is held is let go
/// by the frames, and then the next job fits.
public sealed class RasterQueue<TKey> : IDisposable
{
    readonly object gate = new();
    readonly Queue<TKey> asked = new();
    readonly Func<TKey, long> bytesOf;
    readonly Action<TKey> make;
    readonly long cap;
    readonly string name;
    long held;
    int started, waiting, making;
    bool disposed;

    /// make runs on a worker for each job taken; what it keeps is let go through Release.
    public RasterQueue(int workers, long capBytes, Func<TKey, long> bytesOf, Action<TKey> make, string name)
    {
        this.bytesOf = bytesOf;
        this.make = make;
        cap = capBytes;
        Workers = workers;
        this.name = name;
    }

    public int Workers { get; }

    /// The bytes taken on by jobs and not let go yet.
    public long Held
    {
        get { lock (gate) return held; }
    }

    /// Whether a job waits for the cap: what is held and no longer wanted should go soon.
    public bool Full
    {
        get { lock (gate) return asked.Count > 0 && !Fits(bytesOf(asked.Peek())); }
    }

    public void Ask(TKey key)
    {
        if (Interlocked.Exchange(ref started, 1) == 0)
            for (int i = 0; i < Workers; i++) new Thread(Work) { IsBackground = true, Name = name }.Start();
        lock (gate)
        {
            asked.Enqueue(key);
            if (waiting > 0) Monitor.Pulse(gate);
        }
    }

    /// Pixels a job took on are let go: copied in, freed, or never made.
    public void Release(long bytes)
    {
        if (bytes <= 0) return;
        lock (gate)
        {
            held = Math.Max(0, held - bytes);
            Monitor.PulseAll(gate);
        }
    }

    bool Fits(long bytes) => held == 0 || held + bytes <= cap;

    void Work()
    {
        while (true)
        {
            TKey key;
            lock (gate)
            {
                while (!disposed && (asked.Count == 0 || !Fits(bytesOf(asked.Peek()))))
                {
                    waiting++;
                    Monitor.Wait(gate);
                    waiting--;
                }
                if (disposed) return;
                key = asked.Dequeue();
                held += bytesOf(key);
                making++;
                // The next job may fit too.
                if (asked.Count > 0 && waiting > 0) Monitor.Pulse(gate);
            }
            try { make(key); }
            finally { Interlocked.Decrement(ref making); }
        }
    }

    /// No job is being made (jobs may still wait).
    public bool Idle => Volatile.Read(ref making) == 0;

    /// Jobs still asked for are dropped; workers end once their job is done.
    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            asked.Clear();
            Monitor.PulseAll(gate);
        }
    }
}
