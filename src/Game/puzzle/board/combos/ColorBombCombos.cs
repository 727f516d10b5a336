namespace Sweetfold.Game.Common;

/// The first step of a colour bomb's combos: the bomb goes and its blast shows.
public abstract class ColorBombCombo : Combo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        var bomb = tileA is ColorBomb ? tileA : tileB;
        var color = Partner(tileA, tileB).color;
        fxPool.colorBombBeams.Show(tileB.Node.Position, tiles.OfType<Candy>().Where(c => c.color == color).Select(c => c.Node.Position));
        board.ExplodeTileNonRecursive(bomb);
        fxPool.Show(fxPool.colorBombExplosion, tileB.Node.Position);
        board.PlaySfx("ColorBomb");
    }

    protected static Candy Partner(Tile a, Tile b) => a as Candy ?? (Candy)b;
}

/// Every candy of the partner's colour is destroyed.
public sealed class ColorBombWithCandyCombo : ColorBombCombo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        base.Resolve(board, tiles, fxPool);
        var color = Partner(tileA, tileB).color;
        foreach (var t in tiles.ToArray())
            if (t is Candy c && c.color == color) board.ExplodeTileNonRecursive(t);
        board.ApplyGravityAsync(0);
    }
}

/// Every candy of the partner's colour turns into a special candy; 1.5 s later they all explode.
public abstract class ColorBombIntoSpecialsCombo : ColorBombCombo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        base.Resolve(board, tiles, fxPool);
        var color = Partner(tileA, tileB).color;
        var generated = new List<Tile>();
        foreach (var t in tiles.ToArray())
        {
            if (t is not Candy c || c.color != color || !board.IsOnBoard(t)) continue;
            var (x, y) = board.CellOf(t);
            board.ExplodeTileNonRecursive(t);
            if (board.GetTile(x, y) == null) generated.Add(Create(board, x, y, color));
        }
        board.ExplodeGeneratedTiles(generated);
    }

    protected abstract Tile Create(GameBoard board, int x, int y, CandyColor color);
}

public sealed class ColorBombWithStripedCandyCombo : ColorBombIntoSpecialsCombo
{
    protected override Tile Create(GameBoard board, int x, int y, CandyColor color) =>
        GlowStory.Platform.RandomRange.Range(0, 2) == 1 ? board.CreateVerticalStripedTile(x, y, color) : board.CreateHorizontalStripedTile(x, y, color);
}

public sealed class ColorBombWithWrappedCandyCombo : ColorBombIntoSpecialsCombo
{
    protected override Tile Create(GameBoard board, int x, int y, CandyColor color) => board.CreateWrappedTile(x, y, color);
}

/// Every candy and every colour bomb on the board is destroyed.
public sealed class TwoColorBombCombo : Combo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        foreach (var t in tiles.ToArray())
            if (t is Candy or ColorBomb) board.ExplodeTileNonRecursive(t);
        board.PlaySfx("ColorBomb");
        board.ApplyGravity();
    }
}
