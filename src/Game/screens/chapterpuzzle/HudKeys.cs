using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes.Puzzle;

/// The values the puzzle screen's animation keys take, by what they mean.
static class HudKeys
{
    /// A Scale track's key, the same both ways.
    public static Vector4 Scale(float scale) => new(scale, scale, 1, 0);

    /// A Scale track through (seconds, scale) keys.
    public static AnimTrack Scales(IEnumerable<(float at, float scale)> keys) =>
        new("", AnimProperty.Scale, keys.Select(k => (k.at, Scale(k.scale))).ToArray());
}
