using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.ChapterPuzzle;

/// The switch booster on the real scene: the special candy its line makes is placed where the
/// switched candy now stands, never lost because the cell of the last ordinary swap is taken.
public class SwitchBoosterTests
{
    static string Cell(char c) => c switch
    {
        'R' => "Red", 'B' => "Blue", 'G' => "Green", 'Y' => "Yellow", 'O' => "Orange", _ => "Purple",
    };

    /// The blue dragged onto the red makes the red row and stays beside it, at (3, 2); switched
    /// down into (2, 3) it completes four blues along the bottom.
    static string Board()
    {
        const string rows = "YGYGY OPOGY RRBRG BBPBG";
        var tiles = rows.Replace(" ", "").Select(c => $$"""{"$type":"Sweetfold.Game.Common.CandyTile","type":"{{Cell(c)}}Candy"}""");
        return $$"""
            {"id": 1, "width": 5, "height": 4, "limitType": "Moves", "limit": 10,
             "availableColors": ["Blue", "Orange", "Purple"], "score1": 100, "score2": 200, "score3": 300,
             "availableBoosters": {"Lollipop": true, "Bomb": true, "Switch": true, "ColorBomb": true},
             "goals": [{{ChapterPuzzleHost.HardGoal}}], "tiles": [{{string.Join(",", tiles)}}]}
            """;
    }

    [Fact]
    public void A_line_made_by_the_switch_leaves_its_striped_candy_where_the_switched_candy_stands()
    {
        using var p = new ChapterPuzzleHost(Board(), (PrefsStringConst.num_boosters((int)BoosterType.Switch), 1));
        p.Host.World.Random = new Random(3);
        p.Playing();
        var blue = p.Board.GetTile(2, 2)!;
        p.Drag(2, 2, 3, 2);
        Assert.True(p.Host.RunUntil(() => !p.Board.IsBusy, 5));
        Assert.Same(blue, p.Board.GetTile(3, 2));

        p.Host.Click("SwitchBooster");
        p.Host.RunSeconds(0.5f);
        Assert.True(p.Scene.boosterMode);
        // Straight onto the target: a drag across the corner would switch with a tile on the way.
        p.Host.PointerDown(p.ScreenOf(3, 2));
        p.Host.PointerMove(p.ScreenOf(2, 3));
        p.Host.PointerUp(p.ScreenOf(2, 3));
        p.Host.RunSeconds(GameBoard.SwapDuration + 0.1f);
        var made = p.Board.GetTile(2, 3);
        Assert.IsType<StripedCandy>(made);
        Assert.Equal(CandyColor.Blue, ((StripedCandy)made!).color);
        Assert.Equal(StripeDirection.Horizontal, ((StripedCandy)made).direction);
        Assert.Equal(0, Prefs.GetInt(PrefsStringConst.num_boosters((int)BoosterType.Switch)));
    }
}
