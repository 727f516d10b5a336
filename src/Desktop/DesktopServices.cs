using GlowStory.Platform;

namespace GlowStory.Desktop;

public static class DesktopServices
{
    /// Outside services (analytics, ad networks) are registered here.
    /// With no data folder there is nowhere to keep analytics, and none are kept.
    public static void Register(World world, string? dataFolder)
    {
        if (dataFolder != null)
            world.Services.Register<IAnalyticsService>(new JsonLinesAnalytics(Path.Combine(dataFolder, SaveFolder.AnalyticsFile), world.Log));
        var adSettings = AdSimulationSettings.Load(world.Assets, world.Log);
        if (adSettings != null)
        {
            if (world.Device is DesktopDevice device) device.CountsAsOffline = !adSettings.deviceReachable;
            var stage = new AdStage(new Random());
            world.Services.Register<IPrimaryAdNetwork>(new SimulatedPrimaryNetwork(adSettings, stage));
            world.Services.Register<IVideoAdNetwork>(new SimulatedVideoNetwork(adSettings, stage));
        }
    }
}
