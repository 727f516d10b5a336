using System.Text.Json;
using System.Text.RegularExpressions;

namespace GlowStory.Platform;

/// Where a picture's SVG comes from. A plain path ("ui/icon_close") is a file under art/. A path
/// with a palette ("puzzle/candy#red") is one member of a family: the template art/puzzle/candy.svg
/// with every "{{slot}}" filled from the "red" entry of art/puzzle/candy.palettes.json, so one
/// drawing gives a dress in twelve colourways without twelve copies of the file.
public sealed partial class ArtFamilies(string artRoot, ILogSink log)
{
    public const char PaletteMark = '#';

    readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>?> palettes = new();
    readonly object gate = new();

    /// The SVG file a picture is drawn from: the file itself, or its family's template.
    public string FileOf(string artPath) => Path.Combine(artRoot, Split(artPath).file + ".svg");

    /// The palettes file of a family member, or null for a plain picture.
    public string? PalettesFileOf(string artPath) =>
        Split(artPath).palette == null ? null : Path.Combine(artRoot, Split(artPath).file + ".palettes.json");

    /// The picture's SVG text, with a family member's slots filled; null (logged) when the file,
    /// the palette or one of its slots is missing.
    public string? ReadSvg(string artPath)
    {
        var (file, palette) = Split(artPath);
        string text;
        try { text = File.ReadAllText(Path.Combine(artRoot, file + ".svg")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Art {artPath} cannot be read: {e.Message}");
            return null;
        }
        return palette == null ? text : Fill(artPath, text, file, palette);
    }

    /// The colours of one palette entry; null (logged) when the family has no such entry.
    public IReadOnlyDictionary<string, string>? Palette(string artPath)
    {
        var (file, palette) = Split(artPath);
        if (palette == null) return null;
        var entries = Palettes(file);
        if (entries != null && entries.TryGetValue(palette, out var slots)) return slots;
        log.Error($"Art {artPath}: {file}.palettes.json has no palette \"{palette}\"");
        return null;
    }

    string? Fill(string artPath, string template, string file, string palette)
    {
        if (Palette(artPath) is not { } slots) return null;
        string? missing = null;
        var filled = Slot().Replace(template, m =>
        {
            if (slots.TryGetValue(m.Groups[1].Value, out var value)) return value;
            missing ??= m.Groups[1].Value;
            return m.Value;
        });
        if (missing == null) return filled;
        log.Error($"Art {artPath}: palette \"{palette}\" of {file} has no colour for slot \"{missing}\"");
        return null;
    }

    Dictionary<string, Dictionary<string, string>>? Palettes(string file)
    {
        lock (gate)
        {
            if (palettes.TryGetValue(file, out var known)) return known;
            var path = Path.Combine(artRoot, file + ".palettes.json");
            Dictionary<string, Dictionary<string, string>>? read = null;
            try { read = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(path)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
            {
                log.Error($"Art family {file}: {file}.palettes.json cannot be read: {e.Message}");
            }
            return palettes[file] = read;
        }
    }

    static (string file, string? palette) Split(string artPath)
    {
        int mark = artPath.IndexOf(PaletteMark);
        return mark < 0 ? (artPath, null) : (artPath[..mark], artPath[(mark + 1)..]);
    }

    // A slot name in a template: letters, digits, '-' and '_'.
    [GeneratedRegex(@"\{\{([A-Za-z0-9_-]+)\}\}")]
    private static partial Regex Slot();
}
