using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;
using Xunit;

namespace GlowStory.Puzzle.Rules.Tests;

public class PassRulesTests
{
    /// A fixed draw, so that a cascade's special candy lands in a known cell of its line.
    sealed class Always(int value) : IRandomSource
    {
        public int Range(int min, int max) => Math.Clamp(value, min, max - 1);
    }

    static string Pass(string grid, bool player, SwapSpot swap, int draw = 0)
    {
        var board = BoardState.Parse(grid);
        new BoardRules().ResolvePass(board, player, swap, new Always(draw), new List<BoardEvent>());
        return board.ToString();
    }

    static SwapSpot At(int cell, CandyColor color, StripeDirection direction) => new(cell, cell, color, -1, -1, default, direction);

    [Theory]
    // Four in a line leave a striped candy in the swap's cell, striped in the swap's direction.
    [InlineData("R R R R G", 2, StripeDirection.Horizontal, ". . R- . G")]
    [InlineData("R R R R G", 2, StripeDirection.Vertical, ". . R| . G")]
    // Five in a line: a colour bomb.
    [InlineData("R R R R R", 1, StripeDirection.Horizontal, ". ** . . .")]
    // Five in a T: a wrapped candy.
    [InlineData("R G B O\nR R R O\nR G B P", 4, StripeDirection.Horizontal, ". G B O\nR@ . . O\n. G B P")]
    // Three make nothing.
    [InlineData("R R R G B", 1, StripeDirection.Horizontal, ". . . G B")]
    // A line that does not hold the swapped piece makes nothing either.
    [InlineData("R R R R G\nB G B G B", 9, StripeDirection.Horizontal, ". . . . G\nB G B G B")]
    public void A_players_line_of_four_or_more_leaves_a_special_candy_where_the_swap_put_its_piece(string grid, int cell, StripeDirection direction, string after) =>
        Assert.Equal(after, Pass(grid, true, At(cell, CandyColor.Red, direction)));

    [Theory]
    [InlineData(0, "R- . . . G")]
    [InlineData(3, ". . . R- G")]
    public void A_cascades_line_leaves_its_special_candy_in_a_random_cell_of_the_line(int draw, string after) =>
        Assert.Equal(after, Pass("R R R R G", false, SwapSpot.None, draw));

    [Fact]
    public void Only_the_first_long_line_of_a_pass_makes_a_special_candy()
    {
        const string grid = "R R R R G\nB B B B G";
        Assert.Equal("R- . . . G\n. . . . G", Pass(grid, false, SwapSpot.None));
    }

    [Fact]
    public void A_line_with_a_special_candy_in_it_makes_none_and_spares_the_blocks_beside_it()
    {
        // The striped candy's row goes, its own colour's line makes nothing and the marshmallows stay.
        Assert.Equal(". . . . .\nM G M G M", Pass("R R R- R G\nM G M G M", false, SwapSpot.None));
    }
}
