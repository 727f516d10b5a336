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
        Assert.Empty(broken);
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
}
