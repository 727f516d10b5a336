using System.Text.Json;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The main menu's own texts from data/menu.json, named by key. A missing or broken file is logged and the
/// story panel says so in one short line instead of showing an empty card.
public sealed record MenuTexts(string storyTitle, string story)
{
    public const string Path = "data/menu.json";
    public static readonly MenuTexts Fallback = new("menu.storyTitle", "menu.storyMissing");

    public static MenuTexts Load()
    {
        var json = Resources.LoadText(Path);
        if (json == null) return Fail("is missing");
        MenuTexts? texts;
        try { texts = JsonSerializer.Deserialize<MenuTexts>(json); }
        catch (JsonException e) { return Fail($"cannot be read: {e.Message}"); }
        if (string.IsNullOrWhiteSpace(texts?.storyTitle) || string.IsNullOrWhiteSpace(texts.story))
            return Fail("needs a \"storyTitle\" and a \"story\" text");
        return texts;
    }

    static MenuTexts Fail(string problem)
    {
        Debug.LogError($"Menu texts {Path} {problem}; the story panel shows a short note instead");
        return Fallback;
    }
}
