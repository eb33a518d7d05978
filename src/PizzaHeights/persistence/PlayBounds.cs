namespace PizzaHeights.Persistence;

/// <summary>
/// How far play can take a count of gems, research points or pieces of an item, with room to spare: a
/// billion is more than a lifetime of milestones, wheels and ads pays, and twice it still fits an int.
/// A balance grows up to it and no further, so an addition never wraps to a negative balance, and a
/// stored or pasted count past it (or below zero) is mended like any value the game never wrote.
/// </summary>
public static class PlayBounds
{
    public const int MostCount = 1_000_000_000;

    /// <summary><paramref name="count"/> changed by <paramref name="amount"/>, held within 0 and <see cref="MostCount"/>.</summary>
    public static int Add(int count, int amount) => (int)Math.Clamp((long)count + amount, 0, MostCount);

    /// <summary>One more of a count of things done, held at the largest int rather than wrapping.</summary>
    public static int Increment(int count) => count == int.MaxValue ? count : count + 1;
}
