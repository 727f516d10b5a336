using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;
using Sweetfold.Game.UI;
using Xunit;

namespace GlowStory.Game.Tests.PuzzleUi;

public class GameWidgetTests
{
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
        using var _ = host;
        bar!.Fill(1000, 2000, 3000);
        bar.UpdateProgressBar(score);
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
        for (int i = 0; i < 4; i++)
        {
            seen.Add(host.Get("RegenLevelPopup").FindDeep("Text")!.GetComponent<Text>()!.text);
            host.RunSeconds(RegenLevelPopup.StepTime);
        }
        Assert.Equal(new[] { "Regenerating level.", "Regenerating level..", "Regenerating level...", "Regenerating level." }, seen);
    }
}
