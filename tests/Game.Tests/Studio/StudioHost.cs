using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Ads;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;

namespace GlowStory.Game.Tests.Studio;

/// Starts the real studio scene over a saved record, with scripted ad networks and analytics.
sealed class StudioHost : IDisposable
{
    public const int StudioScene = SceneIndex.Studio;

    public ScriptedPrimaryNetwork Primary { get; } = new();
    public ScriptedVideoNetwork Video { get; } = new();
    public MemoryAnalytics Analytics { get; } = new();
    public RecordingNodePictures Pictures { get; } = new();
    readonly TestGame game;
    public HeadlessHost Host => game.Host;
    public MemoryPrefsBackend Store => game.Store;

    /// wardrobe: a wardrobe file of the test's own, else the shipped one. With warm the ad
    /// networks are up before the studio starts, as on any visit after the first scene: the
    /// studio is loaded once, left running a second and loaded again.
    public StudioHost(MemoryPrefsBackend? store = null, string? wardrobe = null, bool warm = false)
    {
        var options = TestGame.Create().Over(store ?? new());
        if (wardrobe != null) options.AssetFile(WardrobeCatalogues.Path, wardrobe);
        // The studio is read between frames, so its world stays entered until Dispose.
        game = options
            .Service<IPrimaryAdNetwork>(Primary).Service<IVideoAdNetwork>(Video)
            .Service<IAnalyticsService>(Analytics).Service<INodePictures>(Pictures)
            .Entered().StartAt(StudioScene).Build();
        if (warm) Reenter(1);
    }

    /// Leaves the studio running for a while, then starts it again.
    public void Reenter(float after = 0.1f)
    {
        Host.RunSeconds(after);
        Host.Start(StudioScene);
        Host.Step();
    }

    /// A record of the normal track at a chapter and level.
    public static MemoryPrefsBackend Normal(int chapter, int level, params (string key, int value)[] more) =>
        TestGame.Create().Saved("ChapterMode", "Normal").Saved("selectedChapters", chapter).Saved("selectedlevel", level).Saved(more).Record;

    public static MemoryPrefsBackend Holiday(int level) =>
        TestGame.Create().Saved("ChapterMode", "holiday").Saved("selectedHolidaylevel", level).Record;

    public GameManager Studio => GameManager.instance ?? throw new InvalidOperationException("no studio");
    /// A node of the studio by name, shown or not.
    public Node Get(string name) => Host.World.AllNodes.FirstOrDefault(n => n.Name == name) ?? throw new InvalidOperationException("no node " + name);
    public Node? Find(string name) => Host.Find(name);
    public bool Shown(string name) => Host.Find(name)?.ActiveInHierarchy == true;
    public void Click(string name) => Host.ClickAt(Host.ScreenCenterOf(Get(name)));
    public void Run(float seconds) => Host.RunSeconds(seconds);
    public SpriteRenderer Layer(string name) => Get(name).GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException("no layer " + name);

    /// The item button of a list by its item number (the makeup lists number from 0, the
    /// wardrobes in build order).
    public Node Item(string list, int number) => ItemButton.ContentOf(Get(list))!.Find(number.ToString())!;

    /// Presses an item button, scrolling its list first when the item lies outside the view,
    /// as a swipe along the list would.
    public void ClickItem(string list, int number) => ClickInStrip(Get(list), Item(list, number));

    void ClickInStrip(Node strip, Node button)
    {
        var view = strip.Rect!.CanvasRectScaled;
        float x = button.Rect!.CanvasRectScaled.center.X;
        if (x < view.x || x > view.xMax) strip.GetComponent<ScrollRect>()!.content!.Rect!.anchoredPosition -= new System.Numerics.Vector2(x - view.center.X, 0);
        Host.ClickAt(Host.ScreenCenterOf(button));
    }

    /// Closes the brief and opens a panel, the way a player starts.
    public void OpenMakeup()
    {
        Click("ObjectiveGo");
        Run(0.5f);
        Click("makeupBtn");
        Run(0.5f);
    }

    public void OpenDressUp()
    {
        Click("ObjectiveGo");
        Run(0.5f);
        Click("dressupBtn");
        Run(0.5f);
    }

    /// Opens a category by its tab's selection value.
    public void Tab(int value)
    {
        var tab = Get("Tab" + value);
        ClickInStrip(tab.Parent!.Parent!, tab);
        Run(0.2f);
    }

    public void Dispose() => game.Dispose();
}
