/*
 * Wires a world's scenes together in a single call to Register: it hands over the scene entries,
 * then the fault screen, the Studio warm-up hook and the popup templates for the puzzle and level
 * map.
 */
using GlowStory.Game.Scenes.Puzzle;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The scene table: build index, name and the builder of each scene.
public static class GameScenes
{
    public static void Register(World world)
    {
        // Builders are passed as method groups, so registering an entry builds nothing yet.
        world.Scenes.Register(new SceneEntry(SceneIndex.Loading, SceneName.Loading, LoadingScene.Build));
        world.Scenes.Register(new SceneEntry(SceneIndex.MainMenu, SceneName.MainMenu, MainMenuScene.Build));
        world.Scenes.Register(new SceneEntry(SceneIndex.Studio, SceneName.Studio, StudioScene.Build));
        world.Scenes.Register(new SceneEntry(SceneIndex.StoryIntro, SceneName.StoryIntro, StoryIntroScene.Build));
        world.Scenes.Register(new SceneEntry(SceneIndex.LevelMap, SceneName.LevelMap, LevelMapScene.Build));
        world.Scenes.Register(new SceneEntry(SceneIndex.ChapterPuzzle, SceneName.ChapterPuzzle, ChapterPuzzleScene.Build));
        world.Scenes.FaultScreen = SceneFaultScreen.Build;
        // Entries with another index pass through untouched; a second Register on the same world
        // would add this handler again and warm up twice.
        world.Scenes.SceneComing += entry => { if (entry.BuildIndex == SceneIndex.Studio) StudioData.WarmUp(); };
        PuzzlePopupTemplates.Register(world);
        LevelMapPopupTemplates.Register(world);
    }
}
