namespace GlowStory.Platform;

/// What the player last played with; the tutorials' and hints' glyphs follow it.
public enum InputKind { Pointer, Keyboard, Gamepad }

/// A gamepad's buttons as the game reads them (the window library's names vary by pad; the
/// host maps them). The stick counts as the D-pad.
public enum PadButton { Up, Down, Left, Right, A, B, Start, LeftShoulder, RightShoulder }

/// A gamepad plays as the keyboard does: the D-pad or the stick moves the focus ring or the
/// board's cursor, A presses or picks (Enter), B backs out (Esc), Start pauses, and the
/// shoulder buttons switch a screen's tabs.
public static class Gamepad
{
    public static Key KeyFor(PadButton button) => button switch
    {
        PadButton.Up => Key.Up,
        PadButton.Down => Key.Down,
        PadButton.Left => Key.Left,
        PadButton.Right => Key.Right,
        PadButton.A => Key.Enter,
        PadButton.B => Key.Escape,
        PadButton.Start => Key.Pause,
        PadButton.LeftShoulder => Key.PreviousTab,
        _ => Key.NextTab,
    };

    /// A host hands a pad's press to the world.
    public static void Press(World world, PadButton button)
    {
        world.LastInput = InputKind.Gamepad;
        world.Keyboard.Press(KeyFor(button));
    }
}
