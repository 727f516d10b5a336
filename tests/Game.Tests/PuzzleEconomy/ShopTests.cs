/*
 * Opens the booster, lives and coin shops over a running puzzle level and buys by click or key, as
 * a player would. Playing starts the host with chosen saved values; a test then opens a shop from
 * its button or by Open, lets some frames run, and checks the popup's texts against the counts in
 * Prefs. Popups form a stack, and Top reads the one in front. A purchase the player cannot afford
 * leads to the coin shop, and closing that leads back to the shop before it.
 */
using GlowStory.Game.Tests.ChapterPuzzle;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Popups;
using Xunit;

namespace GlowStory.Game.Tests.PuzzleEconomy;

/// The three shops of the puzzle, played through the real scene with the game's configuration:
/// boosters 100 to 200 coins a pack, a refill of lives 120 coins, six coin packs.
public class ShopTests
{
    /// <summary>
    /// Keys that are not given stay unsaved, so the game starts them itself: without a coins entry
    /// the player has the starting 500.
    /// </summary>
    static ChapterPuzzleHost Playing(params (string key, int value)[] saved) =>
        new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal), saved).Playing();

    /// <summary>
    /// Peek needs an open popup, and the result is null when the one in front is of another type,
    /// so call it after the shop is known to be up.
    /// </summary>
    static T Top<T>(ChapterPuzzleHost p) where T : Component => p.Scene.currentPopups.Peek().GetComponent<T>()!;

    /// <summary>
    /// Finds the popup by name and not by its place in the stack, then searches all the way down
    /// for the text.
    /// </summary>
    static string TextOf(ChapterPuzzleHost p, string popup, string name) =>
        p.Host.Get(popup).FindDeep(name)!.GetComponent<Text>()!.text;

    /// <summary>
    /// Skips the button that leads to a shop. The two frames let the popup set itself up before its
    /// texts are read or its buttons clicked.
    /// </summary>
    static void Open<T>(ChapterPuzzleHost p, string path) where T : Popup
    {
        p.Scene.OpenPopup<T>(path);
        p.Host.Step(2);
    }

    /// <summary>
    /// From 500 coins the first pack leaves 400 and three lollipops, the second 300 and a single
    /// colour bomb.
    /// </summary>
    [Theory]
    [InlineData("LollipopBooster", BoosterType.Lollipop, 100, 3, "Destroy one candy of your choice on the board.")]
    // The colour bomb booster turns the tile into a colour bomb; the shop says so.
    [InlineData("Color bombBooster", BoosterType.ColorBomb, 200, 1, "Turn a candy of your choice into a color bomb.")]
    public void A_booster_pack_bought_with_enough_coins_fills_the_stock_and_closes_the_shop(string button, BoosterType type, int cost, int pack, string description)
    {
        using var p = Playing((PrefsStringConst.num_coins, 500));
        p.Host.Click(button);
        p.Host.RunSeconds(0.3f);
        Assert.Equal("BuyBoostersPopup", p.TopPopup);
        Assert.Equal(description, TextOf(p, "BuyBoostersPopup", "Description"));
        Assert.Equal(cost.ToString(), TextOf(p, "BuyBoostersPopup", "Price"));
        p.Host.Click("BuyButton");
        p.Host.RunSeconds(0.3f);
        Assert.False(p.Scene.HasOpenPopup);
        Assert.Equal(500 - cost, Prefs.GetInt(PrefsStringConst.num_coins));
        Assert.Equal(pack, Prefs.GetInt(PrefsStringConst.num_boosters((int)type)));
        // The count on the level's own booster button must follow the purchase, not just the saved
        // stock.
        Assert.Equal(pack.ToString(), p.Host.Get(button).FindDeep("Amount")!.FindDeep("Text")!.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// The sums are chosen to come out even: 50 coins and a pack of 100 make 150, the exact price
    /// of three bombs, so the second try also shows that a balance equal to the price is enough.
    /// </summary>
    [Fact]
    public void A_booster_the_player_cannot_afford_goes_by_the_coin_shop_and_back()
    {
        using var p = Playing((PrefsStringConst.num_coins, 50));
        p.Host.Click("BombBooster");
        p.Host.RunSeconds(0.3f);
        // Enter presses buy here. Being short of coins takes nothing and adds no bomb; it opens
        // the coin shop instead.
        p.Host.PressKey(Key.Enter);
        p.Host.RunSeconds(0.3f);
        Assert.Equal("BuyCoinsPopup", p.TopPopup);
        Assert.Equal(50, Prefs.GetInt(PrefsStringConst.num_coins));
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Bomb)));

        var row = Top<BuyCoinsPopup>(p).rows[0];
        // The booster shop has a node called BuyButton as well, so the click goes to the place of
        // this row's button and not to a name.
        p.Host.ClickAt(p.Host.ScreenCenterOf(row.Node.FindDeep("BuyButton")!));
        p.Host.RunSeconds(0.3f);
        Assert.Equal(150, Prefs.GetInt(PrefsStringConst.num_coins));
        Assert.Equal("150", TextOf(p, "BuyCoinsPopup", "Coins"));

        // Escape closes the coin shop, and the booster shop must come back still set to the bomb.
        p.Host.PressKey(Key.Escape);
        p.Host.RunSeconds(0.3f);
        Assert.Equal("BuyBoostersPopup", p.TopPopup);
        Assert.Equal("Bomb", TextOf(p, "BuyBoostersPopup", "Name"));
        p.Host.PressKey(Key.Enter);
        p.Host.RunSeconds(0.3f);
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_coins));
        Assert.Equal(3, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Bomb)));
    }

    /// <summary>
    /// A discount of zero, the default, shows no badge. In the last row both marks are set and most
    /// popular wins over best value. The coins text groups thousands with a comma.
    /// </summary>
    public static TheoryData<string, IapItem, bool, bool, bool, string> Rows => new()
    {
        // case, pack, discount badge, most popular, best value, coins text
        { "plain", new IapItem { numCoins = 100 }, false, false, false, "100" },
        { "discounted", new IapItem { numCoins = 1600, discount = 30 }, true, false, false, "1,600" },
        { "best value", new IapItem { numCoins = 8000, discount = 50, bestValue = true, coinIcon = CoinIcon.VeryLarge }, true, false, true, "8,000" },
        { "both badges show one", new IapItem { numCoins = 750, mostPopular = true, bestValue = true }, false, true, false, "750" },
    };

    [Theory, MemberData(nameof(Rows))]
    public void A_shop_row_shows_its_coins_its_badges_and_the_fixed_price(string _, IapItem pack, bool discount, bool popular, bool best, string coins)
    {
        using var p = Playing();
        Open<BuyCoinsPopup>(p, BuyCoinsPopup.Path);
        var shop = Top<BuyCoinsPopup>(p);
        // Builds one more row from the shop's own template, so a pack can be tried that the
        // configuration does not hold.
        var row = shop.iapRowTemplate(shop.iapItemsParent).GetComponent<IapRow>()!;
        row.Fill(pack);
        Assert.Equal(coins, row.numCoinsText.text);
        Assert.Equal(discount, row.discountBadge.ActiveSelf);
        if (discount) Assert.Equal(pack.discount + "%", row.discountText.text);
        Assert.Equal(popular, row.mostPopularBadge.ActiveSelf);
        Assert.Equal(best, row.bestValueBadge.ActiveSelf);
        Assert.Equal(row.coinIcons[(int)pack.coinIcon], row.coinImage.sprite);
        // The price text is the same for all four packs, whatever their coins or discount.
        Assert.Equal("$5,99", row.priceText.text);
    }

    [Fact]
    public void The_coin_shop_lists_every_configured_pack_in_order()
    {
        using var p = Playing();
        Open<BuyCoinsPopup>(p, BuyCoinsPopup.Path);
        var config = PuzzleMatchManager.instance!.gameConfig;
        // Comparing the sequences checks the number and the order of the rows as well as their
        // packs.
        Assert.Equal(config.iapItems, Top<BuyCoinsPopup>(p).rows.Select(r => r.item));
        Assert.Equal("500", TextOf(p, "BuyCoinsPopup", "Coins"));
    }

    [Fact]
    public void A_refill_with_enough_coins_fills_the_lives_and_stops_the_wait()
    {
        using var p = Playing((PrefsStringConst.num_lives, 2), (PrefsStringConst.num_coins, 500));
        Open<BuyLivesPopup>(p, BuyLivesPopup.Path);
        var shop = Top<BuyLivesPopup>(p);
        // While a life is missing the text is a wait in minutes and seconds; the refill turns it
        // into "Full".
        Assert.Matches(@"^\d\d:\d\d$", shop.timeToNextLifeText.text);
        // A white image is a life the player has, so the count of white ones must follow the saved
        // lives, from 2 to 5.
        Assert.Equal(2, shop.lifeImages.Count(i => i.color.Equals(Color.white)));
        p.Host.Click("RefillButton");
        p.Host.RunSeconds(0.3f);
        Assert.Equal(5, Prefs.GetInt(PrefsStringConst.num_lives));
        // The refill has one price, 120, however many lives are missing: 500 - 120 = 380.
        Assert.Equal(380, Prefs.GetInt(PrefsStringConst.num_coins));
        Assert.Equal("Full", shop.timeToNextLifeText.text);
        Assert.Equal(5, shop.lifeImages.Count(i => i.color.Equals(Color.white)));
        Assert.False(shop.refillButton.interactable);
        Assert.False(PuzzleMatchManager.instance!.livesSystem.runningCountdown);
    }

    /// <summary>
    /// The click lands on a button that must not react, so the test looks for coins left untouched.
    /// </summary>
    [Fact]
    public void With_full_lives_the_refill_cannot_be_pressed()
    {
        using var p = Playing((PrefsStringConst.num_lives, 5), (PrefsStringConst.num_coins, 500));
        Open<BuyLivesPopup>(p, BuyLivesPopup.Path);
        p.Host.Click("RefillButton");
        p.Host.RunSeconds(0.3f);
        Assert.Equal(500, Prefs.GetInt(PrefsStringConst.num_coins));
        Assert.Equal("Full", Top<BuyLivesPopup>(p).timeToNextLifeText.text);
    }

    [Fact]
    public void A_refill_the_player_cannot_afford_goes_by_the_coin_shop_and_back()
    {
        // 100 coins fall short of the 120 a refill costs.
        using var p = Playing((PrefsStringConst.num_lives, 0), (PrefsStringConst.num_coins, 100));
        Open<BuyLivesPopup>(p, BuyLivesPopup.Path);
        p.Host.PressKey(Key.Enter);
        p.Host.RunSeconds(0.3f);
        Assert.Equal("BuyCoinsPopup", p.TopPopup);
        // The lives shop is closed while the coin shop is up, so its return below is a new opening
        // and not an uncovering.
        Assert.False(p.PopupOpen("BuyLivesPopup"));
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_lives));
        // No pack is bought here: closing the coin shop is enough to bring the lives shop back,
        // with the player as poor as before.
        p.Host.ClickAt(p.Host.ScreenCenterOf(p.Host.Get("BuyCoinsPopup").FindDeep("CloseButton")!));
        p.Host.RunSeconds(0.3f);
        Assert.Equal("BuyLivesPopup", p.TopPopup);
    }

    [Fact]
    public void The_arrow_keys_walk_the_coin_packs_and_Enter_buys_the_one_they_stand_on()
    {
        using var p = Playing((PrefsStringConst.num_coins, 0));
        Open<BuyCoinsPopup>(p, BuyCoinsPopup.Path);
        // No row is chosen when the shop opens, so this Enter must buy nothing.
        p.Host.PressKey(Key.Enter);
        p.Host.Step();
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_coins));
        // From no choice, three downs go to rows 0, 1 and 2, and the up returns to 1, the second
        // pack, which holds 300 coins.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down, Key.Up }) p.Host.PressKey(key);
        Assert.Equal(1, Top<BuyCoinsPopup>(p).selectedRow);
        p.Host.PressKey(Key.Enter);
        p.Host.Step();
        Assert.Equal(300, Prefs.GetInt(PrefsStringConst.num_coins));
    }
}
