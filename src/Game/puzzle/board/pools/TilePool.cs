/*
 * Builds the pools that the board's nodes come from and finds the right one by colour, direction
 * or type. The constructor gives each pool a build function, based on TileNode for tiles and on
 * Layer for element layers and background squares. A tile's kind is set when its node is built, so
 * the node belongs to one pool, which the tile keeps in its `pool` field. ReturnAll takes
 * everything back through the shared list `all`.
 */
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Common;

/// One pool per kind of board node: tiles, element layers and background squares.
public sealed class TilePool
{
    readonly List<ObjectPool> all = new();
    readonly ObjectPool[] candies, horizontalStriped, verticalStriped, wrapped, blocks, collectables;

    public readonly ObjectPool colorBombCandyPool;
    public readonly ObjectPool honeyPool, icePool, syrup1Pool, syrup2Pool;
    public readonly ObjectPool lightBgTilePool, darkBgTilePool;

    public TilePool(Node root)
    {
        // GetValues yields the colours in ascending order and the lookups index by number, so
        // CandyColor must run from 0 without gaps.
        var colors = Enum.GetValues<CandyColor>();
        candies = colors.Select(c => Tiles($"{c}CandyPool", TileArt.Candy(c), (Candy t) => t.color = c)).ToArray();
        horizontalStriped = colors.Select(c => Striped(c, StripeDirection.Horizontal)).ToArray();
        verticalStriped = colors.Select(c => Striped(c, StripeDirection.Vertical)).ToArray();
        wrapped = colors.Select(c => Tiles($"{c}WrappedCandyPool", TileArt.Wrapped(c), (WrappedCandy t) => t.color = c)).ToArray();
        // T is named outright because `_` gives the compiler no parameter type to infer it from.
        colorBombCandyPool = Tiles<ColorBomb>("colorBombCandyPool", TileArt.ColorBomb, _ => { });
        // Listed by hand, so the order must match the numbers of SpecialBlockType, or
        // GetSpecialBlockPool returns the wrong block.
        blocks = new[]
        {
            Tiles("marshmallowPool", TileArt.Block(SpecialBlockType.Marshmallow), (Marshmallow t) => t.type = SpecialBlockType.Marshmallow),
            Tiles("chocolatePool", TileArt.Block(SpecialBlockType.Chocolate), (Chocolate t) => t.type = SpecialBlockType.Chocolate),
            Tiles("unbreakablePool", TileArt.Block(SpecialBlockType.Unbreakable), (Unbreakable t) => t.type = SpecialBlockType.Unbreakable, destructable: false),
        };
        // Collectables are not destructable, so BombBooster passes over them, as it does over
        // unbreakable blocks.
        collectables = Enum.GetValues<CollectableType>()
            .Select(k => Tiles($"{k}Pool", TileArt.Collectable(k), (Collectable t) => t.type = k, destructable: false)).ToArray();
        honeyPool = Layer("honeyPool", TileArt.Element(ElementType.Honey));
        icePool = Layer("icePool", TileArt.Element(ElementType.Ice));
        syrup1Pool = Layer("syrup1Pool", TileArt.Element(ElementType.Syrup1));
        syrup2Pool = Layer("syrup2Pool", TileArt.Element(ElementType.Syrup2));
        // Background squares sort at -2, below the element layers' default of -1.
        lightBgTilePool = Layer("lightBgTilePool", TileArt.LightCell, sortingOrder: -2);
        darkBgTilePool = Layer("darkBgTilePool", TileArt.DarkCell, sortingOrder: -2);

        ObjectPool Striped(CandyColor c, StripeDirection d) =>
            Tiles($"{c}{d}StripedCandyPool", TileArt.Striped(d, c), (StripedCandy t) => { t.color = c; t.direction = d; });

        ObjectPool Tiles<T>(string name, string art, Action<T> kind, bool destructable = true) where T : Tile, new()
        {
            // The build function captures the variable, not its value: it must run only after Pool
            // has returned, or the tile gets a null pool.
            ObjectPool pool = null!;
            pool = Pool(name, root, () => TileNode(art, destructable, kind, pool));
            return pool;
        }

        // These nodes get only a renderer: no Tile, collider or animator, and so no link back to
        // their pool.
        ObjectPool Layer(string name, string art, int sortingOrder = -1) =>
            Pool(name, root, () =>
            {
                var node = new Node(art);
                var renderer = node.AddComponent<SpriteRenderer>();
                renderer.sprite = Resources.Sprite(art);
                renderer.sortingOrder = sortingOrder;
                return node;
            });
    }

    ObjectPool Pool(string name, Node root, Func<Node> build)
    {
        var pool = new Node(name, root).AddComponent<ObjectPool>();
        pool.prefab = build;
        // ReturnAll reaches only the pools listed here, so a new pool has to be made through this
        // method.
        all.Add(pool);
        return pool;
    }

    static Node TileNode<T>(string art, bool destructable, Action<T> kind, ObjectPool pool) where T : Tile, new()
    {
        var node = new Node(art) { Tag = "Tile" };
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Sprite(art);
        var collider = node.AddComponent<BoxCollider2D>();
        // A missing sprite, or one of zero width, gives a 1 x 1 collider, so the tile still covers
        // its cell.
        collider.size = renderer.sprite?.WorldSize is { X: > 0 } size ? size : new Vector2(TileArt.CellSize);
        var animator = node.AddComponent<Animator>();
        TileAnimations.AddTo(animator);
        var tile = node.AddComponent<T>();
        tile.spriteRenderer = renderer;
        tile.animator = animator;
        tile.destructable = destructable;
        tile.pool = pool;
        kind(tile);
        return node;
    }

    public ObjectPool GetCandyPool(CandyColor color) => candies[(int)color];
    public ObjectPool GetStripedCandyPool(StripeDirection direction, CandyColor color) =>
        direction == StripeDirection.Vertical ? verticalStriped[(int)color] : horizontalStriped[(int)color];
    public ObjectPool GetWrappedCandyPool(CandyColor color) => wrapped[(int)color];
    /// <summary>
    /// Unbreakable has a pool here, whereas FxPool has no explosion for it and returns null.
    /// </summary>
    public ObjectPool GetSpecialBlockPool(SpecialBlockType type) => blocks[(int)type];
    public ObjectPool GetCollectablePool(CollectableType type) => collectables[(int)type];

    /// Every node handed out goes back, so a restart builds from the nodes of the last play.
    public void ReturnAll()
    {
        foreach (var pool in all) pool.Reset();
    }
}
