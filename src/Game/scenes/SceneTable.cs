namespace GlowStory.Game.Scenes;

/// The build index of every scene; every load by number names one of these.
public static class SceneIndex
{
    public const int Loading = 0, MainMenu = 1, Studio = 2, StoryIntro = 3, LevelMap = 4, ChapterPuzzle = 5;
}

/// The name of every scene, for the puzzle's transitions that are set up by name.
public static class SceneName
{
    public const string Loading = "Loading", MainMenu = "MainMenu", Studio = "Game", StoryIntro = "StoryIntro",
        LevelMap = "MiniGame", ChapterPuzzle = "ChapterPuzzle";
}
