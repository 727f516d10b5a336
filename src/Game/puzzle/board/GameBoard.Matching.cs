using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// The matches of a resolution pass and the swaps that make a line, as the rules find them, told
// in tiles.
public sealed partial class GameBoard
{
    /// Two neighbouring tiles whose exchange makes a line; `tileA` is the upper or left one.
    public readonly record struct Swap(Tile tileA, Tile tileB)
    {
        public bool Joins(Tile a, Tile b) => (tileA == a && tileB == b) || (tileA == b && tileB == a);
    }

    public enum SwapDirection { Horizontal = 0, Vertical = 1 }

    public readonly List<Swap> possibleSwaps = new();
    readonly MatchList passMatches = new();

    /// The matches one resolution pass explodes, in the rules' order. The list is refilled by
    /// the next call.
    public List<Match> FindPassMatches()
    {
        passMatches.Clear();
        foreach (var m in rules.Matches.FindPass(state))
        {
            var match = passMatches.Start(m.Type);
            foreach (var c in m.Cells) match.tiles.Add(cells[c]!);
        }
        return passMatches.matches;
    }

    /// Recomputes `possibleSwaps`: every neighbouring pair whose exchange leaves a line in either
    /// cell. Ice is not looked at here.
    public List<Swap> DetectPossibleSwaps()
    {
        possibleSwaps.Clear();
        foreach (var s in rules.Swaps.Find(state)) possibleSwaps.Add(new Swap(cells[s.A]!, cells[s.B]!));
        return possibleSwaps;
    }
}
