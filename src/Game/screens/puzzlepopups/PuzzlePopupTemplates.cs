/*
 * Ties the resource path of each puzzle popup to the Build method that makes its nodes. Register
 * hands the pairs to the world's assets, and has to run before a popup is opened by its path. A
 * new popup needs its own entry here.
 */
using GlowStory.Platform;

namespace GlowStory.Game.Scenes.Puzzle;

/// The puzzle's popups by their resource path, "Popups/" + the popup's class name.
public static class PuzzlePopupTemplates
{
    public static void Register(World world)
    {
        var assets = world.Assets;
        // This path is a literal, so it has to be kept equal to the one the popup is opened with.
        assets.RegisterTemplate("Popups/RegenLevelPopup", RegenLevelPopupTemplate.Build);
        assets.RegisterTemplate("Popups/SpecialCandiesAwardPopup", SpecialCandiesAwardPopupTemplate.Build);
        assets.RegisterTemplate("Popups/InGameSettingsPopup", InGameSettingsPopupTemplate.Build);
        // NoMovesOrTimePopup.Back opens the question by this same constant, so the two paths
        // cannot drift apart.
        assets.RegisterTemplate(Sweetfold.Game.Popups.ExitGamePopup.Path, ExitGamePopupTemplate.Build);
        assets.RegisterTemplate("Popups/LevelGoalsPopup", LevelGoalsPopupTemplate.Build);
        assets.RegisterTemplate("Popups/WinPopup", WinPopupTemplate.Build);
        assets.RegisterTemplate("Popups/LosePopup", LosePopupTemplate.Build);
        assets.RegisterTemplate("Popups/NoMovesOrTimePopup", NoMovesOrTimePopupTemplate.Build);
        assets.RegisterTemplate("Popups/LevelErrorPopup", LevelErrorPopupTemplate.Build);
        assets.RegisterTemplate("Popups/BuyLivesPopup", BuyLivesPopupTemplate.Build);
        assets.RegisterTemplate("Popups/BuyCoinsPopup", BuyCoinsPopupTemplate.Build);
        assets.RegisterTemplate("Popups/BuyBoostersPopup", BuyBoostersPopupTemplate.Build);
    }
}
