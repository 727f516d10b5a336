using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Game.Tests.Harness;

/// Options of a test game: what the saved record holds, which puzzle level files it plays,
/// the services and scenes of the test's own, and the scene it starts on.
sealed class TestGameBuilder
{
    MemoryPrefsBackend store = new();
    IPrefsBackend? backend;
    Dictionary<int, string>? levels;
    string? configuration;
    string? assetsRoot;
    /// Asset files of the test's own by their path under the assets ("data/ads.json"); a null
    /// content leaves the file out.
    readonly Dictionary<string, string?> files = new();
    readonly List<string> gameFiles = new();
    bool onlyOwnAssets;
    float? frameTime;
    int width = 1080, height = 1920;
    readonly List<Action<World>> setUps = new();
    bool gameScenes = true, enter;
    int? startScene;

    /// Over a record of the test's own, such as one an earlier run left.
    public TestGameBuilder Over(MemoryPrefsBackend saved)
    {
        store = saved;
        return this;
    }

    /// Over a store of the test's own of any kind, such as a saved file on disk; the saved
    /// values of the options go into the memory record only.
    public TestGameBuilder Over(IPrefsBackend saved)
    {
        if (saved is MemoryPrefsBackend memory) return Over(memory);
        backend = saved;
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

    /// An asset file of the test's own (a data file, a broken one), by its path under the
    /// assets; null leaves the game's file out, as if it were missing.
    public TestGameBuilder AssetFile(string path, string? content)
    {
        files[path] = content;
        return this;
    }

    /// Only the asset files the test names: nothing else is linked from the game's assets.
    public TestGameBuilder OnlyOwnAssets()
    {
        onlyOwnAssets = true;
        return this;
    }

    /// With only the game's own assets, a copy of one of the game's files, such as one sound
    /// of the few a bare scene plays.
    public TestGameBuilder GameAssetFile(string path)
    {
        gameFiles.Add(path);
        return this;
    }

    /// The size of the screen in pixels.
    public TestGameBuilder Screen(int width, int height)
    {
        (this.width, this.height) = (width, height);
        return this;
    }

    /// The length of one frame of the headless host.
    public TestGameBuilder FrameTime(float seconds)
    {
        frameTime = seconds;
        return this;
    }

    /// Seeds the world's random numbers, so one seed plays one game.
    public TestGameBuilder Seed(int seed) => SetUp(w => w.Random = new Random(seed));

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
        bool own = levels != null || configuration != null || files.Count > 0 || onlyOwnAssets;
        var root = own ? OwnAssets(assetsRoot ?? AssetStore.LocateRoot()) : null;
        void SetUpWorld(World world)
        {
            // The game's scenes first, so a scene of the test's own can stand in for one of them.
            if (gameScenes) GameScenes.Register(world);
            foreach (var setUp in setUps) setUp(world);
        }
        var assets = root ?? assetsRoot;
        var host = backend == null ? new HeadlessHost(SetUpWorld, store, assets, width, height) : new HeadlessHost(SetUpWorld, backend, assets, width, height);
        if (frameTime is { } frame) host.FrameTime = frame;
        var game = new TestGame(host, root, enter);
        if (startScene is { } scene) game.Start(scene);
        return game;
    }

    /// A temporary asset folder: the test's own level files (only those), configuration (else
    /// a copy of the shipped one, as tests may change it) and files, every other asset linked
    /// from the game's unless the test wants only its own.
    string OwnAssets(string assets)
    {
        var root = Directory.CreateTempSubdirectory("glowstory-assets-").FullName;
        if (configuration != null) files[ConfigurationFile] = configuration;
        if (levels != null)
            foreach (var (n, json) in levels) files[LevelsFolder + "/" + n + ".json"] = json;
        if (!onlyOwnAssets) Mirror(assets, root, "");
        foreach (var path in gameFiles) Write(root, path, File.ReadAllText(Path.Combine(assets, path)));
        foreach (var (path, content) in files)
            if (content != null) Write(root, path, content);
        return root;
    }

    // Links each entry of the game's folder, but opens up a folder that holds a file of the
    // test's own, and leaves the level files out when the test brings its own.
    void Mirror(string from, string to, string under)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var path = under + Path.GetFileName(entry);
            var target = Path.Combine(to, Path.GetFileName(entry));
            if (files.ContainsKey(path) || (path == LevelsFolder && levels != null)) continue;
            if (path == ConfigurationFile) File.Copy(entry, target);
            else if (Directory.Exists(entry) && files.Keys.Any(f => f.StartsWith(path + "/")))
            {
                Directory.CreateDirectory(target);
                Mirror(entry, target, path + "/");
            }
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(target, entry);
            else File.CreateSymbolicLink(target, entry);
        }
    }

    static void Write(string root, string path, string content)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, content);
    }

    const string ConfigurationFile = "game_configuration.json", LevelsFolder = "Levels";
}
