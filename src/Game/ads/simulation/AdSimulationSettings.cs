using System.Text.Json;
using GlowStory.Platform;

namespace GlowStory.Game.Ads.Simulation;

/// How the local ad networks behave: the share of loads that succeed for each kind of ad,
/// whether the device counts as online, and how long loads and videos take.
public sealed class AdSimulationSettings
{
    public const string ResourcePath = "data/ad_simulation.json";

    public sealed class LoadSuccessRates
    {
        public double banner { get; set; } = 1;
        public double interstitial { get; set; } = 1;
        public double rewardedVideo { get; set; } = 1;
        public double videoNetwork { get; set; } = 1;
    }

    public bool deviceReachable { get; set; } = true;
    public LoadSuccessRates loadSuccess { get; set; } = new();
    public float loadSeconds { get; set; }
    public float videoNetworkRetrySeconds { get; set; }
    public float videoSeconds { get; set; }
    public List<string> videoPlacements { get; set; } = new();
    public string defaultPlacement { get; set; } = "";
    public string rewardType { get; set; } = "";
    public double rewardAmount { get; set; }

    /// The local networks reach their servers only when the device is online and the settings allow it.
    public bool Online => deviceReachable && World.Current.Device.InternetReachable;

    /// Reads the settings; a missing or broken file is logged and gives none.
    public static AdSimulationSettings? Load(AssetStore assets, ILogSink log)
    {
        var text = assets.ReadText(ResourcePath);
        if (text == null)
        {
            log.Error($"Ad simulation settings missing: assets/{ResourcePath} not found; the local ad networks are off");
            return null;
        }
        return Parse(text, log);
    }

    public static AdSimulationSettings? Parse(string json, ILogSink log)
    {
        AdSimulationSettings? settings;
        try { settings = JsonSerializer.Deserialize<AdSimulationSettings>(json); }
        catch (JsonException e)
        {
            log.Error($"Ad simulation settings in assets/{ResourcePath} cannot be read ({e.Message}); the local ad networks are off");
            return null;
        }
        var problem = settings == null ? "the file is empty" : settings.Problem();
        if (problem == null) return settings;
        log.Error($"Ad simulation settings in assets/{ResourcePath}: {problem}; the local ad networks are off");
        return null;
    }

    string? Problem()
    {
        var rates = new[] { loadSuccess.banner, loadSuccess.interstitial, loadSuccess.rewardedVideo, loadSuccess.videoNetwork };
        if (rates.Any(r => double.IsNaN(r) || r < 0 || r > 1)) return "every loadSuccess rate must lie between 0 and 1";
        if (loadSeconds < 0 || videoNetworkRetrySeconds <= 0 || videoSeconds <= 0)
            return "loadSeconds must not be negative, videoNetworkRetrySeconds and videoSeconds must be positive";
        if (videoPlacements.Count == 0 || !videoPlacements.Contains(defaultPlacement))
            return "videoPlacements must name the defaultPlacement";
        return null;
    }
}
