using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using GlowStory.Platform;

namespace GlowStory.Desktop;

/// The machine around the game: its memory, whether any network is up, the browser, quitting.
public sealed class DesktopDevice(ILogSink log) : IDeviceServices
{
    static readonly TimeSpan ReachabilityCacheTime = TimeSpan.FromSeconds(5);
    bool reachable;
    DateTime reachabilityCheckedAt = DateTime.MinValue;

    public bool QuitRequested { get; private set; }

    public int SystemMemoryMB { get; } = ReadMemTotalMB();

    /// Set from the ad simulation's settings, so the offline paths can be tried on any machine.
    public bool CountsAsOffline { get; set; }

    /// True when a network interface other than loopback is up. It says nothing about the
    /// wider internet, but it is cheap and honest; checked at most every few seconds.
    public bool InternetReachable
    {
        get
        {
            if (CountsAsOffline) return false;
            if (DateTime.UtcNow - reachabilityCheckedAt < ReachabilityCacheTime) return reachable;
            reachabilityCheckedAt = DateTime.UtcNow;
            try
            {
                reachable = NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException) { reachable = false; }
            return reachable;
        }
    }

    /// Only absolute https addresses go to the browser, handed to xdg-open as one argument,
    /// never through a shell.
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            log.Warning($"Refused to open \"{url}\": only https addresses are opened");
            return;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    /// MemTotal of /proc/meminfo; the runtime's view of available memory when that is unreadable.
    static int ReadMemTotalMB()
    {
        try
        {
            var line = File.ReadLines("/proc/meminfo").FirstOrDefault(l => l.StartsWith("MemTotal:", StringComparison.Ordinal));
            var kb = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
            if (kb != null && long.TryParse(kb, out var v)) return (int)(v / 1024);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not Linux, or /proc hidden: fall through to the runtime's figure.
        }
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
