using GlowStory.Platform;

/// Sets the frame-rate target of the scene it sits in.
public sealed class SetFps : Component
{
    public int fps = 60;
    protected override void Start() => Application.targetFrameRate = fps;
}
