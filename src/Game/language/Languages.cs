namespace GlowStory.Game.Language;

/// A language the game speaks: its table's code and its own name, as the settings show it.
public sealed record GameLanguage(string Code, string OwnName);

/// The languages the game ships a table for, English first: it stands in for every text a
/// table lacks.
public static class Languages
{
    public const string English = "en";

    public static readonly IReadOnlyList<GameLanguage> All = new GameLanguage[]
    {
        new(English, "English"),
        new("es", "Español"),
        new("fr", "Français"),
        new("de", "Deutsch"),
        new("pt-BR", "Português (Brasil)"),
    };

    public static GameLanguage? Find(string? code) => All.FirstOrDefault(l => l.Code == code);

    /// The language of a system locale such as "de_DE.UTF-8" or "pt_BR": its language part
    /// decides, and Portuguese is the Brazilian table whatever the country. Anything the game
    /// has no table for ("C", "ja_JP", empty) is English.
    public static string ForLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return English;
        var name = locale.Split('.', '@')[0];
        var language = name.Split('_', '-')[0].ToLowerInvariant();
        return language switch
        {
            "es" => "es",
            "fr" => "fr",
            "de" => "de",
            "pt" => "pt-BR",
            _ => English,
        };
    }

    /// The locale a desktop program speaks in: LC_ALL overrides everything, then LC_MESSAGES
    /// (the category of a program's messages), then LANG; an empty variable counts as unset.
    public static string? SystemLocale(Func<string, string?> environment)
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (environment(variable) is { Length: > 0 } value) return value;
        return null;
    }
}

/// The locale the player's system gave the game at start; the window registers it, the
/// headless host has none (English) unless a test gives one.
public sealed record SystemLocale(string? Name);
