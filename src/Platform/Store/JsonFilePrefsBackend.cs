using System.Text.Json;
using System.Text.Json.Nodes;

namespace GlowStory.Platform;

/// Stores the values in a JSON file: {"key": {"int": 5}} / {"float": 0.5} / {"text": "..."}.
/// A save writes a temporary file, syncs it and renames it over the old one, so a crash
/// leaves either the old or the new file, never half of one. A file that cannot be read is
/// moved aside and the game starts from first-run values.
public sealed class JsonFilePrefsBackend(string path, ILogSink log) : IPrefsBackend
{
    public string Path { get; } = path;

    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return System.IO.Path.Combine(root, "glowstory");
    }

    public Dictionary<string, PrefValue> Load()
    {
        if (!File.Exists(Path)) return new();
        try
        {
            return Parse(File.ReadAllText(Path));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or ArgumentException)
        {
            var aside = $"{Path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
            try { File.Move(Path, aside, overwrite: true); }
            catch (IOException) { /* keep going from first-run values even if it cannot move */ }
            log.Warning($"Saved data {Path} could not be read ({e.Message}); kept it as {aside} and started fresh.");
            return new();
        }
    }

    static Dictionary<string, PrefValue> Parse(string text)
    {
        var result = new Dictionary<string, PrefValue>();
        var root = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("not a JSON object");
        foreach (var (key, node) in root)
        {
            if (node is not JsonObject entry || entry.Count != 1) throw new FormatException($"bad entry \"{key}\"");
            var (kind, value) = entry.First();
            if (value == null) throw new FormatException($"bad entry \"{key}\"");
            result[key] = kind switch
            {
                "int" => PrefValue.Of(value.GetValue<int>()),
                "float" => PrefValue.Of(ReadFloat(value)),
                "text" => PrefValue.Of(value.GetValue<string>()),
                _ => throw new FormatException($"unknown type \"{kind}\" of \"{key}\""),
            };
        }
        return result;
    }

    static float ReadFloat(JsonNode value) =>
        value.GetValueKind() == JsonValueKind.String
            ? float.Parse(value.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture)
            : value.GetValue<float>();

    /// Writes the file; a disk that refuses the write (full, read-only) is logged and reported,
    /// and the old file stays whole.
    public bool Save(IReadOnlyDictionary<string, PrefValue> values)
    {
        try
        {
            Write(values);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Saved data {Path} could not be written ({e.Message}); will try again.");
            return false;
        }
    }

    void Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        var root = new JsonObject();
        foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[key] = v.Kind switch
            {
                PrefKind.Int => new JsonObject { ["int"] = v.Int },
                // Non-finite floats have no JSON number, so they go as text.
                PrefKind.Float => new JsonObject { ["float"] = float.IsFinite(v.Float) ? JsonValue.Create(v.Float) : JsonValue.Create(v.Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture)) },
                _ => new JsonObject { ["text"] = v.Text },
            };
        }
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
        var tmp = Path + ".tmp";
        using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, root, new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
            stream.Flush(flushToDisk: true);
        }
        File.Move(tmp, Path, overwrite: true);
    }
}
