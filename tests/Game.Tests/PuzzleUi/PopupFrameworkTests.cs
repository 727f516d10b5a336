/*
 * Checks how a BaseScene opens, stacks and closes popups, each over a darkening panel of its own.
 * Screen builds a one-scene game with two registered templates, and the tests open them by path,
 * let frames or seconds pass and then look at the popup stack and the canvas children. The
 * animated template exists to separate two moments that coincide otherwise: leaving the stack and
 * leaving the screen.
 */
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Sweetfold.Core;
using Xunit;

namespace GlowStory.Game.Tests.PuzzleUi;

public class PopupFrameworkTests
{
    sealed class NamedPopup : Popup { }

    /// A puzzle screen with a canvas, and two popup templates, one with a closing animation.
    static (HeadlessHost host, BaseScene scene) Screen()
    {
        BaseScene? scene = null;
        // The game's own scenes are left out, so index 0 is free for this screen. The scene local
        // is filled by the scene's build callback, which has run by the time Build hands over the
        // host.
        var host = TestGame.Create().WithoutGameScenes()
            .SetUp(world =>
            {
                world.Assets.RegisterTemplate("Popups/Plain", _ => Template("Plain", animated: false));
                world.Assets.RegisterTemplate("Popups/Animated", _ => Template("Animated", animated: true));
            })
            .Scene(0, "Screen", () =>
            {
                var canvas = Canvas.Create("Canvas");
                scene = canvas.AddComponent<BaseScene>();
                scene.canvas = canvas;
            })
            .StartAt(0).Build().Host;
        return (host, scene!);
    }

    static Node Template(string name, bool animated)
    {
        var node = new Node(name).MakeUi();
        node.AddComponent<NamedPopup>();
        // The closing state lasts 0.5 seconds; the waits in the closing tests are chosen around
        // that length.
        if (animated) node.AddComponent<Animator>().AddState(new AnimState(Popup.CloseState, 0.5f, false));
        return node;
    }

    static int Panels(BaseScene scene) => scene.canvas.Children.Count(c => c.Name == "Panel" && !c.IsDestroyed);

    [Fact]
    public void A_popup_opens_over_its_own_darkening_panel_and_names_its_scene()
    {
        var (host, scene) = Screen();
        using var inWorld = host.Enter();
        using var _ = host;
        NamedPopup? opened = null;
        scene.OpenPopup<NamedPopup>("Popups/Plain", p => opened = p);
        host.Step();
        Assert.NotNull(opened);
        Assert.Same(scene, opened!.parentScene);
        var panel = scene.canvas.Find("Panel")!;
        // A lower sibling index means drawn earlier, so the panel lies behind its popup.
        Assert.True(panel.SiblingIndex < opened.Node.SiblingIndex);
        host.RunSeconds(0.5f);
        float alpha = panel.GetComponent<Image>()!.color.a;
        // The panel fades in, so after half a second the alpha may still be just short of its
        // final opacity.
        Assert.InRange(alpha, 0.8f, BaseScene.PanelOpacity);
    }

    [Fact]
    public void Closing_the_top_popup_fades_only_its_own_panel()
    {
        var (host, scene) = Screen();
        using var inWorld = host.Enter();
        using var _ = host;
        scene.OpenPopup<NamedPopup>("Popups/Plain");
        scene.OpenPopup<NamedPopup>("Popups/Animated");
        host.RunSeconds(0.3f);
        Assert.Equal(2, Panels(scene));
        scene.CloseCurrentPopup();
        // This wait is shorter than the 0.5 second closing animation, so the panel has to be gone
        // before the popup's animation could have ended.
        host.RunSeconds(0.3f);
        Assert.Equal(1, Panels(scene));
        Assert.Single(scene.currentPopups);
        Assert.Equal("Plain", scene.currentPopups.Peek().Name);
    }

    [Theory]
    [InlineData("close twice")]
    [InlineData("close, then close the current one")]
    public void A_popup_in_its_closing_animation_is_off_the_stack_and_a_second_close_of_it_does_nothing(string how)
    {
        var (host, scene) = Screen();
        using var inWorld = host.Enter();
        using var _ = host;
        scene.OpenPopup<NamedPopup>("Popups/Plain");
        NamedPopup? top = null;
        scene.OpenPopup<NamedPopup>("Popups/Animated", p => top = p);
        host.Step(2);
        top!.Close();
        // The second Close hits a popup that has already left the stack. It must not take the
        // plain one below with it, whereas CloseCurrentPopup acts on the new top, which is that
        // plain one.
        if (how == "close twice") top.Close();
        else scene.CloseCurrentPopup();
        host.Step();
        bool belowOpen = scene.currentPopups.Any(p => p.Name == "Plain");
        // The plain popup is expected to stay open after the double close, and to be gone after
        // the other way.
        Assert.Equal(how == "close twice", belowOpen);
        // The animated one stays on screen for its closing animation, then goes.
        Assert.False(top.Node.IsDestroyed);
        host.RunSeconds(0.6f);
        Assert.True(top.Node.IsDestroyed);
    }

    [Fact]
    public void A_missing_template_opens_nothing()
    {
        var (host, scene) = Screen();
        using var inWorld = host.Enter();
        using var _ = host;
        scene.OpenPopup<NamedPopup>("Popups/Nowhere");
        host.Step(2);
        Assert.False(scene.HasOpenPopup);
        // No panel may be left either, since a darkened screen without a popup would have nothing
        // to close it. The log names the path that failed.
        Assert.Equal(0, Panels(scene));
        Assert.Contains(host.Log.Lines, l => l.Contains("Popups/Nowhere"));
    }
}
