using GlowStory.Platform;
using Raylib_cs;

namespace GlowStory.Desktop;

/// Hands the mouse (as the primary pointer), the keyboard and the gamepads to the world. It is asked after
/// every poll of the window's events, also while the loop waits for the next frame, and passes
/// each change on at once: the world's input queues keep them for the frames to come, so a
/// press and release between two frames is never lost.
public sealed class DesktopInput(ILogSink log)
{
    static readonly (KeyboardKey key, Key game)[] GameKeys =
    {
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Three, Key.Digit3), (KeyboardKey.Four, Key.Digit4),
        (KeyboardKey.Kp1, Key.Digit1), (KeyboardKey.Kp2, Key.Digit2), (KeyboardKey.Kp3, Key.Digit3), (KeyboardKey.Kp4, Key.Digit4),
        // The studio's tabs, as the gamepad's shoulder buttons switch them.
        (KeyboardKey.PageUp, Key.PreviousTab), (KeyboardKey.PageDown, Key.NextTab),
    };

    bool held;
    int fullscreenToggles;
    readonly GamepadInput gamepads = new(log);

    /// A press only counts inside the view; moves and releases are clamped to its edges,
    /// so a drag that leaves the view still ends.
    public void Sample(World world, Letterbox box)
    {
        var window = Raylib.GetMousePosition();
        var view = box.ToView(window);
        var pointer = world.Pointer;
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !held && box.Contains(window)) { pointer.Press(view); held = true; world.LastInput = InputKind.Pointer; }
        else if (!down && held) { pointer.Release(view); held = false; }
        else if (held || box.Contains(window)) pointer.MoveTo(view);

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF))
                foreach (var ch in char.ConvertFromUtf32(c)) world.Keyboard.Type(ch);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            world.LastInput = InputKind.Keyboard;
            Pressed(world, key);
        }
        // Held keys repeat; the repeats are not in the queue of presses.
        foreach (var (key, game) in GameKeys)
            if (Raylib.IsKeyPressedRepeat(key)) world.Keyboard.Press(game);
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Tab)) world.Keyboard.Press(TabKey());
        gamepads.Sample(world);
    }

    // Shift+Tab goes back.
    static Key TabKey() => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? Key.TabBack : Key.Tab;

    void Pressed(World world, KeyboardKey key)
    {
        if (key == KeyboardKey.F11) { fullscreenToggles++; return; }
        if (key == KeyboardKey.Tab) { world.Keyboard.Press(TabKey()); return; }
        foreach (var (k, game) in GameKeys)
            if (k == key) world.Keyboard.Press(game);
    }

    /// How many times F11 was pressed since last asked.
    public int TakeFullscreenToggles()
    {
        int n = fullscreenToggles;
        fullscreenToggles = 0;
        return n;
    }
}
