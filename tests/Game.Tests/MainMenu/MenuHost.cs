using System.Numerics;
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;

namespace GlowStory.Game.Tests.MainMenu;

/// Starts the real main menu over a saved record, the way a launch reaches it.
static class MenuHost
{
    public const int MenuScene = SceneIndex.MainMenu;

    public static HeadlessHost Start(MemoryPrefsBackend? store = null) =>
        TestGame.Create().Over(store ?? new()).StartAt(MenuScene).Build().Host;

    /// A record with a profile name, so the welcome popup stays away.
    public static MemoryPrefsBackend Named(params (string key, int value)[] ints) => TestGame.Create().NamedProfile().Saved(ints).Record;

    public static MenuManager Menu(this HeadlessHost host) => host.Run(() => MenuManager.instance!);

    public static string Text(this HeadlessHost host, string node) => host.Get(node).GetComponent<Text>()!.text;

    public static bool Shown(this HeadlessHost host, string node) => host.Find(node)?.ActiveInHierarchy == true;

    public static string? CarouselState(this HeadlessHost host) => host.Get("characterAnimation").GetComponent<Animator>()!.CurrentState;

    public static Vector2 StageCenter(this HeadlessHost host) => host.ScreenCenterOf(host.Get("CharacterStage"));

    /// Whether two drawn nodes cover any of the same canvas area.
    public static bool Overlap(this HeadlessHost host, string a, string b)
    {
        var (r, q) = (host.Get(a).Rect!.CanvasRectScaled, host.Get(b).Rect!.CanvasRectScaled);
        return r.x < q.xMax && q.x < r.xMax && r.y < q.yMax && q.y < r.yMax;
    }
}
