/*
 * Checks the cheer thresholds directly, then plays one strong and one plain move on the real
 * scene. The strong move has to show its effects in order: shake and flash during the blast, then
 * the cheer once the board has settled.
 */
using GlowStory.Platform;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;
using Xunit;

namespace GlowStory.Game.Tests.ChapterPuzzle;

/// A strong move is cheered once the board settles from it, and a big blast shakes and flashes
/// the board; a plain line does neither.
public class StrongMoveTests
{
    /// <summary>
    /// Each threshold belongs to the higher cheer: 899 points give none and 900 give Good, 1799
    /// still give Good and 1800 give Super.
    /// </summary>
    [Theory]
    [InlineData(180, null)]
    [InlineData(899, null)]
    [InlineData(900, ComplimentType.Good)]
    [InlineData(1799, ComplimentType.Good)]
    [InlineData(1800, ComplimentType.Super)]
    [InlineData(3000, ComplimentType.Yummy)]
    public void The_points_of_a_move_pick_its_cheer(int points, ComplimentType? cheer) => Assert.Equal(cheer, MoveCheer.For(points));

    const string Red = """{"$type":"Sweetfold.Game.Common.CandyTile","type":"RedCandy"}""";
    const string Bomb = """{"$type":"Sweetfold.Game.Common.SpecialCandyTile","type":"ColorBomb"}""";

    /// A colour bomb beside a board of red candies: swapping them clears every red at once.
    static string RedBoard()
    {
        var tiles = Enumerable.Repeat(Red, 20).ToArray();
        // Index 0 is the cell (0, 0), so the drag to (1, 0) swaps the bomb with a red.
        tiles[0] = Bomb;
        return $$"""
            {"id": 1, "width": 5, "height": 4, "limitType": "Moves", "limit": 5,
             "availableColors": ["Blue", "Green", "Yellow"], "score1": 100, "score2": 200, "score3": 300,
             "availableBoosters": {"Lollipop": true, "Bomb": true, "Switch": true, "ColorBomb": true},
             "goals": [{{ChapterPuzzleHost.HardGoal}}], "tiles": [{{string.Join(",", tiles)}}]}
            """;
    }

    /// <summary>
    /// Only nodes active in the hierarchy count, since a cheer returned to its pool may still exist
    /// in the world.
    /// </summary>
    static IEnumerable<ComplimentText> Shown(ChapterPuzzleHost p) =>
        p.Host.World.AllNodes.Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<ComplimentText>()).OfType<ComplimentText>();

    [Fact]
    public void A_colour_bomb_through_a_board_of_reds_is_cheered_when_the_board_settles()
    {
        using var p = new ChapterPuzzleHost(RedBoard()).Playing();
        var jolt = p.Host.World.FindObjectOfType<BoardJolt>()!;
        var rest = Camera.main!.Node.Position;
        p.Drag(0, 0, 1, 0);
        Assert.True(p.Host.RunUntil(() => jolt.Shaking, 1));
        Assert.True(jolt.flash.Node.ActiveSelf && jolt.flash.color.a > 0);
        p.Host.RunSeconds(0.1f);
        Assert.NotEqual(rest, Camera.main.Node.Position);
        p.Host.RunSeconds(BoardJolt.ShakeTime);
        // The camera must come back to where it was; the small tolerance allows for float
        // rounding.
        Assert.True(System.Numerics.Vector3.Distance(rest, Camera.main.Node.Position) < 1e-4f);
        Assert.False(jolt.flash.Node.ActiveSelf);
        // The shake is over while the board is still busy, which proves that the cheer waits for
        // the settling and not for the shake.
        Assert.True(p.Board.IsBusy);
        Assert.Empty(Shown(p));
        Assert.True(p.Host.RunUntil(() => Shown(p).Any(), 8));
        Assert.False(p.Board.IsBusy);
        // Only one move has been made, so the total score equals that move's points and picks the
        // expected word.
        var expected = MoveCheer.For(p.Board.gameState.score)!.Value;
        Assert.Equal(expected + "!", Shown(p).Single().word!.text);
        // It goes back to its pool after its moment.
        p.Host.RunSeconds(2);
        Assert.Empty(Shown(p));
    }

    [Fact]
    public void A_plain_line_earns_no_cheer()
    {
        using var p = new ChapterPuzzleHost(ChapterPuzzleHost.Level(ChapterPuzzleHost.HardGoal)).Playing();
        p.MakeRedRow();
        Assert.True(p.Host.RunUntil(() => !p.Board.IsBusy && p.Board.gameState.score > 0, 6));
        p.Host.Step(3);
        // Confirms that the move scored, but below the Good threshold, so the missing cheer is due
        // to the points.
        Assert.InRange(p.Board.gameState.score, 1, MoveCheer.GoodPoints - 1);
        Assert.Empty(Shown(p));
        Assert.False(p.Host.World.FindObjectOfType<BoardJolt>()!.flash.Node.ActiveSelf);
    }
}
