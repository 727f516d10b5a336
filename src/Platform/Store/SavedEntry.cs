using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GlowStory.Platform;

/// One saved value as it stands in the file: {"int": 5}, {"float": 0.5} or {"text": "..."}.
/// Reading is strict: an entry of any other shape, a number of the wrong kind or out of range,
/// or a float that overflows reads as null, so the caller can drop just that entry.
public static class SavedEntry
{
    public static PrefValue? Read(JsonNode? node)
    {
        if (node is not JsonObject { Count: 1 } entry) return null;
        var (kind, value) = entry.First();
        if (value is not JsonValue scalar) return null;
        return kind switch
        {
            "int" => scalar.GetValueKind() == JsonValueKind.Number && scalar.TryGetValue<int>(out var i) ? PrefValue.Of(i) : null,
            "float" => ReadFloat(scalar) is float f ? PrefValue.Of(f) : null,
            "text" => scalar.GetValueKind() == JsonValueKind.String ? PrefValue.Of(scalar.GetValue<string>()) : null,
            _ => null,
        };
    }

    public static JsonObject Write(PrefValue v) => v.Kind switch
    {
        PrefKind.Int => new JsonObject { ["int"] = v.Int },
        // Non-finite floats have no JSON number, so they go as text.
        PrefKind.Float => new JsonObject { ["float"] = float.IsFinite(v.Float) ? JsonValue.Create(v.Float) : JsonValue.Create(v.Float.ToString("R", CultureInfo.InvariantCulture)) },
        _ => new JsonObject { ["text"] = v.Text },
    };

    /// A finite number in float range, or the text of a non-finite float as Write puts it.
    static float? ReadFloat(JsonValue value)
    {
        switch (value.GetValueKind())
        {
            case JsonValueKind.Number when value.TryGetValue<double>(out var d) && float.IsFinite((float)d):
                return (float)d;
            case JsonValueKind.String:
                var text = value.GetValue<string>();
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return null;
                return float.IsFinite(f) || NonFinite.Contains(text) ? f : null;
            default:
                return null;
        }
    }

    static readonly HashSet<string> NonFinite = new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity }
        .Select(f => f.ToString("R", CultureInfo.InvariantCulture)).ToHashSet(StringComparer.Ordinal);
}
