using System.Net.Sockets;

namespace GlowStory.Desktop;

/// Tells whether a display server answers before the window library is asked for a window: on
/// a machine without one that library ends the process instead of failing politely.
/// X11 names its server in DISPLAY ("[host]:N[.screen]", a local socket when the host is empty
/// or "unix"); Wayland in WAYLAND_DISPLAY (a socket path, or a name in XDG_RUNTIME_DIR).
public static class DisplayProbe
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    public static bool Reachable(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!OperatingSystem.IsLinux()) return true;
        return X11Answers(environment("DISPLAY")) || WaylandAnswers(environment("WAYLAND_DISPLAY"), environment("XDG_RUNTIME_DIR"));
    }

    static bool X11Answers(string? display)
    {
        if (string.IsNullOrEmpty(display)) return false;
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, out int n) || n < 0 || n > 9999) return false;
        if (host.Length == 0 || host == "unix")
            return Connects($"/tmp/.X11-unix/X{n}") || Connects($"\0/tmp/.X11-unix/X{n}");
        return ConnectsTcp(host, 6000 + n);
    }

    static bool WaylandAnswers(string? name, string? runtimeFolder)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (Path.IsPathRooted(name)) return Connects(name);
        return !string.IsNullOrEmpty(runtimeFolder) && Path.IsPathRooted(runtimeFolder) && Connects(Path.Combine(runtimeFolder, name));
    }

    static bool Connects(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            return socket.ConnectAsync(new UnixDomainSocketEndPoint(socketPath)).Wait(Patience) && socket.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException) { return false; }
    }

    static bool ConnectsTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(Patience) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException) { return false; }
    }
}
