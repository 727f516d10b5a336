using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;
using Xunit;

namespace GlowStory.Puzzle.Rules.Tests;

public class MatchFinderTests
{
    static string Found(string grid) =>
        string.Join(" ", new MatchFinder().FindPass(BoardState.Parse(grid)).Select(m => $"{m.Type}{m.Cells.Count}"));

    [Theory]
    [InlineData("R R R G B", "Horizontal3")]
    [InlineData("R R R R G", "Horizontal4")]
    [InlineData("R R R R R", "Horizontal5")]
    [InlineData("R R R R R R", "Horizontal6")]
    [InlineData("R R G R R R", "Horizontal3")]
    [InlineData("R R ** R R", "")]
    [InlineData("R R- R G B", "Horizontal3")]
    [InlineData("R R@ R| G B", "Horizontal3")]
    [InlineData("R R K R R", "")]
    [InlineData("R R . R R", "")]
    [InlineData("R R # R R", "")]
    [InlineData("R\nR\nR\nG", "Vertical3")]
    // Lines at the right and bottom edges.
    [InlineData("G B R R R", "Horizontal3")]
    [InlineData("G\nB\nR\nR\nR", "Vertical3")]
    public void Straight_lines_of_three_to_six(string grid, string expected) => Assert.Equal(expected, Found(grid));

    [Theory]
    // T1: bar is the left column, stem to the right; its straight lines are dropped.
    [InlineData("R G B O\nR R R O\nR G B P", "TShaped5")]
    // T4 with its stem downwards, bar centred in column 1.
    [InlineData("R R R G\nB R G B\nG R B G", "TShaped5")]
    // A T whose bar is centred on the second-last column is not seen: the row stays, and the
    // column goes because it shares the bar's middle.
    [InlineData("G R R R\nB G R B\nG B R G", "Horizontal3")]
    // L4 with its corner at (2, 2), arms left and up.
    [InlineData("G B R O P\nB G R P O\nR R R G B", "LShaped5")]
    // The same L moved so its corner is in the last column: a row, and the column shares the corner.
    [InlineData("O P G B R\nP O B G R\nG B R R R", "Horizontal3")]
    // A plus of five fits no T or L pattern.
    [InlineData("G R G\nR R R\nG R G", "Horizontal3")]
    // Arms grow past five: a T with a longer stem.
    [InlineData("R G B O P\nR R R R P\nR G B O G", "TShaped6")]
    public void Shapes_of_five_or_more(string grid, string expected) => Assert.Equal(expected, Found(grid));

    [Theory]
    // The L's corner at (4, 1), arms right and down, where the L detector sees it.
    [InlineData("""
        R G B O P Y G
        R R R O B B B
        R G O P B O G
        Y P G Y B G P
        """, "TShaped5 Horizontal3 Vertical3")]
    // The same board without the T: now the L leads.
    [InlineData("""
        R G B O P Y G
        G R R O B B B
        R G O P B O G
        Y P G Y B G P
        """, "LShaped5")]
    public void With_a_T_anywhere_an_L_elsewhere_resolves_as_its_straight_parts(string grid, string expected) =>
        Assert.Equal(expected, Found(grid));

    [Fact]
    public void A_match_lists_its_cells_in_the_order_they_joined_it()
    {
        var match = Assert.Single(new MatchFinder().FindPass(BoardState.Parse("R G B O\nR R R O\nR G B P")));
        // The corner, the stem, the bar's ends, then the arm past the stem.
        Assert.Equal(new[] { 4, 5, 6, 0, 8 }, match.Cells);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(4, 0, false)]
    public void A_cell_lies_in_a_line_when_three_of_its_colour_run_through_it(int x, int y, bool expected) =>
        Assert.Equal(expected, Lines.HasMatch(BoardState.Parse("R R- R G **"), x, y));

    [Fact]
    public void The_line_through_a_cell_is_its_row_before_its_column()
    {
        var board = BoardState.Parse("G R G\nR R R\nG R G");
        var line = new List<int>();
        Lines.Through(board, 1, 1, line);
        Assert.Equal(new[] { 4, 3, 5 }, line);
    }

    public static TheoryData<string, string, ComboKind> CombosOfTwo => new()
    {
        { "**", "**", ComboKind.TwoColorBombs },
        { "**", "R@", ComboKind.ColorBombWithWrapped },
        { "R@", "**", ComboKind.ColorBombWithWrapped },
        { "R-", "**", ComboKind.ColorBombWithStriped },
        { "**", "R", ComboKind.ColorBombWithCandy },
        { "R@", "B@", ComboKind.TwoWrapped },
        { "R|", "B@", ComboKind.WrappedWithStriped },
        { "R-", "B|", ComboKind.TwoStriped },
        { "R", "B-", ComboKind.None },
        { "R@", "K", ComboKind.None },
        { "**", "K", ComboKind.None },
        { "**", "c", ComboKind.None },
    };

    [Theory, MemberData(nameof(CombosOfTwo))]
    public void Two_swapped_pieces_form_the_first_combo_that_fits(string a, string b, ComboKind combo) =>
        Assert.Equal(combo, Combos.Of(BoardText.ParsePiece(a), BoardText.ParsePiece(b)));
}
