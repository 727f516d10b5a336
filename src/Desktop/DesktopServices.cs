using GlowStory.Game.Ads.Simulation;
using GlowStory.Game.Language;
using GlowStory.Platform;

namespace GlowStory.Desktop;

public static class DesktopServices
{
    /// Outside services (analytics, ad networks) and the system's locale are registered here. The ad settings may let
    /// the machine count as offline, so the game's offline paths can be tried anywhere.
    /// With no data folder there is nowhere to keep analytics, and none are kept. Without a
    /// window's device (the build's boot-art bake) nothing counts as offline. The locale is read
    /// from the process's environment unless another one is given.
    public static void Register(World world, DesktopDevice? device, string? dataFolder, Func<string, string?>? environment = null)
    {
        world.Services.Register(new SystemLocale(Languages.SystemLocale(environment ?? Environment.GetEnvironmentVariable)));
        if (dataFolder != null)
            world.Services.Register<IAnalyticsService>(new JsonLinesAnalytics(Path.Combine(dataFolder, SaveFolder.AnalyticsFile), world.Log));
        if (LocalAdNetworks.Register(world, new Random()) is { } adSettings && device != null) device.CountsAsOffline = !adSettings.deviceReachable;
    }
}
