/*
 * Plays 400 steps on a random nine by nine board for each seed, some with swaps known to make a
 * line and some with blind ones. A move that is not played must change nothing; a played one is
 * compared with a copy of the board taken just before it. When no swap makes a line any more the
 * board is rebuilt, so that the run goes on. The test's own choices and the draws of the rules
 * come from separate sources with the same seed, which makes a failure repeatable.
 */
using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;
using Xunit;

namespace GlowStory.Puzzle.Rules.Tests;

/// Random boards with every kind of piece, layer and hole, played for many moves on the rules
/// alone; after each move the board must hold what the rules promise.
public class RulesSoakTests
{
    /// <summary>
    /// The five plain candies must stay first, because the board builder picks from the first five
    /// by index.
    /// </summary>
    static readonly string[] Pieces = { "R", "G", "B", "O", "P", "R-", "G|", "B@", "**", "M", "K", "U", "c", "w", "#" };
    /// <summary>
    /// The empty entries are weights: three in seven picks give no layer.
    /// </summary>
    static readonly string[] Layers = { "", "", "", "+i", "+h", "+s", "+S" };

    /// <summary>
    /// Three cells in four are plain by the first draw, and a third of the rest by the second,
    /// which makes five in six. Cells are drawn without a look at their neighbours, so lines may
    /// stand ready at the start. Holes get no layer.
    /// </summary>
    static BoardState RandomBoard(Random random)
    {
        var rows = new List<string>();
        for (int y = 0; y < 9; y++)
        {
            var cells = new List<string>();
            for (int x = 0; x < 9; x++)
            {
                // Mostly plain candies, so that the board has moves to play.
                var piece = random.Next(4) > 0 ? Pieces[random.Next(5)] : Pieces[random.Next(Pieces.Length)];
                cells.Add(piece == "#" ? piece : piece + Layers[random.Next(Layers.Length)]);
            }
            rows.Add(string.Join(" ", cells));
        }
        return BoardState.Parse(string.Join("\n", rows));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_move_leaves_a_settled_board_that_keeps_the_rules(int seed)
    {
        var random = new Random(seed);
        var draws = new SeededRandom(seed);
        var rules = new BoardRules();
        rules.Refill.Colors.AddRange(new[] { CandyColor.Red, CandyColor.Green, CandyColor.Blue, CandyColor.Orange, CandyColor.Purple });
        rules.Refill.Owed.Add(CollectableType.Cherry, 1);
        rules.Refill.Owed.Add(CollectableType.Watermelon, 1);
        rules.Refill.CollectableChance = 20;
        var board = RandomBoard(random);
        var events = new List<BoardEvent>();
        int played = 0;
        for (int step = 0; step < 400; step++)
        {
            // The move changes the board in place, so the comparison needs a copy.
            var before = board.Clone();
            // A blind pair may be no neighbours: from cell 8, at the end of the top row, one step
            // on is cell 9, the start of the next.
            int held = random.Next(board.Count), target = held + (random.Next(2) == 0 ? 1 : board.Width);
            // Two times in three a swap that makes a line is taken, if there is one, and dragged
            // from its lower or right cell; blind pairs go right or down.
            if (random.Next(3) > 0 && rules.Swaps.Find(board) is { Count: > 0 } swaps)
                (held, target) = swaps[random.Next(swaps.Count)] is var s ? (s.B, s.A) : default;
            // A target below the bottom row or past the last cell uses up the step without a move.
            if (target >= board.Count) continue;
            // Without this the check for no events after an unplayed move would see those of the
            // move before.
            events.Clear();
            var outcome = rules.Move(board, held, target, draws, events);
            if (outcome != MoveOutcome.Played)
            {
                Assert.Equal(before.ToString(), board.ToString());
                Assert.Empty(events);
                continue;
            }
            played++;
            Settled(board, before, step);
            if (rules.Swaps.Find(board).Count == 0)
            {
                events.Clear();
                rules.Regenerate(board, draws, events);
            }
        }
        // Guards against a run that passes because hardly any move was played.
        Assert.True(played > 100, $"only {played} moves played");
    }

    static void Settled(BoardState board, BoardState before, int step)
    {
        // Carries the step and the printed board, so a failure shows the position that broke the
        // rule.
        string where = $"after move {step}:\n{board}";
        Assert.True(new MatchFinder().FindPass(board).Count == 0, "a line was left " + where);
        Assert.False(BoardRules.HasFallRoom(board), "an open cell was left to fill " + where);
        // Collecting removes pieces, so it runs on a copy; it must report that nothing left.
        Assert.False(new BoardRules().Collect(board.Clone(), new List<BoardEvent>()), "a collectable rests on the bottom " + where);
        int chocolateBefore = 0, chocolateAfter = 0;
        for (int i = 0; i < board.Count; i++)
        {
            Assert.Equal(before.IsHole(i), board.IsHole(i));
            if (board.IsHole(i)) Assert.True(board[i].IsEmpty, "a piece in a hole " + where);
            // One move can wear a layer more than once, so thick syrup may also be gone entirely;
            // a new layer on a bare cell fails.
            Assert.True(Worn(before.Layer(i), board.Layer(i)), $"layer {before.Layer(i)} became {board.Layer(i)} " + where);
            // Together with the next check this pins unbreakable blocks to their cells: none may
            // appear and none may vanish.
            if (board[i].Is(SpecialBlockType.Unbreakable)) Assert.True(before[i].Is(SpecialBlockType.Unbreakable), "an unbreakable block moved " + where);
            if (before[i].Is(SpecialBlockType.Unbreakable)) Assert.True(board[i].Is(SpecialBlockType.Unbreakable), "an unbreakable block went " + where);
            if (before[i].Is(SpecialBlockType.Chocolate)) chocolateBefore++;
            if (board[i].Is(SpecialBlockType.Chocolate)) chocolateAfter++;
        }
        // Chocolate may shrink by any number in a move but grow by one cell at most.
        Assert.True(chocolateAfter <= chocolateBefore + 1, "chocolate grew by more than one cell " + where);
    }

    /// Layers only wear: thick syrup to thin, everything else to nothing.
    static bool Worn(ElementType before, ElementType after) =>
        after == before || after == ElementType.None || (before == ElementType.Syrup2 && after == ElementType.Syrup1);
}
