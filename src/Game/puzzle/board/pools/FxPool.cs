using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Common;

/// Pools of the board's explosion and spawn effects.
public sealed class FxPool
{
    readonly List<ObjectPool> all = new();
    readonly Dictionary<ObjectPool, AutoKillPooled> showing = new();
    readonly Dictionary<Node, ParticleBurst[]> burstsOf = new();
    readonly ObjectPool[] candyExplosions;
    public readonly ObjectPool spawnParticles;
    public readonly ObjectPool horizontalStripedCandyExplosion, verticalStripedCandyExplosion;
    public readonly ObjectPool wrappedCandyExplosion, colorBombExplosion;
    public readonly ObjectPool honeyExplosion, iceExplosion, syrupExplosion;
    public readonly ObjectPool marshmallowExplosion, chocolateExplosion, collectableExplosion;
    public readonly BeamFx colorBombBeams;

    public FxPool(Node root)
    {
        candyExplosions = TileArt.ExplosionHex.Select((hex, i) =>
            Effect($"{(CandyColor)i}CandyExplosion", Sparks(hex, 10, 4f), Flash(TileArt.Burst((CandyColor)i), 0.7f, 2.1f, 0.32f))).ToArray();
        spawnParticles = Effect("spawnParticles", Sparks("#fff3b0", 10, 2f), Ring("#fff3b0", 0.5f, 1.5f));
        horizontalStripedCandyExplosion = Effect("horizontalStripedCandyExplosion", Sparks("#fff6a8", 3, 4f, gravity: 0),
            Beam(TileArt.StripeHorizontal, new Vector2(1.15f, 1.5f), new Vector2(1, 0.1f)));
        verticalStripedCandyExplosion = Effect("verticalStripedCandyExplosion", Sparks("#fff6a8", 3, 4f, gravity: 0),
            Beam(TileArt.StripeVertical, new Vector2(1.5f, 1.15f), new Vector2(0.1f, 1)));
        wrappedCandyExplosion = Effect("wrappedCandyExplosion", Sparks("#ffd0f0", 28, 6f), Flash(TileArt.WrappedBlast, 1.2f, 2.8f, 0.45f));
        colorBombExplosion = Effect("colorBombExplosion", Sparks("#fff6c0", 40, 8f), Flash(TileArt.ColorBombBlast, 1.5f, 5.5f, 0.6f));
        honeyExplosion = Effect("honeyExplosion", Sparks("#ffc23a", 12, 3f), Ring("#ffc23a"));
        iceExplosion = Effect("iceExplosion", Sparks("#d8f4ff", 16, 4f), Ring("#d8f4ff"));
        syrupExplosion = Effect("syrupExplosion", Sparks("#c8733a", 12, 3f), Ring("#e08a4a"));
        marshmallowExplosion = Effect("marshmallowExplosion", Sparks("#fff0f6", 16, 3.5f), Ring("#ffd6ea"));
        chocolateExplosion = Effect("chocolateExplosion", Sparks("#7a4a2a", 16, 3.5f), Ring("#b07040"));
        collectableExplosion = Effect("collectableExplosion", Sparks("#ffe9a8", 20, 4f), Ring("#ffe9a8", 0.8f, 2f));
        colorBombBeams = new BeamFx(root);

        // The sparks come first: they are the effect's main burst.
        ObjectPool Effect(string name, params Action<ParticleBurst>[] bursts)
        {
            var pool = new Node(name, root).AddComponent<ObjectPool>();
            pool.prefab = () =>
            {
                var node = new Node(name);
                burstsOf[node] = bursts.Select(setUp =>
                {
                    var burst = node.AddComponent<ParticleBurst>();
                    setUp(burst);
                    return burst;
                }).ToArray();
                // Back to its pool once its last spark has faded.
                node.AddComponent<AutoKillPooled>().time = burstsOf[node].Max(b => b.Lifetime);
                return node;
            };
            all.Add(pool);
            return pool;
        }
    }

    static Action<ParticleBurst> Sparks(string hex, int count, float speed, float gravity = -6f) => burst =>
    {
        burst.sprite = Resources.Sprite(TileArt.Spark);
        burst.color = Color.Hex(hex);
        burst.Count = count;
        burst.Speed = speed;
        burst.Size = 0.26f;
        burst.Gravity = gravity;
        burst.MaxLive = 60;
    };

    /// One picture that swells from `size` to `size * grow` cells and fades, under the sparks.
    static Action<ParticleBurst> Flash(string art, float size, float grow, float life, string hex = "#ffffff") => burst =>
    {
        burst.sprite = Resources.Sprite(art);
        burst.color = Color.Hex(hex);
        burst.Count = 1;
        burst.Speed = 0;
        burst.Gravity = 0;
        burst.Jitter = false;
        burst.Size = size;
        burst.EndScale = new Vector2(grow);
        burst.Lifetime = life;
        burst.sortingOrder = 9;
    };

    /// A ring in the layer's or block's own colour, for what breaks without a candy picture.
    static Action<ParticleBurst> Ring(string hex, float size = 0.7f, float grow = 1.7f) =>
        Flash(TileArt.ElementBlast, size, grow, 0.35f, hex);

    /// One cell's length of a striped candy's beam: cells in a row flash together into one
    /// beam, which then thins to a line.
    static Action<ParticleBurst> Beam(string art, Vector2 stretch, Vector2 thinTo) => burst =>
    {
        Flash(art, 1, 1, 0.4f)(burst);
        burst.Stretch = stretch;
        burst.EndScale = thinTo;
    };

    /// Every effect still playing goes back at once.
    public void ReturnAll()
    {
        foreach (var pool in all) pool.Reset();
        colorBombBeams.ReturnAll();
    }

    /// Plays an effect from a pool at a world position. While an effect of that kind is still
    /// playing, its node throws the new burst too: sparks keep their own world positions, so a
    /// cascade of explosions moves no nodes in and out of the pool.
    public void Show(ObjectPool? pool, Vector3 position)
    {
        if (pool == null) return;
        if (!showing.TryGetValue(pool, out var effect) || !effect.Node.ActiveSelf)
        {
            effect = pool.GetObject().GetComponent<AutoKillPooled>()!;
            showing[pool] = effect;
        }
        effect.Node.Position = position;
        effect.accTime = 0;
        foreach (var burst in burstsOf[effect.Node]) burst.Play();
    }

    public ObjectPool GetCandyExplosionPool(CandyColor color) => candyExplosions[(int)color];

    public ObjectPool GetStripedCandyExplosionPool(StripeDirection direction) =>
        direction == StripeDirection.Horizontal ? horizontalStripedCandyExplosion : verticalStripedCandyExplosion;

    public ObjectPool? GetElementExplosion(ElementType element) => element switch
    {
        ElementType.Honey => honeyExplosion,
        ElementType.Ice => iceExplosion,
        ElementType.Syrup1 or ElementType.Syrup2 => syrupExplosion,
        _ => null,
    };

    public ObjectPool? GetSpecialBlockExplosion(SpecialBlockType type) => type switch
    {
        SpecialBlockType.Marshmallow => marshmallowExplosion,
        SpecialBlockType.Chocolate => chocolateExplosion,
        _ => null,
    };
}
