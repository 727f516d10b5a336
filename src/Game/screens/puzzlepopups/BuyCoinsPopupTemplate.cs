using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

/// The coin shop: the balance on top and one row per coin pack below it.
public static class BuyCoinsPopupTemplate
{
    const float Width = 940, Height = 1440, RowWidth = 860, RowHeight = 168, RowGap = 18;
    /// The coin piles are drawn large; a little over half their pixel size fits a row.
    const float CoinIconScale = 0.6f;
    /// The row the arrow keys stand on: a warm gold that plum text still reads on.
    static readonly Color SelectedRow = Color.Hex("#ffe49a");
    /// The coin piles from the smallest pack to the largest.
    static readonly string[] CoinIcons = Enumerable.Range(0, 6).Select(i => "puzzle/coins_" + i).ToArray();

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<BuyCoinsPopup>("BuyCoinsPopup", Phrase.Of("puzzle.coinShop"), Width, Height);
        var wallet = PuzzlePopupKit.CoinWallet(card);
        popup.numCoinsText = wallet.Balance;
        popup.coinPop = wallet.Pop;
        popup.iapItemsParent = Kit.Grid("IapItems", card, 1, RowWidth, RowHeight, 0, RowGap).At(0.5f, 1, 0, -270, RowWidth, 0);
        popup.iapItemsParent.Rect!.pivot = new System.Numerics.Vector2(0.5f, 1);
        popup.iapRowTemplate = Row;
        popup.rowFace = Kit.Blush;
        popup.selectedRowFace = SelectedRow;
        PuzzlePopupKit.CloseButton(card, popup.OnCloseButtonPressed);
        return root;
    }

    static Node Row(Node parent)
    {
        var node = Kit.Panel("IapRow", parent, Kit.Blush, radius: 40, shadow: 6).At(0.5f, 0.5f, 0, 0, RowWidth, RowHeight);
        var row = node.AddComponent<IapRow>();
        row.coinIcons = CoinIcons.Select(Resources.Sprite).ToList();
        row.coinIconScale = CoinIconScale;
        row.coinImage = Kit.Picture("Coins", node, CoinIcons[0]);
        row.coinImage.Node.At(0, 0.5f, 100, 0, 120, 100);
        row.numCoinsText = Kit.Label("NumCoins", node, "0", 60, Kit.Plum, TextAnchor.MiddleLeft);
        row.numCoinsText.Node.At(0, 0.5f, 340, 12, 240, 80);
        Kit.Label("Unit", node, Phrase.Of("puzzle.coins"), 36, Kit.PlumSoft, TextAnchor.MiddleLeft, bold: false).Node.At(0, 0.5f, 340, -44, 240, 50);

        row.discountBadge = Kit.Panel("Discount", node, Kit.RoseDeep, radius: 999, shadow: 4).At(0, 0.5f, 540, 0, 110, 110);
        row.discountText = Kit.Label("Text", row.discountBadge, "", 38, Color.white);
        row.discountText.Node.At(0.5f, 0.5f, 0, 12, 100, 50);
        Kit.Label("Caption", row.discountBadge, Phrase.Of("puzzle.more"), 26, Color.white, bold: false).Node.At(0.5f, 0.5f, 0, -24, 100, 36);

        row.mostPopularBadge = Kit.Tag("MostPopular", node, Phrase.Of("puzzle.mostPopular"), 30, Kit.Gold, shadow: 4).At(0, 1, 170, 0, 230, 50);
        row.bestValueBadge = Kit.Tag("BestValue", node, Phrase.Of("puzzle.bestValue"), 30, Kit.Mint, shadow: 4).At(0, 1, 170, 0, 230, 50);

        var buy = Kit.Panel("BuyButton", node, Kit.Gold, radius: 50, shadow: 8).At(1, 0.5f, -120, 0, 200, 110);
        row.priceText = Kit.Label("Price", buy, IapRow.Price, 46, Kit.Plum);
        row.priceText.Node.Fill(10);
        buy.AddComponent<AnimatedButton>().onClick.AddListener(row.OnPurchaseButtonPressed);
        return node;
    }
}
