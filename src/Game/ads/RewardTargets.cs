using GlowStory.Platform;

/// A wardrobe that a watched video pays into: one unlock step for item `index`, after which
/// the item button and its wear action are handed back to it.
public interface IRewardTarget
{
    void RewardVideo(int videoQty, int index, Button btn, Action functionName);
}

/// The wardrobes that can receive a video's reward, under the "className" value they store
/// before asking for a video. A wardrobe registers when it is created and unregisters when it
/// is destroyed, so the catalogue built last gets the reward and a gone one gets nothing.
/// The table belongs to the running game.
public static class RewardTargets
{
    public const string LevelsModel = "LEVELS_MODEL";
    public const string ChaptersModel = "CHAP_MODEL";

    sealed class Table : Dictionary<string, IRewardTarget>;
    static Table targets => Instances.Shared<Table>();

    public static void Register(string className, IRewardTarget target) => targets[className] = target;

    public static void Unregister(string className, IRewardTarget target)
    {
        if (targets.TryGetValue(className, out var current) && current == target) targets.Remove(className);
    }

    public static IRewardTarget? Find(string className) => targets.GetValueOrDefault(className);
}
