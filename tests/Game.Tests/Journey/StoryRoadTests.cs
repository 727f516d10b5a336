/*
 * Drives WholeGameRoad through the story, from a fresh record or from one seeded key by key, and
 * checks that it ends with one gate for each chapter puzzle still to be won.
 */
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Journey;

public class StoryRoadTests
{
    [Fact]
    public void A_new_player_plays_the_whole_game_and_wins_every_chapter_puzzle_on_the_real_board()
    {
        using var road = new WholeGameRoad(seed: 1);
        road.PlayFromAFreshRecord();
        road.CheckTheEnd();
        Assert.Equal(6, road.Gates.Count);
    }

    // Records a player leaves behind: chapters won, normal levels done, holiday levels done.
    [Theory]
    [InlineData(1, 10, 0)]
    [InlineData(3, 17, 0)]
    [InlineData(6, 30, 2)]
    public void A_returning_player_plays_on_from_the_saved_record_to_the_end_of_the_story(int chapters, int levels, int holiday)
    {
        var store = new MemoryPrefsBackend();
        void Save(string key, int value) => store.Saved[key] = PrefValue.Of(value);
        Save(PrefsStringConst.tutorial_menu, 0);
        Save(PrefsStringConst.chapters, chapters);
        Save(PrefsStringConst.freeLevels, chapters);
        Save(PrefsStringConst.subChapters, levels);
        Save(PrefsStringConst.selectedlevel, levels);
        // Counted from 0, five levels to a chapter: 17 levels give chapter 3, while 30 would give
        // 6 and is held at 5, the last.
        Save(PrefsStringConst.SelectedChapter, Math.Min(levels / 5, 5));
        // The puzzle to play next is one past those won: 3 won gives 4.
        Save(PrefsStringConst.lastSelectedLevel, chapters + 1);
        Save(PrefsStringConst.next_level, chapters + 1);
        Save(PrefsStringConst.subChaptersHoliday, holiday);
        Save(PrefsStringConst.selectedHolidaylevel, holiday);
        store.Saved[PrefsStringConst.ChapterMode] = PrefValue.Of(holiday > 0 ? "holiday" : "Normal");
        using var road = new WholeGameRoad(seed: 2, store);
        road.PlayOnFromTheRecord();
        Assert.True(road.TheStoryIsOver);
        // Chapters already won must not be played again: 3 won leaves 3 gates, 6 won leaves none.
        Assert.Equal(6 - chapters, road.Gates.Count);
        road.CheckTheSavedKeys();
    }
}
