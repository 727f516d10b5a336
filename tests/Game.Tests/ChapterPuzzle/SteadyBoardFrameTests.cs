/*
 * Checks that an idle board with its hint playing allocates no managed memory, by stepping the
 * game and building the draw list 600 times.
 */
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.ChapterPuzzle;

public class SteadyBoardFrameTests
{
    [Fact]
    public void A_board_waiting_for_a_move_allocates_nothing_a_frame_while_its_hint_plays()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal, limit: 20)).Playing();
        var drawList = new DrawList();
        void Frame()
        {
            p.Host.Step();
            drawList.Build(p.Host.World);
        }
        // Past the first hint: the tiles it picks get ready for their animation then.
        p.Host.RunSeconds(GameBoard.TimeBetweenRandomMatchSuggestions + 1);
        Assert.NotEmpty(p.Board.suggestedMatch);
        // Warm-up frames, so that buffers created on first use are not counted. The counter covers
        // this thread only.
        for (int i = 0; i < 30; i++) Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
