using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;
using Xunit;

namespace GlowStory.Puzzle.Rules.Tests;

public class BoosterRulesTests
{
    static (bool used, string board) Use(string grid, BoosterType type, int x, int y)
    {
        var board = BoardState.Parse(grid);
        bool used = new BoardRules().UseBooster(board, type, board.Index(x, y), new List<BoardEvent>());
        return (used, board.ToString());
    }

    [Theory]
    // The lollipop takes the piece with its own reach: a plain candy alone, a striped candy its row.
    [InlineData("R G B\nO P Y", BoosterType.Lollipop, 1, 0, "R . B\nO P Y")]
    [InlineData("R- G B\nO P Y", BoosterType.Lollipop, 0, 0, ". . .\nO P Y")]
    // The bomb takes the 3 x 3 block, chains included, but no collectable or unbreakable block.
    [InlineData("R G B O\nc P U G\nB O P- Y", BoosterType.Bomb, 1, 1, ". . . O\nc . U G\n. . . .")]
    // The colour bomb leaves a colour bomb where the piece was.
    [InlineData("R G B", BoosterType.ColorBomb, 1, 0, "R ** B")]
    [InlineData("M G B", BoosterType.Lollipop, 0, 0, ". G B")]
    public void A_booster_takes_what_it_points_at(string grid, BoosterType type, int x, int y, string after)
    {
        var (used, board) = Use(grid, type, x, y);
        Assert.True(used);
        Assert.Equal(after, board);
    }

    [Theory]
    [InlineData("c R", BoosterType.Lollipop)]
    [InlineData("U R", BoosterType.Bomb)]
    [InlineData(". R", BoosterType.ColorBomb)]
    [InlineData("R G", BoosterType.Switch)]
    public void A_booster_on_nothing_it_can_take_is_not_used(string grid, BoosterType type)
    {
        var (used, board) = Use(grid, type, 0, 0);
        Assert.False(used);
        Assert.Equal(grid, board);
    }

    [Fact]
    public void A_move_left_at_the_end_turns_a_plain_candy_into_a_special_one_until_none_is_left()
    {
        var board = BoardState.Parse("R- G ** B@ K");
        var rules = new BoardRules();
        rules.Refill.Colors.Add(CandyColor.Yellow);
        var events = new List<BoardEvent>();
        Assert.True(rules.AwardOne(board, wrapped: true, new SeededRandom(1), events));
        Assert.Equal("R- Y@ ** B@ K", board.ToString());
        Assert.False(rules.AwardOne(board, wrapped: true, new SeededRandom(1), events));
        Assert.Single(events);
    }
}
