using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// The first step of a colour bomb's combos with a candy: the bomb goes and its blast shows.
/// Then the rules list the candies of the partner's colour (`comboReach.Cells`): each goes
/// alone and empties only its own cell, so the others still hold their tiles.
public abstract class ColorBombCombo : Combo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        var bomb = tileA is ColorBomb ? tileA : tileB;
        board.ExplodeTileNonRecursive(bomb);
        fxPool.Show(fxPool.colorBombExplosion, tileB.Node.Position);
        board.PlaySfx("ColorBomb");
        var color = (tileA as Candy ?? (Candy)tileB).color;
        board.comboReach.Colored(board.state, kind, color);
        fxPool.colorBombBeams.Show(tileB.Node.Position, board.comboReach.Cells.Select(cell => tiles[cell]!.Node.Position));
    }
}

/// Every candy of the partner's colour is destroyed.
public sealed class ColorBombWithCandyCombo : ColorBombCombo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        base.Resolve(board, tiles, fxPool);
        foreach (var cell in board.comboReach.Cells) board.ExplodeTileNonRecursive(tiles[cell]);
        board.ApplyGravityAsync(0);
    }
}

/// Every candy of the partner's colour turns into a striped (with a striped partner, its
/// direction drawn for each) or a wrapped candy; 1.5 s later they all explode.
public sealed class ColorBombIntoSpecialsCombo : ColorBombCombo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        base.Resolve(board, tiles, fxPool);
        var generated = new List<Tile>();
        foreach (var cell in board.comboReach.Cells)
        {
            var t = tiles[cell]!;
            var (x, y) = board.CellOf(t);
            var color = ((Candy)t).color;
            board.ExplodeTileNonRecursive(t);
            if (board.GetTile(x, y) == null) generated.Add(board.CreateSpecialFor(kind, x, y, color));
        }
        board.ExplodeGeneratedTiles(generated);
    }
}

/// Every candy and every colour bomb on the board is destroyed.
public sealed class TwoColorBombCombo : Combo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        var reach = board.comboReach;
        reach.Colored(board.state, kind, default);
        // Each goes alone and empties only its own cell: the others still hold their tiles.
        foreach (var cell in reach.Cells) board.ExplodeTileNonRecursive(tiles[cell]);
        board.PlaySfx("ColorBomb");
        board.ApplyGravity();
    }
}
