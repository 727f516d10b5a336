using Sweetfold.Core;

namespace Sweetfold.Game.Popups;

/// Asks before leaving a puzzle; leaving changes scene through the popup's transition.
public sealed class ExitGamePopup : Popup
{
    public SceneTransition? transition;

    public void OnExitButtonPressed()
    {
        PuzzleMatchManager.instance?.livesSystem.RemoveLife();
        Close();
        transition?.PerformTransition();
    }

    public void OnResumeButtonPressed() => Close();

    public override void Confirm() => OnResumeButtonPressed();
}
