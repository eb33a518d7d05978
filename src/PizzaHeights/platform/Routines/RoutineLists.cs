namespace PizzaHeights.Platform.Routines;

/// <summary>The scheduler's work on its lists of routines, each kept in the order the routines started.</summary>
internal static class RoutineLists
{
    /// <summary>The place in a list in start order for a routine that started at <paramref name="order"/>; mostly its end.</summary>
    public static int PlaceOf(List<Routine> list, long order)
    {
        var low = 0;
        var high = list.Count;
        if (high == 0 || list[high - 1].Order < order)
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

    public static void FinishAll(List<Routine> list, Behaviour? owner)
    {
        foreach (var routine in list)
        {
            if (owner is null || routine.Owner == owner)
            {
                routine.Finish();
            }
        }
    }

    public static int CountRunning(List<Routine> list)
    {
        var running = 0;
        foreach (var routine in list)
        {
            running += routine.IsFinished || routine.Owner.IsDestroyed ? 0 : 1;
        }

        return running;
    }

    /// <summary>Insertion sort: these lists are short and mostly in order already.</summary>
    public static void SortByStart(List<Routine> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Order > item.Order)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
