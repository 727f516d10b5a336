namespace Sweetfold.Game.Common;

/// One coin pack of the coin shop.
public sealed class IapItem
{
    public string storeId = "";
    public int numCoins;
    public int discount;
    public bool mostPopular;
    public bool bestValue;
    public CoinIcon coinIcon;
}
