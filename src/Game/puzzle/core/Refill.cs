using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

/// What a new piece may be: a random candy of the level's colours that closes no line with the
/// two cells to its left or the two above; during play possibly a collectable the goals still owe.
public sealed class Refill
{
    public readonly List<CandyColor> Colors = new();
    /// The collectables the goals still owe and the board does not hold.
    public readonly OwedCollectables Owed = new();
    /// The percent chance that a new piece during play is an owed collectable.
    public int CollectableChance;

    readonly List<CandyColor> candidates = new();

    public Piece Choose(BoardState board, int x, int y, bool duringPlay, IRandomSource random)
    {
        candidates.Clear();
        candidates.AddRange(Colors);
        ExcludePair(board.At(x - 1, y), board.At(x - 2, y));
        ExcludePair(board.At(x, y - 1), board.At(x, y - 2));
        if (duringPlay && Owed.Count > 0 && CollectableChance >= random.Range(0, 100))
        {
            return Piece.CollectableOf(Owed.TakeAt(random.Range(0, Owed.Count)));
        }
        return Piece.Candy(candidates[random.Range(0, candidates.Count)]);
    }

    /// A random colour of the level, as the end-of-level award gives its candies.
    public CandyColor RandomColor(IRandomSource random) => Colors[random.Range(0, Colors.Count)];

    void ExcludePair(Piece a, Piece b)
    {
        if (!a.HasColor || !b.HasColor || a.Color != b.Color) return;
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (candidates[i] == a.Color) candidates.RemoveAt(i);
    }
}
