using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;

namespace Sweetfold.Game.Popups;

/// The popups at the end of a play: replay, or leave through the popup's transition.
public class EndGamePopup : Popup
{
    public SceneTransition? transition;

    /// Replaying takes no life; the life went when the play was lost.
    public void OnReplayButtonPressed()
    {
        if (parentScene is not GameScene scene) return;
        if (Prefs.GetInt(PrefsStringConst.num_lives) >= 1)
        {
            scene.RestartGame();
            Close();
        }
        else scene.OpenPopup<BuyLivesPopup>(BuyLivesPopup.Path);
    }

    public override void Back() => OnHomeButtonPressed();

    public void OnHomeButtonPressed()
    {
        Close();
        transition?.PerformTransition();
    }
}
