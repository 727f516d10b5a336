/*
 * Measures the contrast of visible texts on the game's screens. A row of Screens names a scene and
 * the clicks that lead to the wanted panel; the test replays them, collects the texts, finds the
 * panel behind each with PanelBehind and compares the two colours with Contrast. Texts for which
 * no plain panel is found are passed over.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

/// Every text of the shell's screens reads at 4.5:1 against the plain panel it sits on.
/// Texts on pictures and outlined texts are judged by the screenshots instead.
public class ContrastTests
{
    const double Needed = 4.5;

    /// <summary>
    /// Relative luminance: the channels are first made linear and then weighted by how bright they
    /// look, which gives 0 for black and 1 for white.
    /// </summary>
    static double Luminance(Color c)
    {
        static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.r) + 0.7152 * Channel(c.g) + 0.0722 * Channel(c.b);
    }

    static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // Taking the lighter colour first makes the argument order irrelevant. Black on white
        // gives 1.05 / 0.05, which is 21, and equal colours give 1.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// The colour of the nearest plain, nearly opaque panel behind a text, if that is what it sits on.
    static Color? PanelBehind(Node text)
    {
        // The walk goes up through the parents. A picture ends it with null, a plain image below
        // 0.8 alpha is looked through, and the first one at or above 0.8 is returned as it is,
        // without blending in what lies behind.
        for (var n = text.Parent; n != null; n = n.Parent)
            if (n.GetComponent<Image>() is { } image)
            {
                if (image.sprite != null) return null;
                if (image.color.a >= 0.8f) return image.color;
            }
        return null;
    }

    public static TheoryData<string, int, string[]> Screens => new()
    {
        { "boot", 0, [] },
        { "intro", 3, [] },
        { "menu", 1, [] },
        { "settings", 1, ["SettingsButton"] },
        { "story", 1, ["StoryButton"] },
        { "exit", 1, ["ExitButton"] },
        { "profile", 1, ["ProfileChip"] },
        { "girls", 1, ["MeetTheGirls"] },
        { "chapters", 1, ["PlayButton"] },
        { "levels", 1, ["PlayButton", "Chapter1"] },
        { "toast", 1, ["PlayButton", "Chapter3"] },
        { "level map", 4, [] },
        { "level start", 4, ["Level1"] },
        { "map settings", 4, ["SettingsButton"] },
        { "studio brief", 2, [] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_on_a_plain_panel_reads_at_four_and_a_half_to_one(string screen, int scene, string[] clicks)
    {
        var store = new MemoryPrefsBackend();
        store.Saved["PlayerName"] = PrefValue.Of("Mia");
        store.Saved["subChapters"] = PrefValue.Of(2);
        using var host = TestGame.Create().Over(store).Build().Host;
        host.Start(scene);
        host.Step();
        foreach (var click in clicks) host.Click(click);
        // Leaves time for a panel or toast opened by the last click to appear before the texts are
        // gathered.
        host.RunSeconds(0.5f);

        var texts = host.World.AllNodes.Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<Text>())
            .Where(t => t != null && t.text.Length > 0 && t.outline == null).Select(t => t!).ToList();
        // Without this, a screen on which no text was found would pass unmeasured.
        Assert.NotEmpty(texts);
        foreach (var text in texts)
            if (PanelBehind(text.Node) is { } panel)
                Assert.True(Contrast(text.color, panel) >= Needed,
                    $"{screen}: \"{text.text}\" ({text.Node.Name}) reads at {Contrast(text.color, panel):0.00}:1");
    }
}
