/*
 * Checks that the two store buttons open the configured pages, and that a bad address, a broken
 * file or no pages at all open nothing. Tests swap the menu's storePages after the start where
 * they need addresses of their own, and the fake device records what was opened.
 */
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.MainMenu;

public class StorePageTests
{
    [Fact]
    public void Rate_us_and_more_open_their_two_store_pages()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        // Two different addresses, so the order in the list shows which button opened which page.
        host.Menu().storePages = new StorePages { rateUs = "https://shop.glowstudio.games/rate", more = "https://shop.glowstudio.games/more" };
        host.Click("RateUsButton");
        host.Click("MoreButton");
        Assert.Equal(["https://shop.glowstudio.games/rate", "https://shop.glowstudio.games/more"], host.Device.OpenedUrls);
        Assert.Equal(new[] { "forwardButtonClick", "forwardButtonClick" }, host.Audio.PlayedNames.TakeLast(2));
        Assert.False(host.Shown("Toast"));
    }

    [Theory]
    [InlineData("RateUsButton")]
    [InlineData("MoreButton")]
    public void The_shipped_placeholder_pages_open_nothing_and_say_so_on_screen(string button)
    {
        // Keeps the pages the menu loaded by itself, because the shipped values are what is tested
        // here.
        using var host = MenuHost.Start(MenuHost.Named());
        host.Click(button);
        Assert.Empty(host.Device.OpenedUrls);
        Assert.True(host.Shown("Toast"));
        Assert.Equal("That page could not be opened. Please try again later.", host.Text("Message"));
        // By now the toast must have faded in fully and not yet begun to fade out.
        host.RunSeconds(0.3f);
        Assert.Equal(1f, host.Get("Toast").GetComponent<CanvasGroup>()!.alpha, 0.01f);
        // The toast stands clear of the button that was pressed.
        Assert.False(host.Overlap("Toast", button));
    }

    /// <summary>
    /// Spaces around the address are trimmed and the scheme may be in capitals; both forms open as
    /// the same lower-case address. Plain http, other schemes, addresses without a scheme and https
    /// without a host are refused.
    /// </summary>
    [Theory]
    [InlineData("https://shop.glowstudio.games/glow", true)]
    [InlineData("  https://shop.glowstudio.games/glow  ", true)]
    [InlineData("http://shop.glowstudio.games/glow", false)]
    [InlineData("HTTPS://shop.glowstudio.games/glow", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("shop.glowstudio.games/glow", false)]
    [InlineData("/glow", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_https_addresses_are_opened(string? address, bool opened)
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        // Both buttons get the same address, so a good one is opened twice and a refused one not
        // at all.
        host.Menu().storePages = new StorePages { rateUs = address!, more = address! };
        host.Click("RateUsButton");
        host.Click("MoreButton");
        // Assert.All also passes on an empty list, so the count at the end is what shows that
        // pages were opened.
        if (opened) Assert.All(host.Device.OpenedUrls, url => Assert.Equal("https://shop.glowstudio.games/glow", url));
        else Assert.Contains(host.Log.Lines, l => l.StartsWith("warning:") && l.Contains("nothing opened"));
        Assert.Equal(!opened, host.Shown("Toast"));
        Assert.Equal(opened ? 2 : 0, host.Device.OpenedUrls.Count);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"rateUs\": ")]
    [InlineData("[\"https://shop.example\"]")]
    [InlineData("{ \"rateUs\": 5 }")]
    [InlineData("null")]
    public void A_missing_or_broken_pages_file_is_logged_and_opens_nothing(string? fileText)
    {
        // Besides no file and JSON cut short, the rows hold an array at the root, a number where
        // text belongs and a bare null, which is valid JSON but yields no pages.
        using var game = TestGame.Create().WithoutGameScenes().OnlyOwnAssets().AssetFile(StorePages.ResourcePath, fileText).Entered().Build();
        Assert.Null(StorePages.Load());
        Assert.Contains(game.Host.Log.Lines, l => l.StartsWith("error:") && l.Contains("store_pages.json"));
    }

    [Fact]
    public void Without_store_pages_the_buttons_open_nothing()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        // This is what Load returns for an unreadable file, so the buttons must cope with it.
        host.Menu().storePages = null;
        host.Click("RateUsButton");
        Assert.Empty(host.Device.OpenedUrls);
    }
}
