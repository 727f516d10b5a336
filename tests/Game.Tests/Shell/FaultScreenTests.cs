/*
 * Checks that an exception costs the player one action or one screen and not the game. One test
 * adds a throwing listener to a menu button; the others start a scene whose builder throws and
 * examine the fault screen that takes its place. That screen must explain the fault, keep its
 * layout tidy and lead to the main menu by click or key.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Game.Tests.MainMenu;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

/// A fault in the game never ends it: a broken button is logged and the menu plays on, and a
/// screen that cannot be built says so and leads home.
public class FaultScreenTests
{
    /// <summary>
    /// Lies outside the game's own indexes 0 to 5, so the main menu stays in the table for the way
    /// home.
    /// </summary>
    const int BrokenScene = 9;

    static HeadlessHost WithBrokenScene()
    {
        return TestGame.Create().Over(MenuHost.Named())
            .Scene(BrokenScene, "Wardrobe", () =>
            {
                // The canvas is made before the throw, so the fault screen has to cope with a
                // scene that is already half built.
                Canvas.Create("Canvas");
                throw new FormatException("wardrobe.json has no \"dresses\" list");
            })
            .StartAt(BrokenScene).Build().Host;
    }

    [Fact]
    public void A_menu_button_whose_handler_throws_is_logged_and_the_menu_plays_on()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        // The throwing listener joins the button's own one, so the panel opening below shows that
        // one failure does not stop the other.
        host.Run(() => host.Get("SettingsButton").GetComponent<Button>()!.onClick.AddListener(() => throw new NullReferenceException("no settings row")));

        host.Click("SettingsButton");

        Assert.True(host.Shown("SettingsPanel"));
        // The search for " at " makes sure that the stack trace is logged along with the message.
        Assert.Contains(host.Log.Lines, l => l.StartsWith("error: A listener failed and was skipped: System.NullReferenceException: no settings row") && l.Contains(" at "));
        host.Click("CloseSettings");
        Assert.False(host.Shown("SettingsPanel"));
    }

    [Fact]
    public void A_screen_that_cannot_be_built_says_what_went_wrong_in_plain_words()
    {
        using var host = WithBrokenScene();

        Assert.Equal("Something went wrong", host.Text("FaultTitle"));
        Assert.Equal("This screen could not be opened because of an error in the game. Your progress is saved.", host.Text("FaultExplanation"));
        // The detail line is built from the scene's name and the exception's message.
        Assert.Equal("Wardrobe: wardrobe.json has no \"dresses\" list", host.Text("FaultDetail"));
        Assert.Equal("Home", host.Get("HomeButton").Find("Text")!.GetComponent<Text>()!.text);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("error: Building the scene \"Wardrobe\" failed") && l.Contains(" at "));
    }

    [Fact]
    public void The_fault_lines_stack_down_the_card_in_order_and_clear_of_the_home_button()
    {
        using var host = WithBrokenScene();
        using var inWorld = host.Enter();
        var card = host.Get("FaultCard").Rect!.LayoutRect;
        var rects = new[] { "FaultTitle", "FaultExplanation", "FaultDetail", "HomeButton" }.Select(n => host.Get(n).Rect!.LayoutRect).ToArray();
        // The y axis points up, so yMax is a top edge and y a bottom edge. The title starts one
        // margin below the card's top, and each later line must begin at or below the bottom of
        // the one before.
        Assert.Equal(card.yMax - Kit.Gap.Margin, rects[0].yMax, 0.01f);
        for (int i = 1; i < rects.Length; i++) Assert.True(rects[i].yMax <= rects[i - 1].y, $"line {i} overlaps the one above");
        Assert.All(rects, r => Assert.True(r.x >= card.x && r.xMax <= card.xMax && r.y >= card.y));
    }

    public enum Leave { ClickHome, Escape, Enter }

    [Theory]
    [InlineData(Leave.ClickHome)]
    [InlineData(Leave.Escape)]
    [InlineData(Leave.Enter)]
    public void The_fault_screen_leads_home_to_the_main_menu(Leave how)
    {
        using var host = WithBrokenScene();

        switch (how)
        {
            case Leave.ClickHome: host.Click("HomeButton"); break;
            case Leave.Escape: host.PressKey(Key.Escape); break;
            case Leave.Enter: host.PressKey(Key.Enter); break;
        }
        // Gives the scene change a frame to happen before the active scene is read.
        host.Step();

        Assert.Equal("MainMenu", host.ActiveScene!.Name);
        Assert.True(host.Shown("PlayButton"));
    }
}
