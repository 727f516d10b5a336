using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.MainMenu;

public class StorePageTests
{
    [Fact]
    public void Rate_us_and_more_open_the_shipped_store_pages()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        host.Click("RateUsButton");
        host.Click("MoreButton");
        Assert.Equal(2, host.Device.OpenedUrls.Count);
        Assert.All(host.Device.OpenedUrls, url => Assert.StartsWith("https://", url));
        Assert.NotEqual(host.Device.OpenedUrls[0], host.Device.OpenedUrls[1]);
        Assert.Equal(new[] { "forwardButtonClick", "forwardButtonClick" }, host.Audio.PlayedNames.TakeLast(2));
    }

    [Theory]
    [InlineData("https://shop.example/glow", true)]
    [InlineData("  https://shop.example/glow  ", true)]
    [InlineData("http://shop.example/glow", false)]
    [InlineData("HTTPS://shop.example/glow", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("shop.example/glow", false)]
    [InlineData("/glow", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_https_addresses_are_opened(string? address, bool opened)
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        host.Menu().storePages = new StorePages { rateUs = address!, more = address! };
        host.Click("RateUsButton");
        host.Click("MoreButton");
        if (opened) Assert.All(host.Device.OpenedUrls, url => Assert.Equal("https://shop.example/glow", url));
        else Assert.Contains(host.Log.Lines, l => l.StartsWith("warning:") && l.Contains("nothing opened"));
        Assert.Equal(opened ? 2 : 0, host.Device.OpenedUrls.Count);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"rateUs\": ")]
    [InlineData("[\"https://shop.example\"]")]
    [InlineData("{ \"rateUs\": 5 }")]
    public void A_missing_or_broken_pages_file_is_logged_and_opens_nothing(string? fileText)
    {
        var root = Directory.CreateTempSubdirectory("glowstory-pages-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "data"));
            if (fileText != null) File.WriteAllText(Path.Combine(root.FullName, StorePages.ResourcePath), fileText);
            using var host = new HeadlessHost(_ => { }, assetsRoot: root.FullName);
            using var inWorld = host.Enter();
            Assert.Null(StorePages.Load());
            Assert.Contains(host.Log.Lines, l => l.StartsWith("error:") && l.Contains("store_pages.json"));
        }
        finally { root.Delete(recursive: true); }
    }

    [Fact]
    public void Without_store_pages_the_buttons_open_nothing()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        host.Menu().storePages = null;
        host.Click("RateUsButton");
        Assert.Empty(host.Device.OpenedUrls);
    }
}
