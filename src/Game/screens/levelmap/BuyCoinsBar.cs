/*
 * Shows the stored balance once at Start, then rewrites the label whenever the coins system raises
 * onCoinsUpdated, until the bar is destroyed.
 */
using System.Globalization;
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;

namespace Sweetfold.Game.UI;

/// The map's puzzle coin balance, with the way to the coin shop.
public sealed class BuyCoinsBar : Component
{
    public LevelScene levelScene = null!;
    public Text numCoinsText = null!;
    /// <summary>
    /// Remembers the system Start subscribed to, so OnDestroy detaches from that same one even if
    /// the manager has been replaced or is gone; it stays null when Start found none.
    /// </summary>
    CoinsSystem? subscribed;

    /// Takes the pill's parts from the map's builder.
    public void Bind(LevelScene scene, LevelMapBars.Coins parts)
    {
        levelScene = scene;
        numCoinsText = parts.Count;
        parts.Buy.onClick.AddListener(OnBuyButtonPressed);
    }

    protected override void Start()
    {
        Show(Prefs.GetInt(PrefsStringConst.num_coins));
        subscribed = PuzzleMatchManager.instance?.coinsSystem;
        if (subscribed != null) subscribed.onCoinsUpdated += Show;
    }

    void Show(int coins) => numCoinsText.text = Words.Number(coins);

    public void OnBuyButtonPressed() => levelScene.OpenShop(LevelScene.BuyCoinsPopupPath, LevelScene.NoCoinsShop);

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.onCoinsUpdated -= Show;
    }
}
