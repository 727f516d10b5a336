using Sweetfold.Core;

namespace Sweetfold.Game.Popups;

/// Asks before leaving a puzzle; leaving changes scene through the popup's transition, or,
/// asked from out of moves, gives the level up the way that popup does.
public sealed class ExitGamePopup : Popup
{
    public const string Path = "Popups/ExitGamePopup";

    public SceneTransition? transition;
    /// Set when the question is asked for another popup's way out.
    public Action? leave;

    public void OnExitButtonPressed()
    {
        if (leave != null)
        {
            Close();
            leave();
            return;
        }
        PuzzleMatchManager.instance?.livesSystem.RemoveLife();
        Close();
        transition?.PerformTransition();
    }

    public void OnResumeButtonPressed() => Close();

    public override void Confirm() => OnResumeButtonPressed();
}
