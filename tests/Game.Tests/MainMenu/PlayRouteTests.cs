/*
 * Presses the main menu's buttons and follows where each one leads: to a panel, to the levels of a
 * chapter, or into a puzzle scene. The Play button's route depends on the chapter and level in the
 * record, which the tests set through MenuHost.Named. The route taken is read from the panels
 * shown, the sounds played and the active scene's index.
 */
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.MainMenu;

public class PlayRouteTests
{
    const int PuzzleScene = 5;

    [Theory]
    [InlineData(5, 0)]
    [InlineData(30, 5)]
    public void Play_at_a_puzzle_gate_loads_the_puzzle_behind_the_loading_bar(int level, int chapters)
    {
        using var host = MenuHost.Start(MenuHost.Named(("subChapters", level), ("chapters", chapters)));
        using var inWorld = host.Enter();
        // The bar is fetched while the menu is still there and is read only as long as the menu
        // scene is active.
        var bar = host.Menu().progressBar;
        host.Click("PlayButton");
        Assert.True(host.Shown("PuzzleLoadingPanel"));
        Assert.Contains($"CHAPTER: {chapters} LEVEL: {level}", host.Log.Lines);
        Assert.Equal("selectButtonClick", host.Audio.PlayedNames.Last());

        var seen = new List<float>();
        // Each value is read before its frame, so the first sample is the bar before any loading.
        // The cap of 10 ends the loop if the scene does not switch, so BackgroundLoadFrames must
        // not exceed 10.
        while (host.ActiveScene!.BuildIndex == MenuHost.MenuScene && seen.Count < 10)
        {
            seen.Add(bar.value);
            host.Step();
        }
        Assert.Equal(PuzzleScene, host.ActiveScene.BuildIndex);
        // The load reports up to 0.9 while it runs; the bar shows that share of 0.9, one step a
        // frame, and the scene switches as the load reaches 0.9.
        int frames = SceneDirector.BackgroundLoadFrames;
        // One sample per load frame: if there were 4 frames, the bar would read 0, 0.25, 0.5 and
        // 0.75, and the scene would switch before a sample of 1.
        Assert.Equal(frames, seen.Count);
        Assert.All(seen, (v, k) => Assert.Equal(k / (float)frames, v, 0.001f));
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(0, 0)]
    [InlineData(7, 1)]
    public void Play_elsewhere_opens_the_chapter_panel(int level, int chapters)
    {
        // A gate needs both numbers to match: level 5 opens the puzzle in chapter 0 but not in
        // chapter 1.
        using var host = MenuHost.Start(MenuHost.Named(("subChapters", level), ("chapters", chapters)));
        int played = host.Audio.Played.Count;
        host.Click("PlayButton");
        Assert.Equal(["selectButtonClick"], host.Audio.PlayedNames.Skip(played));
        Assert.True(host.Shown("chapterSelectionPanel"));
        Assert.False(host.Shown("MainMenuPanel"));
        Assert.False(host.Shown("PuzzleLoadingPanel"));
        // A background load changes the scene some frames after the click, so a few frames pass
        // before the scene is checked.
        host.Step(5);
        Assert.Equal(MenuHost.MenuScene, host.ActiveScene!.BuildIndex);
    }

    [Theory]
    [InlineData("Chapter1", "Chapter1Levels")]
    [InlineData("HolidayChapter", "HolidayLevels")]
    public void A_chapter_card_leaves_the_chapter_panel_for_its_levels(string card, string group)
    {
        using var host = MenuHost.Start(MenuHost.Named());
        host.Click("PlayButton");
        host.Click(card);
        Assert.False(host.Shown("chapterSelectionPanel"));
        Assert.True(host.Shown("subChapterSelectionPanel"));
        Assert.True(host.Shown(group));
    }

    [Fact]
    public void The_chapter_panels_back_buttons_return_to_the_menu()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        host.Click("PlayButton");
        host.Click("BackButton");
        Assert.True(host.Shown("MainMenuPanel"));
        Assert.False(host.Shown("chapterSelectionPanel"));
        Assert.Equal("backButtonClick", host.Audio.PlayedNames.Last());
    }

    [Fact]
    public void The_characters_panel_leads_back_home_or_on_to_the_chapters()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        host.Click("MeetTheGirls");
        Assert.True(host.Shown("CharacterSelectionPanel"));
        Assert.False(host.Shown("MainMenuPanel"));
        host.Click("CharactersBack");
        Assert.True(host.Shown("MainMenuPanel"));
        Assert.False(host.Shown("CharacterSelectionPanel"));
        // Opening the panel a second time also shows that going back left it usable.
        host.Click("MeetTheGirls");
        host.Click("CharactersContinue");
        Assert.True(host.Shown("chapterSelectionPanel"));
        Assert.False(host.Shown("CharacterSelectionPanel"));
    }

    [Fact]
    public void The_puzzle_button_loads_the_free_puzzle()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        host.Click("MiniGameButton");
        // One frame is enough, because this button loads its scene directly, without the loading
        // bar of the gate route.
        host.Step();
        Assert.Equal(4, host.ActiveScene!.BuildIndex);
    }
}
