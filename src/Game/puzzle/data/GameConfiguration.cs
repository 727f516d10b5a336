/*
 * Holds the economy's numbers and turns the score overrides into points.
 * FileUtils.LoadConfiguration fills a record from JSON and calls Problem before handing it out,
 * raising any reason returned as a PuzzleDataException. Scoring rests on KindScore and
 * GetElementScore, which callers reach one piece or layer at a time or through the table that
 * Scores builds.
 */
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// The puzzle's economy and scoring, read from "game_configuration".
public sealed class GameConfiguration
{
    public int maxLives;
    public int timeToNextLife;
    public int livesRefillCost;
    public int initialCoins;
    public int numExtraMoves;
    public int extraMovesCost;
    public int numExtraTime;
    public int extraTimeCost;
    public int defaultTileScore;
    public List<ScoreOverride> scoreOverrides = new();
    public Dictionary<BoosterType, int> ingameBoosterAmount = EveryBooster(1);
    public Dictionary<BoosterType, int> ingameBoosterCost = EveryBooster(100);
    public int rewardedAdCoins;
    public List<IapItem> iapItems = new();

    /// What makes the economy unusable, as "field: reason", or null: lives, coins, prices and
    /// the amounts a purchase or a continue gives are never negative.
    public string? Problem()
    {
        // Fields are tested in this order and the first negative one is reported; zero passes, so
        // a price may be free.
        foreach (var (field, value) in new[]
                 {
                     ("maxLives", maxLives), ("initialCoins", initialCoins), ("livesRefillCost", livesRefillCost),
                     ("extraMovesCost", extraMovesCost), ("extraTimeCost", extraTimeCost),
                     ("numExtraMoves", numExtraMoves), ("numExtraTime", numExtraTime),
                 })
            if (value < 0) return $"{field}: cannot be negative (got {value})";
        foreach (var (booster, cost) in ingameBoosterCost)
            if (cost < 0) return $"ingameBoosterCost.{booster}: cannot be negative (got {cost})";
        foreach (var (booster, amount) in ingameBoosterAmount)
            if (amount < 0) return $"ingameBoosterAmount.{booster}: cannot be negative (got {amount})";
        return null;
    }

    static Dictionary<BoosterType, int> EveryBooster(int value) =>
        Enum.GetValues<BoosterType>().ToDictionary(b => b, _ => value);

    public int GetTileScore(Tile tile) => GetPieceScore(tile.Piece);

    public int GetPieceScore(Piece piece) => KindScore(piece.Kind);

    /// The prices as the rules read them.
    public ScoreTable Scores() => new(KindScore, GetElementScore);

    /// <summary>
    /// Striped, wrapped and colour bomb share one price. With a default of 10 and a single
    /// SpecialCandy override of 50, each of them gives 50 and a plain candy 10. An empty cell's
    /// kind takes the default too.
    /// </summary>
    int KindScore(PieceKind kind) => kind switch
    {
        PieceKind.Striped or PieceKind.Wrapped or PieceKind.ColorBomb => TileOverride(TileScoreType.SpecialCandy),
        PieceKind.Block => TileOverride(TileScoreType.SpecialBlock),
        PieceKind.Collectable => TileOverride(TileScoreType.Collectable),
        PieceKind.Candy => TileOverride(TileScoreType.NormalCandy),
        _ => defaultTileScore,
    };

    public int GetElementScore(ElementType type)
    {
        // The first override for the element wins, so list order matters when two name the same
        // one.
        foreach (var o in scoreOverrides)
            if (o is ElementScore e && e.type == type) return e.score;
        return defaultTileScore;
    }

    /// <summary>
    /// As with layers, the first match counts; an override whose score is 0 still replaces the
    /// default.
    /// </summary>
    int TileOverride(TileScoreType type)
    {
        foreach (var o in scoreOverrides)
            if (o is TileScore t && t.type == type) return t.score;
        return defaultTileScore;
    }
}
