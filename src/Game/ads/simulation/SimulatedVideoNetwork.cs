using GlowStory.Platform;

namespace GlowStory.Game.Ads.Simulation;

/// The video-ad network played out locally. Once initialised, each placement loads a video
/// (as often as the settings say, retrying a while after a miss) and is ready until shown.
/// One video plays at a time: a show asked for while one plays joins it, so its result
/// callback hears how that video ended.
public sealed class SimulatedVideoNetwork(AdSimulationSettings settings, AdStage stage) : IVideoAdNetwork
{
    readonly HashSet<string> ready = new();
    readonly List<Action<ShowResult>> listeners = new();
    bool initialized, playing;

    public void Initialize(string gameId)
    {
        if (initialized) return;
        initialized = true;
        foreach (var placement in settings.videoPlacements) LoadLater(placement, settings.loadSeconds);
    }

    public bool IsReady(string? placementId = null) => ready.Contains(placementId ?? settings.defaultPlacement);

    public void Show(string placementId) => Play(placementId, null);

    public void Show(string placementId, Action<ShowResult> resultCallback) => Play(placementId, resultCallback);

    void Play(string placementId, Action<ShowResult>? resultCallback)
    {
        if (playing)
        {
            if (resultCallback != null) listeners.Add(resultCallback);
            return;
        }
        if (!ready.Remove(placementId))
        {
            resultCallback?.Invoke(ShowResult.Failed);
            return;
        }
        playing = true;
        if (resultCallback != null) listeners.Add(resultCallback);
        bool rewarded = placementId != settings.defaultPlacement;
        AdVideoCountdown.Play(stage, "AdVideo", rewarded ? Phrase.Of("ad.watchToUnlock") : null, settings.videoSeconds, rewarded,
            onFinished: () => { },
            onClosed: watched => End(placementId, watched ? ShowResult.Finished : ShowResult.Skipped));
    }

    void End(string placementId, ShowResult result)
    {
        playing = false;
        var told = listeners.ToList();
        listeners.Clear();
        LoadLater(placementId, settings.loadSeconds);
        foreach (var listener in told) listener(result);
    }

    void LoadLater(string placementId, float seconds) =>
        stage.After(seconds, () =>
        {
            if (settings.Online && stage.Random.NextDouble() < settings.loadSuccess.videoNetwork) ready.Add(placementId);
            else LoadLater(placementId, settings.videoNetworkRetrySeconds);
        });
}
