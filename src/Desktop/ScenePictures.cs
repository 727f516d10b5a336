using System.Globalization;
using GlowStory.Platform;

namespace GlowStory.Desktop;

/// The pictures each scene's entry drew (its first second or so), at each view size, kept in
/// the art cache's folder between runs: when a scene is announced, its pictures are made and
/// copied into its pages while the scene before still runs, so its first frame is whole. The
/// last visit counts (a studio visit with another girl draws other pictures). A missing or
/// unreadable file only means nothing is made ahead.
public sealed class ScenePictures(string? file, ILogSink log)
{
    public const string FileName = "scene-pictures.tsv";
    readonly Dictionary<(string scene, (int w, int h) size), List<(string art, int w, int h)>> lists = Read(file, log);
    bool changed;

    /// Replaces what the scene drew at this size with what it drew now (copied: the caller may
    /// fill its list again for the next scene).
    public void Record((string scene, (int w, int h) size) key, List<(string art, int w, int h)> pictures)
    {
        if (lists.TryGetValue(key, out var known) && known.SequenceEqual(pictures)) return;
        if (known == null) lists[key] = known = new(pictures.Count);
        known.Clear();
        known.AddRange(pictures);
        changed = true;
    }

    /// What the scene will draw at this size: what it drew there, or else what it drew at the
    /// nearest other size, scaled to the view (a pixel over, so that the frame's own rounding
    /// finds the picture big enough).
    public bool TryEstimate((string scene, (int w, int h) size) key, out List<(string art, int w, int h)> pictures)
    {
        if (lists.TryGetValue(key, out var known))
        {
            pictures = known;
            return true;
        }
        pictures = new();
        (int w, int h)? nearest = null;
        foreach (var seen in lists.Keys)
            if (seen.scene == key.scene && (nearest is not var (nw, nh) || Math.Abs(seen.size.h - key.size.h) < Math.Abs(nh - key.size.h)))
                nearest = seen.size;
        if (nearest is not { } from) return false;
        double scale = (double)key.size.h / from.h;
        foreach (var (art, w, h) in lists[(key.scene, from)])
            pictures.Add((art, Scaled(w, scale), Scaled(h, scale)));
        return true;
    }

    static int Scaled(int side, double scale) => Math.Clamp((int)Math.Ceiling(side * scale) + 1, 1, 4096);

    public void Save()
    {
        if (file == null || !changed) return;
        try
        {
            var lines = lists.SelectMany(list => list.Value.Select(p =>
                string.Join('\t', list.Key.scene, list.Key.size.w, list.Key.size.h, p.art, p.w, p.h)));
            PlainFile.Replace(file, stream => PlainFile.WriteLines(stream, lines));
            changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The scenes' pictures could not be kept in {file}: {e.Message}");
        }
    }

    static Dictionary<(string, (int, int)), List<(string, int, int)>> Read(string? file, ILogSink log)
    {
        var read = new Dictionary<(string, (int, int)), List<(string, int, int)>>();
        if (file == null || !File.Exists(file)) return read;
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                var parts = line.Split('\t');
                if (parts.Length != 6 || parts[0].Length == 0 || parts[3].Length == 0 || !Side(parts[1], out int w) || !Side(parts[2], out int h)
                    || !Side(parts[4], out int pw) || !Side(parts[5], out int ph)) continue;
                if (!read.TryGetValue((parts[0], (w, h)), out var list)) read[(parts[0], (w, h))] = list = new();
                list.Add((parts[3], pw, ph));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The scenes' pictures in {file} could not be read ({e.Message}); nothing is made ahead of a scene");
        }
        return read;
    }

    static bool Side(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is > 0 and <= 8192;
}
