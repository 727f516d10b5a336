using System.Text.Json;

namespace GlowStory.Platform;

/// The one way the game reads a JSON data file under assets/ and says what was wrong with it:
/// one error line "<what> in assets/<file>: <problem>; <fallback>". A missing, empty, truncated
/// or mistyped file, or one that holds null, reads as null; the loader then checks the fields
/// it needs and reports the first one that is wrong through Report.
public static class DataFile
{
    public static T? Read<T>(AssetStore assets, string path, string what, string fallback, ILogSink log, JsonSerializerOptions? options = null) where T : class =>
        assets.ReadText(path) is { } text ? Parse<T>(text, path, what, fallback, log, options) : Fail<T>(log, what, path, "the file is missing", fallback);

    /// The same for text already read from the file at path.
    public static T? Parse<T>(string text, string path, string what, string fallback, ILogSink log, JsonSerializerOptions? options = null) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return Fail<T>(log, what, path, "the file is empty", fallback);
        try
        {
            return JsonSerializer.Deserialize<T>(text, options) ?? Fail<T>(log, what, path, "the file holds null instead of an object", fallback);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            return Fail<T>(log, what, path, $"cannot be read ({e.Message})", fallback);
        }
    }

    public static void Report(ILogSink log, string what, string path, string problem, string fallback) =>
        log.Error($"{what} in assets/{path}: {problem}; {fallback}");

    static T? Fail<T>(ILogSink log, string what, string path, string problem, string fallback) where T : class
    {
        Report(log, what, path, problem, fallback);
        return null;
    }
}
