/*
 * Fills the world's scene table, sets its fault screen and registers the popup templates, with a
 * hook that warms up the studio data when the studio scene is announced.
 */
using GlowStory.Game.Scenes.Puzzle;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The scene table: build index, name and the builder of each scene.
public static class GameScenes
{
    const int StudioScene = 2;

    public static void Register(World world)
    {
        world.Scenes.Register(new SceneEntry(0, "Loading", LoadingScene.Build));
        world.Scenes.Register(new SceneEntry(1, "MainMenu", MainMenuScene.Build));
        // The Scenes qualifier is needed: inside this class the bare name StudioScene means the
        // constant, not the scene's type.
        world.Scenes.Register(new SceneEntry(StudioScene, "Game", Scenes.StudioScene.Build));
        world.Scenes.Register(new SceneEntry(3, "StoryIntro", StoryIntroScene.Build));
        world.Scenes.Register(new SceneEntry(4, "MiniGame", LevelMapScene.Build));
        world.Scenes.Register(new SceneEntry(5, "ChapterPuzzle", ChapterPuzzleScene.Build));
        world.Scenes.FaultScreen = SceneFaultScreen.Build;
        world.Scenes.SceneComing += entry => { if (entry.BuildIndex == StudioScene) StudioData.WarmUp(); };
        PuzzlePopupTemplates.Register(world);
        LevelMapPopupTemplates.Register(world);
    }
}
