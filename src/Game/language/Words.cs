using GlowStory.Platform;

namespace GlowStory.Game.Language;

/// The texts the player reads, in the language the game speaks. The language is the one the
/// player picked in the settings (saved) or, until then, the one of the system's locale. Each
/// text comes from that language's table, or from the English one where the table lacks or
/// refused it; a key no table has shows as itself (logged once).
public static class Words
{
    /// The saved choice of language; the system's locale decides while it is not set.
    public const string LanguageKey = "gameLanguage";

    sealed class State
    {
        public StringTable? English;
        public StringTable? Spoken;
        public string Code = Languages.English;
        public int Version;
        public readonly HashSet<string> Unknown = new();
    }

    static State Current
    {
        get
        {
            var state = Instances.Shared<State>();
            if (state.English == null) Load(state, Chosen());
            return state;
        }
    }

    /// The code of the language the game speaks ("en", "de", "pt-BR", ...).
    public static string Language => Current.Code;

    /// Changes each time the language changes, so texts on screen know to read again.
    public static int Version => Current.Version;

    /// Speaks a language from now on and keeps the choice; texts on screen follow at once.
    public static void Use(string code)
    {
        if (Languages.Find(code) == null) return;
        Prefs.SetString(LanguageKey, code);
        var state = Instances.Shared<State>();
        if (state.English != null && state.Code == code) return;
        Load(state, code);
        state.Version++;
    }

    static string Chosen()
    {
        var saved = Prefs.GetString(LanguageKey);
        if (Languages.Find(saved) != null) return saved;
        return Languages.ForLocale(World.Current.Services.Get<SystemLocale>()?.Name);
    }

    static void Load(State state, string code)
    {
        var log = World.Current.Log;
        Func<string, string?> read = Resources.LoadText;
        state.English ??= ReadEnglish(read, log);
        state.Code = code;
        state.Spoken = code == Languages.English ? null : Read(code, read, log).CheckedAgainst(state.English, log);
    }

    /// A plain text (no placeholders) for before any game runs, such as a second copy that
    /// refuses to start: in the language of the system's locale, else in English.
    public static string BeforeStart(AssetStore assets, ILogSink log, string? locale, string key)
    {
        Func<string, string?> read = assets.ReadText;
        var english = ReadEnglish(read, log);
        var code = Languages.ForLocale(locale);
        var spoken = code == Languages.English ? english : Read(code, read, log).CheckedAgainst(english, log);
        if (spoken.TryGet(key, out var text) || english.TryGet(key, out text)) return text.Forms.Values.First();
        return key;
    }

    /// The English file, or the copy built into the game when the file has no texts to give
    /// (missing or broken, logged by the read).
    static StringTable ReadEnglish(Func<string, string?> read, ILogSink log)
    {
        var file = Read(Languages.English, read, log);
        if (file.Texts.Count > 0) return file;
        using var stream = typeof(Words).Assembly.GetManifestResourceStream(StringTable.FileOf(Languages.English));
        var json = stream == null ? null : new StreamReader(stream).ReadToEnd();
        return StringTable.Read(StringTable.FileOf(Languages.English), json, log);
    }

    static StringTable Read(string code, Func<string, string?> read, ILogSink log)
    {
        var file = StringTable.FileOf(code);
        return StringTable.Read(file, read(file), log);
    }

    /// The text of a key with its placeholders filled.
    public static string Get(string key, params object[] args)
    {
        var state = Current;
        if (state.Spoken?.TryGet(key, out var spoken) == true) return Fill(spoken, state.Code, args);
        if (state.English!.TryGet(key, out var english)) return Fill(english, Languages.English, args);
        if (state.Unknown.Add(key)) Debug.LogError($"No language file has the text \"{key}\"; it shows as its key");
        return key;
    }

    /// A whole number written the way the language writes it.
    public static string Number(long value) => PluralRules.Number(Current.Code, value);

    static string Fill(TableText text, string language, object[] args)
    {
        string chosen = text.IsPlural ? PluralForm(text, language, args) : text.Forms[TableText.Plain];
        if (args.Length == 0) return chosen;
        return StringTable.PlaceholderPattern().Replace(chosen, m =>
        {
            // A placeholder past any value (or past what a number holds) stays as written.
            bool known = int.TryParse(m.Value.AsSpan(1, m.Value.Length - 2), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int index) && index < args.Length;
            return known ? Show(args[index], language) : m.Value;
        });
    }

    static string PluralForm(TableText text, string language, object[] args)
    {
        var count = args.Select(WholeNumber).FirstOrDefault(n => n != null) ?? 0;
        return text.Forms.TryGetValue(PluralRules.FormOf(language, count), out var form) ? form : text.Forms[PluralRules.Other];
    }

    static long? WholeNumber(object value) => value switch
    {
        int i => i,
        long l => l,
        _ => null,
    };

    static string Show(object value, string language) => value switch
    {
        int i => PluralRules.Number(language, i),
        long l => PluralRules.Number(language, l),
        Phrase p => p.ToString(),
        _ => value.ToString() ?? "",
    };
}
