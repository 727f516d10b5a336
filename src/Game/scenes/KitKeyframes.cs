using System.Numerics;

namespace GlowStory.Game.Scenes;

public static partial class Kit
{
    /// The values an animation's keys take, by what they mean.
    public static class Keys
    {
        /// An Active track's key that switches the node on.
        public static readonly Vector4 On = new(1, 0, 0, 0);
        /// An Active or Alpha track's key that switches it off or makes it clear.
        public static readonly Vector4 Off = Vector4.Zero;
        /// An Alpha track's key that shows the node whole.
        public static readonly Vector4 Opaque = new(1);
        /// A Scale track's key at the node's own size.
        public static readonly Vector4 FullSize = new(1, 1, 1, 0);
        /// A Scale track's key, the same both ways.
        public static Vector4 Scale(float scale) => new(scale, scale, 1, 0);
        /// An AnchoredPosition track's key this far above its place (below when negative).
        public static Vector4 Raised(float y) => new(0, y, 0, 0);
        /// An AnchoredPosition track's key at the node's own place.
        public static readonly Vector4 InPlace = Vector4.Zero;

        /// A Position track's key.
        public static Vector4 At(Vector3 place) => new(place, 0);
        /// An Alpha track's key.
        public static Vector4 Alpha(float alpha) => new(alpha);
        /// A Rotation track's key, in degrees.
        public static Vector4 Turn(float degrees) => new(degrees, 0, 0, 0);

        /// The key at a track's start.
        public static (float, Vector4) First(Vector4 value) => (0, value);
    }
}
