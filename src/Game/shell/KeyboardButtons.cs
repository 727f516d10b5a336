using GlowStory.Platform;

/// The keyboard presses a screen's buttons as a desktop player expects: Esc its back button,
/// Enter its confirm button. While a text field is being edited the keys belong to the field.
public sealed class KeyboardButtons : Component
{
    public Button? back;
    public Button? confirm;

    protected override void Update()
    {
        if (World.Current.Events.Focused != null) return;
        if (Input.GetKeyDown(Key.Escape)) Press(back);
        else if (Input.GetKeyDown(Key.Enter)) Press(confirm);
    }

    static void Press(Button? button)
    {
        if (button != null && button.IsActiveAndEnabled && button.IsInteractable()) button.onClick.Invoke();
    }
}
