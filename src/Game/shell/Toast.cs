using GlowStory.Platform;

/// The in-scene message that tells the player why an action was refused.
public sealed class Toast : Component
{
    public const string ShowState = "toastMessage";
    public Text? message;
    public Animator? animator;

    public void Show(string text)
    {
        if (message != null) message.text = text;
        Node.SetActive(true);
        animator?.Restart(ShowState);
    }
}
