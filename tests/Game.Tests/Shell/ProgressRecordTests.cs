/*
 * Pins down which levels count as puzzle gates and the exact spelling of the keys under which
 * progress is saved.
 */
using Xunit;

namespace GlowStory.Game.Tests.Shell;

public class ProgressRecordTests
{
    /// <summary>
    /// In the true cases the level is 5 * (chapters + 1), so 5 goes with 0 chapters and 30 with 5.
    /// A higher chapter count closes a gate already passed (5 with 1), 35 with 6 shows that the
    /// pattern stops after 30, and 0 with -1 fits the formula yet is no gate.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(10, 1, true)]
    [InlineData(15, 2, true)]
    [InlineData(20, 3, true)]
    [InlineData(25, 4, true)]
    [InlineData(30, 5, true)]
    [InlineData(30, 6, false)]
    [InlineData(5, 1, false)]
    [InlineData(35, 6, false)]
    [InlineData(0, 0, false)]
    [InlineData(4, 0, false)]
    [InlineData(6, 0, false)]
    [InlineData(0, -1, false)]
    public void Puzzle_gates_stand_at_the_end_of_each_unwon_chapter(int level, int chapters, bool gate) =>
        Assert.Equal(gate, ProgressRecord.isPuzzleGate(level, chapters));

    [Fact]
    public void Key_constants_name_the_saved_keys_exactly()
    {
        // The saved text differs from the constant's name in its first letter and its final s, so
        // it can't be derived from the name.
        Assert.Equal("selectedChapters", PrefsStringConst.SelectedChapter);
        Assert.Equal("selectedlevel", PrefsStringConst.selectedlevel);
        Assert.Equal("selectedHolidaylevel", PrefsStringConst.selectedHolidaylevel);
        Assert.Equal("levelsHolidayCompleted", PrefsStringConst.levelsHolidayCompleted);
    }

    // Computed keys are saved data: a changed spelling would lose every player's locks and stars.
    public static TheoryData<string, string> ComputedKeys() => new()
    {
        { PrefsStringConst.dressLocked(12, "lvl3"), "dressLocked12lvl3" },
        { PrefsStringConst.dressReward(0, "lvl1"), "dressReward0lvl1" },
        { PrefsStringConst.shoeLocked(7, "chp2"), "shoeLocked7chp2" },
        { PrefsStringConst.shoeReward(30, "chp6"), "shoeReward30chp6" },
        { PrefsStringConst.level_stars(14), "level_stars_14" },
        { PrefsStringConst.level_score(1), "level_score_1" },
        { PrefsStringConst.num_boosters(3), "num_boosters_3" },
    };

    [Theory]
    [MemberData(nameof(ComputedKeys))]
    public void Computed_keys_join_prefix_number_and_catalogue_without_separators(string built, string saved) =>
        Assert.Equal(saved, built);
}
