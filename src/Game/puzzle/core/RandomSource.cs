namespace Sweetfold.Game.Rules;

/// Where the rules draw their chances from; the game passes its world's random, tests a seed.
public interface IRandomSource
{
    /// An integer in [min, max); `min` when the range is empty.
    int Range(int min, int max);
}

public sealed class SeededRandom(int seed) : IRandomSource
{
    readonly Random random = new(seed);

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
