using System.Text.RegularExpressions;

namespace GlowStory.Platform;

/// The application's packaged data: text resources, art, sound recipes and node templates.
/// Missing or broken files are logged and read as absent; they never stop the game.
public sealed partial class AssetStore(string root, ILogSink log)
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

    /// A text resource such as "Levels/3" or "data/ads.json"; null when it is not packaged.
    public string? ReadText(string path)
    {
        foreach (var candidate in new[] { path, path + ".json", path + ".txt" })
        {
            var full = PathOf(candidate);
            if (!IsInsideRoot(full) || !File.Exists(full)) continue;
            try { return File.ReadAllText(full); }
            catch (IOException e) { log.Error($"Cannot read {candidate}: {e.Message}"); return null; }
        }
        return null;
    }

    bool IsInsideRoot(string full) =>
        System.IO.Path.GetFullPath(full).StartsWith(System.IO.Path.GetFullPath(Root), StringComparison.Ordinal);

    /// A sprite for an SVG under art/, sized by its view box. Missing art is logged once.
    public Sprite? Sprite(string artPath)
    {
        if (sprites.TryGetValue(artPath, out var known)) return known;
        Sprite? sprite = null;
        var full = Art.FileOf(artPath);
        if (File.Exists(full) && (!artPath.Contains(ArtFamilies.PaletteMark) || Art.Palette(artPath) != null))
        {
            var head = ReadHead(full);
            var box = ViewBox().Match(head);
            if (box.Success)
                sprite = new Sprite(artPath, float.Parse(box.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture),
                    float.Parse(box.Groups[4].Value, System.Globalization.CultureInfo.InvariantCulture));
            else log.Error($"Art {artPath} has no viewBox");
        }
        else if (!File.Exists(full)) log.Error($"Art {artPath} is missing (looked for {full})");
        sprites[artPath] = sprite;
        return sprite;
    }

    static string ReadHead(string path)
    {
        using var reader = new StreamReader(path);
        var buffer = new char[2048];
        int n = reader.Read(buffer, 0, buffer.Length);
        return new string(buffer, 0, n);
    }

    [GeneratedRegex("viewBox=\"\\s*([-\\d.]+)[\\s,]+([-\\d.]+)[\\s,]+([\\d.]+)[\\s,]+([\\d.]+)\\s*\"")]
    private static partial Regex ViewBox();

    /// A synthesised clip from the recipe audio/name.json. Missing or broken recipes are logged.
    /// With renderNow the samples start rendering in the background at once; otherwise only
    /// when something first plays them.
    public AudioClip? Clip(string name, bool renderNow = true)
    {
        if (clips.TryGetValue(name, out var known)) return known;
        AudioClip? clip = null;
        var text = ReadText("audio/" + name);
        if (text == null) log.Error($"Sound {name} is missing");
        else
        {
            try
            {
                var recipe = SoundRecipe.Parse(text);
                var samples = RenderedSamples(text, recipe);
                if (renderNow) _ = samples.Value;
                clip = new AudioClip(name, samples, ToneSynth.SampleRate, ToneSynth.Length(recipe));
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or FormatException)
            { log.Error($"Sound {name} cannot be read: {e.Message}"); }
        }
        clips[name] = clip;
        return clip;
    }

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
