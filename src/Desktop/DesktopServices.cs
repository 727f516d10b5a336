using GlowStory.Game.Ads.Simulation;
using GlowStory.Platform;

namespace GlowStory.Desktop;

public static class DesktopServices
{
    /// Outside services (analytics, ad networks) are registered here. The ad settings may let
    /// the machine count as offline, so the game's offline paths can be tried anywhere.
    public static void Register(World world, DesktopDevice device, string dataFolder)
    {
        world.Services.Register<IAnalyticsService>(new JsonLinesAnalytics(Path.Combine(dataFolder, "analytics.jsonl"), world.Log));
        if (LocalAdNetworks.Register(world, new Random()) is { } adSettings) device.CountsAsOffline = !adSettings.deviceReachable;
    }
}
