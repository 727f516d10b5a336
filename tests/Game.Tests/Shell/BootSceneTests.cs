/*
 * Checks the boot scene: how long its loading bar runs, where it leads and what it resets and
 * draws. Boot starts scene 0 over a given or an empty preferences store, and the tests then move
 * the clock around the 1.5 second mark at which the scene changes.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

public class BootSceneTests
{
    static HeadlessHost Boot(MemoryPrefsBackend? store = null)
    {
        var host = TestGame.Create().Over(store ?? new()).Build().Host;
        host.Start(0);
        return host;
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void The_loading_bar_forwards_to_the_intro_once_and_to_the_menu_afterwards(bool introSeen, int expected)
    {
        var store = new MemoryPrefsBackend();
        // A stored 0 counts as seen while a missing key does not, so the boot has to tell the two
        // apart.
        if (introSeen) store.Saved["tutorial_menu"] = PrefValue.Of(0);
        using var host = Boot(store);
        host.RunSeconds(1.4f);
        Assert.Equal(0, host.ActiveScene!.BuildIndex);
        host.RunSeconds(0.2f);
        Assert.Equal(expected, host.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void The_bar_fills_linearly_and_is_full_when_the_scene_changes()
    {
        using var host = Boot();
        var bar = host.Get("LoadingBar").GetComponent<Slider>()!;
        host.RunSeconds(0.75f);
        // Linear over 1.5 seconds: 0.75 / 1.5 gives 0.5, and 1.49 / 1.5 gives 0.99.
        Assert.InRange(bar.value, 0.48f, 0.52f);
        host.RunSeconds(0.74f);
        Assert.InRange(bar.value, 0.98f, 1f);
    }

    [Fact]
    public void The_boot_scene_sets_the_time_scale_back_to_one()
    {
        using var host = Boot();
        using var inWorld = host.Enter();
        // A time scale of zero stands for a game left while paused. Starting the scene must undo
        // it, and the change to scene 3 shows that the loading then runs its normal course.
        Time.timeScale = 0;
        host.Start(0);
        host.Step();
        Assert.Equal(1f, Time.timeScale);
        host.RunSeconds(1.6f);
        Assert.Equal(3, host.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void The_scene_table_has_six_scenes_and_the_named_ones()
    {
        using var host = TestGame.Create().Build().Host;
        // Other code refers to scenes by index, so both the order of the table and the index
        // behind each name matter.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, host.World.Scenes.Table.Select(e => e.BuildIndex));
        Assert.Equal(0, host.World.Scenes.Entry("Loading").BuildIndex);
        Assert.Equal(1, host.World.Scenes.Entry("MainMenu").BuildIndex);
        Assert.Equal(2, host.World.Scenes.Entry("Game").BuildIndex);
    }

    [Fact]
    public void The_boot_screen_draws_its_title_bar_and_label()
    {
        using var host = Boot();
        host.Step();
        var items = host.Draw();
        Assert.Contains(items, i => i.Art == "ui/title_logo");
        // The bar may be drawn as its fill picture or as a plain panel; either satisfies this
        // check.
        Assert.Contains(items, i => i.Art == "ui/loading_bar_fill" || i.Kind == DrawKind.Panel);
        Assert.Contains(items, i => i.Text == "Loading…");
    }
}
