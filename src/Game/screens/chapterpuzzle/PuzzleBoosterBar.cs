using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Scenes.Puzzle;

/// The four boosters along the bottom, each with its stock or a plus to buy more.
public static class PuzzleBoosterBar
{
    const float BarWidth = 1000, BarHeight = 230, ButtonSize = 190, ButtonGap = 50;
    /// The buttons' row sits this far above the bar's middle, so their names clear its foot.
    const float RowLift = 10;
    const float BarSheer = 0.95f, BarRound = 60, ButtonRound = 50, ButtonShadow = 6;
    /// In a button: the picture a little above its middle, the name along its foot.
    const float IconSize = 130, IconLift = 12, NameMiddle = 22, NameHeight = 40;
    // The name keeps clear of the card's rounded edges.
    const float NameInset = 18;
    // The small banner the menu leaves up takes this strip at the foot of the screen.
    public const float BannerStrip = 150;
    const float Margin = 12;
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
        var panel = Kit.Panel("BoosterBar", hud, Kit.Cream.WithAlpha(BarSheer), BarRound, PuzzleHudSizes.CardShadow).AtBottom(BannerStrip + Margin + BarHeight / 2, BarWidth, BarHeight);
        // Each booster keeps its slot, so a level that offers fewer leaves the others in place.
        var row = Kit.Row("Boosters", panel, ButtonSize, ButtonSize, ButtonGap).AtMiddle(0, ButtonSize, y: RowLift);
        var buttons = Boosters.Select(b => Button(Node.Ui("Slot", row), scene, b.type, b.art, b.name, b.label)).ToArray();
        var bar = panel.AddComponent<BoosterBar>();
        bar.Bind(buttons);
        return bar;
    }

    static BuyBoosterButton Button(Node slot, GameScene scene, BoosterType type, string art, string name, Phrase label)
    {
        var node = Kit.Panel(name + "Booster", slot, Kit.Blush, ButtonRound, ButtonShadow).Fill();
        Kit.Picture("Icon", node, art).Node.AtMiddle(IconSize, IconSize, y: IconLift);
        Kit.Label("Name", node,
            label, PuzzleType.Small, Kit.Plum).Node.AtBottom(NameMiddle, ButtonSize - 2 * NameInset, NameHeight);
        var booster = node.AddComponent<BuyBoosterButton>();
        booster.boosterType = type;
        booster.gameScene = scene;
        booster.amountGroup = Badge("Amount", node, Kit.RoseDark);
        booster.amountText = Kit.Label("Text", booster.amountGroup, "0", StockType, Color.white);
        booster.amountText.Node.Fill(StockInset);
        booster.moreGroup = Badge("More", node, Kit.Mint);
        Kit.Label("Plus", booster.moreGroup, "+", PuzzleType.Button, Kit.Plum).Node.Fill(PlusInset);
        node.AddComponent<AnimatedButton>().onClick.AddListener(booster.OnButtonPressed);
        return booster;
    }

    /// The round badge in a button's top right corner: its stock, or a plus to buy more.
    static Node Badge(string name, Node button, Color face) =>
        Kit.Panel(name, button, face, Kit.Round, BadgeShadow).At(1, 1, -BadgeInset, -BadgeInset, BadgeSize, BadgeSize);

    const float BadgeSize = 64, BadgeInset = 14, BadgeShadow = 4, StockType = 36, StockInset = 4, PlusInset = 2;
}
