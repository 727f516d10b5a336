using System.Xml;

namespace GlowStory.Desktop;

/// The elements of an SVG as the reader will draw them: each with its children and the element
/// its <use> draws again, so that ten levels of ten uses count as the 10^10 shapes they become.
sealed class DrawnShapes
{
    public const long Loop = -1;

    readonly List<List<int>> parts = new();
    readonly List<string?> uses = new();
    readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    readonly List<int> open = new();

    public int Count => parts.Count;

    /// The element the reader stands on; its parent is the last one open one level up.
    public void Add(XmlReader reader)
    {
        int index = parts.Count, depth = reader.Depth;
        parts.Add(new List<int>());
        if (depth > 0 && depth - 1 < open.Count) parts[open[depth - 1]].Add(index);
        if (open.Count > depth) open.RemoveRange(depth, open.Count - depth);
        open.Add(index);
        if (reader.GetAttribute("id") is { Length: > 0 } id) ids.TryAdd(id, index);
        var href = reader.LocalName == "use" ? reader.GetAttribute("href") ?? reader.GetAttribute("href", "http://www.w3.org/1999/xlink") : null;
        uses.Add(href?.Trim() is ['#', .. var target] ? target : null);
    }

    /// Elements drawn from the root with every <use> expanded, counted no further than just past
    /// `budget`; `Loop` when a <use> draws one of its own ancestors.
    public long Expanded(long budget)
    {
        if (parts.Count == 0) return 0;
        var total = new long[parts.Count];
        var state = new byte[parts.Count];
        var stack = new Stack<(int element, int next)>();
        stack.Push((0, 0));
        state[0] = InProgress;
        while (stack.TryPop(out var top))
        {
            var (element, next) = top;
            int children = parts[element].Count;
            int? used = uses[element] is { } target && ids.TryGetValue(target, out var t) ? t : null;
            if (next < children + (used != null ? 1 : 0))
            {
                stack.Push((element, next + 1));
                int part = next < children ? parts[element][next] : used!.Value;
                if (state[part] == InProgress) return Loop;
                if (state[part] == Unseen)
                {
                    state[part] = InProgress;
                    stack.Push((part, 0));
                }
                continue;
            }
            long sum = 1;
            foreach (var part in parts[element]) sum = Math.Min(budget + 1, sum + total[part]);
            if (used is int u) sum = Math.Min(budget + 1, sum + total[u]);
            total[element] = sum;
            state[element] = Done;
        }
        return total[0];
    }

    const byte Unseen = 0, InProgress = 1, Done = 2;
}
