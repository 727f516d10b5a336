using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// The first step of a colour bomb's combos with a candy: the bomb goes and its blast shows.
public abstract class ColorBombCombo : Combo
{
    protected readonly List<Tile> taken = new();

    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        var bomb = tileA is ColorBomb ? tileA : tileB;
        board.ExplodeTileNonRecursive(bomb);
        fxPool.Show(fxPool.colorBombExplosion, tileB.Node.Position);
        board.PlaySfx("ColorBomb");
        var color = (tileA as Candy ?? (Candy)tileB).color;
        board.comboReach.Colored(board.state, kind, color);
        taken.Clear();
        foreach (var cell in board.comboReach.Cells) taken.Add(tiles[cell]!);
    }
}

/// Every candy of the partner's colour is destroyed.
public sealed class ColorBombWithCandyCombo : ColorBombCombo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        base.Resolve(board, tiles, fxPool);
        foreach (var t in taken) board.ExplodeTileNonRecursive(t);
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
        foreach (var t in taken)
        {
            if (!board.IsOnBoard(t)) continue;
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
    readonly List<Tile> taken = new();

    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        var reach = board.comboReach;
        reach.Colored(board.state, kind, default);
        taken.Clear();
        foreach (var cell in reach.Cells) taken.Add(tiles[cell]!);
        foreach (var t in taken) board.ExplodeTileNonRecursive(t);
        board.PlaySfx("ColorBomb");
        board.ApplyGravity();
    }
}
