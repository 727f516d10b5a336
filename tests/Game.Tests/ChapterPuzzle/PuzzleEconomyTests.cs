/*
 * Checks the economy a chapter puzzle keeps in its saved record: lives, coins and sound switches
 * on a first run, and the life that time gives back. Each test starts the scene through
 * ChapterPuzzleHost and reads results from the static Prefs. That works because the host keeps its
 * world entered until Dispose, so one host must be disposed before the next is created.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Xunit;

namespace GlowStory.Game.Tests.ChapterPuzzle;

public class PuzzleEconomyTests
{
    [Fact]
    public void The_first_puzzle_writes_the_configured_lives_coins_and_switches_and_keeps_saved_ones()
    {
        using (var fresh = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal)))
        {
            Assert.Equal(5, Prefs.GetInt(PrefsStringConst.num_lives));
            Assert.Equal(500, Prefs.GetInt(PrefsStringConst.num_coins));
            Assert.Equal(1, Prefs.GetInt(SoundManager.MusicEnabledKey));
        }
        using var kept = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal), (PrefsStringConst.num_lives, 2), (PrefsStringConst.num_coins, 7));
        Assert.Equal(2, Prefs.GetInt(PrefsStringConst.num_lives));
        Assert.Equal(7, Prefs.GetInt(PrefsStringConst.num_coins));
    }

    /// <summary>
    /// The life is lost at 12:00. A run at 12:19 is a minute short and still finds 4; one at 12:21
    /// finds 5.
    /// </summary>
    [Theory]
    [InlineData(19, 4)]
    [InlineData(21, 5)]
    public void A_lost_life_comes_back_after_twenty_minutes_also_while_the_game_is_closed(int minutesAway, int livesAfter)
    {
        var store = new MemoryPrefsBackend();
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        using (var first = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal), (PrefsStringConst.num_lives, 5)))
        {
            first.Host.World.Time.Clock = () => now;
            PuzzleMatchManager.instance!.livesSystem.RemoveLife();
            first.Host.Step();
            Assert.Equal(4, Prefs.GetInt(PrefsStringConst.num_lives));
            // Copied before the first host goes, so the later run starts from the record this one
            // left.
            foreach (var (key, value) in first.Host.Store.Saved) store.Saved[key] = value;
        }
        using var later = ChapterPuzzleHost.Over(store, now.AddMinutes(minutesAway));
        later.Host.Step(2);
        Assert.Equal(livesAfter, Prefs.GetInt(PrefsStringConst.num_lives));
    }
}
