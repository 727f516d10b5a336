using System.Net.Sockets;

namespace GlowStory.Desktop;

/// Tells whether a display server answers before the window library is asked for a window: on
/// a machine without one that library ends the process instead of failing politely.
/// X11 names its server in DISPLAY ("[host]:N[.screen]", a local socket when the host is empty
/// or "unix"); Wayland in WAYLAND_DISPLAY (a socket path, or a name in XDG_RUNTIME_DIR).
public static partial class DisplayProbe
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

    // A local socket is asked straight through the C library: the runtime's sockets take tens
    // of milliseconds to start, before the window can open. A connection that would have to
    // wait means a server is there and busy, which is an answer.
    const int AfUnix = 1, SockStream = 1, SockNonBlock = 0x800, SockCloexec = 0x80000, TryAgain = 11;
    const int PathRoom = 108;

    static bool Connects(string socketPath)
    {
        var path = System.Text.Encoding.UTF8.GetBytes(socketPath);
        bool named = path.Length > 0 && path[0] != 0;
        int length = 2 + path.Length + (named ? 1 : 0);
        if (path.Length == 0 || path.Length + (named ? 1 : 0) > PathRoom) return false;
        var address = new byte[2 + PathRoom];
        BitConverter.TryWriteBytes(address.AsSpan(0, 2), (ushort)AfUnix);
        path.CopyTo(address, 2);
        try
        {
            int socket = Native.socket(AfUnix, SockStream | SockNonBlock | SockCloexec, 0);
            if (socket < 0) return false;
            int answered = Native.connect(socket, address, length);
            int error = answered == 0 ? 0 : System.Runtime.InteropServices.Marshal.GetLastPInvokeError();
            Native.close(socket);
            return answered == 0 || error == TryAgain;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return false; }
    }

    static partial class Native
    {
        [System.Runtime.InteropServices.LibraryImport("libc", SetLastError = true)]
        internal static partial int socket(int domain, int type, int protocol);

        [System.Runtime.InteropServices.LibraryImport("libc", SetLastError = true)]
        internal static partial int connect(int socket, byte[] address, int length);

        [System.Runtime.InteropServices.LibraryImport("libc")]
        internal static partial int close(int socket);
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
