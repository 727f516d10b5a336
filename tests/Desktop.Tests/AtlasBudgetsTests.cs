/*
 * Checks that AtlasBudgets keeps the largest use recorded for each scene and screen size, hands it
 * to a later instance through a file, and estimates sizes not yet seen. xUnit builds the class
 * anew for each test, so each has its own temporary folder and none reads what another saved.
 */
using GlowStory.Desktop;
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

public sealed class AtlasBudgetsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("glowstory-budgets-").FullName;
    readonly RecordingLog log = new();
    /// <summary>
    /// Hides the System.IO.File class in here, so calls to that class need its full name.
    /// </summary>
    string File => Path.Combine(folder, AtlasBudgets.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_later_start_knows_the_most_each_scene_used_at_each_size()
    {
        var first = new AtlasBudgets(File, log);
        first.Record(("MainMenu", (540, 960)), 7_000_000);
        // A smaller later use must not lower the 7,000,000 already kept.
        first.Record(("MainMenu", (540, 960)), 5_000_000);
        first.Record(("MainMenu", (1080, 1920)), 30_000_000);
        first.Save();

        var later = new AtlasBudgets(File, log);
        Assert.True(later.TryGet(("MainMenu", (540, 960)), out long small));
        Assert.Equal(7_000_000, small);
        Assert.True(later.TryGet(("MainMenu", (1080, 1920)), out long large));
        Assert.Equal(30_000_000, large);
        Assert.False(later.TryGet(("Game", (540, 960)), out _));
    }

    [Fact]
    public void A_size_not_seen_yet_is_estimated_from_the_nearest_size_seen_by_area()
    {
        var budgets = new AtlasBudgets(null, log);
        budgets.Record(("MainMenu", (540, 960)), 7_000_000);
        budgets.Record(("MainMenu", (720, 1280)), 12_000_000);
        budgets.Record(("Game", (1080, 1920)), 99_000_000);

        Assert.True(budgets.TryEstimate(("MainMenu", (1080, 1920)), out long large));
        // The nearest size, 720 x 1280, has 1/2.25 of the pixels, so 12,000,000 * 2.25 =
        // 27,000,000; scaling from 540 x 960 would give 28,000,000.
        Assert.Equal(27_000_000, large);
        Assert.True(budgets.TryEstimate(("MainMenu", (540, 960)), out long seen));
        Assert.Equal(7_000_000, seen);
        Assert.False(budgets.TryEstimate(("ChapterPuzzle", (540, 960)), out _));
    }

    [Theory]
    [InlineData("MainMenu\t540\t960")]
    [InlineData("MainMenu\t540\t960\tmany")]
    [InlineData("MainMenu\t-540\t960\t7000000")]
    [InlineData("MainMenu\t540\t960\t-7")]
    [InlineData("\0\0\0\0")]
    public void A_line_that_cannot_be_read_is_left_out_and_the_others_count(string bad)
    {
        // The bad line comes first, so the good one is found only if reading goes on past it.
        System.IO.File.WriteAllLines(File, new[] { bad, "Game\t540\t960\t9000000" });

        var budgets = new AtlasBudgets(File, log);

        Assert.False(budgets.TryGet(("MainMenu", (540, 960)), out _));
        Assert.True(budgets.TryGet(("Game", (540, 960)), out long used));
        Assert.Equal(9_000_000, used);
    }

    [Fact]
    public void Without_a_cache_folder_budgets_last_the_run()
    {
        var budgets = new AtlasBudgets(null, log);
        budgets.Record(("Game", (540, 960)), 1);
        // With a null path, Save must neither throw nor lose the record.
        budgets.Save();

        Assert.True(budgets.TryGet(("Game", (540, 960)), out _));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }
}
