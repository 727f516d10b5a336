/*
 * Checks that a scene's number and name lead to the same scene. Each case starts the full game by
 * number, compares the active name, then loads that name and compares the number.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

public class SceneTableTests
{
    // The puzzle's transitions load by name, everything else by number: both must land on the same scene.
    [Theory]
    [InlineData(SceneIndex.Loading, SceneName.Loading)]
    [InlineData(SceneIndex.MainMenu, SceneName.MainMenu)]
    [InlineData(SceneIndex.Studio, SceneName.Studio)]
    [InlineData(SceneIndex.StoryIntro, SceneName.StoryIntro)]
    [InlineData(SceneIndex.LevelMap, SceneName.LevelMap)]
    [InlineData(SceneIndex.ChapterPuzzle, SceneName.ChapterPuzzle)]
    public void A_scene_loaded_by_its_name_is_the_scene_of_its_number(int index, string name)
    {
        using var host = TestGame.Create().Build().Host;
        host.Start(index);
        host.Step();
        Assert.Equal(name, host.ActiveScene!.Name);
        host.Run(() => SceneManager.LoadScene(name));
        host.Step(2);
        Assert.Equal(index, host.ActiveScene!.BuildIndex);
        // Arriving at the right number is not enough; the load must also not have brought up a
        // FaultCard node.
        Assert.Null(host.Find("FaultCard"));
    }
}
