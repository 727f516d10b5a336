using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// Two swapped special tiles (or a colour bomb and a candy) and their joint effect, as the rules
/// decide it. `tileA` is the tile dragged onto, `tileB` the dragged one, now standing in tileA's
/// old cell.
public abstract class Combo
{
    public Tile tileA = null!;
    public Tile tileB = null!;
    public ComboKind kind;

    public abstract void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool);
}

/// Which combo two swapped tiles form.
public sealed class ComboDetector
{
    public Combo? GetCombo(Tile tileA, Tile tileB)
    {
        var kind = Combos.Of(tileA.Piece, tileB.Piece);
        Combo? combo = kind switch
        {
            ComboKind.TwoColorBombs => new TwoColorBombCombo(),
            ComboKind.ColorBombWithWrapped or ComboKind.ColorBombWithStriped => new ColorBombIntoSpecialsCombo(),
            ComboKind.ColorBombWithCandy => new ColorBombWithCandyCombo(),
            ComboKind.TwoWrapped or ComboKind.WrappedWithStriped or ComboKind.TwoStriped => new AreaCombo(),
            _ => null,
        };
        if (combo == null) return null;
        combo.kind = kind;
        combo.tileA = tileA;
        combo.tileB = tileB;
        return combo;
    }
}
