/*
 * Sells a pack of one booster type for coins. SetBooster stores the button the pack is for and
 * fills in the card, so it has to run after Bind and before a purchase can do anything. A purchase
 * closes the popup, then either takes the coins, saves the new stock and updates that button, or
 * sends the player to the coin shop, which reopens this popup for the same button once it closes.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;

namespace Sweetfold.Game.Popups;

/// The booster shop, opened by a booster button with none left: a pack of that booster for coins.
public sealed class BuyBoostersPopup : Popup
{
    public const string Path = "Popups/BuyBoostersPopup";

    public Text numCoinsText = null!;
    public Image boosterImage = null!;
    public Text boosterName = null!;
    public Text boosterDescription = null!;
    public Text amountText = null!;
    public Text costText = null!;
    public Dictionary<BoosterType, Sprite?> boosterSprites = new();
    /// The coin hops when a pack is paid for.
    public Animator? coinPop;
    public const string PopState = "Pop";

    public BuyBoosterButton? button { get; private set; }

    /// The parts of the card this popup fills in, and each booster's picture.
    public sealed record View(Text Coins, Animator CoinPop, Image Picture, Dictionary<BoosterType, Sprite?> Pictures, Text Amount, Text Name, Text Description, Text Cost);

    public void Bind(View view)
    {
        (numCoinsText, coinPop, boosterImage, boosterSprites) = (view.Coins, view.CoinPop, view.Picture, view.Pictures);
        (amountText, boosterName, boosterDescription, costText) = (view.Amount, view.Name, view.Description, view.Cost);
    }

    /// <summary>
    /// Without a match manager each read makes a fresh default configuration, so callers need no
    /// null check.
    /// </summary>
    static GameConfiguration Config => PuzzleMatchManager.instance?.gameConfig ?? new GameConfiguration();

    public static (Phrase name, Phrase description) Describe(BoosterType type) => type switch
    {
        BoosterType.Lollipop => (Phrase.Of("booster.lollipop"), Phrase.Of("booster.lollipopHelp")),
        BoosterType.Bomb => (Phrase.Of("booster.bomb"), Phrase.Of("booster.bombHelp")),
        BoosterType.Switch => (Phrase.Of("booster.switch"), Phrase.Of("booster.switchHelp")),
        _ => (Phrase.Of("booster.colorBomb"), Phrase.Of("booster.colorBombHelp")),
    };

    protected override void Start()
    {
        base.Start();
        numCoinsText.text = Words.Number(Prefs.GetInt(PrefsStringConst.num_coins));
    }

    public void SetBooster(BuyBoosterButton booster)
    {
        button = booster;
        var type = booster.boosterType;
        boosterImage.sprite = boosterSprites.GetValueOrDefault(type);
        var (name, description) = Describe(type);
        boosterName.Say(name);
        boosterDescription.Say(description);
        amountText.text = Amount(type).ToString();
        costText.text = Words.Number(Cost(type));
    }

    /// <summary>
    /// A type missing from the table counts as 0, here and in Cost; a cost of 0 passes the coin
    /// check even with an empty balance.
    /// </summary>
    static int Amount(BoosterType type) => Config.ingameBoosterAmount.GetValueOrDefault(type);
    static int Cost(BoosterType type) => Config.ingameBoosterCost.GetValueOrDefault(type);

    public void OnBuyButtonPressed()
    {
        // Nothing is sold before SetBooster has run or once the popup is closed.
        if (button == null || IsClosed) return;
        var type = button.boosterType;
        var key = PrefsStringConst.num_boosters((int)type);
        int stock = Prefs.GetInt(key);
        Close();
        // Outside a GameScene the popup has closed by now and nothing is sold.
        if (parentScene is not GameScene scene) return;
        int cost = Cost(type);
        if (cost > Prefs.GetInt(PrefsStringConst.num_coins))
        {
            SoundManager.instance?.PlaySound("Button");
            // The callback runs when the coin shop closes and opens a new popup, so the player has
            // to press buy again.
            var again = button;
            BuyCoinsPopup.Detour(scene, () => scene.OpenPopup<BuyBoostersPopup>(Path, shop => shop.SetBooster(again)));
            return;
        }
        PuzzleMatchManager.instance?.coinsSystem.SpendCoins(cost);
        coinPop?.Restart(PopState);
        SoundManager.instance?.PlaySound("CoinsPopButton");
        // The sum is made in long and capped, so a huge stock can't wrap to a negative number:
        // 2147483646 + 3 gives 2147483649, stored as 2147483647.
        int bought = (int)Math.Min((long)stock + Amount(type), int.MaxValue);
        Prefs.SetInt(key, bought);
        button.UpdateAmount(bought);
    }

    public void OnCloseButtonPressed() => Close();

    public override void Confirm() => OnBuyButtonPressed();
}
