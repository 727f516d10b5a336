using GlowStory.Platform;

namespace Sweetfold.Game.UI;

/// The puzzle screens' rewarded-ad button. The puzzle grants nothing for videos, so pressing it
/// deliberately changes nothing; the button only keeps its place in the popup layouts.
public sealed class RewardedAdButton : Component
{
    public void ShowRewardedAd() { }
}
