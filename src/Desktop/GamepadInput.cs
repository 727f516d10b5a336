using System.Diagnostics;
using GlowStory.Platform;
using Raylib_cs;

namespace GlowStory.Desktop;

/// The gamepads the window library reads: any of the first four, plugged in before the game or
/// during it, plays. Each poll's presses are handed to the world as the game's pad buttons; the
/// D-pad and the left stick steer, and repeat while held.
public sealed class GamepadInput(ILogSink log)
{
    const int Pads = 4;
    const float StickDeadZone = 0.5f;
    static readonly (GamepadButton raylib, PadButton game)[] Buttons =
    {
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
    };

    readonly bool[] connected = new bool[Pads];
    readonly HeldDirection direction = new();
    readonly Stopwatch clock = Stopwatch.StartNew();

    public void Sample(World world)
    {
        PadButton? steering = null;
        for (int pad = 0; pad < Pads; pad++)
        {
            bool available = Raylib.IsGamepadAvailable(pad);
            if (available != connected[pad])
            {
                connected[pad] = available;
                log.Info(available ? $"Gamepad {pad + 1} connected: {Raylib.GetGamepadName_(pad)}" : $"Gamepad {pad + 1} disconnected");
            }
            if (!available) continue;
            foreach (var (raylib, game) in Buttons)
                if (Raylib.IsGamepadButtonPressed(pad, raylib)) Gamepad.Press(world, game);
            steering ??= Steering(pad);
        }
        int presses = direction.Sample(steering, clock.Elapsed.TotalSeconds);
        for (int i = 0; i < presses; i++) Gamepad.Press(world, direction.Held!.Value);
    }

    /// The D-pad first, else the left stick pushed past its dead zone (the stronger axis wins).
    static PadButton? Steering(int pad)
    {
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp)) return PadButton.Up;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown)) return PadButton.Down;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft)) return PadButton.Left;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight)) return PadButton.Right;
        float x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), y = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickDeadZone) return null;
        // The stick's y grows downwards.
        return MathF.Abs(x) > MathF.Abs(y) ? (x < 0 ? PadButton.Left : PadButton.Right) : (y < 0 ? PadButton.Up : PadButton.Down);
    }
}
