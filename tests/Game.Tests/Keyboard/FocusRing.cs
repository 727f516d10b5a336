using GlowStory.Platform;

namespace GlowStory.Game.Tests.Keyboard;

/// The focus ring as a keyboard player moves it.
static class FocusRing
{
    /// The widget under the ring by its node's name, or its parent's where the screen has
    /// several of that name (the level map's buttons are all "Face" under "Level1" to "Level30").
    public static string? Focused(this HeadlessHost host)
    {
        if (host.World.Navigation.Focused is not { } s) return null;
        using var inWorld = host.Enter();
        bool shared = host.World.Navigation.Candidates().Count(c => c.Node.Name == s.Node.Name) > 1;
        return shared && s.Node.Parent != null ? s.Node.Parent.Name : s.Node.Name;
    }

    /// The widgets the ring visits, Tab after Tab, once round the screen.
    public static List<string> TabCycle(this HeadlessHost host, int most = 80)
    {
        var seen = new List<string>();
        Selectable? first = null;
        for (int i = 0; i < most; i++)
        {
            host.PressKey(Key.Tab);
            var now = host.World.Navigation.Focused;
            if (now == null || now == first) break;
            first ??= now;
            seen.Add(host.Focused()!);
        }
        return seen;
    }

    /// Tabs until the ring is on the named widget; false when a round never reaches it.
    public static bool TabTo(this HeadlessHost host, string name, int most = 80)
    {
        for (int i = 0; i < most; i++)
        {
            host.PressKey(Key.Tab);
            if (host.Focused() == name) return true;
        }
        return false;
    }
}
