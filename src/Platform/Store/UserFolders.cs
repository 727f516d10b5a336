namespace GlowStory.Platform;

/// Where the user's data and cache live, by the XDG rules: $XDG_DATA_HOME or $HOME/.local/share,
/// $XDG_CACHE_HOME or $HOME/.cache. A relative or empty variable is ignored; with no absolute
/// home either there is no folder (null), and the caller runs without saving or caching rather
/// than writing into whatever folder the game was started from.
public static class UserFolders
{
    public const string GameFolder = "glowstory";

    public static string? Data(Func<string, string?>? environment = null) =>
        Resolve(environment ?? Environment.GetEnvironmentVariable, "XDG_DATA_HOME", ".local/share");

    public static string? Cache(Func<string, string?>? environment = null) =>
        Resolve(environment ?? Environment.GetEnvironmentVariable, "XDG_CACHE_HOME", ".cache");

    static string? Resolve(Func<string, string?> environment, string variable, string underHome)
    {
        if (Absolute(environment(variable)) is { } root) return Path.Combine(root, GameFolder);
        if (Absolute(environment("HOME")) is { } home) return Path.Combine(home, underHome, GameFolder);
        return null;
    }

    static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;
}
