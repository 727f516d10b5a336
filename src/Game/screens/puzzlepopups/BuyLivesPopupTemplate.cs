using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class BuyLivesPopupTemplate
{
    const float Width = 900, Height = 960;
    // Under the ribbon: a row of hearts, then how long until the next one.
    const float AboveHearts = 185, HeartSize = 130, HeartGap = 20, BelowHearts = 50;
    const float CaptionWidth = 700, CaptionFont = 46, TimeHeight = 130, TimeFont = 110;
    /// A life still to come: a faded grey heart that still shows its shape.
    static readonly Color EmptyLife = Color.Hex("#8f7a9a66");
    /// The refill button once nothing is left to refill: a flat lilac grey.
    static readonly Color Spent = Color.Hex("#e4dcea");

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<BuyLivesPopup>("BuyLivesPopup", Phrase.Of("puzzle.lives"), Width, Height);
        var lines = PuzzlePopupKit.Lines(card, AboveHearts);
        var hearts = Kit.Row("Lives", lines, HeartSize, HeartSize, HeartGap).Sized(0, HeartSize);
        var lives = Enumerable.Range(1, BuyLivesPopup.IconRoom).Select(i => Kit.Picture("Life" + i, hearts, "puzzle/life")).ToArray();
        Kit.Space(lines, BelowHearts);
        Kit.Label("NextLifeCaption", lines, Phrase.Of("puzzle.nextLifeIn"), CaptionFont, Kit.PlumSoft, bold: false).Node.Sized(CaptionWidth, Kit.Size.Caption);
        var time = Kit.Label("TimeToNextLife", lines, BuyLivesPopup.Full, TimeFont, Kit.RoseDeep);
        time.Node.Sized(CaptionWidth, TimeHeight);

        var refill = PuzzlePopupKit.PriceTag("RefillButton", PuzzlePopupKit.ButtonBar(card, PopupSizes.Gap.BelowPriceButton), Phrase.Of("puzzle.refill"), popup.OnRefillButtonPressed);
        PuzzlePopupKit.CloseButton(card, popup.OnCloseButtonPressed);
        popup.Bind(new BuyLivesPopup.View(lives, Resources.Sprite("puzzle/life"), EmptyLife, PopupMotion.Pop(hearts), time,
            refill.Button, refill.Price, Spent));
        return root;
    }
}
