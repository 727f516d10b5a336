using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class NoMovesOrTimePopupTemplate
{
    const float Width = 900, Height = 980, Top = 130;
    const float WalletWidth = 360, WalletHeight = 80, BelowWallet = 30, OfferWidth = 400, OfferHeight = 180, TextWidth = 800, TextHeight = 80;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<NoMovesOrTimePopup>("NoMovesOrTimePopup", Phrase.Of("puzzle.outOfMoves"), Width, Height);
        popup.title = card.Find("TitleRibbon/Title")!.GetComponent<Text>()!;

        // Under the ribbon: the wallet, then what the coins buy (moves or seconds, one slot for
        // whichever the level counts), then what it says.
        var lines = Kit.Stack("Lines", card, Width, 0, top: Top);
        var wallet = Kit.Panel("Wallet", lines, Kit.Blush, radius: 36, shadow: 0).Sized(WalletWidth, WalletHeight);
        Kit.Picture("Coin", wallet, "ui/icon_coin").Node.At(0, 0.5f, 50, 0, 60, 60);
        popup.numCoinsText = Kit.Label("Coins", wallet, "0", 44, Kit.Plum);
        popup.numCoinsText.Node.At(0.5f, 0.5f, 30, 0, 260, 70);
        Kit.Space(lines, BelowWallet);

        popup.movesGroup = Offer(lines, "MovesGroup", "ExtraMoves", "+5", Kit.RoseDark, Phrase.Of("puzzle.movesUnit"));
        popup.numExtraMovesText = popup.movesGroup.Find("ExtraMoves")!.GetComponent<Text>()!;
        popup.timeGroup = Offer(lines, "TimeGroup", "ExtraTime", "+15", Kit.LilacDark, Phrase.Of("puzzle.secondsUnit"));
        popup.numExtraTimeText = popup.timeGroup.Find("ExtraTime")!.GetComponent<Text>()!;
        Kit.Space(lines, Kit.Gap.Line);

        popup.text = Kit.Label("Text", lines, "", 46, Kit.Plum, bold: false);
        popup.text.Node.Sized(TextWidth, TextHeight);

        var play = PuzzlePopupKit.Button("PlayButton", card, Phrase.Of("puzzle.continue"), Kit.Style.Gold, 290, width: 560, onClick: popup.OnPlayButtonPressed);
        play.Node.Find("Text")!.At(0.5f, 0.5f, -70, 0, 300, 120);
        var coin = Kit.Picture("Coin", play.Node, "ui/icon_coin").Node.At(0.5f, 0.5f, 110, 0, 70, 70);
        popup.coinPop = coin.AddComponent<Animator>();
        popup.coinPop.AddState(new AnimState("Idle", 0, false, new AnimTrack("", AnimProperty.Scale, (0, new Vector4(1, 1, 1, 0)))));
        popup.coinPop.AddState(new AnimState(NoMovesOrTimePopup.PayState, 0.4f, false,
            new AnimTrack("", AnimProperty.Scale, (0, new Vector4(1, 1, 1, 0)), (0.15f, new Vector4(1.5f, 1.5f, 1, 0)), (0.4f, new Vector4(1, 1, 1, 0))),
            new AnimTrack("", AnimProperty.Rotation, (0, Vector4.Zero), (0.4f, new Vector4(360, 0, 0, 0)))));
        popup.priceText = Kit.Label("Price", play.Node, "0", 54, Kit.Plum);
        popup.priceText.Node.At(0.5f, 0.5f, 200, 0, 120, 100);

        PuzzlePopupKit.Button("ExitButton", card, Phrase.Of("puzzle.giveUp"), Kit.Style.Secondary, 110, onClick: popup.OnExitButtonPressed);
        return root;
    }

    /// The big "+N" the coins buy over its unit.
    static Node Offer(Node lines, string name, string amountName, string amount, Color colour, Phrase unit)
    {
        var group = Node.Ui(name, lines).Sized(OfferWidth, OfferHeight);
        Kit.Label(amountName, group, amount, 120, colour).Node.At(0.5f, 1, 0, -60, OfferWidth, 130);
        Kit.Label("Unit", group, unit, 40, Kit.Plum, bold: false).Node.At(0.5f, 0, 0, 10, OfferWidth, 50);
        return group;
    }
}
