using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class BuyLivesPopupTemplate
{
    const float Width = 900, Height = 960, HeartSize = 130, HeartGap = 150;
    /// A life still to come: a faded grey heart that still shows its shape.
    static readonly Color EmptyLife = Color.Hex("#8f7a9a66");
    /// The refill button once nothing is left to refill: a flat lilac grey.
    static readonly Color Spent = Color.Hex("#e4dcea");

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<BuyLivesPopup>("BuyLivesPopup", Phrase.Of("puzzle.lives"), Width, Height);
        var hearts = Node.Ui("Lives", card).At(0.5f, 1, 0, -250, HeartGap * BuyLivesPopup.IconRoom, HeartSize);
        popup.lifeSprite = Resources.Sprite("puzzle/life");
        popup.emptyLife = EmptyLife;
        popup.lifeImages = Enumerable.Range(0, BuyLivesPopup.IconRoom)
            .Select(i => Kit.Picture("Life" + (i + 1), hearts, "puzzle/life"))
            .ToArray();
        for (int i = 0; i < popup.lifeImages.Length; i++)
            popup.lifeImages[i].Node.At(0.5f, 0.5f, (i - (BuyLivesPopup.IconRoom - 1) / 2f) * HeartGap, 0, HeartSize, HeartSize);
        popup.lifePop = PuzzlePopupKit.Pop(hearts);

        Kit.Label("NextLifeCaption", card, Phrase.Of("puzzle.nextLifeIn"), 46, Kit.PlumSoft, bold: false).Node.At(0.5f, 1, 0, -400, 700, 70);
        popup.timeToNextLifeText = Kit.Label("TimeToNextLife", card, BuyLivesPopup.Full, 110, Kit.RoseDeep);
        popup.timeToNextLifeText.Node.At(0.5f, 1, 0, -500, 700, 130);

        var refill = PuzzlePopupKit.PriceTag("RefillButton", card, Phrase.Of("puzzle.refill"), 150, popup.OnRefillButtonPressed);
        popup.refillButton = refill.Button;
        popup.refillButtonImage = refill.Face;
        popup.refillCostText = refill.Price;
        popup.disabledFace = Spent;
        PuzzlePopupKit.CloseButton(card, popup.OnCloseButtonPressed);
        return root;
    }
}
