/*
 * Builds a bare level strip with an animator and six disabled buttons, then steps it past its end
 * and checks that the saved level, the animation state and the buttons agree.
 */
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.ChapterSelection;

public class LevelStripTests
{
    [Fact]
    public void The_strip_opens_one_more_level_per_step_up_to_five()
    {
        selectedLevel? strip = null;
        using var host = TestGame.Create().WithoutGameScenes().Scene(1, "MainMenu", () =>
        {
            var canvas = Canvas.Create("Canvas");
            var node = Node.Ui("Strip", canvas);
            var animator = node.AddComponent<Animator>();
            // The state names must be "level" plus the level number, 0 to 5, as the strip plays
            // them by name.
            for (int i = 0; i <= 5; i++) animator.AddState(new AnimState("level" + i, 0.5f, false));
            strip = node.AddComponent<selectedLevel>();
            strip.levels = Enumerable.Range(0, 6).Select(i => { var b = Node.Ui("L" + i, node).AddComponent<Button>(); b.interactable = false; return b; }).ToArray();
        }).Build().Host;
        using var inWorld = host.Enter();
        host.Start(1);
        host.Step();
        // The default of -1 tells a saved 0 from a missing key.
        Assert.Equal(0, host.World.Prefs.GetInt("unlockedLevel", -1));
        Assert.Equal("level0", strip!.GetComponent<Animator>()!.CurrentState);
        Assert.True(strip.levels[0].interactable);

        // Seven steps from 0 would reach 7, but the strip must stop at 5, its last button.
        for (int i = 0; i < 7; i++) strip.nextLevel();
        Assert.Equal(5, host.World.Prefs.GetInt("unlockedLevel"));
        Assert.Equal("level5", strip.GetComponent<Animator>()!.CurrentState);
        Assert.All(strip.levels, b => Assert.True(b.interactable));
    }
}
