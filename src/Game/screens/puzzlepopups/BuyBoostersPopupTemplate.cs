using GlowStory.Platform;
using Sweetfold.Game.Common;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class BuyBoostersPopupTemplate
{
    const float Width = 900, Height = 1060, PictureSize = 240;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<BuyBoostersPopup>("BuyBoostersPopup", Phrase.Of("puzzle.boosters"), Width, Height);
        var wallet = PuzzlePopupKit.CoinWallet(card);
        popup.numCoinsText = wallet.Balance;
        popup.coinPop = wallet.Pop;

        var halo = Kit.Panel("Halo", card, Kit.Blush, radius: 999, shadow: 0).At(0.5f, 1, 0, -370, PictureSize + 60, PictureSize + 60);
        popup.boosterImage = Kit.Picture("Booster", halo, PuzzleBoosterBar.Art(BoosterType.Lollipop));
        popup.boosterImage.Node.Fill(30);
        foreach (var type in Enum.GetValues<BoosterType>()) popup.boosterSprites[type] = Resources.Sprite(PuzzleBoosterBar.Art(type));
        var amount = Kit.Panel("Amount", halo, Kit.RoseDeep, radius: 999, shadow: 6).At(1, 1, -30, -30, 110, 110);
        popup.amountText = Kit.Label("Text", amount, "0", 56, Color.white);
        popup.amountText.Node.Fill(8);

        popup.boosterName = Kit.Label("Name", card, "", 64, Kit.Plum);
        popup.boosterName.Node.At(0.5f, 1, 0, -580, 800, 90);
        popup.boosterDescription = Kit.Label("Description", card, "", 44, Kit.PlumSoft, bold: false);
        popup.boosterDescription.Node.At(0.5f, 1, 0, -680, 760, 120);

        var buy = PuzzlePopupKit.PriceTag("BuyButton", card, Phrase.Of("puzzle.buy"), 150, popup.OnBuyButtonPressed);
        popup.costText = buy.Price;
        PuzzlePopupKit.CloseButton(card, popup.OnCloseButtonPressed);
        return root;
    }
}
