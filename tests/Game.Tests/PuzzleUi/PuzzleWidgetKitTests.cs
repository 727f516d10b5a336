/*
 * Checks the timing of the animated button, the reuse of pooled objects and the scene change
 * behind a colour fade. Host builds a game out of test scenes alone, and the tests move its clock
 * in steps chosen to fall on either side of a limit. Objects made in a build callback reach the
 * test through captured locals.
 */
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Sweetfold.Core;
using Xunit;

namespace GlowStory.Game.Tests.PuzzleUi;

/// The small pieces under every puzzle screen: the delayed button, pools and the colour fade.
public class PuzzleWidgetKitTests
{
    static HeadlessHost Host(Action build, params SceneEntry[] more)
    {
        var options = TestGame.Create().WithoutGameScenes().Scene(0, "Screen", build);
        // The result of Scene is dropped here, so this relies on the call changing the builder in
        // place.
        foreach (var entry in more) options.Scene(entry.BuildIndex, entry.Name, entry.Build);
        return options.StartAt(0).Build().Host;
    }

    [Fact]
    public void An_animated_button_clicks_a_tenth_of_a_second_late_and_once_per_half_second()
    {
        int clicks = 0;
        using var host = Host(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var node = Node.Ui("Go", canvas);
            node.Rect!.At(0.5f, 0.5f, 0, 0, 300, 150);
            node.AddComponent<Image>();
            node.AddComponent<AnimatedButton>().onClick.AddListener(() => clicks++);
        });
        using var inWorld = host.Enter();
        host.Click("Go");
        Assert.Equal(0, clicks);
        host.RunSeconds(AnimatedButton.ClickDelay + 0.02f);
        Assert.Equal(1, clicks);
        // This click comes roughly 0.12 seconds after the first, inside the half second in which
        // further clicks are ignored. The next one comes after another 0.6 seconds and counts
        // again.
        host.Click("Go");
        host.RunSeconds(0.2f);
        Assert.Equal(1, clicks);
        host.RunSeconds(0.4f);
        host.Click("Go");
        host.RunSeconds(0.2f);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_pool_grows_when_empty_forgets_a_double_return_and_takes_back_all_on_reset()
    {
        ObjectPool? pool = null;
        using var host = Host(() =>
        {
            pool = new Node("Pool").AddComponent<ObjectPool>();
            pool.prefab = () => new Node("Piece");
        });
        using var inWorld = host.Enter();
        var a = pool!.GetObject();
        var b = pool.GetObject();
        Assert.True(a.ActiveSelf && b.ActiveSelf);
        Assert.NotSame(a, b);
        pool.ReturnObject(a);
        // If the second return were stored too, the pool would hand the same object to two users.
        // Hence the next GetObject gives a, and the one after it must give something else.
        pool.ReturnObject(a);
        Assert.Same(a, pool.GetObject());
        Assert.NotSame(a, pool.GetObject());
        pool.Reset();
        // Pooled objects are children of the pool's node, so this also covers b and the later
        // piece, which were never returned one by one.
        Assert.All(pool.Node.Children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void A_short_lived_effect_goes_back_to_its_pool_after_its_life_time()
    {
        ObjectPool? pool = null;
        using var host = Host(() =>
        {
            pool = new Node("Pool").AddComponent<ObjectPool>();
            pool.prefab = () =>
            {
                var n = new Node("Spark");
                // The life time is set where the object is made; a reused spark keeps it, as the
                // prefab function is not run again for it.
                n.AddComponent<AutoKillPooled>().time = 0.5f;
                return n;
            };
        });
        using var inWorld = host.Enter();
        var spark = pool!.GetObject();
        host.RunSeconds(0.4f);
        Assert.True(spark.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(spark.ActiveSelf);
        Assert.Same(spark, pool.GetObject());
    }

    [Fact]
    public void The_colour_fade_covers_the_screen_changes_scene_and_clears_away()
    {
        using var host = Host(() => Canvas.Create("Old"), new SceneEntry(1, "Next", () => Canvas.Create("New")));
        using var inWorld = host.Enter();
        // With a length of 1 second, the first half darkens and the second clears. At 0.25 seconds
        // the overlay is about half opaque over the old scene, at 0.6 the new scene is active, and
        // by 1.2 the fade is gone.
        Transition.LoadLevel("Next", 1f, Color.black);
        host.RunSeconds(0.25f);
        var overlay = host.Get("Overlay").GetComponent<Image>()!;
        Assert.InRange(overlay.color.a, 0.3f, 0.7f);
        Assert.Equal("Screen", host.ActiveScene!.Name);
        host.RunSeconds(0.35f);
        Assert.Equal("Next", host.ActiveScene!.Name);
        // The fade's canvas has to outlive the scene change, or the new scene would appear at once
        // instead of being uncovered.
        Assert.NotNull(host.Find(Transition.CanvasName));
        host.RunSeconds(0.6f);
        Assert.Null(host.Find(Transition.CanvasName));
    }
}
