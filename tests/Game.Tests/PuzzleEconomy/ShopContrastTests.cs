/*
 * Opens each shop over a tutorial level and measures the contrast of the texts shown. It gathers
 * the active, non-empty texts under the popup, the tutorial nodes and the next button, finds the
 * plain panel behind each, and compares the two colours by relative luminance. Texts without such
 * a panel are passed over.
 */
using GlowStory.Game.Tests.Tutorials;
using GlowStory.Platform;
using Sweetfold.Game.Popups;
using Xunit;

namespace GlowStory.Game.Tests.PuzzleEconomy;

/// Every text of the shops and of the tutorial panels reads at 4.5:1 on the plain panel under it.
public class ShopContrastTests
{
    static double Luminance(Color c)
    {
        // Undoes the sRGB curve, because the weights below apply to linear light.
        static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.r) + 0.7152 * Channel(c.g) + 0.0722 * Channel(c.b);
    }

    static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // The lighter colour goes on top, so the order of arguments doesn't matter. White on black
        // gives 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static IEnumerable<Node> Ancestry(Node node)
    {
        for (var n = node; n != null; n = n.Parent) yield return n;
    }

    static Color? PanelBehind(Node text)
    {
        for (var n = text.Parent; n != null; n = n.Parent)
            if (n.GetComponent<Image>() is { } image)
            {
                // A sprite has no single colour to measure against, so the search ends here
                // without a panel. A plain image below 0.8 alpha is skipped, and the search goes
                // on to its parents.
                if (image.sprite != null) return null;
                if (image.color.a >= 0.8f) return image.color;
            }
        return null;
    }

    [Theory]
    [InlineData(BuyCoinsPopup.Path, 1)]
    [InlineData(BuyLivesPopup.Path, 1)]
    [InlineData(BuyLivesPopup.Path, 2)]
    [InlineData(BuyBoostersPopup.Path, 4)]
    public void Every_text_on_a_shop_or_a_tutorial_panel_reads_at_four_and_a_half_to_one(string shop, int level)
    {
        using var t = new TutorialHost(level);
        if (shop == BuyBoostersPopup.Path) t.Host.Click("LollipopBooster");
        else t.Scene.OpenPopup<Sweetfold.Core.Popup>(shop);
        t.Host.RunSeconds(0.6f);
        // The second part of the path is also the name of the popup's node, by which its texts are
        // found.
        string popup = shop.Split('/')[1];
        var texts = t.Host.World.AllNodes.Where(n => n.ActiveInHierarchy && Ancestry(n).Any(a => a.Name == popup || a.Name == "NextButton" || a.Name.Contains("Tutorial")))
            .Select(n => n.GetComponent<Text>()).Where(x => x != null && x.text.Length > 0).Select(x => x!).ToList();
        // Without this, a renamed node would leave nothing to check and the test would pass.
        Assert.NotEmpty(texts);
        foreach (var text in texts)
            if (PanelBehind(text.Node) is { } panel)
                Assert.True(Contrast(text.color, panel) >= 4.5, $"\"{text.text}\" ({text.Node.Name}) reads at {Contrast(text.color, panel):0.00}:1");
    }
}
