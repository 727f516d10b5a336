using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class ComboTests
{
    static void SwapEnds(PuzzleFixture f) => Assert.True(f.Host.RunUntil(() => !f.Board.currentlySwapping, 1));

    [Theory]
    // A colour bomb with a red candy: every red candy, striped and wrapped ones too, without
    // their effects, and the bomb; nothing else.
    [InlineData("** R G\nR- B R@\nG Y R", 0, 0, 1, 0, ". . G\n. B .\nG Y .", 4, 170)]
    // Two colour bombs: every candy and both bombs; blocks stay.
    [InlineData("** ** G\nR- M R@\nG Y R", 0, 0, 1, 0, ". . .\n. M .\n. . .", 6, 240)]
    // Two horizontal striped candies swapped in row 1: rows 0, 1 and 2.
    [InlineData("G B O P\nR- B- Y G\nP O G B\nY P O G", 0, 1, 1, 1, ". . . .\n. . . .\n. . . .\nY P O G", 12, 200)]
    // A horizontal and a vertical one: the row and the column through the dragged candy's cell.
    [InlineData("G B O P\nR- B| Y G\nP O G B\nY P O G", 0, 1, 1, 1, "G . O P\n. . . .\nP . G B\nY . O G", 7, 150)]
    // Two wrapped candies: the 5 x 5 block around the dragged candy's new cell, inside the board.
    [InlineData("G B O P Y\nR@ B@ Y G O\nP O G B Y\nY P O G B", 0, 1, 1, 1, ". . . . Y\n. . . . O\n. . . . Y\n. . . . B", 16, 240)]
    // Wrapped with striped: three rows and three columns.
    [InlineData("G B O P Y\nR@ B- Y G O\nP O G B Y\nY P O G B\nB Y P O G", 0, 1, 1, 1, ". . . . .\n. . . . .\n. . . . .\n. . . G B\n. . . O G", 21, 290)]
    public void A_combo_destroys_its_reach_and_counts_every_candy(string grid, int fx, int fy, int tx, int ty, string after, int candies, int score)
    {
        using var f = PuzzleFixture.Of(grid);
        f.Drag(fx, fy, tx, ty);
        SwapEnds(f);
        Assert.Equal(after, f.Draw());
        Assert.Equal(candies, f.Board.gameState.collectedCandies.Values.Sum());
        // Plain tiles 10 points, special candies 50.
        Assert.Equal(score, f.Board.gameState.score);
        Assert.Equal(19, f.Board.currentLimit);
    }

    [Fact]
    public void A_colour_bomb_with_a_striped_candy_stripes_its_colour_and_sets_them_off_later()
    {
        using var f = PuzzleFixture.Of("""
            ** B- G
            B R B
            G Y O
            """);
        f.Drag(0, 0, 1, 0);
        SwapEnds(f);
        var striped = f.Board.tiles.OfType<StripedCandy>().ToList();
        Assert.Equal(3, striped.Count);
        Assert.All(striped, s => Assert.Equal(CandyColor.Blue, s.color));
        Assert.True(f.Board.IsBusy);
        // Nothing may be swapped or boosted while they wait.
        f.Drag(0, 2, 1, 2);
        GlowStory.Platform.Prefs.SetInt(PrefsStringConst.num_boosters((int)BoosterType.Lollipop), 1);
        f.Scene.EnableBoosterMode(new StockButton(BoosterType.Lollipop));
        f.Host.ClickAt(f.ScreenOf(2, 2));
        Assert.Equal(1, GlowStory.Platform.Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Lollipop)));
        f.Scene.DisableBoosterMode();
        f.Host.RunSeconds(1.3f);
        Assert.Equal(3, f.Board.tiles.OfType<StripedCandy>().Count());
        f.Host.RunSeconds(0.3f);
        Assert.Empty(f.Board.tiles.OfType<StripedCandy>());
        f.Settle();
        Assert.Equal(19, f.Board.currentLimit);
    }

    [Fact]
    public void A_colour_bomb_with_a_wrapped_candy_wraps_its_colour()
    {
        using var f = PuzzleFixture.Of("""
            ** B@ G
            B R B
            G Y O
            """);
        f.Drag(0, 0, 1, 0);
        SwapEnds(f);
        Assert.Equal(3, f.Board.tiles.OfType<WrappedCandy>().Count(w => w.color == CandyColor.Blue));
    }
}
