using System.Text.Json;
using System.Text.RegularExpressions;
using GlowStory.Platform;

namespace GlowStory.Game.Language;

/// One text of a table: a plain text, or the forms of a text that names a count ("one",
/// "other"), picked by the language's plural rule.
public sealed record TableText(IReadOnlyDictionary<string, string> Forms)
{
    public const string Plain = "";
    public static TableText Of(string text) => new(new Dictionary<string, string> { [Plain] = text });
    public bool IsPlural => !Forms.ContainsKey(Plain);
    public IEnumerable<string> Texts => Forms.Values;
}

/// One language's texts by key, as read from its file. A file that is missing or cannot be
/// read is an empty table (logged once); a translated text is checked against the English one
/// and refused (logged, English stands in) when it is not a text, lacks a plural form or lost
/// one of the English text's placeholders.
public sealed partial class StringTable
{
    readonly Dictionary<string, TableText> texts;
    // Keys whose entry was there but no text, already logged when the file was read.
    readonly HashSet<string> unreadable;

    public string File { get; }
    public IReadOnlyDictionary<string, TableText> Texts => texts;

    StringTable(string file, Dictionary<string, TableText> texts, HashSet<string>? unreadable = null) =>
        (File, this.texts, this.unreadable) = (file, texts, unreadable ?? new());

    public static string FileOf(string code) => $"lang/{code}.json";

    public bool TryGet(string key, out TableText text) => texts.TryGetValue(key, out text!);

    /// Reads a table's file text; null when the file is missing.
    public static StringTable Read(string file, string? json, ILogSink log)
    {
        if (json == null)
        {
            log.Error($"Language file assets/{file} is missing; the English texts stand in");
            return new StringTable(file, new());
        }
        var read = new Dictionary<string, TableText>();
        var unreadable = new HashSet<string>();
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"Language file assets/{file} is not a table of texts by key; the English texts stand in");
                return new StringTable(file, read);
            }
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ReadText(entry.Value) is { } text) read[entry.Name] = text;
                else
                {
                    unreadable.Add(entry.Name);
                    log.Error($"Language file assets/{file}: \"{entry.Name}\" is neither a text nor plural forms; the English text stands in");
                }
            }
        }
        catch (JsonException e)
        {
            log.Error($"Language file assets/{file} cannot be read ({e.Message}); the English texts stand in");
            return new StringTable(file, new());
        }
        return new StringTable(file, read, unreadable);
    }

    static TableText? ReadText(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String) return TableText.Of(value.GetString()!);
        if (value.ValueKind != JsonValueKind.Object) return null;
        var forms = new Dictionary<string, string>();
        foreach (var form in value.EnumerateObject())
        {
            if (form.Value.ValueKind != JsonValueKind.String || form.Name.Length == 0) return null;
            forms[form.Name] = form.Value.GetString()!;
        }
        return forms.ContainsKey(PluralRules.Other) ? new TableText(forms) : null;
    }

    /// The translation with only the texts that can stand for the English ones: each key the
    /// English table has, with every placeholder of the English text. Every key it lacks or
    /// refuses is logged once, naming the file and the key.
    public StringTable CheckedAgainst(StringTable english, ILogSink log)
    {
        var kept = new Dictionary<string, TableText>();
        foreach (var (key, source) in english.texts)
        {
            if (!texts.TryGetValue(key, out var translated))
            {
                if (texts.Count > 0 && !unreadable.Contains(key)) log.Warning($"Language file assets/{File} lacks \"{key}\"; the English text stands in");
                continue;
            }
            if (Refusal(source, translated) is { } why)
                log.Error($"Language file assets/{File}: \"{key}\" {why}; refused, the English text stands in");
            else kept[key] = translated;
        }
        foreach (var key in texts.Keys.Where(k => !english.texts.ContainsKey(k)))
            log.Warning($"Language file assets/{File} has \"{key}\", which the game does not use");
        return new StringTable(File, kept);
    }

    static string? Refusal(TableText source, TableText translated)
    {
        if (source.IsPlural != translated.IsPlural)
            return source.IsPlural ? "needs plural forms like the English text" : "has plural forms where the English text has one";
        // A count would find no form of its own and read in the wrong number.
        if (source.Forms.Keys.Except(translated.Forms.Keys).FirstOrDefault() is { } missing) return $"lacks the plural form \"{missing}\"";
        var wanted = Placeholders(source.Texts.First());
        foreach (var text in translated.Texts)
        {
            var has = Placeholders(text);
            if (wanted.Except(has).FirstOrDefault() is { } lost) return $"lost the placeholder {lost}";
            if (has.Except(wanted).FirstOrDefault() is { } extra) return $"has the placeholder {extra}, which the English text has not";
        }
        return null;
    }

    /// The placeholders of a text: "{0}", "{1}", ..., each once.
    public static IReadOnlySet<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Value).ToHashSet();

    [GeneratedRegex(@"\{\d+\}")]
    internal static partial Regex PlaceholderPattern();
}
