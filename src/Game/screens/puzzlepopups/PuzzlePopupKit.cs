using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;

namespace GlowStory.Game.Scenes.Puzzle;

/// What every puzzle popup template shares: a full-screen root carrying the popup component, a
/// pop-in on opening and the "Close" shrink, and the kit's card with its title ribbon.
public static class PuzzlePopupKit
{
    public const float OpenTime = 0.3f;

    public sealed record PopupParts<T>(T Popup, Node Root, Node Card) where T : Popup;

    public static PopupParts<T> Build<T>(string name, Phrase title, float width, float height) where T : Popup, new()
    {
        var root = new Node(name).MakeUi();
        root.Rect!.Stretch();
        root.AddComponent<CanvasGroup>();
        var card = Kit.Card(root, title, width, height);
        // Popups open and close also while a tutorial holds the game still.
        var animator = root.AddComponent<Animator>();
        animator.unscaledTime = true;
        animator.AddState(new AnimState("Open", OpenTime, false,
            new AnimTrack("", AnimProperty.Alpha, (0, new(0)), (0.15f, new(1))),
            new AnimTrack("", AnimProperty.Scale, (0, Scale(0.7f)), (0.2f, Scale(1.06f)), (OpenTime, Scale(1)))));
        animator.AddState(new AnimState(Popup.CloseState, Popup.CloseAnimationTime, false,
            new AnimTrack("", AnimProperty.Alpha, (0, new(1)), (0.3f, new(0))),
            new AnimTrack("", AnimProperty.Scale, (0, Scale(1)), (0.3f, Scale(0.8f)))));
        var popup = root.AddComponent<T>();
        return new PopupParts<T>(popup, root, card);
    }

    static Vector4 Scale(float s) => new(s, s, 1, 0);

    /// A wide button along the bottom of a card that fires through the delayed puzzle button.
    public static AnimatedButton Button(string name, Node card, Phrase label, Kit.Style style, float y, float width = 520, Action? onClick = null)
    {
        // Faces and inks of the kit's own buttons, so every label reads at 4.5:1.
        var node = Kit.Panel(name, card, style switch { Kit.Style.Secondary => Kit.Lilac, Kit.Style.Gold => Kit.Gold, _ => Kit.RoseDeep }, radius: 60, shadow: 12)
            .At(0.5f, 0, 0, y, width, 150);
        Kit.Label("Text", node, label, 58, style is Kit.Style.Gold or Kit.Style.Secondary ? Kit.Plum : Color.white).Node.Fill(16);
        var button = node.AddComponent<AnimatedButton>();
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// The round close button in the card's corner, on the delayed puzzle button.
    public static AnimatedButton CloseButton(Node card, Action onClick)
    {
        var node = Kit.Panel("CloseButton", card, Kit.Blush, radius: 999, shadow: 10).At(1, 1, -40, -40, 110, 110);
        Kit.Picture("Icon", node, "ui/icon_close").Node.Fill(22);
        var button = node.AddComponent<AnimatedButton>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// The player's coins at the top of a shop card: a coin and the balance on a blush chip.
    public sealed record Wallet(Text Balance, Animator Pop);

    public static Wallet CoinWallet(Node card, float y = -170)
    {
        var chip = Kit.Panel("Wallet", card, Kit.Blush, radius: 36, shadow: 0).At(0.5f, 1, 0, y, 360, 80);
        var coin = Kit.Picture("Coin", chip, "ui/icon_coin").Node.At(0, 0.5f, 50, 0, 60, 60);
        var balance = Kit.Label("Coins", chip, "0", 44, Kit.Plum);
        balance.Node.At(0.5f, 0.5f, 30, 0, 260, 70);
        return new Wallet(balance, Pop(coin));
    }

    /// A short hop of a picture, played when something is paid or bought.
    public static Animator Pop(Node node)
    {
        var animator = node.AddComponent<Animator>();
        animator.AddState(new AnimState("Idle", 0, false, new AnimTrack("", AnimProperty.Scale, (0, Scale(1)))));
        animator.AddState(new AnimState("Pop", 0.4f, false,
            new AnimTrack("", AnimProperty.Scale, (0, Scale(1)), (0.15f, Scale(1.4f)), (0.4f, Scale(1)))));
        return animator;
    }

    /// A gold button that says what it buys and what it costs: label, coin, price.
    public sealed record PriceButton(AnimatedButton Button, Text Price, Image Face);

    public static PriceButton PriceTag(string name, Node card, Phrase label, float y, Action onClick)
    {
        var button = Button(name, card, label, Kit.Style.Gold, y, width: 560, onClick: onClick);
        button.Node.Find("Text")!.At(0.5f, 0.5f, -70, 0, 300, 120);
        Kit.Picture("Coin", button.Node, "ui/icon_coin").Node.At(0.5f, 0.5f, 110, 0, 70, 70);
        var price = Kit.Label("Price", button.Node, "0", 54, Kit.Plum);
        price.Node.At(0.5f, 0.5f, 200, 0, 120, 100);
        return new PriceButton(button, price, button.Node.GetComponent<Image>()!);
    }

    /// A row of a settings card: icon, label and an on/off switch that presses through the
    /// delayed puzzle button. The switch node is the name plus the given suffix.
    public static SpriteSwapper SwitchRow(Node card, string name, Phrase label, string icon, float y, float width, string switchSuffix, Action onPressed)
    {
        const float RowHeight = 130;
        var row = Kit.Panel(name + "Row", card, Kit.Blush, radius: 40, shadow: 0).At(0.5f, 0, 0, y, width, RowHeight);
        Kit.Picture("Icon", row, icon).Node.At(0, 0.5f, 80, 0, 90, 90);
        Kit.Label("Label", row, label, 54, Kit.Plum, TextAnchor.MiddleLeft).Node.At(0, 0.5f, 330, 0, 300, 100);
        var toggle = Node.Ui(name + switchSuffix, row).At(1, 0.5f, -120, 0, 180, 100);
        var image = toggle.AddComponent<Image>();
        image.preserveAspect = true;
        var swapper = toggle.AddComponent<SpriteSwapper>();
        swapper.image = image;
        swapper.enabledSprite = Resources.Sprite("puzzle/switch_on");
        swapper.disabledSprite = Resources.Sprite("puzzle/switch_off");
        toggle.AddComponent<AnimatedButton>().onClick.AddListener(onPressed);
        return swapper;
    }

    /// The parts of a goal shelf that a popup fills in when it shows a level's goals.
    public sealed record GoalShelfParts(Node Shelf, Node Goals, Node ScoreGoal, Text ScoreAmount, Node ScoreOnly, Text ScoreOnlyAmount);

    /// A level's goals on a blush shelf: a row of goal elements, the score goal as a gold strip
    /// below it, or, when the score is the only goal, "Reach N points" on the shelf itself.
    public static GoalShelfParts GoalShelf(Node card, float shelfY, float goalsWidth, float scoreY)
    {
        var shelf = Kit.Panel("GoalShelf", card, Kit.Blush, radius: 40, shadow: 0).At(0.5f, 0.5f, 0, shelfY, 780, 260);
        var goals = Node.Ui("Goals", shelf).At(0.5f, 0.5f, 0, 0, goalsWidth, 220);
        var layout = goals.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Horizontal;
        layout.cellSize = new Vector2(GoalElementTemplate.Width, GoalElementTemplate.Height);
        layout.spacing = new Vector2(30, 0);

        var scoreGoal = Kit.Panel("ScoreGoal", card, Kit.Gold, radius: 36, shadow: 0).At(0.5f, 0, 0, scoreY, 560, 80);
        Kit.Picture("Star", scoreGoal, "puzzle/star").Node.At(0, 0.5f, 50, 0, 56, 56);
        var scoreAmount = Kit.Label("Amount", scoreGoal, "0", 44, Kit.Plum);
        scoreAmount.Node.At(0.5f, 0.5f, 30, 0, 440, 70);

        var scoreOnly = Node.Ui("ScoreGoalOnly", shelf).Fill();
        Kit.Label("Caption", scoreOnly, Phrase.Of("puzzle.reach"), 48, Kit.Plum, bold: false).Node.At(0.5f, 1, 0, -50, 600, 70);
        var scoreOnlyAmount = Kit.Label("Amount", scoreOnly, "0", 90, Kit.RoseDeep);
        scoreOnlyAmount.Node.At(0.5f, 0.5f, 0, -10, 600, 110);
        Kit.Label("Points", scoreOnly, Phrase.Of("puzzle.points"), 44, Kit.Plum, bold: false).Node.At(0.5f, 0, 0, 30, 600, 60);
        return new GoalShelfParts(shelf, goals, scoreGoal, scoreAmount, scoreOnly, scoreOnlyAmount);
    }
}
