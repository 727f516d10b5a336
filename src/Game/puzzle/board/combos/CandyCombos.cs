using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// Combos of striped and wrapped candies: rows, columns or a block around the dragged tile's
/// cell; the tiles they reach vanish one by one without their own effects.
public sealed class AreaCombo : Combo
{
    readonly List<Tile> collected = new();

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
        collected.Clear();
        foreach (var cell in reach.Cells) collected.Add(tiles[cell]!);
        foreach (var t in collected) board.ExplodeTileNonRecursive(t);
        board.PlaySfx(kind == ComboKind.TwoWrapped ? "CandyWrap" : "LineVerticalHorizontal");
        board.ApplyGravity();
    }
}
