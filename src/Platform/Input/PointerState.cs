using System.Numerics;

namespace GlowStory.Platform;

/// The primary pointer: screen pixels with the origin at the bottom left of the view.
/// A frame sees at most one press and one release; more that come before the frame runs wait
/// their turn in a queue, so a quick tap or a double tap between two frames is never lost.
public sealed class PointerState
{
    enum Change { Move, Press, Release }
    readonly Queue<(Change change, Vector2 at)> waiting = new();

    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }
    public bool Down { get; private set; }
    public bool Up { get; private set; }

    /// Hosts call these before the frame runs.
    public void MoveTo(Vector2 position)
    {
        if (waiting.Count > 0) waiting.Enqueue((Change.Move, position));
        else Position = position;
    }

    public void Press(Vector2 position)
    {
        if (Down || Up || waiting.Count > 0) waiting.Enqueue((Change.Press, position));
        else Apply(Change.Press, position);
    }

    public void Release(Vector2 position)
    {
        if (Down || Up || waiting.Count > 0) waiting.Enqueue((Change.Release, position));
        else Apply(Change.Release, position);
    }

    void Apply(Change change, Vector2 position)
    {
        Position = position;
        if (change == Change.Press && !Held) { Held = true; Down = true; }
        else if (change == Change.Release && Held) { Held = false; Up = true; }
    }

    /// Ends the frame's press and release, and lets the next waiting one through.
    internal void EndFrame()
    {
        Down = false;
        Up = false;
        while (waiting.TryDequeue(out var next))
        {
            Apply(next.change, next.at);
            if (Down || Up) break;
        }
    }
}

/// Characters typed and keys pressed since the last frame, for text fields and the back key.
/// Every press counts: five quick Backspaces delete five characters.
public sealed class KeyboardState
{
    readonly List<char> typed = new();
    readonly List<Key> pressed = new();

    public IReadOnlyList<char> Typed => typed;
    public bool WasPressed(Key key) => pressed.Contains(key);
    public int PressCount(Key key)
    {
        int count = 0;
        foreach (var k in pressed) if (k == key) count++;
        return count;
    }

    /// Takes one press of the key for whoever handles it, so nothing else acts on it too.
    public bool TakePress(Key key) => pressed.Remove(key);

    public void Type(char c) => typed.Add(c);
    public void Press(Key key) => pressed.Add(key);

    internal void EndFrame()
    {
        typed.Clear();
        pressed.Clear();
    }
}

/// The keys the game answers. Tab and TabBack (Shift+Tab) move the focus ring; Pause (the
/// gamepad's Start) pauses play; PreviousTab and NextTab (the shoulder buttons) switch a
/// screen's tabs.
public enum Key { Backspace, Enter, Escape, Space, Up, Down, Left, Right, Digit1, Digit2, Digit3, Digit4, Tab, TabBack, Pause, PreviousTab, NextTab }

/// The game's view of the pointer, as its components read it.
public static class Input
{
    static PointerState P => World.Current.Pointer;
    public static bool GetMouseButtonDown(int button) => button == 0 && P.Down;
    public static bool GetMouseButton(int button) => button == 0 && P.Held;
    public static bool GetMouseButtonUp(int button) => button == 0 && P.Up;
    public static Vector3 mousePosition => new(P.Position, 0);
    /// True in the frame the key was pressed (or repeated while held).
    public static bool GetKeyDown(Key key) => World.Current.Keyboard.WasPressed(key);
}
