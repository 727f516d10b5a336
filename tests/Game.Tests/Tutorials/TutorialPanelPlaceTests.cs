using GlowStory.Platform;
using GlowStory.Game.Tests.ChapterPuzzle;
using Xunit;

namespace GlowStory.Game.Tests.Tutorials;

/// The lesson cards and their Next button sit over the top display, clear of the booster bar
/// and of the board, and take the clicks that land on them.
public class TutorialPanelPlaceTests
{
    static Rect RectOf(Node node) => ScreenRects.Of(node);

    [Fact]
    public void Cards_and_next_stand_clear_of_the_boosters_and_swallow_clicks()
    {
        using var t = new TutorialHost(1);
        var bar = RectOf(t.Host.Get("BoosterBar"));
        var card = RectOf(t.Board.Level1Tutorial1!);
        t.Board.NextButton!.SetActive(true);
        var next = RectOf(t.Board.NextButton);
        Assert.False(ScreenRects.Overlap(card, bar));
        Assert.False(ScreenRects.Overlap(next, bar));
        Assert.True(card.Contains(next.center));

        // A click on the card's text reaches nothing under it.
        t.Board.NextButton.SetActive(false);
        t.Host.ClickAt(Canvas.CanvasToScreen(card.center));
        t.Host.RunSeconds(0.3f);
        Assert.False(t.Scene.HasOpenPopup);
        Assert.True(t.Shown(t.Board.Level1Tutorial1));
    }
}
