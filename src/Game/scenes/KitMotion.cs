using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The values of animator keys and the motions screens share (a pop, a fade, a glide between
/// two poses), so that a screen's states read as motions rather than columns of keys.
public static class KitMotion
{
    /// An Active key: shown or hidden.
    public static readonly Vector4 On = new(1, 0, 0, 0), Off = Vector4.Zero;

    /// A Scale key of the same size across and up.
    public static Vector4 Scale(float size) => new(size, size, 1, 0);

    /// A Position key.
    public static Vector4 At(Vector3 place) => new(place, 0);

    /// An Alpha key.
    public static Vector4 Alpha(float alpha) => new(alpha);

    /// A Rotation key, in degrees.
    public static Vector4 Turn(float degrees) => new(degrees, 0, 0, 0);

    /// Grows from a size past full size, then settles at full size; before its start it keeps
    /// the size it grows from. The peak comes at the given share of its length.
    public static AnimTrack Pop(string path, float start, float length, float from, float peak, float peakShare)
    {
        var keys = new List<(float, Vector4)>();
        if (start > 0) keys.Add((0, Scale(from)));
        keys.Add((start, Scale(from)));
        keys.Add((start + length * peakShare, Scale(peak)));
        keys.Add((start + length, Scale(1)));
        return new AnimTrack(path, AnimProperty.Scale, keys.ToArray());
    }

    /// Swells to a size at half its length and back, for a button that asks to be pressed.
    public static AnimTrack Pulse(string path, float length, float peak) =>
        new(path, AnimProperty.Scale, (0, Scale(1)), (length / 2, Scale(peak)), (length, Scale(1)));

    /// Alpha from one value to another over the length.
    public static AnimTrack Fade(string path, float length, float from, float to) =>
        new(path, AnimProperty.Alpha, (0, Alpha(from)), (length, Alpha(to)));

    /// Shown from the start of the state.
    public static AnimTrack Show(string path) => new(path, AnimProperty.Active, (0, On));

    /// Place and size from one pose to another over the length.
    public static AnimTrack[] Glide(string path, float length, Vector3 fromPlace, float fromSize, Vector3 toPlace, float toSize) =>
    [
        new(path, AnimProperty.Position, (0, At(fromPlace)), (length, At(toPlace))),
        new(path, AnimProperty.Scale, (0, Scale(fromSize)), (length, Scale(toSize))),
    ];
}
