/*
 * Drags tiles on small drawn boards and checks what a swap does to the move limit, the tiles, the
 * sounds and the input lock. Each test builds its own PuzzleFixture, drags between cells given as
 * column and row from the top left, and then advances the host's time by hand. The waits are
 * therefore part of what is tested: state is read just before and just after the moment a change
 * is due. Draw turns the board back into the text notation of the grids.
 */
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class SwapTests
{
    // Refills draw from colours that cannot close a line with what stays on the board.
    const string NoOrange = "\"availableColors\": [\"Red\", \"Blue\", \"Green\", \"Yellow\"]";
    /// <summary>
    /// The special candy tests all line up red, so red is left out here and a new tile can't add to
    /// their lines.
    /// </summary>
    const string Refill = "\"availableColors\": [\"Purple\", \"Green\", \"Yellow\"]";

    /// <summary>
    /// Steps the host until the swap movement is over, and fails if that takes more than a second.
    /// The explosion has then happened, but the tiles above haven't fallen yet.
    /// </summary>
    static void SwapEnds(PuzzleFixture f) => Assert.True(f.Host.RunUntil(() => !f.Board.currentlySwapping, 1));

    /// <summary>
    /// The drag brings the red of the top row down into R R G, which makes R R R in the middle row.
    /// Blue is missing from the refill colours because column 1 keeps two blues, and a third on top
    /// would start a second explosion and delay the settling.
    /// </summary>
    [Fact]
    public void A_swap_that_makes_a_line_uses_a_move_explodes_and_settles_a_second_later()
    {
        using var f = PuzzleFixture.Of("""
            Y B R O
            R R G O
            B B Y B
            """, "\"availableColors\": [\"Red\", \"Green\", \"Yellow\"]");
        f.Drag(2, 0, 2, 1);
        Assert.True(f.Board.currentlySwapping);
        // The move is charged when the swap starts, not when the board settles; the limit was 20.
        Assert.Equal(19, f.Board.currentLimit);
        Assert.Equal("19", f.Ui.Limit);
        f.Host.RunSeconds(0.25f);
        Assert.False(f.Board.currentlySwapping);
        Assert.True(f.Board.inputLocked);
        Assert.Equal(3, f.Board.gameState.collectedCandies[CandyColor.Red]);
        f.Host.RunSeconds(0.9f);
        // 1.15 s after the drag the board is still locked, and 1.35 s after it the lock is gone.
        Assert.True(f.Board.inputLocked);
        f.Host.RunSeconds(0.2f);
        Assert.False(f.Board.inputLocked);
        Assert.Equal(1, f.Scene.EndChecks);
        Assert.Contains("CandyMatch", f.Sounds);
        Assert.Contains("CandyFalling", f.Sounds);
        // The top row, with green where the red was, has dropped into the gap left by the three
        // reds.
        Assert.Equal("Y B G O", f.Draw().Split('\n')[1]);
        // A hint comes five seconds after the board settled.
        f.Host.RunSeconds(4.8f);
        Assert.Empty(f.Board.suggestedMatch);
        f.Host.RunSeconds(0.3f);
        Assert.NotEmpty(f.Board.suggestedMatch);
    }

    /// <summary>
    /// The line in the bottom row includes a horizontal striped candy, which also clears the orange
    /// at the end of that row. All four cells are therefore empty, not just three.
    /// </summary>
    [Fact]
    public void Gravity_waits_half_a_second_after_a_striped_candy_exploded()
    {
        using var f = PuzzleFixture.Of("""
            Y B R O
            R R- G O
            """, NoOrange);
        f.Drag(2, 0, 2, 1);
        SwapEnds(f);
        Assert.Equal("Y B G O\n. . . .", f.Draw());
        f.Host.RunSeconds(0.45f);
        // Still empty at 0.45 s and filled at 0.55 s, so the fall starts between the two.
        Assert.Equal("Y B G O\n. . . .", f.Draw());
        f.Host.RunSeconds(0.1f);
        Assert.Equal("Y B G O", f.Draw().Split('\n')[1]);
    }

    /// <summary>
    /// The numbers are the cell dragged from, the cell dragged to and the cell of the special
    /// candy, each as column and row. In the T case the red from (1, 0) lands on (1, 1), where a
    /// row of three and a column of three cross: 3 + 3 - 1 = 5 tiles.
    /// </summary>
    [Theory]
    // A horizontal swap completing four (here a column): a horizontal striped candy where the
    // dragged candy landed.
    [InlineData("B R Y\nG R O\nR G B\nY R O", 0, 2, 1, 2, 1, 2, "R-")]
    // Four completed by a vertical swap: a vertical one.
    [InlineData("R R G R\nB Y R O", 2, 1, 2, 0, 2, 0, "R|")]
    // The tile dropped on completes the line: the special goes where it moved, in its colour.
    [InlineData("R R G R\nB Y R O", 2, 0, 2, 1, 2, 0, "R|")]
    // Five in a line: a colour bomb; six make one too.
    [InlineData("R R G R R\nB Y R O B", 2, 1, 2, 0, 2, 0, "**")]
    [InlineData("R R G R R R\nB Y R O B Y", 2, 1, 2, 0, 2, 0, "**")]
    // A T of five: a wrapped candy.
    [InlineData("B R Y O\nR G R O\nO R B Y\nY R O B", 1, 0, 1, 1, 1, 1, "R@")]
    public void The_first_match_of_four_or_more_leaves_a_special_candy_where_the_swap_put_it(
        string grid, int fx, int fy, int tx, int ty, int sx, int sy, string special)
    {
        using var f = PuzzleFixture.Of(grid, Refill);
        f.Drag(fx, fy, tx, ty);
        SwapEnds(f);
        // Draw puts rows on lines and parts cells by spaces, so the row index comes first.
        Assert.Equal(special, f.Draw().Split('\n')[sy].Split(' ')[sx]);
        Assert.Single(f.Board.tiles, t => GameBoard.IsSpecialCandy(t));
    }

    /// <summary>
    /// The swap completes R R R R above and G G G G below at once, yet just one of the two lines
    /// may leave a striped candy.
    /// </summary>
    [Fact]
    public void Two_fours_made_by_one_swap_leave_a_single_striped_candy()
    {
        using var f = PuzzleFixture.Of("""
            R R G R
            G G R G
            """, "\"availableColors\": [\"Purple\", \"Blue\", \"Yellow\"]");
        f.Drag(2, 0, 2, 1);
        SwapEnds(f);
        Assert.Single(f.Board.tiles, t => t is StripedCandy);
    }

    /// <summary>
    /// The two flags at the end say whether a swap movement starts and whether the error sound
    /// plays. They differ by case: a diagonal drag gives the sound alone, and ice gives neither.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool, bool> Refused => new()
    {
        // Diagonal neighbours: no movement, the error sound, no move used.
        { "R G B\nB R G", 0, 0, 1, 1, false, true },
        // Two plain candies that make no line bounce back.
        { "R G B\nB R G", 0, 0, 1, 0, true, true },
        // Out of or into ice: refused silently.
        { "R+i G R\nB R G", 0, 0, 1, 0, false, false },
        { "R G+i R\nB R G", 0, 0, 1, 0, false, false },
        // Onto a block: nothing.
        { "R M R\nB R G", 0, 0, 1, 0, false, false },
    };

    [Theory, MemberData(nameof(Refused))]
    public void A_swap_that_makes_no_line_changes_nothing(string grid, int fx, int fy, int tx, int ty, bool bounces, bool error)
    {
        using var f = PuzzleFixture.Of(grid);
        var before = f.Draw();
        f.Drag(fx, fy, tx, ty);
        Assert.Equal(bounces, f.Board.currentlySwapping);
        Assert.Equal(error, f.Sounds.Contains("Error"));
        // Long enough for the movement out and back, so the same checks fit the cases with and
        // without a bounce.
        f.Host.RunSeconds(0.45f);
        Assert.False(f.Board.currentlySwapping);
        Assert.Equal(before, f.Draw());
        // Draw shows only which cell a tile belongs to, so the position is compared too: the tile
        // must be back exactly on its cell's centre.
        Assert.Equal(f.Board.CellCenter(fx, fy), f.At(fx, fy).Node.Position);
        Assert.Equal(20, f.Board.currentLimit);
    }

    /// <summary>
    /// The pointer first reaches a tile two columns away, which uses no move and keeps the press
    /// alive. Moving on to the tile below the held one then swaps.
    /// </summary>
    [Fact]
    public void A_drag_past_a_neighbour_waits_and_can_still_end_on_an_adjacent_tile()
    {
        using var f = PuzzleFixture.Of("""
            Y B R O
            R R G O
            """, NoOrange);
        f.Host.PointerDown(f.ScreenOf(2, 0));
        f.Host.PointerMove(f.ScreenOf(0, 0));
        Assert.Equal(20, f.Board.currentLimit);
        f.Host.PointerMove(f.ScreenOf(2, 1));
        f.Host.PointerUp(f.ScreenOf(2, 1));
        Assert.Equal(19, f.Board.currentLimit);
    }

    [Fact]
    public void A_press_off_the_board_drops_the_held_tile()
    {
        using var f = PuzzleFixture.Of("Y B R O\nR R G O", NoOrange);
        f.Host.PointerDown(f.ScreenOf(2, 0));
        Assert.Same(f.At(2, 0), f.Board.selectedTile);
        f.Host.PointerUp(f.ScreenOf(2, 0));
        // This point lies outside the grid. Without the deselection the later move over (2, 1)
        // would complete the red line and use a move.
        f.Host.PointerDown(new System.Numerics.Vector2(5, 5));
        Assert.Null(f.Board.selectedTile);
        f.Host.PointerMove(f.ScreenOf(2, 1));
        f.Host.PointerUp(f.ScreenOf(2, 1));
        Assert.Equal(20, f.Board.currentLimit);
    }

    [Fact]
    public void The_last_move_never_drops_the_limit_below_zero()
    {
        using var f = PuzzleFixture.Of("Y B R O\nR R G O", NoOrange + ", \"limit\": 1");
        f.Drag(2, 0, 2, 1);
        Assert.Equal(0, f.Board.currentLimit);
        // Called directly, since the limit is already used up; a plain decrement would give -1.
        f.Board.PerformMove();
        Assert.Equal(0, f.Board.currentLimit);
    }

    /// <summary>
    /// Plain diagonal neighbours are refused, but two special candies may swap this way. One row
    /// and one column of this 3 x 2 board cover 3 + 2 - 1 = 4 cells, which matches the least number
    /// of candies expected.
    /// </summary>
    [Fact]
    public void A_diagonal_pair_of_specials_is_a_combo_and_swaps()
    {
        using var f = PuzzleFixture.Of("R- G B\nY B| O");
        f.Drag(0, 0, 1, 1);
        Assert.Equal(19, f.Board.currentLimit);
        f.Host.RunSeconds(0.27f);
        Assert.True(f.Board.gameState.collectedCandies.Values.Sum() >= 4);
    }
}
