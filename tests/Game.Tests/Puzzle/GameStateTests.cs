/*
 * Checks how a level's goals, tile prices, limits, star records and end-of-level award behave,
 * from the JSON text down to the running board. The pure rules (goal texts, the counters in
 * GameState, EndCheck.Decide) are called directly. The rest play on a PuzzleFixture board, where a
 * test sets up state, lets the host run simulated seconds and then reads the board, the recording
 * display and the recording scene. Time moves only through the host, so the order of the
 * RunSeconds calls and the asserts is part of what a test proves.
 */
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Sweetfold.Game.Rules;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class GameStateTests
{
    const string T = "Sweetfold.Game.Common.";

    /// <summary>
    /// The doubled braces are the interpolations and the single ones are JSON. A comma follows the
    /// tag, so fields must hold at least one member; that is why the chocolate goal passes its
    /// completed flag although false is what it needs anyway.
    /// </summary>
    static string Goal(string kind, string fields) => $$"""{"$type": "{{T}}{{kind}}", {{fields}}}""";

    public static TheoryData<string, string> GoalTexts => new()
    {
        { Goal("ReachScoreGoal", "\"score\": 500"), "Reach 500 points" },
        { Goal("CollectCandyGoal", "\"candyType\": \"Blue\", \"amount\": 20"), "Collect 20 Blue" },
        { Goal("CollectElementGoal", "\"elementType\": \"Honey\", \"amount\": 4"), "Collect 4 Honey" },
        { Goal("CollectSpecialBlockGoal", "\"specialBlockType\": \"Marshmallow\", \"amount\": 3"), "Collect 3 Marshmallow" },
        { Goal("CollectCollectableGoal", "\"collectableType\": \"Cherry\", \"amount\": 2"), "Collect 2 Cherry" },
        { Goal("DestroyAllChocolateGoal", "\"completed\": false"), "Destroy all chocolate" },
    };

    [Theory, MemberData(nameof(GoalTexts))]
    public void Goals_read_as_the_player_sees_them(string goal, string text)
    {
        // The goal is read inside a level's goals list, because there the reader picks the class
        // from the "$type" tag.
        var level = new JsonRecordReader().Read<Level>($"{{\"goals\": [{goal}]}}");
        Assert.Equal(text, level.goals[0].ToString());
        // A new GameState has counted nothing, so a goal that is complete here would be won before
        // the first move.
        Assert.False(level.goals[0].IsComplete(new GameState()));
    }

    [Theory]
    // Special candies are priced before plain candies, and only by their own override.
    [InlineData("R-", "SpecialCandy:120,NormalCandy:60", 120)]
    [InlineData("R@", "NormalCandy:60", 10)]
    [InlineData("R", "NormalCandy:60,NormalCandy:80", 60)]
    [InlineData("**", "SpecialCandy:50", 50)]
    [InlineData("M", "SpecialBlock:40,NormalCandy:60", 40)]
    [InlineData("c", "Collectable:70", 70)]
    [InlineData("R", "", 10)]
    public void A_tile_is_priced_by_the_first_override_of_its_category(string cell, string overrides, int points)
    {
        // Turns "SpecialCandy:120,NormalCandy:60" into two TileScore objects in the same order,
        // which matters because the first match wins. Empty text is handled apart: Split would
        // still return one empty piece, and o[1] would then be out of range.
        var list = overrides.Length == 0 ? "" : string.Join(",", overrides.Split(',').Select(o => o.Split(':')).Select(o =>
            $$"""{"$type": "{{T}}TileScore", "type": "{{o[0]}}", "score": {{o[1]}}}"""));
        // This configuration replaces the fixture's default one whole, so its own overrides take
        // no part. A wrapped candy with only a NormalCandy override therefore falls back to
        // defaultTileScore, 10. The cell under test is at 0,0; G and B just fill the row.
        using var f = PuzzleFixture.Of($"{cell} G B", configuration: $"{{\"defaultTileScore\": 10, \"scoreOverrides\": [{list}]}}");
        Assert.Equal(points, f.Board.gameConfig.GetTileScore(f.At(0, 0)));
    }

    [Fact]
    public void A_timed_level_counts_down_from_the_start_and_checks_the_end_when_time_is_up()
    {
        // The first second is taken at the start, so 90 shows as 01:29. After 60 s it reads 00:29
        // and after 29 more 00:00, still with no end check; the check comes with the next tick,
        // about 90 s in. Nobody plays, so the 500 points stay out of reach and the verdict is a
        // loss.
        using var f = PuzzleFixture.Of("R G B\nG B R", "\"limitType\": \"Time\", \"limit\": 90, \"goals\": [{\"$type\": \"Sweetfold.Game.Common.ReachScoreGoal\", \"score\": 500}]");
        Assert.Equal(LimitType.Time, f.Ui.LimitType);
        Assert.Equal("01:29", f.Ui.Limit);
        f.Host.RunSeconds(60);
        Assert.Equal("00:29", f.Ui.Limit);
        Assert.Equal(0, f.Scene.EndChecks);
        f.Host.RunSeconds(29);
        Assert.Equal("00:00", f.Ui.Limit);
        Assert.Equal(0, f.Scene.EndChecks);
        f.Host.RunSeconds(1.05f);
        Assert.Equal(1, f.Scene.EndChecks);
        Assert.Equal(new[] { PlayVerdict.OutOfBudget }, f.Scene.Verdicts);

        // Continuing clears the scene's finished flag and restarts the countdown from
        // numExtraTime, 30. Again one second goes at once, which leaves 29, and the second end
        // check follows about 30 s later.
        f.Scene.ContinuePlay();
        Assert.Equal(29, f.Board.currentLimit);
        f.Host.RunSeconds(30.1f);
        Assert.Equal(2, f.Scene.EndChecks);
    }

    [Fact]
    public void A_continue_replaces_the_moves_with_the_extra_moves()
    {
        using var f = PuzzleFixture.Of("R G B", "\"limit\": 1");
        // Uses up the only move, so the 5 seen after the continue are the configuration's
        // numExtraMoves.
        f.Board.PerformMove();
        f.Scene.ContinuePlay();
        Assert.Equal(5, f.Board.currentLimit);
        Assert.Equal("5", f.Ui.Limit);
    }

    [Theory]
    [InlineData(0, null, 250, 2, 250)]
    [InlineData(0, null, 50, null, 50)]
    [InlineData(3, 900, 150, 3, 900)]
    [InlineData(1, 120, 350, 3, 350)]
    [InlineData(2, 260, 120, 2, 260)]
    [InlineData(0, 300, 300, 3, 300)]
    // A 2-star win after a stored 3 keeps the 3.
    [InlineData(3, 320, 250, 3, 320)]
    // A score exactly on each threshold earns that star.
    [InlineData(0, null, 100, 1, 100)]
    [InlineData(0, null, 200, 2, 200)]
    [InlineData(1, 150, 200, 2, 200)]
    [InlineData(0, null, 99, null, 99)]
    public void A_win_keeps_the_best_stars_and_the_best_score(int storedStars, int? storedScore, int score, int? stars, int best)
    {
        // The id becomes the suffix of both Prefs keys. The star thresholds are the fixture's 100,
        // 200 and 300.
        using var f = PuzzleFixture.Of("R G B", "\"id\": 3");
        // Nothing is stored for zero stars, so those rows begin without the key and can show
        // whether the save creates it.
        if (storedStars > 0) Prefs.SetInt("level_stars_3", storedStars);
        if (storedScore is int s) Prefs.SetInt("level_score_3", s);
        LevelRecords.SaveStarsAndBestScore(f.Board.level, score);
        // A null in the stars column means the score earns no star. With 50 points and nothing
        // stored, the key must stay absent, which the HasKey check proves, since GetInt alone
        // would return its fallback. With 150 points over a stored 3, the single star earned must
        // not replace the 3.
        Assert.Equal(stars ?? storedStars, Prefs.GetInt("level_stars_3", storedStars));
        Assert.Equal(stars.HasValue || storedStars > 0, Prefs.HasKey("level_stars_3"));
        Assert.Equal(best, Prefs.GetInt("level_score_3"));
    }

    /// Each kind of goal, one short of its amount and exactly on it.
    public static TheoryData<Goal, Action<GameState>> GoalsOneShort => new()
    {
        { new ReachScoreGoal { score = 500 }, s => s.score = 499 },
        { new CollectCandyGoal { candyType = CandyColor.Red, amount = 3 }, s => { s.AddCandy(CandyColor.Red); s.AddCandy(CandyColor.Red); } },
        { new CollectElementGoal { elementType = ElementType.Syrup1, amount = 2 }, s => s.AddElement(ElementType.Syrup1) },
        { new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Marshmallow, amount = 1 }, _ => { } },
        { new CollectCollectableGoal { collectableType = CollectableType.Cherry, amount = 2 }, s => s.AddCollectable(CollectableType.Cherry) },
    };

    [Theory, MemberData(nameof(GoalsOneShort))]
    public void A_goal_is_met_exactly_on_its_amount_and_not_one_short(Goal goal, Action<GameState> oneShort)
    {
        var state = new GameState();
        oneShort(state);
        Assert.False(goal.IsComplete(state));
        // Adds the one unit that was missing, through the same counter the goal reads: 499 becomes
        // 500, two reds become three. A goal type added to the data needs a case here, or the last
        // assert fails.
        switch (goal)
        {
            case ReachScoreGoal: state.score++; break;
            case CollectCandyGoal g: state.AddCandy(g.candyType); break;
            case CollectElementGoal g: state.AddElement(g.elementType); break;
            case CollectSpecialBlockGoal g: state.AddSpecialBlock(g.specialBlockType); break;
            case CollectCollectableGoal g: state.AddCollectable(g.collectableType); break;
        }
        Assert.True(goal.IsComplete(state));
    }

    [Fact]
    public void The_counters_take_the_rules_goal_progress_and_score_and_nothing_else()
    {
        var state = new GameState();
        // The progress events carry a piece or a layer, and Goal tells which counter it belongs
        // to; a striped red candy counts as plain red. The last two events name a red candy and a
        // watermelon again, so counting them would turn the expected 1 into 2. The scores add up
        // to 120 + 60 = 180.
        foreach (var e in new[]
                 {
                     new BoardEvent(BoardEventKind.GoalProgress, 0, Piece.Striped(CandyColor.Red, StripeDirection.Vertical), Goal: GoalKind.Candy),
                     new BoardEvent(BoardEventKind.GoalProgress, 0, Layer: ElementType.Syrup2, Goal: GoalKind.Layer),
                     new BoardEvent(BoardEventKind.GoalProgress, 0, Piece.BlockOf(SpecialBlockType.Chocolate), Goal: GoalKind.Block),
                     new BoardEvent(BoardEventKind.GoalProgress, 0, Piece.CollectableOf(CollectableType.Watermelon), Goal: GoalKind.Collectable),
                     new BoardEvent(BoardEventKind.Scored, 0, Points: 120),
                     new BoardEvent(BoardEventKind.Scored, 0, Points: 60),
                     // What happened is counted only through the progress the rules reported for it.
                     new BoardEvent(BoardEventKind.Exploded, 0, Piece.Candy(CandyColor.Red)),
                     new BoardEvent(BoardEventKind.Collected, 0, Piece.CollectableOf(CollectableType.Watermelon)),
                 })
            state.Take(e);
        Assert.Equal(180, state.score);
        Assert.Equal(1, state.collectedCandies[CandyColor.Red]);
        Assert.Equal(1, state.collectedElements[ElementType.Syrup2]);
        Assert.Equal(1, state.collectedSpecialBlocks[SpecialBlockType.Chocolate]);
        Assert.Equal(1, state.collectedCollectables[CollectableType.Watermelon]);
    }

    /// <summary>
    /// Met goals win even with moves left or a cascade running. Unmet goals with a limit of 0 lose
    /// only when nothing is resolving, because a running cascade can still meet them.
    /// </summary>
    [Theory]
    [InlineData(true, 5, false, PlayVerdict.Won)]
    [InlineData(true, 0, true, PlayVerdict.Won)]
    [InlineData(false, 0, false, PlayVerdict.OutOfBudget)]
    [InlineData(false, 0, true, PlayVerdict.PlayOn)]
    [InlineData(false, 3, false, PlayVerdict.PlayOn)]
    public void The_end_check_wins_at_once_and_loses_only_on_a_settled_board(bool goalsMet, int limit, bool resolving, PlayVerdict verdict) =>
        Assert.Equal(verdict, EndCheck.Decide(goalsMet, limit, resolving));

    [Fact]
    public void Time_running_out_during_a_swap_that_bounces_back_still_loses()
    {
        using var f = PuzzleFixture.Of("R G B\nB R G", "\"limitType\": \"Time\", \"limit\": 1, \"goals\": [{\"$type\": \"Sweetfold.Game.Common.ReachScoreGoal\", \"score\": 500}]");
        // As in the countdown test, the first second goes at the start, so a limit of 1 runs out
        // about one second in. Waiting 0.9 s before the drag puts that moment inside the swap. The
        // swap makes no line, so no cascade follows that could bring a later end check.
        f.Host.RunSeconds(0.9f);
        f.Drag(0, 0, 1, 0);
        Assert.True(f.Board.currentlySwapping);
        f.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { PlayVerdict.OutOfBudget }, f.Scene.Verdicts);
    }

    [Fact]
    public void Moves_left_turn_into_special_candies_which_then_explode_one_a_second()
    {
        const string grid = """
            R G B O P
            G B O P Y
            B O P Y R
            """;
        using var f = PuzzleFixture.Of(grid, "\"limit\": 3, \"awardSpecialCandies\": true, \"awardedSpecialCandyType\": \"Wrapped\"");
        f.Board.AwardSpecialCandies();
        Assert.True(f.Board.CurrentlyAwarding);
        f.Host.RunSeconds(1.05f);
        Assert.Equal(new[] { GameBoard.SpecialCandiesAwardPopup }, f.Scene.Popups);
        // The popup comes first, then the candies turn: one by about 2.5 s, with the display down
        // from 3 to 2, and all three a second later. Each turned candy costs one of the moves
        // left.
        f.Host.RunSeconds(1.5f);
        Assert.Single(f.Board.tiles, t => t is WrappedCandy);
        Assert.Equal("2", f.Ui.Limit);
        f.Host.RunSeconds(1.0f);
        Assert.Equal(3, f.Board.tiles.Count(t => t is WrappedCandy));
        Assert.Equal(0, f.Board.currentLimit);
        Assert.Contains("BoosterAward", f.Sounds);
        f.Host.RunSeconds(4);
        Assert.Equal(1, f.Scene.AwardPanels);
        // The flag stays set after the success panel has been shown, so it cannot be used to tell
        // that the award is over.
        Assert.True(f.Board.CurrentlyAwarding);
    }

    [Fact]
    public void The_award_ends_when_no_plain_candy_is_left_to_turn()
    {
        // Only the R in the middle of the lower row is a plain candy; the striped candies and
        // marshmallows cannot be turned. One move is spent, 4 of the 5 remain, and the award must
        // still reach its panel. The y == 1 filter leaves out the two striped candies drawn in the
        // top row.
        using var f = PuzzleFixture.Of("R- M B|\nM R M", "\"limit\": 5, \"awardSpecialCandies\": true");
        f.Board.AwardSpecialCandies();
        f.Host.RunSeconds(3.1f);
        Assert.Single(f.Board.tiles, t => t is StripedCandy && t.y == 1);
        Assert.Equal(4, f.Board.currentLimit);
        f.Host.RunSeconds(5);
        Assert.Equal(1, f.Scene.AwardPanels);
    }

    [Fact]
    public void The_chocolate_goal_is_met_once_the_goal_display_saw_no_chocolate_left()
    {
        using var f = PuzzleFixture.Of("R R R\nK G B", "\"goals\": [{\"$type\": \"Sweetfold.Game.Common.DestroyAllChocolateGoal\"}]");
        Assert.False(f.Board.GoalsMet());
        // The red line clears the chocolate below its first candy. The board then sets
        // destroyedAllChocolates, and the display's UpdateGoals sets completed on the goal itself,
        // which GoalsMet reads. Without a display holding the same goal objects the goal would
        // stay unmet. ResetLevelData has to undo this, or a replay would start already won.
        f.Board.HandleMatches(false);
        Assert.True(f.Board.gameState.destroyedAllChocolates);
        Assert.True(f.Board.GoalsMet());
        Assert.True(f.Board.ResetLevelData());
        Assert.False(f.Board.GoalsMet());
    }
}
