using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;
using Xunit;

namespace GlowStory.Puzzle.Rules.Tests;

public class ExplosionRulesTests
{
    /// The board after the piece at (x, y) explodes, layers written out.
    static (string board, List<BoardEvent> events) Explode(string grid, int x, int y, bool specialPass = false)
    {
        var board = BoardState.Parse(grid);
        var events = new List<BoardEvent>();
        new BoardRules().Explode(board, board.Index(x, y), specialPass, events);
        return (board.ToString(), events);
    }

    [Theory]
    // A plain candy goes alone.
    [InlineData("R G B", 0, 0, ". G B")]
    // A striped candy takes its row or its column, blocks included, but no unbreakable block
    // and no collectable.
    [InlineData("G R- B M U c", 1, 0, ". . . . U c")]
    [InlineData("G Y\nR| B\nc P\nB O", 0, 1, ". Y\n. B\nc P\n. O")]
    // A wrapped candy takes the 3 x 3 block around it.
    [InlineData("G B O P\nY R@ G B\nO P Y G\nB G O P", 1, 1, ". . . P\n. . . B\n. . . G\nB G O P")]
    // Chains: a striped candy in a wrapped candy's reach goes off with its own line.
    [InlineData("G B O P\nY R@ G| B\nO P Y G\nB G O P", 1, 1, ". . . P\n. . . B\n. . . G\nB G . P")]
    public void An_explosion_takes_its_reach_and_every_chain_in_it(string grid, int x, int y, string after) =>
        Assert.Equal(after, Explode(grid, x, y).board);

    [Fact]
    public void A_piece_a_chain_reaches_is_listed_again_as_the_start_of_its_own_explosion()
    {
        var (_, events) = Explode("G R- B| O", 1, 0);
        var popped = events.Where(e => e.Kind == BoardEventKind.Popped).Select(e => e.Cell);
        var exploded = events.Where(e => e.Kind == BoardEventKind.Exploded).Select(e => e.Cell);
        Assert.Equal(new[] { 1, 0, 0, 2, 2, 3, 3 }, popped);
        Assert.Equal(new[] { 1, 0, 2, 3 }, exploded);
    }

    [Theory]
    [InlineData("R+i", ElementType.Ice, ElementType.None)]
    [InlineData("R+h", ElementType.Honey, ElementType.None)]
    [InlineData("R+s", ElementType.Syrup1, ElementType.None)]
    [InlineData("R+S", ElementType.Syrup2, ElementType.Syrup1)]
    public void A_layer_under_an_exploding_piece_wears_down_one_step(string cell, ElementType layer, ElementType left)
    {
        var (board, events) = Explode(cell + " G", 0, 0);
        var worn = Assert.Single(events, e => e.Kind == BoardEventKind.LayerWorn);
        Assert.Equal((layer, left), (worn.Layer, worn.WornTo));
        Assert.Equal(BoardState.Parse(board).Layer(0), left);
    }

    [Theory]
    // Marshmallow and chocolate beside a plain candy's explosion break; unbreakable stays.
    [InlineData("M R K\nG U B", false, ". . .\nG U B")]
    // In a pass where a special candy exploded, the blocks beside are spared.
    [InlineData("M R K\nG U B", true, "M . K\nG U B")]
    public void Blocks_beside_an_explosion_break_unless_a_special_candy_went_off_in_the_pass(string grid, bool specialPass, string after) =>
        Assert.Equal(after, Explode(grid, 1, 0, specialPass).board);

    [Fact]
    public void A_piece_alone_takes_no_area_and_breaks_no_block_beside_it()
    {
        var board = BoardState.Parse("M R- K+i");
        var events = new List<BoardEvent>();
        var rules = new BoardRules();
        rules.ExplodeAlone(board, 1, events);
        Assert.Equal("M . K+i", board.ToString());
        rules.ExplodeAlone(board, 2, events);
        Assert.Equal("M . .", board.ToString());
    }

    [Theory]
    [InlineData("c")]
    [InlineData("U")]
    [InlineData(".")]
    public void Collectables_unbreakable_blocks_and_empty_cells_never_explode_alone(string cell)
    {
        var board = BoardState.Parse(cell + " R");
        var events = new List<BoardEvent>();
        new BoardRules().ExplodeAlone(board, 0, events);
        Assert.Empty(events);
        Assert.Equal(cell + " R", board.ToString());
    }
}
