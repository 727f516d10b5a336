namespace Sweetfold.Game.Common;

/// Two swapped special tiles (or a colour bomb and a candy) and their joint effect.
/// `tileA` is the tile dragged onto, `tileB` the dragged one, now standing in tileA's old cell.
public abstract class Combo
{
    public Tile tileA = null!;
    public Tile tileB = null!;

    public abstract void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool);

}

/// Which combo two swapped tiles form; the first row that holds decides.
public sealed class ComboDetector
{
    public Combo? GetCombo(Tile tileA, Tile tileB)
    {
        Combo? combo = (tileA, tileB) switch
        {
            (ColorBomb, ColorBomb) => new TwoColorBombCombo(),
            (ColorBomb, WrappedCandy) or (WrappedCandy, ColorBomb) => new ColorBombWithWrappedCandyCombo(),
            (ColorBomb, StripedCandy) or (StripedCandy, ColorBomb) => new ColorBombWithStripedCandyCombo(),
            (ColorBomb, Candy) or (Candy, ColorBomb) => new ColorBombWithCandyCombo(),
            (WrappedCandy, WrappedCandy) => new TwoWrappedCandyCombo(),
            (WrappedCandy, StripedCandy) or (StripedCandy, WrappedCandy) => new WrappedWithStripedCandyCombo(),
            (StripedCandy, StripedCandy) => new TwoStripedCandyCombo(),
            _ => null,
        };
        if (combo == null) return null;
        combo.tileA = tileA;
        combo.tileB = tileB;
        return combo;
    }
}
