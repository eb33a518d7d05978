namespace PizzaHeights.Engine.Routines;

/// <summary>The scheduler's work on its lists of routines, each kept in the order the routines started.</summary>
internal static class RoutineLists
{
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
