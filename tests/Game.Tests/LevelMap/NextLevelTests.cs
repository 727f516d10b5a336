using GlowStory.Game.Tests.ChapterPuzzle;
using GlowStory.Platform;
using Sweetfold.Core;
using Xunit;

namespace GlowStory.Game.Tests.LevelMap;

/// What a puzzle win leaves for the map: the next level opens when the won level is the one
/// the map waits on, or lies past it after the map's progress was reset.
public class NextLevelTests
{
    [Theory]
    [InlineData(1, null, 2, true)]
    [InlineData(1, 1, 2, true)]
    // The map was reset while the story had moved on: the map catches up.
    [InlineData(4, 0, 5, true)]
    [InlineData(4, 2, 5, true)]
    // A replay of an older level leaves the map alone.
    [InlineData(1, 5, 5, false)]
    public void A_win_opens_the_map_s_next_level_when_it_is_at_or_past_the_map(int wonId, int? nextBefore, int nextAfter, bool unlocked)
    {
        var level = ChapterPuzzleHost.Level(ChapterPuzzleHost.ScoreGoal).Replace("\"id\": 1,", $"\"id\": {wonId},");
        var saved = nextBefore is { } n ? new[] { (PrefsStringConst.next_level, n) } : Array.Empty<(string, int)>();
        using var p = new ChapterPuzzleHost(level, saved);
        p.Playing();
        p.MakeRedRow();
        Assert.True(p.Host.RunUntil(() => p.Scene.gameFinished, 5));
        Assert.Equal(nextAfter, Prefs.GetInt(PrefsStringConst.next_level));
        Assert.Equal(unlocked, PuzzleMatchManager.instance!.unlockedNextLevel);
    }
}
