namespace GlowStory.Platform;

/// What the device around the game offers: memory, network, store pages, quitting.
public interface IDeviceServices
{
    int SystemMemoryMB { get; }
    bool InternetReachable { get; }
    /// Opens an address in the user's browser; the host checks it first.
    void OpenUrl(string url);
    void Quit();
}

/// A scripted device for tests and the headless host.
public sealed class FakeDevice : IDeviceServices
{
    public int SystemMemoryMB { get; set; } = 4096;
    public bool InternetReachable { get; set; } = true;
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequested = true;
}

/// Screen size in pixels of the portrait view, the render scale and the frame-rate target.
public sealed class ScreenState
{
    int width = 1080, height = 1920;
    public int Width { get => width; set { if (width != value) { width = value; Version++; } } }
    public int Height { get => height; set { if (height != value) { height = value; Version++; } } }
    /// Counts size changes, so cached UI layouts know when to lay out again.
    public int Version { get; private set; }
    /// Size the game asked to render at; the desktop scales its render target by it.
    public int RenderWidth { get; private set; } = 1080;
    public int RenderHeight { get; private set; } = 1920;
    public bool FullScreen { get; private set; } = true;
    public bool ResolutionSet { get; private set; }
    public int TargetFrameRate { get; set; } = -1;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        RenderWidth = width;
        RenderHeight = height;
        FullScreen = fullScreen;
        ResolutionSet = true;
        RenderScale = Width > 0 ? Math.Clamp((float)width / Width, 0.1f, 1f) : 1f;
    }

    /// Render size as a share of the screen at the time the game asked; 1 when it never did.
    /// The desktop keeps this share when the window is resized.
    public float RenderScale { get; private set; } = 1f;
}

public enum NetworkReachability { NotReachable, ReachableViaLocalAreaNetwork }

/// The game's view of the screen.
public static class Screen
{
    public static int width => World.Current.Screen.Width;
    public static int height => World.Current.Screen.Height;
    public static void SetResolution(int width, int height, bool fullScreen) => World.Current.Screen.SetResolution(width, height, fullScreen);
}

/// The game's view of the application and its device.
public static class Application
{
    public static int targetFrameRate
    {
        get => World.Current.Screen.TargetFrameRate;
        set => World.Current.Screen.TargetFrameRate = value;
    }

    public static NetworkReachability internetReachability =>
        World.Current.Device.InternetReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public static void OpenURL(string url) => World.Current.Device.OpenUrl(url);
    public static void Quit() => World.Current.Device.Quit();
}

public static class SystemInfo
{
    public static int systemMemorySize => World.Current.Device.SystemMemoryMB;
}

/// Uniform random integers; the world's generator can be seeded in tests.
public static class RandomRange
{
    /// An integer in [min, max).
    public static int Range(int min, int max) => max <= min ? min : World.Current.Random.Next(min, max);
    public static float Range(float min, float max) => min + (float)World.Current.Random.NextDouble() * (max - min);
}
