using GlowStory.Platform;

/// The gamepad's shoulder buttons in the studio: the open panel's next or previous category
/// tab, as a tap on it would choose, scrolled into sight on the strip.
public sealed class TabStripKeys : Component
{
    string? chosen;

    protected override void OnDisable() => chosen = null;

    protected override void Update()
    {
        var world = World.Current;
        int step = world.Keyboard.PressCount(Key.NextTab) - world.Keyboard.PressCount(Key.PreviousTab);
        if (step == 0 || world.Events.Focused != null) return;
        Step(world, step);
    }

    // Apart from Update: its closures would otherwise be made every frame, pressed or not.
    void Step(World world, int step)
    {
        var tabs = Node.Children.Where(c => c.ActiveSelf && c.GetComponent<Button>() is { } b && b.IsInteractable()).ToList();
        if (tabs.Count == 0) return;
        // The tab chosen here last, else the category the studio has open.
        var current = chosen ?? "Tab" + Prefs.GetInt(PrefsStringConst.lastSelected);
        int at = tabs.FindIndex(t => t.Name == current);
        int next = at < 0 ? 0 : Math.Clamp(at + Math.Sign(step), 0, tabs.Count - 1);
        if (next == at) return;
        var tab = tabs[next].GetComponent<Button>()!;
        chosen = tab.Node.Name;
        ButtonNavigation.ScrollIntoSight(tab);
        if (world.Navigation.RingShown) world.Navigation.Focus(tab);
        tab.onClick.Invoke();
    }
}
