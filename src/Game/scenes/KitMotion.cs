using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The motions screens share (a pop, a fade, a glide between two poses), so that a screen's
/// states read as motions rather than columns of keys; the keys' values are `Kit.Keys`.
public static class KitMotion
{
    /// Grows from a size past full size, then settles at full size; before its start it keeps
    /// the size it grows from. The peak comes at the given share of its length.
    public static AnimTrack Pop(string path, float start, float length, float from, float peak, float peakShare)
    {
        var keys = new List<(float, Vector4)>();
        if (start > 0) keys.Add((0, Kit.Keys.Scale(from)));
        keys.Add((start, Kit.Keys.Scale(from)));
        keys.Add((start + length * peakShare, Kit.Keys.Scale(peak)));
        keys.Add((start + length, Kit.Keys.Scale(1)));
        return new AnimTrack(path, AnimProperty.Scale, keys.ToArray());
    }

    /// Swells to a size at half its length and back, for a button that asks to be pressed.
    public static AnimTrack Pulse(string path, float length, float peak) =>
        new(path, AnimProperty.Scale, (0, Kit.Keys.Scale(1)), (length / 2, Kit.Keys.Scale(peak)), (length, Kit.Keys.Scale(1)));

    /// Alpha from one value to another over the length.
    public static AnimTrack Fade(string path, float length, float from, float to) =>
        new(path, AnimProperty.Alpha, (0, Kit.Keys.Alpha(from)), (length, Kit.Keys.Alpha(to)));

    /// Shown from the start of the state.
    public static AnimTrack Show(string path) => new(path, AnimProperty.Active, (0, Kit.Keys.On));

    /// Place and size from one pose to another over the length.
    public static AnimTrack[] Glide(string path, float length, Vector3 fromPlace, float fromSize, Vector3 toPlace, float toSize) =>
    [
        new(path, AnimProperty.Position, (0, Kit.Keys.At(fromPlace)), (length, Kit.Keys.At(toPlace))),
        new(path, AnimProperty.Scale, (0, Kit.Keys.Scale(fromSize)), (length, Kit.Keys.Scale(toSize))),
    ];

    /// A Scale track through (seconds, scale) keys.
    public static AnimTrack Scales(string path, IEnumerable<(float at, float scale)> keys) =>
        new(path, AnimProperty.Scale, keys.Select(k => (k.at, Kit.Keys.Scale(k.scale))).ToArray());
}
