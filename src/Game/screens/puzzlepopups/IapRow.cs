using System.Globalization;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;

namespace Sweetfold.Game.Popups;

/// One coin pack in the coin shop: its coins, its badges and its price.
public sealed class IapRow : Component
{
    public const string Price = "$5,99";

    public Text numCoinsText = null!;
    public Node discountBadge = null!;
    public Text discountText = null!;
    public Node mostPopularBadge = null!;
    public Node bestValueBadge = null!;
    public Image coinImage = null!;
    /// Coin piles from the smallest pack to the largest, by the pack's coin icon.
    public List<Sprite?> coinIcons = new();
    /// How many canvas units one pixel of a coin pile takes.
    public float coinIconScale = 1;
    public Text priceText = null!;
    public BuyCoinsPopup? buyCoinsPopup;

    public IapItem? item { get; private set; }

    /// The parts of the row this pack fills in, and its coin piles.
    public sealed record View(Text Coins, Node DiscountBadge, Text Discount, Node MostPopular, Node BestValue, Image Pile, Text Price,
        List<Sprite?> Piles, float PileScale);

    public void Bind(View view)
    {
        (numCoinsText, discountBadge, discountText, mostPopularBadge, bestValueBadge) = (view.Coins, view.DiscountBadge, view.Discount, view.MostPopular, view.BestValue);
        (coinImage, priceText, coinIcons, coinIconScale) = (view.Pile, view.Price, view.Piles, view.PileScale);
    }

    public void Fill(IapItem pack)
    {
        item = pack;
        numCoinsText.text = Words.Number(pack.numCoins);
        if (pack.discount >= 1) discountText.Say("shop.discount", pack.discount);
        else discountBadge.SetActive(false);
        if (pack.mostPopular) bestValueBadge.SetActive(false);
        else
        {
            mostPopularBadge.SetActive(false);
            if (!pack.bestValue) bestValueBadge.SetActive(false);
        }
        int icon = (int)pack.coinIcon;
        // A pack with an icon past the list shows the largest pile rather than none.
        if (coinIcons.Count > 0) coinImage.sprite = coinIcons[Math.Clamp(icon, 0, coinIcons.Count - 1)];
        if (coinImage.sprite is { } sprite) coinImage.Node.Rect!.sizeDelta = new System.Numerics.Vector2(sprite.Width, sprite.Height) * coinIconScale;
        priceText.text = Price;
    }

    public void OnPurchaseButtonPressed()
    {
        if (item == null || buyCoinsPopup == null) return;
        buyCoinsPopup.OnBuyButtonPressed(item.numCoins);
        SoundManager.instance?.PlaySound("Button");
    }
}
