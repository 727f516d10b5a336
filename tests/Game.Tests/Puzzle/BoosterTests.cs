/*
 * Checks that a booster acts on the board and that its stock is charged once or not at all. Enter
 * writes a stock to Prefs, builds the button and puts the fixture's scene into booster mode.
 * Pointer events sent through f.Host then use the booster, by a press for the lollipop, bomb and
 * colour bomb and by a drag for the switch. The outcome is read back from the drawn grid, the
 * stock in Prefs, the button's Shown count and Scene.booster, which is null once the mode has
 * ended.
 */
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

/// <summary>
/// Grid texts list rows from the top with cells split by spaces, and a dot is an empty cell. x
/// counts columns and y counts rows, both from 0, so (0, 1) is the first cell of the second row.
/// </summary>
public class BoosterTests
{
    static StockButton Enter(PuzzleFixture f, BoosterType type, int stock = 1)
    {
        // The stock is stored before the button is built and the mode entered, so the count is
        // already there whichever of them reads it.
        Prefs.SetInt(PrefsStringConst.num_boosters((int)type), stock);
        var button = new StockButton(type);
        f.Scene.EnableBoosterMode(button);
        return button;
    }

    /// <summary>
    /// The scores add up per destroyed tile: the lollipop's line is 10 + 50 + 10 = 70 because the
    /// striped candy is worth 50, and the bomb beside the block takes five plain candies out of six
    /// cells for 50.
    /// </summary>
    [Theory]
    // A lollipop on a striped candy sets off its line.
    [InlineData(BoosterType.Lollipop, "G B O\nY R- P\nO G B", 1, 1, "G B O\n. . .\nO G B", 70, 0)]
    // A bomb in a corner destroys the four cells that exist.
    [InlineData(BoosterType.Bomb, "G B O\nY R P\nO G B", 0, 0, ". . O\n. . P\nO G B", 40, 0)]
    // A bomb leaves an unbreakable block standing.
    [InlineData(BoosterType.Bomb, "G B O\nY U P\nO G B", 0, 1, ". . O\n. U P\n. . B", 50, 0)]
    // A colour-bomb booster on chocolate destroys it, counted once, and leaves a colour bomb.
    [InlineData(BoosterType.ColorBomb, "G B O\nY K P\nO G B", 1, 1, "G B O\nY ** P\nO G B", 40, 1)]
    public void A_booster_works_on_the_pressed_tile_and_is_spent(BoosterType type, string grid, int x, int y, string after, int score, int chocolates)
    {
        using var f = PuzzleFixture.Of(grid);
        var button = Enter(f, type);
        // The board is compared right after the press, before the release and with no time
        // stepped, so the emptied cells still show as dots and no refill blurs the result.
        f.Host.PointerDown(f.ScreenOf(x, y));
        Assert.Equal(after, f.Draw());
        Assert.Equal(score, f.Board.gameState.score);
        Assert.Equal(chocolates, f.Board.gameState.collectedSpecialBlocks[SpecialBlockType.Chocolate]);
        f.Host.PointerUp(f.ScreenOf(x, y));
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_boosters((int)type)));
        Assert.Equal(0, button.Shown);
        Assert.Null(f.Scene.booster);
        // The limit is still the full 20: a booster costs stock, not a move.
        Assert.Equal(20, f.Board.currentLimit);
    }

    [Theory]
    [InlineData("U")]
    [InlineData("c")]
    public void A_press_on_an_unbreakable_block_or_a_collectable_does_nothing(string cell)
    {
        using var f = PuzzleFixture.Of($"G B O\nY {cell} P\nO G B");
        Enter(f, BoosterType.Lollipop);
        f.Host.ClickAt(f.ScreenOf(1, 1));
        // Unlike a press off the board, a press on a tile that cannot be hit keeps booster mode
        // open, so the player can still choose another tile.
        Assert.NotNull(f.Scene.booster);
        Assert.Equal(1, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Lollipop)));
    }

    [Fact]
    public void A_press_off_the_board_leaves_booster_mode_without_spending()
    {
        using var f = PuzzleFixture.Of("G B O\nY R P\nO G B");
        Enter(f, BoosterType.Bomb);
        f.Host.ClickAt(new System.Numerics.Vector2(5, 5));
        Assert.Null(f.Scene.booster);
        Assert.Equal(1, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Bomb)));
        // The quiet board gets its hint routine back: a hint, or with no move the rebuild.
        f.Host.RunSeconds(5.1f);
        // No colour occurs more than twice in this grid, so no single swap can line up three, and
        // the rebuild popup is the branch to expect.
        Assert.True(f.Board.suggestedMatch.Count > 0 || f.Scene.Popups.Contains(GameBoard.RegenLevelPopup));
    }

    [Fact]
    public void The_switch_exchanges_any_two_tiles_once_and_spends_one()
    {
        // Exchanging R at (0, 0) with P at (1, 1), a diagonal pair, turns the lower row into Y R R
        // R, which gives the three reds counted below.
        using var f = PuzzleFixture.Of("""
            R G B O
            Y P R R
            """);
        var button = Enter(f, BoosterType.Switch, stock: 1);
        f.Host.PointerDown(f.ScreenOf(0, 0));
        f.Host.PointerMove(f.ScreenOf(1, 1));
        // A second press while the exchange runs is ignored.
        f.Host.PointerUp(f.ScreenOf(1, 1));
        f.Host.PointerDown(f.ScreenOf(3, 0));
        f.Host.PointerMove(f.ScreenOf(2, 0));
        f.Host.PointerUp(f.ScreenOf(2, 0));
        Assert.True(f.Host.RunUntil(() => !f.Board.currentlySwapping, 1));
        Assert.Equal(3, f.Board.gameState.collectedCandies[CandyColor.Red]);
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Switch)));
        Assert.Equal(0, button.Shown);
        Assert.Equal(20, f.Board.currentLimit);
        f.Settle();
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Switch)));
    }

    [Fact]
    public void A_switch_that_makes_no_line_keeps_the_exchange_and_is_spent()
    {
        using var f = PuzzleFixture.Of("R G B\nY P O");
        Enter(f, BoosterType.Switch);
        f.Host.PointerDown(f.ScreenOf(0, 0));
        f.Host.PointerMove(f.ScreenOf(2, 1));
        f.Host.PointerUp(f.ScreenOf(2, 1));
        Assert.True(f.Host.RunUntil(() => !f.Board.currentlySwapping, 1));
        Assert.Equal("O G B\nY P R", f.Draw());
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Switch)));
    }

    [Fact]
    public void A_block_switched_away_lets_the_tile_put_in_its_place_fall()
    {
        // K trades places with the Y to its right, which then stands above the empty cell at (0,
        // 2) and drops into it. Yellow is left out of the available colours, so a Y in the bottom
        // row is the switched tile and not a refill.
        using var f = PuzzleFixture.Of("""
            R G B
            K Y O
            . P G
            """, "\"availableColors\": [\"Purple\", \"Orange\", \"Blue\"]");
        Enter(f, BoosterType.Switch);
        f.Host.PointerDown(f.ScreenOf(0, 1));
        f.Host.PointerMove(f.ScreenOf(1, 1));
        f.Host.PointerUp(f.ScreenOf(1, 1));
        f.Settle();
        Assert.Equal("Y P G", f.Draw().Split('\n')[2]);
        Assert.Equal("K", f.Draw().Split('\n')[1].Split(' ')[1]);
    }

    [Fact]
    public void Spending_never_drives_a_stock_below_zero()
    {
        using var f = PuzzleFixture.Of("R G B");
        var button = new StockButton(BoosterType.Bomb);
        f.Board.ConsumeBooster(button);
        // The fallback of -1 tells a stored 0 from a missing key: the check passes only if a 0 is
        // really in Prefs.
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Bomb), -1));
        Assert.Equal(0, button.Shown);
    }

    [Fact]
    public void Booster_presses_wait_while_the_board_resolves()
    {
        using var f = PuzzleFixture.Of("R R R\nG B O\nY P G");
        // Clearing the top row leaves the board resolving, and no time is stepped before the
        // click, so the press meets a busy board.
        Assert.True(f.Board.HandleMatches(false));
        Enter(f, BoosterType.Lollipop);
        f.Host.ClickAt(f.ScreenOf(1, 2));
        Assert.Equal(1, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Lollipop)));
        Assert.NotNull(f.Scene.booster);
    }
}
