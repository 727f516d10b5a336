using GlowStory.Platform;

/// Lowers the render resolution on devices with little memory; one copy lives for the whole run.
public sealed class ScreenResolution : Component
{
    public static ScreenResolution? instance { get => Instances.Get<ScreenResolution>(); set => Instances.Set(value); }

    protected override void Awake()
    {
        if (!KeepAsSurvivor<ScreenResolution>()) return;
        Application.targetFrameRate = 60;
        float scale = ScaleForMemory(SystemInfo.systemMemorySize);
        Screen.SetResolution((int)(Screen.width * scale), (int)(Screen.height * scale), true);
    }

    /// Up to 1 GB renders at half size, up to 2 GB at 0.7, more at full size.
    public static float ScaleForMemory(int megabytes) => megabytes <= 1024 ? 0.5f : megabytes <= 2048 ? 0.7f : 1f;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
