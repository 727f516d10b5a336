using GlowStory.Platform;
using Sweetfold.Game.Common;
using Sweetfold.Game.UI;

namespace Sweetfold.Game.Scenes;

public sealed partial class GameScene
{
    /// Takes the screen's parts from its builder's view: the board and its frame, the top
    /// display, the booster shade and prompt, the chapter's coins card, the cheers and the toast.
    public void Bind(GlowStory.Game.Scenes.Puzzle.ChapterPuzzleScene.View view)
    {
        (canvas, gameBoard, boardFrame, gameUi) = (view.Canvas, view.Board, view.Frame, view.Hud);
        (ingameBoosterPanel, ingameBoosterText, boosterDimmer) = (view.BoosterShade, view.BoosterPrompt, view.BoosterDimmer);
        (successPanel, coinsText, coinsToAdd) = (view.ChapterCoins, view.ChapterCoinsAmount, view.CoinsToAdd);
        (complimentTextPool, elementIntros, toastMessage) = (view.Compliments, view.ElementIntros, view.Toast);
    }
}
