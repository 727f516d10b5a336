/*
 * Supplies level JSON to the tests that play boards at random: two boards drawn by hand and picked
 * by index, a 9 x 9 grid of question marks made by repetition, and the level files on disk. The
 * first two kinds are built by PuzzleFixture.LevelJson when the class is initialised, and are then
 * shared. Shipped searches the folder again at each call and returns file paths, so the caller
 * reads the text itself.
 */
namespace GlowStory.Game.Tests.Puzzle;

/// Levels for the scripted player and the benchmarks.
static class SoakLevels
{
    /// Boards with every kind of tile and layer.
    public static readonly string[] All =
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

    /// A settled 9 x 9 board of six colours, as most levels start.
    public static readonly string Plain = PuzzleFixture.LevelJson(string.Join("\n", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("?", 9)), 9)));

    /// The level files the game ships.
    public static IEnumerable<string> Shipped()
    {
        var folder = Path.Combine(GlowStory.Platform.AssetStore.LocateRoot(), "Levels");
        // A missing folder gives an empty sequence instead of an exception. GetFiles promises no
        // order, so the sort keeps runs comparable.
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order() : Enumerable.Empty<string>();
    }
}
