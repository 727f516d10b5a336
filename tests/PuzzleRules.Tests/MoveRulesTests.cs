/*
 * Plays whole moves and checks their outcome, the board they leave and the events they record. A
 * move is refused, bounces back or is played; a played one goes on through explosions, falls and
 * refills until the board is settled, so its event list also holds what cascades did. Tests that
 * care only about the first explosions therefore cut the list short. The same rules object also
 * rebuilds boards, and a swap finder lists the moves that make a line.
 */
using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;
using Xunit;

namespace GlowStory.Puzzle.Rules.Tests;

public class MoveRulesTests
{
    /// <summary>
    /// Red and green are never drawn, so a red that explodes in these tests was on the board from
    /// the start.
    /// </summary>
    static BoardRules Rules()
    {
        var rules = new BoardRules();
        rules.Refill.Colors.AddRange(new[] { CandyColor.Purple, CandyColor.Orange, CandyColor.Yellow, CandyColor.Blue });
        return rules;
    }

    /// <summary>
    /// Held is the cell the drag starts from and target the cell it ends on, both counted row by
    /// row from the top left. The seed fixes the refill, and with it any cascade.
    /// </summary>
    static (MoveOutcome outcome, BoardState board, List<BoardEvent> events) Move(string grid, int held, int target, int seed = 1)
    {
        var board = BoardState.Parse(grid);
        var events = new List<BoardEvent>();
        var outcome = Rules().Move(board, held, target, new SeededRandom(seed), events);
        return (outcome, board, events);
    }

    [Theory]
    // Blocks, ice and empty cells cannot be moved; cells two apart are no neighbours.
    [InlineData("R M R R", 0, 1)]
    [InlineData("R G+i R R", 0, 1)]
    [InlineData("R . R R", 0, 1)]
    [InlineData("G R G R R", 0, 2)]
    public void A_move_the_board_does_not_take_is_refused_and_changes_nothing(string grid, int held, int target)
    {
        var (outcome, board, events) = Move(grid, held, target);
        Assert.Equal(MoveOutcome.Refused, outcome);
        Assert.Equal(grid, board.ToString());
        Assert.Empty(events);
    }

    [Theory]
    [InlineData("R G B O", 0, 1)]
    // A diagonal neighbour may be dragged onto, but only a combo is played there.
    [InlineData("R G\nG R", 0, 3)]
    public void A_swap_that_makes_no_line_and_no_combo_bounces_back(string grid, int held, int target)
    {
        var (outcome, board, _) = Move(grid, held, target);
        Assert.Equal(MoveOutcome.Bounced, outcome);
        Assert.Equal(grid, board.ToString());
    }

    [Fact]
    public void A_line_explodes_and_the_board_is_refilled_with_no_line_left()
    {
        // The swap turns the top row into G R R R, so cells 1 to 3 explode.
        var (outcome, board, events) = Move("R G R R\nB O Y P\nO Y P B", 1, 0);
        Assert.Equal(MoveOutcome.Played, outcome);
        Assert.Equal(BoardEventKind.Swapped, events[0].Kind);
        // Exactly three holds through any cascade, because the board has no other red and the
        // refill brings none.
        Assert.Equal(3, events.Count(e => e.Kind == BoardEventKind.Exploded && e.Piece == Piece.Candy(CandyColor.Red)));
        Assert.Empty(new MatchFinder().FindPass(board));
        Assert.All(Enumerable.Range(0, board.Count), i => Assert.False(board[i].IsEmpty));
    }

    [Fact]
    public void Four_in_a_line_leave_a_striped_candy_where_the_dragged_candy_went()
    {
        // The red dragged up from (0, 1) makes four in the top row and stays in (0, 0), striped
        // like its drag.
        var (_, _, events) = Move("G R R R\nR B O Y", 4, 0);
        // Looks through the events of the whole move, so a special candy made by a cascade would
        // fail it too; a change in the order of draws can cause that.
        var created = Assert.Single(events, e => e.Kind == BoardEventKind.Created);
        Assert.Equal((0, Piece.Striped(CandyColor.Red, StripeDirection.Vertical)), (created.Cell, created.Piece));
    }

    /// <summary>
    /// In the first case the two striped candies clear row 0 and column 1 of a board three wide: 0,
    /// 1, 2 and 4, 7. In the second the colour bomb takes the reds at 4 and 8 along with the
    /// swapped pair.
    /// </summary>
    [Theory]
    [InlineData("R- B| G\nG O P\nP Y O", new[] { 0, 1, 2, 4, 7 }, 0)]
    [InlineData("R- ** G\nG R P\nP Y R", new[] { 0, 1, 4, 8 }, 0)]
    public void A_combo_takes_what_the_rules_give_it(string grid, int[] gone, int held)
    {
        var (outcome, _, events) = Move(grid, held, 1);
        Assert.Equal(MoveOutcome.Played, outcome);
        // A cell can explode more than once and cascades add later ones, so only the first
        // distinct cells are compared, without regard to their order.
        var first = events.Where(e => e.Kind == BoardEventKind.Exploded).Select(e => e.Cell).Distinct().Take(gone.Length).Order();
        Assert.Equal(gone.Order(), first);
    }

    [Fact]
    public void Two_colour_bombs_clear_every_candy_and_leave_blocks_and_collectables()
    {
        // Events from the first fall or spawn on belong to the refill and its cascades, and are
        // left out.
        var (_, _, events) = Move("** ** M\nR G c\nB O P", 0, 1);
        var exploded = events.TakeWhile(e => e.Kind != BoardEventKind.Fell && e.Kind != BoardEventKind.Spawned)
            .Where(e => e.Kind == BoardEventKind.Exploded).Select(e => e.Cell);
        // Compared in order and with repeats, so each cell must explode once, by rising index; 2
        // is the marshmallow and 5 the collectable.
        Assert.Equal(new[] { 0, 1, 3, 4, 6, 7, 8 }, exploded);
    }

    [Fact]
    public void Chocolate_grows_after_a_move_that_broke_none_and_not_after_one_that_did()
    {
        // The line is at cells 1 to 3 and the chocolate at 4 touches none of them, so it survives
        // and grows to two. In the second board it is at 6, right under cell 2, and breaks.
        var (_, calm, _) = Move("R G R R\nK B O Y\nO Y P B", 1, 0);
        Assert.Equal(2, Enumerable.Range(0, calm.Count).Count(i => calm[i].Is(SpecialBlockType.Chocolate)));
        var (_, hit, _) = Move("R G R R\nB O K Y\nO Y P B", 1, 0);
        Assert.False(hit.AnyChocolate());
    }

    [Fact]
    public void A_rebuilt_board_keeps_bombs_blocks_and_collectables_and_fills_open_cells()
    {
        var board = BoardState.Parse("R ** M\n. c #\nG- B@ U");
        var events = new List<BoardEvent>();
        Rules().Regenerate(board, new SeededRandom(1), events);
        // Striped and wrapped candies are drawn anew like plain ones; only the colour bomb is kept
        // among the special candies.
        Assert.Equal(new[] { 0, 3, 6, 7 }, events.Select(e => e.Cell).Order());
        Assert.Equal("**", BoardText.Token(board[1]));
        Assert.Equal("M", BoardText.Token(board[2]));
        Assert.Equal(PieceKind.Collectable, board[4].Kind);
        Assert.True(board.IsHole(5));
        Assert.All(new[] { 0, 3, 6, 7 }, i => Assert.Equal(PieceKind.Candy, board[i].Kind));
    }

    [Fact]
    public void The_swaps_that_make_a_line_are_listed_upper_or_left_cell_first()
    {
        // Swapping 0 and 1 gives G R R R, and swapping 1 and 5 brings the lower red up for four in
        // a row.
        var swaps = new SwapFinder().Find(BoardState.Parse("R G R R\nB R O P"));
        Assert.Equal(new[] { new CellSwap(0, 1), new CellSwap(1, 5) }, swaps);
    }
}
