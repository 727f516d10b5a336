/*
 * Checks what explosions do to the board: the reach of special candies, blocks and layers wearing
 * down, collectables leaving, and chocolate growing. Most tests call one board step directly, such
 * as ExplodeTile, HandleMatches, CheckCollectables or ExpandChocolate, and then compare the board
 * or its gameState. Gravity and refills do not run in between unless f.Settle is called, so
 * cleared cells still show as dots in the expected grids.
 */
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class ExplosionTests
{
    [Theory]
    // A horizontal striped candy clears its row; an unbreakable block in it survives.
    [InlineData("G B O\nR- U B\nO G P", 0, 1, "G B O\n. U .\nO G P")]
    // A vertical one in the row then clears its column too.
    [InlineData("G B O\nR- B| Y\nO G P", 0, 1, "G . O\n. . .\nO . P")]
    // A wrapped candy reached by the line clears its 3 x 3 block.
    [InlineData("G B O P\nR- Y O@ B\nO G P Y\nY Y B G", 0, 1, "G . . .\n. . . .\nO . . .\nY Y B G")]
    // A wrapped candy at the corner reaches only the cells that exist.
    [InlineData("R@ B O\nG Y P\nO G P", 0, 0, ". . O\n. . P\nO G P")]
    public void Special_candies_clear_their_reach_and_set_off_the_specials_in_it(string grid, int x, int y, string after)
    {
        // Only the first candy is set off by hand; the others go off because its reach touches
        // them.
        using var f = PuzzleFixture.Of(grid);
        f.Board.ExplodeTile(f.At(x, y), false);
        Assert.Equal(after, f.Draw());
    }

    [Theory]
    [InlineData("striped", ". G B O\nG B O P\nB O P G\nO P G .", ". . . .\nG B O P\nB O P G\n. . . .")]
    [InlineData("wrapped", ". G B O\nG B O P\nB O P G\nO P G .", ". . B O\n. . O P\nB O . .\nO P . .")]
    public void A_pooled_special_candy_set_off_twice_clears_only_its_second_area(string kind, string grid, string after)
    {
        using var f = PuzzleFixture.Of(grid);
        Tile Make(int x, int y) => kind == "striped" ? f.Board.CreateHorizontalStripedTile(x, y, CandyColor.Red) : f.Board.CreateWrappedTile(x, y, CandyColor.Red);
        var first = Make(0, 0);
        f.Board.ExplodeTile(first, false);
        var second = Make(3, 3);
        // The test depends on the pool handing back the same object, since only then could
        // something left from its first explosion reach the second.
        Assert.Same(first, second);
        int score = f.Board.gameState.score;
        f.Board.ExplodeTile(second, false);
        // Set off at (3, 3), the striped candy clears row 3 and the wrapped one the 2 x 2 corner
        // that lies on the board; the middle of the grid must stay.
        Assert.Equal(after, f.Draw());
        // The second time counts itself and the three candies of its own area, nothing more.
        Assert.Equal(score + 50 + 3 * 10, f.Board.gameState.score);
    }

    [Fact]
    public void A_striped_candy_counts_as_its_colour_and_scores_as_a_special_candy()
    {
        using var f = PuzzleFixture.Of("R- G B");
        f.Board.ExplodeTile(f.At(0, 0), false);
        Assert.Equal(1, f.Board.gameState.collectedCandies[CandyColor.Red]);
        Assert.Equal(1, f.Board.gameState.collectedCandies[CandyColor.Green]);
        // The striped candy scores 50 and the two plain ones in its row 10 each, 70 in all, which
        // the score display must show too.
        Assert.Equal(50 + 10 + 10, f.Board.gameState.score);
        Assert.Equal(70, f.Ui.Score);
    }

    [Theory]
    // Plain match next to a marshmallow: it breaks.
    [InlineData("R R R\nM G B", ". . .\n. G B", 1)]
    // The match holds a striped candy: no block breaks beside it...
    [InlineData("R R R|\nM G B", ". . .\nM G .", 0)]
    // ...unless the line reaches it, and then it is counted once.
    [InlineData("R| R R\nM G B", ". . .\n. G B", 1)]
    public void Blocks_beside_a_plain_match_break(string grid, string after, int marshmallows)
    {
        using var f = PuzzleFixture.Of(grid);
        // True means that a match was found and cleared. In the last case the marshmallow lies
        // both beside the match and in the column of the striped candy, yet counts once.
        Assert.True(f.Board.HandleMatches(false));
        Assert.Equal(after, f.Draw());
        Assert.Equal(marshmallows, f.Board.gameState.collectedSpecialBlocks[SpecialBlockType.Marshmallow]);
    }

    [Theory]
    [InlineData("i", 1, ElementType.None, "Ice")]
    [InlineData("h", 1, ElementType.None, "Honey")]
    [InlineData("s", 1, ElementType.None, "Syrup1")]
    [InlineData("S", 1, ElementType.Syrup1, "Syrup2")]
    [InlineData("S", 2, ElementType.None, "Syrup2,Syrup1")]
    public void A_layer_under_an_exploding_candy_wears_down_one_step_per_explosion(string layer, int hits, ElementType left, string credited)
    {
        // The letter after the plus is the layer under the red candy.
        using var f = PuzzleFixture.Of($"R+{layer} G B");
        for (int i = 0; i < hits; i++)
        {
            // The first hit empties the cell, so a second one needs a new candy there.
            if (f.Board.GetTile(0, 0) == null) f.Board.SetTile(f.Board.CreateTile(0, 0, false), 0, 0);
            f.Board.ExplodeTile(f.At(0, 0), false);
        }
        Assert.Equal(left, f.Board.LayerAt(0, 0));
        var counts = f.Board.gameState.collectedElements;
        // A hit is credited to the layer it found: two hits on S count Syrup2 once and then Syrup1
        // once.
        Assert.Equal(credited.Split(',').Order(), counts.Where(c => c.Value > 0).Select(c => c.Key.ToString()).Order());
        Assert.Equal(hits, counts.Values.Sum());
        var layers = new[] { f.Board.honeys[0], f.Board.ices[0], f.Board.syrups1[0], f.Board.syrups2[0] };
        // Entry 0 of the four lists belongs to cell (0, 0), and may be null if that layer was
        // never there. One node is active while a layer is left, and none after the last is gone.
        Assert.Equal(left == ElementType.None ? 0 : 1, layers.Count(n => n != null && n.ActiveSelf));
    }

    [Fact]
    public void A_cherry_above_a_hole_at_the_bottom_leaves_the_board()
    {
        using var f = PuzzleFixture.Of("c G\n# B\n# Y", "\"goals\": [{\"$type\": \"Sweetfold.Game.Common.CollectCollectableGoal\", \"collectableType\": \"Cherry\", \"amount\": 1}]");
        // Only holes lie below the cherry, so its cell counts as the bottom of the column.
        Assert.True(f.Board.CheckCollectables());
        Assert.Null(f.Board.GetTile(0, 0));
        Assert.Equal(1, f.Board.gameState.collectedCollectables[CollectableType.Cherry]);
        Assert.True(f.Board.GoalsMet());
        // The cherry is gone, so a second check finds nothing and must not count it again.
        Assert.False(f.Board.CheckCollectables());
    }

    [Fact]
    public void A_cherry_over_an_unbreakable_block_leaves_but_one_over_a_marshmallow_stays()
    {
        using var f = PuzzleFixture.Of("c c\nU M");
        Assert.True(f.Board.CheckCollectables());
        // An unbreakable block counts as the floor of its column; a marshmallow, which can still
        // be broken, does not.
        Assert.Equal(". c\nU M", f.Draw());
    }

    [Fact]
    public void Chocolate_grows_into_one_neighbour_when_none_was_broken()
    {
        using var f = PuzzleFixture.Of("K G B\nY O P\nB G K");
        f.Board.ExpandChocolate();
        // Two chocolates grow by one cell together, not one each: 2 + 1 = 3.
        Assert.Equal(3, f.Board.tiles.Count(t => t is Chocolate));
        // Set by hand to stand for a move that broke chocolate, after which there is no growth.
        f.Board.explodedChocolate = true;
        f.Board.ExpandChocolate();
        Assert.Equal(3, f.Board.tiles.Count(t => t is Chocolate));
    }

    [Fact]
    public void Chocolate_never_eats_a_collectable_or_a_block()
    {
        using var f = PuzzleFixture.Of("c K M\nU c G");
        f.Board.ExpandChocolate();
        // The chocolate at (1, 0) touches two cherries and a marshmallow. The only candy, at (2,
        // 1), is diagonal to it, and growth does not go that way.
        Assert.Equal("c K M\nU c G", f.Draw());
    }

    [Fact]
    public void Breaking_chocolate_beside_a_plain_match_stops_its_growth_after_that_move()
    {
        using var f = PuzzleFixture.Of("R R R\nK G B\nY O K");
        Assert.True(f.Board.HandleMatches(false));
        Assert.True(f.Board.explodedChocolate);
        f.Settle();
        // The match breaks the chocolate at (0, 1) below it and the one at (2, 2) is left. A count
        // of 2 would mean that it grew after this move.
        Assert.Equal(1, f.Board.tiles.Count(t => t is Chocolate));
        // The flag is down again once the board settles, so it holds back growth for one move
        // only.
        Assert.False(f.Board.explodedChocolate);
    }

    [Fact]
    public void The_last_chocolate_gone_in_a_special_candys_line_still_meets_the_chocolate_goal()
    {
        using var f = PuzzleFixture.Of("R R R- K\nG B Y O", "\"goals\": [{\"$type\": \"Sweetfold.Game.Common.DestroyAllChocolateGoal\"}]");
        Assert.True(f.Board.HandleMatches(false));
        // The match holds a striped candy, so it breaks no block beside it; the chocolate goes
        // because it lies in the candy's row.
        Assert.Null(f.Board.GetTile(3, 0));
        Assert.True(f.Board.gameState.destroyedAllChocolates);
        Assert.True(f.Board.GoalsMet());
    }
}
