using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

public enum ComboKind
{
    None, TwoColorBombs, ColorBombWithWrapped, ColorBombWithStriped, ColorBombWithCandy,
    TwoWrapped, WrappedWithStriped, TwoStriped,
}

/// A line swept over a cell by an area combo: where its flash shows.
public readonly record struct Sweep(int Cell, StripeDirection Direction);

/// Two swapped special pieces (or a colour bomb and a candy) and what their joint effect takes.
/// `a` is the piece dragged onto, `b` the dragged one, standing now in a's old cell `cellB`.
public sealed class Combos
{
    public readonly List<int> Cells = new();
    public readonly List<Sweep> Sweeps = new();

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

    /// The cells an area combo clears (into `Cells`, each once) and the lines it sweeps (into
    /// `Sweeps`, a cell under two lines twice): two horizontal striped candies three rows, two
    /// vertical three columns, one of each a row and a column; wrapped with striped three rows
    /// and three columns; two wrapped the 5 x 5 block. All around `cellB`.
    public void Area(BoardState board, ComboKind kind, Piece a, Piece b, int cellB)
    {
        Cells.Clear();
        Sweeps.Clear();
        var (x, y) = board.Cell(cellB);
        switch (kind)
        {
            case ComboKind.TwoStriped when a.Stripe == StripeDirection.Horizontal && b.Stripe == StripeDirection.Horizontal:
                for (int r = y - 1; r <= y + 1; r++) Row(board, r);
                break;
            case ComboKind.TwoStriped when a.Stripe == StripeDirection.Vertical && b.Stripe == StripeDirection.Vertical:
                for (int c = x - 1; c <= x + 1; c++) Column(board, c);
                break;
            case ComboKind.TwoStriped:
                Row(board, y);
                Column(board, x);
                break;
            case ComboKind.WrappedWithStriped:
                for (int r = y - 1; r <= y + 1; r++) Row(board, r);
                for (int c = x - 1; c <= x + 1; c++) Column(board, c);
                break;
            case ComboKind.TwoWrapped:
                BlastAreas.Square(board, x, y, 2, Cells);
                break;
        }
    }

    void Row(BoardState board, int y)
    {
        if (y < 0 || y >= board.Height) return;
        for (int x = 0; x < board.Width; x++)
        {
            int cell = board.Index(x, y);
            if (board[cell].IsEmpty) continue;
            if (!Cells.Contains(cell)) Cells.Add(cell);
            Sweeps.Add(new Sweep(cell, StripeDirection.Horizontal));
        }
    }

    void Column(BoardState board, int x)
    {
        if (x < 0 || x >= board.Width) return;
        for (int y = 0; y < board.Height; y++)
        {
            int cell = board.Index(x, y);
            if (board[cell].IsEmpty) continue;
            if (!Cells.Contains(cell)) Cells.Add(cell);
            Sweeps.Add(new Sweep(cell, StripeDirection.Vertical));
        }
    }

    /// The cells (into `Cells`, in cell order) a colour bomb's combo takes: every candy of the
    /// colour, or for two bombs every candy and every colour bomb.
    public void Colored(BoardState board, ComboKind kind, CandyColor color)
    {
        Cells.Clear();
        Sweeps.Clear();
        for (int i = 0; i < board.Count; i++)
        {
            var p = board[i];
            if (kind == ComboKind.TwoColorBombs ? p.HasColor || p.Kind == PieceKind.ColorBomb : p.HasColor && p.Color == color)
                Cells.Add(i);
        }
    }

    /// The special candy a colour bomb's combo turns a candy of its colour into.
    public static Piece Special(ComboKind kind, CandyColor color, IRandomSource random) =>
        kind == ComboKind.ColorBombWithWrapped ? Piece.Wrapped(color)
        : random.Range(0, 2) == 1 ? Piece.Striped(color, StripeDirection.Vertical)
        : Piece.Striped(color, StripeDirection.Horizontal);
}
