using System.Text.Json;
using System.Text.Json.Nodes;
using GlowStory.Platform;

namespace GlowStory.Desktop;

/// A screen of the desktop, in the desktop's pixels.
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);

/// The window's place and size (while not fullscreen), whether it was fullscreen, and the
/// player's "Play in background", kept between starts in `window.json` beside the saved data:
/// how the window sits is the desktop's business, not the story's, so none of it is a key of
/// the saved record. A missing file is a first start; a broken one, or a broken value in it,
/// is logged and the defaults stand in for what could not be read.
public sealed record WindowState(int? X, int? Y, int Width, int Height, bool Fullscreen, bool PlayInBackground)
{
    public const string FileName = "window.json";
    const long MaxFileBytes = 64 * 1024;
    // A window is never made larger than this, whatever the file says.
    const int LargestSide = 16384;
    // Where no part of this many pixels lies on a screen, the window is brought back.
    const int VisibleEnough = 64;

    public static WindowState Default { get; } = new(null, null, DesktopHost.DefaultWidth, DesktopHost.DefaultHeight, false, false);

    public static WindowState Read(string? folder, ILogSink log)
    {
        if (folder == null) return Default;
        var path = Path.Combine(folder, FileName);
        try
        {
            switch (PlainFile.Inspect(path, MaxFileBytes))
            {
                case PlainFile.Kind.Missing: return Default;
                case PlainFile.Kind.Regular: break;
                default:
                    log.Warning($"Window state {path} is no small plain file; the window opens at its default size");
                    return Default;
            }
            if (JsonNode.Parse(PlainFile.ReadAll(path, MaxFileBytes)) is not JsonObject saved)
            {
                log.Warning($"Window state {path} is not a JSON object; the window opens at its default size");
                return Default;
            }
            return FromJson(saved, path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Window state {path} cannot be read ({e.Message}); the window opens at its default size");
            return Default;
        }
    }

    static WindowState FromJson(JsonObject saved, string path, ILogSink log)
    {
        int? Number(string key)
        {
            if (!saved.TryGetPropertyValue(key, out var node) || node == null) return null;
            if (node is JsonValue v && v.TryGetValue<int>(out int n)) return n;
            if (node is JsonValue d && d.TryGetValue<double>(out double x) && double.IsFinite(x) && Math.Abs(x) < int.MaxValue) return (int)Math.Round(x);
            log.Warning($"Window state {path}: \"{key}\" is not a number; it is left out");
            return null;
        }
        bool Flag(string key)
        {
            if (!saved.TryGetPropertyValue(key, out var node) || node == null) return false;
            if (node is JsonValue v && v.TryGetValue<bool>(out bool b)) return b;
            log.Warning($"Window state {path}: \"{key}\" is not true or false; it is taken as false");
            return false;
        }
        return new WindowState(Number("x"), Number("y"), Number("width") ?? Default.Width, Number("height") ?? Default.Height,
            Flag("fullscreen"), Flag("playInBackground"));
    }

    /// Writes the file whole (a crash leaves the old one); a refused write is logged and costs
    /// only the window's place at the next start.
    public void Write(string? folder, ILogSink log)
    {
        if (folder == null) return;
        var path = Path.Combine(folder, FileName);
        var json = new JsonObject
        {
            ["x"] = X, ["y"] = Y, ["width"] = Width, ["height"] = Height,
            ["fullscreen"] = Fullscreen, ["playInBackground"] = PlayInBackground,
        };
        try { PlainFile.Replace(path, stream => JsonSerializer.Serialize(stream, json, new JsonSerializerOptions { WriteIndented = true })); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window state {path} could not be written ({e.Message})");
        }
    }

    /// Where the window goes on the screens there are now: its size no smaller than the game's
    /// least and no larger than its screen, and wholly on the screen that holds most of it. A
    /// window on no screen any more (one unplugged, or values edited by hand) is centred on the
    /// first screen. Without a saved place the desktop places it (no X and Y).
    public Placement PlaceOn(IReadOnlyList<ScreenArea> screens, int minWidth, int minHeight)
    {
        int w = Math.Clamp(Width, minWidth, LargestSide), h = Math.Clamp(Height, minHeight, LargestSide);
        if (screens.Count == 0) return new Placement(null, null, w, h);
        int best = -1;
        long bestOverlap = 0;
        if (X is int x0 && Y is int y0)
            for (int i = 0; i < screens.Count; i++)
            {
                long overlap = Overlap(screens[i], x0, y0, w, h);
                if (overlap > bestOverlap) { bestOverlap = overlap; best = i; }
            }
        bool onScreen = best >= 0 && bestOverlap >= (long)VisibleEnough * VisibleEnough;
        var screen = screens[onScreen ? best : 0];
        w = Math.Min(w, Math.Max(minWidth, screen.Width));
        h = Math.Min(h, Math.Max(minHeight, screen.Height));
        if (X == null || Y == null) return new Placement(null, null, w, h);
        if (!onScreen) return new Placement(screen.X + (screen.Width - w) / 2, screen.Y + (screen.Height - h) / 2, w, h);
        int x = Math.Clamp(X.Value, screen.X, Math.Max(screen.X, screen.X + screen.Width - w));
        int y = Math.Clamp(Y.Value, screen.Y, Math.Max(screen.Y, screen.Y + screen.Height - h));
        return new Placement(x, y, w, h);
    }

    public readonly record struct Placement(int? X, int? Y, int Width, int Height);

    static long Overlap(ScreenArea s, int x, int y, int w, int h)
    {
        long across = Math.Max(0L, (long)Math.Min(s.X + s.Width, x + w) - Math.Max(s.X, x));
        long down = Math.Max(0L, (long)Math.Min(s.Y + s.Height, y + h) - Math.Max(s.Y, y));
        return across * down;
    }
}
