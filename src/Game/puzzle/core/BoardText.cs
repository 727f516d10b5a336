/*
 * Turns a board into text and back through one cell alphabet that both directions must share.
 * `Parse` cuts the text into rows and cells, and each cell at `+` into a piece token and a layer
 * token; `Write` walks the same cells in the same order and joins the tokens again. A token added
 * or changed on one side needs the same change on the other, or written boards no longer parse to
 * what they were.
 */
using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

/// Boards as text, one row a line, cells split by spaces: a colour letter (B G O P R Y) for a
/// candy, with `-` or `|` for a striped one and `@` for a wrapped one; `**` a colour bomb;
/// `M` marshmallow, `K` chocolate, `U` unbreakable; `c` cherry, `w` watermelon; `.` an empty
/// cell, `#` a hole. A layer follows a `+`: `i` ice, `h` honey, `s` thin syrup, `S` thick syrup.
public static class BoardText
{
    public static BoardState Parse(string text)
    {
        // Trimming each row drops the carriage return of Windows line ends, and runs of spaces
        // count as one, so columns may be padded. A blank line between rows becomes a row of no
        // cells and fails the width check.
        var rows = text.Trim().Split('\n')
            .Select(r => r.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToArray();
        // Blank text gives one row of no cells, so the width is 0 and the `BoardState` constructor
        // throws ArgumentOutOfRangeException, not FormatException.
        int width = rows[0].Length;
        if (rows.Any(r => r.Length != width)) throw new FormatException("every row of a board needs as many cells as the first");
        var board = new BoardState(width, rows.Length);
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < width; x++)
            {
                int i = board.Index(x, y);
                // `R-+i` splits into `R-`, a red candy striped horizontally, and `i`, ice; no
                // piece token may therefore contain a `+`.
                var parts = rows[y][x].Split('+');
                if (parts[0] == "#") board.SetHole(i, true);
                else board[i] = ParsePiece(parts[0]);
                if (parts.Length > 1) board.SetLayer(i, ParseLayer(parts[1]));
            }
        return board;
    }

    /// <summary>
    /// The fixed tokens must come before the length cases: `M` would otherwise be read as a colour
    /// and `**` as a candy with an unknown suffix, and both would throw.
    /// </summary>
    public static Piece ParsePiece(string token) => token switch
    {
        "." => default,
        "**" => Piece.Bomb,
        "M" => Piece.BlockOf(SpecialBlockType.Marshmallow),
        "K" => Piece.BlockOf(SpecialBlockType.Chocolate),
        "U" => Piece.BlockOf(SpecialBlockType.Unbreakable),
        "c" => Piece.CollectableOf(CollectableType.Cherry),
        "w" => Piece.CollectableOf(CollectableType.Watermelon),
        _ when token.Length == 1 => Piece.Candy(ParseColor(token[0])),
        _ when token.Length == 2 => token[1] switch
        {
            '-' => Piece.Striped(ParseColor(token[0]), StripeDirection.Horizontal),
            '|' => Piece.Striped(ParseColor(token[0]), StripeDirection.Vertical),
            '@' => Piece.Wrapped(ParseColor(token[0])),
            _ => throw new FormatException($"no piece \"{token}\""),
        },
        _ => throw new FormatException($"no piece \"{token}\""),
    };

    public static CandyColor ParseColor(char c) => c switch
    {
        'B' => CandyColor.Blue, 'G' => CandyColor.Green, 'O' => CandyColor.Orange,
        'P' => CandyColor.Purple, 'R' => CandyColor.Red, 'Y' => CandyColor.Yellow,
        _ => throw new FormatException($"no colour {c}"),
    };

    static ElementType ParseLayer(string token) => token switch
    {
        "i" => ElementType.Ice,
        "h" => ElementType.Honey,
        "s" => ElementType.Syrup1,
        "S" => ElementType.Syrup2,
        _ => throw new FormatException($"no layer \"{token}\""),
    };

    public static string Write(BoardState board, bool layers)
    {
        var rows = new List<string>();
        for (int y = 0; y < board.Height; y++)
        {
            var cells = new List<string>();
            for (int x = 0; x < board.Width; x++)
            {
                int i = board.Index(x, y);
                // The hole is tested first because a hole's cell is normally empty too and would
                // be written as `.`.
                var token = board.IsHole(i) ? "#" : Token(board[i]);
                if (layers && board.Layer(i) != ElementType.None) token += "+" + LayerToken(board.Layer(i));
                cells.Add(token);
            }
            rows.Add(string.Join(" ", cells));
        }
        return string.Join("\n", rows);
    }

    public static string Token(Piece p) => p.Kind switch
    {
        PieceKind.None => ".",
        PieceKind.Candy => Letter(p.Color),
        PieceKind.Striped => Letter(p.Color) + (p.Stripe == StripeDirection.Horizontal ? "-" : "|"),
        PieceKind.Wrapped => Letter(p.Color) + "@",
        PieceKind.ColorBomb => "**",
        PieceKind.Block => p.Block switch { SpecialBlockType.Marshmallow => "M", SpecialBlockType.Chocolate => "K", _ => "U" },
        _ => p.Collectable == CollectableType.Cherry ? "c" : "w",
    };

    /// <summary>
    /// Takes the first letter of the enum name, so colour names need distinct initials that
    /// `ParseColor` knows.
    /// </summary>
    static string Letter(CandyColor c) => c.ToString()[..1];

    /// <summary>
    /// `Write` filters out `None` beforehand; here it would come out as `S`.
    /// </summary>
    static string LayerToken(ElementType layer) => layer switch
    {
        ElementType.Ice => "i",
        ElementType.Honey => "h",
        ElementType.Syrup1 => "s",
        _ => "S",
    };
}
