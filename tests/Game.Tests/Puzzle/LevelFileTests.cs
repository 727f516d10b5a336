/*
 * Checks how level JSON becomes a Level: which class a tag selects, how enum values are read,
 * which defaults stay, and what is refused. Reading and checking are two steps. JsonRecordReader
 * throws a PuzzleDataException for a malformed file, while Problem() examines a level that was
 * read and returns a text, or null if it can be played. No board or fixture is involved.
 */
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class LevelFileTests
{
    const string T = "Sweetfold.Game.Common.";

    static Level Read(string json) => new JsonRecordReader().Read<Level>(json);

    /// <summary>
    /// Puts the given cells into a board of 3 x 1 without counting them. Callers that test one cell
    /// add two nulls to fill it; the Playable rows pass a wrong number on purpose.
    /// </summary>
    static string Cells(string cells) => $$"""{"width": 3, "height": 1, "availableColors": ["Red", "Blue", "Green"], "tiles": [{{cells}}]}""";

    [Fact]
    public void A_level_reads_its_fields_and_keeps_defaults_for_absent_ones()
    {
        // Three dollar signs are needed because the JSON itself ends in two closing braces. "ID"
        // beside "id" shows that keys are case-sensitive: it is skipped like any unknown key and
        // neither overwrites the 3 nor counts as a duplicate.
        var level = Read($$$"""
            {"id": 3, "width": 2, "height": 1, "limit": 20, "score1": 100, "score2": 200, "score3": 300,
             "unknownKey": [1, 2], "ID": 9,
             "availableColors": ["Red", 0, "Green"],
             "tiles": [{"type": "RedCandy", "$type": "{{{T}}}CandyTile", "elementType": "Ice"}, null],
             "goals": [{"$type": "{{{T}}}CollectCandyGoal", "candyType": "Blue", "amount": 20}],
             "availableBoosters": {"Bomb": true}}
            """);
        Assert.Equal(3, level.id);
        // limitType and the awarded candy type are absent from the text, so these are the defaults
        // of Level.
        Assert.Equal(LimitType.Moves, level.limitType);
        Assert.Equal(AwardedSpecialCandyType.Striped, level.awardedSpecialCandyType);
        // The 0 in the list is read as Blue: enum values may be given by number or by name.
        Assert.Equal(new[] { CandyColor.Red, CandyColor.Blue, CandyColor.Green }, level.availableColors);
        var cell = Assert.IsType<CandyTile>(level.tiles[0]);
        Assert.Equal((CandyType.RedCandy, ElementType.Ice), (cell.type, cell.elementType));
        Assert.Null(level.tiles[1]);
        Assert.Equal("Collect 20 Blue", level.goals[0].ToString());
        Assert.True(level.availableBoosters[BoosterType.Bomb]);
        // Only the booster in the file is present; the others are not added as false.
        Assert.Single(level.availableBoosters);
    }

    /// <summary>
    /// A cell without a tag is a plain LevelTile, unlike a goal, which is refused without one. Some
    /// rows put the tag after other fields, so the reader cannot depend on meeting it first.
    /// </summary>
    public static TheoryData<string, Type, string> CellKinds => new()
    {
        { "{}", typeof(LevelTile), "None" },
        { $$"""{"$type": "{{T}}LevelTile", "elementType": 4}""", typeof(LevelTile), "Syrup2" },
        { $$"""{"$type": "{{T}}HoleTile"}""", typeof(HoleTile), "None" },
        { $$"""{"elementType": "Honey", "$type": "{{T}}SpecialBlockTile", "type": "Chocolate"}""", typeof(SpecialBlockTile), "Honey" },
        { $$"""{"$type": "{{T}}CollectableTile", "type": 1}""", typeof(CollectableTile), "None" },
        { $$"""{"$type": "{{T}}SpecialCandyTile", "type": "PurpleCandyWrapped", "elementType": "Syrup1"}""", typeof(SpecialCandyTile), "Syrup1" },
    };

    [Theory, MemberData(nameof(CellKinds))]
    public void A_cell_is_the_kind_its_tag_names_wherever_the_tag_stands(string cell, Type kind, string element)
    {
        var level = Read(Cells($"{cell}, null, null"));
        // IsType wants the exact class, so a HoleTile read as its base LevelTile would fail.
        Assert.IsType(kind, level.tiles[0]);
        Assert.Equal(element, level.tiles[0]!.elementType.ToString());
    }

    /// <summary>
    /// 7 keeps its own member, while 18 and 40 both give ColorBomb. This is special to
    /// SpecialCandyType: an unknown number for CandyType or ElementType is refused, as the Refused
    /// rows show.
    /// </summary>
    [Theory]
    [InlineData("18", SpecialCandyType.ColorBomb)]
    [InlineData("40", SpecialCandyType.ColorBomb)]
    [InlineData("7", SpecialCandyType.GreenCandyVerticalStriped)]
    [InlineData("\"ColorBomb\"", SpecialCandyType.ColorBomb)]
    public void Any_special_candy_number_from_18_up_is_a_colour_bomb(string value, SpecialCandyType expected)
    {
        var level = Read(Cells($$"""{"$type": "{{T}}SpecialCandyTile", "type": {{value}}}, null, null"""));
        Assert.Equal(expected, ((SpecialCandyTile)level.tiles[0]!).type);
    }

    [Fact]
    public void Names_joined_by_commas_are_ored()
    {
        // The values of Honey and Ice ORed together equal that of Syrup1, so the cell gets that
        // one layer and not two.
        var level = Read(Cells($$"""{"elementType": "Honey, Ice"}, null, null"""));
        Assert.Equal(ElementType.Syrup1, level.tiles[0]!.elementType);
    }

    /// <summary>
    /// A message starts with the path to the field, such as tiles[0].type, followed by the reason;
    /// errors about the whole text have no path. Values are not converted to fit: 2.5 is not
    /// rounded and 1 is not taken as true. A tag must name a kind that fits its place, so a goal
    /// class inside tiles is refused too.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { """{"width": 3, "width": 4}""", "width: the key appears twice" },
        { Cells($$"""{"$type": "{{T}}CandyTile", "type": "Sugar"}, null, null"""), "tiles[0].type: \"Sugar\" is no CandyType" },
        { Cells($$"""{"$type": "{{T}}CandyTile", "type": 7}, null, null"""), "tiles[0].type: 7 is no CandyType" },
        { Cells("""{"elementType": 9}, null, null"""), "tiles[0].elementType: 9 is no ElementType" },
        { Cells($$"""{"$type": "{{T}}ReachScoreGoal"}, null, null"""), "tiles[0].$type: \"Sweetfold.Game.Common.ReachScoreGoal\" is no kind of LevelTile" },
        { Cells($$"""{"$type": "System.IO.File"}, null, null"""), "tiles[0].$type: \"System.IO.File\" is no kind of LevelTile" },
        { """{"goals": [{"score": 10}]}""", "goals[0]: a Goal needs its \"$type\"" },
        { """{"limit": "ten"}""", "limit: expected a whole number" },
        { """{"limit": 2.5}""", "limit: expected a whole number" },
        { """{"awardSpecialCandies": 1}""", "awardSpecialCandies: expected true or false" },
        { """{"availableBoosters": {"Rocket": true}}""", "availableBoosters.Rocket: \"Rocket\" is no BoosterType" },
        { """{"availableBoosters": {"Bomb": true, "Bomb": false}}""", "availableBoosters.Bomb: the key appears twice" },
        { """{"goals": null}""", "goals: expected a list" },
        { """{"tiles": [{"elementType": 0, "elementType": 1}]}""", "tiles[0].elementType: the key appears twice" },
        { "{\"width\": 3", "not valid JSON" },
        { "[1, 2]", "expected an object" },
    };

    [Theory, MemberData(nameof(Refused))]
    public void A_malformed_file_is_refused_with_the_field_named(string json, string message)
    {
        var e = Assert.Throws<PuzzleDataException>(() => Read(json));
        // Compares only the beginning, so a message may carry more detail after the listed text.
        Assert.StartsWith(message, e.Message);
    }

    /// <summary>
    /// The second value is the expected problem, null for a playable level. Red, Red, Blue fails
    /// because colours are counted once each, giving two. The rows built by Cells have neither
    /// goals nor a limit, yet the cell count is what gets reported, so the order of the checks in
    /// Problem() matters here.
    /// </summary>
    public static TheoryData<string, string?> Playable => new()
    {
        { """{"width": 3, "height": 1, "limit": 1, "availableColors": ["Red", "Blue", "Green"], "goals": [{"$type": "Sweetfold.Game.Common.ReachScoreGoal", "score": 1}], "tiles": [null, null, null]}""", null },
        { Cells("null, null"), "tiles: 2 cells for a 3 x 1 board, which needs 3" },
        { Cells("null, null, null, null"), "tiles: 4 cells for a 3 x 1 board, which needs 3" },
        { """{"width": 1, "height": 1, "availableColors": ["Red", "Red", "Blue"], "tiles": [null]}""", "availableColors: needs at least three different colours" },
        { """{"width": 0, "height": 0, "availableColors": ["Red", "Green", "Blue"]}""", "width, height: the board needs at least one cell (got 0 x 0)" },
    };

    [Theory, MemberData(nameof(Playable))]
    public void A_level_is_checked_for_its_cell_count_and_colours(string json, string? problem) =>
        Assert.Equal(problem, Read(json).Problem());
}
