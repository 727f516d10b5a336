/*
 * Times the two delayed scene changes, backtohomescreen and LevelLoader, in a small world of two
 * scenes. Scene starts the host in scene 4 with the component under test, and scene 0 is where a
 * delayed load lands. Time is stepped to just before and just after the expected moment, so a load
 * that comes early or late fails.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

public class SceneLoaderTests
{
    /// <summary>
    /// The build callback runs when scene 4 is made, which is when the variables captured by the
    /// tests receive their components.
    /// </summary>
    static HeadlessHost Scene(Action<Node> build)
    {
        var host = TestGame.Create().WithoutGameScenes()
            .Scene(0, "Loading", () => new Node("Boot"))
            .Scene(4, "Other", () => { var root = new Node("Root"); build(root); })
            .Build().Host;
        host.Start(4);
        return host;
    }

    [Fact]
    public void Back_home_loads_the_boot_scene_after_five_seconds()
    {
        backtohomescreen? back = null;
        using var host = Scene(root => back = root.AddComponent<backtohomescreen>());
        using var inWorld = host.Enter();
        host.Step();
        back!.backToMainMenu();
        // 4.9 seconds must still be in scene 4, and 0.2 more passes the five-second mark at 5.1.
        host.RunSeconds(4.9f);
        Assert.Equal(4, host.ActiveScene!.BuildIndex);
        host.RunSeconds(0.2f);
        Assert.Equal(0, host.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void The_level_loader_fires_Out_waits_and_loads()
    {
        LevelLoader? loader = null;
        Animator? curtain = null;
        using var host = Scene(root =>
        {
            curtain = root.AddComponent<Animator>();
            // The only way from Idle to Out is the trigger named Out, so reaching that state
            // proves the trigger was fired.
            curtain.AddState(new AnimState("Idle", 0, false)).AddState(new AnimState("Out", 1, false)).AddTransition("Idle", "Out", "Out");
            loader = root.AddComponent<LevelLoader>();
            loader.transition = curtain;
        });
        using var inWorld = host.Enter();
        host.Step();
        Assert.Same(loader, LevelLoader.instance);
        loader!.LoadNextLevel(0);
        host.Step();
        Assert.Equal("Out", curtain!.CurrentState);
        // The wait is two seconds: at 1.9 the old scene is still up, and 0.2 later the new one is.
        host.RunSeconds(1.9f);
        Assert.Equal(4, host.ActiveScene!.BuildIndex);
        host.RunSeconds(0.2f);
        Assert.Equal(0, host.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void A_scene_change_ends_the_pending_routines_of_the_old_scene()
    {
        backtohomescreen? back = null;
        using var host = Scene(root => back = root.AddComponent<backtohomescreen>());
        using var inWorld = host.Enter();
        host.Step();
        back!.backToMainMenu();
        // Reloading the same scene number replaces its nodes. Had the five-second routine
        // survived, the six seconds below would have ended in scene 0.
        SceneManager.LoadScene(4);
        host.Step();
        host.RunSeconds(6);
        Assert.Equal(4, host.ActiveScene!.BuildIndex);
    }
}
