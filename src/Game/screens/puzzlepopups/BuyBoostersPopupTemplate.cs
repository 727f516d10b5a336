/*
 * Builds the booster shop's card from top to bottom: coin balance, picture with a pack size badge,
 * name, description and price button. The texts and the picture start as placeholders; Bind hands
 * them to the popup, whose Start and SetBooster fill them in. The buttons call the popup's own
 * methods, so buying is decided there.
 */
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class BuyBoostersPopupTemplate
{
    const float Width = 900, Height = 1060;
    // Under the wallet: the booster on a halo with the pack's size on a badge, its name and
    // what it does.
    const float BelowWallet = 10, PictureSize = 240, HaloRim = 30, BadgeSize = 110, BadgeInset = 30, BadgeFont = 56, BadgeTextInset = 8;
    const float NameWidth = 800, NameHeight = 80, NameFont = 64, DescriptionWidth = 760, DescriptionHeight = 120, DescriptionFont = 44;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<BuyBoostersPopup>("BuyBoostersPopup", Phrase.Of("puzzle.boosters"), Width, Height);
        var lines = PuzzlePopupKit.Lines(card, PopupSizes.Gap.AboveWallet);
        var wallet = PuzzlePopupKit.CoinWallet(lines);
        Kit.Space(lines, BelowWallet);

        // 240 + 2 * 30 makes the halo 300 a side, and filling it with an inset of 30 leaves the
        // picture its 240.
        var halo = Kit.Panel("Halo", lines, Kit.Blush, radius: Kit.Round, shadow: Kit.Shadow.None).Sized(PictureSize + 2 * HaloRim, PictureSize + 2 * HaloRim);
        // Lollipop is only a first picture; SetBooster swaps in the sprite of the booster on sale.
        var picture = Kit.Picture("Booster", halo, PuzzleBoosterBar.Art(BoosterType.Lollipop));
        picture.Node.Fill(HaloRim);
        var badge = Kit.Panel("Amount", halo, Kit.RoseDeep, radius: Kit.Round, shadow: BadgeShadow).At(1, 1, -BadgeInset, -BadgeInset, BadgeSize, BadgeSize);
        var amount = Kit.Label("Text", badge, "0", BadgeFont, Color.white);
        amount.Node.Fill(BadgeTextInset);
        Kit.Space(lines, Kit.Gap.Line);

        var name = Kit.Label("Name", lines, "", NameFont, Kit.Plum);
        name.Node.Sized(NameWidth, NameHeight);
        var description = Kit.Label("Description", lines, "", DescriptionFont, Kit.PlumSoft, bold: false);
        description.Node.Sized(DescriptionWidth, DescriptionHeight);

        var buy = PuzzlePopupKit.PriceTag("BuyButton", PuzzlePopupKit.ButtonBar(card, PopupSizes.Gap.BelowPriceButton), Phrase.Of("puzzle.buy"), popup.OnBuyButtonPressed);
        PuzzlePopupKit.CloseButton(card, popup.OnCloseButtonPressed);
        // Each BoosterType gets an entry, so SetBooster can look up whichever one is on sale. The
        // last four arguments are all Texts passed by position, so swapping two would compile and
        // show the wrong words.
        popup.Bind(new BuyBoostersPopup.View(wallet.Balance, wallet.Pop, picture, Enum.GetValues<BoosterType>().ToDictionary(t => t, t => Resources.Sprite(PuzzleBoosterBar.Art(t))),
            amount, name, description, buy.Price));
        return root;
    }

    const float BadgeShadow = 6;
}
