/*
 * Checks the components that fit the game to a device: the render resolution chosen by memory, the
 * camera size and the frame rate target. The first two tests run the real boot scene, the others a
 * scene with just the component in question.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

public class DisplayComponentTests
{
    /// <summary>
    /// The rows sit on both sides of the limits at 1024 and 2048 MB. The sizes are 0.5, 0.7 and 1
    /// times 1080 x 1920, so the middle one is 756 x 1344.
    /// </summary>
    [Theory]
    [InlineData(512, 540, 960)]
    [InlineData(1024, 540, 960)]
    [InlineData(1025, 756, 1344)]
    [InlineData(2048, 756, 1344)]
    [InlineData(2049, 1080, 1920)]
    [InlineData(8192, 1080, 1920)]
    public void Render_resolution_follows_device_memory(int megabytes, int width, int height)
    {
        using var host = TestGame.Create().Build().Host;
        // The memory must be set before the scene starts, since the resolution is chosen then.
        host.Device.SystemMemoryMB = megabytes;
        host.Start(0);
        Assert.Equal((width, height), (host.World.Screen.RenderWidth, host.World.Screen.RenderHeight));
        Assert.True(host.World.Screen.FullScreen);
        Assert.Equal(60, host.World.Screen.TargetFrameRate);
    }

    [Fact]
    public void A_second_resolution_scaler_removes_itself_and_the_first_settings_stay()
    {
        using var host = TestGame.Create().Build().Host;
        host.Device.SystemMemoryMB = 1024;
        host.Start(0);
        var first = ScreenResolution.instance;
        // With 4096 MB a second scaler would choose a width of 1080, so the 540 found after the
        // change of scene shows that the first choice was kept.
        host.Device.SystemMemoryMB = 4096;
        host.RunSeconds(1.6f);
        host.Step();
        Assert.Same(first, ScreenResolution.instance);
        Assert.Equal(540, host.World.Screen.RenderWidth);
        Assert.Single(host.World.AllNodes, n => n.GetComponent<ScreenResolution>() != null);
    }

    /// <summary>
    /// The orthographic size is half the visible height: 10 * 1920 / 1080 / 2 gives 8.8889, and a
    /// taller screen of 2340 gives 10.8333.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 10f, 8.8889f)]
    [InlineData(1080, 2340, 10f, 10.8333f)]
    [InlineData(540, 960, 6f, 5.3333f)]
    public void The_camera_fits_the_scene_width_to_the_screen(int width, int height, float sceneWidth, float size)
    {
        using var host = TestGame.Create().WithoutGameScenes().Screen(width, height).Scene(0, "Cam", () =>
        {
            var node = new Node("Main Camera");
            var camera = node.AddComponent<Camera>();
            node.AddComponent<CameraViewportHandler>().sceneWidth = sceneWidth;
        }).Build().Host;
        using var inWorld = host.Enter();
        host.Start(0);
        host.Step();
        Assert.Equal(size, Camera.main!.orthographicSize, 3);
    }

    [Fact]
    public void SetFps_sets_the_frame_rate_target()
    {
        // fps is assigned after the component is added, so it has to be applied by a later start
        // or update.
        using var host = TestGame.Create().WithoutGameScenes().Scene(0, "Fps", () => new Node("Fps").AddComponent<SetFps>().fps = 30).Build().Host;
        host.Start(0);
        host.Step();
        Assert.Equal(30, host.World.Screen.TargetFrameRate);
    }
}
