namespace Sweetfold.Game.Common;

/// The closed table of record kinds a "$type" tag may name in the puzzle files. A tag is only
/// ever looked up here, never turned into a type by name.
public static class RecordKinds
{
    const string Prefix = "Sweetfold.Game.Common.";

    static readonly Dictionary<string, Func<object>> Kinds = new()
    {
        [Prefix + nameof(LevelTile)] = () => new LevelTile(),
        [Prefix + nameof(CandyTile)] = () => new CandyTile(),
        [Prefix + nameof(SpecialCandyTile)] = () => new SpecialCandyTile(),
        [Prefix + nameof(SpecialBlockTile)] = () => new SpecialBlockTile(),
        [Prefix + nameof(CollectableTile)] = () => new CollectableTile(),
        [Prefix + nameof(HoleTile)] = () => new HoleTile(),
        [Prefix + nameof(ReachScoreGoal)] = () => new ReachScoreGoal(),
        [Prefix + nameof(CollectCandyGoal)] = () => new CollectCandyGoal(),
        [Prefix + nameof(CollectElementGoal)] = () => new CollectElementGoal(),
        [Prefix + nameof(CollectSpecialBlockGoal)] = () => new CollectSpecialBlockGoal(),
        [Prefix + nameof(CollectCollectableGoal)] = () => new CollectCollectableGoal(),
        [Prefix + nameof(DestroyAllChocolateGoal)] = () => new DestroyAllChocolateGoal(),
        [Prefix + nameof(TileScore)] = () => new TileScore(),
        [Prefix + nameof(ElementScore)] = () => new ElementScore(),
    };

    /// The families whose list elements name their kind; a cell without a tag is a plain cell.
    public static bool IsFamily(Type type) => type == typeof(LevelTile) || type == typeof(Goal) || type == typeof(ScoreOverride);

    public static object? UntaggedDefault(Type family) => family == typeof(LevelTile) ? new LevelTile() : null;

    /// A new record of the tagged kind when the tag names a member of the family, else null.
    public static object? Create(string tag, Type family) =>
        Kinds.TryGetValue(tag, out var make) && make() is var record && family.IsInstanceOfType(record) ? record : null;
}
