using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// Shown in place of a scene whose build failed: what went wrong in plain words and the way
/// home to the main menu, instead of a broken or empty screen.
public static class SceneFaultScreen
{
    public static Phrase Title => Phrase.Of("fault.title");
    public static Phrase Explanation => Phrase.Of("fault.explanation");
    const int LongestDetail = 160;

    const float CardWidth = 920, CardHeight = 900, CardLift = 60;
    const float TextWidth = 800;
    const float TitleHeight = 130, ExplanationHeight = 220, DetailHeight = 160;
    const float HomeWidth = 440, HomeHeight = 150;

    public static void Build(SceneEntry failed, Exception fault)
    {
        var canvas = Canvas.Create("Canvas");
        Kit.Backdrop(canvas, "backgrounds/chapters");
        Kit.Dimmer("Dimmer", canvas);
        var card = Kit.Panel("FaultCard", canvas, Kit.Cream).At(0.5f, 0.5f, 0, CardLift, CardWidth, CardHeight);

        // Title, explanation and detail stack down from the card's top edge.
        var lines = Kit.Stack("FaultLines", card, CardWidth, Kit.Gap.Line, top: Kit.Gap.Margin);
        Kit.Label("FaultTitle", lines, Title, 76).Node.Sized(TextWidth, TitleHeight);
        Kit.Label("FaultExplanation", lines, Explanation, 46, bold: false).Node.Sized(TextWidth, ExplanationHeight);
        Kit.Label("FaultDetail", lines, Detail(failed, fault), 34, bold: false).Node.Sized(TextWidth, DetailHeight);

        var home = Kit.Button("HomeButton", card, Phrase.Of("common.home"), Kit.Style.Gold);
        home.Node.At(0.5f, 0, 0, Kit.Gap.Margin + HomeHeight / 2, HomeWidth, HomeHeight);
        home.onClick.AddListener(() => SceneManager.LoadScene(SceneIndex.MainMenu));
        BackKey.For(canvas, home, home);
    }

    // The scene and the first line of the fault, short enough to read.
    static string Detail(SceneEntry failed, Exception fault)
    {
        var line = fault.Message.Split('\n')[0].Trim();
        if (line.Length > LongestDetail) line = line[..LongestDetail] + "…";
        return $"{failed.Name}: {line}";
    }
}
