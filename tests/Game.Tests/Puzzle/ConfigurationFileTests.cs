/*
 * Checks how the game configuration is read from JSON and what scores come out of it. The first
 * tests give JsonRecordReader short texts and look at defaults, accepted forms and error messages;
 * the last two read the shipped file and pin its points. Changing a score in that file therefore
 * means changing the expected numbers here.
 */
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class ConfigurationFileTests
{
    /// <summary>
    /// The namespace in front of a type name, as a "$type" tag needs it.
    /// </summary>
    const string T = "Sweetfold.Game.Common.";

    static GameConfiguration Read(string json) => new JsonRecordReader().Read<GameConfiguration>(json);

    [Fact]
    public void Without_booster_maps_every_booster_costs_100_for_one()
    {
        var config = Read("""{"maxLives": 5}""");
        // The pair is amount and cost: one booster for 100, though the JSON names neither map.
        Assert.All(Enum.GetValues<BoosterType>(), b => Assert.Equal((1, 100), (config.ingameBoosterAmount[b], config.ingameBoosterCost[b])));
    }

    /// <summary>
    /// The same entry as an object, as a list of pairs keyed by name, and as a list keyed by the
    /// enum's number, where 1 is Bomb.
    /// </summary>
    [Theory]
    [InlineData("""{"ingameBoosterCost": {"Bomb": 250}}""")]
    [InlineData("""{"ingameBoosterCost": [{"Key": "Bomb", "Value": 250}]}""")]
    [InlineData("""{"ingameBoosterCost": [{"Key": 1, "Value": 250}]}""")]
    public void A_booster_map_fills_in_over_its_defaults_in_either_form(string json)
    {
        var config = Read(json);
        Assert.Equal(250, config.ingameBoosterCost[BoosterType.Bomb]);
        Assert.Equal(100, config.ingameBoosterCost[BoosterType.Switch]);
        // Still four entries: the price given replaced Bomb's default and left the other boosters
        // in place.
        Assert.Equal(4, config.ingameBoosterCost.Count);
    }

    [Fact]
    public void Coin_packs_need_no_type_tag()
    {
        var config = Read("""{"iapItems": [{"storeId": "coins_small", "numCoins": 500, "coinIcon": "MediumSmall", "bestValue": true}]}""");
        var pack = Assert.Single(config.iapItems);
        // The last value is false because the JSON leaves mostPopular out.
        Assert.Equal(("coins_small", 500, CoinIcon.MediumSmall, true, false), (pack.storeId, pack.numCoins, pack.coinIcon, pack.bestValue, pack.mostPopular));
    }

    [Fact]
    public void A_score_override_needs_its_type_tag()
    {
        var e = Assert.Throws<PuzzleDataException>(() => Read("""{"scoreOverrides": [{"score": 5}]}"""));
        // The message gives the position in the list, counted from 0, so the bad entry can be
        // found.
        Assert.Equal("scoreOverrides[0]: a ScoreOverride needs its \"$type\"", e.Message);
    }

    [Fact]
    public void Element_scores_use_the_first_matching_override_and_fall_back_to_the_default()
    {
        // With two dollar signs only {{T}} is filled in, and the single braces stay part of the
        // JSON.
        var config = Read($$"""
            {"defaultTileScore": 10, "scoreOverrides": [
              {"$type": "{{T}}ElementScore", "type": "Ice", "score": 70},
              {"$type": "{{T}}TileScore", "type": "NormalCandy", "score": 60},
              {"$type": "{{T}}ElementScore", "type": "Ice", "score": 99}]}
            """);
        // Two entries name Ice; the first, 70, wins over the later 99. Honey has none and gets the
        // default 10, and the entry for a candy is no match for a layer.
        Assert.Equal(70, config.GetElementScore(ElementType.Ice));
        Assert.Equal(10, config.GetElementScore(ElementType.Honey));
    }

    static readonly string Shipped = File.ReadAllText(Path.Combine(GlowStory.Platform.AssetStore.LocateRoot(), "game_configuration.json"));

    /// The points every kind of tile and layer is worth in the shipped configuration, through
    /// the board's own pricing of a tile in a cell and in the table the rules are given.
    [Theory]
    [InlineData("R", 60)]
    [InlineData("R-", 120)]
    [InlineData("R|", 120)]
    [InlineData("R@", 120)]
    [InlineData("**", 120)]
    [InlineData("M", 100)]
    [InlineData("K", 100)]
    [InlineData("U", 100)]
    [InlineData("c", 500)]
    [InlineData("w", 500)]
    public void The_shipped_score_of_each_tile(string cell, int points)
    {
        // The cell under test comes first in a row of three, so its tile is at (0, 0).
        using var f = PuzzleFixture.Of(cell + " G B", configuration: Shipped);
        Assert.Equal(points, f.Board.gameConfig.GetTileScore(f.At(0, 0)));
        Assert.Equal(points, f.Board.gameConfig.Scores().Of(f.At(0, 0).Piece));
    }

    [Theory]
    [InlineData(ElementType.Honey, 80)]
    [InlineData(ElementType.Ice, 80)]
    [InlineData(ElementType.Syrup1, 60)]
    [InlineData(ElementType.Syrup2, 80)]
    public void The_shipped_score_of_each_layer(ElementType layer, int points)
    {
        Assert.Equal(points, Read(Shipped).GetElementScore(layer));
        Assert.Equal(points, Read(Shipped).Scores().Of(layer));
    }
}
