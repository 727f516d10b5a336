using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

/// What each kind of piece and each layer is worth, as the game's configuration prices them.
public sealed class ScoreTable
{
    readonly int[] pieces = new int[Enum.GetValues<PieceKind>().Length];
    readonly int[] layers = new int[Enum.GetValues<ElementType>().Length];

    public ScoreTable(Func<PieceKind, int> piece, Func<ElementType, int> layer)
    {
        foreach (var kind in Enum.GetValues<PieceKind>()) pieces[(int)kind] = piece(kind);
        foreach (var type in Enum.GetValues<ElementType>()) layers[(int)type] = layer(type);
    }

    /// Nothing scores: a board with no configuration behind it (tests, tools).
    public static readonly ScoreTable Nothing = new(_ => 0, _ => 0);

    public int Of(Piece piece) => pieces[(int)piece.Kind];
    public int Of(ElementType layer) => layers[(int)layer];
}
