/*
 * Shows one booster's stock and, on a press, either starts booster mode in the scene or opens the
 * shop for that booster. A press reads the stock from Prefs, while the display waits for
 * UpdateAmount, which the shop calls after a sale.
 */
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Sweetfold.Game.Popups;
using Sweetfold.Game.Scenes;

namespace Sweetfold.Game.UI;

/// One booster on the bar: its stock, or a plus sign when none is left.
public sealed class BuyBoosterButton : Component, IBoosterButton
{
    public BoosterType boosterType { get; set; }
    public GameScene gameScene = null!;
    public Node amountGroup = null!;
    public Node moreGroup = null!;
    public Text amountText = null!;

    public void UpdateAmount(int amount)
    {
        amountGroup.SetActive(amount > 0);
        moreGroup.SetActive(amount <= 0);
        if (amount > 0) amountText.text = amount.ToString();
    }

    public void OnButtonPressed()
    {
        // With no board instance the comparison is false and the press goes through.
        if (GameBoard.instance?.CurrentlyAwarding == true) return;
        if (Prefs.GetInt(PrefsStringConst.num_boosters((int)boosterType)) != 0) gameScene.EnableBoosterMode(this);
        else gameScene.OpenPopup<BuyBoostersPopup>(BuyBoostersPopup.Path, shop => shop.SetBooster(this));
    }
}
