namespace GlowStory.Platform;

/// One typed value of the key/value store.
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? Text)
{
    public static PrefValue Of(int v) => new(PrefKind.Int, v, 0, null);
    public static PrefValue Of(float v) => new(PrefKind.Float, 0, v, null);
    public static PrefValue Of(string v) => new(PrefKind.Text, 0, 0, v);
}

public enum PrefKind { Int, Float, Text }

/// Where the store's values live between launches.
public interface IPrefsBackend
{
    Dictionary<string, PrefValue> Load();
    /// False when the values could not be written; the store tries again later.
    bool Save(IReadOnlyDictionary<string, PrefValue> values);
}

/// The typed key/value store. A read of an absent key, or of a key holding another type,
/// returns the read's default. Changes are written out once at the end of the frame.
public sealed class PrefsStore
{
    readonly Dictionary<string, PrefValue> values;
    readonly IPrefsBackend backend;
    bool dirty;

    public PrefsStore(IPrefsBackend backend)
    {
        this.backend = backend;
        values = backend.Load();
    }

    public IReadOnlyDictionary<string, PrefValue> Values => values;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Text ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));
    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) dirty = true;
    }

    void Set(string key, PrefValue value)
    {
        values[key] = value;
        dirty = true;
    }

    /// Writes the changes out. A failed write keeps them and is tried again two seconds later
    /// (at once when the game closes), so a full disk costs no progress and floods no log.
    public void FlushIfChanged(bool closing = false)
    {
        if (!dirty || (!closing && Environment.TickCount64 < retryAt)) return;
        dirty = false;
        if (backend.Save(values)) return;
        dirty = true;
        retryAt = Environment.TickCount64 + 2000;
    }

    long retryAt;
}

/// The game's view of the store, as its components call it.
public static class Prefs
{
    static PrefsStore S => World.Current.Prefs;
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
}

/// Keeps values in memory only; the headless host's store.
public sealed class MemoryPrefsBackend : IPrefsBackend
{
    public Dictionary<string, PrefValue> Saved { get; private set; } = new();
    public int SaveCount { get; private set; }
    public Dictionary<string, PrefValue> Load() => new(Saved);
    public bool Save(IReadOnlyDictionary<string, PrefValue> values)
    {
        Saved = new Dictionary<string, PrefValue>(values);
        SaveCount++;
        return true;
    }
}
