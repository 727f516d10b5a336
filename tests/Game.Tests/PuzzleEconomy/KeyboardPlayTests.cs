/*
 * Sends key presses to full game scenes and checks the cursor, the picked tile, the boosters and
 * the saved stock. The first two tests use the tutorial of level 1, the others a chapter puzzle
 * whose saved values are given to its host. In all of them the first arrow or Enter only brings up
 * the cursor in the middle cell; later keys move it or act. Expected cells are indices counted row
 * by row, so up and down change them by the board's width.
 */
using GlowStory.Game.Tests.ChapterPuzzle;
using GlowStory.Game.Tests.Tutorials;
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.PuzzleEconomy;

/// The board played from the keyboard through the real scene: arrows move a cursor, Space or
/// Enter picks, an arrow swaps; the number keys pick boosters.
public class KeyboardPlayTests
{
    static void Keys(HeadlessHost host, params Key[] keys)
    {
        foreach (var key in keys) host.PressKey(key);
    }

    [Fact]
    public void Arrows_move_the_cursor_and_a_picked_tile_swaps_with_its_neighbour()
    {
        // Level 1 on a seven by eight board: the cursor first shows in cell 31, the middle.
        using var t = new TutorialHost(1);
        Keys(t.Host, Key.Right);
        Assert.True(t.Board.CursorShown);
        // The first arrow shows the cursor without moving it. Cell 31 is row 4, column 3, as 4 x 7
        // + 3 = 31.
        Assert.Equal(31, t.Board.cursorCell);
        Keys(t.Host, Key.Right, Key.Up, Key.Up);
        // Right goes to 32, then each Up takes off 7: 25, then 18.
        Assert.Equal(18, t.Board.cursorCell);
        Keys(t.Host, Key.Space);
        Assert.Same(t.Board.tiles[18], t.Board.pickedTile);
        Keys(t.Host, Key.Down);
        // With a tile picked, the arrow swaps and takes the cursor along. The pick is cleared, so
        // the next arrow only moves.
        Assert.Equal(25, t.Board.cursorCell);
        Assert.Null(t.Board.pickedTile);
        Assert.Equal(t.Board.level.limit - 1, t.Board.currentLimit);
        t.Host.RunSeconds(0.8f);
        Assert.False(t.Board.Level1Tutorial1!.ActiveSelf);
    }

    [Fact]
    public void A_tile_the_tutorial_does_not_point_at_cannot_be_picked_and_the_cursor_stops_at_the_edge()
    {
        using var t = new TutorialHost(1);
        Keys(t.Host, Key.Enter);
        // The first Enter just shows the cursor; the second is the one that tries to pick and is
        // refused.
        Assert.Equal(31, t.Board.cursorCell);
        Keys(t.Host, Key.Enter);
        Assert.Null(t.Board.pickedTile);
        for (int i = 0; i < 10; i++) t.Host.PressKey(Key.Left);
        // Cell 28 is column 0 of the same row. Ten presses are more than enough to reach it, so
        // the cursor neither wraps nor jumps to the row above.
        Assert.Equal(28, t.Board.cursorCell);
        // A press of the pointer hands the board back to the mouse.
        t.Host.ClickAt(new System.Numerics.Vector2(5, 5));
        Assert.False(t.Board.CursorShown);
    }

    [Fact]
    public void A_number_key_picks_its_booster_and_Enter_sets_it_off_under_the_cursor()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal),
            (PrefsStringConst.num_boosters((int)BoosterType.Lollipop), 2)).Playing();
        p.Host.PressKey(Key.Digit1);
        p.Host.RunSeconds(0.5f);
        Assert.True(p.Scene.boosterMode);
        // Cell 4 is where the cursor first appears on this board. The tile is kept because the
        // cell may hold another one after the explosion.
        var target = p.Board.tiles[4];
        Keys(p.Host, Key.Enter, Key.Enter);
        Assert.False(p.Board.IsOnBoard(target));
        // One of the two saved lollipops is spent as it goes off, before booster mode ends.
        Assert.Equal(1, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Lollipop)));
        p.Host.RunSeconds(0.5f);
        Assert.False(p.Scene.boosterMode);
    }

    [Fact]
    public void The_switch_from_the_keyboard_exchanges_the_picked_tile_with_its_neighbour()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal),
            (PrefsStringConst.num_boosters((int)BoosterType.Switch), 1)).Playing();
        p.Host.PressKey(Key.Digit3);
        p.Host.RunSeconds(0.5f);
        Assert.True(p.Scene.boosterMode);
        Tile a = p.Board.tiles[3]!, b = p.Board.tiles[4]!;
        // The first Left shows the cursor on cell 4 and the second moves it to 3. Space picks that
        // tile, and Right exchanges it with cell 4.
        Keys(p.Host, Key.Left, Key.Left, Key.Space, Key.Right);
        p.Host.RunSeconds(0.5f);
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Switch)));
        Assert.False(p.Scene.boosterMode);
        // The tiles are compared by identity, so two candies of the same colour couldn't hide a
        // failed exchange.
        Assert.Same(b, p.Board.tiles[3]);
        Assert.Same(a, p.Board.tiles[4]);
    }

    [Fact]
    public void A_number_key_with_none_left_opens_that_booster_shop()
    {
        // No boosters are saved here, so the key leads to the shop, opened for the booster of that
        // key.
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal)).Playing();
        p.Host.PressKey(Key.Digit2);
        p.Host.RunSeconds(0.4f);
        Assert.Equal("BuyBoostersPopup", p.TopPopup);
        Assert.Equal("Bomb", p.Host.Get("BuyBoostersPopup").FindDeep("Name")!.GetComponent<Text>()!.text);
    }
}
