/*
 * Checks the bars for lives and coins on the level map against the saved counts and against
 * changes made while the map is open. The tests change the balance through the systems of the
 * shared PuzzleMatchManager and then read the texts and sprites of the bars in the scene. The
 * countdown test also replaces the world's clock.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;
using Xunit;

namespace GlowStory.Game.Tests.LevelMap;

public class MapBarsTests
{
    static BuyLivesBar Lives(LevelMapHost map) => map.Host.World.FindObjectOfType<BuyLivesBar>()!;

    [Fact]
    public void Full_lives_read_Full_and_offer_no_shop()
    {
        using var map = new LevelMapHost((PrefsStringConst.num_lives, 5));
        map.Host.Step();
        var bar = Lives(map);
        Assert.Equal("5", bar.numLivesText.text);
        Assert.Equal("Full", bar.timeToNextLifeText.text);
        Assert.Same(bar.buttonDisabledSprite, bar.buttonImage.sprite);
        // With full lives the button is inert: a press opens no popup and leaves no toast.
        map.Press("BuyLivesButton");
        Assert.False(map.Map.HasOpenPopup);
        Assert.Equal("", map.Toast);
    }

    [Fact]
    public void A_missing_life_shows_its_countdown_ticking_down()
    {
        using var map = new LevelMapHost((PrefsStringConst.num_lives, 5));
        // The countdown runs on the clock, which moves on here with the frames.
        var now = new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero);
        // Set before the life is removed, so the countdown starts and is read on the same clock.
        // The lambda captures the variable, so raising now later moves the clock.
        map.Host.World.Time.Clock = () => now;
        PuzzleMatchManager.instance!.livesSystem.RemoveLife();
        map.Host.Step();
        var bar = Lives(map);
        Assert.Equal("4", bar.numLivesText.text);
        Assert.Equal("20:00", bar.timeToNextLifeText.text);
        now += TimeSpan.FromSeconds(2.05);
        map.Host.RunSeconds(2.05f);
        // After 2.05 seconds 19:57.95 are left, which reads as 19:58.
        Assert.Equal("19:58", bar.timeToNextLifeText.text);
        Assert.Same(bar.buttonEnabledSprite, bar.buttonImage.sprite);
        // Four lives keep the heart coloured; the test below shows it grey at 0.
        Assert.Same(bar.lifeEnabledSprite, bar.lifeImage.sprite);
    }

    [Fact]
    public void No_lives_greys_the_heart()
    {
        using var map = new LevelMapHost((PrefsStringConst.num_lives, 0));
        map.Host.Step();
        Assert.Same(Lives(map).lifeDisabledSprite, Lives(map).lifeImage.sprite);
    }

    [Fact]
    public void The_coin_bar_shows_the_balance_and_follows_it()
    {
        using var map = new LevelMapHost((PrefsStringConst.num_coins, 1250));
        map.Host.Step();
        var text = map.Host.World.FindObjectOfType<BuyCoinsBar>()!.numCoinsText;
        Assert.Equal("1,250", text.text);
        PuzzleMatchManager.instance!.coinsSystem.BuyCoins(8000);
        // No frame is stepped after the purchase, so the text has to change within the call
        // itself: 1,250 plus 8,000.
        Assert.Equal("9,250", text.text);
        map.Press("BuyCoinsButton");
        if (Resources.HasTemplate(LevelScene.BuyCoinsPopupPath)) Assert.Equal("BuyCoinsPopup", map.TopPopup);
        else Assert.Equal("The coin shop is closed for now.", map.Toast);
    }
}
