using GlowStory.Game.Tests.Tutorials;
using GlowStory.Platform;
using Sweetfold.Game.Popups;
using Sweetfold.Game.UI;
using Xunit;

namespace GlowStory.Game.Tests.ChapterPuzzle;

/// Every shipped board fits between the top display and the booster bar, inside the screen's
/// width, with the pause gear clear of its cells.
public class BoardFitTests
{
    public static TheoryData<int> ShippedLevels => new(Enumerable.Range(1, 30));

    [Theory, MemberData(nameof(ShippedLevels))]
    public void The_board_fits_its_room(int level)
    {
        using var t = new TutorialHost(level, play: false);
        t.Host.Step(2);
        var frame = t.Host.World.FindObjectOfType<BoardFrame>()!.CanvasRect();
        var top = ScreenRects.Of(t.Host.Get("TopPanel"));
        var bar = ScreenRects.Of(t.Host.Get("BoosterBar"));
        var gear = ScreenRects.Of(t.Host.Get(InGameSettingsPopup.SettingsButtonName));
        Assert.False(ScreenRects.Overlap(frame, top), $"level {level}: board {frame} under the top display {top}");
        Assert.False(ScreenRects.Overlap(frame, bar), $"level {level}: board {frame} under the booster bar {bar}");
        Assert.False(ScreenRects.Overlap(frame, gear), $"level {level}: board {frame} under the gear {gear}");
        Assert.InRange(frame.x, 0, Canvas.ReferenceWidth);
        Assert.InRange(frame.xMax, 0, Canvas.ReferenceWidth);
        // Centred in its room, to a canvas unit.
        Assert.InRange(top.y - frame.yMax - (frame.y - bar.yMax), -1, 1);
    }
}
