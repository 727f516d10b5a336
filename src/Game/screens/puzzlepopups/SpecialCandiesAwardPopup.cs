using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Popups;

/// Announces that the moves left over turn into special candies; it closes by itself.
public sealed class SpecialCandiesAwardPopup : Popup
{
    public const float ShowTime = 1.5f;

    protected override void Start()
    {
        base.Start();
        CloseAfter(ShowTime);
    }
}
