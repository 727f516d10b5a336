using System.Numerics;
using GlowStory.Platform;

namespace Sweetfold.Game.Common;

/// One pool per kind of board node: tiles, element layers and background squares.
public sealed class TilePool
{
    readonly List<(NodePool pool, Node holder)> all = new();
    readonly NodePool[] candies, horizontalStriped, verticalStriped, wrapped, blocks, collectables;

    public readonly NodePool colorBombCandyPool;
    public readonly NodePool honeyPool, icePool, syrup1Pool, syrup2Pool;
    public readonly NodePool lightBgTilePool, darkBgTilePool;

    public TilePool(Node root)
    {
        var colors = Enum.GetValues<CandyColor>();
        candies = colors.Select(c => Tiles($"{c}CandyPool", TileArt.Candy(c), (Candy t) => t.color = c)).ToArray();
        horizontalStriped = colors.Select(c => Striped(c, StripeDirection.Horizontal)).ToArray();
        verticalStriped = colors.Select(c => Striped(c, StripeDirection.Vertical)).ToArray();
        wrapped = colors.Select(c => Tiles($"{c}WrappedCandyPool", TileArt.Wrapped(c), (WrappedCandy t) => t.color = c)).ToArray();
        colorBombCandyPool = Tiles<ColorBomb>("colorBombCandyPool", TileArt.ColorBomb, _ => { });
        blocks = new[]
        {
            Tiles("marshmallowPool", TileArt.Block(SpecialBlockType.Marshmallow), (Marshmallow t) => t.type = SpecialBlockType.Marshmallow),
            Tiles("chocolatePool", TileArt.Block(SpecialBlockType.Chocolate), (Chocolate t) => t.type = SpecialBlockType.Chocolate),
            Tiles("unbreakablePool", TileArt.Block(SpecialBlockType.Unbreakable), (Unbreakable t) => t.type = SpecialBlockType.Unbreakable, destructable: false),
        };
        collectables = Enum.GetValues<CollectableType>()
            .Select(k => Tiles($"{k}Pool", TileArt.Collectable(k), (Collectable t) => t.type = k, destructable: false)).ToArray();
        honeyPool = Layer("honeyPool", TileArt.Element(ElementType.Honey));
        icePool = Layer("icePool", TileArt.Element(ElementType.Ice));
        syrup1Pool = Layer("syrup1Pool", TileArt.Element(ElementType.Syrup1));
        syrup2Pool = Layer("syrup2Pool", TileArt.Element(ElementType.Syrup2));
        lightBgTilePool = Layer("lightBgTilePool", TileArt.LightCell, sortingOrder: -2);
        darkBgTilePool = Layer("darkBgTilePool", TileArt.DarkCell, sortingOrder: -2);

        NodePool Striped(CandyColor c, StripeDirection d) =>
            Tiles($"{c}{d}StripedCandyPool", TileArt.Striped(d, c), (StripedCandy t) => { t.color = c; t.direction = d; });

        NodePool Tiles<T>(string name, string art, Action<T> kind, bool destructable = true) where T : Tile, new()
        {
            NodePool pool = null!;
            pool = Pool(name, root, () => TileNode(art, destructable, kind, pool));
            return pool;
        }

        NodePool Layer(string name, string art, int sortingOrder = -1) =>
            Pool(name, root, () =>
            {
                var node = new Node(art);
                var renderer = node.AddComponent<SpriteRenderer>();
                renderer.sprite = Resources.Sprite(art);
                renderer.sortingOrder = sortingOrder;
                return node;
            });
    }

    NodePool Pool(string name, Node root, Func<Node> build)
    {
        var holder = new Node(name, root);
        var pool = new NodePool(build, holder);
        all.Add((pool, holder));
        return pool;
    }

    static Node TileNode<T>(string art, bool destructable, Action<T> kind, NodePool pool) where T : Tile, new()
    {
        var node = new Node(art) { Tag = "Tile" };
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Sprite(art);
        var collider = node.AddComponent<BoxCollider2D>();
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

    public NodePool GetCandyPool(CandyColor color) => candies[(int)color];
    public NodePool GetStripedCandyPool(StripeDirection direction, CandyColor color) =>
        direction == StripeDirection.Vertical ? verticalStriped[(int)color] : horizontalStriped[(int)color];
    public NodePool GetWrappedCandyPool(CandyColor color) => wrapped[(int)color];
    public NodePool GetSpecialBlockPool(SpecialBlockType type) => blocks[(int)type];
    public NodePool GetCollectablePool(CollectableType type) => collectables[(int)type];

    /// Every node handed out goes back, so a restart builds from the nodes of the last play.
    public void ReturnAll()
    {
        foreach (var (pool, holder) in all)
            foreach (var node in holder.Children.ToArray())
                if (node.ActiveSelf) pool.Return(node);
    }
}
