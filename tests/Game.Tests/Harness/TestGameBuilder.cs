using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Game.Tests.Harness;

/// Options of a test game: what the saved record holds, which puzzle level files it plays,
/// the services and scenes of the test's own, and the scene it starts on.
sealed class TestGameBuilder
{
    MemoryPrefsBackend store = new();
    Dictionary<int, string>? levels;
    string? configuration;
    string? assetsRoot;
    readonly List<Action<World>> setUps = new();
    bool gameScenes = true, enter;
    int? startScene;

    /// Over a record of the test's own, such as one an earlier run left.
    public TestGameBuilder Over(MemoryPrefsBackend saved)
    {
        store = saved;
        return this;
    }

    public TestGameBuilder Saved(string key, int value) => Put(key, PrefValue.Of(value));
    public TestGameBuilder Saved(string key, string value) => Put(key, PrefValue.Of(value));
    public TestGameBuilder Saved(string key, float value) => Put(key, PrefValue.Of(value));

    public TestGameBuilder Saved(IEnumerable<(string key, int value)> values)
    {
        foreach (var (key, value) in values) Saved(key, value);
        return this;
    }

    public TestGameBuilder Saved(IEnumerable<KeyValuePair<string, PrefValue>> values)
    {
        foreach (var (key, value) in values) Put(key, value);
        return this;
    }

    TestGameBuilder Put(string key, PrefValue value)
    {
        store.Saved[key] = value;
        return this;
    }

    /// The saved record as the options so far make it, for a test that starts the game itself.
    public MemoryPrefsBackend Record => store;

    /// A profile with a name, so the main menu's welcome popup stays away.
    public TestGameBuilder NamedProfile() => Saved(PrefsStringConst.PlayerName, "Mia");
    public TestGameBuilder NoAds() => Saved(AdsController.NoAdsKey, 1);

    /// Plays these puzzle level files (by number) instead of the shipped ones; every other
    /// asset stays the game's own.
    public TestGameBuilder Levels(IEnumerable<KeyValuePair<int, string>> files)
    {
        levels ??= new();
        foreach (var (n, json) in files) levels[n] = json;
        return this;
    }

    public TestGameBuilder Level(int number, string json) => Levels([new(number, json)]);

    /// Reads this puzzle configuration instead of the shipped one.
    public TestGameBuilder Configuration(string json)
    {
        configuration = json;
        return this;
    }

    /// Over an asset folder of the test's own.
    public TestGameBuilder Assets(string? root)
    {
        assetsRoot = root;
        return this;
    }

    public TestGameBuilder Service<T>(T service) where T : class => SetUp(w => w.Services.Register(service));
    public TestGameBuilder Clock(Func<DateTimeOffset> clock) => SetUp(w => w.Time.Clock = clock);

    /// A scene of the test's own, beside the game's (or alone, without them).
    public TestGameBuilder Scene(int index, string name, Action build) => SetUp(w => w.Scenes.Register(new SceneEntry(index, name, build)));

    public TestGameBuilder WithoutGameScenes()
    {
        gameScenes = false;
        return this;
    }

    public TestGameBuilder SetUp(Action<World> setUp)
    {
        setUps.Add(setUp);
        return this;
    }

    /// Keeps the world entered until the game is disposed.
    public TestGameBuilder Entered()
    {
        enter = true;
        return this;
    }

    /// Loads this scene and runs its first frame once built.
    public TestGameBuilder StartAt(int scene)
    {
        startScene = scene;
        return this;
    }

    public TestGame Build()
    {
        var root = levels == null && configuration == null ? null : OwnAssets(assetsRoot ?? AssetStore.LocateRoot());
        var host = new HeadlessHost(world =>
        {
            // The game's scenes first, so a scene of the test's own can stand in for one of them.
            if (gameScenes) GameScenes.Register(world);
            foreach (var setUp in setUps) setUp(world);
        }, store, root ?? assetsRoot);
        var game = new TestGame(host, store, root, enter);
        if (startScene is { } scene) game.Start(scene);
        return game;
    }

    /// A temporary asset folder: the test's own level files (only those) and configuration (else
    /// a copy of the shipped one, as tests may change it), every other asset linked from the game's.
    string OwnAssets(string assets)
    {
        var root = Directory.CreateTempSubdirectory("glowstory-assets-").FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(assets))
        {
            var name = Path.GetFileName(entry);
            if (name == LevelsFolder && levels != null) continue;
            if (name == ConfigurationFile) File.Copy(entry, Path.Combine(root, name));
            else Directory.CreateSymbolicLink(Path.Combine(root, name), entry);
        }
        if (configuration != null) File.WriteAllText(Path.Combine(root, ConfigurationFile), configuration);
        if (levels != null)
        {
            Directory.CreateDirectory(Path.Combine(root, LevelsFolder));
            foreach (var (n, json) in levels) File.WriteAllText(Path.Combine(root, LevelsFolder, n + ".json"), json);
        }
        return root;
    }

    const string ConfigurationFile = "game_configuration.json", LevelsFolder = "Levels";
}
