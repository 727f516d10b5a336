using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

public enum PieceKind : byte { None, Candy, Striped, Wrapped, ColorBomb, Block, Collectable }

/// What stands in a cell: a candy (plain, striped or wrapped) of a colour, a colour bomb, a block
/// or a collectable; `None` for an empty cell.
public readonly record struct Piece(
    PieceKind Kind,
    CandyColor Color = default,
    StripeDirection Stripe = default,
    SpecialBlockType Block = default,
    CollectableType Collectable = default)
{
    public const int NoColor = -1;

    public static Piece Candy(CandyColor color) => new(PieceKind.Candy, color);
    public static Piece Striped(CandyColor color, StripeDirection stripe) => new(PieceKind.Striped, color, stripe);
    public static Piece Wrapped(CandyColor color) => new(PieceKind.Wrapped, color);
    public static readonly Piece Bomb = new(PieceKind.ColorBomb);
    public static Piece BlockOf(SpecialBlockType type) => new(PieceKind.Block, Block: type);
    public static Piece CollectableOf(CollectableType type) => new(PieceKind.Collectable, Collectable: type);

    public bool IsEmpty => Kind == PieceKind.None;

    /// Only candies (plain, striped, wrapped) have a colour that lines up.
    public bool HasColor => Kind is PieceKind.Candy or PieceKind.Striped or PieceKind.Wrapped;

    /// The colour as a number for lines, `NoColor` for what has none.
    public int ColorKey => HasColor ? (int)Color : NoColor;

    public bool IsSpecialCandy => Kind is PieceKind.Striped or PieceKind.Wrapped or PieceKind.ColorBomb;

    public bool IsBlock => Kind == PieceKind.Block;

    public bool Is(SpecialBlockType type) => Kind == PieceKind.Block && Block == type;

    /// Explosions take it: everything but collectables and unbreakable blocks.
    public bool Destructible => Kind switch
    {
        PieceKind.None or PieceKind.Collectable => false,
        PieceKind.Block => Block != SpecialBlockType.Unbreakable,
        _ => true,
    };
}
