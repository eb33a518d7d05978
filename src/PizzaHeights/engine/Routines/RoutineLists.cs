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

    /// <summary>
    /// Orders the routines by their start. Those due on time come in the order of their moments, which
    /// on a tall tower of chefs bought at different times is far from the order they started, so an
    /// insertion sort would grow with the square of the chefs due in the frame. Starts are unique, so
    /// an unstable sort gives the one order.
    /// </summary>
    public static void SortByStart(List<Routine> list) => list.Sort(static (first, second) => first.Order.CompareTo(second.Order));
}
