using GlowStory.Platform;

/// What Esc does on a screen or popup: the same as its own back or close button. Of all the
/// shown ones only the topmost answers a press (the one drawn last: highest canvas, then latest
/// in the tree), and never while a text field is being edited, where Esc ends the edit.
public sealed class BackKey : Component
{
    public Action? back;

    /// Esc on this node presses the button, when the button could be pressed by hand.
    public static BackKey For(Node node, Button button) =>
        On(node, () => { if (button.IsActiveAndEnabled && button.IsInteractable()) button.onClick.Invoke(); });

    public static BackKey On(Node node, Action back)
    {
        var key = node.AddComponent<BackKey>();
        key.back = back;
        return key;
    }

    protected override void Update()
    {
        var world = World.Current;
        if (world.Events.Focused != null || !world.Keyboard.WasPressed(Key.Escape)) return;
        if (Topmost(world) != this) return;
        world.Keyboard.TakePress(Key.Escape);
        back?.Invoke();
    }

    static BackKey? Topmost(World world)
    {
        BackKey? top = null;
        int topOrder = int.MinValue;
        foreach (var root in world.Roots)
        {
            int order = root.GetComponent<Canvas>()?.sortingOrder ?? 0;
            if (order < topOrder) continue;
            var last = root.GetComponentsInChildren<BackKey>().LastOrDefault(k => k.IsActiveAndEnabled);
            if (last == null) continue;
            top = last;
            topOrder = order;
        }
        return top;
    }
}
