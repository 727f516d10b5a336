using GlowStory.Game.Language;
using GlowStory.Platform;

/// The in-scene message that tells the player why an action was refused.
public sealed class Toast : Component
{
    public const string ShowState = "toastMessage";
    /// The text of the toast.
    public const string MessageName = "Message";
    public Text? message;
    public Animator? animator;

    // Space kept between the toast and the button that was pressed.
    const float Gap = 40;

    /// Shows the message clear of the pressed button: above it when it sits in the lower half
    /// of the screen, below it otherwise.
    public void Show(Phrase text, Node? pressed)
    {
        PlaceClearOf(pressed);
        Show(text);
    }

    public void PlaceClearOf(Node? pressed)
    {
        if (pressed?.Rect == null || Node.Rect == null || Node.Parent?.Rect == null) return;
        var button = pressed.Rect.CanvasRectScaled;
        var screen = Node.Parent.Rect.CanvasRectScaled;
        float half = Node.Rect.sizeDelta.Y / 2;
        float y = button.center.Y < screen.center.Y ? button.yMax + Gap + half : button.y - Gap - half;
        Node.Rect.anchorMin = Node.Rect.anchorMax = new System.Numerics.Vector2(0.5f, 0);
        Node.Rect.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        Node.Rect.anchoredPosition = new System.Numerics.Vector2(0, y - screen.y);
    }

    public void Show(Phrase text)
    {
        message?.Say(text);
        Node.SetActive(true);
        animator?.Restart(ShowState);
    }
}
