using GlowStory.Platform;
using Raylib_cs;

namespace GlowStory.Desktop;

/// Feeds the mouse (as the primary pointer) and the keyboard into the world before each frame.
public static class DesktopInput
{
    static readonly (KeyboardKey key, Key game)[] EditingKeys =
    {
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
    };

    /// A press only counts inside the view; moves and releases are clamped to its edges,
    /// so a drag that leaves the view still ends.
    public static void Feed(World world, Letterbox box)
    {
        var window = Raylib.GetMousePosition();
        var view = box.ToView(window);
        var pointer = world.Pointer;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && box.Contains(window)) pointer.Press(view);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left) || (pointer.Held && !Raylib.IsMouseButtonDown(MouseButton.Left))) pointer.Release(view);
        else if (pointer.Held || box.Contains(window)) pointer.MoveTo(view);

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF))
                foreach (var ch in char.ConvertFromUtf32(c)) world.Keyboard.Type(ch);
        foreach (var (key, game) in EditingKeys)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) world.Keyboard.Press(game);
    }
}
