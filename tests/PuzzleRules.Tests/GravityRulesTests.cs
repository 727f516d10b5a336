/*
 * Checks how a board settles after pieces have gone: pieces fall, new candies are drawn for the
 * open cells, and collectables at the bottom leave. Boards are parsed from text, one row per line,
 * changed in place by the rules, and compared with text or with the recorded events. Cells are
 * numbered row by row from the top left, so in a one-column board the index is the row. Draws come
 * from seeded sources, and tests where the colour is up to the draw check only that a candy came.
 */
using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;
using Xunit;

namespace GlowStory.Puzzle.Rules.Tests;

public class GravityRulesTests
{
    /// <summary>
    /// Refill draws only from the listed colours, so a test that narrows them decides which candies
    /// can appear; with none given it uses four that leave out red and green.
    /// </summary>
    static BoardRules Rules(params CandyColor[] colors)
    {
        var rules = new BoardRules();
        rules.Refill.Colors.AddRange(colors.Length > 0 ? colors : new[] { CandyColor.Purple, CandyColor.Orange, CandyColor.Yellow, CandyColor.Blue });
        return rules;
    }

    /// <summary>
    /// Joins the rows with spaces, which reads as one token per cell only when the board is one
    /// column wide.
    /// </summary>
    static string Column(BoardState board) => string.Join(" ", board.ToString().Split('\n'));

    [Theory]
    // Pieces fall through a hole into the open cells below it; the hole stays empty.
    [InlineData("R\nG\n#\n.\n.", "? ? # R G")]
    // Pieces rest on a marshmallow; the open cell below it is never refilled while it stands.
    [InlineData("R\nG\n.\nM\n.", "? R G M .")]
    // An unbreakable block holds up its column too.
    [InlineData(".\nR\nU\n.", "? R U .")]
    // Collectables fall like candies.
    [InlineData("c\n.", "? c")]
    public void Pieces_fall_into_open_cells_and_new_candies_fill_from_the_top(string grid, string after)
    {
        var board = BoardState.Parse(grid);
        Rules().Gravity(board, new SeededRandom(1), new List<BoardEvent>());
        var drawn = Column(board).Split(' ');
        var expected = after.Split(' ');
        for (int i = 0; i < expected.Length; i++)
            if (expected[i] == "?") Assert.Equal(PieceKind.Candy, board[i].Kind);
            else Assert.Equal(expected[i], drawn[i]);
    }

    [Fact]
    public void Falls_come_column_by_column_from_the_bottom_and_new_candies_count_down_from_the_highest()
    {
        // Cells 0, 2 and 4 form the left column. Its red falls two rows from 0 to 4, leaving 0 and
        // 2 to fill, and their new candies carry 2 and then 1.
        var board = BoardState.Parse("R .\n. G\n. .");
        var events = new List<BoardEvent>();
        Rules().Gravity(board, new SeededRandom(1), events);
        Assert.Equal(
            new[] { "Fell 0>4 2", "Fell 3>5 1", "Spawned 0 2", "Spawned 2 1", "Spawned 1 2", "Spawned 3 1" },
            events.Select(e => e.Kind == BoardEventKind.Fell ? $"Fell {e.From}>{e.Cell} {e.Rows}" : $"Spawned {e.Cell} {e.Rows}"));
    }

    [Fact]
    public void A_new_candy_never_closes_a_line_with_the_two_to_its_left_or_the_two_above()
    {
        // The open cell has blue and wrapped blue to its left, yellow and striped yellow above, so
        // of the three colours only orange closes no line. Fifty seeds make a lucky pass unlikely.
        var board = BoardState.Parse("B O Y\nY O Y-\nB B@ .");
        var rules = Rules(CandyColor.Blue, CandyColor.Yellow, CandyColor.Orange);
        for (int seed = 1; seed <= 50; seed++)
            Assert.Equal(Piece.Candy(CandyColor.Orange), rules.Refill.Choose(board, 2, 2, false, new SeededRandom(seed)));
    }

    [Fact]
    public void During_play_an_owed_collectable_may_come_in_and_is_owed_no_more()
    {
        var rules = Rules();
        rules.Refill.Owed.Add(CollectableType.Cherry, 1);
        rules.Refill.CollectableChance = 100;
        var board = BoardState.Parse(". .");
        Assert.Equal(Piece.CollectableOf(CollectableType.Cherry), rules.Refill.Choose(board, 0, 0, true, new SeededRandom(1)));
        // The entry itself is gone, not left at zero, so the next draw gives a candy even at a
        // chance of 100.
        Assert.Empty(rules.Refill.Owed);
        Assert.Equal(PieceKind.Candy, rules.Refill.Choose(board, 1, 0, true, new SeededRandom(1)).Kind);
        // Owed again, but the call passes false where play passes true, and so no collectable
        // comes.
        rules.Refill.Owed.Add(CollectableType.Cherry, 1);
        Assert.Equal(PieceKind.Candy, rules.Refill.Choose(board, 1, 0, false, new SeededRandom(1)).Kind);
    }

    [Theory]
    // A collectable on the bottom row leaves; holes, empty cells and unbreakable blocks below it
    // do not hold it; a candy or a marshmallow below does.
    [InlineData("c\nR", "c\nR")]
    [InlineData("c\nR\n", "c\nR")]
    [InlineData("R\nc", "R\n.")]
    [InlineData("c\n#", ". #")]
    [InlineData("c\n.\nU", ".\n.\nU")]
    [InlineData("c\nM", "c\nM")]
    public void Collectables_that_rest_on_the_bottom_of_their_column_leave(string grid, string after)
    {
        var board = BoardState.Parse(grid);
        new BoardRules().Collect(board, new List<BoardEvent>());
        // The expected text may use spaces for line breaks; parsing and printing it again puts
        // both sides in the same form.
        Assert.Equal(BoardState.Parse(after.Replace(" ", "\n")).ToString(), board.ToString());
    }

    /// <summary>
    /// An open cell under a marshmallow does not count, while one under a hole does, since pieces
    /// pass through holes.
    /// </summary>
    [Theory]
    [InlineData("R\n.", true)]
    [InlineData("M\n.", false)]
    [InlineData("R\nR", false)]
    [InlineData("#\n.", true)]
    public void Room_to_fall_is_an_open_cell_not_held_up_by_a_block(string grid, bool room) =>
        Assert.Equal(room, BoardRules.HasFallRoom(BoardState.Parse(grid)));
}
