/*
 * Checks the menu texts from both ends: the shipped file as read in the story panel, and damaged
 * files given straight to MenuTexts.Load.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.MainMenu;

public class MenuTextsTests
{
    [Fact]
    public void The_story_panel_tells_the_story_from_the_menu_texts()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        host.Click("StoryButton");
        Assert.StartsWith("A girl from a little town by the sea", host.Text("StoryText"));
        Assert.Equal("The story", host.Get("StoryPanel").Find("Card/TitleRibbon/Title")!.GetComponent<Text>()!.text);
        // A failed load logs the path of the file, so its absence shows that the texts were really
        // read.
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains(MenuTexts.Path));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"story\": ")]
    [InlineData("[\"a story\"]")]
    [InlineData("{ \"storyTitle\": \"The story\" }")]
    [InlineData("{ \"storyTitle\": \"\", \"story\": \"Once\" }")]
    public void A_missing_or_broken_texts_file_is_logged_and_the_panel_says_a_short_note(string? fileText)
    {
        // The rows cover no file, JSON cut short, an array at the root, a missing story and an
        // empty title. One bad field is enough for the whole fallback to replace the texts, even
        // if the other field is good.
        using var game = TestGame.Create().WithoutGameScenes().OnlyOwnAssets().AssetFile(MenuTexts.Path, fileText).Entered().Build();
        Assert.Equal(MenuTexts.Fallback, MenuTexts.Load());
        Assert.Contains(game.Host.Log.Lines, l => l.StartsWith("error:") && l.Contains(MenuTexts.Path));
    }
}
