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
        CoverAroundBoard(button);
        var fade = Tween.value(panel.Node, 0, 1, BoosterFadeIn, a => panel.alpha = prompt.alpha = a)
            .setOnComplete(() => panel.blocksRaycasts = true);
        ingameBoosterBgTweenId = fade.id;
        gameBoard.OnBoosterModeEnabled();
        ingameBoosterText.Say(button.boosterType switch
        {
            BoosterType.Lollipop => Phrase.Of("booster.pickLollipop"),
            BoosterType.Bomb => Phrase.Of("booster.pickBomb"),
            BoosterType.Switch => Phrase.Of("booster.pickSwitch"),
            _ => Phrase.Of("booster.pickColorBomb"),
        });
    }

    /// The shade leaves the board clear and lights the booster that waits for its tile.
    void CoverAroundBoard(BuyBoosterButton button)
    {
        if (boosterDimmer == null || boardFrame == null || canvas.GetComponent<Canvas>() is not { } root) return;
        var icon = button.Node.Find("Icon")?.GetComponent<Image>()?.sprite;
        boosterDimmer.Cover(boardFrame.CanvasRect(), root.CanvasRect, button.Node.Rect?.CanvasRectScaled, icon);
    }

    static readonly Key[] BoosterKeys = { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4 };

    /// The number keys 1 to 4 press the booster buttons from left to right, as a click would.
    void PickBoosterByKey(KeyboardState keys)
    {
        if (gameBoard.boosterBar is not BoosterBar bar) return;
        // Asked every frame: the buttons are looked up only for a key pressed.
        for (int i = 0; i < BoosterKeys.Length; i++)
            if (keys.WasPressed(BoosterKeys[i]) && bar.Buttons.ElementAtOrDefault(i) is { } button && button.Node.ActiveInHierarchy)
                button.GetComponent<Sweetfold.Core.AnimatedButton>()?.Press();
    }

    public void DisableBoosterMode()
    {
        boosterMode = false;
        // Cancel first: a fade-in still running would fight the fade-out over alpha and could turn
        // raycast blocking back on.
        Tween.cancel(ingameBoosterBgTweenId);
        var panel = ingameBoosterPanel.GetComponent<CanvasGroup>()!;
        var prompt = ingameBoosterText.GetComponent<CanvasGroup>()!;
        // Starts from the current alpha, so leaving at 0.4 fades from 0.4 without a jump.
        Tween.value(panel.Node, panel.alpha, 0, BoosterFadeOut, a => panel.alpha = prompt.alpha = a)
            .setOnComplete(() => panel.blocksRaycasts = false);
        gameBoard.OnBoosterModeDisabled();
    }
}
