/*
 * Plays seeded random moves on the boards of SoakLevels and on the shipped level files, and fails
 * with the problems that BoardSoak.Run reports. The last test loads each shipped file with the
 * game's configuration and checks only its opening position.
 */
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class SoakTests
{
    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 11)]
    public void Random_play_keeps_the_board_whole(int level, int seed)
    {
        var (broken, soak) = BoardSoak.Run(SoakLevels.All[level], actions: 100, seed);
        Assert.True(broken.Count == 0, string.Join("", broken));
        // A run that hardly played would also report nothing broken, so 100 actions must yield at
        // least 60 settles and 5 boosters.
        Assert.True(soak.Settles >= 60);
        Assert.True(soak.Boosters >= 5);
    }

    [Fact]
    public void Random_play_keeps_every_shipped_level_whole()
    {
        foreach (var file in SoakLevels.Shipped())
        {
            var (broken, _) = BoardSoak.Run(File.ReadAllText(file), actions: 40, seed: 3);
            Assert.True(broken.Count == 0, $"{Path.GetFileName(file)}: {string.Join("", broken)}");
        }
    }

    [Fact]
    public void Every_shipped_level_loads_and_opens_with_a_move()
    {
        foreach (var file in SoakLevels.Shipped())
        {
            using var f = PuzzleFixture.FromFile(File.ReadAllText(file), File.ReadAllText(Path.Combine(Path.GetDirectoryName(file)!, "..", "game_configuration.json")));
            // A colour bomb counts as an opening move even when possibleSwaps is empty.
            Assert.True(f.Board.possibleSwaps.Count > 0 || f.Board.tiles.Any(t => t is Sweetfold.Game.Common.ColorBomb), $"{Path.GetFileName(file)} opens without a move");
            Assert.Empty(f.Board.FindPassMatches());
        }
    }
}
