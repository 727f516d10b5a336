/*
 * Starts the level map over a configuration text and an in-memory record, then looks at the log,
 * the toast and the record. MapOver builds the game and steps it one frame, which is enough for
 * the economy to be read and the record to be written. ShippedWith makes the broken files by
 * changing one field of the shipped one. The record is passed in, so it outlives a game, and a
 * second start over it plays the same player coming back.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;
using Xunit;

namespace GlowStory.Game.Tests.PuzzleEconomy;

/// The puzzle's economy file as a player's edit can leave it, read by the real level map: a file
/// that cannot be used writes no lives or coins and the map says so; a mended file then gives a
/// new player the starting ones. Saved counts are read back within what the economy allows.
public class BrokenEconomyTests
{
    const string Shipped = "game_configuration.json";

    /// The level map over a configuration of the test's own and a record saved earlier.
    sealed class MapOver : IDisposable
    {
        readonly TestGame game;
        public HeadlessHost Host => game.Host;

        /// <summary>
        /// A null configuration leaves the option unset, so the game starts on its shipped file;
        /// any other text is used as it stands, valid JSON or not.
        /// </summary>
        public MapOver(string? configuration, MemoryPrefsBackend store)
        {
            var options = TestGame.Create().Over(store).NoAds();
            if (configuration != null) options.Configuration(configuration);
            game = options.Entered().StartAt(SceneIndex.LevelMap).Build();
            Host.Step();
        }

        /// <summary>
        /// Throws when the map has no level scene or no message is up, so a missing toast fails the
        /// test too.
        /// </summary>
        public string Toast => Host.World.FindObjectOfType<LevelScene>()!.toastMessage!.message!.text;

        public void Dispose() => game.Dispose();
    }

    /// <summary>
    /// The value is itself JSON text: "-1" becomes a number and "\"five\"", with its own quotes, a
    /// string. It replaces the whole field, so a cost table given as {"Bomb": -150} keeps no other
    /// booster.
    /// </summary>
    static string ShippedWith(string field, string value)
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(AssetStore.LocateRoot(), Shipped)))!.AsObject();
        json[field] = System.Text.Json.Nodes.JsonNode.Parse(value);
        return json.ToJsonString();
    }

    public static TheoryData<string, string> Broken => new()
    {
        { "{", "game_configuration: not valid JSON" },
        { ShippedWith("maxLives", "\"five\""), "game_configuration: maxLives: expected a whole number" },
        { ShippedWith("maxLives", "-1"), "game_configuration: maxLives: cannot be negative (got -1)" },
        { ShippedWith("initialCoins", "-500"), "game_configuration: initialCoins: cannot be negative (got -500)" },
        { ShippedWith("livesRefillCost", "-120"), "game_configuration: livesRefillCost: cannot be negative (got -120)" },
        { ShippedWith("extraMovesCost", "-1"), "game_configuration: extraMovesCost: cannot be negative (got -1)" },
        { ShippedWith("ingameBoosterCost", """{"Bomb": -150}"""), "game_configuration: ingameBoosterCost.Bomb: cannot be negative (got -150)" },
        { ShippedWith("ingameBoosterAmount", """{"Switch": -3}"""), "game_configuration: ingameBoosterAmount.Switch: cannot be negative (got -3)" },
    };

    [Theory, MemberData(nameof(Broken))]
    public void A_broken_economy_writes_no_lives_or_coins_says_so_on_the_map_and_a_mended_one_gives_the_starting_ones(string configuration, string message)
    {
        var store = new MemoryPrefsBackend();
        using (var map = new MapOver(configuration, store))
        {
            // Single also fails when the complaint is logged twice. StartsWith leaves room for
            // whatever detail follows the message.
            Assert.StartsWith("Puzzle economy cannot be read: " + message, map.Host.Log.Lines.Single(l => l.Contains("economy")).Replace("error: ", ""));
            Assert.Equal("The puzzle's settings cannot be read, so its levels cannot be played for now.", map.Toast);
            // The keys must be absent, not zero: a stored 0 would be a saved count, and the mended
            // start below could not tell the player is new.
            Assert.False(store.Saved.ContainsKey(PrefsStringConst.num_lives));
            Assert.False(store.Saved.ContainsKey(PrefsStringConst.num_coins));
        }
        // The same store goes on to the second start, after the first game has been disposed of.
        using (new MapOver(null, store))
            Assert.Equal((5, 500), (store.Saved[PrefsStringConst.num_lives].Int, store.Saved[PrefsStringConst.num_coins].Int));
    }

    /// <summary>
    /// Lives are held from both sides (-5 becomes 0, 999 becomes 5), while coins have a floor
    /// alone: -30 becomes 0 but 2,000,000 stays.
    /// </summary>
    [Theory]
    [InlineData(-5, -30, 0, 0)]
    [InlineData(999, 2_000_000, 5, 2_000_000)]
    [InlineData(3, 0, 3, 0)]
    public void Saved_lives_are_read_back_within_0_and_the_most_and_coins_at_0_or_more(int lives, int coins, int livesAfter, int coinsAfter)
    {
        var store = new MemoryPrefsBackend();
        store.Saved[PrefsStringConst.num_lives] = PrefValue.Of(lives);
        store.Saved[PrefsStringConst.num_coins] = PrefValue.Of(coins);
        using var map = new MapOver(null, store);
        Assert.Equal((livesAfter, coinsAfter), (store.Saved[PrefsStringConst.num_lives].Int, store.Saved[PrefsStringConst.num_coins].Int));
    }
}
