/*
 * Converts points between screen pixels and world units for a view centred on the camera's node;
 * the two methods undo each other in x and y, set z to 0, and ignore the node's rotation and
 * scale.
 */
using System.Numerics;

namespace GlowStory.Platform;

/// An orthographic camera: half the view height in world units is its size.
public sealed class Camera : Component
{
    public float orthographicSize { get; set; } = 5f;
    public Color backgroundColor { get; set; } = Color.black;

    public static Camera? main => World.HasCurrent ? World.Current.FindObjectOfType<Camera>() : null;

    float Aspect => (float)World.Current.Screen.Width / Math.Max(1, World.Current.Screen.Height);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = World.Current.Screen;
        // On a 1080 by 1920 view with size 5, halfW is 5 * 0.5625 = 2.8125, so pixel x 1080 lands
        // 2.8125 units right of the node.
        float halfH = orthographicSize, halfW = halfH * Aspect;
        var c = Node.Position;
        return new Vector3(c.X + (screen.X / s.Width * 2 - 1) * halfW, c.Y + (screen.Y / s.Height * 2 - 1) * halfH, 0);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = World.Current.Screen;
        float halfH = orthographicSize, halfW = halfH * Aspect;
        var c = Node.Position;
        return new Vector3(((world.X - c.X) / halfW + 1) / 2 * s.Width, ((world.Y - c.Y) / halfH + 1) / 2 * s.Height, 0);
    }
}
