using GlowStory.Platform;

namespace GlowStory.Game.Scenes.Puzzle;

/// The level map's own popups by their resource path.
public static class LevelMapPopupTemplates
{
    public static void Register(World world)
    {
        world.Assets.RegisterTemplate("Popups/StartGamePopup", StartGamePopupTemplate.Build);
        world.Assets.RegisterTemplate("Popups/AlertPopup", AlertPopupTemplate.Build);
        world.Assets.RegisterTemplate("Popups/SettingsPopup", SettingsPopupTemplate.Build);
    }
}
