using SkiaSharp;

namespace GlowStory.Desktop;

/// Rasterised pictures waiting for a frame to copy them into the atlas: workers put them in,
/// the frame thread takes them out, and looks through them without allocating.
sealed class ReadyPictures
{
    public readonly record struct Picture(SKBitmap? Pixels, long Frame);

    readonly object gate = new();
    readonly Dictionary<(string art, int w, int h), Picture> pictures = new();
    readonly List<(string art, int w, int h)> expired = new();

    /// False when the picture is already there (the caller keeps its pixels).
    public bool TryAdd((string art, int w, int h) key, SKBitmap? pixels, long frame)
    {
        lock (gate) return pictures.TryAdd(key, new Picture(pixels, frame));
    }

    public bool Contains((string art, int w, int h) key)
    {
        lock (gate) return pictures.ContainsKey(key);
    }

    public bool TryGet((string art, int w, int h) key, out Picture picture)
    {
        lock (gate) return pictures.TryGetValue(key, out picture);
    }

    /// Takes the picture out; its pixels are the caller's now.
    public bool TryTake((string art, int w, int h) key, out Picture picture)
    {
        lock (gate) return pictures.Remove(key, out picture);
    }

    /// Any size of the picture that is waiting.
    public bool TryFindAnySize(string art, out (string art, int w, int h) key)
    {
        lock (gate)
            foreach (var waiting in pictures.Keys)
                if (waiting.art == art)
                {
                    key = waiting;
                    return true;
                }
        key = default;
        return false;
    }

    /// Frees the pictures that have waited longer than the frames given.
    public void Expire(long now, int keepFrames)
    {
        lock (gate)
        {
            if (pictures.Count == 0) return;
            expired.Clear();
            foreach (var (key, picture) in pictures)
                if (now - picture.Frame > keepFrames) expired.Add(key);
            foreach (var key in expired)
                if (pictures.Remove(key, out var picture)) picture.Pixels?.Dispose();
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            foreach (var picture in pictures.Values) picture.Pixels?.Dispose();
            pictures.Clear();
        }
    }
}
