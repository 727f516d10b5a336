using GlowStory.Game.Tests.Puzzle;
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.ChapterPuzzle;

/// The first four chapter puzzles teach one move each: the swap their tutorials point at makes
/// the special candy they explain, in the cell the next step points at (the fourth level's
/// colour bomb is made in cell 31 and falls at once to 45).
public class TutorialLevelTests
{
    public static TheoryData<int, (int x, int y), (int x, int y), Type?, int> FirstMoves => new()
    {
        { 1, (4, 2), (4, 3), null, 0 },
        { 2, (3, 9), (3, 8), typeof(StripedCandy), 67 },
        { 3, (2, 4), (2, 3), typeof(WrappedCandy), 23 },
        { 4, (2, 4), (3, 4), typeof(ColorBomb), 45 },
    };

    static string Shipped(int level) => File.ReadAllText(Path.Combine(AssetStore.LocateRoot(), "Levels", level + ".json"));

    [Theory, MemberData(nameof(FirstMoves))]
    public void The_first_tutorial_move_makes_its_line_and_its_special_candy(int level, (int x, int y) from, (int x, int y) to, Type? special, int cell)
    {
        using var p = PuzzleFixture.FromFile(Shipped(level));
        Assert.Equal(0, p.Board.gameState.score);
        p.Drag(from.x, from.y, to.x, to.y);
        p.Host.RunSeconds(0.35f);
        Assert.True(p.Board.gameState.score > 0);
        if (special != null)
        {
            var tile = p.Board.tiles[cell];
            Assert.IsType(special, tile);
        }
    }

    /// After the first move has fallen into place, the second step's cells hold the move it asks for.
    [Theory]
    [InlineData(2, 3, 9, 3, 8, 60, 68, 67)]
    [InlineData(3, 2, 4, 2, 3, 29, 30, 23)]
    public void The_second_tutorial_step_finds_its_move_ready(int level, int fx, int fy, int tx, int ty, int mover, int target, int specialCell)
    {
        using var p = PuzzleFixture.FromFile(Shipped(level));
        p.Drag(fx, fy, tx, ty);
        p.Host.RunSeconds(1.6f);
        Assert.True(GameBoard.IsSpecialCandy(p.Board.tiles[specialCell]));
        var (a, b) = (p.Board.tiles[Math.Min(mover, target)], p.Board.tiles[Math.Max(mover, target)]);
        Assert.Contains(p.Board.possibleSwaps, s => s.tileA == a && s.tileB == b);
    }

    [Fact]
    public void The_colour_bomb_of_the_fourth_level_lands_beside_the_candy_it_is_swapped_with()
    {
        using var p = PuzzleFixture.FromFile(Shipped(4));
        p.Drag(2, 4, 3, 4);
        p.Host.RunSeconds(1.6f);
        Assert.IsType<ColorBomb>(p.Board.tiles[45]);
        Assert.IsAssignableFrom<Candy>(p.Board.tiles[46]);
    }
}
