namespace GlowStory.Game.Language;

/// A text named by its key in the string tables, with the values its placeholders take
/// ({0}, {1}, ...). Values may be numbers (written the language's way; the first whole number
/// also picks a plural form), other phrases or plain text.
public readonly record struct Phrase(string Key, params object[] Args)
{
    public static Phrase Of(string key, params object[] args) => new(key, args);

    /// No words: a text that its screen fills in later.
    public static readonly Phrase None = new("");

    /// The text in the language the game speaks now.
    public override string ToString() => string.IsNullOrEmpty(Key) ? "" : Words.Get(Key, Args ?? Array.Empty<object>());
}
