using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// Playing pieces that change in place: specials the rules made, chocolate growing, the award's
// turned candies and a rebuilt board.
public sealed partial class BoardView
{
    /// Shows a special the rules made: the state already holds it.
    public void ShowCreated(Piece piece, int cell)
    {
        var (x, y) = board.Cell(cell);
        var tile = TileFor(piece, x, y);
        tile.Node.Position = board.CellCenter(x, y);
        Show(tile, cell);
        CreateSpawnParticles(tile.Node.Position);
    }

    public void CreateSpawnParticles(Vector3 position) => fxPool.Show(fxPool.spawnParticles, position);

    /// Chocolate ate the piece in the event's cell.
    public void PlayChocolateGrew(BoardEvent e)
    {
        var eaten = cells[e.Cell]!;
        ShowCreated(Piece.BlockOf(SpecialBlockType.Chocolate), e.Cell);
        eaten.pool.ReturnObject(eaten.Node);
        board.PlaySfx("ChocolateExpand");
    }

    /// A move left over turned a candy into a special one.
    public void PlayAwarded(BoardEvent e)
    {
        cells[e.Cell]!.pool.ReturnObject(cells[e.Cell]!.Node);
        ShowCreated(e.Piece, e.Cell);
        board.PlaySfx("BoosterAward");
    }

    /// Every rebuilt cell gets a new tile where the old one stood.
    public void PlayRegenerated(List<BoardEvent> events)
    {
        foreach (var e in events)
        {
            var old = cells[e.Cell];
            var (x, y) = board.Cell(e.Cell);
            var fresh = TileFor(e.Piece, x, y);
            fresh.Node.Position = old?.Node.Position ?? tilePositions[e.Cell];
            old?.pool.ReturnObject(old.Node);
            Show(fresh, e.Cell);
        }
    }
}
