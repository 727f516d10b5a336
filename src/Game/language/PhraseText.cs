using GlowStory.Platform;

namespace GlowStory.Game.Language;

/// Keeps a text on screen in the language the game speaks: when the language changes it reads
/// its phrase again, at once while shown and on showing again while hidden. A text written
/// since by other code (a name, a count) is that code's and is left alone.
public sealed class PhraseText : Component
{
    Text? target;
    Phrase phrase;
    string shown = "";
    int version;

    public Phrase Phrase => phrase;

    public static void Bind(Text text, Phrase phrase)
    {
        var binding = text.Node.GetComponent<PhraseText>() ?? text.Node.AddComponent<PhraseText>();
        binding.target = text;
        binding.phrase = phrase;
        binding.Read();
    }

    void Read()
    {
        shown = phrase.ToString();
        version = Words.Version;
        target!.text = shown;
    }

    protected override void OnEnable() => Follow();
    protected override void Update() => Follow();

    void Follow()
    {
        if (target == null || version == Words.Version) return;
        if (target.text == shown) Read();
        else target = null;
    }
}

public static class PhraseTextExtensions
{
    /// Shows a phrase in the text and keeps it in the spoken language.
    public static Text Say(this Text text, Phrase phrase)
    {
        PhraseText.Bind(text, phrase);
        return text;
    }

    public static Text Say(this Text text, string key, params object[] args) => text.Say(new Phrase(key, args));
}
