namespace GlowStory.Platform;

/// Where the user's data and cache live, by the XDG rules: $XDG_DATA_HOME or $HOME/.local/share,
/// $XDG_CACHE_HOME or $HOME/.cache. A relative or empty variable is ignored; with no absolute
/// home either there is no folder (null), and the caller runs without saving or caching rather
/// than writing into whatever folder the game was started from. On Windows, where neither
/// variable is usually set, the folders are the user's local application data and pictures.
public static class UserFolders
{
    public const string GameFolder = "glowstory";

    public static string? Data(Func<string, string?>? environment = null) =>
        Resolve(environment ?? Environment.GetEnvironmentVariable, "XDG_DATA_HOME", ".local/share")
        ?? OnWindows(Environment.SpecialFolder.LocalApplicationData, GameFolder);

    public static string? Cache(Func<string, string?>? environment = null) =>
        Resolve(environment ?? Environment.GetEnvironmentVariable, "XDG_CACHE_HOME", ".cache")
        ?? OnWindows(Environment.SpecialFolder.LocalApplicationData, Path.Combine(GameFolder, "cache"));

    /// The user's pictures: $XDG_PICTURES_DIR, else $HOME/Pictures; null with neither.
    public static string? Pictures(Func<string, string?>? environment = null)
    {
        var env = environment ?? Environment.GetEnvironmentVariable;
        return Absolute(env("XDG_PICTURES_DIR")) ?? (Absolute(env("HOME")) is { } home ? Path.Combine(home, "Pictures") : null)
            ?? OnWindows(Environment.SpecialFolder.MyPictures, "");
    }

    static string? OnWindows(Environment.SpecialFolder folder, string below) =>
        OperatingSystem.IsWindows() && Absolute(Environment.GetFolderPath(folder)) is { } root ? Path.Combine(root, below) : null;

    static string? Resolve(Func<string, string?> environment, string variable, string underHome)
    {
        if (Absolute(environment(variable)) is { } root) return Path.Combine(root, GameFolder);
        if (Absolute(environment("HOME")) is { } home) return Path.Combine(home, underHome, GameFolder);
        return null;
    }

    static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;
}
