using System.Globalization;
using GlowStory.Platform;

namespace GlowStory.Desktop;

/// The most atlas bytes each scene's pictures and glyphs took at each view size, kept in the
/// art cache's folder between runs, so that a later start gives a scene a page just its size
/// on its first visit too. A missing or unreadable file only means default pages.
public sealed class AtlasBudgets(string? file, ILogSink log)
{
    public const string FileName = "atlas-budgets.tsv";
    readonly Dictionary<(string scene, (int w, int h) size), long> bytes = Read(file, log);
    bool changed;

    public bool TryGet((string scene, (int w, int h) size) key, out long used) => bytes.TryGetValue(key, out used);

    /// What the scene would use at this size: what it used there, or else what it used at the
    /// nearest other size, scaled by the view's area (pictures and glyphs are drawn to scale).
    public bool TryEstimate((string scene, (int w, int h) size) key, out long used)
    {
        if (bytes.TryGetValue(key, out used)) return true;
        long area = (long)key.size.w * key.size.h, nearest = long.MaxValue;
        foreach (var (known, knownUsed) in bytes)
        {
            if (known.scene != key.scene) continue;
            long knownArea = (long)known.size.w * known.size.h, gap = Math.Abs(knownArea - area);
            if (knownArea <= 0 || gap >= nearest) continue;
            nearest = gap;
            used = (long)(knownUsed * ((double)area / knownArea));
        }
        return nearest != long.MaxValue;
    }

    /// Keeps the larger of what is known and what was used now.
    public void Record((string scene, (int w, int h) size) key, long used)
    {
        if (bytes.TryGetValue(key, out long known) && known >= used) return;
        bytes[key] = used;
        changed = true;
    }

    public void Save()
    {
        if (file == null || !changed) return;
        try
        {
            var lines = bytes.Select(b => string.Join('\t', b.Key.scene, b.Key.size.w, b.Key.size.h, b.Value.ToString(CultureInfo.InvariantCulture)));
            PlainFile.Replace(file, stream => PlainFile.WriteLines(stream, lines));
            changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The atlas sizes could not be kept in {file}: {e.Message}");
        }
    }

    static Dictionary<(string, (int, int)), long> Read(string? file, ILogSink log)
    {
        var read = new Dictionary<(string, (int, int)), long>();
        if (file == null || !File.Exists(file)) return read;
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                var parts = line.Split('\t');
                if (parts.Length == 4 && int.TryParse(parts[1], out int w) && int.TryParse(parts[2], out int h)
                    && long.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out long used) && w > 0 && h > 0)
                    read[(parts[0], (w, h))] = used;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The atlas sizes in {file} could not be read ({e.Message}); scenes start with default pages");
        }
        return read;
    }
}
