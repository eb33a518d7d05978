/*
 * Draws from one generator seeded at construction, so the same seed and order of calls repeat the
 * same numbers.
 */
namespace PizzaHeights.Platform.Timing;

public sealed class SeededRandom(int seed) : IRandom
{
    private readonly Random random = new(seed);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((float)random.NextDouble() * (maxInclusive - minInclusive));

    /// <summary>
    /// An empty or reversed range gives minInclusive and draws nothing.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}
