using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Common;

namespace Sweetfold.Game.UI;

/// The soft panel behind the board's cells, sized to the board each time one is built; and the
/// camera that frames it, so every board fits the space the screen leaves it between the top
/// display and the booster bar.
public sealed class BoardFrame : Component
{
    /// How far the frame reaches past the outer cells, in world units.
    public const float Margin = 0.3f;

    public SpriteRenderer frame = null!;
    public Camera? camera;
    /// The camera's size for a board that fits anyway: small boards are not blown up.
    public float cameraSize = 11.3f;
    /// The backdrop, which must still cover the view when the camera draws back.
    public Node? backdrop;
    /// The room the board has, in canvas units from the canvas's top and from its bottom.
    public float roomTop, roomBottom;

    Vector3? backdropScale;
    /// The frame's rectangle in the world, as the last fit made it.
    Rect world;

    /// Takes the frame's picture, the camera and backdrop it moves, and the room it fits in.
    public void Bind(SpriteRenderer panel, Camera view, float viewSize, Node? backdropNode, float top, float bottom) =>
        (frame, camera, cameraSize, backdrop, roomTop, roomBottom) = (panel, view, viewSize, backdropNode, top, bottom);

    public void Fit(GameBoard board)
    {
        var size = frame.sprite?.WorldSize ?? Vector2.One;
        float width = board.level.width * board.tileW + 2 * Margin, height = board.level.height * board.tileH + 2 * Margin;
        float centerY = board.boardCenter?.Position.Y ?? 0;
        frame.Node.LocalScale = new Vector3(width / size.X, height / size.Y, 1);
        frame.Node.Position = new Vector3(0, centerY, 0);
        world = new Rect(-width / 2, centerY - height / 2, width, height);
        if (camera != null) Frame(width, height, centerY);
    }

    /// Where the frame is on the canvas (canvas units, y up).
    public Rect CanvasRect()
    {
        var b = world;
        var cam = camera ?? Camera.main;
        if (cam == null) return default;
        var lo = cam.WorldToScreenPoint(new Vector3(b.x, b.y, 0));
        var hi = cam.WorldToScreenPoint(new Vector3(b.xMax, b.yMax, 0));
        var a = Canvas.ScreenToCanvas(new Vector2(lo.X, lo.Y));
        var c = Canvas.ScreenToCanvas(new Vector2(hi.X, hi.Y));
        return new Rect(a.X, a.Y, c.X - a.X, c.Y - a.Y);
    }

    /// Draws the camera back until the frame fits the room, and moves it so the frame sits in
    /// the middle of the room.
    void Frame(float width, float height, float centerY)
    {
        var canvas = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceWidth * World.Current.Screen.Height / Math.Max(1, World.Current.Screen.Width));
        float roomHeight = canvas.Y - roomTop - roomBottom;
        // Canvas units per world unit are canvas.Y / (2 * size).
        float needed = Math.Max(height * canvas.Y / (2 * roomHeight), width * canvas.Y / (2 * canvas.X));
        float cameraHalf = Math.Max(cameraSize, needed);
        camera!.orthographicSize = cameraHalf;
        float roomMiddleFromCentre = (roomBottom - roomTop) / 2;
        camera.Node.Position = new Vector3(0, centerY - roomMiddleFromCentre * 2 * cameraHalf / canvas.Y, 0);
        if (backdrop != null)
        {
            backdropScale ??= backdrop.LocalScale;
            backdrop.LocalScale = backdropScale.Value * (cameraHalf / cameraSize);
            backdrop.Position = new Vector3(0, camera.Node.Position.Y, 0);
        }
    }
}
