using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// Making the tiles that show the pieces in cells.
public sealed partial class GameBoard
{
    T Take<T>(ObjectPool pool, int x, int y) where T : Tile
    {
        var tile = pool.GetObject().GetComponent<T>()!;
        tile.board = this;
        tile.x = x;
        tile.y = y;
        return tile;
    }

    /// A tile from the pool that shows the piece; not positioned and not stored.
    Tile TileFor(Piece piece, int x, int y) => piece.Kind switch
    {
        PieceKind.Candy => Take<Candy>(tilePool.GetCandyPool(piece.Color), x, y),
        PieceKind.Striped => Take<StripedCandy>(tilePool.GetStripedCandyPool(piece.Stripe, piece.Color), x, y),
        PieceKind.Wrapped => Take<WrappedCandy>(tilePool.GetWrappedCandyPool(piece.Color), x, y),
        PieceKind.ColorBomb => Take<ColorBomb>(tilePool.colorBombCandyPool, x, y),
        PieceKind.Block => Take<SpecialBlock>(tilePool.GetSpecialBlockPool(piece.Block), x, y),
        PieceKind.Collectable => Take<Collectable>(tilePool.GetCollectablePool(piece.Collectable), x, y),
        _ => throw new ArgumentException("an empty cell has no tile", nameof(piece)),
    };

    /// A random candy that closes no line with the two cells to its left or the two above;
    /// during play possibly a collectable the goals still owe. Not stored.
    public Tile CreateTile(int x, int y, bool runtime) => TileFor(rules.Refill.Choose(state, x, y, runtime, random), x, y);

    public Tile CreateHorizontalStripedTile(int x, int y, CandyColor color) => CreateSpecial(Piece.Striped(color, StripeDirection.Horizontal), x, y);

    public Tile CreateVerticalStripedTile(int x, int y, CandyColor color) => CreateSpecial(Piece.Striped(color, StripeDirection.Vertical), x, y);

    public Tile CreateWrappedTile(int x, int y, CandyColor color) => CreateSpecial(Piece.Wrapped(color), x, y);

    public Tile CreateColorBomb(int x, int y) => CreateSpecial(Piece.Bomb, x, y);

    public Tile CreateChocolate(int x, int y) => CreateSpecial(Piece.BlockOf(SpecialBlockType.Chocolate), x, y);

    /// The special candy a colour bomb's combo turns a candy into.
    public Tile CreateSpecialFor(ComboKind combo, int x, int y, CandyColor color) => CreateSpecial(Combos.Special(combo, color, random), x, y);

    /// A new special tile into its cell, replacing the reference there, with the spawn effect.
    Tile CreateSpecial(Piece piece, int x, int y)
    {
        var tile = TileFor(piece, x, y);
        tile.Node.Position = CellCenter(x, y);
        SetTile(tile, x, y);
        CreateSpawnParticles(tile.Node.Position);
        return tile;
    }

    /// Shows a special the rules made: the state already holds it.
    void ShowCreated(Piece piece, int cell)
    {
        var (x, y) = Cell(cell);
        var tile = TileFor(piece, x, y);
        tile.Node.Position = CellCenter(x, y);
        Show(tile, cell);
        CreateSpawnParticles(tile.Node.Position);
    }

    public void CreateSpawnParticles(Vector3 position) => fxPool.Show(fxPool.spawnParticles, position);
}
