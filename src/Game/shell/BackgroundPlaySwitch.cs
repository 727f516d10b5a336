using GlowStory.Platform;

/// The settings' "Play in background": on, the game goes on while its window is behind others
/// or minimised; off (the default), it holds still there and its sound fades out. The choice
/// belongs to the window, which keeps it beside the saved data rather than in it.
public sealed class BackgroundPlaySwitch : Component
{
    Toggle? toggle;

    protected override void Awake()
    {
        toggle = Node.GetComponent<Toggle>();
        toggle?.onValueChanged.AddListener(on => World.Current.Focus.PlayInBackground = on);
    }

    protected override void OnEnable() => toggle?.SetIsOnWithoutNotify(World.Current.Focus.PlayInBackground);
}
