namespace GlowStory.Platform;

/// How a video of the video-ad network ended.
public enum ShowResult { Failed = 0, Skipped = 1, Finished = 2 }

/// The client of the second, video-only ad network: placements are shown by name.
public interface IVideoAdNetwork
{
    void Initialize(string gameId);
    /// Whether the placement has a video ready; null asks about the default placement.
    bool IsReady(string? placementId = null);
    void Show(string placementId);
    void Show(string placementId, Action<ShowResult> resultCallback);
}
