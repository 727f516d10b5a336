/*
 * Turns JSON text into record objects through reflection. Read parses the text and gives the root
 * to FillRecord, which matches keys to public fields and passes each value to ReadValue, or to
 * FillMap for enumeration-keyed dictionaries. ReadValue picks a reader by field type and recurses
 * for lists and nested records. A path such as "tiles[3].type" grows along the way, so that a
 * refusal can say where it happened. The reader keeps no state between calls, and the first bad
 * value abandons the whole record.
 */
using System.Reflection;
using System.Text.Json;

namespace Sweetfold.Game.Common;

/// Fills the puzzle's records from JSON by field name. A key the record does not have is
/// ignored, an absent key keeps the record's default. Enumerations read as a member name, a
/// defined number, or names joined by commas (OR-ed). Maps over an enumeration fill in over their
/// defaults, from an object of member names or an array of {"Key", "Value"} objects. Families of
/// records pick their kind from "$type" wherever it stands in the object. A duplicate key, an
/// unknown name or number, or a value of the wrong shape is refused with its path.
public sealed class JsonRecordReader
{
    const string TypeKey = "$type";

    public T Read<T>(string json) where T : class, new()
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new PuzzleDataException($"not valid JSON ({e.Message})"); }
        // Elements are views into the document, so the record must be complete before the document
        // is disposed.
        using (doc)
        {
            var record = new T();
            FillRecord(record, doc.RootElement, "");
            return record;
        }
    }

    void FillRecord(object record, JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Object) throw Refuse(path, "expected an object");
        // JsonDocument accepts repeated keys, so they are caught here; otherwise the last one
        // would silently win.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in json.EnumerateObject())
        {
            if (!seen.Add(property.Name)) throw Refuse(Join(path, property.Name), "the key appears twice");
            // Keys starting with "$" are skipped only after the duplicate check, so a second
            // "$type" is still refused.
            if (property.Name.StartsWith('$')) continue;
            var field = record.GetType().GetField(property.Name, BindingFlags.Public | BindingFlags.Instance);
            // Inherited public fields are found too, which is how a CandyTile receives its
            // elementType. Static and non-public fields are not matched, and readonly ones are
            // left alone.
            if (field == null || field.IsInitOnly) continue;
            var fieldPath = Join(path, property.Name);
            // A map is filled inside the dictionary the record already holds, so such a field must
            // be initialised to a non-null value. Other fields are replaced whole, lists included.
            if (IsMap(field.FieldType)) FillMap(field.GetValue(record)!, field.FieldType, property.Value, fieldPath);
            else field.SetValue(record, ReadValue(field.FieldType, property.Value, fieldPath));
        }
    }

    object? ReadValue(Type type, JsonElement json, string path)
    {
        // Fractions and numbers beyond the int range, such as 1.5 or 3000000000, are refused
        // rather than rounded or cut.
        if (type == typeof(int))
            return json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var n) ? n : throw Refuse(path, "expected a whole number");
        if (type == typeof(bool))
            return json.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Refuse(path, "expected true or false"),
            };
        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? json.GetString() : throw Refuse(path, "expected a string");
        if (type.IsEnum) return ReadEnum(type, json, path);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(type, json, path);
        // This test must come before the general class case: LevelTile has a public constructor,
        // so it would otherwise be built as a plain cell and its "$type" ignored.
        if (RecordKinds.IsFamily(type)) return ReadFamilyMember(type, json, path);
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) is { } ctor)
        {
            var record = ctor.Invoke(null);
            FillRecord(record, json, path);
            return record;
        }
        // Reached when the file supplies a value for a field type that has no reader; a new field
        // type needs its own case above.
        throw Refuse(path, $"cannot read a {type.Name}");
    }

    object ReadList(Type listType, JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Refuse(path, "expected a list");
        var elementType = listType.GetGenericArguments()[0];
        var list = (System.Collections.IList)Activator.CreateInstance(listType)!;
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            var itemPath = $"{path}[{i++}]";
            // A null cell is a cell with no record; nothing else may be missing.
            if (item.ValueKind == JsonValueKind.Null && elementType == typeof(LevelTile)) list.Add(null);
            else list.Add(ReadValue(elementType, item, itemPath));
        }
        return list;
    }

    object ReadFamilyMember(Type family, JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Object) throw Refuse(path, "expected an object");
        object? record;
        // The tag is looked up before any field is read, because the concrete kind decides which
        // fields exist; this is why its position in the object does not matter.
        if (json.TryGetProperty(TypeKey, out var tag))
        {
            if (tag.ValueKind != JsonValueKind.String) throw Refuse(Join(path, TypeKey), "expected a kind name");
            // Create also checks the family, so a TileScore tag inside a list of goals is refused
            // even though the kind is known.
            record = RecordKinds.Create(tag.GetString()!, family)
                ?? throw Refuse(Join(path, TypeKey), $"\"{tag.GetString()}\" is no kind of {family.Name}");
        }
        else record = RecordKinds.UntaggedDefault(family) ?? throw Refuse(path, $"a {family.Name} needs its \"$type\"");
        FillRecord(record, json, path);
        return record;
    }

    static bool IsMap(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0].IsEnum;

    void FillMap(object map, Type mapType, JsonElement json, string path)
    {
        var args = mapType.GetGenericArguments();
        var dictionary = (System.Collections.IDictionary)map;
        if (json.ValueKind == JsonValueKind.Object)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in json.EnumerateObject())
            {
                var entryPath = Join(path, entry.Name);
                if (!seen.Add(entry.Name)) throw Refuse(entryPath, "the key appears twice");
                // The indexer overwrites the default entry where Add would throw on it. Keys here
                // must be member names, so "1" is refused in this form.
                dictionary[EnumByName(args[0], entry.Name, entryPath)] = ReadValue(args[1], entry.Value, entryPath);
            }
            return;
        }
        if (json.ValueKind != JsonValueKind.Array) throw Refuse(path, "expected an object or a list of Key/Value pairs");
        // Holds decoded values rather than raw text, so the keys 1 and "Bomb" count as the same
        // BoosterType and the second is refused.
        var keys = new HashSet<object>();
        int i = 0;
        foreach (var pair in json.EnumerateArray())
        {
            var pairPath = $"{path}[{i++}]";
            if (pair.ValueKind != JsonValueKind.Object || !pair.TryGetProperty("Key", out var key) || !pair.TryGetProperty("Value", out var value))
                throw Refuse(pairPath, "expected an object with \"Key\" and \"Value\"");
            var k = ReadEnum(args[0], key, Join(pairPath, "Key"));
            if (!keys.Add(k)) throw Refuse(Join(pairPath, "Key"), $"{k} appears twice");
            dictionary[k] = ReadValue(args[1], value, Join(pairPath, "Value"));
        }
    }

    static object ReadEnum(Type type, JsonElement json, string path)
    {
        // A string may join names: "Honey, Ice" gives 1 | 2 = 3, which is Syrup1. The combined
        // number must itself be a defined member.
        long value;
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var number)) value = number;
        else if (json.ValueKind == JsonValueKind.String)
        {
            value = 0;
            foreach (var name in json.GetString()!.Split(','))
                value |= Convert.ToInt64(EnumByName(type, name.Trim(), path));
        }
        else throw Refuse(path, $"expected a {type.Name} name or number");
        // Any special-candy number from the colour bomb's up is a colour bomb.
        if (type == typeof(SpecialCandyType) && value >= (long)SpecialCandyType.ColorBomb) return SpecialCandyType.ColorBomb;
        // ToObject accepts undefined numbers, hence the IsDefined check: 7 is refused for
        // ElementType.
        var result = Enum.ToObject(type, value);
        return Enum.IsDefined(type, result) ? result : throw Refuse(path, $"{value} is no {type.Name}");
    }

    /// <summary>
    /// Enum.Parse alone would also accept digits and comma lists, so the name is first compared
    /// exactly, case included.
    /// </summary>
    static object EnumByName(Type type, string name, string path) =>
        Enum.GetNames(type).Contains(name, StringComparer.Ordinal)
            ? Enum.Parse(type, name)
            : throw Refuse(path, $"\"{name}\" is no {type.Name}");

    static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Refuse(...)"
    /// inside expressions.
    /// </summary>
    static PuzzleDataException Refuse(string path, string reason) =>
        new(path.Length == 0 ? reason : $"{path}: {reason}");
}
