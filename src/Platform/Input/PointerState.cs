using System.Numerics;

namespace GlowStory.Platform;

/// The primary pointer: screen pixels with the origin at the bottom left of the view.
public sealed class PointerState
{
    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }
    public bool Down { get; private set; }
    public bool Up { get; private set; }

    /// Hosts call these before the frame runs.
    public void MoveTo(Vector2 position) => Position = position;

    public void Press(Vector2 position)
    {
        Position = position;
        if (Held) return;
        Held = true;
        Down = true;
    }

    public void Release(Vector2 position)
    {
        Position = position;
        if (!Held) return;
        Held = false;
        Up = true;
    }

    internal void EndFrame()
    {
        Down = false;
        Up = false;
    }
}

/// Characters typed and editing keys pressed this frame, for text fields.
public sealed class KeyboardState
{
    readonly List<char> typed = new();
    readonly HashSet<Key> pressed = new();

    public IReadOnlyList<char> Typed => typed;
    public bool WasPressed(Key key) => pressed.Contains(key);

    public void Type(char c) => typed.Add(c);
    public void Press(Key key) => pressed.Add(key);
    /// Takes a key out of this frame once something has acted on it.
    internal void Consume(Key key) => pressed.Remove(key);

    internal void EndFrame()
    {
        typed.Clear();
        pressed.Clear();
    }
}

public enum Key { Backspace, Enter, Escape }

/// The game's view of the pointer, as its components read it.
public static class Input
{
    static PointerState P => World.Current.Pointer;
    public static bool GetMouseButtonDown(int button) => button == 0 && P.Down;
    public static bool GetMouseButton(int button) => button == 0 && P.Held;
    public static bool GetMouseButtonUp(int button) => button == 0 && P.Up;
    public static Vector3 mousePosition => new(P.Position, 0);
    /// True in the frame an editing key (Esc, Enter, Backspace) was pressed.
    public static bool GetKeyDown(Key key) => World.Current.Keyboard.WasPressed(key);
}
