using Sweetfold.Core;

namespace Sweetfold.Game.Popups;

/// The level is lost; its rain goes quiet with it.
public sealed class LosePopup : EndGamePopup
{
    public const string RainSound = "Rain";

    public PlaySound? soundPlayer;

    protected override void OnDestroy() => soundPlayer?.Stop(RainSound);

    public override void Confirm() => OnReplayButtonPressed();
}
