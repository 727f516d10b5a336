using System.Numerics;

namespace GlowStory.Platform;

/// Where a rectangle of a node's own space lands after its composed transform: its centre, its
/// size along its own axes, its turn in degrees counter-clockwise and whether it is mirrored
/// (drawn flipped left to right before the turn). A draw item has no skew, so a turned child of
/// an unevenly scaled parent keeps the lengths of its axes.
public readonly record struct DrawPose(Vector2 Center, Vector2 Size, float Rotation, bool Mirrored)
{
    public static DrawPose Of(Rect local, Matrix3x2 toWorld)
    {
        var center = Vector2.Transform(local.center, toWorld);
        var xAxis = new Vector2(toWorld.M11, toWorld.M12);
        var yAxis = new Vector2(toWorld.M21, toWorld.M22);
        bool mirrored = toWorld.GetDeterminant() < 0;
        float degrees = MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;
        // A mirrored x axis points backwards; the flip itself turns it round again.
        if (mirrored) degrees = degrees > 0 ? degrees - 180 : degrees + 180;
        return new DrawPose(center, new Vector2(local.width * xAxis.Length(), local.height * yAxis.Length()), degrees, mirrored);
    }

    /// The upright rectangle of this size around the centre; the turn is drawn about its middle.
    public Rect Upright => new(Center.X - Size.X / 2, Center.Y - Size.Y / 2, Size.X, Size.Y);
}
