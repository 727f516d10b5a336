using System.Numerics;
using GlowStory.Platform;

namespace Sweetfold.Game.Common;

/// Pools of the board's explosion and spawn effects.
public sealed class FxPool
{
    readonly List<(NodePool pool, Node holder)> all = new();
    readonly Dictionary<NodePool, EffectLifetime> showing = new();
    readonly NodePool[] candyExplosions;
    public readonly NodePool spawnParticles;
    public readonly NodePool horizontalStripedCandyExplosion, verticalStripedCandyExplosion;
    public readonly NodePool wrappedCandyExplosion, colorBombExplosion;
    public readonly NodePool honeyExplosion, iceExplosion, syrupExplosion;
    public readonly NodePool marshmallowExplosion, chocolateExplosion, collectableExplosion;

    public FxPool(Node root)
    {
        candyExplosions = TileArt.ExplosionHex.Select((hex, i) => Effect($"{(CandyColor)i}CandyExplosion", hex, 8, 3.5f)).ToArray();
        spawnParticles = Effect("spawnParticles", "#fff3b0", 10, 2f);
        horizontalStripedCandyExplosion = Effect("horizontalStripedCandyExplosion", "#ffffff", 6, 5f, gravity: 0);
        verticalStripedCandyExplosion = Effect("verticalStripedCandyExplosion", "#ffffff", 6, 5f, gravity: 0);
        wrappedCandyExplosion = Effect("wrappedCandyExplosion", "#ffd0f0", 28, 6f);
        colorBombExplosion = Effect("colorBombExplosion", "#fff6c0", 40, 8f);
        honeyExplosion = Effect("honeyExplosion", "#ffc23a", 12, 3f);
        iceExplosion = Effect("iceExplosion", "#d8f4ff", 16, 4f);
        syrupExplosion = Effect("syrupExplosion", "#c8733a", 12, 3f);
        marshmallowExplosion = Effect("marshmallowExplosion", "#fff0f6", 16, 3.5f);
        chocolateExplosion = Effect("chocolateExplosion", "#7a4a2a", 16, 3.5f);
        collectableExplosion = Effect("collectableExplosion", "#ffe9a8", 20, 4f);

        NodePool Effect(string name, string hex, int count, float speed, float gravity = -6f)
        {
            var holder = new Node(name, root);
            NodePool pool = null!;
            pool = new NodePool(() =>
            {
                var node = new Node(name);
                var burst = node.AddComponent<ParticleBurst>();
                burst.sprite = Resources.Sprite(TileArt.Spark);
                burst.color = Color.Hex(hex);
                burst.Count = count;
                burst.Speed = speed;
                burst.Size = 0.22f;
                burst.Gravity = gravity;
                var life = node.AddComponent<EffectLifetime>();
                life.pool = pool;
                life.time = burst.Lifetime;
                return node;
            }, holder);
            all.Add((pool, holder));
            return pool;
        }
    }

    /// Every effect still playing goes back at once.
    public void ReturnAll()
    {
        foreach (var (pool, holder) in all)
            foreach (var node in holder.Children.ToArray())
                if (node.ActiveSelf) pool.Return(node);
    }

    /// Plays an effect from a pool at a world position. While an effect of that kind is still
    /// playing, its node throws the new burst too: sparks keep their own world positions, so a
    /// cascade of explosions moves no nodes in and out of the pool.
    public void Show(NodePool? pool, Vector3 position)
    {
        if (pool == null) return;
        if (!showing.TryGetValue(pool, out var effect) || !effect.Node.ActiveSelf)
        {
            effect = pool.Get().GetComponent<EffectLifetime>()!;
            showing[pool] = effect;
        }
        effect.Node.Position = position;
        effect.Play();
    }

    public NodePool GetCandyExplosionPool(CandyColor color) => candyExplosions[(int)color];

    public NodePool GetStripedCandyExplosionPool(StripeDirection direction) =>
        direction == StripeDirection.Horizontal ? horizontalStripedCandyExplosion : verticalStripedCandyExplosion;

    public NodePool? GetElementExplosion(ElementType element) => element switch
    {
        ElementType.Honey => honeyExplosion,
        ElementType.Ice => iceExplosion,
        ElementType.Syrup1 or ElementType.Syrup2 => syrupExplosion,
        _ => null,
    };

    public NodePool? GetSpecialBlockExplosion(SpecialBlockType type) => type switch
    {
        SpecialBlockType.Marshmallow => marshmallowExplosion,
        SpecialBlockType.Chocolate => chocolateExplosion,
        _ => null,
    };
}
