using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Scenes.Puzzle;

/// The four boosters along the bottom, each with its stock or a plus to buy more.
public static class PuzzleBoosterBar
{
    const float BarWidth = 1000, BarHeight = 230, ButtonSize = 190, Gap = 240;
    // The small banner the menu leaves up takes this strip at the foot of the screen.
    const float BannerStrip = 150, Margin = 12;
    /// How far the bar reaches up from the bottom of the canvas.
    public const float Top = BannerStrip + Margin + BarHeight;
    static readonly (BoosterType type, string art, string name, Phrase label)[] Boosters =
    {
        (BoosterType.Lollipop, "puzzle/booster_lollipop", "Lollipop", Phrase.Of("booster.lollipop")),
        (BoosterType.Bomb, "puzzle/booster_bomb", "Bomb", Phrase.Of("booster.bomb")),
        (BoosterType.Switch, "puzzle/booster_switch", "Switch", Phrase.Of("booster.switch")),
        (BoosterType.ColorBomb, "puzzle/color_bomb", "Color bomb", Phrase.Of("booster.colorBomb")),
    };

    /// The picture of a booster, as the bar and the booster shop show it.
    public static string Art(BoosterType type) => Boosters.First(b => b.type == type).art;

    public static BoosterBar Build(Node hud, GameScene scene)
    {
        var panel = Kit.Panel("BoosterBar", hud, Kit.Cream.WithAlpha(0.95f), radius: 60, shadow: 14).At(0.5f, 0, 0, BannerStrip + Margin + BarHeight / 2, BarWidth, BarHeight);
        var bar = panel.AddComponent<BoosterBar>();
        var buttons = Boosters.Select((b, i) => Button(panel, scene, b.type, b.art, b.name, b.label, (i - 1.5f) * Gap)).ToArray();
        (bar.button1, bar.button2, bar.button3, bar.button4) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        return bar;
    }

    static BuyBoosterButton Button(Node panel, GameScene scene, BoosterType type, string art, string name, Phrase label, float x)
    {
        var node = Kit.Panel(name + "Booster", panel, Kit.Blush, radius: 50, shadow: 6).At(0.5f, 0.5f, x, 10, ButtonSize, ButtonSize);
        Kit.Picture("Icon", node, art).Node.At(0.5f, 0.5f, 0, 12, 130, 130);
        Kit.Label("Name", node, label, 30, Kit.Plum).Node.At(0.5f, 0, 0, 22, ButtonSize, 40);
        var booster = node.AddComponent<BuyBoosterButton>();
        booster.boosterType = type;
        booster.gameScene = scene;
        booster.amountGroup = Kit.Panel("Amount", node, Kit.RoseDark, radius: 999, shadow: 4).At(1, 1, -14, -14, 64, 64);
        booster.amountText = Kit.Label("Text", booster.amountGroup, "0", 36, Color.white);
        booster.amountText.Node.Fill(4);
        booster.moreGroup = Kit.Panel("More", node, Kit.Mint, radius: 999, shadow: 4).At(1, 1, -14, -14, 64, 64);
        Kit.Label("Plus", booster.moreGroup, "+", 52, Kit.Plum).Node.Fill(2);
        node.AddComponent<AnimatedButton>().onClick.AddListener(booster.OnButtonPressed);
        return booster;
    }
}
