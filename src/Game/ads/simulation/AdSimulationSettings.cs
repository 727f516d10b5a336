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

    const string What = "Ad simulation settings", Fallback = "the local ad networks are off";

    /// Reads the settings; a missing or broken file is logged and gives none.
    public static AdSimulationSettings? Load(AssetStore assets, ILogSink log) =>
        assets.ReadText(ResourcePath) is { } text ? Parse(text, log) : Refuse(log, "the file is missing");

    public static AdSimulationSettings? Parse(string json, ILogSink log)
    {
        var settings = DataFile.Parse<AdSimulationSettings>(json, ResourcePath, What, Fallback, log);
        if (settings == null) return null;
        return settings.Problem() is { } problem ? Refuse(log, problem) : settings;
    }

    static AdSimulationSettings? Refuse(ILogSink log, string problem)
    {
        DataFile.Report(log, What, ResourcePath, problem, Fallback);
        return null;
    }

    string? Problem()
    {
        if (loadSuccess == null) return "loadSuccess must be an object of rates";
        var rates = new[] { loadSuccess.banner, loadSuccess.interstitial, loadSuccess.rewardedVideo, loadSuccess.videoNetwork };
        if (rates.Any(r => double.IsNaN(r) || r < 0 || r > 1)) return "every loadSuccess rate must lie between 0 and 1";
        if (!float.IsFinite(loadSeconds) || !float.IsFinite(videoNetworkRetrySeconds) || !float.IsFinite(videoSeconds)
            || loadSeconds < 0 || videoNetworkRetrySeconds <= 0 || videoSeconds <= 0)
            return "loadSeconds must not be negative, videoNetworkRetrySeconds and videoSeconds must be positive";
        if (videoPlacements == null || videoPlacements.Any(p => p == null) || defaultPlacement == null || !videoPlacements.Contains(defaultPlacement))
            return "videoPlacements must name the defaultPlacement";
        if (rewardType == null || !double.IsFinite(rewardAmount)) return "rewardType must be a text and rewardAmount a number";
        return null;
    }
}
