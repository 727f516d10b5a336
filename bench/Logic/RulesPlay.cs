using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;

namespace GlowStory.Bench;

/// One level played on the rules alone: the greedy player's choice of move (the scripted
/// scene player's values, on pieces), the goals and the score counted from the rules' events.
sealed class RulesPlay(Level level, BoardRules rules, BoardState board, IRandomSource random)
{
    readonly GameState state = new();
    readonly List<BoardEvent> events = new();

    public int Score => state.score;
    // The chocolate goal is marked met by the scene's goal display; here the count decides.
    public bool GoalsMet => level.goals.All(g => g is DestroyAllChocolateGoal ? state.destroyedAllChocolates : g.IsComplete(state));

    /// Plays the most valued move (or rebuilds a board with none) and returns its gravity rounds.
    public int MoveOnce()
    {
        events.Clear();
        var best = BestMove();
        if (best is not { } move)
        {
            rules.Regenerate(board, random, events);
            return 0;
        }
        rules.Move(board, move.held, move.target, random, events);
        int rounds = Count(events);
        if (!state.destroyedAllChocolates && !board.AnyChocolate()) state.destroyedAllChocolates = true;
        return rounds;
    }

    /// Counts for the goals and the score what the move did; returns its gravity rounds.
    int Count(List<BoardEvent> played)
    {
        int rounds = 0;
        bool falling = false;
        foreach (var e in played)
        {
            bool fall = e.Kind is BoardEventKind.Fell or BoardEventKind.Spawned;
            if (fall && !falling) rounds++;
            falling = fall;
            state.Take(e);
        }
        return rounds;
    }

    (int held, int target)? BestMove()
    {
        (int held, int target)? best = null;
        int bestValue = int.MinValue;
        foreach (var s in rules.Swaps.Find(board))
            if (BoardMoves.Movable(board, s.A) && BoardMoves.Movable(board, s.B) && Value(s.A, s.B) is var v && v > bestValue)
                (best, bestValue) = ((s.A, s.B), v);
        for (int i = 0; i < board.Count; i++)
            foreach (var j in new[] { i + 1, i + board.Width })
            {
                if ((j == i + 1 && j % board.Width == 0) || j >= board.Count) continue;
                if (!BoardMoves.Movable(board, i) || !BoardMoves.Movable(board, j)) continue;
                if (Combos.Of(board[i], board[j]) != ComboKind.None && 100 > bestValue) (best, bestValue) = ((i, j), 100);
            }
        return best;
    }

    /// The tiles of the lines the exchange makes, more for long lines, for wanted colours, for
    /// layers the goals count, beside chocolate and under collectables, and a little for low lines.
    int Value(int a, int b)
    {
        var open = level.goals.Where(g => !g.IsComplete(state)).ToList();
        var wanted = open.OfType<CollectCandyGoal>().Select(g => g.candyType).ToHashSet();
        var elements = open.OfType<CollectElementGoal>().Select(g => g.elementType).ToHashSet();
        if (elements.Contains(ElementType.Syrup1)) elements.Add(ElementType.Syrup2);
        (board[a], board[b]) = (board[b], board[a]);
        int value = 0;
        foreach (var cell in new[] { a, b })
        {
            var (x, y) = board.Cell(cell);
            int c = board.ColorAt(x, y);
            if (c == Piece.NoColor) continue;
            foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
            {
                var line = new List<int> { cell };
                for (int i = 1; board.ColorAt(x - i * dx, y - i * dy) == c; i++) line.Add(board.Index(x - i * dx, y - i * dy));
                for (int i = 1; board.ColorAt(x + i * dx, y + i * dy) == c; i++) line.Add(board.Index(x + i * dx, y + i * dy));
                if (line.Count < 3) continue;
                value += line.Count * (wanted.Contains((CandyColor)c) ? 3 : 1) + (line.Count - 3) * 8 + y;
                foreach (var l in line) value += CellValue(l, elements);
            }
        }
        (board[a], board[b]) = (board[b], board[a]);
        return value;
    }

    int CellValue(int cell, HashSet<ElementType> elements)
    {
        var (x, y) = board.Cell(cell);
        int value = elements.Contains(board.Layer(cell)) ? 6 : 0;
        foreach (var (nx, ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
            if (board.At(nx, ny).Is(SpecialBlockType.Chocolate)) value += 6;
        for (int above = y - 1; above >= 0; above--)
            if (board.At(x, above).Kind == PieceKind.Collectable) value += 4;
        return value;
    }
}
