/*
 * Builds the card that offers more moves or time for coins. Both offers are made by the same
 * helper and share one place on the card, since NoMovesOrTimePopup.SetGameScene turns one on and
 * the other off. Build passes the labels, groups and coin animator to the popup through Bind, and
 * the popup fills in the amounts, price and balance later.
 */
using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class NoMovesOrTimePopupTemplate
{
    /// <summary>
    /// With one offer visible, the fixed heights take 500 from the top (130 + 80 + 30 + 180 + 80)
    /// and the buttons 365 from the bottom, so 115 remain for Kit.Gap.Line and free space. A second
    /// visible offer would need 180 more.
    /// </summary>
    const float Width = 900, Height = 980;
    const float BelowWallet = 30, OfferWidth = 400, OfferHeight = 180, TextWidth = 800, TextHeight = 80;
    // The big "+N" hangs from the offer's top, its unit just under the offer's foot.
    const float AmountDrop = 60, AmountHeight = 130, AmountFont = 120, UnitRise = 10, UnitHeight = 50, UnitFont = 40, TextFont = 46;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<NoMovesOrTimePopup>("NoMovesOrTimePopup", Phrase.Of("puzzle.outOfMoves"), Width, Height);

        // Under the ribbon: the wallet, then what the coins buy (moves or seconds, one slot for
        // whichever the level counts), then what it says.
        var lines = PuzzlePopupKit.Lines(card, PopupSizes.Gap.AboveWallet);
        var wallet = PuzzlePopupKit.CoinWallet(lines);
        Kit.Space(lines, BelowWallet);
        var (moves, extraMoves) = Offer(lines, "MovesGroup", "ExtraMoves", "+5", Kit.RoseDark, Phrase.Of("puzzle.movesUnit"));
        var (time, extraTime) = Offer(lines, "TimeGroup", "ExtraTime", "+15", Kit.LilacDark, Phrase.Of("puzzle.secondsUnit"));
        Kit.Space(lines, Kit.Gap.Line);
        var text = Kit.Label("Text", lines, "", TextFont, Kit.Plum, bold: false);
        text.Node.Sized(TextWidth, TextHeight);

        var buttons = PuzzlePopupKit.ButtonBar(card);
        var play = PuzzlePopupKit.PriceTag("PlayButton", buttons, Phrase.Of("puzzle.continue"), popup.OnPlayButtonPressed);
        PuzzlePopupKit.Button("ExitButton", buttons, Phrase.Of("puzzle.giveUp"), Kit.Style.Secondary, onClick: popup.OnExitButtonPressed);

        // The kit returns no title label, so it is looked up by node path, and renaming those
        // nodes breaks the lookup. PayTurn gets the same state name that OnPlayButtonPressed
        // restarts.
        popup.Bind(new NoMovesOrTimePopup.View(
            Title: card.Find("TitleRibbon/Title")!.GetComponent<Text>()!,
            Coins: wallet.Balance,
            MovesGroup: moves, ExtraMoves: extraMoves,
            TimeGroup: time, ExtraTime: extraTime,
            Text: text,
            Price: play.Price,
            CoinPop: PopupMotion.PayTurn(play.Coin, NoMovesOrTimePopup.PayState)));
        return root;
    }

    /// The big "+N" the coins buy over its unit.
    static (Node group, Text amount) Offer(Node lines, string name, string amountName, string amount, Color colour, Phrase unit)
    {
        var group = Node.Ui(name, lines).Sized(OfferWidth, OfferHeight);
        var big = Kit.Label(amountName, group, amount, AmountFont, colour);
        big.Node.At(0.5f, 1, 0, -AmountDrop, OfferWidth, AmountHeight);
        Kit.Label("Unit", group, unit, UnitFont, Kit.Plum, bold: false).Node.At(0.5f, 0, 0, UnitRise, OfferWidth, UnitHeight);
        // The popup needs both: the group to show or hide the offer, the label to write its
        // amount.
        return (group, big);
    }
}
