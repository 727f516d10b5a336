namespace Sweetfold.Game.Rules;

public enum ComboKind
{
    None, TwoColorBombs, ColorBombWithWrapped, ColorBombWithStriped, ColorBombWithCandy,
    TwoWrapped, WrappedWithStriped, TwoStriped,
}

public static class Combos
{
    /// Which combo two swapped pieces form; the first row that holds decides.
    public static ComboKind Of(Piece a, Piece b) => (a.Kind, b.Kind) switch
    {
        (PieceKind.ColorBomb, PieceKind.ColorBomb) => ComboKind.TwoColorBombs,
        (PieceKind.ColorBomb, PieceKind.Wrapped) or (PieceKind.Wrapped, PieceKind.ColorBomb) => ComboKind.ColorBombWithWrapped,
        (PieceKind.ColorBomb, PieceKind.Striped) or (PieceKind.Striped, PieceKind.ColorBomb) => ComboKind.ColorBombWithStriped,
        (PieceKind.ColorBomb, PieceKind.Candy) or (PieceKind.Candy, PieceKind.ColorBomb) => ComboKind.ColorBombWithCandy,
        (PieceKind.Wrapped, PieceKind.Wrapped) => ComboKind.TwoWrapped,
        (PieceKind.Wrapped, PieceKind.Striped) or (PieceKind.Striped, PieceKind.Wrapped) => ComboKind.WrappedWithStriped,
        (PieceKind.Striped, PieceKind.Striped) => ComboKind.TwoStriped,
        _ => ComboKind.None,
    };
}
