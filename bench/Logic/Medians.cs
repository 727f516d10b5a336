namespace GlowStory.Bench;

static class Medians
{
    /// The middle value, or the mean of the middle two; 0 for no values.
    public static double Median(this IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count == 0 ? 0 : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
