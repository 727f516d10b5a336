using GlowStory.Platform;

namespace Sweetfold.Core;

/// The puzzle coin balance, with the screens that show it kept up to date.
public sealed class CoinsSystem : Component
{
    public Action<int>? onCoinsUpdated;

    static int Balance => Prefs.GetInt(PrefsStringConst.num_coins);

    /// Adds coins; the balance stops at the largest count it can hold.
    public void BuyCoins(int amount) => SetBalance((long)Balance + Math.Max(0, amount));

    /// Never spends below zero; callers check the price first.
    public void SpendCoins(int amount) => SetBalance((long)Balance - Math.Max(0, amount));

    void SetBalance(long coins)
    {
        int balance = (int)Math.Clamp(coins, 0, int.MaxValue);
        Prefs.SetInt(PrefsStringConst.num_coins, balance);
        onCoinsUpdated?.Invoke(balance);
    }

    public void Subscribe(Action<int> callback) => onCoinsUpdated += callback;

    public void Unsubscribe(Action<int> callback) => onCoinsUpdated -= callback;
}
