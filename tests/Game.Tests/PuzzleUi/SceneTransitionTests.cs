/*
 * Checks what SceneTransition writes to the saved values on the way out of a puzzle, and which
 * scene it ends in. The tests save the counters first, perform the transition on a component built
 * by the helper, and run 0.4 s, twice its duration, before reading the results.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Xunit;

namespace GlowStory.Game.Tests.PuzzleUi;

public class SceneTransitionTests
{
    /// <summary>
    /// Needs the world entered by the caller. The fields are filled before the step, so the
    /// component has them by then.
    /// </summary>
    static SceneTransition Transition(HeadlessHost host, string scene, int[] chapterCoins)
    {
        var transition = new Node("Exit").AddComponent<SceneTransition>();
        transition.scene = scene;
        transition.duration = 0.2f;
        transition.coinsForEachChapter = chapterCoins;
        host.Step();
        return transition;
    }

    /// <summary>
    /// The first three rows end the same for 3, 0 or 9 saved chapters, though the coin table has
    /// six entries: coins go to 0 and the selected chapter from 2 to 3. With level 29 the player
    /// lands in Loading and both values stay.
    /// </summary>
    [Theory]
    [InlineData(3, 12, 1200, "Game", 0, 3)]
    [InlineData(0, 4, 1200, "Game", 0, 3)]
    [InlineData(9, 12, 1200, "Game", 0, 3)]
    [InlineData(5, 29, 1200, "Loading", 1200, 2)]
    public void The_way_back_to_the_studio_keeps_the_story_counters_in_step(int chapters, int selectedLevel, int coins, string lands, int coinsAfter, int selectedChapterAfter)
    {
        var (host, _) = PuzzleUiHost.Start();
        using var inWorld = host.Enter();
        using var _ = host;
        Prefs.SetInt(PrefsStringConst.chapters, chapters);
        Prefs.SetInt(PrefsStringConst.selectedlevel, selectedLevel);
        Prefs.SetInt(PrefsStringConst.coins, coins);
        Prefs.SetInt(PrefsStringConst.SelectedChapter, 2);
        Transition(host, "Game", new[] { 100, 200, 300, 400, 500, 600 }).PerformTransition();
        host.RunSeconds(0.4f);
        Assert.Equal(lands, host.ActiveScene!.Name);
        Assert.Equal(coinsAfter, Prefs.GetInt(PrefsStringConst.coins));
        Assert.Equal(selectedChapterAfter, Prefs.GetInt(PrefsStringConst.SelectedChapter));
    }

    [Fact]
    public void The_way_home_remembers_the_studio_level_and_drops_the_kept_music()
    {
        var (host, _) = PuzzleUiHost.Start();
        using var inWorld = host.Enter();
        using var _ = host;
        Prefs.SetInt(PrefsStringConst.selectedlevel, 7);
        var kept = new Node("Music") { Tag = "dontDestroy" };
        // Being kept across scene loads, the node would outlive the change by itself, so its
        // destruction must come from the transition.
        kept.DontDestroyOnLoad();
        Transition(host, "MainMenu", Array.Empty<int>()).PerformTransition();
        host.RunSeconds(0.4f);
        Assert.Equal("MainMenu", host.ActiveScene!.Name);
        Assert.Equal(7, Prefs.GetInt(PrefsStringConst.levelsCompleted));
        Assert.True(kept.IsDestroyed);
    }
}
