using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;

namespace GlowStory.Game.Scenes.Puzzle;

/// What every puzzle popup template shares: a full-screen root carrying the popup component, its
/// opening and closing motion, and the kit's card with its title ribbon.
public static class PuzzlePopupKit
{
    public sealed record PopupParts<T>(T Popup, Node Root, Node Card) where T : Popup;

    public static PopupParts<T> Build<T>(string name, Phrase title, float width, float height) where T : Popup, new()
    {
        var root = new Node(name).MakeUi();
        root.Rect!.Stretch();
        root.AddComponent<CanvasGroup>();
        var card = Kit.Card(root, title, width, height);
        PopupMotion.OpenAndClose(root);
        var popup = root.AddComponent<T>();
        return new PopupParts<T>(popup, root, card);
    }

    /// The lines of a card, stacked down from the given depth under its top edge.
    public static Node Lines(Node card, float top, float spacing = 0) => Kit.Stack("Lines", card, card.Rect!.sizeDelta.X, spacing, top);

    /// The card's buttons along its bottom edge, the first one on top.
    public static Node ButtonBar(Node card, float bottom = PopupSizes.Gap.BelowButtons)
    {
        var bar = Kit.Stack("Buttons", card, card.Rect!.sizeDelta.X, PopupSizes.Gap.Buttons, top: bottom);
        bar.Rect!.anchorMin = bar.Rect.anchorMax = new Vector2(0.5f, 0);
        bar.Rect.pivot = new Vector2(0.5f, 0);
        return bar;
    }

    /// Lays a node's children out left to right at their own sizes from its left edge, centred
    /// down it; the node keeps its own size.
    static Node Strip(Node node, float padding, float spacing = 0)
    {
        var layout = node.AddComponent<LayoutGroup>();
        layout.fitContent = false;
        layout.direction = LayoutGroup.Direction.Horizontal;
        layout.childSizes = true;
        layout.spacing = new Vector2(spacing, 0);
        layout.padding = padding;
        return node;
    }

    /// A wide button that fires through the delayed puzzle button, for a card's button bar.
    public static AnimatedButton Button(string name, Node parent, Phrase label, Kit.Style style, float width = PopupSizes.Size.ButtonWidth, Action? onClick = null)
    {
        // Faces and inks of the kit's own buttons, so every label reads at 4.5:1.
        var node = Kit.Panel(name, parent, style switch { Kit.Style.Secondary => Kit.Lilac, Kit.Style.Gold => Kit.Gold, _ => Kit.RoseDeep }, Kit.Corner.Button, Kit.Shadow.Button)
            .Sized(width, PopupSizes.Size.ButtonHeight);
        Kit.Label("Text", node, label, PopupSizes.Font.Button, style is Kit.Style.Gold or Kit.Style.Secondary ? Kit.Plum : Color.white).Node.Fill(Kit.Inset.Button);
        var button = node.AddComponent<AnimatedButton>();
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// The round close button in the card's corner, on the delayed puzzle button.
    public static AnimatedButton CloseButton(Node card, Action onClick)
    {
        const float inset = Kit.Gap.CloseInset;
        var node = Kit.Panel("CloseButton", card, Kit.Blush, Kit.Round, Kit.Shadow.IconButton)
            .AtTopRight(-inset, -inset, Kit.Size.Close, Kit.Size.Close);
        Kit.Picture("Icon", node, "ui/icon_close").Node.Fill(Kit.Inset.Icon);
        var button = node.AddComponent<AnimatedButton>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// The player's coins at the top of a shop card: a coin and the balance on a blush chip.
    public sealed record Wallet(Text Balance, Animator Pop);

    public static Wallet CoinWallet(Node lines)
    {
        var chip = Strip(Kit.Panel("Wallet", lines, Kit.Blush, radius: WalletRadius, shadow: Kit.Shadow.None), WalletPadding)
            .Sized(PopupSizes.Size.WalletWidth, PopupSizes.Size.WalletHeight);
        var coin = Kit.Picture("Coin", chip, "ui/icon_coin").Node.Sized(PopupSizes.Size.WalletCoin, PopupSizes.Size.WalletCoin);
        var balance = Kit.Label("Coins", chip, "0", PopupSizes.Font.Balance, Kit.Plum);
        balance.Node.Sized(PopupSizes.Size.WalletBalanceWidth, PopupSizes.Size.WalletBalanceHeight);
        return new Wallet(balance, PopupMotion.Pop(coin));
    }

    const float WalletRadius = 36, WalletPadding = 20;

    /// A gold button that says what it buys and what it costs: label, coin, price.
    public sealed record PriceButton(AnimatedButton Button, Text Price, Image Face, Node Coin);

    public static PriceButton PriceTag(string name, Node bar, Phrase label, Action onClick)
    {
        var button = Button(name, bar, label, Kit.Style.Gold, width: PopupSizes.Size.PriceButtonWidth, onClick: onClick);
        // Label, coin and price overlap a little, so the three read as one line.
        button.Node.Find("Text")!.Along(Middle, PriceLabelAt, PriceLabelWidth, PriceLabelHeight);
        var coin = Kit.Picture("Coin", button.Node, "ui/icon_coin").Node.Along(Middle, PriceCoinAt, PopupSizes.Size.PriceCoin, PopupSizes.Size.PriceCoin);
        var price = Kit.Label("Price", button.Node, "0", PopupSizes.Font.Price, Kit.Plum);
        price.Node.Along(Middle, PriceAt, PriceWidth, PriceHeight);
        return new PriceButton(button, price, button.Node.GetComponent<Image>()!, coin);
    }

    const float PriceLabelAt = -70, PriceLabelWidth = 300, PriceLabelHeight = 120, PriceCoinAt = 110, PriceAt = 200, PriceWidth = 120, PriceHeight = 100;

    /// Places a node on its parent's middle line, at a distance along it from the given point
    /// of that line (its left end, its middle or its right end).
    public static Node Along(this Node node, float from, float x, float width, float height) => node.At(from, Middle, x, 0, width, height);

    public const float Left = 0, Middle = 0.5f, Right = 1;

    /// A row of a settings card: icon, label and an on/off switch that presses through the
    /// delayed puzzle button. The switch node is the name plus the given suffix.
    public static SpriteSwapper SwitchRow(Node lines, string name, Phrase label, string icon, float width, string switchSuffix, Action onPressed)
    {
        var row = Kit.Panel(name + "Row", lines, Kit.Blush, radius: SwitchRowRadius, shadow: Kit.Shadow.None).Sized(width, PopupSizes.Size.SwitchRowHeight);
        Kit.Picture("Icon", row, icon).Node.Along(Left, SwitchIconAt, SwitchIcon, SwitchIcon);
        Kit.Label("Label", row, label, PopupSizes.Font.Price, Kit.Plum, TextAnchor.MiddleLeft).Node.Along(Left, SwitchLabelAt, SwitchLabelWidth, SwitchLabelHeight);
        var toggle = Node.Ui(name + switchSuffix, row).Along(Right, -SwitchAt, SwitchWidth, SwitchHeight);
        var image = toggle.AddComponent<Image>();
        image.preserveAspect = true;
        var swapper = toggle.AddComponent<SpriteSwapper>();
        swapper.image = image;
        swapper.enabledSprite = Resources.Sprite("puzzle/switch_on");
        swapper.disabledSprite = Resources.Sprite("puzzle/switch_off");
        toggle.AddComponent<AnimatedButton>().onClick.AddListener(onPressed);
        return swapper;
    }

    // The icon at the row's left, the label after it and the switch at its right end.
    const float SwitchRowRadius = 40, SwitchIconAt = 80, SwitchIcon = 90, SwitchLabelAt = 330, SwitchLabelWidth = 300, SwitchLabelHeight = 100;
    const float SwitchAt = 120, SwitchWidth = 180, SwitchHeight = 100;

    /// The parts of a goal shelf that a popup fills in when it shows a level's goals.
    public sealed record GoalShelfParts(Node Shelf, Node Goals, Node ScoreGoal, Text ScoreAmount, Node ScoreOnly, Text ScoreOnlyAmount);

    /// A level's goals on a blush shelf: a row of goal elements, the score goal as a gold strip
    /// below it, or, when the score is the only goal, "Reach N points" on the shelf itself.
    public static GoalShelfParts GoalShelf(Node lines, float goalsWidth, float aboveScore)
    {
        var shelf = Kit.Panel("GoalShelf", lines, Kit.Blush, radius: ShelfRadius, shadow: Kit.Shadow.None).Sized(ShelfWidth, ShelfHeight);
        var goals = Kit.Row("Goals", shelf, GoalElementTemplate.Width, GoalElementTemplate.Height, GoalGap).At(0.5f, 0.5f, 0, 0, goalsWidth, GoalsHeight);
        // The row fits its goals, so it stays centred on the shelf however many there are.
        goals.GetComponent<LayoutGroup>()!.padding = GoalPadding;
        Kit.Space(lines, aboveScore);

        var scoreGoal = Strip(Kit.Panel("ScoreGoal", lines, Kit.Gold, radius: WalletRadius, shadow: Kit.Shadow.None), ScorePadding, ScoreGap)
            .Sized(ScoreWidth, PopupSizes.Size.WalletHeight);
        Kit.Picture("Star", scoreGoal, "puzzle/star").Node.Sized(ScoreStar, ScoreStar);
        var scoreAmount = Kit.Label("Amount", scoreGoal, "0", PopupSizes.Font.Balance, Kit.Plum);
        scoreAmount.Node.Sized(ScoreAmountWidth, PopupSizes.Size.WalletBalanceHeight);

        // "Reach", the score, "points", one under the other.
        var scoreOnly = Node.Ui("ScoreGoalOnly", shelf).Fill();
        var words = Kit.Stack("Words", scoreOnly, ShelfWidth, 0, top: AboveReach);
        Kit.Label("Caption", words, Phrase.Of("puzzle.reach"), ReachFont, Kit.Plum, bold: false).Node.Sized(ReachWidth, Kit.Size.Caption);
        var scoreOnlyAmount = Kit.Label("Amount", words, "0", ReachAmountFont, Kit.RoseDeep);
        scoreOnlyAmount.Node.Sized(ReachWidth, ReachAmountHeight);
        Kit.Label("Points", words, Phrase.Of("puzzle.points"), PopupSizes.Font.Balance, Kit.Plum, bold: false).Node.Sized(ReachWidth, Kit.Size.Caption);
        return new GoalShelfParts(shelf, goals, scoreGoal, scoreAmount, scoreOnly, scoreOnlyAmount);
    }

    const float ShelfWidth = 780, ShelfHeight = 260, ShelfRadius = 40, GoalsHeight = 220, GoalGap = 30, GoalPadding = 20;
    const float ScoreWidth = 560, ScorePadding = 22, ScoreGap = 12, ScoreStar = 56, ScoreAmountWidth = 440;
    const float AboveReach = 15, ReachWidth = 600, ReachFont = 48, ReachAmountFont = 90, ReachAmountHeight = 110;
}
