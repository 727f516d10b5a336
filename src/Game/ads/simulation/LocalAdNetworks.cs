using GlowStory.Platform;

namespace GlowStory.Game.Ads.Simulation;

/// Puts the two local ad networks into a world's services, from the packaged settings.
public static class LocalAdNetworks
{
    /// Returns the settings, or null when they could not be read (the log says why) and the
    /// game runs without ads.
    public static AdSimulationSettings? Register(World world, Random random)
    {
        var settings = AdSimulationSettings.Load(world.Assets, world.Log);
        if (settings == null) return null;
        var stage = new AdStage(random);
        world.Services.Register<IPrimaryAdNetwork>(new SimulatedPrimaryNetwork(settings, stage));
        world.Services.Register<IVideoAdNetwork>(new SimulatedVideoNetwork(settings, stage));
        return settings;
    }
}
