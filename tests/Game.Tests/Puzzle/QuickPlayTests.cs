using GlowStory.Platform;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

/// Quick play: the board's waits and falls at half their time, and one swap made while the
/// board resolves is kept and played when it settles. Off, the board's own timings stand and a
/// swap made meanwhile is dropped.
public class QuickPlayTests
{
    // The red row is made at the top; the orange row waits at the bottom, clear of the refill.
    const string Board = """
        R R G R B
        B Y B O P
        O P O Y G
        G O Y O P
        """;

    static PuzzleFixture Fixture(bool quick)
    {
        // A goal out of reach, so the play goes on after the first line.
        var f = PuzzleFixture.Of(Board, """
            "availableColors": ["Blue", "Purple", "Yellow"],
            "goals": [{"$type": "Sweetfold.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 500}]
            """);
        f.Host.Run(() => Prefs.SetInt(PrefsStringConst.quick_play, quick ? 1 : 0));
        return f;
    }

    static float SecondsToSettle(PuzzleFixture f)
    {
        f.Drag(3, 0, 2, 0);
        float t = 4 * f.Host.FrameTime;
        while (f.Board.IsBusy && t < 10)
        {
            f.Host.Step();
            t += f.Host.FrameTime;
        }
        return t;
    }

    [Theory]
    // The swap itself (0.25 s) keeps its time; the fall and the wait after it are halved.
    [InlineData(false, 1.25f)]
    [InlineData(true, 0.75f)]
    public void A_line_of_three_settles_in_the_board_s_time_or_half_of_it(bool quick, float seconds)
    {
        using var f = Fixture(quick);
        Assert.Equal(seconds, SecondsToSettle(f), 0.05f);
    }

    [Theory]
    [InlineData(true, 2, 3)]
    [InlineData(false, 1, 0)]
    public void A_swap_made_while_the_board_resolves_is_kept_for_when_it_settles(bool quick, int movesUsed, int orange)
    {
        using var f = Fixture(quick);
        f.Drag(3, 0, 2, 0);
        f.Host.Step(5);
        Assert.True(f.Board.IsBusy);
        f.Drag(2, 3, 2, 2);
        Assert.Equal(19, f.Board.currentLimit);
        // The kept swap goes the frame after the board settles, and resolves in its turn.
        f.Settle();
        f.Host.Step();
        f.Settle();
        Assert.Equal(20 - movesUsed, f.Board.currentLimit);
        Assert.Equal(orange, f.Board.gameState.collectedCandies[CandyColor.Orange]);
    }
}
