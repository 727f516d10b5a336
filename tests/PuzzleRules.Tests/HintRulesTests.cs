using Sweetfold.Game.Rules;
using Xunit;

namespace GlowStory.Puzzle.Rules.Tests;

public class HintRulesTests
{
    [Theory]
    [InlineData("R G", true)]
    [InlineData("R+i G", false)]
    [InlineData("R M", false)]
    [InlineData("R G+h", true)]
    public void A_hint_shows_only_a_swap_the_player_can_make(string grid, bool playable) =>
        Assert.Equal(playable, Hints.Playable(BoardState.Parse(grid), 0, 1));

    [Theory]
    // By column, then row: the bomb in column 0 comes first, its candy left, right, above, below.
    [InlineData("G ** .\n** R .", 3, 4)]
    [InlineData(". ** .\n. G .", 1, 4)]
    // A candy under ice, or a bomb under ice, is no playable pair; nor a block.
    [InlineData(". ** .\n. G+i .", -1, -1)]
    [InlineData(". **+i G", -1, -1)]
    [InlineData("M ** K", -1, -1)]
    public void The_playable_colour_bomb_is_the_first_beside_a_candy(string grid, int bomb, int candy) =>
        Assert.Equal(bomb < 0 ? null : (bomb, candy), Hints.PlayableColorBomb(BoardState.Parse(grid)));

    [Theory]
    // The moved piece first, then the line back and on; the board is left as it was.
    [InlineData("G R R\nR B O", 3, 0, new[] { 0, 1, 2 })]
    [InlineData("R G R R", 1, 0, new[] { 1, 2, 3 })]
    public void A_hints_line_is_what_the_swap_would_line_up(string grid, int a, int b, int[] line)
    {
        var board = BoardState.Parse(grid);
        var found = new List<int>();
        Hints.LineOf(board, a, b, found);
        Assert.Equal(line, found);
        Assert.Equal(grid, board.ToString());
    }

    [Theory]
    [InlineData("R G B\nG B R", true)]
    // Room for a line only across the holes' side, or only chocolate and holes: never a move.
    [InlineData("R # R\n# # #", false)]
    [InlineData("K K K\nK K K", false)]
    [InlineData("R", false)]
    // Frozen cells cannot swap, but open cells and special candies can hold a new line.
    [InlineData("R+i G+i B+i\nG+i B+i R+i", false)]
    [InlineData(". . .\nG- B@ **", true)]
    public void A_board_could_ever_move_when_a_rebuild_can_line_three_up_by_one_swap(string grid, bool could) =>
        Assert.Equal(could, Hints.CouldEverMove(BoardState.Parse(grid)));
}
