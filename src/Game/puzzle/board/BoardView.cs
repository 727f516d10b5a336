using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// What the player sees of the board: the tile and effect pools, the tile node showing each
/// cell's piece, the layer nodes and the cells' positions on screen. The board's rules never
/// look at it; the board hands it what the rules did and it plays that.
public sealed partial class BoardView
{
    readonly GameBoard board;
    public readonly TilePool tilePool;
    public readonly FxPool fxPool;

    /// The tile in each cell, by cell index x + y * width.
    public Tile?[] cells { get; private set; } = Array.Empty<Tile?>();
    public Node?[] honeys = Array.Empty<Node?>(), ices = Array.Empty<Node?>();
    public Node?[] syrups1 = Array.Empty<Node?>(), syrups2 = Array.Empty<Node?>();
    public readonly List<Vector3> tilePositions = new();
    public float tileW = TileArt.CellSize, tileH = TileArt.CellSize;

    public BoardView(GameBoard board, Node root)
    {
        this.board = board;
        tilePool = new TilePool(new Node("TilePool", root));
        fxPool = new FxPool(new Node("FxPool", root));
    }

    /// Empties the view for a board of `count` cells: every node back in its pool.
    public void Reset(int count)
    {
        cells = new Tile?[count];
        honeys = new Node?[count];
        ices = new Node?[count];
        syrups1 = new Node?[count];
        syrups2 = new Node?[count];
        tilePool.ReturnAll();
        fxPool.ReturnAll();
        tilePositions.Clear();
    }

    /// The tile node that shows the piece the rules put in the cell.
    public void Show(Tile? tile, int i)
    {
        cells[i] = tile;
        if (tile != null) tile.cellIndex = i;
    }

    T Take<T>(ObjectPool pool, int x, int y) where T : Tile
    {
        var tile = pool.GetObject().GetComponent<T>()!;
        tile.board = board;
        tile.x = x;
        tile.y = y;
        return tile;
    }

    /// A tile from the pool that shows the piece; not positioned and not stored.
    public Tile TileFor(Piece piece, int x, int y) => piece.Kind switch
    {
        PieceKind.Candy => Take<Candy>(tilePool.GetCandyPool(piece.Color), x, y),
        PieceKind.Striped => Take<StripedCandy>(tilePool.GetStripedCandyPool(piece.Stripe, piece.Color), x, y),
        PieceKind.Wrapped => Take<WrappedCandy>(tilePool.GetWrappedCandyPool(piece.Color), x, y),
        PieceKind.ColorBomb => Take<ColorBomb>(tilePool.colorBombCandyPool, x, y),
        PieceKind.Block => Take<SpecialBlock>(tilePool.GetSpecialBlockPool(piece.Block), x, y),
        PieceKind.Collectable => Take<Collectable>(tilePool.GetCollectablePool(piece.Collectable), x, y),
        _ => throw new ArgumentException("an empty cell has no tile", nameof(piece)),
    };

    public static Node Place(ObjectPool pool, Vector3 position, int sortingOrder)
    {
        var node = pool.GetObject();
        node.Position = position;
        node.GetComponent<SpriteRenderer>()!.sortingOrder = sortingOrder;
        return node;
    }
}
