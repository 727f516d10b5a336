namespace GlowStory.Desktop;

/// Tables of lists, emptied when their owner is let go and kept for the next owner to fill: a
/// scene's atlas is made again on every visit, and its tables of pictures need not be. For the
/// frame thread alone.
sealed class SpareTables<TKey, TValue> where TKey : notnull
{
    readonly Stack<Dictionary<TKey, List<TValue>>> tables = new();
    readonly Stack<List<TValue>> lists = new();

    public Dictionary<TKey, List<TValue>> Table() => tables.TryPop(out var table) ? table : new();

    /// The key's list in the table; a kept one when the key has none yet.
    public List<TValue> ListOf(Dictionary<TKey, List<TValue>> table, TKey key)
    {
        if (!table.TryGetValue(key, out var list)) table[key] = list = lists.TryPop(out var kept) ? kept : new();
        return list;
    }

    /// Empties the table and its lists, and keeps them.
    public void Give(Dictionary<TKey, List<TValue>> table)
    {
        foreach (var list in table.Values)
        {
            list.Clear();
            lists.Push(list);
        }
        table.Clear();
        tables.Push(table);
    }
}
