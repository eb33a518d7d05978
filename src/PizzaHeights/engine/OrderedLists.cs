namespace PizzaHeights.Engine;

/// <summary>Lists kept in the order the world was given their items, mostly grown at the end.</summary>
internal static class OrderedLists
{
    /// <summary>The first place whose item came after one of <paramref name="order"/>; mostly the end.</summary>
    public static int PlaceOf<T>(List<T> list, long order)
        where T : IOrdered
    {
        var low = 0;
        var high = list.Count;
        if (high > 0 && list[high - 1].Order < order)
        {
            return high;
        }

        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (list[middle].Order < order)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}
