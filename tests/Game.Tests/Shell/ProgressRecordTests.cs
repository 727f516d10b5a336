using Xunit;

namespace GlowStory.Game.Tests.Shell;

public class ProgressRecordTests
{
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
        Assert.Equal("selectedChapters", PrefsStringConst.SelectedChapter);
        Assert.Equal("selectedlevel", PrefsStringConst.selectedlevel);
        Assert.Equal("selectedHolidaylevel", PrefsStringConst.selectedHolidaylevel);
        Assert.Equal("levelsHolidayCompleted", PrefsStringConst.levelsHolidayCompleted);
    }
}
