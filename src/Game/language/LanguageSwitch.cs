using GlowStory.Platform;

namespace GlowStory.Game.Language;

/// The settings' language button: it shows the language the game speaks, in that language's
/// own name, and each press moves on to the next one; the screen follows at once and the
/// choice is kept.
public sealed class LanguageSwitch : Component
{
    public Text? label;

    protected override void Awake() => Node.GetComponent<Button>()?.onClick.AddListener(Next);

    protected override void OnEnable() => Show();

    public void Next()
    {
        var all = Languages.All;
        int at = all.ToList().FindIndex(l => l.Code == Words.Language);
        Words.Use(all[(at + 1) % all.Count].Code);
        Show();
    }

    void Show()
    {
        if (label != null) label.text = Languages.Find(Words.Language)?.OwnName ?? Words.Language;
    }
}
