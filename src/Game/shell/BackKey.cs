using GlowStory.Platform;

/// What Esc and Enter do on a screen or popup: Esc the same as its own back or close button,
/// Enter the same as its main button, when it has one. Of all the shown ones only the topmost
/// answers a press (the one drawn last: highest canvas, then latest in the tree), so nothing
/// under a popup or an ad hears the keys, and never while a text field is being edited, where
/// the keys end the edit. While the focus ring shows, Enter is the ring's.
public sealed class BackKey : Component
{
    public Action? back, confirm;

    /// Esc on this node presses the back button and Enter the main one, when the player could
    /// press it by hand.
    public static BackKey For(Node node, Button back, Button? confirm = null) =>
        On(node, () => Press(back), confirm == null ? null : () => Press(confirm));

    public static BackKey On(Node node, Action back, Action? confirm = null)
    {
        var key = node.AddComponent<BackKey>();
        key.back = back;
        key.confirm = confirm;
        return key;
    }

    static void Press(Button button)
    {
        if (button.IsActiveAndEnabled && button.IsInteractable()) button.onClick.Invoke();
    }

    /// Whether this one hears the keys now: nothing shown above it has keys of its own.
    public bool IsTopmost => Topmost(World.Current) == this;

    protected override void Update()
    {
        var world = World.Current;
        if (world.Events.Focused != null) return;
        var keys = world.Keyboard;
        bool esc = keys.WasPressed(Key.Escape), enter = confirm != null && keys.WasPressed(Key.Enter);
        if (!(esc || enter) || !IsTopmost) return;
        if (esc)
        {
            keys.TakePress(Key.Escape);
            back?.Invoke();
        }
        else
        {
            keys.TakePress(Key.Enter);
            confirm!.Invoke();
        }
    }

    static BackKey? Topmost(World world)
    {
        BackKey? top = null;
        int topOrder = int.MinValue;
        // Asked every frame by the level: a walk that makes no list.
        for (int i = 0; i < world.RootCount; i++)
        {
            var root = world.RootAt(i);
            int order = root.GetComponent<Canvas>()?.sortingOrder ?? 0;
            if (order < topOrder) continue;
            var last = root.LastComponentInChildren<BackKey>(static k => k.IsActiveAndEnabled);
            if (last == null) continue;
            top = last;
            topOrder = order;
        }
        return top;
    }
}
