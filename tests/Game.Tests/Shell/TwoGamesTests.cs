/*
 * Runs two hosts side by side to show that state reached through static members, such as
 * typing.delay, MenuManager.instance and RewardTargets, belongs to one game. Launch starts a
 * separate host, and code passed to its Run sees that host's values.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

/// Two copies of the game in one test: what one player does stays in that player's game.
public class TwoGamesTests
{
    static HeadlessHost Launch(int scene)
    {
        var host = TestGame.Create().Build().Host;
        host.Start(scene);
        host.Step();
        return host;
    }

    [Fact]
    public void The_typing_speed_of_one_intro_leaves_the_other_at_its_own()
    {
        using var fast = Launch(3);
        using var calm = Launch(3);

        fast.Click("Speed4x");

        Assert.Equal(changeSceneOnClick.FourX, fast.Run(() => typing.delay));
        // The second intro keeps the three times pace it started with, although both games read
        // the same static member.
        Assert.Equal(changeSceneOnClick.ThreeX, calm.Run(() => typing.delay));
    }

    [Fact]
    public void Each_menu_has_its_own_scene_wide_instances_and_reward_targets()
    {
        using var first = Launch(1);
        using var second = Launch(1);
        // Created inside the first game only, so the lookup at the end must find it there and
        // return null in the second.
        var wardrobe = first.Run(() => new Ads.RecordingRewardTarget(RewardTargets.LevelsModel));

        var menuOfFirst = first.Run(() => MenuManager.instance);
        var menuOfSecond = second.Run(() => MenuManager.instance);
        Assert.NotNull(menuOfFirst);
        Assert.NotNull(menuOfSecond);
        Assert.NotSame(menuOfFirst, menuOfSecond);
        // Being different objects is not enough: each instance must also belong to its own host's
        // active scene.
        Assert.Same(first.ActiveScene, menuOfFirst.Node.Scene);
        Assert.Same(second.ActiveScene, menuOfSecond.Node.Scene);
        Assert.Same(wardrobe, first.Run(() => RewardTargets.Find(RewardTargets.LevelsModel)));
        Assert.Null(second.Run(() => RewardTargets.Find(RewardTargets.LevelsModel)));
    }
}
