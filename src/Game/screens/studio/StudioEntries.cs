using System.Text.Json;
using System.Text.Json.Nodes;
using GlowStory.Platform;

/// One of the studio's data files read entry by entry: an entry of the wrong shape is logged by
/// file, index and field and its fallback stands in, while every other entry is kept.
public sealed class StudioEntries
{
    public static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly string path, what;
    readonly JsonObject? root;

    StudioEntries(string path, string what, JsonObject? root)
    {
        this.path = path;
        this.what = what;
        this.root = root;
    }

    /// The file as an object of fields; one that is missing or no object is logged here.
    public static StudioEntries Open(string path, string what, string fallback) =>
        new(path, what, DataFile.Read<JsonObject>(World.Current.Assets, path, what, fallback, World.Current.Log, Options));

    public bool Readable => root != null;

    public bool Has(string field) => root?[field] != null;

    public void Report(string field, string problem, string fallback) => DataFile.Report(World.Current.Log, what, path, $"{field}: {problem}", fallback);

    /// The field as a record, or null when it is absent; a field of the wrong shape is logged.
    public T? One<T>(string field, string fallback) where T : class => Decode<T>(root?[field], field, fallback);

    /// Every field of the file by name, each read on its own as T (null where it is null or of
    /// the wrong shape, which is logged).
    public IEnumerable<(string field, T? value)> Each<T>(string fallback) where T : class =>
        root == null ? Enumerable.Empty<(string, T?)>() : root.Select(p => (p.Key, Decode<T>(p.Value, p.Key, fallback))).ToList();

    /// The field as a list of records: an absent field is an empty list, and an entry that is
    /// null or of the wrong shape is logged and left null.
    /// `whenEmpty`, if given, is logged for a list that is absent or has no entries.
    public T?[] List<T>(string field, string fallback, string? whenEmpty = null) where T : class
    {
        if (whenEmpty != null && root?[field] is null or JsonArray { Count: 0 })
        {
            Report(field, "no entries", whenEmpty);
            return Array.Empty<T?>();
        }
        switch (root?[field])
        {
            case null: return Array.Empty<T?>();
            case JsonArray list:
                var entries = new T?[list.Count];
                for (int i = 0; i < list.Count; i++)
                {
                    if (list[i] == null) Report($"{field}[{i}]", "the entry is null", fallback);
                    else entries[i] = Decode<T>(list[i], $"{field}[{i}]", fallback);
                }
                return entries;
            default:
                Report(field, "expected a list", fallback);
                return Array.Empty<T?>();
        }
    }

    /// A table of `count` texts: null reads as empty, and an entry that is no text or past the
    /// end of a short table is the filler.
    public string[] Texts(string field, int count, string filler)
    {
        var texts = Enumerable.Repeat(filler, count).ToArray();
        if (root == null) return texts;
        if (root[field] is not JsonArray list)
        {
            Report(field, root[field] == null ? "missing" : "expected a list of texts", $"every entry shows \"{filler}\"");
            return texts;
        }
        for (int i = 0; i < Math.Min(count, list.Count); i++)
        {
            if (list[i] == null) texts[i] = "";
            else if (list[i] is JsonValue v && v.TryGetValue<string>(out var text)) texts[i] = text;
            else Report($"{field}[{i}]", "expected a text", $"it shows \"{filler}\"");
        }
        if (list.Count < count) Report(field, $"{list.Count} entries for {count}", $"entries {list.Count + 1} to {count} show \"{filler}\"");
        return texts;
    }

    T? Decode<T>(JsonNode? node, string field, string fallback) where T : class
    {
        if (node == null) return null;
        try { return node.Deserialize<T>(Options); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            var inner = e is JsonException { Path: { Length: > 1 } at } ? at[1..] : "";
            Report(field + inner, Short(e.Message), fallback);
            return null;
        }
    }

    /// The reader's message without its position, which the field already names.
    static string Short(string message) => message.Split(" Path: ")[0].TrimEnd('.');
}
