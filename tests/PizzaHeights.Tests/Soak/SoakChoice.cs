/*
 * Picks an item with a chance in proportion to its weight.
 */
namespace PizzaHeights.Tests.Soak;

/// <summary>Weighted draws from the soak's seeded random numbers.</summary>
public static class SoakChoice
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items, Func<T, int> weight)
    {
        var roll = random.Next(items.Sum(weight));
        foreach (var item in items)
        {
            // With weights 60, 4 and 6, a roll of 62 becomes 2, then -2: second item.
            roll -= weight(item);
            if (roll < 0)
            {
                return item;
            }
        }

        return items[^1];
    }
}
