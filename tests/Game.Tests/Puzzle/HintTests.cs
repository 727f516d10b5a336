using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class HintTests
{
    // No swap on these boards makes a line.
    const string NoMove = """
        R G B
        G B R
        B R G
        """;

    [Fact]
    public void A_board_without_a_move_is_rebuilt_after_the_hint_pause()
    {
        using var f = PuzzleFixture.Of(NoMove, "\"availableColors\": [\"Red\", \"Green\", \"Blue\", \"Yellow\", \"Purple\"]");
        var before = f.Draw();
        f.Host.RunSeconds(5.05f);
        Assert.Equal(new[] { GameBoard.RegenLevelPopup }, f.Scene.Popups);
        Assert.True(f.Board.IsBusy);
        f.Host.RunSeconds(2.05f);
        Assert.NotEqual(before, f.Draw());
        Assert.All(f.Board.tiles, t => Assert.IsType<Candy>(t));
        Assert.Empty(f.Board.FindPassMatches());
        Assert.False(f.Board.IsBusy);
    }

    [Fact]
    public void A_rebuilt_board_fills_the_cells_that_new_candies_can_no_longer_reach()
    {
        // The blocks on top keep new candies out; left as it was, this board would have no
        // move however often its three candies were replaced.
        using var f = PuzzleFixture.Of("""
            U U U U
            . . R .
            # G . .
            B . . .
            """, "\"availableColors\": [\"Red\", \"Green\", \"Blue\"]");
        f.Host.RunSeconds(5.05f);
        Assert.Contains(GameBoard.RegenLevelPopup, f.Scene.Popups);
        f.Host.RunSeconds(2.05f);

        for (int y = 1; y < 4; y++)
            for (int x = 0; x < 4; x++)
                Assert.Equal((x, y) == (0, 2), f.Board.GetTile(x, y) == null);
        Assert.Empty(f.Board.FindPassMatches());

        // The board's list of moves is the rebuilt board's, and the hints look at it again.
        var listed = f.Board.possibleSwaps.Count;
        Assert.NotEqual(0, listed);
        Assert.Equal(listed, f.Board.DetectPossibleSwaps().Count);
        f.Host.RunSeconds(5.05f);
        Assert.NotEmpty(f.Board.suggestedMatch);
    }

    [Theory]
    [InlineData("** G\nB R", true)]
    // The colour bomb or its only candy under ice cannot be played: the board is rebuilt.
    [InlineData("**+i G B\nO R P\nY B O", false)]
    [InlineData("** G+i B\nM R P\nY B O", false)]
    public void With_no_move_a_playable_colour_bomb_and_its_candy_are_the_hint(string grid, bool hinted)
    {
        using var f = PuzzleFixture.Of(grid);
        f.Host.RunSeconds(5.05f);
        Assert.Equal(hinted, f.Board.suggestedMatch.Count == 2 && f.Board.suggestedMatch[0] is ColorBomb);
        Assert.Equal(!hinted, f.Scene.Popups.Contains(GameBoard.RegenLevelPopup));
    }

    // Boards no rebuild can give a move: all holes, all chocolate, one cell, too narrow, blocked.
    [Theory]
    [InlineData("# #\n# #")]
    [InlineData("K K K\nK K K\nK K K")]
    [InlineData("R")]
    [InlineData("R G\nB Y")]
    [InlineData("R U G U B\nU O U P U\nY U R U G")]
    [InlineData("R+i G+i B+i\nO+i P+i Y+i\nG+i B+i R+i")]
    public void A_board_that_can_never_have_a_move_is_refused_instead_of_rebuilt_for_ever(string grid)
    {
        using var f = PuzzleFixture.Of(grid);
        f.Host.RunSeconds(GameBoard.TimeBetweenRandomMatchSuggestions + 0.05f);
        Assert.Equal(["LevelErrorPopup: Levels/1: tiles: no rebuild can give this board a move"], f.Scene.Popups);
        Assert.True(f.Board.inputLocked);
        f.Host.RunSeconds(30);
        Assert.Single(f.Scene.Popups);
    }

    [Fact]
    public void The_hint_shows_the_line_the_move_would_make_and_a_move_takes_it_away()
    {
        using var f = PuzzleFixture.Of("""
            Y B R O
            R R G O
            """);
        f.Host.RunSeconds(5.05f);
        Assert.Equal(new[] { f.At(2, 0), f.At(1, 1), f.At(0, 1) }, f.Board.suggestedMatch);
        Assert.Equal("Suggested", f.At(0, 1).animator!.CurrentState);
        f.Board.PerformMove();
        Assert.Empty(f.Board.suggestedMatch);
    }

    [Fact]
    public void A_move_under_ice_is_never_hinted()
    {
        using var f = PuzzleFixture.Of("""
            Y B R+i O
            R R G O
            """);
        f.Host.RunSeconds(5.05f);
        Assert.Empty(f.Board.suggestedMatch);
        Assert.Contains(GameBoard.RegenLevelPopup, f.Scene.Popups);
    }
}
