using GlowStory.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace GlowStory.Desktop;

/// A small window with one message and an OK button, for a start that cannot go on (another
/// copy already runs). It closes on OK, Enter, Esc, the window's close button or after a while.
public static class MessageWindow
{
    const int Width = 540, Height = 240, FontSize = 26, ButtonWidth = 140, ButtonHeight = 52;
    const float ShowSeconds = 20;
    static readonly RColor Backdrop = new(59, 18, 51, 255), Ink = new(255, 246, 250, 255), Button = new(255, 95, 162, 255), ButtonInk = new(42, 13, 36, 255);

    public static void Show(string message, ILogSink log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Glow Story");
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var fonts = new FontSet(Path.Combine(AssetStore.LocateRoot(), "fonts"), log);
        var font = fonts.Get(bold: true, FontSize);
        // Measured once: the text does not change while the window is up.
        var lines = Wrap(message, font, Width - 60).Select((line, i) =>
            (line, at: new System.Numerics.Vector2((Width - Raylib.MeasureTextEx(font, line, FontSize, 0).X) / 2, 36 + i * (FontSize + 8)))).ToList();
        var ok = new Rectangle((Width - ButtonWidth) / 2f, Height - ButtonHeight - 28, ButtonWidth, ButtonHeight);
        var label = Raylib.MeasureTextEx(font, "OK", FontSize, 0);
        var labelAt = new System.Numerics.Vector2(ok.X + (ok.Width - label.X) / 2, ok.Y + (ok.Height - label.Y) / 2);
        double until = Raylib.GetTime() + ShowSeconds;
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() < until)
        {
            bool clicked = Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), ok);
            if (clicked || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Escape)) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Backdrop);
            foreach (var (line, at) in lines) Raylib.DrawTextEx(font, line, at, FontSize, 0, Ink);
            Raylib.DrawRectangleRounded(ok, 0.5f, 8, Button);
            Raylib.DrawTextEx(font, "OK", labelAt, FontSize, 0, ButtonInk);
            Raylib.EndDrawing();
        }
        // The font's texture belongs to the window's context: it goes first.
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    static List<string> Wrap(string message, Font font, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' '))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, tried, FontSize, 0).X > width) { lines.Add(line); line = word; }
            else line = tried;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
