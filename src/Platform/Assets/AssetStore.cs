namespace GlowStory.Platform;

/// The application's packaged data: text resources, art, sound recipes and node templates.
/// Missing or broken files are logged and read as absent; they never stop the game.
public sealed class AssetStore(string root, ILogSink log)
{
    readonly Dictionary<string, Sprite?> sprites = new();
    readonly Dictionary<string, AudioClip?> clips = new();
    readonly Dictionary<string, Func<Node?, Node>> templates = new();

    public string Root { get; } = root;
    /// Where each picture's SVG text comes from, family members included.
    public ArtFamilies Art { get; } = new(System.IO.Path.Combine(root, "art"), log);

    /// Finds the bundled assets folder next to the program, or above it when run from a build tree.
    public static string LocateRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(System.IO.Path.Combine(candidate, "fonts"))) return candidate;
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "assets");
    }

    public string PathOf(string relative) => System.IO.Path.Combine(Root, relative);

    /// The full path of a file named by data, or null when the name leads outside the assets
    /// folder ("../../outside", an absolute path) or is no path at all.
    public string? InsideRoot(string relative)
    {
        try
        {
            var root = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(Root)) + System.IO.Path.DirectorySeparatorChar;
            var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, relative));
            return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
    }

    /// Text files far larger than any data file are not the game's.
    public const long MaxTextBytes = 8 * 1024 * 1024;

    /// A text resource such as "Levels/3" or "data/ads.json"; null when it is not packaged.
    public string? ReadText(string path)
    {
        foreach (var candidate in new[] { path, path + ".json", path + ".txt" })
        {
            if (InsideRoot(candidate) is not { } full) continue;
            var kind = PlainFile.Inspect(full, MaxTextBytes);
            if (kind == PlainFile.Kind.Missing) continue;
            if (kind != PlainFile.Kind.Regular)
            {
                log.Error($"Cannot read assets/{candidate}: it is not a plain file of at most {MaxTextBytes} bytes");
                return null;
            }
            try { return new StreamReader(new MemoryStream(PlainFile.ReadAll(full, MaxTextBytes))).ReadToEnd(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Cannot read assets/{candidate}: {e.Message}");
                return null;
            }
        }
        return null;
    }

    /// A sprite for an SVG under art/, sized by its view box. Missing art is logged once.
    public Sprite? Sprite(string artPath)
    {
        if (sprites.TryGetValue(artPath, out var known)) return known;
        Sprite? sprite = null;
        var full = InsideRoot($"art/{ArtFamilies.TemplateOf(artPath)}.svg");
        if (full == null) log.Error($"Art {artPath} is outside the assets folder; it is not read");
        else if (PlainFile.Inspect(full, MaxTextBytes) != PlainFile.Kind.Regular) log.Error($"Art {artPath} is missing (looked for {full})");
        else if (artPath.Contains(ArtFamilies.PaletteMark) && Art.Palette(artPath) == null) { /* the family logged which palette is missing */ }
        else if (ReadHead(full) is not { } head) log.Error($"Art {artPath} cannot be read");
        else if (SvgViewBox.Find(head) is { } box) sprite = new Sprite(artPath, box.Width, box.Height);
        else log.Error($"Art {artPath} has no valid viewBox (four numbers, a width and height above 0)");
        sprites[artPath] = sprite;
        return sprite;
    }

    static string? ReadHead(string path)
    {
        try
        {
            using var reader = new StreamReader(path);
            var buffer = new char[SvgViewBox.HeadChars];
            int n = reader.Read(buffer, 0, buffer.Length);
            return new string(buffer, 0, n);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// A synthesised clip from the recipe audio/name.json. Missing or broken recipes are logged.
    /// With renderNow the samples start rendering in the background at once; otherwise only
    /// when something first plays them.
    public AudioClip? Clip(string name, bool renderNow = true)
    {
        if (clips.TryGetValue(name, out var known)) return known;
        AudioClip? clip = null;
        var path = $"audio/{name}.json";
        var text = ReadText("audio/" + name);
        if (text == null) DataFile.Report(log, "Sound recipe", path, "the file is missing", SilentSlot);
        else
        {
            try
            {
                var recipe = SoundRecipe.Parse(text);
                var samples = RenderedSamples(text, recipe);
                if (renderNow) _ = samples.Value;
                clip = new AudioClip(name, samples, ToneSynth.SampleRate, ToneSynth.Length(recipe));
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or NotSupportedException)
            { DataFile.Report(log, "Sound recipe", path, $"cannot be played ({e.Message})", SilentSlot); }
        }
        clips[name] = clip;
        return clip;
    }

    const string SilentSlot = "that sound stays silent";

    /// Rendering is pure, so one rendering of a recipe serves every world of the process; it runs
    /// in the background so that starting a scene never waits for its music.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<Task<float[]>>> Rendered = new();

    static Lazy<Task<float[]>> RenderedSamples(string text, SoundRecipe recipe) =>
        Rendered.GetOrAdd(text, _ => new Lazy<Task<float[]>>(() => Task.Run(() => ToneSynth.Render(recipe))));

    /// Templates are code-built node trees registered under a resource path such as "Popups/WinPopup".
    public void RegisterTemplate(string path, Func<Node?, Node> build) => templates[path] = build;

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    public Node? Instantiate(string path, Node? parent, World world)
    {
        if (!templates.TryGetValue(path, out var build)) { log.Error($"No template {path}"); return null; }
        return world.Lifecycle.Batch(() => build(parent));
    }
}

/// The game's view of its packaged resources.
public static class Resources
{
    public static string? LoadText(string path) => World.Current.Assets.ReadText(path);
    public static Node? Instantiate(string path, Node? parent = null) => World.Current.Assets.Instantiate(path, parent, World.Current);
    public static bool HasTemplate(string path) => World.Current.Assets.HasTemplate(path);
    public static Sprite? Sprite(string artPath) => World.Current.Assets.Sprite(artPath);
    public static AudioClip? Clip(string name) => World.Current.Assets.Clip(name, renderNow: World.Current.Audio.NeedsSamples);
}
