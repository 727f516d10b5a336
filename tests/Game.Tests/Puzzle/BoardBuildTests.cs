/*
 * Checks how a board comes out of level text: which cells exist, where they stand, what fills
 * them, and what happens when a file is broken or the board is restarted or destroyed. A test
 * builds a PuzzleFixture from a small text grid, acts on f.Board directly and compares the drawn
 * text, positions or counts. The fixture is disposed when the test ends, which matters because the
 * board and the sound manager are reached through static instances.
 */
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class BoardBuildTests
{
    /// <summary>
    /// Finds the squares by the name of their parent pool and skips inactive nodes, so squares
    /// waiting in a pool are not counted as cells.
    /// </summary>
    static List<Vector3> Backgrounds(PuzzleFixture f) =>
        f.Host.World.AllNodes.Where(n => n.ActiveInHierarchy && (n.Parent?.Name is "lightBgTilePool" or "darkBgTilePool")).Select(n => n.Position).ToList();

    [Fact]
    public void A_hole_has_no_cell_while_an_empty_cell_has_one_and_waits_for_the_first_refill()
    {
        using var f = PuzzleFixture.Of("""
            # . R
            G B G
            """);
        var squares = Backgrounds(f);
        // The grid has 3 x 2 = 6 cells and one hole, which leaves 5 squares; the empty cell keeps
        // its square.
        Assert.Equal(5, squares.Count);
        Assert.DoesNotContain(f.Board.CellCenter(0, 0), squares);
        Assert.Contains(f.Board.CellCenter(1, 0), squares);
        Assert.Null(f.Board.GetTile(1, 0));
        f.Board.ApplyGravity();
        f.Settle();
        Assert.NotNull(f.Board.GetTile(1, 0));
        Assert.Null(f.Board.GetTile(0, 0));
    }

    [Fact]
    public void Cells_are_centred_on_the_board_centre()
    {
        var grid = string.Join("\n", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("?", 9)), 9));
        using var f = PuzzleFixture.Of(grid);
        // Cells are one unit apart and rows run downwards while world y runs upwards, so cell (x,
        // y) of a 9 x 9 board is at (x - 4, 4 - y): (3, 5) is at (-1, -1).
        Assert.Equal(new Vector3(-4, 4, 0), f.Board.CellCenter(0, 0));
        Assert.Equal(new Vector3(4, -4, 0), f.Board.CellCenter(8, 8));
        Assert.Equal(f.Board.CellCenter(3, 5), f.At(3, 5).Node.Position);
        Assert.Empty(f.Board.FindPassMatches());
    }

    [Theory]
    // Red pair to the left of (2, 0): never red.
    [InlineData("R R .", 2, 0, "Blue,Green,Orange,Purple,Yellow", "Red,Blue,Green,Orange,Purple,Yellow")]
    // Red pairs to the left and above: red goes once, every other colour stays.
    [InlineData("G G R\nB B R\nR R .", 2, 2, "Blue,Green,Orange,Purple,Yellow", "Red,Blue,Green,Orange,Purple,Yellow")]
    // A red pair left and a blue pair above out of three colours: always green.
    [InlineData("G G B\nB B B\nR R .", 2, 2, "Green", "Red,Blue,Green")]
    public void A_random_candy_closes_no_line_to_its_left_or_above(string grid, int x, int y, string expected, string colors)
    {
        var list = string.Join(",", colors.Split(',').Select(c => $"\"{c}\""));
        using var f = PuzzleFixture.Of(grid, $"\"availableColors\": [{list}]");
        var seen = new HashSet<string>();
        // The colours seen must equal the expected set exactly, so there have to be enough draws
        // for a rare miss not to fail the test. With five about equally likely colours, 300 draws
        // miss a given one with a chance of 0.8^300.
        for (int i = 0; i < 300; i++)
        {
            var t = (Candy)f.Board.CreateTile(x, y, false);
            seen.Add(t.color.ToString());
            // The candy was never put in the cell, so it goes straight back to its pool; the cell
            // stays as the grid drew it for the next draw.
            t.pool.ReturnObject(t.Node);
        }
        Assert.Equal(expected.Split(',').Order(), seen.Order());
    }

    [Fact]
    public void Collectables_are_owed_by_the_goals_less_those_the_file_places()
    {
        const string goal = "\"goals\": [{\"$type\": \"Sweetfold.Game.Common.CollectCollectableGoal\", \"collectableType\": \"Cherry\", \"amount\": 2}], \"collectableChance\": 99";
        using var f = PuzzleFixture.Of("c R G", goal);
        // The goal asks for two cherries and the grid places one, so one is still owed.
        Assert.Equal(new[] { CollectableType.Cherry }, f.Board.eligibleCollectables);
        Assert.IsType<Collectable>(f.Board.CreateTile(1, 0, true));
        // Creating the cherry took it off the list, which is why the same call below can only give
        // a candy.
        Assert.Empty(f.Board.eligibleCollectables);
        Assert.IsType<Candy>(f.Board.CreateTile(2, 0, true));
    }

    [Fact]
    public void Cells_outside_the_board_are_empty_and_cannot_be_written()
    {
        using var f = PuzzleFixture.Of("R G B");
        Assert.Null(f.Board.GetTile(-1, 0));
        Assert.Null(f.Board.GetTile(3, 0));
        Assert.Null(f.Board.GetTile(0, 1));
        // Column 3 is one past the last column of a three-wide board; the write must be ignored
        // without throwing or touching another cell.
        f.Board.SetTile(f.At(0, 0), 3, 0);
        Assert.Equal("R G B", f.Draw());
    }

    [Fact]
    public void A_restart_rebuilds_the_board_from_the_nodes_of_the_last_play()
    {
        using var f = PuzzleFixture.Of("R G B\nB R G");
        var first = f.Board.tiles.ToList();
        f.Board.ExplodeTile(f.At(0, 0), false);
        Assert.True(f.Board.ResetLevelData());
        Assert.Equal("R G B\nB R G", f.Draw());
        // Two rows of three give 6 live tiles; a higher count would mean that tiles of the last
        // play were left active beside the new ones.
        Assert.Equal(6, f.Host.World.AllNodes.Count(n => n.ActiveInHierarchy && n.GetComponent<Tile>() != null));
        Assert.Equal(0, f.Board.gameState.score);
    }

    /// <summary>
    /// Level text, configuration text and the start of the expected error; null stands for a file
    /// that does not exist.
    /// </summary>
    public static TheoryData<string?, string?, string> BrokenFiles => new()
    {
        { null, PuzzleFixture.DefaultConfiguration, "Levels/1: the file is missing" },
        { "{\"width\": 2", PuzzleFixture.DefaultConfiguration, "Levels/1: not valid JSON" },
        { PuzzleFixture.LevelJson("R G B", "\"availableColors\": [\"Red\", \"Blue\"]"), PuzzleFixture.DefaultConfiguration, "Levels/1: availableColors: needs at least three different colours" },
        { PuzzleFixture.LevelJson("R G B"), "{\"numExtraMoves\": \"five\"}", "game_configuration: numExtraMoves: expected a whole number" },
        { PuzzleFixture.LevelJson("R G B"), null, "game_configuration: the file is missing" },
    };

    [Theory, MemberData(nameof(BrokenFiles))]
    public void A_broken_file_stops_the_build_with_its_name_and_field_in_the_log(string? level, string? configuration, string message)
    {
        using var f = PuzzleFixture.FromFiles(level, configuration, start: false);
        Assert.False(f.Board.LoadLevel());
        Assert.StartsWith(message, f.Board.loadError);
        Assert.False(f.Board.Loaded);
        // Starting and clicking after a failed load must do no harm: nothing throws, and no stars
        // are saved for the level.
        f.Scene.StartGame();
        f.Host.ClickAt(new System.Numerics.Vector2(540, 960));
        Assert.Contains(f.Host.Log.Lines, l => l.Contains(message));
        f.Host.Step(3);
        Assert.False(Prefs.HasKey("level_stars_1"));
    }

    [Fact]
    public void The_board_starts_on_level_1_with_its_sounds_registered_while_it_lives()
    {
        using var f = PuzzleFixture.Of("R G B", start: false);
        Assert.Equal(1, Prefs.GetInt("lastSelectedLevel"));
        Assert.Equal(1f, Time.timeScale);
        var sounds = Sweetfold.Core.SoundManager.instance!;
        Assert.True(sounds.nameToSound.ContainsKey("CandyMatch"));
        Node.Destroy(f.Board.Node);
        // The checks come a frame after the destroy, when the board has taken its sounds out of
        // the manager and cleared its static instance.
        f.Host.Step();
        Assert.False(sounds.nameToSound.ContainsKey("CandyMatch"));
        Assert.Null(GameBoard.instance);
    }
}
