using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// Making the tiles that show the pieces in cells.
public sealed partial class GameBoard
{
    Tile TileFor(Piece piece, int x, int y) => view.TileFor(piece, x, y);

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

    void ShowCreated(Piece piece, int cell) => view.ShowCreated(piece, cell);

    public void CreateSpawnParticles(Vector3 position) => view.CreateSpawnParticles(position);
}
