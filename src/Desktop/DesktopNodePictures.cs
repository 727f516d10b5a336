using GlowStory.Platform;
using Raylib_cs;
using PRect = GlowStory.Platform.Rect;

namespace GlowStory.Desktop;

/// Pictures of part of the world, drawn with the window's own art into a render target at the
/// view's pixel size (so the atlas already holds every picture), read back and written as PNG.
/// It runs on the window's thread, inside the frame that asks for it.
public sealed class DesktopNodePictures(World world, DrawListRenderer renderer) : INodePictures
{
    public void Save(Node node, PRect worldArea, string path)
    {
        if (Camera.main is not { } camera) throw new IOException("There is no camera to take the picture with");
        var low = camera.WorldToScreenPoint(new System.Numerics.Vector3(worldArea.x, worldArea.y, 0));
        var high = camera.WorldToScreenPoint(new System.Numerics.Vector3(worldArea.x + worldArea.width, worldArea.y + worldArea.height, 0));
        int viewWidth = world.Screen.Width, viewHeight = world.Screen.Height;
        float x = Math.Clamp(low.X, 0, viewWidth), y = Math.Clamp(low.Y, 0, viewHeight);
        int width = (int)MathF.Round(Math.Clamp(high.X, 0, viewWidth) - x), height = (int)MathF.Round(Math.Clamp(high.Y, 0, viewHeight) - y);
        if (width < 1 || height < 1) throw new IOException("The picture's area lies outside the view");

        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            var placement = new ViewPlacement(-x, -(viewHeight - y - height), 1, 1, viewWidth, viewHeight);
            renderer.Render(DrawList.SnapshotOf(world, node), placement, (object?)world.Scenes.Active ?? world, mayHold: false, spreadUploads: false);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render targets are stored bottom-up.
            Raylib.ImageFlipVertical(ref image);
            bool written = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!written) throw new IOException($"{path} could not be written");
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
