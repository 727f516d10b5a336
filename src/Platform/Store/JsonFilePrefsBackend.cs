using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GlowStory.Platform;

/// Stores the values in a JSON file: {"key": {"int": 5}} / {"float": 0.5} / {"text": "..."}.
/// A save writes a fresh temporary file of its own, syncs it and renames it over the old one, so
/// a crash leaves either the old or the new file, never half of one. Only a regular file of sane
/// size is read; a symbolic link to the player's own regular file (a dotfile manager's) is read
/// and written through, the fresh file renamed over the link's target, so the link stays. One entry that cannot be read is dropped and the rest kept; a file that cannot
/// be read at all is moved aside and the game starts from first-run values. Either way the
/// original stays beside the file as prefs.json.corrupt-<time>.
public sealed class JsonFilePrefsBackend(string path, ILogSink log, PlayerNotices? notices = null) : IPrefsBackend
{
    /// Far above any real save (a few kilobytes); a larger file is not the game's.
    public const long MaxFileBytes = 4 * 1024 * 1024;
    /// The key of the notice that stays up while a save cannot be written.
    public const string SavingOffNotice = "notice.savingOff";

    public string Path { get; } = path;
    bool failing;

    /// The file read and written: the path itself, or the player's own file a link there leads to,
    /// so the link stays.
    string Target => PlainFile.OwnLinkedFile(Path) ?? Path;

    public Dictionary<string, PrefValue> Load()
    {
        RemoveStaleTemporaries();
        if (PlainFile.IsLink(Path) && PlainFile.OwnLinkedFile(Path) == null) return SetAside("is a link to something other than a file of yours");
        switch (PlainFile.Inspect(Target, MaxFileBytes))
        {
            case PlainFile.Kind.Missing: return new();
            case PlainFile.Kind.NotAFile: return SetAside("is not a regular file");
            case PlainFile.Kind.TooLarge: return SetAside($"is larger than {MaxFileBytes} bytes");
        }
        string text;
        try { text = new StreamReader(new MemoryStream(PlainFile.ReadAll(Target, MaxFileBytes)), Encoding.UTF8).ReadToEnd(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return SetAside($"could not be read ({e.Message})"); }

        JsonObject root;
        try { root = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("not a JSON object"); }
        catch (Exception e) when (e is JsonException or FormatException) { return SetAside($"could not be read ({e.Message})"); }

        var values = new Dictionary<string, PrefValue>();
        var dropped = new List<string>();
        foreach (var (key, node) in root)
        {
            if (SavedEntry.Read(node) is { } value) values[key] = value;
            else dropped.Add($"\"{key}\"");
        }
        if (dropped.Count > 0)
        {
            var copy = KeepCopy(move: false);
            log.Warning($"Saved data {Path}: dropped {dropped.Count} entr{(dropped.Count == 1 ? "y" : "ies")} that could not be read ({string.Join(", ", dropped)}); kept the rest{copy}.");
            // The file is cleaned at once, so the next start neither complains nor copies it again.
            Save(values);
        }
        return values;
    }

    Dictionary<string, PrefValue> SetAside(string problem)
    {
        var where = KeepCopy(move: true);
        log.Warning($"Saved data {Path} {problem}{where}; started fresh.");
        return new();
    }

    /// Keeps the original beside the file; says where, or that it had to be left alone.
    string KeepCopy(bool move)
    {
        var aside = $"{Path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
        try
        {
            if (move && Directory.Exists(Path)) Directory.Move(Path, aside);
            else if (move) File.Move(Path, aside, overwrite: true);
            else File.Copy(Path, aside, overwrite: true);
            return $"; the original is kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return move ? $"; it could not be moved aside ({e.Message}) and is ignored" : "";
        }
    }

    /// Temporaries of saves that were cut short; the data folder's lock keeps them from being another copy's.
    void RemoveStaleTemporaries()
    {
        try
        {
            var target = Target;
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(target))!;
            if (!Directory.Exists(folder)) return;
            foreach (var stale in Directory.EnumerateFiles(folder, System.IO.Path.GetFileName(target) + ".*.tmp")) File.Delete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* harmless leftovers */ }
    }

    /// Writes the file; a disk that refuses the write (full, read-only, no folder) is logged once
    /// and told on screen until a write works again, and the old file stays whole.
    public bool Save(IReadOnlyDictionary<string, PrefValue> values)
    {
        try
        {
            Write(values);
            if (failing) log.Info($"Saved data {Path} is written again.");
            failing = false;
            notices?.Drop(SavingOffNotice);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) log.Warning($"Saved data {Path} could not be written ({e.Message}); saving is off until it works, trying again every few seconds.");
            // On screen until a write works, whichever way saving stopped.
            notices?.Hold(SavingOffNotice);
            failing = true;
            return false;
        }
    }

    /// The caller has told the player that saving is off; the next refused write stays quiet.
    public void AlreadyFailing() => failing = true;

    void Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        var root = new JsonObject();
        foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) root[key] = SavedEntry.Write(v);
        // Beside the file it replaces (a link's target), so the rename stays on its disk.
        PlainFile.Replace(Target, stream => JsonSerializer.Serialize(stream, root,
            new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
    }
}
