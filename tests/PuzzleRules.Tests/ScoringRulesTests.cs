using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;
using Xunit;

namespace GlowStory.Puzzle.Rules.Tests;

public class ScoringRulesTests
{
    /// Plain candies 1, specials 10, blocks 100, collectables 1000; honey 20, ice 30, thin syrup
    /// 40, thick syrup 50: each sum says which pieces it was made of.
    static readonly ScoreTable Prices = new(kind => kind switch
    {
        PieceKind.Candy => 1,
        PieceKind.Striped or PieceKind.Wrapped or PieceKind.ColorBomb => 10,
        PieceKind.Block => 100,
        PieceKind.Collectable => 1000,
        _ => 0,
    }, layer => layer switch
    {
        ElementType.Honey => 20,
        ElementType.Ice => 30,
        ElementType.Syrup1 => 40,
        ElementType.Syrup2 => 50,
        _ => 0,
    });

    /// The goal progress and the scores, in order: "Candy Red" for one more red candy, a number
    /// for points.
    static string Counts(List<BoardEvent> events) => string.Join(", ", events
        .Where(e => e.Kind is BoardEventKind.GoalProgress or BoardEventKind.Scored)
        .Select(e => e.Kind == BoardEventKind.Scored ? e.Points.ToString() : e.Goal + " " + e.Goal switch
        {
            GoalKind.Candy => e.Piece.Color.ToString(),
            GoalKind.Layer => e.Layer.ToString(),
            GoalKind.Block => e.Piece.Block.ToString(),
            _ => e.Piece.Collectable.ToString(),
        }));

    [Theory]
    [InlineData("R G B", 0, false, "Candy Red, 1")]
    // A layer's points come with it; the pieces' come together at the explosion's end.
    [InlineData("R+i G", 0, false, "Candy Red, Layer Ice, 30, 1")]
    [InlineData("R+S G", 0, false, "Candy Red, Layer Syrup2, 50, 1")]
    [InlineData("R- G B+h", 0, false, "Candy Red, Candy Green, Candy Blue, Layer Honey, 20, 12")]
    // Blocks broken beside count and score at once; spared in a special candy's pass.
    [InlineData("M R K\nG U B", 1, false, "Candy Red, Block Marshmallow, 100, Block Chocolate, 100, 1")]
    [InlineData("M R K\nG U B", 1, true, "Candy Red, 1")]
    // A colour bomb counts for no goal but scores.
    [InlineData("** G", 0, false, "10")]
    public void An_explosion_reports_each_goal_step_and_its_points(string grid, int x, bool specialPass, string counts)
    {
        var board = BoardState.Parse(grid);
        var events = new List<BoardEvent>();
        new BoardRules { Scores = Prices }.Explode(board, x, specialPass, events);
        Assert.Equal(counts, Counts(events));
    }

    [Fact]
    public void A_piece_alone_counts_and_scores_like_one_in_an_explosion()
    {
        var board = BoardState.Parse("M+s R");
        var events = new List<BoardEvent>();
        new BoardRules { Scores = Prices }.ExplodeAlone(board, 0, events);
        Assert.Equal("Block Marshmallow, Layer Syrup1, 40, 100", Counts(events));
    }

    [Fact]
    public void A_collectable_leaving_counts_and_scores()
    {
        var board = BoardState.Parse("R w\nc G");
        var events = new List<BoardEvent>();
        new BoardRules { Scores = Prices }.Collect(board, events);
        Assert.Equal("Collectable Cherry, 1000", Counts(events));
    }

    [Fact]
    public void Nothing_scores_without_a_price_but_the_goals_still_count()
    {
        var board = BoardState.Parse("R+i M");
        var events = new List<BoardEvent>();
        new BoardRules().Explode(board, 0, false, events);
        Assert.Equal("Candy Red, Layer Ice, Block Marshmallow", Counts(events));
    }
}
