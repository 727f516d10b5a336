using GlowStory.Platform;
using Sweetfold.Game.Common;
using Sweetfold.Game.UI;

namespace Sweetfold.Game.Scenes;

// Booster mode: the dimmed screen and its prompt while a booster waits for its tile.
public sealed partial class GameScene
{
    public void EnableBoosterMode(BuyBoosterButton button)
    {
        if (!gameStarted || gameFinished) return;
        boosterMode = true;
        currentBoosterButton = button;
        var panel = ingameBoosterPanel.GetComponent<CanvasGroup>()!;
        var prompt = ingameBoosterText.GetComponent<CanvasGroup>()!;
        panel.Node.SetActive(true);
        var fade = Tween.value(panel.Node, 0, 1, BoosterFadeIn, a => panel.alpha = prompt.alpha = a)
            .setOnComplete(() => panel.blocksRaycasts = true);
        ingameBoosterBgTweenId = fade.id;
        gameBoard.OnBoosterModeEnabled();
        ingameBoosterText.text = button.boosterType switch
        {
            BoosterType.Lollipop => "Select a tile for the lollipop:",
            BoosterType.Bomb => "Select a tile for the bomb:",
            BoosterType.Switch => "Swap two tiles:",
            _ => "Select a tile for the color bomb:",
        };
    }

    public void DisableBoosterMode()
    {
        boosterMode = false;
        Tween.cancel(ingameBoosterBgTweenId);
        var panel = ingameBoosterPanel.GetComponent<CanvasGroup>()!;
        var prompt = ingameBoosterText.GetComponent<CanvasGroup>()!;
        Tween.value(panel.Node, panel.alpha, 0, BoosterFadeOut, a => panel.alpha = prompt.alpha = a)
            .setOnComplete(() => panel.blocksRaycasts = false);
        gameBoard.OnBoosterModeDisabled();
    }
}
