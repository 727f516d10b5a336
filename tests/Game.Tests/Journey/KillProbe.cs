using System.Diagnostics;
using System.Reflection;

namespace GlowStory.Game.Tests.Journey;

/// Starts of the game kill probe, the whole game on the headless host over a saved file in a
/// process of its own. The project that uses this builds the probe and names its path in an
/// assembly attribute.
public static class KillProbe
{
    public static string Path =>
        typeof(KillProbe).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameKillProbe").Value!;

    /// The probe playing on from the saved file with the given board seed.
    public static ProcessStartInfo Start(string savedFile, int seed)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        foreach (var a in new[] { Path, savedFile, seed.ToString() }) start.ArgumentList.Add(a);
        // A short-lived child gains nothing from the runtime's profiling of its first code.
        start.Environment["DOTNET_TieredPGO"] = "0";
        return start;
    }
}
