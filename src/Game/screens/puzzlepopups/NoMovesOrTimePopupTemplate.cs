using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class NoMovesOrTimePopupTemplate
{
    const float Width = 900, Height = 980;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<NoMovesOrTimePopup>("NoMovesOrTimePopup", "Out of moves!", Width, Height);
        popup.title = card.Find("TitleRibbon/Title")!.GetComponent<Text>()!;

        var wallet = Kit.Panel("Wallet", card, Kit.Blush, radius: 36, shadow: 0).At(0.5f, 1, 0, -170, 360, 80);
        Kit.Picture("Coin", wallet, "ui/icon_coin").Node.At(0, 0.5f, 50, 0, 60, 60);
        popup.numCoinsText = Kit.Label("Coins", wallet, "0", 44, Kit.Plum);
        popup.numCoinsText.Node.At(0.5f, 0.5f, 30, 0, 260, 70);

        popup.movesGroup = Node.Ui("MovesGroup", card).At(0.5f, 1, 0, -330, 400, 180);
        popup.numExtraMovesText = Kit.Label("ExtraMoves", popup.movesGroup, "+5", 120, Kit.RoseDark);
        popup.numExtraMovesText.Node.At(0.5f, 1, 0, -60, 400, 130);
        Kit.Label("Unit", popup.movesGroup, "moves", 40, Kit.Plum, bold: false).Node.At(0.5f, 0, 0, 10, 400, 50);
        popup.timeGroup = Node.Ui("TimeGroup", card).At(0.5f, 1, 0, -330, 400, 180);
        popup.numExtraTimeText = Kit.Label("ExtraTime", popup.timeGroup, "+15", 120, Kit.LilacDark);
        popup.numExtraTimeText.Node.At(0.5f, 1, 0, -60, 400, 130);
        Kit.Label("Unit", popup.timeGroup, "seconds", 40, Kit.Plum, bold: false).Node.At(0.5f, 0, 0, 10, 400, 50);

        popup.text = Kit.Label("Text", card, "", 46, Kit.Plum, bold: false);
        popup.text.Node.At(0.5f, 1, 0, -480, 800, 80);

        var play = PuzzlePopupKit.Button("PlayButton", card, "Continue", Kit.Style.Gold, 290, width: 560, onClick: popup.OnPlayButtonPressed);
        play.Node.Find("Text")!.At(0.5f, 0.5f, -70, 0, 300, 120);
        var coin = Kit.Picture("Coin", play.Node, "ui/icon_coin").Node.At(0.5f, 0.5f, 110, 0, 70, 70);
        popup.coinPop = coin.AddComponent<Animator>();
        popup.coinPop.AddState(new AnimState("Idle", 0, false, new AnimTrack("", AnimProperty.Scale, (0, new Vector4(1, 1, 1, 0)))));
        popup.coinPop.AddState(new AnimState(NoMovesOrTimePopup.PayState, 0.4f, false,
            new AnimTrack("", AnimProperty.Scale, (0, new Vector4(1, 1, 1, 0)), (0.15f, new Vector4(1.5f, 1.5f, 1, 0)), (0.4f, new Vector4(1, 1, 1, 0))),
            new AnimTrack("", AnimProperty.Rotation, (0, Vector4.Zero), (0.4f, new Vector4(360, 0, 0, 0)))));
        popup.priceText = Kit.Label("Price", play.Node, "0", 54, Kit.Plum);
        popup.priceText.Node.At(0.5f, 0.5f, 200, 0, 120, 100);

        PuzzlePopupKit.Button("ExitButton", card, "Give up", Kit.Style.Secondary, 110, onClick: popup.OnExitButtonPressed);
        return root;
    }
}
