using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Popups;

/// Said plainly when a puzzle level cannot be built, with the way home.
public sealed class LevelErrorPopup : Popup
{
    public Text details = null!;
    public string homeScene = SceneName.MainMenu;
    public float fadeTime = 1;
    public Color fadeColor = Color.black;

    public void SetMessage(string problem) => details.text = problem;

    public void OnHomeButtonPressed()
    {
        Close();
        // Straight home: the story's counters stay as they were, since nothing was played.
        Transition.LoadLevel(homeScene, fadeTime, fadeColor);
    }

    public override void Back() => OnHomeButtonPressed();
    public override void Confirm() => OnHomeButtonPressed();
}
