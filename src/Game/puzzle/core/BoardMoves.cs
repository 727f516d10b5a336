using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

public enum MoveOutcome
{
    /// Nothing to hold, a frozen or fixed piece, or cells that are not neighbours.
    Refused,
    /// The swap makes no line and no combo: the pieces go back.
    Bounced,
    /// The move was played to its end.
    Played,
}

/// A whole move at once, without the game's clock: the swap, its combo or its lines, the
/// cascade of falls, refills and lines it sets off, and the chocolate that grows when none
/// was broken. What the board's scene spreads over seconds of tweens, these play in one call,
/// in the same order of rules (a cascade's gravity once per pass, where the scene may run two
/// side by side); tests, playtests and a solver use it.
public static class BoardMoves
{
    /// A piece the player may pick up or drag onto: any piece but a block, not under ice.
    public static bool Movable(BoardState board, int cell) =>
        !board[cell].IsEmpty && !board[cell].IsBlock && board.Layer(cell) != ElementType.Ice;

    public static MoveOutcome Move(this BoardRules rules, BoardState board, int held, int target, IRandomSource random, List<BoardEvent> events)
    {
        var (xh, yh) = board.Cell(held);
        var (xt, yt) = board.Cell(target);
        if (held == target || !Movable(board, held) || !Movable(board, target) || Math.Abs(xh - xt) > 1 || Math.Abs(yh - yt) > 1)
            return MoveOutcome.Refused;
        var a = board[target];
        var b = board[held];
        var kind = Combos.Of(a, b);
        if (kind == ComboKind.None && !rules.Swaps.Find(board).Contains(new CellSwap(Math.Min(held, target), Math.Max(held, target))))
            return MoveOutcome.Bounced;
        int start = events.Count;
        board[target] = b;
        board[held] = a;
        events.Add(new BoardEvent(BoardEventKind.Swapped, target, b, From: held));
        var direction = xh == xt ? StripeDirection.Vertical : StripeDirection.Horizontal;
        if (kind != ComboKind.None) rules.PlayCombo(board, kind, a, b, target, held, random, events);
        else
        {
            var swap = new SwapSpot(target, target, b.Color, held, held, a.Color, direction);
            rules.ResolvePass(board, true, swap, random, events);
        }
        rules.Cascade(board, direction, random, events);
        if (!ChocolateHit(events, start)) rules.GrowChocolate(board, random, events);
        return MoveOutcome.Played;
    }

    /// Falls and refills, then the lines they made and the collectables that reached the
    /// bottom, until the board holds neither.
    public static void Cascade(this BoardRules rules, BoardState board, StripeDirection lastSwap, IRandomSource random, List<BoardEvent> events)
    {
        var swap = SwapSpot.None with { Direction = lastSwap };
        bool again;
        do
        {
            rules.Gravity(board, random, events);
            bool found = rules.ResolvePass(board, false, swap, random, events).found;
            bool collected = rules.Collect(board, events);
            again = found || collected;
        }
        while (again);
    }

    /// `a` was dragged onto and now stands in `cellA`; `b`, the dragged one, in `cellB`.
    public static void PlayCombo(this BoardRules rules, BoardState board, ComboKind kind, Piece a, Piece b, int cellB, int cellA, IRandomSource random, List<BoardEvent> events)
    {
        var reach = rules.Combos;
        switch (kind)
        {
            case ComboKind.TwoStriped or ComboKind.WrappedWithStriped or ComboKind.TwoWrapped:
                reach.Area(board, kind, a, b, cellB);
                foreach (var cell in reach.Cells) rules.ExplodeAlone(board, cell, events);
                return;
            case ComboKind.TwoColorBombs:
                reach.Colored(board, kind, default);
                foreach (var cell in reach.Cells) rules.ExplodeAlone(board, cell, events);
                return;
        }
        rules.ExplodeAlone(board, a.Kind == PieceKind.ColorBomb ? cellA : cellB, events);
        var color = a.HasColor ? a.Color : b.Color;
        reach.Colored(board, kind, color);
        if (kind == ComboKind.ColorBombWithCandy)
        {
            foreach (var cell in reach.Cells) rules.ExplodeAlone(board, cell, events);
            return;
        }
        var generated = new List<(int cell, Piece piece)>();
        foreach (var cell in reach.Cells)
        {
            rules.ExplodeAlone(board, cell, events);
            if (!board[cell].IsEmpty) continue;
            var special = Combos.Special(kind, color, random);
            BoardRules.Create(board, cell, special, events);
            generated.Add((cell, special));
        }
        // Later, each one still standing goes off with its own reach.
        foreach (var (cell, piece) in generated)
            if (board[cell] == piece) rules.Explode(board, cell, false, events);
    }

    static bool ChocolateHit(List<BoardEvent> events, int start)
    {
        for (int i = start; i < events.Count; i++)
            if (events[i].Kind == BoardEventKind.BlockHit && events[i].Piece.Is(SpecialBlockType.Chocolate)) return true;
        return false;
    }

    /// Replaces every candy (striped and wrapped ones too) and fills every open cell with a
    /// random candy that closes no line; colour bombs, blocks and collectables stay.
    public static void Regenerate(this BoardRules rules, BoardState board, IRandomSource random, List<BoardEvent> events)
    {
        for (int x = 0; x < board.Width; x++)
            for (int y = 0; y < board.Height; y++)
            {
                int i = board.Index(x, y);
                var old = board[i];
                // A cell that blocks or chocolate cut off from the candies falling in is filled
                // too: with only the candies left, a board can run dry and rebuild for ever.
                if (!old.HasColor && (!old.IsEmpty || board.IsHole(i))) continue;
                var fresh = rules.Refill.Choose(board, x, y, false, random);
                board[i] = fresh;
                events.Add(new BoardEvent(BoardEventKind.Regenerated, i, fresh));
            }
    }
}
