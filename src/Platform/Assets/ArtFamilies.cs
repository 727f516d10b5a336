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
    public string FileOf(string artPath) => Path.Combine(artRoot, TemplateOf(artPath) + ".svg");

    /// The art path of the file a picture is drawn from ("puzzle/candy" for "puzzle/candy#red").
    public static string TemplateOf(string artPath) => Split(artPath).file;

    /// The palettes file of a family member, or null for a plain picture.
    public string? PalettesFileOf(string artPath) =>
        Split(artPath).palette == null ? null : Path.Combine(artRoot, Split(artPath).file + ".palettes.json");

    /// Art files far larger than any drawing of the game's are not read.
    public const long MaxSvgBytes = 2 * 1024 * 1024;

    /// The picture's SVG text, with a family member's slots filled; null (logged) when the file,
    /// the palette or one of its slots is missing, or the path leads outside the art folder.
    public string? ReadSvg(string artPath)
    {
        var (file, palette) = Split(artPath);
        if (Inside(file + ".svg") is not { } full)
        {
            log.Error($"Art {artPath} is outside the art folder; it is not read");
            return null;
        }
        string text;
        try
        {
            if (PlainFile.Inspect(full, MaxSvgBytes) is var kind && kind != PlainFile.Kind.Regular)
            {
                log.Error($"Art {artPath} cannot be read: " + (kind == PlainFile.Kind.TooLarge ? $"it is larger than {MaxSvgBytes} bytes" : "it is missing or no plain file"));
                return null;
            }
            text = System.Text.Encoding.UTF8.GetString(PlainFile.ReadAll(full, MaxSvgBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Art {artPath} cannot be read: {e.Message}");
            return null;
        }
        return palette == null ? text : Fill(artPath, text, file, palette);
    }

    string? Inside(string relative)
    {
        try
        {
            var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(artRoot)) + Path.DirectorySeparatorChar;
            var full = Path.GetFullPath(Path.Combine(artRoot, relative));
            return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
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
            Dictionary<string, Dictionary<string, string>>? read = null;
            try
            {
                var path = Inside(file + ".palettes.json") ?? throw new IOException("it is outside the art folder");
                if (PlainFile.Inspect(path, MaxSvgBytes) != PlainFile.Kind.Regular) throw new IOException("it is missing, too large or no plain file");
                read = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(PlainFile.ReadAll(path, MaxSvgBytes));
                // A null entry or colour reads as no palette at all, never as a crash later.
                if (read != null && read.Values.Any(p => p == null || p.Values.Any(v => v == null))) throw new JsonException("a palette or colour is null");
            }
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
