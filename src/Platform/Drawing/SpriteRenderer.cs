using System.Numerics;

namespace GlowStory.Platform;

/// Draws a sprite at its node's world position; higher sorting orders draw on top.
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public int sortingOrder { get; set; }
    public bool flipX { get; set; }

    /// The sprite's picture in its node's own space, placed by the sprite's pivot.
    public Rect localRect
    {
        get
        {
            if (sprite == null) return default;
            var size = sprite.WorldSize;
            return new Rect(-size.X * sprite.Pivot.X, -size.Y * sprite.Pivot.Y, size.X, size.Y);
        }
    }

    /// Upright world-space rectangle around the sprite as drawn, turned and scaled.
    public Rect bounds => localRect.TransformedBounds(Node.LocalToWorld);
}

/// Draws a polyline through world points.
public sealed class LineRenderer : Component
{
    readonly List<Vector3> points = new();
    public float width { get; set; } = 0.1f;
    public Color color { get; set; } = Color.white;
    public int sortingOrder { get; set; }
    public int positionCount
    {
        get => points.Count;
        set
        {
            while (points.Count < value) points.Add(Vector3.Zero);
            if (points.Count > value) points.RemoveRange(value, points.Count - value);
        }
    }
    public IReadOnlyList<Vector3> Points => points;
    public void SetPosition(int index, Vector3 p) => points[index] = p;
    public Vector3 GetPosition(int index) => points[index];
}

/// A simple burst of particles: Play throws out Count sparks that fly, fall and fade. With no
/// speed and no jitter a burst is a flash: one picture that swells (or thins) and fades where
/// it was played.
public sealed class ParticleBurst : Component
{
    // A value, kept in a list that keeps its room: a burst of many sparks makes no garbage.
    public struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size;
    }

    readonly List<Particle> live = new();
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public int Count { get; set; } = 16;
    public float Speed { get; set; } = 3f;
    public float Lifetime { get; set; } = 0.8f;
    public float Size { get; set; } = 0.2f;
    public float Gravity { get; set; } = -4f;
    /// Width and height of a particle as drawn, in parts of its size.
    public Vector2 Stretch { get; set; } = Vector2.One;
    /// Width and height at the end of a particle's life, in parts of its size at birth.
    public Vector2 EndScale { get; set; } = Vector2.One;
    /// Each particle gets its own speed, life and size around the burst's.
    public bool Jitter { get; set; } = true;
    public int sortingOrder { get; set; } = 10;
    public IReadOnlyList<Particle> Live => live;
    public bool isPlaying => live.Count > 0;
    /// How many times it was played since it was made.
    public int Plays { get; private set; }

    /// At most this many particles live at once; a play beyond it throws only what room is left,
    /// so a whole board going off at once stays a burst rather than a blizzard.
    public int MaxLive { get; set; } = int.MaxValue;

    public void Play()
    {
        Plays++;
        var origin = new Vector2(Node.Position.X, Node.Position.Y);
        var random = World.Current.Random;
        float Between(float min, float max) => min + (float)random.NextDouble() * (max - min);
        int count = Math.Min(Count, MaxLive - live.Count);
        for (int i = 0; i < count; i++)
        {
            float angle = Between(0f, MathF.PI * 2), speed = Speed * (Jitter ? Between(0.5f, 1f) : 1);
            var (sin, cos) = MathF.SinCos(angle);
            live.Add(new Particle
            {
                Position = origin,
                Velocity = new Vector2(cos, sin) * speed,
                Life = Lifetime * (Jitter ? Between(0.7f, 1f) : 1),
                Size = Size * (Jitter ? Between(0.6f, 1.2f) : 1),
            });
        }
    }

    public void Stop() => live.Clear();

    /// Width and height of a particle as drawn now, in world units.
    public Vector2 DrawnSize(in Particle p) => p.Size * Stretch * Vector2.Lerp(Vector2.One, EndScale, p.Age / p.Life);

    // A burst put away forgets its sparks, so it never shows them again when it comes back.
    protected override void OnDisable() => live.Clear();

    protected override void Update()
    {
        float dt = Time.deltaTime;
        foreach (ref var p in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(live))
        {
            p.Age += dt;
            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
        live.RemoveAll(p => p.Age >= p.Life);
    }
}
