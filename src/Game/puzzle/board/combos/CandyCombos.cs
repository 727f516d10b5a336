using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// Combos of striped and wrapped candies: rows, columns or a block around the dragged tile's
/// cell; the tiles they reach vanish one by one without their own effects.
public sealed class AreaCombo : Combo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        var reach = board.comboReach;
        reach.Area(board.state, kind, tileA.Piece, tileB.Piece, tileB.cellIndex);
        foreach (var sweep in reach.Sweeps)
        {
            var line = sweep.Direction == StripeDirection.Horizontal ? fxPool.horizontalStripedCandyExplosion : fxPool.verticalStripedCandyExplosion;
            fxPool.Show(line, tiles[sweep.Cell]!.Node.Position);
        }
        if (kind == ComboKind.TwoWrapped) fxPool.Show(fxPool.wrappedCandyExplosion, tileB.Node.Position);
        // Each goes alone and empties only its own cell: the others still hold their tiles.
        foreach (var cell in reach.Cells) board.ExplodeTileNonRecursive(tiles[cell]);
        board.PlaySfx(kind == ComboKind.TwoWrapped ? "CandyWrap" : "LineVerticalHorizontal");
        board.ApplyGravity();
    }
}
