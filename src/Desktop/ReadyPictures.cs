using SkiaSharp;

namespace GlowStory.Desktop;

/// Rasterised pictures waiting for a frame to copy them into the atlas: workers put them in,
/// the frame thread takes them out, and looks through them without allocating. A picture
/// leaving (taken, expired or cleared) lets its bytes go, when they were charged to the cap.
sealed class ReadyPictures
{
    /// Told the bytes of each charged picture that leaves.
    public Action<long>? Released;
    /// Frame: the last frame that looked for it (or when it came).
    public readonly record struct Picture(SKBitmap? Pixels, long Frame, bool Charged);

    readonly object gate = new();
    long now;
    readonly Dictionary<(string art, int w, int h), Picture> pictures = new();
    readonly List<(string art, int w, int h)> expired = new();

    /// False when the picture is already there (the caller keeps its pixels).
    public bool TryAdd((string art, int w, int h) key, SKBitmap? pixels, bool charged)
    {
        lock (gate) return pictures.TryAdd(key, new Picture(pixels, now, charged));
    }

    public bool Contains((string art, int w, int h) key)
    {
        lock (gate) return pictures.ContainsKey(key);
    }

    /// The picture, marked as still wanted.
    public bool TryGet((string art, int w, int h) key, out Picture picture)
    {
        lock (gate)
        {
            if (!pictures.TryGetValue(key, out picture)) return false;
            if (picture.Frame != now) pictures[key] = picture with { Frame = now };
            return true;
        }
    }

    /// Takes the picture out; its pixels are the caller's now.
    public bool TryTake((string art, int w, int h) key, out Picture picture)
    {
        lock (gate)
            if (!pictures.Remove(key, out picture)) return false;
        Let(key, picture);
        return true;
    }

    void Let((string art, int w, int h) key, Picture picture)
    {
        if (picture.Charged) Released?.Invoke((long)key.w * key.h * 4);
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

    /// Frees the pictures no frame has looked for in the frames given.
    public void Expire(long frame, int keepFrames)
    {
        lock (gate)
        {
            now = frame;
            if (pictures.Count == 0) return;
            expired.Clear();
            foreach (var (key, picture) in pictures)
                if (now - picture.Frame > keepFrames) expired.Add(key);
            foreach (var key in expired)
                if (pictures.Remove(key, out var picture))
                {
                    picture.Pixels?.Dispose();
                    Let(key, picture);
                }
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            foreach (var (key, picture) in pictures)
            {
                picture.Pixels?.Dispose();
                Let(key, picture);
            }
            pictures.Clear();
        }
    }
}
