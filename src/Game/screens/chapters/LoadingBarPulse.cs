using GlowStory.Platform;

/// Keeps a loading bar moving while a short load runs, so the panel never looks frozen.
public sealed class LoadingBarPulse : Component
{
    public Slider? bar;
    public float fillTime = 0.4f;
    float elapsed;

    protected override void OnEnable() => elapsed = 0;

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        bar?.SetValueWithoutNotify(Math.Clamp(elapsed / fillTime, 0f, 1f));
    }
}
