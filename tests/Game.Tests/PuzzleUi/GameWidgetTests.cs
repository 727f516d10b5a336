/*
 * Checks how the puzzle's score bar, its self-closing popups and its goal display react to scores,
 * passing time and game state. Tests start a headless screen through PuzzleUiHost, whose build
 * callback puts a widget on the canvas and hands it out through a captured local. They then enter
 * the world, drive the widget and read back its fields and the host's record of played sounds.
 * Several tests send the same update twice, because a sound belongs to the moment a mark is
 * reached and not to the update that reports it.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;
using Sweetfold.Game.UI;
using Xunit;

namespace GlowStory.Game.Tests.PuzzleUi;

public class GameWidgetTests
{
    /// <summary>
    /// The fill is the score divided by the third mark: 999 / 3000 gives 0.33, and 4000 / 3000
    /// gives 1.33, so the value is not capped at 1. The cheers count the marks reached: 2500 passes
    /// 1000 and 2000, which makes 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(999, 0.33f, 0)]
    [InlineData(2500, 0.83f, 2)]
    [InlineData(3000, 1f, 3)]
    [InlineData(4000, 1.33f, 3)]
    public void The_score_bar_fills_towards_the_third_star_and_cheers_once_per_star(int score, float fill, int cheers)
    {
        ProgressBar? bar = null;
        var (host, _) = PuzzleUiHost.Start(canvas =>
        {
            bar = Node.Ui("Bar", canvas).AddComponent<ProgressBar>();
            bar.progressBarImage = Node.Ui("Fill", bar.Node).AddComponent<Image>();
        });
        using var inWorld = host.Enter();
        // Locals are disposed in reverse order, so the host goes first, while its world is still
        // entered.
        using var _ = host;
        bar!.Fill(1000, 2000, 3000);
        bar.UpdateProgressBar(score);
        // The repeated score must stay silent; a bar that forgot its reached stars would cheer six
        // times at 3000 instead of three.
        bar.UpdateProgressBar(score);
        Assert.Equal(fill, bar.progressBarImage.fillAmount, 2);
        Assert.Equal(cheers, host.Played(ProgressBar.StarSound));
        // A new play empties the bar and lets the stars cheer again.
        bar.Fill(1000, 2000, 3000);
        Assert.Equal(0, bar.progressBarImage.fillAmount);
        Assert.False(bar.star1Achieved);
    }

    [Fact]
    public void A_bar_without_a_third_star_stays_empty()
    {
        ProgressBar? bar = null;
        var (host, _) = PuzzleUiHost.Start(canvas =>
        {
            bar = Node.Ui("Bar", canvas).AddComponent<ProgressBar>();
            bar.progressBarImage = Node.Ui("Fill", bar.Node).AddComponent<Image>();
        });
        using var inWorld = host.Enter();
        using var _ = host;
        // With a third mark of 0, a plain float division of 500 / 0 would give infinity, so the
        // bar has to treat this case apart and stay at 0.
        bar!.Fill(0, 0, 0);
        bar.UpdateProgressBar(500);
        Assert.Equal(0, bar.progressBarImage.fillAmount);
    }

    [Theory]
    [InlineData("Popups/RegenLevelPopup", RegenLevelPopup.ShowTime)]
    [InlineData("Popups/SpecialCandiesAwardPopup", SpecialCandiesAwardPopup.ShowTime)]
    public void The_board_s_announcements_close_by_themselves(string path, float showTime)
    {
        var (host, scene) = PuzzleUiHost.Start();
        using var inWorld = host.Enter();
        using var _ = host;
        scene.OpenPopup<Popup>(path);
        host.Step(2);
        Assert.True(scene.HasOpenPopup);
        // The two waits bracket the closing time: still open about 0.1 seconds before ShowTime has
        // passed, gone about 0.1 seconds after it.
        host.RunSeconds(showTime - 0.1f);
        Assert.True(scene.HasOpenPopup);
        host.RunSeconds(0.2f);
        Assert.False(scene.HasOpenPopup);
    }

    [Fact]
    public void The_regeneration_popup_runs_its_dots()
    {
        var (host, scene) = PuzzleUiHost.Start();
        using var inWorld = host.Enter();
        using var _ = host;
        scene.OpenPopup<RegenLevelPopup>("Popups/RegenLevelPopup");
        host.Step(2);
        var seen = new List<string>();
        // The text is read before the wait, so the four samples lie one StepTime apart and the
        // fourth shows the cycle starting over at one dot. The popup must still be open at that
        // fourth read.
        for (int i = 0; i < 4; i++)
        {
            seen.Add(host.Get("RegenLevelPopup").FindDeep("Text")!.GetComponent<Text>()!.text);
            host.RunSeconds(RegenLevelPopup.StepTime);
        }
        Assert.Equal(new[] { "Regenerating level.", "Regenerating level..", "Regenerating level...", "Regenerating level." }, seen);
    }
}

public class GoalDisplayTests
{
    static (HeadlessHost host, GoalUiElement goal) Element()
    {
        GoalUiElement? element = null;
        var (host, _) = PuzzleUiHost.Start(canvas =>
        {
            var node = GlowStory.Game.Scenes.Puzzle.GoalElementTemplate.Build();
            node.SetParent(canvas);
            element = node.GetComponent<GoalUiElement>();
        });
        // This entry ends when the method returns, so the caller has to enter the world again. The
        // caller also owns the host and disposes it.
        using var inWorld = host.Enter();
        return (host, element!);
    }

    /// <summary>
    /// Of 10 wanted candies, 4 collected leave "6", while 12 show "0" rather than "-2".
    /// </summary>
    [Theory]
    [InlineData(4, "6", false, 0)]
    [InlineData(10, "0", true, 1)]
    [InlineData(12, "0", true, 1)]
    public void A_collect_goal_shows_what_is_missing_and_ticks_once_when_met(int collected, string shown, bool ticked, int sounds)
    {
        var (host, element) = Element();
        using var inWorld = host.Enter();
        using var _ = host;
        element.Fill(new Sweetfold.Game.Common.CollectCandyGoal { candyType = Sweetfold.Game.Common.CandyColor.Red, amount = 10 });
        Assert.Equal("10", element.amountText.text);
        var state = new Sweetfold.Game.Common.GameState();
        state.Reset();
        for (int i = 0; i < collected; i++) state.AddCandy(Sweetfold.Game.Common.CandyColor.Red);
        element.UpdateGoal(state);
        // The goal is already met here in the last two rows, so this call proves that the tick
        // does not sound again.
        element.UpdateGoal(state);
        Assert.Equal(shown, element.amountText.text);
        Assert.Equal(ticked, element.tickImage.Node.ActiveSelf);
        Assert.Equal(ticked, element.isCompleted);
        Assert.Equal(sounds, host.Played(GoalUiElement.ReachedSound));
    }

    [Fact]
    public void The_chocolate_goal_is_met_when_its_display_sees_no_chocolate_left()
    {
        var (host, element) = Element();
        using var inWorld = host.Enter();
        using var _ = host;
        var goal = new Sweetfold.Game.Common.DestroyAllChocolateGoal();
        element.Fill(goal);
        Assert.Equal("All", element.amountText.text);
        var state = new Sweetfold.Game.Common.GameState();
        state.Reset();
        // The goal stays open while the state's flag is unset. Once it is set, it is UpdateGoal
        // that turns goal.completed true, so the display changes the goal as well as showing it.
        element.UpdateGoal(state);
        Assert.False(goal.completed);
        state.destroyedAllChocolates = true;
        element.UpdateGoal(state);
        element.UpdateGoal(state);
        Assert.True(goal.completed);
        Assert.Equal(1, host.Played(GoalUiElement.ReachedSound));
    }
}
