using GlowStory.Platform;
using Sweetfold.Game.Common;

namespace Sweetfold.Core;

/// Loads the puzzle's JSON resources into their records.
public static class FileUtils
{
    /// The record at a resource path ("Levels/3", "game_configuration"); a missing or unreadable
    /// file raises a PuzzleDataException whose message starts with the path.
    public static T LoadJsonFile<T>(JsonRecordReader serializer, string path) where T : class, new()
    {
        var text = Resources.LoadText(path) ?? throw new PuzzleDataException($"{path}: the file is missing");
        try { return serializer.Read<T>(text); }
        catch (PuzzleDataException e) { throw new PuzzleDataException($"{path}: {e.Message}"); }
    }

    /// A level that can also be built: its board size, cell count and colours are checked.
    public static Level LoadLevel(int number)
    {
        var path = "Levels/" + number;
        var level = LoadJsonFile<Level>(new JsonRecordReader(), path);
        var problem = level.Problem();
        return problem == null ? level : throw new PuzzleDataException($"{path}: {problem}");
    }

    /// The economy, its lives, coins and prices checked.
    public static GameConfiguration LoadConfiguration()
    {
        const string path = "game_configuration";
        var config = LoadJsonFile<GameConfiguration>(new JsonRecordReader(), path);
        var problem = config.Problem();
        return problem == null ? config : throw new PuzzleDataException($"{path}: {problem}");
    }
}
