using GlowStory.Platform;
using Raylib_cs;

namespace GlowStory.Desktop;

/// The window's desktop manners: it opens where and as large as it was left (on a screen that
/// exists), fullscreen again when it was, tells the game when it is minimised or behind another
/// window, fades the sound with it, and keeps all that in the window state file.
public sealed class WindowKeeper(string? dataFolder, ILogSink log)
{
    readonly WindowState saved = WindowState.Read(dataFolder, log);
    WindowState lastWritten = WindowState.Default;
    int x, y, width, height;
    bool placeKnown;
    float soundLevel = -1;
    readonly System.Diagnostics.Stopwatch sinceLastFrame = new();
    bool heldStill;

    /// The size to open the window at.
    public (int Width, int Height) OpeningSize(int minWidth, int minHeight)
    {
        var place = saved.PlaceOn(Array.Empty<ScreenArea>(), minWidth, minHeight);
        return (place.Width, place.Height);
    }

    /// Once the window is open: its place on the screens there are, its fullscreen state and
    /// the player's background choice.
    public void Restore(World world, int minWidth, int minHeight)
    {
        lastWritten = saved;
        world.Focus.PlayInBackground = saved.PlayInBackground;
        var place = saved.PlaceOn(Screens(), minWidth, minHeight);
        Raylib.SetWindowSize(place.Width, place.Height);
        if (place.X is int px && place.Y is int py) Raylib.SetWindowPosition(px, py);
        Remember();
        if (saved.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    static List<ScreenArea> Screens()
    {
        var screens = new List<ScreenArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return screens;
    }

    static bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// Every frame, before the game's frame: what the window is now.
    public void Watch(World world)
    {
        bool minimised = Raylib.IsWindowMinimized();
        world.Focus.Observe(Raylib.IsWindowFocused(), minimised);
        // Where minimising stops the loop itself, the window only notices the gap afterwards.
        if (sinceLastFrame.IsRunning && sinceLastFrame.Elapsed.TotalSeconds >= WindowFocus.AwaySeconds)
            log.Info($"The frame loop stood still for {sinceLastFrame.Elapsed.TotalSeconds:0.0} s (the window was hidden)");
        world.Focus.ObserveFrameGap(sinceLastFrame.IsRunning ? sinceLastFrame.Elapsed.TotalSeconds : 0);
        sinceLastFrame.Restart();
        if (world.Focus.HoldsGameStill != heldStill)
        {
            heldStill = world.Focus.HoldsGameStill;
            log.Info(heldStill ? "The window is behind others or minimised: the game holds still" : "The window is back in front: the game goes on");
        }
        if (!minimised && !Fullscreen) Remember();
        // A changed choice is written at once: a crash later does not forget it.
        if (world.Focus.PlayInBackground != lastWritten.PlayInBackground) Save(world);
    }

    /// After the game's frame: the sound as loud as the window's state lets it be.
    public void Sound(World world)
    {
        if (world.Focus.SoundLevel == soundLevel) return;
        soundLevel = world.Focus.SoundLevel;
        Raylib.SetMasterVolume(soundLevel);
    }

    void Remember()
    {
        var at = Raylib.GetWindowPosition();
        (x, y) = ((int)at.X, (int)at.Y);
        (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        placeKnown = true;
    }

    /// The window as it is now (its windowed place while fullscreen), into the file.
    public void Save(World world)
    {
        var state = placeKnown
            ? new WindowState(x, y, width, height, Fullscreen, world.Focus.PlayInBackground)
            : saved with { PlayInBackground = world.Focus.PlayInBackground };
        state.Write(dataFolder, log);
        lastWritten = state;
    }
}
