using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class SoakTests
{
    /// Boards with every kind of tile and layer, for the scripted player.
    public static readonly string[] SoakLevels =
    {
        PuzzleFixture.LevelJson("""
            ? ? ? ? ? ? ? ? ?
            ? ?+i ? ? M ? ? ?+i ?
            ? ? ?+S ? ? ? ?+s ? ?
            # ? ? U ? K ? ? #
            ? ? ? ? ? ? ? ? ?
            ? ?+h ? c ? w ? ?+h ?
            ? ? ? ? ?+i ? ? ? ?
            ? ? K ? ? ? M ? ?
            ? ? ? ? # ? ? ? ?
            """, """
            "limit": 25,
            "collectableChance": 20,
            "goals": [{"$type": "Sweetfold.Game.Common.CollectCollectableGoal", "collectableType": "Cherry", "amount": 3},
                      {"$type": "Sweetfold.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 30}]
            """),
        PuzzleFixture.LevelJson("""
            ? ? ? ? ? ? ? ? ?
            ? R- ? ? ? ? ? B| ?
            ? ? ? ? ** ? ? ? ?
            ? ? ? G@ ? ? ? ? ?
            ? ? ? ? ? ? Y@ ? ?
            ? ? ? ? ? ? ? ? ?
            ? O| ? ? ? ? ? ? ?
            ? ? ? ? ? ? ? P- ?
            ? ? ? ? ? ? ? ? ?
            """, """
            "limitType": "Time", "limit": 200,
            "availableColors": ["Red", "Green", "Blue", "Yellow"],
            "goals": [{"$type": "Sweetfold.Game.Common.ReachScoreGoal", "score": 4000}]
            """),
    };

    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 11)]
    public void Random_play_keeps_the_board_whole(int level, int seed)
    {
        var (broken, soak) = BoardSoak.Run(SoakLevels[level], actions: 100, seed);
        Assert.Empty(broken);
        Assert.True(soak.Settles >= 60);
        Assert.True(soak.Boosters >= 5);
    }

    [Fact]
    public void Random_play_keeps_every_shipped_level_whole()
    {
        foreach (var file in ShippedLevels())
        {
            var (broken, _) = BoardSoak.Run(File.ReadAllText(file), actions: 40, seed: 3);
            Assert.True(broken.Count == 0, $"{Path.GetFileName(file)}: {string.Join("", broken)}");
        }
    }

    public static IEnumerable<string> ShippedLevels()
    {
        var folder = Path.Combine(GlowStory.Platform.AssetStore.LocateRoot(), "Levels");
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order() : Enumerable.Empty<string>();
    }
}
