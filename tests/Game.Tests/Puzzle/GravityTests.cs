/*
 * Checks how the board refills after cells open up: where tiles land, how new candies slide in,
 * and how one fall sets off the next. The tests open cells by drawing them empty, exploding a tile
 * or clearing a line, then call the gravity step and either stop mid-fall with RunSeconds or wait
 * with Settle. Fall tests look at positions and rows; cascade tests look at the counters, the end
 * checks and the input lock.
 */
using System.Numerics;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class GravityTests
{
    /// <summary>
    /// Keeps red and green out of the refills, so any R or G seen later was drawn by the test and
    /// the red and green counts cannot grow by chance.
    /// </summary>
    const string NoRedOrGreen = "\"availableColors\": [\"Purple\", \"Orange\", \"Yellow\", \"Blue\"]";

    static string Column(PuzzleFixture f) => string.Join(" ", f.Draw().Split('\n'));

    [Theory]
    // Tiles fall through a hole into the open cells below it; the hole stays empty.
    [InlineData("R\nG\n#\n.\n.", "? ? # R G")]
    // Tiles rest on a marshmallow; the open cell below it is never refilled while it stands.
    [InlineData("R\nG\n.\nM\n.", "? R G M .")]
    // An unbreakable block holds up its column too.
    [InlineData(".\nR\nU\n.", "? R U .")]
    public void Tiles_fall_into_open_cells_and_new_candies_fill_from_the_top(string grid, string after)
    {
        using var f = PuzzleFixture.Of(grid, NoRedOrGreen);
        f.Board.ApplyGravity();
        f.Settle();
        var drawn = Column(f).Split(' ');
        var expected = after.Split(' ');
        // A "?" expects a new candy whose colour is random, so only its type is checked. In the
        // first row R and G pass the hole and land in rows 3 and 4, leaving rows 0 and 1 to be
        // refilled.
        for (int i = 0; i < expected.Length; i++)
            if (expected[i] == "?") Assert.IsAssignableFrom<Candy>(f.Board.GetTile(0, i));
            else Assert.Equal(expected[i], drawn[i]);
    }

    [Fact]
    public void New_candies_start_stacked_above_the_board_and_all_travel_the_same_distance()
    {
        using var f = PuzzleFixture.Of(".\n.\n.\nR", NoRedOrGreen);
        f.Board.ApplyGravityInternal();
        var top = f.Board.CellCenter(0, 0);
        // With three open cells, the candy for row 0 starts three tiles above the top cell and the
        // one for row 2 starts one above it. Both travel three tiles, so the stack keeps its
        // spacing and lands together.
        for (int y = 0; y < 3; y++) Assert.Equal(top + new Vector3(0, (3 - y) * f.Board.tileH, 0), f.At(0, y).Node.Position);
        f.Host.RunSeconds(0.5f);
        for (int y = 0; y < 3; y++) Assert.Equal(f.Board.CellCenter(0, y), f.At(0, y).Node.Position);
    }

    [Fact]
    public void New_candies_are_hidden_above_the_board_and_show_as_they_slide_in()
    {
        using var f = PuzzleFixture.Of(".\n.\nR", NoRedOrGreen);
        var old = f.At(0, 2);
        f.Board.ApplyGravityInternal();
        // Read before any frame runs, so this is the starting state: fully transparent while above
        // the board.
        Assert.All(new[] { f.At(0, 0), f.At(0, 1) }, t => Assert.Equal(0, t.spriteRenderer.color.a));
        f.Host.RunSeconds(0.4f);
        Assert.InRange(f.At(0, 0).spriteRenderer.color.a, 0.01f, 0.99f);
        f.Host.RunSeconds(0.2f);
        Assert.All(new[] { f.At(0, 0), f.At(0, 1), old }, t => Assert.Equal(1, t.spriteRenderer.color.a));
    }

    [Fact]
    public void A_falling_tile_takes_its_new_row_when_it_lands()
    {
        using var f = PuzzleFixture.Of("R\n.\n.", NoRedOrGreen);
        var red = f.At(0, 0);
        f.Board.ApplyGravityInternal();
        // The grid slot changes at once, but the tile's own y stays 0 until it lands. Code that
        // runs during a fall must not take the two for equal.
        Assert.Same(red, f.Board.GetTile(0, 2));
        Assert.Equal(0, red.y);
        f.Host.RunSeconds(0.55f);
        Assert.Equal(2, red.y);
    }

    [Fact]
    public void A_cascade_four_leaves_a_striped_candy_in_its_line_in_the_last_swaps_direction()
    {
        using var f = PuzzleFixture.Of("""
            R P O Y
            G R R R
            Y B G B
            """, NoRedOrGreen);
        f.Board.swapDirection = GameBoard.SwapDirection.Vertical;
        // Opens the cell under the top left R, which drops into row 1 and completes R R R R. No
        // swap took place, so the stripe direction can come only from the swapDirection set above.
        f.Board.ExplodeTile(f.At(0, 1), false);
        f.Board.ApplyGravity();
        f.Host.RunUntil(() => f.Board.gameState.collectedCandies[CandyColor.Red] == 4, 2);
        var striped = Assert.Single(f.Board.tiles.OfType<StripedCandy>());
        Assert.Equal((StripeDirection.Vertical, CandyColor.Red, 1), (striped.direction, striped.color, striped.y));
    }

    /// Three passes in a row: the first line's fall makes a second, and that one's a third.
    const string ThreePasses = """
        P O Y B
        R Y O P
        B P Y O
        B G G Y
        B R R G
        """;

    const string ThreeGreens = "\"goals\": [{\"$type\": \"Sweetfold.Game.Common.CollectCandyGoal\", \"candyType\": \"Green\", \"amount\": 3}]";

    [Fact]
    public void Every_gravity_routine_asks_for_the_end_check_and_only_the_last_one_unlocks_the_board()
    {
        using var f = PuzzleFixture.Of(ThreePasses, NoRedOrGreen + "," + ThreeGreens + ", \"limit\": 5");
        // Clears the blue column. P and R drop, which makes R R R in the bottom row; clearing that
        // drops P, G and G beside the last G, which makes the green line. The goal of 3 greens can
        // thus be met only in the third pass.
        Assert.True(f.Board.HandleMatches(false));
        f.Host.RunSeconds(1.1f);
        Assert.Equal(1, f.Scene.EndChecks);
        Assert.Equal(3, f.Board.gameState.collectedCandies[CandyColor.Red]);
        Assert.True(f.Board.inputLocked);
        f.Settle();
        Assert.Equal(3, f.Board.gameState.collectedCandies[CandyColor.Green]);
        // At least one check per pass; random refills may add more passes, so the exact number is
        // left open.
        Assert.True(f.Scene.EndChecks >= 3);
        Assert.False(f.Board.inputLocked);
        Assert.Equal(new[] { PlayVerdict.Won }, f.Scene.Verdicts);
    }

    [Fact]
    public void On_the_last_move_a_later_cascade_that_meets_the_goals_wins()
    {
        using var f = PuzzleFixture.Of(ThreePasses, NoRedOrGreen + "," + ThreeGreens + ", \"limit\": 1");
        // Spends the last move before the cascade starts, so the limit is 0 at the first end
        // check. The board counts as resolving then, which keeps the verdict at PlayOn until the
        // greens are cleared.
        f.Board.PerformMove();
        Assert.True(f.Board.HandleMatches(false));
        f.Settle();
        Assert.Equal(new[] { PlayVerdict.Won }, f.Scene.Verdicts);
    }

    [Fact]
    public void With_no_budget_left_the_settled_board_loses()
    {
        using var f = PuzzleFixture.Of(ThreePasses, NoRedOrGreen + ",\"goals\": [{\"$type\": \"Sweetfold.Game.Common.ReachScoreGoal\", \"score\": 100000}], \"limit\": 1");
        f.Board.PerformMove();
        Assert.True(f.Board.HandleMatches(false));
        f.Settle();
        Assert.Equal(new[] { PlayVerdict.OutOfBudget }, f.Scene.Verdicts);
        Assert.True(f.Scene.EndChecks >= 3);
    }

    [Fact]
    public void A_cherry_leaving_mid_cascade_starts_its_own_gravity_and_chocolate_grows_only_once()
    {
        using var f = PuzzleFixture.Of("""
            R P O Y
            G R R Y
            c B G B
            . Y K P
            """, NoRedOrGreen + ", \"collectableChance\": 0");
        // The cherry drops to the bottom row and leaves, while R lands in row 1 and completes the
        // red line, so two gravity routines overlap. The one chocolate must still become two, not
        // three.
        f.Board.ApplyGravity();
        f.Host.RunSeconds(1.05f);
        Assert.Equal(1, f.Board.gameState.collectedCollectables[CollectableType.Cherry]);
        Assert.Equal(3, f.Board.gameState.collectedCandies[CandyColor.Red]);
        f.Settle();
        Assert.Equal(2, f.Board.tiles.Count(t => t is Chocolate));
    }
}
