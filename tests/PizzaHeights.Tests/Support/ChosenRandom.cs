using PizzaHeights.Platform.Timing;

namespace PizzaHeights.Tests.Support;

/// <summary>
/// Random numbers where a test chooses some draws: draws over a range the test names give the chosen
/// values in turn, the last one again once they run out; every other draw comes from the seeded random.
/// </summary>
public sealed class ChosenRandom(int seed) : IRandom
{
    private readonly SeededRandom rest = new(seed);
    private readonly Dictionary<(int, int), Queue<int>> ints = [];
    private readonly Dictionary<(int, int), int> lastInts = [];

    /// <summary>Where a float draw lands between its ends: 0 at the low end, 1 at the high end.</summary>
    public float? FloatAt { get; set; }

    public ChosenRandom Choose(int minInclusive, int maxExclusive, params int[] values)
    {
        ints[(minInclusive, maxExclusive)] = new Queue<int>(values);
        return this;
    }

    public float Range(float minInclusive, float maxInclusive) =>
        FloatAt is { } at ? minInclusive + (at * (maxInclusive - minInclusive)) : rest.Range(minInclusive, maxInclusive);

    public int Range(int minInclusive, int maxExclusive)
    {
        var range = (minInclusive, maxExclusive);
        if (ints.TryGetValue(range, out var chosen) && chosen.TryDequeue(out var next))
        {
            lastInts[range] = next;
            return next;
        }

        return lastInts.TryGetValue(range, out var last) ? last : rest.Range(minInclusive, maxExclusive);
    }
}
