/*
 * Tries DisplayProbe.Reachable against real Unix sockets in a temporary folder and against names
 * that lead to no server. The probe reads its variables through a function, so each test hands it
 * a made-up environment and the machine's own display plays no part. The test framework builds a
 * new instance for each case, which gives each its own folder, deleted in Dispose.
 */
using System.Net.Sockets;

namespace GlowStory.Desktop.Tests;

/// Before the window library is asked for a window, the display's socket is tried: a server
/// listening there answers, a missing or silent one does not, and a bad name is no display.
public sealed class DisplayProbeTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("glowstory-display-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A name that was not given finds the default tuple, whose value is null, so it reads as an
    /// unset variable.
    /// </summary>
    static Func<string, string?> Environment(params (string name, string value)[] set) =>
        name => set.FirstOrDefault(v => v.name == name).value;

    static Socket Listening(string path)
    {
        var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(path));
        // Listening is enough for a client to connect: the connection waits in the backlog, so no
        // test has to accept it.
        server.Listen(4);
        return server;
    }

    [Fact]
    public void A_listening_wayland_socket_answers_by_path_and_by_name_in_the_runtime_folder()
    {
        var path = Path.Combine(folder, "wayland-7");
        using var server = Listening(path);
        Assert.True(DisplayProbe.Reachable(Environment(("WAYLAND_DISPLAY", path))));
        Assert.True(DisplayProbe.Reachable(Environment(("WAYLAND_DISPLAY", "wayland-7"), ("XDG_RUNTIME_DIR", folder))));
    }

    [Fact]
    public void A_socket_no_server_listens_on_does_not_answer()
    {
        var path = Path.Combine(folder, "wayland-8");
        // Binding creates the socket's file, but without Listen a connection is refused, so a file
        // that merely exists must not count as a display.
        using var bound = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        bound.Bind(new UnixDomainSocketEndPoint(path));
        Assert.False(DisplayProbe.Reachable(Environment(("WAYLAND_DISPLAY", path))));
    }

    [Theory]
    [InlineData("DISPLAY", "")]
    [InlineData("DISPLAY", "nonsense")]
    [InlineData("DISPLAY", ":99999")]
    [InlineData("DISPLAY", ":9871")]
    [InlineData("WAYLAND_DISPLAY", "/nowhere/wayland-0")]
    [InlineData("WAYLAND_DISPLAY", "relative-without-runtime-folder")]
    public void No_server_or_a_bad_name_is_no_display(string name, string value) =>
        Assert.False(DisplayProbe.Reachable(Environment((name, value))));

    /// <summary>
    /// The path has 201 characters, while a Unix socket address holds about a hundred; the probe
    /// must answer false rather than throw.
    /// </summary>
    [Fact]
    public void A_path_longer_than_a_socket_address_holds_is_no_display() =>
        Assert.False(DisplayProbe.Reachable(Environment(("WAYLAND_DISPLAY", "/" + new string('w', 200)))));
}
