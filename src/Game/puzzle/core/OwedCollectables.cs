using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

/// The collectables the goals still owe, kept as runs of (type, count) in goal order: a goal of
/// two billion cherries costs one entry, not two billion. Picking and removing behave as if each
/// owed collectable stood in a list of its own.
public sealed class OwedCollectables : IEnumerable<CollectableType>
{
    readonly List<(CollectableType type, long count)> runs = new();
    long total;

    /// How many are owed in all, at most int.MaxValue.
    public int Count => (int)Math.Min(int.MaxValue, total);

    public void Clear()
    {
        runs.Clear();
        total = 0;
    }

    public void Add(CollectableType type, int amount)
    {
        if (amount <= 0) return;
        runs.Add((type, amount));
        total += amount;
    }

    /// One fewer of that type owed (the first goal's), as placing one on the board pays it.
    public void Remove(CollectableType type)
    {
        int i = runs.FindIndex(r => r.type == type);
        if (i >= 0) TakeOne(i);
    }

    /// The owed collectable at position `index` of the whole row, taken out of it.
    public CollectableType TakeAt(int index)
    {
        for (int i = 0; i < runs.Count; i++)
        {
            if (index < runs[i].count)
            {
                var type = runs[i].type;
                TakeOne(i);
                return type;
            }
            index -= (int)runs[i].count;
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    void TakeOne(int run)
    {
        var (type, count) = runs[run];
        total--;
        if (count > 1) runs[run] = (type, count - 1);
        else runs.RemoveAt(run);
    }

    /// Every owed collectable one by one; for a look at a small board only.
    public IEnumerator<CollectableType> GetEnumerator() =>
        runs.SelectMany(r => Enumerable.Repeat(r.type, (int)Math.Min(r.count, int.MaxValue))).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
