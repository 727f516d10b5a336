using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

/// The coin shop: the balance on top and the list of coin packs below it.
public static class BuyCoinsPopupTemplate
{
    const float Width = 940, Height = 1440, RowWidth = 860, RowHeight = 168, RowGap = 18, BelowWallet = 60;
    /// The coin piles are drawn large; a little over half their pixel size fits a row.
    const float CoinIconScale = 0.6f;
    /// The row the arrow keys stand on: a warm gold that plum text still reads on.
    static readonly Color SelectedRow = Color.Hex("#ffe49a");
    /// The coin piles from the smallest pack to the largest.
    static readonly string[] CoinIcons = Enumerable.Range(0, 6).Select(i => "puzzle/coins_" + i).ToArray();

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<BuyCoinsPopup>("BuyCoinsPopup", Phrase.Of("puzzle.coinShop"), Width, Height);
        var wallet = PuzzlePopupKit.CoinWallet(PuzzlePopupKit.Lines(card, PopupSizes.Gap.AboveWallet));
        // The packs come in when the shop opens, one row each, down from under the wallet.
        var rows = Kit.Stack("IapItems", card, RowWidth, RowGap, top: PopupSizes.Gap.AboveWallet + PopupSizes.Size.WalletHeight + BelowWallet);
        PuzzlePopupKit.CloseButton(card, popup.OnCloseButtonPressed);
        popup.Bind(new BuyCoinsPopup.View(wallet.Balance, wallet.Pop, rows, Row, Kit.Blush, SelectedRow));
        return root;
    }

    // Along the row: the coin pile, the number of coins over "coins", the discount badge, and
    // the price at the right end; the pack's badge sits on the row's top edge.
    const float RowRadius = 40, RowShadow = 6, PileAt = 100, PileWidth = 120, PileHeight = 100;
    const float AmountAt = 340, AmountWidth = 240, NumberRise = 12, NumberHeight = 80, NumberFont = 60, UnitDrop = 44, UnitHeight = 50, UnitFont = 36;
    const float DiscountAt = 540, DiscountSize = 110, DiscountFont = 38, DiscountTextRise = 12, DiscountTextHeight = 50, DiscountCaptionDrop = 24, DiscountCaptionHeight = 36, DiscountCaptionFont = 26, DiscountInset = 10;
    const float BadgeAt = 170, BadgeWidth = 230, BadgeHeight = 50, BadgeFont = 30, BadgeShadow = 4;
    const float BuyAt = 120, BuyWidth = 200, BuyHeight = 110, BuyRadius = 50, BuyShadow = 8, BuyFont = 46, BuyInset = 10;

    static Node Row(Node parent)
    {
        var node = Kit.Panel("IapRow", parent, Kit.Blush, radius: RowRadius, shadow: RowShadow).Sized(RowWidth, RowHeight);
        var coins = Kit.Picture("Coins", node, CoinIcons[0]);
        coins.Node.Along(PuzzlePopupKit.Left, PileAt, PileWidth, PileHeight);
        var number = Kit.Label("NumCoins", node, "0", NumberFont, Kit.Plum, TextAnchor.MiddleLeft);
        number.Node.At(0, 0.5f, AmountAt, NumberRise, AmountWidth, NumberHeight);
        Kit.Label("Unit", node, Phrase.Of("puzzle.coins"), UnitFont, Kit.PlumSoft, TextAnchor.MiddleLeft, bold: false).Node.At(0, 0.5f, AmountAt, -UnitDrop, AmountWidth, UnitHeight);

        var discount = Kit.Panel("Discount", node, Kit.RoseDeep, radius: Kit.Round, shadow: BadgeShadow).Along(PuzzlePopupKit.Left, DiscountAt, DiscountSize, DiscountSize);
        var discountText = Kit.Label("Text", discount, "", DiscountFont, Color.white);
        discountText.Node.At(0.5f, 0.5f, 0, DiscountTextRise, DiscountSize - DiscountInset, DiscountTextHeight);
        Kit.Label("Caption", discount, Phrase.Of("puzzle.more"), DiscountCaptionFont, Color.white, bold: false).Node.At(0.5f, 0.5f, 0, -DiscountCaptionDrop, DiscountSize - DiscountInset, DiscountCaptionHeight);

        var mostPopular = Kit.Tag("MostPopular", node, Phrase.Of("puzzle.mostPopular"), BadgeFont, Kit.Gold, shadow: BadgeShadow).At(0, 1, BadgeAt, 0, BadgeWidth, BadgeHeight);
        var bestValue = Kit.Tag("BestValue", node, Phrase.Of("puzzle.bestValue"), BadgeFont, Kit.Mint, shadow: BadgeShadow).At(0, 1, BadgeAt, 0, BadgeWidth, BadgeHeight);

        var buy = Kit.Panel("BuyButton", node, Kit.Gold, radius: BuyRadius, shadow: BuyShadow).Along(PuzzlePopupKit.Right, -BuyAt, BuyWidth, BuyHeight);
        var price = Kit.Label("Price", buy, IapRow.Price, BuyFont, Kit.Plum);
        price.Node.Fill(BuyInset);

        var row = node.AddComponent<IapRow>();
        row.Bind(new IapRow.View(number, discount, discountText, mostPopular, bestValue, coins, price,
            CoinIcons.Select(Resources.Sprite).ToList(), CoinIconScale));
        buy.AddComponent<AnimatedButton>().onClick.AddListener(row.OnPurchaseButtonPressed);
        return node;
    }
}
