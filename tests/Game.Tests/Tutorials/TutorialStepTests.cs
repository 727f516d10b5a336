/*
 * Plays the lessons of puzzle levels 1 to 4 through real drags and key presses, and checks after
 * each step which panel shows and which cells answer a touch. TutorialHost starts play, so the
 * first panel is already up when a test begins. Steps are timed: a panel changes shortly after a
 * move, and the next set of answering cells is in force only later. Tests therefore run the clock
 * between checks and wait until the board is no longer busy before they drag again.
 */
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Tutorials;

/// The tutorials of puzzle levels 1 to 4, step by step on the shipped levels: while a panel asks
/// for a move only that move's tiles answer, and the move moves the tutorial on.
public class TutorialStepTests
{
    /// <summary>
    /// A cell is its row times the board's width plus its column. On level 1, where a row is 7
    /// wide, 18 is column 4 of row 2 and 25 lies in the same column one row on. The lists must
    /// ascend, because Answering does and Equal compares order.
    /// </summary>
    public static TheoryData<int, int[]> FirstCells => new()
    {
        { 1, [18, 23, 24, 25] },
        { 2, [67, 75] },
        { 3, [23, 24, 25, 30, 36, 37] },
        { 4, [17, 24, 30, 31, 38, 45] },
    };

    [Theory, MemberData(nameof(FirstCells))]
    public void Only_the_cells_of_the_first_move_answer(int level, int[] cells)
    {
        using var t = new TutorialHost(level);
        Assert.Equal(cells, t.Answering);
        // A tile outside the move does not move.
        int outside = Enumerable.Range(0, t.Board.tiles.Count).First(i => t.Board.tiles[i] != null && !cells.Contains(i) && !cells.Contains(i + 1) && (i + 1) % t.Board.level.width != 0);
        var before = t.Board.tiles[outside];
        t.Drag(outside, outside + 1);
        t.Host.RunSeconds(0.6f);
        Assert.Same(before, t.Board.tiles[outside]);
        // An untouched limit shows that the refused drag cost no move.
        Assert.Equal(t.Board.level.limit, t.Board.currentLimit);
    }

    [Fact]
    public void Level_one_explains_after_the_first_line_and_frees_the_board_with_next()
    {
        using var t = new TutorialHost(1);
        Assert.True(t.Shown(t.Board.Level1Tutorial1));
        t.Drag(18, 25);
        t.Host.RunSeconds(0.8f);
        Assert.False(t.Board.Level1Tutorial1!.ActiveSelf);
        Assert.True(t.Shown(t.Board.Level1Tutorial2));
        // Next arrives later than the panel: it is missing 0.8 seconds after the drag and there a
        // second later, while the board is still partly held.
        Assert.False(t.Board.NextButton!.ActiveSelf);
        t.Host.RunSeconds(1f);
        Assert.True(t.Board.NextButton.ActiveSelf);
        Assert.NotEqual(t.AllTiles, t.Answering.Length);

        // The explanation waits for Next however long the player reads, also once the board
        // has settled with no move left among the tiles that answer.
        t.Host.RunSeconds(12);
        Assert.True(t.Shown(t.Board.Level1Tutorial2));
        Assert.True(t.Board.NextButton.ActiveSelf);

        t.Host.PressKey(Key.Enter);
        t.Host.RunSeconds(0.6f);
        Assert.False(t.Board.NextButton.ActiveSelf);
        Assert.False(t.Board.Level1Tutorial2!.ActiveSelf);
        Assert.Equal(t.AllTiles, t.Answering.Length);
    }

    [Fact]
    public void Level_two_asks_for_the_striped_candy_then_for_its_line_then_explains()
    {
        using var t = new TutorialHost(2);
        t.Drag(75, 67);
        t.Host.RunSeconds(0.8f);
        Assert.True(t.Shown(t.Board.Level2Tutorial2));
        // Between two steps the whole board answers for a moment; the second move's cells take
        // over by 1.7 seconds after the drag.
        Assert.Equal(t.AllTiles, t.Answering.Length);
        t.Host.RunSeconds(0.9f);
        Assert.Equal([60, 66, 67, 68], t.Answering);
        Assert.True(t.Host.RunUntil(() => !t.Board.IsBusy, 5));

        t.Drag(60, 68);
        Assert.True(t.Host.RunUntil(() => !t.Board.Level2Tutorial2!.ActiveSelf, 2));
        Assert.True(t.Shown(t.Board.Level2Tutorial3));
        // Unlike on level 1, Next comes with this last panel and the board is already free.
        Assert.True(t.Board.NextButton!.ActiveSelf);
        Assert.Equal(t.AllTiles, t.Answering.Length);
        t.Host.Click("NextButton");
        t.Host.RunSeconds(0.6f);
        Assert.False(t.Board.Level2Tutorial3!.ActiveSelf);
        Assert.False(t.Board.NextButton.ActiveSelf);
    }

    [Fact]
    public void Level_three_asks_for_the_wrapped_candy_then_sets_it_off()
    {
        using var t = new TutorialHost(3);
        t.Drag(30, 23);
        t.Host.RunSeconds(0.8f);
        Assert.True(t.Shown(t.Board.Level3Tutorial2));
        t.Host.RunSeconds(0.9f);
        Assert.Equal([23, 29, 30, 37], t.Answering);
        Assert.True(t.Host.RunUntil(() => !t.Board.IsBusy, 5));

        t.Drag(29, 30);
        Assert.True(t.Host.RunUntil(() => !t.Board.Level3Tutorial2!.ActiveSelf, 2));
        // This level has no closing explanation, so the board is free as soon as the second panel
        // goes.
        Assert.Equal(t.AllTiles, t.Answering.Length);
    }

    [Fact]
    public void Level_four_frees_the_whole_board_when_the_colour_bomb_goes_off()
    {
        using var t = new TutorialHost(4);
        t.Drag(30, 31);
        t.Host.RunSeconds(0.8f);
        Assert.False(t.Board.Level4Tutorial1!.ActiveSelf);
        Assert.True(t.Shown(t.Board.Level4Tutorial2));
        t.Host.RunSeconds(0.9f);
        // Just two cells answer here, the pair that the next drag swaps.
        Assert.Equal([45, 46], t.Answering);
        Assert.True(t.Host.RunUntil(() => !t.Board.IsBusy, 5));

        t.Drag(45, 46);
        Assert.True(t.Host.RunUntil(() => !t.Board.Level4Tutorial2!.ActiveSelf, 2));
        Assert.Equal(t.AllTiles, t.Answering.Length);
    }

    [Fact]
    public void A_replay_runs_the_tutorial_again()
    {
        using var t = new TutorialHost(1);
        t.Drag(18, 25);
        t.Host.RunSeconds(2f);
        t.Host.PressKey(Key.Enter);
        t.Host.RunSeconds(0.6f);
        t.Scene.RestartGame();
        t.Host.Step();
        // After a restart the first panel stays hidden until the goals popup has closed, which
        // Play waits for.
        Assert.False(t.Board.Level1Tutorial1!.ActiveSelf);
        t.Play();
        Assert.True(t.Shown(t.Board.Level1Tutorial1));
        Assert.Equal([18, 23, 24, 25], t.Answering);
    }
}
